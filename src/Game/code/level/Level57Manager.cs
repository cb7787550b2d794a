/*
 * Leads the player through level 57 as a chain of steps, each unlocked by a flag. Update polls the
 * held pointer, finds the object under it and calls that object's handler if its flag is set. The
 * cloud and sun handlers start MoveObject, whose completion callback opens the next step; the
 * curtain opens by the minute angle, and the light switch by the curtain. Update reloads the clock
 * angles from clockMinuteController every frame, so the rotation routines work from start values
 * they saved themselves. The last rotation ends in CompleteLevel.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 57: a wall clock in a room. Push the cloud away and the sun comes out; send the sun
/// up and the clock jumps on; wind the minute hand to 5 o'clock; draw the curtain; switch on the
/// light and the clock runs on to 7, which finishes the level.</summary>
public sealed class Level57Manager : Component
{
    public SceneObject? clockHourHand;
    public SceneObject? clockMinuteHand;
    public SceneObject? curtain;
    public SceneObject? lightSwitch;
    public SceneObject? cloud;
    public SceneObject? sun;
    public SceneObject? background;
    public SceneObject? lightEffect;
    public Sprite? curtainOpenImage;
    public Sprite? curtainFinalImage;
    public Sprite? backgroundChangedImage;
    public ClockMinuteController? clockMinuteController;
    public LevelSuccessHandler? successHandler;

    private bool isCloudMovable = true;
    private bool isSunMovable;
    private bool isCurtainClickable;
    private bool isLightSwitchClickable;
    /// <summary>
    /// True until the closing rotation has reported success; it limits that report to one.
    /// </summary>
    private bool isRotatingClock = true;

    /// <summary>Whether the cloud, then the sun, is the thing to press now.</summary>
    public bool IsCloudMovable => isCloudMovable;

    public bool IsSunMovable => isSunMovable;
    // The cloud and the sun move in their parent's space (the window's sky), so these are local.
    private Vector3 cloudTargetPosition = new(0.531f, -0.314f, 0f);
    /// <summary>
    /// Also the end point for measuring how far the sun travelled, which sets the size of the
    /// clock's jump.
    /// </summary>
    private Vector3 sunTargetPosition = new(0.711f, 0.464f, 0f);
    /// <summary>
    /// Both angles are in degrees and are not wrapped at 360, so they count whole turns: 3 o'clock
    /// is 1080 for the minute hand and 90 for the hour hand.
    /// </summary>
    private float clockMinuteAngle;
    private float clockHourAngle;

    protected override void Start()
    {
        lightEffect?.SetActive(false);
        // The sun and the minute hand cannot be hit until the earlier steps enable their
        // colliders.
        SetColliderEnabled(sun, false);
        SetColliderEnabled(clockMinuteHand, false);
        if (clockMinuteController != null) clockMinuteController.IsMovable = false;
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    protected override void Update()
    {
        if (clockMinuteController != null)
        {
            // The controller's angles replace the local ones each frame. This copies only the
            // numbers; the hands turn when TurnHands is called.
            clockMinuteAngle = clockMinuteController.ClockMinuteAngle;
            clockHourAngle = clockMinuteController.ClockHourAngle;
            // 1800 degrees is five full turns, thus 5 o'clock. The absolute value lets turns in
            // either direction count. This test sits inside the controller check, so without a
            // controller the curtain stays locked.
            if (MathF.Abs(clockMinuteAngle) >= 1800f && !isCurtainClickable)
            {
                isCurtainClickable = true;
                Log.Info("커튼을 클릭할 수 있습니다.");
            }
        }

        // This holds on every frame of a press, not just the first, so a handler may be reached
        // again while the pointer stays down.
        if (!Input.PointerHeld) return;
        var world = Host.ScreenToWorld(Input.PointerPosition);
        var hit = Host.Physics.OverlapPoint(new Vector2(world.X, world.Y));
        if (hit == null) return;
        var target = hit.SceneObject;
        // The flags make the order of the puzzle: an object touched before its turn is ignored.
        if (target == cloud && isCloudMovable) OnCloudClick();
        else if (target == sun && isSunMovable) OnSunClick();
        else if (target == curtain && isCurtainClickable) OnCurtainClick();
        else if (target == lightSwitch && isLightSwitchClickable) OnLightSwitchClick();
    }

    /// <summary>Called by the minute hand after each winding step.</summary>
    public void UpdateAngles(float minuteAngle, float hourAngle)
    {
        // Turns the hands at once, since Update would only copy the angles.
        clockMinuteAngle = minuteAngle;
        clockHourAngle = hourAngle;
        TurnHands();
    }

    private void OnCloudClick()
    {
        Log.Info("구름 클릭! 구름이 이동합니다.");
        // Cleared before the routine starts; otherwise a held pointer would start another move on
        // the next frame.
        isCloudMovable = false;
        if (cloud == null) return;
        StartRoutine(MoveObject(cloud, cloudTargetPosition, 1f, () =>
        {
            Log.Info("구름 이동 완료! 해가 나타납니다.");
            // The sun becomes touchable only after the cloud has arrived, so it cannot be sent up
            // during the cloud's move.
            SetColliderEnabled(sun, true);
            sun?.SetActive(true);
            isSunMovable = true;
        }));
    }

    private void OnSunClick()
    {
        Log.Info("해 클릭! 해가 이동합니다.");
        isSunMovable = false;
        if (sun == null) return;
        // Saved before the move, because afterwards the sun stands on the target and the distance
        // would be 0.
        var start = sun.Transform.LocalPosition;
        StartRoutine(MoveObject(sun, sunTargetPosition, 1f, () =>
        {
            Log.Info("해 이동 완료! 커튼을 클릭할 수 있습니다.");
            RotateClockBySunDistance(Vector3.Distance(start, sunTargetPosition));
            if (clockMinuteController != null) clockMinuteController.IsMovable = true;
            SetColliderEnabled(clockMinuteHand, true);
            SetColliderEnabled(sun, false);
        }));
    }

    /// <summary>
    /// Moves in a straight line in the parent's space, sets the exact target, and only then runs
    /// the callback, which can rely on the object having arrived.
    /// </summary>
    private IEnumerator<Wait> MoveObject(SceneObject obj, Vector3 targetPosition, float duration, Action? onComplete)
    {
        var start = obj.Transform.LocalPosition;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            var t = Math.Clamp(elapsed / duration, 0f, 1f);
            obj.Transform.LocalPosition = start + (targetPosition - start) * t;
            yield return Wait.NextFrame;
        }
        obj.Transform.LocalPosition = targetPosition;
        onComplete?.Invoke();
    }

    private void RotateClockBySunDistance(float movedDistance)
    {
        // A path of 1 unit or more gives the full jump of 1080 and 90 degrees, three hours. A path
        // of 0.5 gives 540 and 45, an hour and a half.
        var d = Math.Clamp(movedDistance, 0f, 1f);
        StartRoutine(RotateClockSmooth2(d * 1080f, d * 90f));
    }

    /// <summary>
    /// Turns the clock to absolute angles within 2 seconds; unlike RotateClockSmooth, it does not
    /// add to the present ones.
    /// </summary>
    private IEnumerator<Wait> RotateClockSmooth2(float targetMinuteAngle, float targetHourAngle)
    {
        // Kept in locals because Update overwrites the fields between frames when there is a
        // controller.
        var initialMinute = clockMinuteAngle;
        var initialHour = clockHourAngle;
        Log.Info($"[Before Rotation] Initial Minute Angle: {initialMinute}, Initial Hour Angle: {initialHour}");
        Log.Info($"[Target Angles] Target Minute Angle: {targetMinuteAngle}, Target Hour Angle: {targetHourAngle}");
        var elapsed = 0f;
        const float duration = 2f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            // fast start, slow finish
            var t = Math.Clamp(MathF.Sin(elapsed / duration * MathF.PI / 2f), 0f, 1f);
            // From 0 to 1080, half the time gives sin(45°), about 0.707, so the hand is already
            // near 764.
            clockMinuteAngle = initialMinute + (targetMinuteAngle - initialMinute) * t;
            clockHourAngle = initialHour + (targetHourAngle - initialHour) * t;
            TurnHands();
            yield return Wait.NextFrame;
        }
        // The last frame may run past the duration, where the sine falls just below 1, so the
        // exact targets are set here.
        clockMinuteAngle = targetMinuteAngle;
        clockHourAngle = targetHourAngle;
        TurnHands();
        Log.Info($"[After Rotation] Final Minute Angle: {clockMinuteAngle}, Final Hour Angle: {clockHourAngle}");
        if (clockMinuteController != null)
        {
            // Hands the result to the controller; without this, the next Update would load its
            // earlier angles and the jump would be lost to later steps.
            clockMinuteController.SetAngles(clockMinuteAngle, clockHourAngle);
            clockMinuteController.IsMovable = true;
        }
        SetColliderEnabled(clockMinuteHand, true);
    }

    private void OnCurtainClick()
    {
        if (!isCurtainClickable) return;
        SetSprite(curtain, curtainOpenImage);
        cloud?.SetActive(false);
        sun?.SetActive(false);
        SetSprite(background, backgroundChangedImage);
        isCurtainClickable = false;
        // The switch answers only after the curtain has been drawn.
        isLightSwitchClickable = true;
        Log.Info("커튼이 열렸습니다.");
    }

    private void OnLightSwitchClick()
    {
        if (!isLightSwitchClickable) return;
        lightEffect?.SetActive(true);
        StartRoutine(RotateClockSmooth(2f, 60f, 4f));
    }

    /// <summary>
    /// Adds to the present angles at an even pace. From 1800 and 150 degrees, 2 turns and 60
    /// degrees lead to 2520 and 210, which is 7 o'clock.
    /// </summary>
    private IEnumerator<Wait> RotateClockSmooth(float minuteTurns, float hourTurns, float duration)
    {
        var initialMinute = clockMinuteAngle;
        var initialHour = clockHourAngle;
        var targetMinute = initialMinute + minuteTurns * 360f;
        var targetHour = initialHour + hourTurns; // in degrees: 60 is two hours
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            var t = Math.Clamp(elapsed / duration, 0f, 1f);
            clockMinuteAngle = initialMinute + (targetMinute - initialMinute) * t;
            clockHourAngle = initialHour + (targetHour - initialHour) * t;
            TurnHands();
            yield return Wait.NextFrame;
        }
        SetSprite(curtain, curtainFinalImage);
        // Leaves the final curtain picture on view for 2 seconds before success is reported.
        yield return Wait.Seconds(2f);
        isLightSwitchClickable = false;
        // The first routine to get here reports success; the flag keeps any later one from doing
        // so again.
        if (isRotatingClock) CompleteLevel();
        isRotatingClock = false;
    }

    private void CompleteLevel()
    {
        Log.Info("Level Completed!");
        successHandler?.HandleSuccess(57);
    }

    private void TurnHands()
    {
        // Stored angles grow as time runs on; the sign is reversed only here, so callers pass them
        // unnegated.
        if (clockMinuteHand != null) clockMinuteHand.Transform.Rotation = -clockMinuteAngle;
        if (clockHourHand != null) clockHourHand.Transform.Rotation = -clockHourAngle;
    }

    /// <summary>
    /// A missing object or collider is passed over silently, as SetSprite does with a missing
    /// renderer.
    /// </summary>
    private static void SetColliderEnabled(SceneObject? obj, bool enabled)
    {
        var collider = obj?.GetComponent<Collider2D>();
        if (collider != null) collider.Enabled = enabled;
    }

    private static void SetSprite(SceneObject? obj, Sprite? sprite)
    {
        var renderer = obj?.GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.Sprite = sprite;
    }
}
