/*
 * Drives components through flags kept on them: HasAwoken, IsEnableNotified and HasStarted decide
 * which notification may come next, and each is updated before the call it guards. Objects made
 * between BeginBuild and EndBuild are only collected, then woken together when the outermost build
 * ends. Destroying marks objects at once but leaves them in the lists until FlushDestroyed, near
 * the end of the frame. Notifications may spawn, destroy or disable things, so component lists are
 * copied before game code is called from them.
 */
namespace Sevens.Engine;

/// <summary>Calls component notifications at the right moments: wake-up after a build or spawn,
/// enable and disable with the active flags, Start before the first frame, the per-frame calls,
/// and the end-of-frame removal of destroyed objects. A notification that throws is logged as an
/// error naming its object and never stops the loop.</summary>
internal sealed class Lifecycle
{
    private readonly Host host;
    private readonly List<Component> components = new();
    private readonly List<SceneObject> building = new();
    private readonly List<SceneObject> pendingObjects = new();
    private readonly List<Component> pendingComponents = new();
    /// <summary>
    /// Number of open builds, as a template may spawn another while it is being built; waking waits
    /// until this is back at zero.
    /// </summary>
    private int buildDepth;

    public Lifecycle(Host host) => this.host = host;

    public bool IsBuilding => buildDepth > 0;

    public void BeginBuild() => buildDepth++;

    public void TrackBuilding(SceneObject o) => building.Add(o);

