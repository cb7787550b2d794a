using Sevens.Engine;

namespace Sevens.Game;

/// <summary>A number card of level 36. Pressed and dragged around its centre it turns with the
/// finger; let go, it settles upright or upside down, and the level adds or takes away its number.</summary>
public sealed class Card : Component
{
    public int cardValue;

    private bool isFlipped;
    private bool canRotate = true;
    private Level36Manager? levelManager;
    private bool isDragging;
    private float startAngle;
    private float currentRotation;
    private Routine? settling;

    private const float SettleSeconds = 0.2f;

    protected override void Start()
    {
        levelManager = FindFirst<Level36Manager>();
        currentRotation = Transform.EulerZ;
    }

    /// <summary>The pointer's angle around the card's centre, in degrees.</summary>
    private float GetAngle(System.Numerics.Vector2 screenPosition)
    {
        var point = Host.ScreenToWorld(screenPosition);
        var centre = Transform.Position;
        return MathF.Atan2(point.Y - centre.Y, point.X - centre.X) * Mathf.Rad2Deg;
    }

    protected override void OnMouseDown()
    {
        if (!canRotate) return;
        // A card still settling from the last turn stops settling: the finger has it again.
        StopRoutine(settling);
        settling = null;
        startAngle = GetAngle(Input.PointerPosition);
        isDragging = true;
    }

    protected override void Update()
    {
        if (!canRotate || !isDragging) return;
        var d = GetAngle(Input.PointerPosition) - startAngle;
        d = Math.Clamp(d - MathF.Floor(d / 360f) * 360f, 0f, 360f);
        if (d > 180f) d -= 360f;
        Transform.Rotation = currentRotation + d;
    }

    protected override void OnMouseUp()
    {
        if (!canRotate) return;
        isDragging = false;
        var r = Transform.EulerZ;
        var target = Mathf.RoundToInt(r / 180f) * 180f;
        isFlipped = Mathf.RoundToInt(target) % 360 != 0;
        currentRotation = target;
        settling = StartRoutine(SmoothRotate());
        levelManager?.RecalculateSum();
    }

    private IEnumerator<Wait> SmoothRotate()
    {
        var start = Transform.EulerZ;
        var end = currentRotation;
        var elapsed = 0f;
        while (elapsed < SettleSeconds)
        {
            elapsed += Time.DeltaTime;
            var t = Mathf.Clamp01(elapsed / SettleSeconds);
            Transform.Rotation = start + t * (end - start);
            yield return Wait.NextFrame;
        }
        Transform.Rotation = currentRotation;
        settling = null;
    }

    public int GetCardValue() => cardValue;

    public bool IsFlipped() => isFlipped;

    public void DisableRotation() => canRotate = false;
}
