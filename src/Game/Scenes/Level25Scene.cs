using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 25: a 7 × 7 sandy grid with a 7 drawn in boulders, three tumbleweeds and three
/// holes. Every roll moves all the tumbleweeds at once; the holes are placed so that any position
/// the player can reach can still be solved (the shortest solution takes 7 rolls).</summary>
public sealed class Level25Scene : SceneBuilder
{
    public override string SceneName => "Level25";

    /// <summary>Camera half-height: the 7.6-unit wide grid fits the portrait screen with a margin.</summary>
    private const float CameraSize = 7.2f;

    // The boulders draw a 7: its top bar and its stroke down to the left.
    private static readonly List<(int x, int y)> Obstacles = [(1, 5), (2, 5), (3, 5), (4, 5), (4, 4), (3, 3), (3, 2)];
    private static readonly List<(int x, int y)> Holes = [(3, 0), (4, 0), (6, 2)];
    private static readonly List<(int x, int y)> Tumbleweeds = [(2, 2), (2, 3), (0, 4)];

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene, CameraSize);

        var canvas = UiKit.Canvas(scene);
        UiKit.Label(canvas, "Instruction", "Roll every tumbleweed into a hole", new Vector2(0, 700), new Vector2(980, 90), 52f, Palette.Ink);
        UiKit.Image(canvas, "SwipeIcon", Level25Pictures.SwipeIcon, new Vector2(0, 590), new Vector2(120, 120));
        var reset = UiKit.Button(canvas, "ResetButton", Level25Pictures.ResetButton, new Vector2(0, -700), new Vector2(170, 170)).WithClick(ShellKit.UiSound(scene));
        UiKit.Label(canvas, "ResetCaption", "Start over", new Vector2(0, -820), new Vector2(400, 70), 42f, Palette.InkSoft);

        var board = scene.CreateObject("Board");
        var manager = board.AddComponent<Level25Manager>(m =>
        {
            m.gridSize = 7;
            m.cellSize = 1f;
            m.spacing = 0.1f;
            m.cellPrefab = Tile("Cell", Level25Pictures.Cell, 0);
            m.obstaclePrefab = Tile("Obstacle", Level25Pictures.Obstacle, 1);
            m.holePrefab = Tile("Hole", Level25Pictures.Hole, 0);
            m.tumbleweedPrefab = Tile("Tumbleweed", Level25Pictures.Tumbleweed, 5, 0.92f);
            m.initialTumbleweedPositions = [.. Tumbleweeds];
            m.obstaclePositions = [.. Obstacles];
            m.holePositions = [.. Holes];
            m.resetButton = reset;
        });
        board.AddComponent<Level25FilledHoles>(v =>
        {
            v.manager = manager;
            v.filledSprite = Level25Pictures.FilledHole;
        });
        manager.successHandler = LevelChrome.Build(scene, 25,
            "Swipe (or press A, D, W, S): every tumbleweed rolls that way until something stops it. "
            + "Get all 3 into the 3 holes. Each hole takes one tumbleweed; a filled hole then blocks like a rock. "
            + "The round button starts over.").FirstSeriesHandler;
    }

    private static Template Tile(string name, Sprite sprite, int order, float size = 1f) =>
        new(name, o => o.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.DrawSize = new Vector2(size, size);
            r.SortingOrder = order;
        }));
}