    /// <summary>Ends a build or spawn: every object it created wakes up, in creation order.</summary>
    public void EndBuild()
    {
        if (--buildDepth > 0) return;
        // Copied and cleared before waking: an Awake that spawns opens a new outermost build,
        // which fills and empties this same list.
        var created = building.ToArray();
        building.Clear();
        // Cleared on the whole batch first, so an Awake that activates a later object of the batch
        // takes effect at once; the loop below then finds the flags set and repeats nothing.
        foreach (var o in created) o.IsBuilding = false;
        foreach (var o in created)
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var c in o.Components.ToArray()) Wake(c);
        }
    }

    public void ComponentAdded(Component c)
    {
        components.Add(c);
        host.Physics.ComponentAdded(c);
        // During a build the wake-up is left to EndBuild, so Awake sees fields set after the
        // component was added; on an inactive object it is left to ActiveStateChanged.
        if (!c.SceneObject.IsBuilding && c.SceneObject.ActiveInHierarchy) Wake(c);
    }

    /// <summary>
    /// Repeated calls do no harm, since the flags let each notification through once. A disabled
    /// component still gets Awake, but no OnEnable until it is enabled.
    /// </summary>
    private void Wake(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.HasAwoken)
        {
            c.HasAwoken = true;
            Call(c, c.Awake, nameof(Component.Awake));
        }
        // Checked after Awake, which may itself have disabled or destroyed the component or
        // deactivated its object.
        if (c.Enabled && !c.IsEnableNotified && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy)
        {
            c.IsEnableNotified = true;
            Call(c, c.OnEnable, nameof(Component.OnEnable));
        }
    }

    private void Sleep(Component c)
    {
        if (!c.IsEnableNotified) return;
        c.IsEnableNotified = false;
        Call(c, c.OnDisable, nameof(Component.OnDisable));
    }

    /// <summary>
    /// Compares effective states: switching on a child under an inactive parent is false before and
    /// after, so nothing is sent.
    /// </summary>
    public void ActiveStateChanged(SceneObject o, bool wasActive)
    {
        var now = o.ActiveInHierarchy;
        if (now == wasActive || o.IsBuilding) return;
        foreach (var d in o.SelfAndDescendants())
        {
            if (d.IsBuilding) continue;
            foreach (var c in d.Components.ToArray())
            {
                if (now)
                {
                    if (d.ActiveInHierarchy) Wake(c);
                }
                else
                {
                    Sleep(c);
                    // Deactivation ends routines for good, while delayed calls stay queued and
                    // still fire.
                    host.Routines.StopAll(c);
                }
            }
        }
    }

    public void EnabledChanged(Component c)
    {
        if (c.SceneObject.IsBuilding || !c.SceneObject.ActiveInHierarchy || c.IsDestroyed) return;
        if (c.Enabled) Wake(c);
        else Sleep(c);
    }

    public void Destroy(SceneObject? o)
    {
        if (o == null || o.IsDestroyed) return;
        foreach (var d in o.SelfAndDescendants())
        {
            d.IsDestroyed = true;
            foreach (var c in d.Components) c.IsDestroyed = true;
        }
        // Only the top object is queued, because FlushDestroyed walks its subtree again.
        pendingObjects.Add(o);
    }

    public void Destroy(Component? c)
    {
        if (c == null || c.IsDestroyed) return;
        c.IsDestroyed = true;
        pendingComponents.Add(c);
    }

    // ---- per-frame phases ----

    public void RunStarts()
    {
        // A Start may spawn or enable further components, which the next pass starts in the same
        // frame. Eight passes bound a chain in which each Start spawns another: the ninth link
        // starts next frame.
        for (var guard = 0; guard < 8; guard++)
        {
            var any = false;
            foreach (var c in components.ToArray())
            {
                if (c.HasStarted || !c.IsEnableNotified || c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) continue;
                c.HasStarted = true;
                any = true;
                Call(c, c.Start, nameof(Component.Start));
            }
            if (!any) return;
        }
    }

    public void RunUpdates() => ForEachRunning(c => c.Update(), nameof(Component.Update));

    public void RunFixedUpdates() => ForEachRunning(c => c.FixedUpdate(), nameof(Component.FixedUpdate));

    public void RunLateUpdates() => ForEachRunning(c => c.LateUpdate(), nameof(Component.LateUpdate));

    private void ForEachRunning(Action<Component> call, string what)
    {
        foreach (var c in components.ToArray())
        {
            // Tested at each component's turn, so one destroyed or disabled earlier in the phase
            // is skipped. One spawned during Update has not started and gets no LateUpdate this
            // frame.
            if (!c.HasStarted || !c.IsEnableNotified || c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) continue;
            Call(c, () => call(c), what);
        }
    }

    /// <summary>Removes what was destroyed during the frame: OnDisable and OnDestroy run now.</summary>
    public void FlushDestroyed()
    {
        // Repeats because OnDisable and OnDestroy may destroy more, which then goes in the same
        // frame.
        while (pendingComponents.Count > 0 || pendingObjects.Count > 0)
        {
            var comps = pendingComponents.ToArray();
            pendingComponents.Clear();
            // Single components go before objects: each is off its object by the time that
            // object's subtree is retired, so OnDestroy does not run twice.
            foreach (var c in comps)
            {
                Retire(c);
                c.SceneObject.RemoveComponent(c);
            }
            var objs = pendingObjects.ToArray();
            pendingObjects.Clear();
            foreach (var o in objs)
            {
                var all = o.SelfAndDescendants().ToArray();
                foreach (var d in all)
                    foreach (var c in d.Components.ToArray()) Retire(c);
                o.Transform.DetachFromParent();
                foreach (var d in all)
                {
                    o.Scene.Remove(d);
                    host.Physics.ObjectRemoved(d);
                }
            }
        }
    }

    private void Retire(Component c)
    {
        host.Routines.StopAll(c);
        host.Routines.CancelInvoke(c, null);
        Sleep(c);
        // A component that never woke gets no OnDestroy.
        if (c.HasAwoken) Call(c, c.OnDestroy, nameof(Component.OnDestroy));
        components.Remove(c);
        host.Physics.ComponentRemoved(c);
    }

    /// <summary>Takes every object of the old scene away. All count as destroyed before any
    /// OnDestroy runs, so nothing of the old scene can be found from those calls.</summary>
    public void UnloadScene(Scene scene)
    {
        foreach (var o in scene.Objects)
        {
            o.IsDestroyed = true;
            foreach (var c in o.Components) c.IsDestroyed = true;
        }
        foreach (var o in scene.Objects.ToArray())
            foreach (var c in o.Components.ToArray())
                Retire(c);
        // Whatever was queued has just been retired with the scene; left here, it would be retired
        // again at the next flush.
        pendingComponents.Clear();
        pendingObjects.Clear();
        components.Clear();
        scene.Clear();
        scene.IsLoaded = false;
    }

    /// <summary>Runs one notification, logging instead of throwing.</summary>
    public void Call(Component c, Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            host.ReportException(c, what, e);
        }
    }
}
