/*
 * Runs a loop of two alternating phases: StartSequence builds and plays a random sequence, then
 * opens the player's turn, and OnButtonClicked judges each press against it. A finished or failed
 * repetition closes the turn and schedules the next StartSequence, until the score reaches 7. The
 * flag isPlayerTurn separates the phases, and the score sets the next length.
 */
using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 50: the pads play a random sequence and the player repeats it. A right repetition
/// scores a point, a wrong press costs one (never below 0); every new sequence is one pad longer
/// than the score, and a score of 7 finishes the level.</summary>
public sealed class Level50Manager : Component
{
    public ButtonController50[] buttons = [];
    public TextLabel? scoreText;
    public LevelSuccessHandler? successHandler;

    public int score;
    public bool isPlayerTurn;
    public List<int> autoSequence = new();
    public List<int> playerSequence = new();

    // once solved, presses during the success wait neither light a pad nor count
    private bool isLevelCompleted;

    public bool IsPlayerTurn() => isPlayerTurn && !isLevelCompleted;

    protected override void Start()
    {
        UpdateScoreText();
        // Each pad gets this manager before the first sequence starts, since the routine will call
        // on the pads to play.
        foreach (var button in buttons) button.SetManager(this);
        StartRoutine(StartSequence());
        Device.SleepTimeout = Device.NeverSleep;
    }

    private IEnumerator<Wait> StartSequence()
    {
        isPlayerTurn = false;
        yield return Wait.Seconds(1f);
        autoSequence.Clear();
        // Score 0 plays 1 pad and score 3 plays 4. Play stops at score 7, so the longest sequence
        // reached from a score of 0 is 7 pads.
        var length = Math.Clamp(score + 1, 1, 9);
        // Each pad is drawn independently, so the same one may come up several times in a row.
        for (var i = 0; i < length; i++) autoSequence.Add(Random.Range(0, buttons.Length));
        foreach (var index in autoSequence)
        {
            buttons[index].PlayButtonEffect();
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Auto-play: Button {0}", index + 1));
            yield return Wait.Seconds(1f);
        }
        // Reached after the last pad has had its full second, so presses made during playback are
        // not recorded.
        isPlayerTurn = true;
        playerSequence.Clear();
        Log.Info("Player's turn starts.");
    }

    private IEnumerator<Wait> WaitAndStartSequence()
    {
        yield return Wait.Seconds(2.5f);
        StartRoutine(StartSequence());
    }

    public void OnButtonClicked(int buttonIndex)
    {
        if (!isPlayerTurn || isLevelCompleted) return;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Player clicked: Button {0}", buttonIndex + 1));
        playerSequence.Add(buttonIndex);

        // The whole input so far is compared after each press, so a mistake ends the turn at once,
        // not at the end of the sequence.
        if (MatchesSoFar())
        {
            if (playerSequence.Count < autoSequence.Count) return;
            Log.Info("Player completed the sequence!");
            score++;
            UpdateScoreText();
            if (score >= 7)
            {
                CompleteLevel();
                return;
            }
            // Closing the turn here keeps further presses from being judged against the finished
            // sequence while the next one is pending.
            isPlayerTurn = false;
        }
        else
        {
            Log.Info("Player made a mistake!");
            isPlayerTurn = false;
            score = Math.Max(score - 1, 0);
            UpdateScoreText();
        }
        // The 2.5 s here and the 1 s at the head of StartSequence add up to 3.5 s before the next
        // pad plays.
        StartRoutine(WaitAndStartSequence());
    }

    private bool MatchesSoFar()
    {
        // Also keeps the loop below from indexing past the end of autoSequence.
        if (playerSequence.Count > autoSequence.Count) return false;
        for (var i = 0; i < playerSequence.Count; i++)
            if (playerSequence[i] != autoSequence[i]) return false;
        return true;
    }

    private void CompleteLevel()
    {
        isLevelCompleted = true;
        if (successHandler != null) successHandler.HandleSuccess(50);
        else Log.Error("SuccessHandler is not assigned!");
    }

    private void UpdateScoreText()
    {
        if (scoreText != null) scoreText.Text = score.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
