using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 52: a garden of 29 cells. Tapping an empty cell plants the next flower, which
/// covers its own cell and every free neighbour; tapping a covered cell digs up the whole flower
/// that covers it. The level is solved when no cell is left empty.</summary>
public sealed class Level52Manager : Component
{
    /// <summary>How many cells the garden has.</summary>
    public const int CellCount = 29;

    public Button[] buttons = [];
    public Sprite? emptyImage;
    public Sprite?[] flowerImages = [];
    public LevelSuccessHandler? successHandler;

    // The garden, row by row (-1 where there is no cell):
    //  .  .  .  0  1  .
    //  2  3  4  5  6  .
    //  7  8  9 10 11 12
    // 13 14 15 16 17 18
    // 19 20 21 22 23 24
    //  .  . 25 26 27 28
    private static readonly int[,] Garden =
    {
        { -1, -1, -1, 0, 1, -1 },
        { 2, 3, 4, 5, 6, -1 },
        { 7, 8, 9, 10, 11, 12 },
        { 13, 14, 15, 16, 17, 18 },
        { 19, 20, 21, 22, 23, 24 },
        { -1, -1, 25, 26, 27, 28 },
    };

    private readonly Dictionary<int, List<int>> buttonConnections = new();
    private readonly Dictionary<int, int> buttonFlowerMap = new();
    private readonly HashSet<int> placedFlowers = [];
    private int nextFlowerIndex;
    private bool isLevelCompleted;

    /// <summary>The neighbours of a cell (above, left, right, below), in increasing cell number.</summary>
    public IReadOnlyList<int> Neighbours(int cell) => buttonConnections.TryGetValue(cell, out var list) ? list : [];

    /// <summary>The flower that covers a cell, or -1 when it is empty.</summary>
    public int FlowerAt(int cell) => buttonFlowerMap.TryGetValue(cell, out var f) ? f : -1;

    /// <summary>The flower the next tap on an empty cell plants.</summary>
    public int NextFlowerIndex => nextFlowerIndex;

    /// <summary>Where a cell sits on the garden map: row from the top, column from the left.</summary>
    public static (int Row, int Column) CellPosition(int cell)
    {
        for (var r = 0; r < Garden.GetLength(0); r++)
            for (var c = 0; c < Garden.GetLength(1); c++)
                if (Garden[r, c] == cell) return (r, c);
        throw new ArgumentOutOfRangeException(nameof(cell));
    }

    protected override void Start()
    {
        InitializeConnections();
        InitializeButtons();
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    private void InitializeConnections()
    {
        buttonConnections.Clear();
        int At(int r, int c) =>
            r >= 0 && r < Garden.GetLength(0) && c >= 0 && c < Garden.GetLength(1) ? Garden[r, c] : -1;
        for (var r = 0; r < Garden.GetLength(0); r++)
        {
            for (var c = 0; c < Garden.GetLength(1); c++)
            {
                var cell = Garden[r, c];
                if (cell < 0) continue;
                var list = new List<int> { At(r - 1, c), At(r, c - 1), At(r, c + 1), At(r + 1, c) };
                list.RemoveAll(n => n < 0);
                list.Sort();
                buttonConnections[cell] = list;
            }
        }
    }

    private void InitializeButtons()
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var index = i; // each handler keeps its own cell number
            buttons[i].OnClick.AddListener(() => OnButtonClick(index));
            buttonFlowerMap[i] = -1;
            SetImage(i, emptyImage);
        }
    }

    public void OnButtonClick(int buttonIndex)
    {
        if (isLevelCompleted) return;
        if (!buttonFlowerMap.TryGetValue(buttonIndex, out var flower)) return;
        if (flower == -1)
        {
            if (placedFlowers.Count >= flowerImages.Length) return;
            PlaceFlower(buttonIndex);
        }
        else
        {
            RemoveFlower(flower);
        }
        CheckWinCondition();
    }

    private void PlaceFlower(int buttonIndex)
    {
        var f = nextFlowerIndex;
        if (f >= flowerImages.Length) return;
        Cover(buttonIndex, f);
        foreach (var neighbour in Neighbours(buttonIndex)) Cover(neighbour, f);
        placedFlowers.Add(f);
        UpdateNextFlowerIndex();
    }

    private void Cover(int cell, int flower)
    {
        if (!buttonFlowerMap.TryGetValue(cell, out var current) || current != -1) return;
        buttonFlowerMap[cell] = flower;
        SetImage(cell, flowerImages[flower]);
    }

    private void RemoveFlower(int flowerType)
    {
        foreach (var cell in buttonFlowerMap.Where(p => p.Value == flowerType).Select(p => p.Key).ToList())
        {
            buttonFlowerMap[cell] = -1;
            SetImage(cell, emptyImage);
        }
        placedFlowers.Remove(flowerType);
        UpdateNextFlowerIndex();
    }

    private void UpdateNextFlowerIndex()
    {
        for (var f = 0; f < flowerImages.Length; f++)
        {
            if (placedFlowers.Contains(f)) continue;
            nextFlowerIndex = f;
            return;
        }
    }

    private void CheckWinCondition()
    {
        if (buttonFlowerMap.Values.Any(f => f == -1)) return;
        isLevelCompleted = true;
        foreach (var button in buttons) button.Interactable = false;
        if (successHandler != null) successHandler.HandleSuccess(52);
        else Log.Warning("?? 성공 핸들러가 설정되지 않았습니다.");
    }

    private void SetImage(int cell, Sprite? sprite)
    {
        if (cell < 0 || cell >= buttons.Length) return;
        if (buttons[cell].Image is { } image) image.Sprite = sprite;
    }
}
