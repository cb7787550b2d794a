/*
 * Turns pointer movement into rotation by comparing the finger's angle round the object's centre
 * from frame to frame. A press on the collider starts the drag and stores the first angle,
 * RotateHeptagon applies each change and adds it to a running total, and a full turn is reported
 * to Level4Manager.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 4's heptagon: a drag that begins on it turns it with the finger; every full turn
/// counter-clockwise counts up, every full turn clockwise counts down.</summary>
public sealed class HeptagonRotator : Component
{
    /// <summary>
    /// Signed degrees since the last counted turn. Releasing the pointer doesn't clear it, so
    /// several short drags can add up to one turn.
    /// </summary>
    private float rotationAngle;
    private float previousAngle;
    private bool isDragging;
    private Camera? mainCamera;
    private Level4Manager? levelManager;

    protected override void Start()
    {
        mainCamera = Host.MainCamera;
        levelManager = FindFirst<Level4Manager>();
    }

    protected override void Update()
    {
        if (mainCamera == null) return;
        if (Input.PointerPressed)
        {
            var point = PointerWorld();
            if (IsTouchingHeptagon(point))
            {
                isDragging = true;
                // Without this the first step would measure from the previous drag's angle and the
                // shape would jump.
                previousAngle = GetAngle(point);
            }
        }
        if (Input.PointerHeld && isDragging) RotateHeptagon(PointerWorld());
        if (Input.PointerReleased) isDragging = false;
    }

    private Vector2 PointerWorld() => mainCamera!.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0f)).XY();

    private bool IsTouchingHeptagon(Vector2 position) => GetComponent<Collider2D>()?.OverlapPoint(position) ?? false;

    private float GetAngle(Vector2 position)
    {
        var centre = Transform.Position.XY();
        return MathF.Atan2(position.Y - centre.Y, position.X - centre.X) * (180f / MathF.PI);
    }

    private void RotateHeptagon(Vector2 inputPosition)
    {
        var angle = GetAngle(inputPosition);
        var delta = angle - previousAngle;
        // Atan2 jumps between 180 and -180 degrees. Moving from 179 to -179 gives -358, which
        // becomes the true step of 2.
        if (MathF.Abs(delta) > 180f) delta += delta > 0f ? -360f : 360f;

        rotationAngle += delta;
        Transform.Rotate(delta);

        if (MathF.Abs(rotationAngle) >= 360f)
        {
            if (rotationAngle > 0f) levelManager?.IncreaseCounter();
            else levelManager?.DecreaseCounter();
            rotationAngle = 0f;
        }
        previousAngle = angle;
    }
}
