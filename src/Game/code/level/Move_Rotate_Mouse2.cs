using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Developer aid: swiping steers the object. Its speed follows the swipe's length up to a
/// limit, and it turns smoothly so its up side points along the swipe. A finger held still keeps
/// the last swipe, so the object flies on until the touch ends.</summary>
public sealed class Move_Rotate_Mouse2 : Component
{
    public float movementSpeed = 5f;
    public float maxMovementSpeed = 7f;
    public float rotationSpeed = 5f;
    public float swipeSensitivity = 10f;
    public float smoothRotationSpeed = 0.1f;

    private Vector2 lastTouchPosition;
    private Vector2 moveDirection;
    private bool isTouching;

    protected override void Update()
    {
        if (Input.TouchCount == 0)
        {
            isTouching = false;
        }
        else
        {
            var touch = Input.GetTouch(0);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    lastTouchPosition = touch.Position;
                    isTouching = true;
                    break;
                case TouchPhase.Moved:
                    moveDirection = touch.Position - lastTouchPosition;
                    if (moveDirection.Length() > swipeSensitivity) lastTouchPosition = touch.Position;
                    break;
                case TouchPhase.Stationary:
                    break;
                default:
                    isTouching = false;
                    moveDirection = Vector2.Zero;
                    break;
            }
        }

        var length = moveDirection.Length();
        if (!isTouching || length <= swipeSensitivity) return;
        var speed = Math.Clamp(length * movementSpeed, 0f, maxMovementSpeed);
        Transform.Translate(moveDirection.NormalizedOrZero() * speed * Time.DeltaTime);
        var target = MathF.Atan2(moveDirection.Y, moveDirection.X) * Mathf.Rad2Deg - 90f;
        var current = Transform.Rotation;
        Transform.Rotation = current + Mathf.DeltaAngle(current, target) * Mathf.Clamp01(smoothRotationSpeed);
    }
}
