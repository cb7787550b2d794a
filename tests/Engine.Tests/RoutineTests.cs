/*
 * Checks when routines resume, stop and fail, and how delayed calls by name are timed. Each test
 * takes a host and an owner component from Setup, starts routines that write to a list, runs a
 * known number of frames and looks at what has been written. Steps is the usual routine: its log
 * shows how far it has come. Frames last 1/64 s, which a float holds exactly, so waits can be
 * counted in whole frames.
 */
namespace Sevens.Engine.Tests;

public class RoutineTests
{
    /// <summary>
    /// Writes an entry before each wait and "end" once the last wait is over, so a count of 2 gives
    /// step0, step1, end. The wait function receives the step's index and is called only when that
    /// step is reached.
    /// </summary>
    private static IEnumerator<Wait> Steps(List<string> log, Func<int, Wait> wait, int count)
    {
        for (var i = 0; i < count; i++)
        {
            log.Add($"step{i}");
            yield return wait(i);
        }
        log.Add("end");
    }

    private static (Host host, Recorder owner) Setup()
    {
        var (host, _) = CoreTestScenes.NewHost();
        var owner = host.Scene.CreateObject("owner").AddComponent<Recorder>();
        // One frame runs first, so the owner's own start-up is over before a test begins to count.
        host.Frame(1f / 64f);
        return (host, owner);
    }

    [Fact]
    public void The_first_step_runs_inside_start_and_a_zero_wait_resumes_next_frame()
    {
        var (host, owner) = Setup();
        var log = new List<string>();
        owner.StartRoutine(Steps(log, _ => Wait.Seconds(0f), 2));
        Assert.Equal(["step0"], log);
        host.Frame(1f / 64f);
        Assert.Equal(["step0", "step1"], log);
        host.Frame(1f / 64f);
        Assert.Equal(["step0", "step1", "end"], log);
    }

