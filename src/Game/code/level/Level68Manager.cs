using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 68: seven segment buttons form one digit. Pressing a segment lights it or puts
/// it out; a label shows the digit the lit segments make ("X" for none). Making a 7 finishes the
/// level. Segments 0 to 3 are the verticals (upper left, upper right, lower left, lower right),
/// 4 to 6 the horizontals (top, middle, bottom).</summary>
public sealed class Level68Manager : Component
{
    public const int SegmentCount = 7;

    /// <summary>The lit segments of each digit, "0" to "9". This game's 6 has no top bar and its
    /// 9 no bottom bar.</summary>
    private static readonly (string digit, int[] segments)[] patterns =
    [
        ("0", [0, 1, 2, 3, 4, 6]),
        ("1", [1, 3]),
        ("2", [1, 2, 4, 5, 6]),
        ("3", [1, 3, 4, 5, 6]),
        ("4", [0, 1, 3, 5]),
        ("5", [0, 3, 4, 5, 6]),
        ("6", [0, 2, 3, 5, 6]),
        ("7", [1, 3, 4]),
        ("8", [0, 1, 2, 3, 4, 5, 6]),
        ("9", [0, 1, 3, 4, 5]),
    ];

    public Button[] buttons = [];
    public Sprite? onSprite_A;
    public Sprite? offSprite_A;
    public Sprite? onSprite_B;
    public Sprite? offSprite_B;
    public TextLabel? displayText;
    public LevelSuccessHandler? successHandler;

    private readonly bool[] isOn = new bool[SegmentCount];

    public bool IsOn(int index) => isOn[index];

    protected override void Start()
    {
        for (var i = 0; i < buttons.Length && i < SegmentCount; i++)
        {
            var index = i;
            buttons[i].OnClick.AddListener(() => ToggleButton(index));
            SetButtonImage(i);
        }
        UpdateDisplayText();
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    public void ToggleButton(int index)
    {
        if (!IsGameActive() || index < 0 || index >= SegmentCount) return;
        isOn[index] = !isOn[index];
        SetButtonImage(index);
        UpdateDisplayText();
    }

    public void SetButtonImage(int index)
    {
        if (index < 0 || index >= buttons.Length) return;
        var image = buttons[index].Image;
        if (image == null) return;
        image.Sprite = index < 4
            ? (isOn[index] ? onSprite_A : offSprite_A)
            : (isOn[index] ? onSprite_B : offSprite_B);
    }

    public void UpdateDisplayText()
    {
        var number = GetMatchingNumber();
        if (displayText != null) displayText.Text = number;
        if (number == "7") HandleSuccess();
    }

    /// <summary>The first digit whose pattern the lit segments match exactly, or "X".</summary>
    public string GetMatchingNumber()
    {
        foreach (var (digit, segments) in patterns)
            if (CheckPattern(segments)) return digit;
        return "X";
    }

    /// <summary>Every listed segment is lit and no other is.</summary>
    public bool CheckPattern(int[] indices)
    {
        for (var i = 0; i < SegmentCount; i++)
            if (isOn[i] != indices.Contains(i)) return false;
        return true;
    }

    /// <summary>Playing until the label shows 7.</summary>
    public bool IsGameActive() => displayText == null ? GetMatchingNumber() != "7" : displayText.Text != "7";

    public void HandleSuccess()
    {
        Log.Info("?? Level 68 성공!");
        foreach (var button in buttons) button.Interactable = false;
        successHandler?.HandleSuccess(68);
    }
}
