/*
 * Turns a press and release of the face into one blow at the current petal. OnFaceClicked only
 * raises a flag, and Update then moves the gauge frame by frame until OnFaceReleased reads it. The
 * reading goes to CheckWind, where the petal's own controller decides between a shake and
 * DropPetal, which advances the shared petal index and ends the level after the last one. Two
 * flags, one for the rest period and one for completion, make both face handlers ignore input.
 */
using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 39: holding the face swings the wind gauge up and down; letting go blows with the
/// strength it shows. A strong enough blow takes the next petal off, a weaker one only shakes it.
/// After every blow the face rests for a while. The last petal down solves the level.</summary>
public sealed class Level39Manager : Component
{
    /// <summary>The petals in the order they come off; each carries a <see cref="PetalController"/>.</summary>
    public SceneObject[] flowerPetals = [];
    public Slider? windGauge;
    public Image? faceImage;
    public Sprite? normalFace;
    public Sprite? blowingFace;
    /// <summary>
    /// Gauge units per second, not per frame: at 50, a gauge running from 0 to 100 would take 2 s
    /// for one sweep.
    /// </summary>
    public float gaugeSpeed = 50f;
    public float clickCooldown = 2f;

    /// <summary>
    /// Index of the next petal to blow at; it only grows, and equals the array length once the last
    /// petal is down.
    /// </summary>
    private int currentPetalIndex;
    private bool isClickingFace;
    private bool movingUp = true;
    private bool isLevelCompleted;
    private bool isClickable = true;

    protected override void Start() => Device.SleepTimeout = Device.NeverSleep;

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    protected override void Update()
    {
        if (isClickingFace && !isLevelCompleted) MoveWindGauge();
    }

    private void MoveWindGauge()
    {
        if (windGauge == null) return;
        // The direction outlives a release. If the face was let go on the way down, the next hold
        // starts with one downward step at the minimum, which flips the direction to up.
        if (movingUp)
        {
            windGauge.Value += gaugeSpeed * Time.DeltaTime;
            if (windGauge.Value >= windGauge.MaxValue) movingUp = false;
        }
        else
        {
            windGauge.Value -= gaugeSpeed * Time.DeltaTime;
            if (windGauge.Value <= windGauge.MinValue) movingUp = true;
        }
    }

    public void OnFaceClicked()
    {
        if (isLevelCompleted || !isClickable) return;
        isClickingFace = true;
        if (faceImage != null) faceImage.Sprite = blowingFace;
        Log.Info("Face clicked: Changing to blowingFace.");
    }

    public void OnFaceReleased()
    {
        if (isLevelCompleted || !isClickable) return;
        isClickingFace = false;
        if (faceImage != null) faceImage.Sprite = normalFace;
        // Read before ResetWindGauge below, which would otherwise wipe the strength of this blow.
        // Without a gauge the blow counts as 0.
        var windValue = windGauge?.Value ?? 0f;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Wind Value Released: {0}", windValue));
        CheckWind(windValue);
        ResetWindGauge();
        StartRoutine(DisableClickTemporarily(clickCooldown));
    }

    private void ResetWindGauge()
    {
        if (windGauge == null)
        {
            Log.Error("Wind gauge is missing!");
            return;
        }
        windGauge.Value = windGauge.MinValue;
        Log.Info("Wind gauge reset to 0.");
    }

    private IEnumerator<Wait> DisableClickTemporarily(float seconds)
    {
        // Both face handlers test this flag, so presses and releases during the wait change
        // nothing.
        isClickable = false;
        Log.Info("Face click disabled.");
        yield return Wait.Seconds(seconds);
        isClickable = true;
        Log.Info("Face click enabled.");
    }

    /// <summary>Tests one blow against the next petal: strong enough drops it, else it shakes.</summary>
    public void CheckWind(float windValue)
    {
        if (currentPetalIndex >= flowerPetals.Length)
        {
            Log.Info("All petals have fallen.");
            return;
        }
        var petal = flowerPetals[currentPetalIndex]?.GetComponent<PetalController>();
        if (petal == null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "PetalController missing on petal {0}", currentPetalIndex));
            return;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Checking wind value: {0} against required wind: {1}", windValue, petal.requiredWind));
        if (petal.IsBlownOffBy(windValue))
        {
            DropPetal();
        }
        else
        {
            petal.Shake();
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Wind too low to drop petal {0}. Shaking instead.", currentPetalIndex));
        }
    }

    private void DropPetal()
    {
        if (currentPetalIndex >= flowerPetals.Length) return;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Dropping petal {0}", currentPetalIndex));
        var petal = flowerPetals[currentPetalIndex]?.GetComponent<PetalController>();
        if (petal != null) petal.Fall();
        else Log.Error("PetalController is missing on flower petal object!");
        // Advance first, then compare: with 3 petals the third drop moves the index from 2 to 3,
        // which equals the length and completes the level.
        currentPetalIndex++;
        if (currentPetalIndex >= flowerPetals.Length) HandleSuccess();
    }

    private void HandleSuccess()
    {
        Log.Info("Level Completed!");
        // Stops the gauge and blocks further blows, so success is reported once.
        isLevelCompleted = true;
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(39);
    }
}
