using System.Numerics;

namespace Sevens.Engine;

/// <summary>One running game (or one test): owns the clocks, input, random source, log, stored
/// settings, audio mixer, physics world and the loaded scene, and runs frames in a fixed order:
/// input → physics steps → Start → Update → pointer events → routines and delayed calls →
/// LateUpdate → visibility notices → audio → destroys, scene load.</summary>
public sealed class Host
{
    private long nextObjectId;
    private bool isShutDown;
    private Scene scene;

    public Host(HostOptions options)
    {
        Time = new GameTime();
        Log = new GameLog(options.LogSink, () => Time.FrameCount);
        Random = new GameRandom(options.Seed);
        Settings = new StoredSettings(options.SettingsStore ?? new MemorySettingsStore(), Log);
        Fonts = options.Fonts ?? new ApproximateFontMetrics();
        Input = new InputState();
        Device = new Device();
        Graphics = new GraphicsSettings();
        Audio = new AudioMixer(this);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Physics = new PhysicsWorld(this);
        Ui = new UiEventSystem(this);
        Visibility = new VisibilityTracker(this);
        Scenes = new SceneLoader(this, options.Catalog);
        scene = new Scene(this, "", -1);
    }

    public GameTime Time { get; }
    public GameLog Log { get; }
    public GameRandom Random { get; }
    public StoredSettings Settings { get; }
    public IFontMetrics Fonts { get; }
    public InputState Input { get; }
    public Device Device { get; }
    public GraphicsSettings Graphics { get; }
    public AudioMixer Audio { get; }
    public PhysicsWorld Physics { get; }
    public UiEventSystem Ui { get; }
    public SceneLoader Scenes { get; }

    internal Lifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }
    internal VisibilityTracker Visibility { get; }

    /// <summary>The loaded scene.</summary>
    public Scene Scene => scene;

    /// <summary>The first active camera tagged "MainCamera", else the first active camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? any = null;
            foreach (var o in scene.Objects)
            {
                if (!o.ActiveInHierarchy) continue;
                var cam = o.GetComponent<Camera>();
                if (cam == null || !cam.Enabled) continue;
                if (o.Tag == "MainCamera") return cam;
                any ??= cam;
            }
            return any;
        }
    }

    /// <summary>Errors thrown by game code, counted so tests and the smoke run can fail on them.</summary>
    public int ExceptionCount { get; private set; }

    internal long NextObjectId() => ++nextObjectId;

    /// <summary>Loads the first scene at once (before any frame).</summary>
    public void Start(string sceneName) => Scenes.LoadNow(sceneName);

    /// <summary>Runs one frame that lasted <paramref name="unscaledDelta"/> seconds.</summary>
    public void Frame(float unscaledDelta)
    {
        Time.BeginFrame(unscaledDelta);
        Input.BeginFrame(Ui.IsOverRaycastTarget, Ui.IsModalShown);
        Physics.Advance(Time.FrameDelta);
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Physics.DispatchPointer();
        Ui.Process();
        Routines.Run();
        Lifecycle.RunLateUpdates();
        Visibility.Update();
        Audio.Advance(Time.UnscaledDeltaTime);
        Lifecycle.FlushDestroyed();
        Scenes.ApplyPending();
        Log.Flush();
    }

    /// <summary>One physics step: FixedUpdate, then the world steps and its contacts are delivered.</summary>
    internal void FixedStep()
    {
        Time.InFixedStep = true;
        try
        {
            Lifecycle.RunFixedUpdates();
            Physics.Step(Time.FixedDeltaTime);
        }
        finally
        {
            Time.InFixedStep = false;
        }
        Routines.FixedStepDone();
    }

    /// <summary>The normal end of the program: stored settings are written. Only the first call counts,
    /// so every way out may call it.</summary>
    public void Shutdown()
    {
        if (isShutDown) return;
        isShutDown = true;
        Settings.Save();
        Log.Flush();
    }

    internal void ReplaceScene(string name, int index, Action<Scene> build)
    {
        var old = scene;
        Audio.KeepOneShotTails();
        Routines.StopEverything();
        Lifecycle.UnloadScene(old);
        Physics.Reset();
        Ui.Reset();
        Visibility.Reset();
        Audio.StopAll();
        Time.TimeScale = 1f;
        Graphics.Current = GraphicsConfiguration.Default; // a scene that wants another look sets it again
        scene = new Scene(this, name, index);
        Lifecycle.BeginBuild();
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            ExceptionCount++;
            Log.Error($"Scene '{name}' could not be built: {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            Lifecycle.EndBuild();
        }
    }

    internal void ReportException(Component c, string what, Exception e)
    {
        ExceptionCount++;
        if (e is System.Reflection.TargetInvocationException { InnerException: { } inner }) e = inner;
        var at = e.StackTrace?.Split('\n').FirstOrDefault()?.Trim() ?? "";
        Log.Error($"{what} of {c.GetType().Name} on '{c.SceneObject?.Name}' failed: {e.GetType().Name}: {e.Message} {at}");
    }

    /// <summary>Screen point (logical pixels) to a world point on the main camera's plane.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) =>
        MainCamera?.ScreenToWorldPoint(new Vector3(screen, 0f)) ?? new Vector3(screen, 0f);
}
