/*
 * Feeds raw pointer, key and tilt values into a host and checks what game code would read after
 * each frame. Raw values set between frames become visible only through the next Frame call, which
 * also decides the one-frame pressed and released flags, so every check follows a Frame.
 */
using System.Numerics;

namespace Sevens.Engine.Tests;

public class InputTests
{
    [Fact]
    public void Held_is_true_in_the_down_frame_and_false_in_the_up_frame_even_for_a_quick_click()
    {
        var (host, _) = CoreTestScenes.NewHost();
        var p = new Vector2(10, 10);
        host.Input.SetPointer(p, true);
        // Press and release arrive before any frame has run. The press must still get a whole
        // frame of its own, so the release is held over to the second frame and the touch is gone
        // in the third.
        host.Input.SetPointer(p, false); // both between two frames
        host.Frame(1f / 64f);
        Assert.True(host.Input.PointerPressed && host.Input.PointerHeld && !host.Input.PointerReleased);
        Assert.Equal(TouchPhase.Began, host.Input.GetTouch(0).Phase);
        host.Frame(1f / 64f);
        Assert.True(!host.Input.PointerPressed && !host.Input.PointerHeld && host.Input.PointerReleased);
        Assert.Equal(TouchPhase.Ended, host.Input.GetTouch(0).Phase);
        host.Frame(1f / 64f);
        Assert.Equal(0, host.Input.TouchCount);
    }

    [Fact]
    public void Keys_go_down_stay_held_and_come_up()
    {
        var (host, _) = CoreTestScenes.NewHost();
        host.Input.SetKey(Key.A, true);
        host.Frame(1f / 64f);
        Assert.True(host.Input.GetKeyDown(Key.A) && host.Input.GetKey(Key.A));
        // A frame with no new key event: the down flag lasts one frame, while the held state stays
        // until the key is let go.
        host.Frame(1f / 64f);
        Assert.True(!host.Input.GetKeyDown(Key.A) && host.Input.GetKey(Key.A));
        host.Input.SetKey(Key.A, false);
        host.Frame(1f / 64f);
        Assert.True(host.Input.GetKeyUp(Key.A) && !host.Input.GetKey(Key.A));
    }

    [Fact]
    public void While_a_modal_overlay_is_shown_the_scene_reads_no_keys_no_tilt_and_no_pointer()
    {
        var (host, _) = CoreTestScenes.NewHost();
        var canvas = Canvas.Create(host.Scene);
        var overlay = host.Scene.CreateUiObject("Overlay", canvas);
        overlay.AddComponent<Modal>();
        overlay.SetActive(false);
        host.Frame(1f / 64f);

        // Sends key, pointer and tilt together, then runs the frame that makes them readable.
        void Feel(bool down)
        {
            host.Input.SetKey(Key.D, down);
            host.Input.SetPointer(new Vector2(10, 10), down);
            host.Input.Acceleration = down ? new Vector3(3f, 0f, -1f) : new Vector3(0f, 0f, -1f);
            host.Frame(1f / 64f);
        }

        overlay.SetActive(true);
        Feel(true);
        Assert.False(host.Input.GetKeyDown(Key.D) || host.Input.GetKey(Key.D) || host.Input.AnyKeyDown);
        Assert.False(host.Input.PointerPressed || host.Input.PointerHeld);
        Assert.Equal(0, host.Input.TouchCount);
        // Under the overlay the tilt reads as lying flat, not as the 3 g just sent.
        Assert.Equal(new Vector3(0f, 0f, -1f), host.Input.Acceleration);
        Feel(false);
        // The scene never saw the press, so it must not see the release either.
        Assert.False(host.Input.GetKeyUp(Key.D) || host.Input.PointerReleased);

        overlay.SetActive(false);
        // A new press after hiding the overlay gets through, so the block ends with it.
        Feel(true);
        Assert.True(host.Input.GetKeyDown(Key.D) && host.Input.PointerPressed);
        Assert.Equal(new Vector3(3f, 0f, -1f), host.Input.Acceleration);
    }
}
