using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 40: seven bus windows changed by five fixed operations. Once every window is lit
/// the board goes away, the bus rumbles for 3 s, drives off to the right, and the level is solved.</summary>
public sealed class Level40Manager : Component
{
    /// <summary>Windows 1 to 7, left to right.</summary>
    public WindowController[] windows = [];
    public SceneObject? busUI;
    public SceneObject? buttonBoard;

    private bool isComplete;

    protected override void Start() => Device.SleepTimeout = Device.NeverSleep;

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    /// <summary>Toggles the windows with these numbers (1 to 7), in order.</summary>
    public void ToggleWindows(int[] windowIndices)
    {
        if (isComplete) return;
        foreach (var k in windowIndices)
            if (k >= 1 && k <= windows.Length) windows[k - 1].Toggle();
        CheckCompletion();
    }

    /// <summary>Every window takes the state of its left neighbour; the first takes the last's.</summary>
    public void ShiftWindowsRight()
    {
        if (isComplete) return;
        var old = States();
        var n = windows.Length;
        for (var i = 0; i < n; i++) windows[i].SetState(old[(i - 1 + n) % n]);
        CheckCompletion();
    }

    /// <summary>Every window takes the state of its right neighbour; the last takes the first's.</summary>
    public void ShiftWindowsLeft()
    {
        if (isComplete) return;
        var old = States();
        var n = windows.Length;
        for (var i = 0; i < n; i++) windows[i].SetState(old[(i + 1) % n]);
        CheckCompletion();
    }

    /// <summary>Window i takes the old state of window 8 - i.</summary>
    public void MirrorWindows()
    {
        if (isComplete) return;
        var old = States();
        var n = windows.Length;
        for (var i = 0; i < n; i++) windows[i].SetState(old[n - 1 - i]);
        CheckCompletion();
    }

    private bool[] States() => windows.Select(w => w.IsOn()).ToArray();

    private void CheckCompletion()
    {
        if (windows.Length == 0) return;
        foreach (var w in windows)
            if (!w.IsOn()) return;
        StartRoutine(HandleCompletion());
    }

    private IEnumerator<Wait> HandleCompletion()
    {
        isComplete = true;
        Log.Info("All windows are ON! Bus is starting...");
        buttonBoard?.SetActive(false);
        var bus = busUI?.RectTransform;
        var start = bus?.AnchoredPosition ?? Vector2.Zero;

        var engine = busUI?.GetComponent<AudioSource>();
        if (engine?.Clip != null)
        {
            engine.PlaybackPosition = 1f;
            engine.Play();
            StartRoutine(StopEngineAfter(engine, 3f));
        }

        var elapsed = 0f;
        while (elapsed < 3f)
        {
            if (bus != null) bus.AnchoredPosition = new Vector2(start.X, start.Y + MathF.Sin(elapsed * 10f) * 4f);
            elapsed += Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        if (bus != null) bus.AnchoredPosition = start;

        var target = start + new Vector2(1500f, 0f);
        elapsed = 0f;
        while (elapsed < 2f)
        {
            if (bus != null) bus.AnchoredPosition = start + (target - start) * Mathf.Clamp01(elapsed / 2f);
            elapsed += Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        if (bus != null) bus.AnchoredPosition = target;

        yield return Wait.Seconds(2f);
        Log.Info("Level Completed!");
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(40);
    }

    private static IEnumerator<Wait> StopEngineAfter(AudioSource engine, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (engine.IsPlaying) engine.Stop();
    }
}
