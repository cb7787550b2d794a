using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 47: a 4 by 4 grid of white cells and 7 brushes, one for each column and one for
/// each of the lower three rows. A tap switches a brush to its next colour and paints its whole line,
/// so a cell shows the colour of the last brush that crossed it. The level is solved when the grid
/// shows the rainbow pattern.</summary>
public sealed class Level47Manager : Component
{
    public Button[] colorButtons = [];
    public Button[] brushButtons = [];
    public Sprite[] brushImages = [];
    public Color32[] brushColors = [];
    public LevelSuccessHandler? successHandler;

    public int[] brushIndices = [];
    public Dictionary<int, List<int>> brushMappings = new();
    public Color32[] targetColors = [];
    public Color32[] currentColors = [];
    public bool isLevelCompleted;

    private static readonly Color32 Violet = new(128, 0, 128, 255);
    private static readonly Color32 Orange = new(255, 128, 0, 255);
    private static readonly Color32 Blue = new(0, 0, 255, 255);
    private static readonly Color32 Yellow = new(255, 235, 4, 255);
    private static readonly Color32 Green = new(0, 255, 0, 255);
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Indigo = new(75, 0, 130, 255);

    /// <summary>The pattern the grid must show, cell by cell from the top row.</summary>
    public static IReadOnlyList<Color32> Pattern { get; } =
    [
        Violet, Orange, Blue, Yellow,
        Green, Orange, Blue, Yellow,
        Red, Red, Red, Yellow,
        Indigo, Indigo, Blue, Yellow,
    ];

    protected override void Start()
    {
        InitializeBrushMappings();
        InitializeButtons();
        InitializeTargetColors();
        Device.SleepTimeout = Device.NeverSleep;
    }

    private void InitializeBrushMappings()
    {
        brushMappings = new Dictionary<int, List<int>>
        {
            [0] = [0, 4, 8, 12],
            [1] = [1, 5, 9, 13],
            [2] = [2, 6, 10, 14],
            [3] = [3, 7, 11, 15],
            [4] = [12, 13, 14, 15],
            [5] = [8, 9, 10, 11],
            [6] = [4, 5, 6, 7],
        };
    }

    private void InitializeButtons()
    {
        brushIndices = new int[brushButtons.Length];
        currentColors = new Color32[colorButtons.Length];
        for (var i = 0; i < brushButtons.Length; i++)
        {
            var brush = i;
            brushButtons[i].OnClick.AddListener(() => OnBrushButtonClicked(brush));
            if (brushButtons[i].Image is { } image && brushImages.Length > 0) image.Sprite = brushImages[0];
        }
        for (var i = 0; i < colorButtons.Length; i++)
        {
            if (colorButtons[i].Image is { } image) image.Color = Color32.White;
            currentColors[i] = Color32.White;
        }
    }

    private void InitializeTargetColors() => targetColors = Pattern.ToArray();

    public void OnBrushButtonClicked(int brushIndex)
    {
        brushIndices[brushIndex] = (brushIndices[brushIndex] + 1) % brushImages.Length;
        var index = brushIndices[brushIndex];
        if (brushButtons[brushIndex].Image is { } brushImage) brushImage.Sprite = brushImages[index];
        if (brushMappings.TryGetValue(brushIndex, out var cells))
        {
            foreach (var cell in cells)
            {
                var paint = brushColors[index];
                if (colorButtons[cell].Image is { } image) image.Color = paint;
                currentColors[cell] = paint;
            }
        }
        CheckLevelSuccess();
    }

    private void CheckLevelSuccess()
    {
        if (isLevelCompleted) return;
        for (var i = 0; i < currentColors.Length; i++)
            if (i >= targetColors.Length || currentColors[i] != targetColors[i]) return;
        isLevelCompleted = true;
        Log.Info("Level Completed!");
        foreach (var brush in brushButtons) brush.Interactable = false;
        successHandler?.HandleSuccess(47);
    }

    /// <summary>Exact equality of all four channels.</summary>
    public static bool ColorsAreEqual(Color32 color1, Color32 color2) => color1 == color2;

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
