/*
 * Pointer events only switch the timer on or off; Update adds up the time, refreshes the counter
 * and ripple, and declares success once holdTime is reached. Every way of letting go passes
 * through StopTimer, which clears the time, so a press can start counting without resetting it.
 * Once isLevelCompleted is set, the pointer handlers and Update return at once, which keeps the
 * final display in place and reports the success a single time.
 */
using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 10: hold the button down for 7 seconds. The counter shows the whole seconds held,
/// a ripple appears after 2 seconds, and letting go or sliding off starts again from 0.</summary>
public sealed class Level10Manager : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public Image? holdImage;
    public Image? rippleImage;
    public TextLabel? timerText;
    public float holdTime = 7f;
    public float rippleStartTime = 2f;

    private float currentHoldTime;
    private bool isLevelCompleted;
    private bool isTimerRunning;
    private LevelSuccessHandler? successHandler;

    protected override void Start()
    {
        successHandler = FindFirst<LevelSuccessHandler>();
        UpdateTimerText(0);
        rippleImage?.SceneObject.SetActive(false);
        Device.SleepTimeout = Device.NeverSleep;
    }

    /// <summary>
    /// The sleep setting belongs to the device rather than the scene, so it has to be handed back
    /// when the level goes away.
    /// </summary>
    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (isLevelCompleted) return;
        isTimerRunning = true;
        Log.Info("Pointer Down: Timer started");
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (isLevelCompleted) return;
        StopTimer();
        Log.Info("Pointer Up: Timer stopped and reset");
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (isLevelCompleted) return;
        // Sliding back on while still pressed does not resume the count; that takes a new pointer
        // down. The pointer up that may follow only repeats the reset.
        StopTimer();
        Log.Info("Pointer Exit: Timer stopped and reset");
    }

    protected override void Update()
    {
        if (isLevelCompleted || !isTimerRunning) return;
        currentHoldTime += Time.DeltaTime;
        UpdateTimerText((int)currentHoldTime);
        UpdateRippleImageState();
        if (currentHoldTime >= holdTime) OnLevelSuccess();
    }

    private void UpdateTimerText(int time)
    {
        // The cast in Update drops the fraction, so 6.9 s shows 6. The upper bound keeps a long
        // frame that overshoots holdTime from showing a higher number.
        if (timerText != null) timerText.Text = Math.Max(0, Math.Min(time, (int)holdTime)).ToString(CultureInfo.InvariantCulture);
    }

    private void UpdateRippleImageState() => rippleImage?.SceneObject.SetActive(rippleStartTime <= currentHoldTime);

    private void StopTimer()
    {
        isTimerRunning = false;
        currentHoldTime = 0f;
        UpdateTimerText(0);
        rippleImage?.SceneObject.SetActive(false);
    }

    private void OnLevelSuccess()
    {
        // Set before the handler is called, so the release that follows cannot reset the counter
        // or hide the ripple.
        isLevelCompleted = true;
        isTimerRunning = false;
        Log.Info("Level Completed!");
        if (timerText != null) timerText.Text = "7";
        rippleImage?.SceneObject.SetActive(true);
        successHandler?.HandleSuccess(10);
    }
}
