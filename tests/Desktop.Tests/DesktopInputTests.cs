/*
 * Checks how device events become game input. A test opens its own TestWindow, queues mouse, key
 * or finger events, and calls Frame so that the game reads them; only then does it look at
 * w.Input. The gamepad test sets the state of a virtual SDL joystick instead, and two other tests
 * cover letterboxing and saved window state. The accelerometer cases call a conversion directly
 * and need no window.
 */
using System.Numerics;
using SDL;
using Sevens.Engine;
using Sevens.Engine.Desktop;
using static SDL.SDL3;

namespace Sevens.Desktop.Tests;

/// <summary>Device events pushed into a real window's queue, read by the game frame by frame.</summary>
[Collection(DisplayCollection.Name)]
public unsafe class DesktopInputTests
{
    /// <summary>
    /// Both points are in the game's screen coordinates, the ones PointerPosition reports, not in
    /// window pixels. They lie 671 units apart, far beyond the tolerance of AssertNear, so one
    /// cannot pass for the other.
    /// </summary>
    private static readonly Vector2 A = new(300f, 700f);
    private static readonly Vector2 B = new(700f, 1300f);

    [DisplayFact]
    public void A_press_and_release_inside_one_frame_give_one_held_frame_then_one_release()
    {
        using var w = new TestWindow();
        w.Mouse(A, true);
        // Press and release are both queued before a frame runs. The first frame must still show
        // the pointer down, with the release put off to the second frame, or a quick click would
        // be lost.
        w.Mouse(A, false);
        w.Frame();
        Assert.True(w.Input.RawPointerPressed);
        Assert.True(w.Input.RawPointerHeld);
        AssertNear(A, w.Input.PointerPosition);
        w.Frame();
        Assert.True(w.Input.RawPointerReleased);
        Assert.False(w.Input.RawPointerHeld);
        // The release lasts a single frame; with nothing new queued it must be gone here.
        w.Frame();
        Assert.False(w.Input.RawPointerReleased);
    }

    [DisplayFact]
    public void Six_instant_clicks_on_the_plus_button_of_level_1_count_six()
    {
        using var w = new TestWindow();
        // Single throws unless exactly one object has this name, so renaming or duplicating the
        // button breaks the test.
        var plus = w.Host.Scene.Objects.Single(o => o.Name == "IncreaseButton").RectTransform!.ScreenCenter;
        for (var i = 0; i < 6; i++)
        {
            w.Mouse(plus, true);
            w.Mouse(plus, false);
            // A click needs two frames, one that shows the press and one that shows the release.
            // With only one, the next press would be queued while this release was still pending.
            w.Frame();
            w.Frame();
        }
        // Six clicks are expected to bring the number to 7; a lost click would leave it short.
        Assert.Contains("7", w.Host.Scene.Objects.Single(o => o.Name == "NumberText").GetComponent<TextLabel>()!.Text);
    }

    [DisplayFact]
    public void A_drag_moves_the_pointer_and_the_touch_through_its_phases()
    {
        using var w = new TestWindow();
        w.Mouse(A, true);
        w.Frame();
        Assert.Equal(TouchPhase.Began, w.Input.GetTouch(0).Phase);
        w.MouseMove((A + B) / 2f);
        // Two moves fall into one frame, first to (500, 1000) and then to (700, 1300). The frame
        // must end on the last position and still report a single Moved phase.
        w.MouseMove(B);
        w.Frame();
        Assert.True(w.Input.RawPointerHeld);
        AssertNear(B, w.Input.PointerPosition);
        Assert.Equal(TouchPhase.Moved, w.Input.GetTouch(0).Phase);
        w.Mouse(B, false);
        w.Frame();
        Assert.Equal(TouchPhase.Ended, w.Input.GetTouch(0).Phase);
    }

    [DisplayFact]
    public void A_key_tapped_inside_one_frame_is_down_in_one_frame_and_up_in_the_next()
    {
        using var w = new TestWindow();
        w.Key(SDL_Keycode.SDLK_A, true);
        w.Key(SDL_Keycode.SDLK_A, false);
        w.Frame();
        Assert.True(w.Input.GetKeyDown(Key.A));
        w.Frame();
        Assert.True(w.Input.GetKeyUp(Key.A));
    }

    [DisplayFact]
    public void The_arrow_keys_tilt_the_device()
    {
        using var w = new TestWindow();
        w.Key(SDL_Keycode.SDLK_LEFT, true);
        // The tilt is read only after 40 frames, which leaves it time to build up rather than
        // requiring the full value at once.
        for (var i = 0; i < 40; i++) w.Frame();
        Assert.True(w.Input.Acceleration.X < -0.8f, $"{w.Input.Acceleration}");
    }

