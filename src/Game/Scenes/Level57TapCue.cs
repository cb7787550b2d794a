using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 57's first steps, shown: a ring pulses round the cloud while it waits to be tapped,
/// then round the sun once it is out, and goes when the sun has been tapped.</summary>
public sealed class Level57TapCue : Component
{
    public Level57Manager? manager;
    public SpriteRenderer? ring;

    /// <summary>The ring's size at its smallest against the width of what it marks, how much it
    /// swells, and how fast.</summary>
    public float margin = 1.15f;
    public float swell = 0.08f;
    public float period = 1.1f;

    private bool hasMarkedSun;

    protected override void LateUpdate()
    {
        if (manager == null || ring == null) return;
        hasMarkedSun |= manager.IsSunMovable;
        var target = manager.IsCloudMovable ? manager.cloud : manager.IsSunMovable ? manager.sun : null;
        if (target == null && hasMarkedSun)
        {
            Destroy(SceneObject);
            return;
        }
        // hidden while the cloud drifts aside, until the sun can be tapped
        ring.Enabled = target != null;
        if (target == null) return;
        Transform.Position = new Vector3(target.Transform.Position.XY(), Transform.Position.Z);
        var across = target.GetComponent<SpriteRenderer>() is { } r ? MathF.Max(r.Bounds.Width, r.Bounds.Height) : 1f;
        var s = across * margin * (1f + swell * MathF.Sin(Time.Time * 2f * MathF.PI / period));
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
