using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The minute hand of level 57's clock: pressed and dragged round the dial it winds the
/// clock forward (never back), taking the hour hand along at a twelfth of its speed, until it has
/// made five whole turns.</summary>
public sealed class ClockMinuteController : Component
{
    /// <summary>Five turns of the minute hand: winding stops here.</summary>
    private const float WindingLimit = 1800f;

    public SceneObject? clockHourHand;

    private float clockMinuteAngle;
    private float clockHourAngle;
    private bool isDragging;
    private Camera? mainCamera;
    private float previousAngle;

    public float ClockMinuteAngle => clockMinuteAngle;
    public float ClockHourAngle => clockHourAngle;
    public bool IsMovable { get; set; }

    protected override void Start() => mainCamera = Host.MainCamera;

    protected override void Update()
    {
        if (!IsMovable) return;
        if (Input.PointerPressed)
        {
            var point = PointerWorld();
            if (IsTouchingMinuteHand(point))
            {
                isDragging = true;
                previousAngle = GetAngle(point);
            }
        }
        if (Input.PointerHeld && isDragging) RotateMinuteHand(PointerWorld());
        if (Input.PointerReleased) isDragging = false;
    }

    /// <summary>Sets both angles from outside (the clock's own animations), so that winding goes on
    /// from the time they left.</summary>
    public void SetAngles(float minuteAngle, float hourAngle)
    {
        if (!IsMovable) return;
        Log.Info($"[SetAngles Called] Minute: {minuteAngle}, Hour: {hourAngle}");
        if (Mathf.Approximately(minuteAngle, clockMinuteAngle) && Mathf.Approximately(hourAngle, clockHourAngle)) return;
        clockMinuteAngle = minuteAngle;
        clockHourAngle = hourAngle;
        TurnHands();
    }

    private Vector2 PointerWorld()
    {
        var camera = mainCamera ?? Host.MainCamera;
        var p = camera?.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0f)) ?? new Vector3(Input.PointerPosition, 0f);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The direction from the hand's pivot to a point, counter-clockwise from the x axis.</summary>
    private float GetAngle(Vector2 position)
    {
        var pivot = Transform.Position;
        return MathF.Atan2(position.Y - pivot.Y, position.X - pivot.X) * Mathf.Rad2Deg;
    }

    private bool IsTouchingMinuteHand(Vector2 position)
    {
        var collider = SceneObject.GetComponent<Collider2D>();
        return collider != null && collider.OverlapPoint(position);
    }

    private void RotateMinuteHand(Vector2 inputPosition)
    {
        if (!IsMovable) return;
        var angle = GetAngle(inputPosition);
        var delta = previousAngle - angle; // positive when the finger goes clockwise
        if (MathF.Abs(delta) > 180f) delta += delta >= 0f ? -360f : 360f;
        if (delta > 0f && MathF.Abs(clockMinuteAngle) <= WindingLimit)
        {
            clockMinuteAngle += delta;
            clockHourAngle += delta / 12f;
            TurnHands();
            FindFirst<Level57Manager>()?.UpdateAngles(clockMinuteAngle, clockHourAngle);
            if (MathF.Abs(clockMinuteAngle) >= WindingLimit)
            {
                isDragging = false;
                Log.Info("clockMinuteAngle이 1800에 도달했습니다. 드래그 중지.");
            }
        }
        else
        {
            Log.Info("시계 반대 방향으로는 회전할 수 없습니다.");
        }
        previousAngle = angle;
    }

    private void TurnHands()
    {
        Transform.Rotation = -clockMinuteAngle;
        if (clockHourHand != null) clockHourHand.Transform.Rotation = -clockHourAngle;
    }
}
