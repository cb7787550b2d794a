/*
 * Start ties each button to its group number, and every press goes through ModifyValue, which
 * changes one counter, rewrites the labels and tests all the values. The arrays are matched by
 * index and may be shorter than three or hold empty slots, which are skipped. Reaching the goal
 * sets a completion flag that stops further changes, then locks the buttons, swaps the picture and
 * reports the level.
 */
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 82: three counters, each with a plus and a minus button of its own step sizes;
/// when all three show 7 the new airport appears and the level is finished.</summary>
public sealed class Level82Manager : Component
{
    public TextLabel?[] groupTexts = new TextLabel?[3];
    public Button?[] increaseButtons = new Button?[3];
    public Button?[] decreaseButtons = new Button?[3];
    public Image? backgroundImage;
    public Sprite? newAirportImage;
    public LevelSuccessHandler2? successHandler;
    public int[] groupValues = [1, 1, 1];
    public bool isLevelComplete;

    /// <summary>What each group's plus adds and its minus takes away.</summary>
    private static readonly (int plus, int minus)[] Steps = [(4, 3), (10, 7), (7, 5)];

    protected override void Start()
    {
        if (successHandler == null) successHandler = FindFirst<LevelSuccessHandler2>();
        if (successHandler == null) Log.Error("LevelSuccessHandler2 is not assigned or cannot be found in the scene!");
        for (var i = 0; i < 3; i++)
        {
            // Each listener needs its own copy: the loop has a single i, which would be 3 for all
            // of them by the time a button is pressed.
            var group = i;
            if (i < increaseButtons.Length && increaseButtons[i] != null)
                increaseButtons[i]!.OnClick.AddListener(() => ModifyValue(group, true));
            if (i < decreaseButtons.Length && decreaseButtons[i] != null)
                decreaseButtons[i]!.OnClick.AddListener(() => ModifyValue(group, false));
        }
        UpdateTexts();
    }

    public void ModifyValue(int groupIndex, bool isIncrease)
    {
        if (isLevelComplete) return;
        // From 1, the first group reaches 7 with three plus and two minus (1 + 12 - 6), the second
        // with two of each (1 + 20 - 14), the third with three of each (1 + 21 - 15).
        if (groupIndex >= 0 && groupIndex < Steps.Length && groupIndex < groupValues.Length)
            groupValues[groupIndex] += isIncrease ? Steps[groupIndex].plus : -Steps[groupIndex].minus;
        UpdateTexts();
        CheckSuccess();
    }

    public void UpdateTexts()
    {
        for (var i = 0; i < groupTexts.Length && i < groupValues.Length; i++)
            if (groupTexts[i] != null) groupTexts[i]!.Text = groupValues[i].ToString();
    }

    public void CheckSuccess()
    {
        // One value other than 7 is enough to keep the level open, so a counter that has reached 7
        // must stay there while the others are worked on.
        foreach (var v in groupValues)
            if (v != 7) return;
        OnSuccess();
    }

    public void OnSuccess()
    {
        if (isLevelComplete) return;
        isLevelComplete = true;
        Log.Info("Level Completed!");
        // The buttons lock and the picture changes even when there is no handler to report to.
        foreach (var b in increaseButtons) if (b != null) b.Interactable = false;
        foreach (var b in decreaseButtons) if (b != null) b.Interactable = false;
        if (backgroundImage != null && newAirportImage != null) backgroundImage.Sprite = newAirportImage;
        if (successHandler == null) Log.Warning("SuccessHandler is not assigned!");
        else successHandler.HandleSuccess(82);
    }
}
