/*
 * Sweeps a slider back and forth between its limits while isClickingFace is set, a flag that
 * OnFaceClicked raises and OnFaceReleased clears. Update moves the gauge, and the release passes
 * the value reached to Level39Manager.
 */
using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>A plain driver for level 39's wind gauge: it swings while the face is held and hands
/// the value to the level manager on release. No cooldown of its own.</summary>
public sealed class WindGaugeController : Component
{
    public Slider? windGauge;
    public float gaugeSpeed = 50f;

    private bool isClickingFace;
    /// <summary>
    /// Kept across releases, so a hold that ended on the way down starts the next one downwards; at
    /// the minimum that first step turns it up again.
    /// </summary>
    private bool movingUp = true;
    private Level39Manager? levelManager;

    protected override void Start()
    {
        levelManager = FindFirst<Level39Manager>();
        if (levelManager == null) Log.Error("Level39Manager not found!");
    }

    protected override void Update()
    {
        if (isClickingFace) MoveWindGauge();
    }

    private void MoveWindGauge()
    {
        if (windGauge == null) return;
        if (movingUp)
        {
            windGauge.Value += gaugeSpeed * Time.DeltaTime;
            // Compares with >= because a frame's step rarely lands exactly on the limit.
            if (windGauge.Value >= windGauge.MaxValue) movingUp = false;
        }
        else
        {
            windGauge.Value -= gaugeSpeed * Time.DeltaTime;
            if (windGauge.Value <= windGauge.MinValue) movingUp = true;
        }
    }

    public void OnFaceClicked() => isClickingFace = true;

    public void OnFaceReleased()
    {
        isClickingFace = false;
        if (windGauge == null)
        {
            Log.Error("Wind gauge is missing!");
            return;
        }
        // Read before the gauge is reset below, or the manager would judge the minimum value.
        var windValue = windGauge.Value;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Wind Value Released: {0}", windValue));
        levelManager?.CheckWind(windValue);
        windGauge.Value = windGauge.MinValue;
        Log.Info("Wind gauge reset to 0.");
    }
}
