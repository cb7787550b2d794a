namespace Sevens.Engine;

/// <summary>Tells objects when their sprite comes into or leaves the main camera's view, once per
/// change. "Became invisible" only follows a "became visible": a sprite that was never seen is
/// never reported as leaving.</summary>
internal sealed class VisibilityTracker
{
    private readonly Host host;
    private HashSet<SpriteRenderer> visible = new();
    private HashSet<SpriteRenderer> seenNow = new();

    public VisibilityTracker(Host host) => this.host = host;

    public void Reset() => visible.Clear();

    public void Update()
    {
        var camera = host.MainCamera;
        seenNow.Clear();
        if (camera != null)
        {
            var view = camera.ViewRect;
            foreach (var o in host.Scene.Objects)
            {
                if (!o.ActiveInHierarchy) continue;
                foreach (var c in o.Components)
                {
                    if (c is not SpriteRenderer r || !r.Enabled || r.IsDestroyed) continue;
                    if (r.Sprite == null && r.DrawSize == null) continue;
                    if (r.Bounds.Overlaps(view)) seenNow.Add(r);
                }
            }
        }
        foreach (var r in seenNow)
            if (!visible.Contains(r)) Send(r, c => c.OnBecameVisible(), nameof(Component.OnBecameVisible));
        foreach (var r in visible)
            // A hidden or destroyed object is simply forgotten: notifications go to active objects only.
            if (!seenNow.Contains(r) && !r.IsDestroyed && r.SceneObject.ActiveInHierarchy) Send(r, c => c.OnBecameInvisible(), nameof(Component.OnBecameInvisible));
        (visible, seenNow) = (seenNow, visible);
    }

    private void Send(SpriteRenderer r, Action<Component> call, string what)
    {
        var o = r.SceneObject;
        if (o.IsDestroyed) return;
        foreach (var c in o.Components.ToArray())
            if (!c.IsDestroyed) host.Lifecycle.Call(c, () => call(c), what);
    }
}
