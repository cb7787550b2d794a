using System.Numerics;
using SDL;
using Sevens.Engine;
using Sevens.Engine.Desktop;
using Sevens.Game;
using static SDL.SDL3;

namespace Sevens.Desktop.Tests;

/// <summary>A real SDL window in the test process, driving a host one frame at a time, with SDL
/// events pushed into its queue as a device would deliver them.</summary>
public sealed unsafe class TestWindow : IDisposable
{
    /// <param name="warmUp">Draws the driver's throwaway warm-up frame first, as the game does when
    /// its first scene is not ready yet.</param>
    public TestWindow(string scene = "Level01", int width = 540, int height = 960, bool warmUp = false)
    {
        Host = new Host(new HostOptions { Catalog = new GameScenes(), Seed = 1, Fonts = Fonts.Metrics });
        Window = DesktopWindow.Open("Sevens test", width, height, vsync: false, Fonts.PathOf(Fonts.RegularFile), Fonts.PathOf(Fonts.BoldFile), out var error)
            ?? throw new InvalidOperationException(error);
        if (warmUp) Window.WarmUp();
        Host.Start(scene);
        Frame(); // shown; the next frame starts the gamepads
        Frame();
    }

    public Host Host { get; }

    public DesktopWindow Window { get; }

    public InputState Input => Host.Input;

    public void Frame()
    {
        Window.PumpEvents(Host, 1f / 60f);
        Host.Frame(1f / 60f);
        Window.Draw(Host);
        Window.Present();
    }

    /// <summary>Window points of a logical screen point (the window is not high-density under Xvfb).</summary>
    public Vector2 WindowPoint(Vector2 logical) => Window.Box.ToWindow(logical);

    public void Mouse(Vector2 logical, bool down) => MouseAt(WindowPoint(logical), down);

    /// <summary>A button event at a point of the window (in its points).</summary>
    public void MouseAt(Vector2 p, bool down)
    {
        var e = new SDL_Event();
        e.button.type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP;
        e.button.button = (byte)SDLButton.SDL_BUTTON_LEFT;
        e.button.down = down;
        e.button.x = p.X;
        e.button.y = p.Y;
        Push(e);
    }

    public void MouseMove(Vector2 logical)
    {
        var p = WindowPoint(logical);
        var e = new SDL_Event();
        e.motion.type = SDL_EventType.SDL_EVENT_MOUSE_MOTION;
        e.motion.x = p.X;
        e.motion.y = p.Y;
        Push(e);
    }

    public void Finger(SDL_EventType type, ulong id, Vector2 logical)
    {
        var p = WindowPoint(logical);
        var e = new SDL_Event();
        e.tfinger.type = type;
        e.tfinger.touchID = (SDL_TouchID)7;
        e.tfinger.fingerID = (SDL_FingerID)id;
        e.tfinger.x = p.X / Window.PixelWidth;
        e.tfinger.y = p.Y / Window.PixelHeight;
        Push(e);
    }

    public void Key(SDL_Keycode key, bool down)
    {
        var e = new SDL_Event();
        e.key.type = down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP;
        e.key.key = key;
        e.key.down = down;
        Push(e);
    }

    private static void Push(SDL_Event e)
    {
        if (!SDL_PushEvent(&e)) throw new InvalidOperationException(SDL_GetError());
    }

    public void Dispose()
    {
        Host.Shutdown();
        Window.Dispose();
    }
}
