/*
 * Turns strong device movement into falling leaves. Update polls the acceleration until the level
 * is completed; each frame of hard shaking adds to a running total, and CheckLeafFall drops leaves
 * in array order as the total reaches their thresholds. Clicks on leaves and branch take a
 * separate path that only plays animations and never touches the total.
 */
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 13: shaking the phone builds up a score; each time it passes the next of 7
/// thresholds the next leaf falls off the branch. 5 seconds after the 7th leaf the level is done.
/// Taps on the leaves only make them quiver.</summary>
public sealed class Level13Manager : Component
{
    public SceneObject? treeBranch;
    public SceneObject[] leaves = [];

    private int fallenLeavesCount;
    private int totalShakingIntensity;
    private readonly int[] thresholds = [90, 180, 270, 360, 450, 540, 630];
    private bool levelCompleted;
    private int[] leafClickCounts = [];

    public LevelSuccessHandler? successHandler;

    protected override void Start()
    {
        leafClickCounts = new int[leaves.Length];
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    protected override void Update()
    {
        if (!levelCompleted) DetectShake();
    }

    private void DetectShake()
    {
        var a = Input.Acceleration;
        // Compares squared lengths, so 6.25 means an acceleration above 2.5. Each such frame adds
        // 10: nine of them reach the first threshold of 90, and 63 reach the last.
        if (a.X * a.X + a.Y * a.Y + a.Z * a.Z > 6.25f)
        {
            totalShakingIntensity += 10;
            CheckLeafFall();
        }
    }

    private void CheckLeafFall()
    {
        // The count advances even when there is no leaf at that index, so a scene with fewer than
        // seven leaves can still be completed.
        while (fallenLeavesCount < thresholds.Length && totalShakingIntensity >= thresholds[fallenLeavesCount])
        {
            if (fallenLeavesCount < leaves.Length) leaves[fallenLeavesCount].GetComponent<LeafFall>()?.Fall();
            fallenLeavesCount++;
        }
        CheckSuccessCondition();
    }

    private void CheckSuccessCondition()
    {
        if (fallenLeavesCount >= 7 && !levelCompleted)
        {
            // Set before the delay starts, which stops Update from detecting shakes and keeps a
            // second success call from being scheduled.
            levelCompleted = true;
            Invoke(nameof(OnPuzzleSuccess), 5f);
        }
    }

    private void OnPuzzleSuccess()
    {
        Log.Info("You solved the puzzle!");
        if (successHandler != null) successHandler.HandleSuccess(13);
        else Log.Warning("Success Handler not found!");
    }

    public void OnLeafClick(SceneObject leaf)
    {
        if (levelCompleted) return;
        var index = Array.IndexOf(leaves, leaf);
        if (index < 0) return;
        leafClickCounts[index]++;
        // Strength grows by a tenth per click on the same leaf: the third click gives 0.3, the
        // tenth and later ones 1.
        leaf.GetComponent<LeafShake>()?.Shake(Math.Clamp(leafClickCounts[index] / 10f, 0.1f, 1f), 0.5f);
    }

    public void OnBranchClick()
    {
        if (levelCompleted) return;
        TriggerShake(treeBranch);
        foreach (var leaf in leaves) TriggerShake(leaf);
    }

    private static void TriggerShake(SceneObject? target) => target?.GetComponent<Animator>()?.SetTrigger("Shake");
}