    [DisplayFact]
    public void The_first_finger_is_the_pointer_and_a_second_finger_is_ignored()
    {
        using var w = new TestWindow();
        w.Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 1, A);
        // Finger 1 went down first and so owns the pointer. Finger 2 lands in the same frame but
        // must not pull the position to B.
        w.Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 2, B);
        w.Frame();
        Assert.True(w.Input.RawPointerPressed);
        AssertNear(A, w.Input.PointerPosition);
        w.Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 2, A);
        w.Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 1, B);
        w.Frame();
        AssertNear(B, w.Input.PointerPosition);
        // Lifting the ignored finger must not end the press; only finger 1 going up, below, may
        // release the pointer.
        w.Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 2, A);
        w.Frame();
        Assert.True(w.Input.RawPointerHeld);
        w.Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 1, B);
        w.Frame();
        Assert.True(w.Input.RawPointerReleased);
    }

    [DisplayFact]
    public void A_virtual_gamepad_tilts_with_its_stick_shakes_with_a_face_button_and_goes_back_with_its_back_button()
    {
        using var w = new TestWindow();
        var desc = new SDL_VirtualJoystickDesc();
        // Overwrites the whole struct and sets the version field that SDL checks when attaching,
        // so the type and the counts have to be filled in after this call.
        SDL_INIT_INTERFACE(out desc);
        desc.type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD;
        desc.naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT;
        desc.nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT;
        // SDL returns 0 when it cannot attach the device, and the assertion then shows SDL's own
        // error text.
        var id = SDL_AttachVirtualJoystick(&desc);
        Assert.True(id != 0, SDL_GetError());
        var pad = SDL_OpenJoystick(id);
        // The virtual device belongs to the SDL library, not to the window, so it is closed and
        // detached even when an assertion fails. Otherwise later tests in this process would find
        // an extra gamepad.
        try
        {
            // One frame lets the window notice the new device before the count is read.
            w.Frame();
            Assert.Equal(1, w.Window.GamepadCount);
            SDL_SetJoystickVirtualAxis(pad, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, short.MaxValue);
            for (var i = 0; i < 40; i++) w.Frame();
            Assert.True(w.Input.Acceleration.X > 0.8f, $"{w.Input.Acceleration}");

            SDL_SetJoystickVirtualButton(pad, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
            w.Frame();
            // A shake is judged over two frames in a row: the first reading must be longer than
            // 2.5 in the X-Y plane, and X must change sign by the next. The stick is still held
            // fully right, so tilt alone would keep X positive in both.
            var first = w.Input.Acceleration;
            w.Frame();
            Assert.True(new Vector2(first.X, first.Y).Length() > 2.5f && MathF.Sign(first.X) != MathF.Sign(w.Input.Acceleration.X), $"{first} then {w.Input.Acceleration}");
            SDL_SetJoystickVirtualButton(pad, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, false);

            // The pad's back button has to arrive as the Escape key.
            SDL_SetJoystickVirtualButton(pad, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK, true);
            w.Frame();
            Assert.True(w.Input.GetKeyDown(Key.Escape));
        }
        finally
        {
            SDL_CloseJoystick(pad);
            SDL_DetachVirtualJoystick(id);
        }
    }

    [DisplayFact]
    public void A_resized_window_keeps_the_screen_letterboxed_in_the_dimmed_background_and_maps_the_mouse_into_it()
    {
        using var w = new TestWindow("Level01");
        // The window is much wider than the upright screen, so height sets the scale: 700 / 1920
        // is about 0.365. The picture is then about 394 pixels wide, which leaves margins of about
        // 253 on each side, hence the check for more than 200.
        w.Window.Resize(900, 700);
        w.Frame();
        var box = w.Window.Box;
        Assert.Equal(700f / Screen.Height, box.Scale, 3);
        Assert.True(box.OffsetX > 200f);
        var pixels = w.Window.ReadPixels(out var width, out var height);
        Assert.Equal((900, 700), (width, height));
        var background = w.Host.MainCamera!.BackgroundColor * SdlRenderer.MarginDim;
        // Takes the pixel in column 10 of row 350, well inside the left margin. At four bytes a
        // pixel it starts at byte (350 * 900 + 10) * 4 = 1260040, and three bytes are read to
        // leave out the fourth.
        var margin = pixels.AsSpan((height / 2 * width + 10) * 4, 3).ToArray();
        // Each channel may differ by 2, which allows for rounding when the colour is dimmed and
        // drawn.
        Assert.Equal([background.R8, background.G8, background.B8], margin, (a, b) => Math.Abs(a - b) <= 2);
        w.MouseAt(new Vector2(450f, 350f), true); // the window's centre
        w.Frame();
        // The window's centre must land on the screen's centre, (540, 960), which holds only if
        // the margins are subtracted before scaling.
        Assert.True(Vector2.Distance(new Vector2(540f, 960f), w.Input.PointerPosition) < 3f, $"{w.Input.PointerPosition}");
    }

    [DisplayFact]
    public void The_window_size_full_screen_and_mute_are_kept_for_the_next_run()
    {
        using var w = new TestWindow();
        w.Window.Resize(600, 800);
        var store = new MemorySettingsStore();
        new WindowState(store).Save(w.Window, muted: true);
        // A second WindowState on the same store plays the next run: it never sees the window, so
        // its values can only come from what Save wrote.
        var next = new WindowState(store);
        Assert.Equal((600, 800), next.Size);
        Assert.True(next.IsMuted);
        Assert.False(next.IsFullscreen);
        // Only the presence of a position is checked, as the place where the window appears is up
        // to the system.
        Assert.NotNull(next.Position);
    }

    /// <summary>
    /// The three cases together fix the axes: x is -rx, y is rz and z is -ry.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 0f, -1f)]  // lying face up: gravity goes into the screen
    [InlineData(0f, 0f, 1f, 0f, 1f, 0f)]   // far edge down: as the Up arrow
    [InlineData(-1f, 0f, 0f, 1f, 0f, 0f)]  // left side up: as the Right arrow
    public void A_gamepad_accelerometer_reads_in_g_as_the_device_would(float rx, float ry, float rz, float x, float y, float z)
    {
        // SDL reports acceleration in metres per second squared, so the unit vectors are scaled by
        // standard gravity first and the result is expected back in g.
        var g = SdlInput.FromGamepadAccelerometer(new Vector3(rx, ry, rz) * SDL_STANDARD_GRAVITY);
        Assert.True(Vector3.Distance(new Vector3(x, y, z), g) < 1e-4f, $"{g}");
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 2.5f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
