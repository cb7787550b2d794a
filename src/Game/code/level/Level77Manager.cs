/*
 * Block presses arrive through RemoveBlock, which scores them and starts a countdown that holds
 * back the next removal until it ends. Meanwhile Update compares the lucky block's height with the
 * limit every frame and asks for a restart once it is below. The last permitted removal also
 * starts a survival wait that ends in success or failure. Success sets a flag that turns later
 * failures away, while failure reloads the active scene, so nothing here resets the score or the
 * list by hand.
 */
using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 77: a tower with the lucky block on top. The player takes out 7 blocks by pressing
/// them, with a 3-2-1 countdown after each; the lucky block must never drop below
/// <see cref="minHeight"/> (that restarts the level) and must still be up 4 s after the 7th removal.</summary>
public sealed class Level77Manager : Component
{
    public SceneObject? luckyBlock;
    public List<SceneObject> blocks = new();
    public TextLabel? scoreText;
    public TextLabel? countdownText;
    public float minHeight = -3f;
    public AudioSource? blockRemoveSound;
    public int maxRemovableBlocks = 7;

    private int currentScore;
    private bool isCheckingSurvival;
    private bool canRemoveBlock = true;
    private bool isLevelCompleted;

    public int CurrentScore => currentScore;

    public bool CanRemoveBlock => canRemoveBlock;

    public bool IsCheckingSurvival => isCheckingSurvival;

    protected override void Start()
    {
        UpdateScoreText();
        countdownText?.SceneObject.SetActive(false);
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void Update() => CheckLuckyBlockPosition();

    private void CheckLuckyBlockPosition()
    {
        // once solved, the jingle's wait must not be cut short by a restart: the level is won
        if (isLevelCompleted || luckyBlock == null || !luckyBlock.IsAlive()) return;
        if (luckyBlock.Transform.Position.Y < minHeight) LevelFail();
    }

    public void RemoveBlock(SceneObject block)
    {
        // Ignores presses during a countdown, after the last permitted removal, or on an object
        // that is not in the list; a block leaves the list as it scores.
        if (!canRemoveBlock || currentScore >= maxRemovableBlocks || !blocks.Contains(block)) return;
        blocks.Remove(block);
        Destroy(block);
        currentScore++;
        PlaySound();
        UpdateScoreText();
        // With the default of 7, the step from 6 to 7 starts the survival wait alongside the usual
        // countdown.
        if (currentScore >= maxRemovableBlocks && !isCheckingSurvival)
        {
            StartRoutine(CheckLuckyBlockSurvival());
            isCheckingSurvival = true;
        }
        StartRoutine(CountdownBeforeNextBlock());
    }

    public void PlaySound() => blockRemoveSound?.Play();

    public void UpdateScoreText()
    {
        if (scoreText != null) scoreText.Text = currentScore.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator<Wait> CountdownBeforeNextBlock()
    {
        canRemoveBlock = false;
        countdownText?.SceneObject.SetActive(true);
        // Shows 3, 2 and 1 for a second each, so removal opens again after about 3 s.
        for (var n = 3; n >= 1; n--)
        {
            if (countdownText != null) countdownText.Text = n.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(1f);
        }
        countdownText?.SceneObject.SetActive(false);
        canRemoveBlock = true;
    }

    private IEnumerator<Wait> CheckLuckyBlockSurvival()
    {
        yield return Wait.Seconds(4f);
        // A missing or destroyed lucky block fails here, although the per-frame check skips it.
        // Resting exactly on the limit passes: with -3, a height of -3 is still up and -3.1 is
        // not.
        if (luckyBlock != null && luckyBlock.IsAlive() && luckyBlock.Transform.Position.Y >= minHeight) LevelSuccess();
        else LevelFail();
    }

    public void LevelSuccess()
    {
        if (isLevelCompleted) return;
        isLevelCompleted = true;
        Log.Info("Level 77 Complete!");
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(77);
    }

    public void LevelFail()
    {
        if (isLevelCompleted) return;
        Log.Info("Lucky block fell! Restarting level...");
        StartRoutine(RestartLevel());
    }

    private IEnumerator<Wait> RestartLevel()
    {
        yield return Wait.NextFrame;
        Scenes.Load(Scenes.ActiveSceneName);
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
