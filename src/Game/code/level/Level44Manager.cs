using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 44: frogs on 13 lily pads. A frog jumps over a neighbouring frog onto the empty
/// pad behind it and the frog jumped over leaves; 7 jumps (one frog left) finish the level. The
/// whole level works on the pad buttons.</summary>
public sealed class Level44Manager : Component
{
    public Button[] buttons = [];
    public Sprite? noFrogSprite;
    public Sprite? frogSprite;
    public Sprite? selectedFrogSprite;
    public TextLabel? scoreText;
    public Button? resetButton;

    private int[] buttonStates = [];
    private int selectedButtonIndex = -1;
    private int totalFrogs = 8;
    private Dictionary<int, List<(int over, int to)>> buttonPairs = new();
    private int score;

    /// <summary>Where the frogs start: the two top rows, the middle pad and both pads of the fourth
    /// row. (Frogs on 1, 3, 5, 7, 9, 11, 13 and 2 can never get below two frogs on this board.)</summary>
    public int[] initialFrogPositions = [1, 3, 4, 5, 7, 9, 10, 2];

    protected override void Start()
    {
        buttonStates = new int[buttons.Length];
        InitializeButtonPairs();
        InitializeButtons();
        UpdateScoreText();
        resetButton?.OnClick.AddListener(ResetLevel);
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    /// <summary>The jump table: for a frog on a pad, each (over, to) pair is a jump over one pad onto
    /// another, along the lines of the board; the pairs are tried in this order.</summary>
    private void InitializeButtonPairs()
    {
        buttonPairs = new Dictionary<int, List<(int over, int to)>>
        {
            [1] = [(6, 11), (2, 3), (4, 7)],
            [2] = [(4, 6), (5, 8), (7, 12)],
            [3] = [(2, 1), (5, 7), (8, 13)],
            [4] = [(7, 10)],
            [5] = [(7, 9)],
            [6] = [(4, 2), (7, 8), (9, 12)],
            [7] = [(4, 1), (5, 3), (9, 11), (10, 13)],
            [8] = [(5, 2), (7, 6), (10, 12)],
            [9] = [(7, 5)],
            [10] = [(7, 4)],
            [11] = [(6, 1), (9, 7), (12, 13)],
            [12] = [(9, 6), (7, 2), (10, 8)],
            [13] = [(12, 11), (10, 7), (8, 3)],
        };
    }

    private void InitializeButtons()
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var index = i;
            buttons[i].OnClick.AddListener(() => OnButtonClicked(index));
            SetState(i, 0);
        }
        SetInitialFrogPositions();
    }

    private void SetInitialFrogPositions()
    {
        foreach (var pad in initialFrogPositions)
            if (pad >= 1 && pad <= buttons.Length) SetState(pad - 1, 1);
    }

    public void OnButtonClicked(int index)
    {
        if (score == 7) return;
        switch (buttonStates[index])
        {
            case 0:
                if (selectedButtonIndex != -1) CheckSpecialPairs(selectedButtonIndex, index);
                break;
            case 2:
                DeselectButton(index);
                break;
            case 1:
                if (selectedButtonIndex == -1) SelectButton(index);
                else SwapSelection(index);
                break;
        }
        UpdateScoreText();
    }

    private void SelectButton(int index)
    {
        SetState(index, 2);
        selectedButtonIndex = index;
    }

    private void DeselectButton(int index)
    {
        selectedButtonIndex = -1;
        SetState(index, 1);
    }

    private void SwapSelection(int newIndex)
    {
        SetState(selectedButtonIndex, 1);
        SetState(newIndex, 2);
        selectedButtonIndex = newIndex;
    }

    private void CheckSpecialPairs(int selectedIndex, int emptyIndex)
    {
        if (!buttonPairs.TryGetValue(selectedIndex + 1, out var pairs)) return;
        foreach (var (over, to) in pairs)
        {
            if (buttonStates[selectedIndex] == 2 && StateOfPad(over) == 1 && to == emptyIndex + 1 && buttonStates[emptyIndex] == 0)
            {
                ExecuteSpecialRule(selectedIndex, over - 1, emptyIndex);
                return;
            }
        }
    }

    /// <summary>The state of a pad by its number; a pad the scene lacks counts as empty.</summary>
    private int StateOfPad(int pad) => pad >= 1 && pad <= buttonStates.Length ? buttonStates[pad - 1] : 0;

    private void ExecuteSpecialRule(int selectedIndex, int a, int b)
    {
        SetState(selectedIndex, 0);
        SetState(a, 0);
        SetState(b, 2);
        score++;
        selectedButtonIndex = b;
        totalFrogs--;
    }

    private void SetState(int index, int state)
    {
        buttonStates[index] = state;
        var image = buttons[index].Image;
        if (image != null) image.Sprite = state switch { 0 => noFrogSprite, 1 => frogSprite, _ => selectedFrogSprite };
    }

    private void UpdateScoreText()
    {
        if (scoreText != null) scoreText.Text = score.ToString(CultureInfo.InvariantCulture);
        if (score == 7) CompleteGame();
    }

    private void CompleteGame()
    {
        foreach (var button in buttons) button.Interactable = false;
        StartRoutine(HandleSuccess());
    }

    private IEnumerator<Wait> HandleSuccess()
    {
        yield return Wait.Seconds(0.5f);
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(44);
    }

    public void ResetLevel()
    {
        score = 0;
        selectedButtonIndex = -1;
        totalFrogs = 8;
        for (var i = 0; i < buttons.Length; i++)
        {
            SetState(i, 0);
            buttons[i].OnClick.RemoveAllListeners();
            var index = i;
            buttons[i].OnClick.AddListener(() => OnButtonClicked(index));
        }
        SetInitialFrogPositions();
        UpdateScoreText();
        Log.Info("Level has been reset.");
    }
}
