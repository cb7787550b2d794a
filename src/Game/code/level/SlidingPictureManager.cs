using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The 3 by 3 sliding picture puzzle of levels 65 and 86. Eight picture pieces and one
/// empty cell; pressing a piece next to the empty cell slides it there. Solved when the pieces stand
/// in order with the empty cell at the bottom right. The two levels differ only in their number,
/// their success handler and whether they keep the screen awake.</summary>
public abstract class SlidingPictureManager : Component
{
    public const int Size = 3;
    public const int CellCount = Size * Size;

    /// <summary>The cells, in cell order (row by row from the top left).</summary>
    public Button[] puzzleTiles = [];

    /// <summary>The picture pieces in solved order: piece k belongs in cell k.</summary>
    public Sprite[] tileImages = [];

    public Sprite? emptyTile;

    private Sprite?[] currentOrder = [];
    private int emptyIndex;
    private Action<int>? successHandler;

    /// <summary>What each cell shows now.</summary>
    public IReadOnlyList<Sprite?> CurrentOrder => currentOrder;

    public int EmptyIndex => emptyIndex;

    protected abstract int LevelNumber { get; }

    /// <summary>Levels of the first series keep the screen awake while they are played.</summary>
    protected abstract bool KeepsScreenAwake { get; }

    /// <summary>The scene's success handler, searched when the scene starts.</summary>
    protected abstract Action<int>? FindSuccessHandler();

    protected override void Start()
    {
        Log.Info(Format("puzzleTiles.Length: {0}", puzzleTiles.Length));
        Log.Info(Format("tileImages.Length: {0}", tileImages.Length));
        successHandler = FindSuccessHandler();
        currentOrder = new Sprite?[puzzleTiles.Length];
        InitializeTiles();
        for (var i = 0; i < puzzleTiles.Length; i++)
        {
            var cell = i;
            puzzleTiles[i].OnClick.AddListener(() => OnTileClick(cell));
        }
        ShuffleTiles();
        UpdateTileImages();
        if (KeepsScreenAwake) Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy()
    {
        if (KeepsScreenAwake) Device.SleepTimeout = Device.SystemSetting;
    }

    private void InitializeTiles()
    {
        if (currentOrder.Length > 0) currentOrder[0] = emptyTile;
        for (var k = 1; k < currentOrder.Length; k++)
            currentOrder[k] = k - 1 < tileImages.Length ? tileImages[k - 1] : null;
        emptyIndex = 0;
        Log.Info("Tiles Initialized: Empty image set to button 0.");
    }

    public void OnTileClick(int index)
    {
        Log.Info(Format("Button {0} clicked!", index));
        if (IsAdjacent(index, emptyIndex))
        {
            Log.Info(Format("Swapping Button {0} with Empty Button {1}", index, emptyIndex));
            SwapTiles(index, emptyIndex);
            UpdateTileImages();
            if (IsPuzzleComplete())
            {
                Log.Info("Puzzle Complete!");
                OnPuzzleSuccess();
            }
        }
        else
        {
            Log.Info("Clicked button is not adjacent to the empty tile.");
        }
    }

    /// <summary>Whether two cells share a side.</summary>
    public static bool IsAdjacent(int index1, int index2)
    {
        var rows = Math.Abs(index1 / Size - index2 / Size);
        var columns = Math.Abs(index1 % Size - index2 % Size);
        return rows + columns == 1;
    }

    public void SwapTiles(int tileIndex, int emptyTileIndex)
    {
        Log.Info(Format("Before Swap: Button {0} = {1}, Button {2} = {3}",
            tileIndex, NameOf(currentOrder[tileIndex]), emptyTileIndex, NameOf(currentOrder[emptyTileIndex])));
        (currentOrder[tileIndex], currentOrder[emptyTileIndex]) = (currentOrder[emptyTileIndex], currentOrder[tileIndex]);
        emptyIndex = tileIndex;
        Log.Info(Format("After Swap: Button {0} = {1}, Button {2} = {3}",
            tileIndex, NameOf(currentOrder[tileIndex]), emptyTileIndex, NameOf(currentOrder[emptyTileIndex])));
    }

    /// <summary>Cells 0 to 7 show pieces 0 to 7 and the last cell is empty.</summary>
    public bool IsPuzzleComplete()
    {
        if (currentOrder.Length == 0) return false;
        for (var i = 0; i < currentOrder.Length - 1; i++)
            if (i >= tileImages.Length || currentOrder[i] != tileImages[i]) return false;
        return currentOrder[^1] == emptyTile;
    }

    /// <summary>Even number of out-of-order piece pairs (the empty cell left out): on a board of
    /// odd width that is exactly the set of positions that can be solved.</summary>
    public bool IsSolvable()
    {
        var inversions = 0;
        for (var a = 0; a < currentOrder.Length; a++)
        {
            var first = GetTileIndex(currentOrder[a]);
            if (first < 0) continue;
            for (var b = a + 1; b < currentOrder.Length; b++)
            {
                var second = GetTileIndex(currentOrder[b]);
                if (second >= 0 && second < first) inversions++;
            }
        }
        return inversions % 2 == 0;
    }

    /// <summary>Shuffles cells 1 to 8 until the position can be solved; the empty cell stays at 0.</summary>
    public void ShuffleTiles()
    {
        do
        {
            for (var i = 1; i < currentOrder.Length; i++)
            {
                var j = Random.Range(1, currentOrder.Length);
                (currentOrder[i], currentOrder[j]) = (currentOrder[j], currentOrder[i]);
            }
        } while (!IsSolvable());
        Log.Info("Tiles shuffled into a solvable state.");
    }

    public void UpdateTileImages()
    {
        Log.Info("Updating Tile Images...");
        for (var i = 0; i < puzzleTiles.Length && i < currentOrder.Length; i++)
        {
            var image = puzzleTiles[i].Image;
            if (image != null) image.Sprite = currentOrder[i];
        }
    }

    public void OnPuzzleSuccess()
    {
        Log.Info("You solved the puzzle!");
        if (successHandler != null) successHandler(LevelNumber);
        else Log.Warning("Success Handler not found!");
    }

    /// <summary>A piece's number: its place in <see cref="tileImages"/>, or -1.</summary>
    public int GetTileIndex(Sprite? tile) => tile == null ? -1 : Array.IndexOf(tileImages, tile);

    private static string NameOf(Sprite? sprite) => sprite?.Name ?? "None";

    private static string Format(string format, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
