/*
 * Update reads the pointer each frame until the level is solved. A press marks the starting point,
 * and every held frame turns the horizontal movement since the last frame into degrees, which
 * rotate the picture and add to a signed total. The counter is worked out afresh from that total,
 * so dragging back undoes progress and the number can fall again.
 */
using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 9: sideways drags anywhere spin the phone picture; 7 full turns finish the level.</summary>
public sealed class Level9Manager : Component
{
    public TextLabel? counterText;
    public Image? phoneImage;

    private int currentNumber;
    private LevelSuccessHandler? successHandler;
    private bool isLevelCompleted;
    private float totalRotation;
    private Vector3 lastMousePosition;
    private bool isDragging;

    protected override void Start()
    {
        successHandler = FindFirst<LevelSuccessHandler>();
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    protected override void Update()
    {
        if (!isLevelCompleted) HandlePhoneImageRotation();
    }

    private void HandlePhoneImageRotation()
    {
        var pointer = new Vector3(Input.PointerPosition, 0f);
        if (Input.PointerPressed)
        {
            isDragging = true;
            // Starting from the press position keeps the gap between two drags from counting as
            // rotation.
            lastMousePosition = pointer;
        }
        else if (Input.PointerHeld && isDragging)
        {
            // At 0.3 degrees per unit of pointer movement, a full turn takes 1200 units and all
            // seven take 8400.
            var a = (pointer.X - lastMousePosition.X) * 0.3f;
            phoneImage?.Transform.Rotate(-a); // a drag to the right turns it clockwise
            totalRotation += a;
            lastMousePosition = pointer;
            UpdateCounterBasedOnRotation();
        }
        else if (Input.PointerReleased)
        {
            isDragging = false;
        }
    }

    private void UpdateCounterBasedOnRotation()
    {
        // The sign is dropped, so either direction works, and only whole turns count: -800 degrees
        // gives 2.
        var turns = Math.Clamp((int)MathF.Floor(MathF.Abs(totalRotation) / 360f), 0, 7);
        if (turns == currentNumber) return;
        currentNumber = turns;
        UpdateCounterText();
        if (currentNumber == 7 && !isLevelCompleted)
        {
            isLevelCompleted = true;
            successHandler?.HandleSuccess(9);
        }
    }

    private void UpdateCounterText()
    {
        if (counterText != null) counterText.Text = currentNumber.ToString(CultureInfo.InvariantCulture);
    }
}
