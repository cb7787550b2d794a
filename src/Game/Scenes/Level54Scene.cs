using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 54: a marsh of 7 × 9 tiles with a cabin above its top and a flag below its
/// bottom. Seven wooden planks and a boulder lie on it; the planks slide along their length until
/// they form the marked boardwalk from the cabin down to the flag.</summary>
public sealed class Level54Scene : SceneBuilder
{
    public override string SceneName => "Level54";

    public const float TileSize = 0.4f;
    public const int GridWidth = 7;
    public const int GridHeight = 9;

    /// <summary>Half the camera's height: the grid fills most of the width, with room above for the
    /// cabin and below for the flag.</summary>
    public const float CameraSize = 3.1f;

    // Where the planks start. Every plank has to pass or wait for another: the right-hand post has
    // to clear row 4 before it can go down, rows 2 and 3 have to clear column 3 before the middle
    // post can climb, and the top post has to be up before the row-6 plank can pass under it.
    public static readonly Vector2[] HorizontalPlanks = [new(4, 6), new(5, 4), new(2, 3), new(2, 2)];
    public static readonly Vector2[] VerticalPlanks = [new(1, 4), new(3, 0), new(6, 5)];
    public static readonly Vector2 RockTile = new(2, 4);

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene, CameraSize);
        var t = TileSize;

        var size = new Vector2(GridWidth * t, GridHeight * t);
        // Tile (3, 4) is at the world origin; with 7 × 9 tiles that is also the grid's centre.
        var centre = new Vector2(t * ((GridWidth - 1) / 2f - 3f), t * ((GridHeight - 1) / 2f - 4f));
        Sprite(scene, "MarshBank", Level54Pictures.Bank, centre, size + new Vector2(0.24f, 0.24f), -12);
        Sprite(scene, "Marsh", Level54Pictures.MarshTiles(GridWidth, GridHeight), centre, size, -10);

        var holder = scene.CreateObject("Level54Manager");
        var manager = holder.AddComponent<Level54Manager>(m =>
        {
            m.horizontalPlankPrefab = PlankTemplate("HorizontalPlank", true);
            m.verticalPlankPrefab = PlankTemplate("VerticalPlank", false);
            m.rockPrefab = new Template("Rock", o => o.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level54Pictures.Boulder;
                r.DrawSize = new Vector2(t * 0.96f, t * 0.96f);
                r.SortingOrder = 2;
            }));
            m.horizontalPlankPositions = [.. HorizontalPlanks];
            m.verticalPlankPositions = [.. VerticalPlanks];
            m.rockPosition = RockTile;
            m.horizontalPlankAnswers = [new(1, 6), new(2, 6), new(3, 4), new(4, 4), new(4, 3), new(5, 3), new(5, 2), new(6, 2)];
            m.verticalPlankAnswers = [new(1, 7), new(1, 8), new(3, 5), new(3, 6), new(6, 0), new(6, 1)];
            m.gridWidth = GridWidth;
            m.gridHeight = GridHeight;
            m.tileSize = t;
        });

        // The path is painted by the scene: the level's code only knows it as tiles.
        foreach (var p in manager.successPositions)
            Sprite(scene, $"Path_{p.X}_{p.Y}", Level54Pictures.PathMark, manager.GetTilePosition((int)p.X, (int)p.Y).XY(), new Vector2(t, t), -5);

        var top = manager.GetTilePosition(1, GridHeight - 1).XY();
        Sprite(scene, "Cabin", Level54Pictures.Cabin, top + new Vector2(0f, 0.52f), new Vector2(0.6f, 0.5f), 3);
        var bottom = manager.GetTilePosition(6, 0).XY();
        Sprite(scene, "Flag", Level54Pictures.Flag, bottom + new Vector2(0.05f, -0.56f), new Vector2(0.36f, 0.45f), 3);

        var canvas = UiKit.Canvas(scene);
        UiKit.Label(canvas, "Goal", "Build the path with all 7 planks", new Vector2(0, -850), new Vector2(1000, 100), 54f, Palette.Ink);

        LevelChrome.Build(scene, 54,
            "Drag the planks along their length to build a boardwalk from the cabin to the flag. All 7 planks must lie on the marked tiles, none anywhere else. Planks cannot pass each other or the boulder.");
    }

    private static void Sprite(Scene scene, string name, Sprite sprite, Vector2 at, Vector2 size, int order)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = new Vector3(at, 1f);
        o.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.DrawSize = size;
            r.SortingOrder = order;
        });
    }

    private static Template PlankTemplate(string name, bool horizontal) => new(name, o =>
    {
        var t = TileSize;
        var size = horizontal ? new Vector2(2f * t, t) : new Vector2(t, 2f * t);
        o.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level54Pictures.Plank(horizontal);
            r.DrawSize = size - new Vector2(0.02f, 0.02f);
            r.SortingOrder = 5;
        });
        o.AddComponent<BoxCollider2D>(c => c.Size = size - new Vector2(0.04f, 0.04f));
        o.AddComponent<WoodPlank>(p => p.isHorizontal = horizontal);
    });
}
