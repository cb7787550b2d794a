/*
 * Steps routine bodies by hand: Step advances an iterator to its next yield and records when and
 * where it paused, and Run asks IsReady each frame whether to advance it again. Delayed calls live
 * in a second list, handled after the routines, and find their method by reflection. Stopping or
 * cancelling mostly just marks an entry, because it can happen while the lists are being walked;
 * Run sweeps marked entries out at the end.
 */
using System.Reflection;

namespace Sevens.Engine;

/// <summary>Runs timed routines and delayed calls once a frame, in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly Host host;
    private readonly List<Routine> routines = new();
    private readonly List<DelayedCall> calls = new();
    /// <summary>
    /// Physics steps completed so far; only compared with the count a routine stored when it
    /// yielded.
    /// </summary>
    private int fixedSteps;

    public RoutineScheduler(Host host) => this.host = host;

    public int ActiveCount => routines.Count(r => !r.IsDone);

    public Routine Start(Component owner, IEnumerator<Wait> body)
    {
        var r = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            host.Log.Warning($"Routine not started: '{owner.SceneObject.Name}' is inactive or destroyed.");
            r.IsDone = true;
            return r;
        }
        // Listed before its first step, so a body that deactivates its own owner is found by
        // StopAll and ends there.
        routines.Add(r);
        Step(r);
        return r;
    }

    public void Stop(Routine? r)
    {
        if (r != null) r.IsDone = true;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.IsDone = true;
    }

    public void StopEverything()
    {
        foreach (var r in routines) r.IsDone = true;
        routines.Clear();
        calls.Clear();
    }

    public void FixedStepDone() => fixedSteps++;

    private void Step(Routine r)
    {
        while (true)
        {
            bool more;
            try
            {
                more = r.Body.MoveNext();
            }
            catch (Exception e)
            {
                r.IsDone = true;
                host.ReportException(r.Owner, "routine", e);
                return;
            }
            // The body may have stopped itself during MoveNext; its last yield is then ignored.
            if (!more || r.IsDone)
            {
                r.IsDone = true;
                return;
            }
            var wait = r.Body.Current;
            r.Current = wait;
            r.YieldFrame = host.Time.FrameCount;
            r.FixedStepsAtYield = fixedSteps;
            switch (wait)
            {
                case Wait.SecondsWait s:
                    // A two-second wait yielded at time 10 resumes in the first run at 12 or
                    // later, on the clock the wait chose.
                    r.ResumeAt = (s.Scaled ? host.Time.TimePrecise : host.Time.UnscaledTimePrecise) + s.Duration;
                    return;
                case Wait.RoutineWait rw when rw.Routine.IsDone:
                    continue; // the awaited routine already ended: go straight on
                default:
                    return;
            }
        }
    }

    /// <summary>
    /// Waits tied to frames or seconds need a later frame, so even a zero-second wait skips the
    /// current one. A physics wait yielded inside FixedUpdate can resume in the same frame, as the
    /// count rises once that step ends. The 1e-9 absorbs rounding in the summed times.
    /// </summary>
    private bool IsReady(Routine r)
    {
        var nextFrame = host.Time.FrameCount > r.YieldFrame;
        return r.Current switch
        {
            null or Wait.NextFrameWait => nextFrame,
            Wait.SecondsWait s => nextFrame && (s.Scaled ? host.Time.TimePrecise : host.Time.UnscaledTimePrecise) >= r.ResumeAt - 1e-9,
            Wait.RoutineWait rw => rw.Routine.IsDone,
            Wait.UntilWait u => nextFrame && u.Condition(),
            Wait.FixedStepWait => fixedSteps > r.FixedStepsAtYield,
            _ => nextFrame,
        };
    }

    public void Run()
    {
        // Steps may start routines, which grows the list; those have already taken their first
        // step and are first checked in the next run.
        var snapshot = routines.ToArray();
        foreach (var r in snapshot)
        {
            if (r.IsDone) continue;
            if (r.Owner.IsDestroyed || !r.Owner.SceneObject.ActiveInHierarchy) { r.IsDone = true; continue; }
            bool ready;
            try { ready = IsReady(r); }
            catch (Exception e) { r.IsDone = true; host.ReportException(r.Owner, "routine wait", e); continue; }
            if (ready) Step(r);
        }
        routines.RemoveAll(r => r.IsDone);
        RunCalls();
    }

    // ---- delayed calls by method name ----

    private sealed class DelayedCall
    {
        public required Component Owner { get; init; }
        public required string Name { get; init; }
        public required MethodInfo Method { get; init; }
        public double Due { get; set; }
        /// <summary>
        /// Seconds between calls; zero or less means the call fires once.
        /// </summary>
        public float Repeat { get; init; }
        /// <summary>
        /// Frame of the request; the call waits for a later one even with no delay.
        /// </summary>
        public int Frame { get; init; }
        public bool Cancelled { get; set; }
    }

    public void Invoke(Component owner, string name, float delay, float repeat)
    {
        var method = FindMethod(owner.GetType(), name);
        if (method == null)
        {
            host.Log.Error($"Delayed call '{name}' does not exist on {owner.GetType().Name} ('{owner.SceneObject.Name}').");
            return;
        }
        calls.Add(new DelayedCall
        {
            Owner = owner,
            Name = name,
            Method = method,
            Due = host.Time.TimePrecise + Math.Max(0f, delay),
            Repeat = repeat,
            Frame = host.Time.FrameCount,
        });
    }

    /// <summary>
    /// Walks up the base types one at a time because reflection on a derived type does not return
    /// private methods of its bases. The most derived match wins, and only methods without
    /// parameters count.
    /// </summary>
    private static MethodInfo? FindMethod(Type type, string name)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                binder: null, types: Type.EmptyTypes, modifiers: null);
            if (m != null) return m;
        }
        return null;
    }

    /// <summary>
    /// A null name cancels all of the owner's calls.
    /// </summary>
    public void CancelInvoke(Component owner, string? name)
    {
        foreach (var c in calls)
            if (c.Owner == owner && (name == null || c.Name == name)) c.Cancelled = true;
    }

    public bool IsInvoking(Component owner, string name) =>
        calls.Any(c => !c.Cancelled && c.Owner == owner && c.Name == name);

    private void RunCalls()
    {
        if (calls.Count == 0) return;
        var now = host.Time.TimePrecise;
        foreach (var c in calls.ToArray())
        {
            // Only destruction drops a call here; an inactive or disabled owner still receives it.
            if (c.Cancelled || c.Owner.IsDestroyed) { c.Cancelled = true; continue; }
            if (host.Time.FrameCount <= c.Frame || now < c.Due - 1e-9) continue;
            // The next time counts from the due time, not from now, so lateness does not add up:
            // due at 1.0 with repeat 0.5 and run at 1.2, it is next due at 1.5. A call fires at
            // most once a frame. A single call is marked before it runs, so its method can
            // schedule itself again.
            if (c.Repeat > 0f) c.Due += c.Repeat;
            else c.Cancelled = true;
            host.Lifecycle.Call(c.Owner, () => c.Method.Invoke(c.Owner, null), c.Name);
        }
        calls.RemoveAll(c => c.Cancelled);
    }
}
