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

    protected override void OnMouseDrag()
    {
        if (isLocked) return;
        var point = Host.ScreenToWorld(Input.PointerPosition);
        var centre = Transform.Position;
        TurnTowards(MathF.Atan2(point.Y - centre.Y, point.X - centre.X) * Mathf.Rad2Deg);
    }

    /// <summary>Turns the wheel to the whole step nearest to an angle in degrees (halves to the even
    /// step), then lets the level check whether every wheel stands upright.</summary>
    public void TurnTowards(float angle)
    {
        if (isLocked) return;
        var steps = Mathf.RoundToInt(angle / rotationStep);
        currentRotation = steps * rotationStep;
        Transform.LocalRotation = currentRotation;
        FindFirst<Level11Manager>()?.CheckSuccess();
    }

    public bool IsAligned() => Mathf.Approximately(Mathf.Repeat360(Transform.Rotation) % 360f, 0f);

    public void LockRotation() => isLocked = true;
}
