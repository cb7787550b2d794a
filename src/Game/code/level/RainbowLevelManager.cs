using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 6: swap the colours of two buttons by clicking one and then the other until the
/// buttons read red, orange, yellow, green, blue, indigo, violet.</summary>
public sealed class RainbowLevelManager : Component
{
    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    public static readonly Color Orange = new(1f, 0.5f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 235f / 255f, 4f / 255f, 1f);
    public static readonly Color Green = new(0f, 1f, 0f, 1f);
    public static readonly Color Blue = new(0f, 0f, 1f, 1f);
    public static readonly Color Indigo = new(0.29f, 0f, 0.51f, 1f);
    public static readonly Color Violet = new(0.5f, 0f, 0.5f, 1f);

    public Button?[] colorButtons = new Button?[7];

    /// <summary>Replaced by the code's starting order when the scene starts.</summary>
    public Color[] initialColors = new Color[7];

    private Color[] correctOrder = new Color[7];
    private int firstSelectedIndex = -1;
    private bool isLevelCompleted;

    public int currentLevel = 6;

    private LevelSuccessHandler? successHandler;

    protected override void Start()
    {
        successHandler = FindFirst<LevelSuccessHandler>();
        initialColors = [Orange, Indigo, Violet, Green, Red, Yellow, Blue];
        correctOrder = [Red, Orange, Yellow, Green, Blue, Indigo, Violet];
        var count = Math.Min(colorButtons.Length, initialColors.Length);
        for (var i = 0; i < count; i++)
        {
            var button = colorButtons[i];
            if (button == null) continue;
            if (button.Image is { } image) image.Color = initialColors[i];
            var index = i; // each handler keeps its own index
            button.OnClick.AddListener(() => OnButtonClicked(index));
        }
        Device.SleepTimeout = Device.NeverSleep;
    }

    private void OnButtonClicked(int index)
    {
        if (isLevelCompleted) return;
        if (firstSelectedIndex == -1)
        {
            firstSelectedIndex = index;
            return;
        }
        SwapColors(firstSelectedIndex, index);
        firstSelectedIndex = -1;
        CheckForSuccess();
    }

    private void SwapColors(int index1, int index2)
    {
        var a = colorButtons[index1]?.Image;
        var b = colorButtons[index2]?.Image;
        if (a == null || b == null) return;
        (a.Color, b.Color) = (b.Color, a.Color);
    }

    private void CheckForSuccess()
    {
        if (colorButtons.Length < correctOrder.Length) return;
        for (var i = 0; i < correctOrder.Length; i++)
        {
            var image = colorButtons[i]?.Image;
            if (image == null || !SameColor(image.Color, correctOrder[i])) return;
        }
        HandleSuccess();
    }

    // Float colours compared with a tiny tolerance: never through bytes, which would lose the
    // exact values the order is checked against.
    private static bool SameColor(Color x, Color y)
    {
        var d = x - y;
        return d.R * d.R + d.G * d.G + d.B * d.B + d.A * d.A < 1e-10f;
    }

    private void HandleSuccess()
    {
        isLevelCompleted = true;
        successHandler?.HandleSuccess(currentLevel);
        foreach (var b in colorButtons) b?.OnClick.RemoveAllListeners();
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