    [Theory]
    [InlineData(0.5f, 1f, 32)]   // 1/64 s frames: 0.5 s is exactly 32 frames
    [InlineData(0.5f, 2f, 16)]   // double speed
    [InlineData(1f, 0.5f, 128)]  // half speed
    public void Scaled_waits_follow_the_time_scale(float seconds, float scale, int frames)
    {
        var (host, owner) = Setup();
        var log = new List<string>();
        host.Time.TimeScale = scale;
        owner.StartRoutine(Steps(log, _ => Wait.Seconds(seconds), 1));
        // Stopping one frame short and then running just that frame catches a wait that is too
        // short as well as one that is too long.
        CoreTestScenes.Frames(host, frames - 1);
        Assert.DoesNotContain("end", log);
        CoreTestScenes.Frames(host, 1);
        Assert.Contains("end", log);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_waits_while_next_frame_and_real_waits_go_on()
    {
        var (host, owner) = Setup();
        var scaled = new List<string>();
        var frames = new List<string>();
        var real = new List<string>();
        host.Time.TimeScale = 0f;
        owner.StartRoutine(Steps(scaled, _ => Wait.Seconds(0.1f), 1));
        owner.StartRoutine(Steps(frames, _ => Wait.NextFrame, 5));
        owner.StartRoutine(Steps(real, _ => Wait.RealSeconds(0.1f), 1));
        // Twenty frames are 0.3125 s of real time, well past the 0.1 s of both timed waits, so
        // only the time scale can hold the scaled one back.
        CoreTestScenes.Frames(host, 20);
        Assert.DoesNotContain("end", scaled);
        Assert.Contains("end", frames);
        Assert.Contains("end", real);
        Assert.Equal(0f, host.Time.DeltaTime);
        host.Time.TimeScale = 1f;
        // Eight frames give 0.125 s of scaled time, enough for the wait of 0.1 s, which has not
        // moved until now.
        CoreTestScenes.Frames(host, 8);
        Assert.Contains("end", scaled);
    }

    [Fact]
    public void Routines_stop_by_handle_by_component_and_with_their_object()
    {
        var (host, owner) = Setup();
        var a = new List<string>();
        var b = new List<string>();
        var c = new List<string>();
        var ra = owner.StartRoutine(Steps(a, _ => Wait.NextFrame, 10));
        owner.StopRoutine(ra);
        host.Frame(1f / 64f);
        Assert.Equal(["step0"], a);
        // A routine that is stopped counts as done, just like one that has run to its end.
        Assert.True(ra.IsDone);

        owner.StartRoutine(Steps(b, _ => Wait.NextFrame, 10));
        owner.StopAllRoutines();
        host.Frame(1f / 64f);
        Assert.Equal(["step0"], b);

        owner.StartRoutine(Steps(c, _ => Wait.NextFrame, 10));
        // Hiding the object is enough to end the routine's progress; no stop call is made.
        owner.SceneObject.SetActive(false);
        host.Frame(1f / 64f);
        Assert.Equal(["step0"], c);
    }

    [Fact]
    public void Waiting_for_another_routine_resumes_when_it_ends()
    {
        var (host, owner) = Setup();
        var inner = new List<string>();
        var outer = new List<string>();
        IEnumerator<Wait> Outer()
        {
            outer.Add("start");
            // The inner routine starts within the outer one's first step and has three waits, so
            // it ends in the third frame.
            yield return Wait.For(owner.StartRoutine(Steps(inner, _ => Wait.NextFrame, 3)));
            outer.Add("after");
        }
        owner.StartRoutine(Outer());
        CoreTestScenes.Frames(host, 2);
        Assert.Equal(["start"], outer);
        // Four frames in all leave room for the outer routine to resume one frame after the inner
        // one ends.
        CoreTestScenes.Frames(host, 2);
        Assert.Equal(["start", "after"], outer);
    }

    [Fact]
    public void A_failing_routine_ends_with_an_error_naming_its_object()
    {
        var (host, owner) = Setup();
        IEnumerator<Wait> Bad()
        {
            // The wait puts the exception into a later frame, so it is raised while the host runs
            // and not inside StartRoutine.
            yield return Wait.NextFrame;
            throw new InvalidOperationException("routine broke");
        }
        var r = owner.StartRoutine(Bad());
        CoreTestScenes.Frames(host, 2);
        // The frames return normally despite the exception, which ends only the routine and goes
        // to the log.
        Assert.True(r.IsDone);
        Assert.Contains(host.Log.Lines(LogLevel.Error), e => e.Contains("'owner'") && e.Contains("routine broke"));
    }

    [Fact]
    public void Delayed_calls_by_name_run_once_after_scaled_time_and_can_be_cancelled()
    {
        var (host, owner) = Setup();
        owner.Invoke(nameof(Recorder.Ping), 0.25f);
        owner.Invoke("NoSuchMethod", 0.1f);
        // An unknown name is reported at once and nothing is left pending, so the error does not
        // wait for the 0.1 s.
        Assert.False(owner.IsInvoking("NoSuchMethod"));
        Assert.Contains(host.Log.Lines(LogLevel.Error), e => e.Contains("NoSuchMethod"));
        // Fifteen frames are about 0.234 s, short of 0.25; the sixteenth reaches it, and one more
        // shows that the call is not repeated.
        CoreTestScenes.Frames(host, 15);
        Assert.DoesNotContain("r.Ping", owner.Journal);
        CoreTestScenes.Frames(host, 2);
        Assert.Single(owner.Journal, "r.Ping");
        owner.Invoke(nameof(Recorder.Ping), 0.1f);
        owner.CancelInvoke(nameof(Recorder.Ping));
        // Twenty frames are well past the 0.1 s, so the single entry left is the one from the
        // first call.
        CoreTestScenes.Frames(host, 20);
        Assert.Single(owner.Journal, "r.Ping");
    }
}
