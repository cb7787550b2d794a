using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

/// <summary>A headless game for tests: fixed frame delta, seeded random, settings in memory, and
/// scripted input (clicks on controls by name, taps and drags in the world, swipes, keys, tilt,
/// shake). Every input goes through the same pointer and key paths as the desktop.</summary>
/// <remarks>The frame rate is 60 per second unless the environment variable SEVENS_TEST_FPS names
/// another (30 and 144 are run too), so tests that play a level count seconds, not frames.</remarks>
public sealed class GameHarness
{
    /// <summary>Frames per second of every harness that is not given its own frame delta.</summary>
    public static readonly float FramesPerSecond = ReadFramesPerSecond();

    public static float DefaultFrameDelta => 1f / FramesPerSecond;

    public GameHarness(string scene, IDictionary<string, int>? settings = null, int seed = 7, float? frameDelta = null)
    {
        Store = new MemorySettingsStore(settings);
        FrameDelta = frameDelta ?? DefaultFrameDelta;
        Host = new Host(new HostOptions { Catalog = new GameScenes(), SettingsStore = Store, Seed = seed, Fonts = Fonts.Metrics });
        Host.Start(scene);
    }

    public Host Host { get; }

    /// <summary>What has been flushed to the "device".</summary>
    public MemorySettingsStore Store { get; }

    public float FrameDelta { get; set; }

    public Scene Scene => Host.Scene;

    public string SceneName => Host.Scene.Name;

    public StoredSettings Settings => Host.Settings;

    public Vector2 PointerPosition { get; private set; } = new(-100f, -100f);

    private static float ReadFramesPerSecond()
    {
        var text = Environment.GetEnvironmentVariable("SEVENS_TEST_FPS");
        if (string.IsNullOrWhiteSpace(text)) return 60f;
        if (float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var fps)
            && fps >= 1f && fps <= 1000f)
            return fps;
        throw new InvalidOperationException($"SEVENS_TEST_FPS must be a frame rate between 1 and 1000, not '{text}'.");
    }

    // ---- time ----

    /// <summary>Raised after every frame the harness runs, whatever ran it.</summary>
    public event Action? Stepped;

    public GameHarness Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Frame(FrameDelta);
            Stepped?.Invoke();
        }
        return this;
    }

    public GameHarness StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameDelta - 1e-4f)));

    /// <summary>Runs frames until the named scene is loaded; fails after <paramref name="maxSeconds"/>.</summary>
    public GameHarness RunUntilScene(string name, float maxSeconds = 30f)
    {
        var frames = (int)(maxSeconds / FrameDelta);
        for (var i = 0; i < frames && SceneName != name; i++) Step();
        Assert.Equal(name, SceneName);
        return this;
    }

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxSeconds"/>.</summary>
    public GameHarness RunUntil(Func<bool> condition, float maxSeconds = 30f, string? what = null)
    {
        var frames = (int)(maxSeconds / FrameDelta);
        for (var i = 0; i < frames && !condition(); i++) Step();
        Assert.True(condition(), what ?? "condition not reached in time");
        return this;
    }

    // ---- finding things ----

    public SceneObject Object(string name) =>
        Scene.FindByName(name) ?? throw new Xunit.Sdk.XunitException($"No active object '{name}' in {SceneName}.");

    public T Get<T>() where T : Component =>
        Scene.FindAll<T>(includeInactive: true).FirstOrDefault() ?? throw new Xunit.Sdk.XunitException($"No {typeof(T).Name} in {SceneName}.");

    public T Get<T>(string objectName) where T : class =>
        Object(objectName).GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"'{objectName}' has no {typeof(T).Name}.");

    /// <summary>Every text the screen shows now.</summary>
    public List<string> ScreenTexts() => DrawListBuilder.Build(Host).Texts.ToList();

    public IEnumerable<string> Errors => Host.Log.Lines(LogLevel.Error);

    // ---- pointer ----

    public GameHarness PointerDown(Vector2 screen)
    {
        PointerPosition = screen;
        Host.Input.SetPointer(screen, true);
        return Step();
    }

    public GameHarness PointerMove(Vector2 screen)
    {
        PointerPosition = screen;
        Host.Input.SetPointer(screen, Host.Input.RawPointerHeld);
        return Step();
    }

    public GameHarness PointerUp()
    {
        Host.Input.SetPointer(PointerPosition, false);
        return Step();
    }

    /// <summary>Presses and releases at a screen point (logical pixels).</summary>
    public GameHarness ClickAt(Vector2 screen) => PointerDown(screen).PointerUp();

    /// <summary>Clicks the centre of the active UI object of that name, as a player would: if something
    /// covers it, the cover gets the click.</summary>
    public GameHarness Click(string objectName) => ClickAt(ScreenCenterOf(objectName));

    public Vector2 ScreenCenterOf(string objectName)
    {
        var o = Object(objectName);
        if (o.RectTransform is { } r) return r.ScreenCenter;
        return WorldToScreen(o.Transform.Position);
    }

    /// <summary>Holds the pointer on a UI object for a while, then releases.</summary>
    public GameHarness Hold(string objectName, float seconds)
    {
        PointerDown(ScreenCenterOf(objectName));
        StepSeconds(seconds);
        return PointerUp();
    }

    /// <summary>Drags from one screen point to another in <paramref name="steps"/> frames.</summary>
    public GameHarness Drag(Vector2 from, Vector2 to, int steps = 12, bool release = true)
    {
        PointerDown(from);
        for (var i = 1; i <= steps; i++) PointerMove(Vector2.Lerp(from, to, i / (float)steps));
        return release ? PointerUp() : this;
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var cam = Host.MainCamera ?? throw new Xunit.Sdk.XunitException("No main camera.");
        return cam.WorldToScreenPoint(world).XY();
    }

    public GameHarness TapWorld(Vector2 world) => ClickAt(WorldToScreen(new Vector3(world, 0f)));

    public GameHarness DragWorld(Vector2 from, Vector2 to, int steps = 12, bool release = true) =>
        Drag(WorldToScreen(new Vector3(from, 0f)), WorldToScreen(new Vector3(to, 0f)), steps, release);

    /// <summary>A quick swipe from a screen point by a vector in pixels.</summary>
    public GameHarness Swipe(Vector2 from, Vector2 delta, int steps = 4) => Drag(from, from + delta, steps);

    // ---- keys and the device ----

    public GameHarness KeyDown(Key key)
    {
        Host.Input.SetKey(key, true);
        return Step();
    }

    public GameHarness KeyUp(Key key)
    {
        Host.Input.SetKey(key, false);
        return Step();
    }

    public GameHarness PressKey(Key key) => KeyDown(key).KeyUp(key);

    public GameHarness HoldKey(Key key, float seconds)
    {
        KeyDown(key);
        StepSeconds(seconds);
        return KeyUp(key);
    }

    /// <summary>Sets the accelerometer (in g) for the frames that follow.</summary>
    public GameHarness Tilt(Vector3 g)
    {
        Host.Input.Acceleration = g;
        return this;
    }

    /// <summary>Shakes the device: the acceleration swings between ±<paramref name="g"/> on x each frame.</summary>
    public GameHarness Shake(float seconds, float g = 3f)
    {
        var frames = Math.Max(1, (int)(seconds / FrameDelta));
        for (var i = 0; i < frames; i++)
        {
            Host.Input.Acceleration = new Vector3(i % 2 == 0 ? g : -g, 0f, -1f);
            Step();
        }
        Host.Input.Acceleration = new Vector3(0f, 0f, -1f);
        return this;
    }
}
