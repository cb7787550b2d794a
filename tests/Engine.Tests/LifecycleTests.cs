/*
 * Runs small scenes through a host and checks when components are notified, when objects appear
 * and vanish, and how searches see them. Recorder components write label.method entries to a
 * shared journal, so the order of calls can be compared as a list. Loads and removals asked for
 * during a frame take effect at its end, which is why the tests step frames between a request and
 * its check, while waking and disabling are checked without one.
 */
namespace Sevens.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void Notifications_come_in_frame_order_and_fields_are_set_before_awake()
    {
        var (host, scenes) = CoreTestScenes.NewHost();
        var journal = new List<string>();
        string? seenInAwake = null;
        scenes.Builders["A"] = s =>
        {
            // Label and Journal are assigned after AddComponent returns, yet the journal holds
            // "one.Awake": Awake has to wait until the builder is done.
            var r = s.CreateObject("one").AddComponent<Recorder>();
            r.Journal = journal;
            r.Label = "one";
            r.OnStart = x => seenInAwake = x.Label;
        };
        host.Scenes.Load("A");
        host.Frame(1f / 64f); // the load happens at the end of this frame
        Assert.Equal(["one.Awake", "one.OnEnable"], journal);
        // Two frames of 0.02 s: the first brings Start, Update and LateUpdate, the second opens
        // with FixedUpdate, since physics steps come before Update within a frame.
        host.Frame(0.02f);
        host.Frame(0.02f);
        // a component's first physics step comes after its Start
        Assert.Equal(["one.Awake", "one.OnEnable", "one.Start", "one.Update", "one.LateUpdate",
            "one.FixedUpdate", "one.Update", "one.LateUpdate"], journal);
        Assert.Equal("one", seenInAwake);
        host.Scenes.Load("B");
        host.Frame(1f / 64f);
        // Loading B tears down the old scene, and its component is disabled before it is
        // destroyed.
        Assert.Equal(["one.OnDisable", "one.OnDestroy"], journal.TakeLast(2));
    }

    [Fact]
    public void Hidden_objects_wake_when_shown_and_disabled_components_get_no_frames()
    {
        var (host, _) = CoreTestScenes.NewHost();
        var journal = new List<string>();
        var o = host.Scene.CreateObject("o");
        o.SetActive(false);
        // Added to an inactive object, so the component stays silent through the next two frames.
        var r = o.AddComponent<Recorder>(x => x.Journal = journal);
        CoreTestScenes.Frames(host, 2);
        Assert.Empty(journal);
        o.SetActive(true);
        // Showing the object wakes the component inside SetActive, with no frame in between.
        Assert.Equal(["r.Awake", "r.OnEnable"], journal);
        journal.Clear();
        // Disabled before its first frame, so not even Start is recorded, only OnDisable.
        r.Enabled = false;
        CoreTestScenes.Frames(host, 2);
        Assert.Equal(["r.OnDisable"], journal);
    }

    [Fact]
    public void Destroy_marks_at_once_removes_at_end_of_frame_and_twice_is_harmless()
    {
        var (host, _) = CoreTestScenes.NewHost();
        var journal = new List<string>();
        var target = host.Scene.CreateObject("target");
        target.AddComponent<Recorder>(x => x.Journal = journal);
        var child = host.Scene.CreateObject("child", target);
        var killer = host.Scene.CreateObject("killer").AddComponent<Recorder>(x => x.Label = "k");
        // Starts as true so that the check after the frame fails if OnUpdate never ran.
        var seenDuringFrame = true;
        killer.OnUpdate = k =>
        {
            k.Destroy(target);
            k.Destroy(target);
            // Searches skip marked objects at once, and marking the parent marks the child as
            // well, although both still sit in Objects.
            seenDuringFrame = host.Scene.FindByName("child") != null || host.Scene.FindByName("target") != null;
            Assert.True(target.IsDestroyed && child.IsDestroyed && !target.IsAlive());
            Assert.Contains(target, host.Scene.Objects); // still there until the frame ends
        };
        host.Frame(1f / 64f);
        Assert.False(seenDuringFrame);
        Assert.DoesNotContain(target, host.Scene.Objects);
        Assert.DoesNotContain(child, host.Scene.Objects);
        // Two Destroy calls in one frame still give a single OnDestroy.
        Assert.Equal(1, journal.Count(j => j == "r.OnDestroy"));
    }

    [Fact]
    public void The_last_load_request_of_a_frame_wins_and_time_scale_and_look_return_to_default()
    {
        var (host, scenes) = CoreTestScenes.NewHost();
        var built = new List<string>();
        scenes.Builders["A"] = _ => built.Add("A");
        scenes.Builders["B"] = _ => built.Add("B");
        host.Time.TimeScale = 0f;
        host.Graphics.Current = GraphicsConfiguration.Night;
        host.Scenes.Load("A");
        // Positions count from 0 in Empty, A, B, C, so 2 is B. It replaces the pending request for
        // A, whose builder never runs.
        host.Scenes.Load(2); // B by build-list position
        Assert.Equal("Empty", host.Scenes.ActiveSceneName);
        host.Frame(1f / 64f);
        Assert.Equal(["B"], built);
        Assert.Equal("B", host.Scenes.ActiveSceneName);
        Assert.Equal(1f, host.Time.TimeScale);
        Assert.Same(GraphicsConfiguration.Default, host.Graphics.Current);
        host.Scenes.Load("Nowhere");
        host.Frame(1f / 64f);
        // An unknown name is logged as an error and the running scene stays.
        Assert.Equal("B", host.Scenes.ActiveSceneName);
        Assert.Contains("Scene 'Nowhere' is not in the build list.", host.Log.Lines(LogLevel.Error));
    }

    [Fact]
    public void Old_scene_objects_count_as_destroyed_before_the_new_scene_is_built()
    {
        var (host, scenes) = CoreTestScenes.NewHost();
        var old = host.Scene.CreateObject("old");
        // Null means the builder never ran, and Assert.False rejects null, so a load that did not
        // happen cannot pass.
        bool? oldAliveDuringBuild = null;
        scenes.Builders["A"] = _ => oldAliveDuringBuild = old.IsAlive();
        host.Scenes.Load("A");
        host.Frame(1f / 64f);
        Assert.False(oldAliveDuringBuild);
    }

    [Fact]
    public void Exceptions_in_game_code_are_logged_with_the_object_and_the_loop_goes_on()
    {
        var (host, _) = CoreTestScenes.NewHost();
        var journal = new List<string>();
        // Created before "fine", so its exception would cut off the other component's Update if it
        // were not caught per component.
        host.Scene.CreateObject("faulty").AddComponent<Recorder>(r =>
        {
            r.OnUpdate = _ => throw new InvalidOperationException("boom");
        });
        host.Scene.CreateObject("fine").AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "fine"; });
        CoreTestScenes.Frames(host, 3);
        Assert.Equal(3, journal.Count(j => j == "fine.Update"));
        var errors = host.Log.Lines(LogLevel.Error).ToList();
        // One error for each of three frames: a component that throws stays enabled and is called
        // again.
        Assert.Equal(3, errors.Count);
        Assert.Contains("'faulty'", errors[0]);
        Assert.Contains("boom", errors[0]);
    }

    [Fact]
    public void Searches_find_exact_classes_active_objects_and_creation_order()
    {
        var (host, _) = CoreTestScenes.NewHost();
        var hidden = host.Scene.CreateObject("x");
        hidden.AddComponent<Recorder>(r => r.Label = "hidden");
        hidden.SetActive(false);
        host.Scene.CreateObject("x").AddComponent<Recorder>(r => r.Label = "first");
        host.Scene.CreateObject("y").AddComponent<Recorder>(r => r.Label = "second");
        host.Scene.CreateObject("t").Tag = "Gem";
        Assert.Equal("first", host.Scene.FindFirst<Recorder>()!.Label);
        // Recorder derives from Component, but a search by base class does not match it.
        Assert.Null(host.Scene.FindFirst<Component>()); // exact class only
        Assert.Equal(["first", "second"], host.Scene.FindAll<Recorder>().Select(r => r.Label));
        Assert.Equal(3, host.Scene.FindAll<Recorder>(includeInactive: true).Count);
        // Index 0 is the hidden "x", created first in an empty scene. The search passes over it
        // and returns the next object of that name.
        Assert.Same(host.Scene.Objects[1], host.Scene.FindByName("x"));
        Assert.Equal("t", host.Scene.FindByTag("Gem")!.Name);
    }

    [Fact]
    public void Spawned_templates_wake_after_their_recipe_ran()
    {
        var (host, _) = CoreTestScenes.NewHost();
        var journal = new List<string>();
        // The label is set only after AddComponent returns, so "coin.Awake" shows that waking
        // waits for the end of the recipe, not of AddComponent.
        var template = new Template("Coin", o => o.AddComponent<Recorder>(r => r.Journal = journal).Label = "coin");
        var a = host.Scene.Spawn(template, new System.Numerics.Vector3(1, 2, 0), 30f);
        var b = host.Scene.Spawn(template);
        Assert.NotSame(a, b);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), a.Transform.Position);
        Assert.Equal(30f, a.Transform.Rotation);
        // Each Spawn runs the recipe anew and wakes its own object before returning; no frame is
        // needed.
        Assert.Equal(["coin.Awake", "coin.OnEnable", "coin.Awake", "coin.OnEnable"], journal);
    }
}
