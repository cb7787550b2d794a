/*
 * Turns clicks on seven bars into moves of one lit bar at a time and reads the result as a number.
 * A bar's click arrives at OnBarClicked, which changes bars through SetState; each such call comes
 * back through NotifyBarStateChanged and has the level manager check for success. So checks also
 * run between the two halves of a move.
 */
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>A level-18 digit of seven bars in segment order a to g (top, upper right, lower right,
/// bottom, lower left, upper left, middle). A lit bar is picked up and put down in a dark bar of the
/// same digit; the digit reads 2, 3, 5 or 9, anything else reads -1.</summary>
public sealed class DigitalNumber : Component
{
    /// <summary>
    /// Each of the four patterns lights five bars, this 9 having no bottom bar, so moving a bar can
    /// turn one into another: 9 becomes 3 when the upper left bar goes to the bottom.
    /// </summary>
    private static readonly bool[] Two = [true, true, false, true, true, false, true];
    private static readonly bool[] Three = [true, true, true, true, false, false, true];
    private static readonly bool[] Five = [true, false, true, true, false, true, true];
    private static readonly bool[] Nine = [true, true, true, false, false, true, true];
    private static readonly int[] ReadingOrder = [2, 5, 3, 9];

    public List<DigitalBar> bars = new();
    public int initialNumber = 9;

    private DigitalBar? selectedBar;
    private Level18Manager? levelManager;

    /// <summary>Whether the level manager was found; bars only ask for checks then.</summary>
    internal bool HasLevelManager => levelManager != null;

    protected override void Start()
    {
        // Found before SetNumber, because bars report their changes only once the manager is
        // known.
        levelManager = FindFirst<Level18Manager>();
        if (levelManager == null) Log.Error("Level18Manager가 설정되지 않았습니다.");
        SetNumber(initialNumber);
    }

    public void OnBarClicked(DigitalBar clickedBar)
    {
        if (clickedBar.IsSelected())
        {
            ClearSelectedBar();
        }
        else if (clickedBar.IsOn())
        {
            SetSelectedBar(clickedBar);
        }
        else if (selectedBar != null)
        {
            ActivateSelectedBar(clickedBar);
        }
    }

    public void SetSelectedBar(DigitalBar newBar)
    {
        // The bar picked up earlier lights again first, so at most one is held.
        if (selectedBar != null && selectedBar != newBar) selectedBar.SetState(DigitalBar.BarState.On);
        newBar.SetState(DigitalBar.BarState.Selected);
        selectedBar = newBar;
    }

    public void ClearSelectedBar()
    {
        selectedBar?.SetState(DigitalBar.BarState.On);
        selectedBar = null;
    }

    public void ActivateSelectedBar(DigitalBar clickedBar)
    {
        if (selectedBar == null) return;
        // The held bar already reads as dark, so this step leaves four bars lit and matches no
        // number; only lighting the clicked bar can complete one.
        selectedBar.SetState(DigitalBar.BarState.Off);
        clickedBar.SetState(DigitalBar.BarState.On);
        selectedBar = null;
    }

    public int GetCurrentNumber()
    {
        var state = new bool[7];
        // A picked-up bar counts as dark, and so does a missing one; bars past the seventh are
        // ignored.
        for (var i = 0; i < state.Length && i < bars.Count; i++) state[i] = bars[i] != null && bars[i].IsOn();
        foreach (var n in ReadingOrder)
            if (MatchesPattern(state, GetPatternForNumber(n)!)) return n;
        return -1;
    }

    public void SetNumber(int number)
    {
        var pattern = GetPatternForNumber(number);
        if (pattern == null)
        {
            Log.Error(string.Format("숫자 {0}에 대한 패턴이 정의되지 않았습니다.", number));
            return;
        }
        // Each bar set here triggers its own check, on a digit that is still partly old.
        for (var i = 0; i < bars.Count && i < pattern.Length; i++)
            bars[i]?.SetState(pattern[i] ? DigitalBar.BarState.On : DigitalBar.BarState.Off);
    }

    public void NotifyBarStateChanged() => levelManager?.CheckForSuccess();

    public void DisableBars()
    {
        foreach (var bar in bars) bar?.DisableInteraction();
    }

    private static bool MatchesPattern(bool[] state, bool[] pattern)
    {
        if (state.Length != pattern.Length) return false;
        for (var i = 0; i < state.Length; i++)
            if (state[i] != pattern[i]) return false;
        return true;
    }

    private bool[]? GetPatternForNumber(int number)
    {
        switch (number)
        {
            case 2: return Two;
            case 3: return Three;
            case 5: return Five;
            case 9: return Nine;
            default:
                Log.Error(string.Format("숫자 {0}에 대한 패턴이 정의되지 않았습니다.", number));
                return null;
        }
    }
}
