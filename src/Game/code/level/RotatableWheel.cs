using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>A wheel of level 11: starts at a random one of 12 positions and, while dragged, turns in
/// whole steps to point its angle 0 (the right side of the picture) at the finger.</summary>
public sealed class RotatableWheel : Component
{
    private float currentRotation;
    public float rotationStep = 30f;
    private bool isLocked;

    protected override void Start()
    {
        currentRotation = rotationStep * Random.Range(0, 12);
        Transform.LocalRotation = currentRotation;
    }

    /// <summary>Turns the wheel to the whole step nearest to the direction of a world point.</summary>
    internal void PointAt(Vector2 worldPoint)
    {
        if (isLocked) return;
        var centre = Transform.Position;
        var angle = MathF.Atan2(worldPoint.Y - centre.Y, worldPoint.X - centre.X) * Mathf.Rad2Deg;
        var steps = Mathf.RoundToInt(angle / rotationStep);
        currentRotation = steps * rotationStep;
        Transform.LocalRotation = currentRotation;
        FindFirst<Level11Manager>()?.CheckSuccess();
    }

    public bool IsAligned() => Mathf.Approximately(Mathf.Repeat360(Transform.Rotation) % 360f, 0f);

    public void LockRotation() => isLocked = true;
}
