using System.Numerics;

namespace Sevens.Engine;

/// <summary>Input as the game reads it, frozen at the start of each frame. The desktop (or a test)
/// feeds raw state between frames; each frame takes at most one pointer transition, so a press and
/// release that fall between two frames still give one frame held and one frame released.
/// World reads (<see cref="PointerPressed"/>, touches) ignore a press that began on a UI control.
/// While a modal overlay is shown (<see cref="IsBlocked"/>) the scene reads no keys, no pointer or
/// touches and a device lying still; the UI still gets the pointer and the buttons' shortcut keys.</summary>
public sealed class InputState
{
    private readonly Queue<(bool down, Vector2 position)> pointerQueue = new();
    private readonly HashSet<Key> rawKeys = new();
    private readonly Queue<(Key key, bool down)> keyQueue = new();
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> pressed = new();
    private readonly HashSet<Key> released = new();
    private readonly List<Touch> touches = new();
    private bool rawDown;
    private Vector2 rawPosition;
    private Vector2 lastPosition;
    private IReadOnlyList<Touch>? injectedTouches;

    // ---- fed by the desktop or a test ----

    /// <summary>Moves the pointer; a change of the button state is queued as a transition.</summary>
    public void SetPointer(Vector2 position, bool down)
    {
        if (down != (pointerQueue.Count > 0 ? pointerQueue.Last().down : rawDown))
            pointerQueue.Enqueue((down, position));
        rawPosition = position;
    }

    public void SetKey(Key key, bool down)
    {
        var last = keyQueue.LastOrDefault(k => k.key == key);
        var current = last.key == key ? last.down : rawKeys.Contains(key);
        if (current != down) keyQueue.Enqueue((key, down));
    }

    /// <summary>The reading of a device lying still, face up.</summary>
    public static readonly Vector3 Flat = new(0f, 0f, -1f);

    private Vector3 acceleration = Flat;

    /// <summary>Device acceleration in g (x right, y up, z out of the screen; lying still face up is
    /// (0, 0, -1)). Set by the desktop or a test; reads <see cref="Flat"/> while input is blocked.</summary>
    public Vector3 Acceleration
    {
        get => IsBlocked ? Flat : acceleration;
        set => acceleration = value;
    }

    /// <summary>Replaces the mouse-made touch with explicit touches for the next frames (tests with several fingers).</summary>
    public void InjectTouches(IReadOnlyList<Touch>? list) => injectedTouches = list;

    // ---- read by the game ----

    /// <summary>Pointer position in logical pixels (bottom-left origin).</summary>
    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    /// <summary>True in a frame that began with a modal overlay shown: the scene below gets no input.</summary>
    public bool IsBlocked { get; private set; }

    /// <summary>The button went down this frame (not over a UI control).</summary>
    public bool PointerPressed => RawPointerPressed && !PressStartedOnUi && !IsBlocked;

    /// <summary>The button is down (true in the frame it went down, false in the frame it came up).</summary>
    public bool PointerHeld => RawPointerHeld && !PressStartedOnUi && !IsBlocked;

    public bool PointerReleased => RawPointerReleased && !PressStartedOnUi && !IsBlocked;

    public bool RawPointerPressed { get; private set; }
    public bool RawPointerHeld { get; private set; }
    public bool RawPointerReleased { get; private set; }

    /// <summary>True while the current (or just released) press began on a UI raycast target.</summary>
    public bool PressStartedOnUi { get; private set; }

    public IReadOnlyList<Touch> Touches => touches;

    public int TouchCount => touches.Count;

    public Touch GetTouch(int index) => touches[index];

    public bool GetKey(Key key) => !IsBlocked && held.Contains(key);

    public bool GetKeyDown(Key key) => !IsBlocked && pressed.Contains(key);

    public bool GetKeyUp(Key key) => !IsBlocked && released.Contains(key);

    public bool AnyKeyDown => (!IsBlocked && pressed.Count > 0) || PointerPressed;

    /// <summary>Keys that went down this frame, blocked or not (the UI's shortcut keys).</summary>
    internal IReadOnlyCollection<Key> KeysPressedThisFrame => pressed;

    internal void BeginFrame(Func<Vector2, bool> overUi, bool blocked)
    {
        IsBlocked = blocked;
        RawPointerPressed = false;
        RawPointerReleased = false;
        var position = rawPosition;
        if (pointerQueue.Count > 0)
        {
            var (down, at) = pointerQueue.Dequeue();
            position = pointerQueue.Count > 0 ? at : rawPosition;
            if (down)
            {
                RawPointerPressed = true;
                PressStartedOnUi = overUi(at);
                position = at;
            }
            else
            {
                RawPointerReleased = true;
            }
            rawDown = down;
        }
        else if (!rawDown && !RawPointerHeld)
        {
            PressStartedOnUi = false;
        }
        RawPointerHeld = rawDown;
        PointerDelta = position - PointerPosition;
        lastPosition = PointerPosition;
        PointerPosition = position;

        pressed.Clear();
        released.Clear();
        var seen = new HashSet<Key>();
        var pending = new List<(Key, bool)>();
        while (keyQueue.Count > 0)
        {
            var (key, down) = keyQueue.Dequeue();
            if (seen.Contains(key)) { pending.Add((key, down)); continue; }
            seen.Add(key);
            if (down) { rawKeys.Add(key); held.Add(key); pressed.Add(key); }
            else { rawKeys.Remove(key); held.Remove(key); released.Add(key); }
        }
        foreach (var p in pending) keyQueue.Enqueue(p);

        BuildTouches();
    }

    private void BuildTouches()
    {
        touches.Clear();
        if (IsBlocked) return;
        if (injectedTouches != null)
        {
            touches.AddRange(injectedTouches);
            return;
        }
        if (PressStartedOnUi) return;
        TouchPhase? phase = RawPointerPressed ? TouchPhase.Began
            : RawPointerReleased ? TouchPhase.Ended
            : RawPointerHeld ? (PointerPosition != lastPosition ? TouchPhase.Moved : TouchPhase.Stationary)
            : null;
        if (phase is TouchPhase p)
            touches.Add(new Touch(0, PointerPosition, RawPointerPressed ? Vector2.Zero : PointerPosition - lastPosition, p));
    }
}
