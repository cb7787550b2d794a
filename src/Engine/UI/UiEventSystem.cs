using System.Numerics;

namespace Sevens.Engine;

/// <summary>Delivers pointer events to UI controls. The top-most raycast target under the pointer
/// gets them; each event goes to the first object up its parent chain that handles it. A click is a
/// press and a release on the same handler. Shortcut keys press buttons as a click would.</summary>
public sealed class UiEventSystem
{
    /// <summary>Pointer travel in logical pixels before a press turns into a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly Host host;
    private readonly PointerEventData data = new();
    private List<SceneObject> hovered = new();
    private readonly HashSet<Modal> modals = new();

    internal UiEventSystem(Host host) => this.host = host;

    /// <summary>True while a <see cref="Modal"/> overlay is shown: the scene below reads no input.</summary>
    public bool IsModalShown => modals.Count > 0;

    internal void ModalShown(Modal modal, bool shown)
    {
        if (shown) modals.Add(modal);
        else modals.Remove(modal);
    }

    /// <summary>The raycast target under the pointer in the last processed frame.</summary>
    public SceneObject? CurrentTarget { get; private set; }

    internal void Reset()
    {
        modals.Clear();
        hovered = new List<SceneObject>();
        CurrentTarget = null;
        data.PointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
    }

    /// <summary>The top-most UI raycast target at a screen point, or null.</summary>
    public SceneObject? Raycast(Vector2 screen)
    {
        SceneObject? hit = null;
        UiTraversal.Walk(host.Scene, o =>
        {
            var g = o.GetComponent<Graphic>();
            if (g == null || g.IsDestroyed || !g.Enabled || !g.RaycastTarget) return;
            if (o.RectTransform == null || !o.RectTransform.ContainsScreenPoint(screen)) return;
            if (!g.GroupsBlockRaycasts()) return;
            hit = o;
        });
        return hit;
    }

    internal bool IsOverRaycastTarget(Vector2 screen) => Raycast(screen) != null;

    private static SceneObject? HandlerOf<T>(SceneObject? start) where T : class
    {
        for (var o = start; o != null; o = o.Parent)
            if (Find<T>(o) != null) return o;
        return null;
    }

    private static T? Find<T>(SceneObject o) where T : class
    {
        foreach (var c in o.Components)
            if (c is T t && !c.IsDestroyed && c.Enabled) return t;
        return null;
    }

    private void Send<T>(SceneObject? target, Action<T> call) where T : class
    {
        if (target == null || !target.ActiveInHierarchy) return;
        foreach (var c in target.Components.ToArray())
            if (c is T t && !c.IsDestroyed && c.Enabled)
                host.Lifecycle.Call(c, () => call(t), typeof(T).Name);
    }

    private SceneObject? SendUp<T>(SceneObject? start, Action<T> call) where T : class
    {
        var target = HandlerOf<T>(start);
        Send(target, call);
        return target;
    }

    internal void Process()
    {
        var input = host.Input;
        var pos = input.PointerPosition;
        data.Delta = pos - data.Position;
        data.Position = pos;
        var target = Raycast(pos);
        CurrentTarget = target;
        data.Target = target;
        UpdateHover(target);

        if (input.RawPointerPressed)
        {
            data.PressPosition = pos;
            data.EligibleForClick = true;
            data.Dragging = false;
            var pressed = SendUp<IPointerDownHandler>(target, h => h.OnPointerDown(data));
            data.PointerPress = pressed ?? HandlerOf<IPointerClickHandler>(target);
            data.PointerDrag = HandlerOf<IDragHandler>(target);
        }

        if (input.RawPointerHeld && data.PointerDrag != null)
        {
            if (!data.Dragging && Vector2.Distance(pos, data.PressPosition) >= DragThreshold)
            {
                data.Dragging = true;
                Send<IBeginDragHandler>(data.PointerDrag, h => h.OnBeginDrag(data));
                if (data.PointerPress != null && data.PointerPress != data.PointerDrag)
                {
                    Send<IPointerUpHandler>(data.PointerPress, h => h.OnPointerUp(data));
                    data.EligibleForClick = false;
                    data.PointerPress = null;
                }
            }
            if (data.Dragging && data.PointerDrag != null) Send<IDragHandler>(data.PointerDrag, h => h.OnDrag(data));
        }

        if (input.RawPointerReleased)
        {
            var press = data.PointerPress;
            Send<IPointerUpHandler>(press, h => h.OnPointerUp(data));
            var clickHandler = HandlerOf<IPointerClickHandler>(target);
            if (press != null && press == clickHandler && data.EligibleForClick)
                Send<IPointerClickHandler>(press, h => h.OnPointerClick(data));
            if (data.Dragging && data.PointerDrag != null)
                Send<IEndDragHandler>(data.PointerDrag, h => h.OnEndDrag(data));
            data.PointerPress = null;
            data.PointerDrag = null;
            data.Dragging = false;
        }

        foreach (var key in input.KeysPressedThisFrame) PressShortcut(key);
    }

    /// <summary>Clicks the top-most button that names <paramref name="key"/> among those a pointer
    /// could click: active, interactable, and the top-most target at its centre is the button itself
    /// (so an overlay's own buttons win over whatever the overlay covers).</summary>
    private void PressShortcut(Key key)
    {
        Button? top = null;
        UiTraversal.Walk(host.Scene, o =>
        {
            var b = o.GetComponent<Button>();
            if (b == null || !b.IsActiveAndEnabled || !b.IsInteractable() || Array.IndexOf(b.Shortcuts, key) < 0) return;
            var rect = o.RectTransform;
            if (rect == null || HandlerOf<IPointerClickHandler>(Raycast(rect.ScreenCenter)) != o) return;
            top = b;
        });
        if (top != null) Send<IPointerClickHandler>(top.SceneObject, h => h.OnPointerClick(data));
    }

    private void UpdateHover(SceneObject? target)
    {
        var chain = new List<SceneObject>();
        for (var o = target; o != null; o = o.Parent) chain.Add(o);
        foreach (var old in hovered)
            if (!chain.Contains(old)) Send<IPointerExitHandler>(old, h => h.OnPointerExit(data));
        foreach (var now in chain)
            if (!hovered.Contains(now)) Send<IPointerEnterHandler>(now, h => h.OnPointerEnter(data));
        hovered = chain;
    }
}
