/*
 * Builds level 66's screen and leaves the play itself to Level66Manager. Build sets up the camera
 * and the canvas first, keeping the count label and the reset button, then adds the manager to the
 * Board object with the grid's size, its target and wall cells and a template for each kind of
 * piece. LevelChrome.Build comes last with the level number and the hint. Cells are (x, y) pairs
 * counted from 0, so a grid of 7 runs from 0 to 6.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 66: a 7 × 7 board with four cubes stacked in the left column, four target cells
/// near the top and five walls to stop the cubes on the way. The shortest solution takes 9 pushes.</summary>
public sealed class Level66Scene : SceneBuilder
{
    public override string SceneName => "Level66";

    /// <summary>Camera half-height: the 3.5-unit board fills most of the screen's width.</summary>
    private const float CameraSize = 4f;

    /// <summary>
    /// These cells depend on Walls, because a cube rests only where something stops it. In row 6 a
    /// cube sliding towards higher x halts at (4, 6) against the wall at (5, 6), the next at (3, 6)
    /// against that cube, a third at (2, 6). The count of 4 is also written into the CountOf label
    /// and the hint.
    /// </summary>
    public static readonly List<(int x, int y)> Targets = [(2, 6), (3, 6), (4, 6), (4, 4)];
    public static readonly List<(int x, int y)> Walls = [(5, 6), (5, 4), (3, 3), (2, 2), (1, 5)];

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene, CameraSize);

        var canvas = UiKit.Canvas(scene);
        UiKit.Label(canvas, "Instruction", "Cover every star with a cube", new Vector2(0, 690), new Vector2(980, 90), 52f, Palette.Ink);
        UiKit.Image(canvas, "CountCard", Pictures.Panel(Palette.Paper, 512, 200, 56f), new Vector2(0, -680), new Vector2(540, 150));
        UiKit.Label(canvas, "CountCaption", "Stars covered", new Vector2(-80, -680), new Vector2(320, 90), 44f, Palette.InkSoft);
        var count = UiKit.Label(canvas, "TargetCountText", "0", new Vector2(130, -682), new Vector2(80, 130), 96f, Palette.Coral);
        UiKit.Label(canvas, "CountOf", "/ 4", new Vector2(205, -688), new Vector2(90, 90), 48f, Palette.InkSoft);
        var reset = UiKit.Button(canvas, "ResetButton", Level25Pictures.ResetButton, new Vector2(0, -830), new Vector2(130, 130))
            .WithClick(ShellKit.UiSound(scene, "ResetSound"));

        var board = scene.CreateObject("Board");
        board.AddComponent<Level66Manager>(m =>
        {
            m.gridSize = 7;
            // The 0.5 is repeated as a literal in the tile and cube draw sizes and in the cube's
            // collider, so a new cell size has to be changed there too.
            m.cellSize = 0.5f;
            m.boardParent = board;
            m.cellPrefab = Tile("Cell", Level66Pictures.Cell, 0);
            m.targetCellPrefab = Tile("TargetCell", Level66Pictures.TargetCell, 0);
            m.wallPrefab = Tile("Wall", Level66Pictures.Wall, 1);
            m.cubePrefab = new Template("Cube", o =>
            {
                o.AddComponent<SpriteRenderer>(r =>
                {
                    r.Sprite = Level66Pictures.Cube;
                    r.DrawSize = new Vector2(0.5f, 0.5f);
                    // Drawn above the cells (0) and the walls (1).
                    r.SortingOrder = 5;
                });
                o.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(0.5f, 0.5f));
                o.AddComponent<CubeController>(c =>
                {
                    c.normalSprite = Level66Pictures.Cube;
                    c.selectedSprite = Level66Pictures.CubeSelected;
                });
            });
            // Spreading makes new lists, so changes the manager makes to its own lists do not
            // reach the static ones.
            m.targetPositions = [.. Targets];
            m.wallPositions = [.. Walls];
            m.resetButton = reset;
            m.targetCountText = count;
        });

        LevelChrome.Build(scene, 66,
            "Tap a cube to pick it, then swipe (or press A, D, W, S) to push it. It slides until a wall, "
            + "another cube or the edge stops it. Cover all 4 star cells with cubes. The round button starts over.");
    }

    private static Template Tile(string name, Sprite sprite, int order) =>
        new(name, o => o.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.DrawSize = new Vector2(0.5f, 0.5f);
            r.SortingOrder = order;
        }));
}
