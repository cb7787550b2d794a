using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Moves its object round <see cref="centerPoint"/> anticlockwise (for a positive speed),
/// starting to the right of the centre.</summary>
public sealed class CircularMotion : Component
{
    public SceneObject? centerPoint;
    public float rotationRadius = 3f;
    public float rotationSpeed = 50f;
    public float delayBeforeStart = 2f;

    private float angle;

    protected override void Start() => Invoke(nameof(StartMotion), delayBeforeStart);

    private void StartMotion() => Enabled = true;

    protected override void Update()
    {
        if (!centerPoint.IsAlive()) return;
        angle += rotationSpeed * Time.DeltaTime;
        var c = centerPoint!.Transform.Position;
        var r = angle * Mathf.Deg2Rad;
        Transform.Position = new Vector3(c.X + MathF.Cos(r) * rotationRadius, c.Y + MathF.Sin(r) * rotationRadius, Transform.Position.Z);
    }
}
