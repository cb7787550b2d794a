using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>One pumpkin of level 45: drifts along a smooth noise-driven path while spinning, and is
/// removed once it has wandered more than 4 units beyond the visible area.</summary>
public sealed class PumpkinController : Component
{
    /// <summary>How far outside the visible area a pumpkin may drift before it is removed.</summary>
    private const float Margin = 4f;

    public Level45Manager? levelManager;
    public float moveSpeed = 2f;
    public float rotationSpeed = 180f;
    public float noiseScale = 0.5f;
    public Vector3 moveDirection;
    public float noiseOffset;

    public void Initialize(Level45Manager manager)
    {
        levelManager = manager;
        moveDirection = new Vector3(1f, 0f, 0f);
        noiseOffset = Random.Range(0f, 100f);
    }

    protected override void Update()
    {
        var t = Time.Time * noiseScale + noiseOffset;
        var u = Noise.Perlin(t, 0f);
        var v = Noise.Perlin(0f, t);
        var d = new Vector3(2f * u - 1f, 2f * v - 1f, 0f);
        d = d.Length() > 0.00001f ? Vector3.Normalize(d) : Vector3.Zero;
        moveDirection = d;

        var dt = Time.DeltaTime;
        Transform.Position += d * moveSpeed * dt;
        Transform.Rotate(rotationSpeed * dt);

        var camera = Host.MainCamera;
        if (camera == null) return;
        var lowerLeft = camera.ScreenToWorldPoint(Vector3.Zero);
        var upperRight = camera.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, 0f));
        var p = Transform.Position;
        if (p.X < lowerLeft.X - Margin || p.X > upperRight.X + Margin || p.Y < lowerLeft.Y - Margin || p.Y > upperRight.Y + Margin)
            Destroy(SceneObject);
    }
}
