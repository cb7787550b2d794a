/*
 * Start sizes the per-icicle arrays to the number of buttons, so one index reaches an icicle's
 * taps, fallen flag, rest position and wobble. Each tap is counted, restarts that icicle's wobble
 * and is checked against its threshold. Reaching it marks the icicle as fallen, disables its
 * button and starts the fall, and the last icicle to go reports the level.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 8: seven icicles hang from the roof; each tap wobbles one, and after enough taps
/// (5 for the first, 10 for the second … 35 for the last) it falls off the screen.</summary>
public sealed class Level8Manager : Component
{
    public Button[] icicleButtons = [];
    public int[] clickThresholds = [5, 10, 15, 20, 25, 30, 35];

    private int[] clickCounts = [];
    private bool[] hasFallen = [];
    private int fallenCount;

    public LevelSuccessHandler? successHandler;

    private RectTransform? canvasRect;

    // Where each icicle hangs at rest, taken once: a wobble that starts while another is still
    // swinging must not take the displaced spot as its rest, or quick taps walk the icicle upwards.
    private Vector3[] restPositions = [];
    private Routine?[] wobbles = [];

    protected override void Start()
    {
        clickCounts = new int[icicleButtons.Length];
        hasFallen = new bool[icicleButtons.Length];
        restPositions = new Vector3[icicleButtons.Length];
        wobbles = new Routine?[icicleButtons.Length];
        if (icicleButtons.Length > 0) canvasRect = NearestCanvas(icicleButtons[0].SceneObject);
        for (var i = 0; i < icicleButtons.Length; i++)
        {
            var index = i;
            restPositions[i] = icicleButtons[i].Transform.LocalPosition;
            icicleButtons[i].OnClick.AddListener(() => OnIcicleClick(index));
        }
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    private static RectTransform? NearestCanvas(SceneObject o)
    {
        // The search begins at the parent, so a canvas on the object itself is not considered.
        for (var p = o.Parent; p != null; p = p.Parent)
            if (p.GetComponent<Canvas>() != null) return p.RectTransform;
        return null;
    }

    private void OnIcicleClick(int index)
    {
        if (hasFallen[index]) return;
        clickCounts[index]++;
        ShakeIcicle(index, clickCounts[index]);
        if (clickCounts[index] >= ThresholdOf(index)) DropIcicle(index);
    }

    /// <summary>
    /// An icicle with no threshold of its own gets the largest int, which in practice keeps it
    /// hanging.
    /// </summary>
    private int ThresholdOf(int index) => index < clickThresholds.Length ? clickThresholds[index] : int.MaxValue;

    private void ShakeIcicle(int index, int clickCount)
    {
        // Every fifth tap swings three times as far. The default thresholds are multiples of 5, so
        // the tap that brings an icicle down is a strong one.
        var intensity = clickCount % 5 == 0 ? 15f : 5f;
        StopRoutine(wobbles[index]);
        wobbles[index] = StartRoutine(Wobble(icicleButtons[index].Transform, restPositions[index], intensity, 0.2f));
    }

    private IEnumerator<Wait> Wobble(Transform icicle, Vector3 rest, float intensity, float duration)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            icicle.LocalPosition = new Vector3(rest.X, rest.Y + intensity * MathF.Sin(20f * elapsed), rest.Z);
            elapsed += Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        // The sine does not end at zero: at 0.2 s it has reached sin(4), about -0.76, so the
        // icicle has to be put back on its rest position.
        icicle.LocalPosition = rest;
    }

    private void DropIcicle(int index)
    {
        hasFallen[index] = true;
        fallenCount++;
        var button = icicleButtons[index];
        button.Interactable = false;
        if (button.RectTransform is { } rect) StartRoutine(Drop(rect));
        // Success is reported as the last icicle starts to fall, without waiting for the 2 s drop.
        if (fallenCount >= icicleButtons.Length) HandleSuccess();
    }

    private IEnumerator<Wait> Drop(RectTransform rect)
    {
        var start = rect.AnchoredPosition;
        // One and a half canvas heights, or screen heights when no canvas was found. With a height
        // of 1000 the icicle is 750 down after 1 s and nears 1500 as it is hidden.
        var fallDistance = 1.5f * (canvasRect?.Size.Y ?? Screen.Height);
        const float duration = 2f;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            rect.AnchoredPosition = new Vector2(start.X, start.Y - MathF.Min(elapsed / duration, 1f) * fallDistance);
            elapsed += Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        rect.SceneObject.SetActive(false);
    }

    private void HandleSuccess()
    {
        Log.Info("All icicles have fallen. Level Complete!");
        successHandler?.HandleSuccess(8);
    }
}
