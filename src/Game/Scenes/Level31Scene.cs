/*
 * Builds two independent puzzles and joins them through shared controls. BuildPond returns its
 * manager fully configured, while BuildLot returns an empty holder whose manager is added last,
 * because it needs the red car, the reset button and the chrome's handler. Pond positions are
 * tiles that the manager turns into world positions; lot positions are bays that CarCentre
 * converts. CameraCentre must stay declared above LotOrigin, since static fields are initialised
 * in text order and LotOrigin reads it.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 31: two puzzles on one screen, either of which clears the level. At the top a pond
/// of 7 × 9 tiles where wooden planks slide along their length to cover a gold stair path
/// (<see cref="Level31Manager"/>); below it a parking lot of 6 × 6 bays with seven cars, where the
/// red one has to be driven out through the exit on the right (<see cref="Level31_2Manager"/>).
/// One reset button restarts both.</summary>
public sealed class Level31Scene : SceneBuilder
{
    public override string SceneName => "Level31";

    public const float TileSize = 0.44f;
    public const int GridWidth = 7;
    public const int GridHeight = 9;

    /// <summary>The plank board's tile (2, 2) sits at the world origin, so the camera moves instead
    /// to frame the pond above the parking lot.</summary>
    public static readonly Vector2 CameraCentre = new(TileSize * 1f, -0.83f);

    /// <summary>
    /// Tiles as (column, row), counted from the lower left. HorizontalTypes runs parallel to this
    /// array, so a plank added here needs a type at the same index.
    /// </summary>
    public static readonly Vector2[] HorizontalPlanks = [new(4, 6), new(0, 4), new(0, 3), new(4, 2), new(0, 5)];
    public static readonly int[] HorizontalTypes = [0, 1, 0, 1, 1];
    public static readonly Vector2[] VerticalPlanks = [new(1, 0), new(3, 7), new(6, 2), new(2, 3)];
    public static readonly Vector2 RockTile = new(2, 2);

    // ---- the parking lot ----

    public const float Cell = 0.46f;
    public const int LotCells = 6;
    /// <summary>
    /// Row counted from the bottom, starting at 0. The red car's start, the gap in the right kerb
    /// and the road all derive from it.
    /// </summary>
    public const int ExitRow = 3;
    public const float Kerb = 0.12f;
    /// <summary>
    /// Narrower than a bay of 0.46, which leaves 0.05 free on either side of a car in its lane.
    /// </summary>
    public const float CarWidth = 0.36f;
    public const string ParkingLayer = "Parking";

    /// <summary>Lower-left corner of the lot's inside.</summary>
    public static readonly Vector2 LotOrigin = new(CameraCentre.X - LotCells * Cell / 2f, -4.38f);

    /// <summary>The target car's centre must pass this x: out through the exit gap.</summary>
    public const float SuccessX = 2.3f;

    /// <summary>A car: name, colour, length in bays, axis, and its lower-left bay.</summary>
    public sealed record CarSpec(string Name, Color Color, int Length, bool Horizontal, int Column, int Row);

    /// <summary>
    /// No two cars may share a bay, or their colliders would start inside each other. CarC and CarD
    /// stand on rows 1 to 3 and CarE on rows 2 to 4, so all three cross exit row 3 and shut the red
    /// car in at the start. A horizontal car keeps its row and a vertical one its column.
    /// </summary>
    public static readonly CarSpec[] Cars =
    [
        new("RedCar", Palette.Coral, 2, true, 0, ExitRow),
        new("CarA", Palette.Teal, 2, false, 0, 1),
        new("CarB", Palette.Sun, 2, true, 0, 0),
        new("CarC", Palette.Grape, 3, false, 4, 1),
        new("CarD", Palette.Sky, 3, false, 5, 1),
        new("CarE", Palette.Leaf, 3, false, 2, 2),
        new("CarF", Color.FromHex("#F29E4C"), 2, true, 2, 1),
    ];

    /// <summary>Centre of a car whose lower-left bay is (column, row).</summary>
    public static Vector2 CarCentre(int length, bool horizontal, int column, int row) =>
        LotOrigin + new Vector2(
            (column + (horizontal ? length / 2f : 0.5f)) * Cell,
            (row + (horizontal ? 0.5f : length / 2f)) * Cell);

    public override void Build(Scene scene)
    {
        var camera = SceneKit.CameraWithBackdrop(scene);
        // Shifts the view to x 0.44, the middle of both the pond and the lot; z -10 keeps the
        // camera in front of everything placed here.
        camera.Transform.Position = new Vector3(CameraCentre, -10f);

        var manager = BuildPond(scene);
        var cars = BuildLot(scene);

        var canvas = UiKit.Canvas(scene);
        var reset = UiKit.Button(canvas, "ResetButton", Pictures.Pill(Palette.Grape), new Vector2(0, -826), new Vector2(360, 124),
            caption: "Reset", fontSize: 58f);
        // The same button goes to both managers, here and in the lot manager's setup below, so one
        // press reaches both puzzles.
        manager.resetButton = reset;

        var chrome = LevelChrome.Build(scene, 31,
            "Two ways out. Slide the wooden planks along their length until they cover every gold tile (rocks block them), or drag the cars until the red car drives out through the EXIT. Either one clears the level.");
        // Has to come after BuildLot, since the red car is looked up by name among the objects
        // already created. Renaming it in Cars would break that lookup.
        cars.AddComponent<Level31_2Manager>(m =>
        {
            m.targetCar = scene.FindByName("RedCar");
            m.successHandler = chrome.FirstSeriesHandler;
            // The lot's inside ends at x 1.82. When the red car's centre reaches 2.3, its drawn
            // rear end, 0.43 behind, is at 1.87 and so just outside the lot.
            m.successXPosition = SuccessX;
            m.resetButton = reset;
        });
    }

    private static Level31Manager BuildPond(Scene scene)
    {
        var t = TileSize;
        // Tile (2, 2) is centred on the origin, so the grid's middle lies at (7 / 2 - 2.5) = 1
        // tile across and (9 / 2 - 2.5) = 2 tiles up: x 0.44, y 0.88.
        var centre = new Vector2(t * (GridWidth / 2f - 2.5f), t * (GridHeight / 2f - 2.5f));
        var size = new Vector2(GridWidth * t, GridHeight * t);

        var frame = scene.CreateObject("PondFrame");
        frame.Transform.Position = new Vector3(centre, 2f);
        frame.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level31Pictures.PondFrame;
            // Shows 0.13 of frame on each side of the water. Its lower edge is at y -1.23, which
            // limits how far the top kerb's collider below may reach up.
            r.DrawSize = size + new Vector2(0.26f, 0.26f);
            r.SortingOrder = -12;
        });
        var pond = scene.CreateObject("Pond");
        pond.Transform.Position = new Vector3(centre, 1f);
        pond.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level31Pictures.Pond(GridWidth, GridHeight);
            r.DrawSize = size;
            r.SortingOrder = -10;
        });

        var holder = scene.CreateObject("Level31Manager");
        // The whole setup is done in this callback because the loops below read the manager's tile
        // lists and ask it for tile positions straight afterwards.
        var manager = holder.AddComponent<Level31Manager>(m =>
        {
            m.horizontalPlankPrefab1 = PlankTemplate("HorizontalPlank", true, 0);
            m.horizontalPlankPrefab2 = PlankTemplate("HorizontalPlankDark", true, 1);
            m.verticalPlankPrefab = PlankTemplate("VerticalPlank", false, 0);
            m.rockPrefab = new Template("Rock", o => o.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level31Pictures.Rock;
                r.DrawSize = new Vector2(t * 0.96f, t * 0.96f);
                r.SortingOrder = 2;
            }));
            // The spreads build new collections on every Build, so changes the manager makes to
            // its own lists do not reach the static arrays.
            m.horizontalPlankPositions = [.. HorizontalPlanks];
            m.horizontalPlankTypes = [.. HorizontalTypes];
            m.verticalPlankPositions = [.. VerticalPlanks];
            m.rockPosition = RockTile;
            // Each pair of neighbouring tiles is the place of one two-tile plank. Planks keep
            // their row or column, so the plank starting at (4, 6) belongs on (1, 6) and (2, 6),
            // and the upright one at (1, 0) on (1, 7) and (1, 8). The horizontal plank in row 5
            // and the vertical one in column 2 have no tiles here. Changing an answer means
            // checking that a plank still runs along that line.
            m.horizontalPlankAnswers = [new(1, 6), new(2, 6), new(3, 4), new(4, 4), new(4, 3), new(5, 3), new(5, 2), new(6, 2)];
            m.verticalPlankAnswers = [new(1, 7), new(1, 8), new(3, 5), new(3, 6), new(6, 0), new(6, 1)];
            m.gridWidth = GridWidth;
            m.gridHeight = GridHeight;
            m.tileSize = t;
        });

        // The gold path and the rocks of the forbidden tiles are painted by the scene: the level's
        // code only knows them as tiles.
        foreach (var p in manager.successPositions)
        {
            var mark = scene.CreateObject($"Path_{p.X}_{p.Y}");
            mark.Transform.Position = manager.GetTilePosition((int)p.X, (int)p.Y);
            mark.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level31Pictures.PathMark;
                r.DrawSize = new Vector2(t, t);
                r.SortingOrder = -5;
            });
        }
        // Stones look exactly like the rock prefab, with the same size and order 2, so the player
        // sees one kind of obstacle. Planks, at order 5, are drawn above both.
        foreach (var p in manager.forbiddenPositions)
        {
            var stone = scene.CreateObject($"Stone_{p.X}_{p.Y}");
            stone.Transform.Position = manager.GetTilePosition((int)p.X, (int)p.Y);
            stone.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level31Pictures.Rock;
                r.DrawSize = new Vector2(t * 0.96f, t * 0.96f);
                r.SortingOrder = 2;
            });
        }
        return manager;
    }

    /// <summary>
    /// Describes a plank two tiles long and one wide, 0.88 by 0.44. The picture is 0.02 smaller and
    /// the collider 0.04 smaller, so planks on neighbouring tiles keep a small gap and do not
    /// touch. The collider and the isHorizontal flag must agree on the direction.
    /// </summary>
    private static Template PlankTemplate(string name, bool horizontal, int variant) => new(name, o =>
    {
        var t = TileSize;
        var size = horizontal ? new Vector2(2f * t, t) : new Vector2(t, 2f * t);
        o.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level31Pictures.Plank(horizontal, variant);
            r.DrawSize = size - new Vector2(0.02f, 0.02f);
            r.SortingOrder = 5;
        });
        o.AddComponent<BoxCollider2D>(c => c.Size = size - new Vector2(0.04f, 0.04f));
        o.AddComponent<WoodPlank1>(p => p.isHorizontal = horizontal);
    });

    /// <summary>
    /// Builds floor, kerbs, road, sign and cars, all measured from LotOrigin, and returns the
    /// holder object for the lot's manager, still without that component.
    /// </summary>
    private static SceneObject BuildLot(Scene scene)
    {
        var inside = LotCells * Cell;
        var lotCentre = LotOrigin + new Vector2(inside / 2f, inside / 2f);
        var floor = scene.CreateObject("ParkingLot");
        floor.Transform.Position = new Vector3(lotCentre, 1f);
        floor.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level31Pictures.Lot(LotCells);
            r.DrawSize = new Vector2(inside, inside);
            r.SortingOrder = -10;
        });

        var left = LotOrigin.X;
        var right = LotOrigin.X + inside;
        var bottom = LotOrigin.Y;
        var top = LotOrigin.Y + inside;
        // The gap runs from y -3.0 to -2.54, one bay high. The right kerb is built as two pieces
        // around it, 1.38 below and 0.92 above, which together with the gap make up the lot's
        // 2.76.
        var exitLow = bottom + ExitRow * Cell;
        var exitHigh = exitLow + Cell;
        // Kerbs: what shows is a thin strip; the collider reaches further out, beyond the lot (the
        // cars slide, so they stop at its inner face however fast they are flicked). The top one
        // stays short of the pond above.
        Wall(scene, "KerbTop", new Rect(left - Kerb, top, inside + 2 * Kerb, Kerb), new Vector2(0f, 0.2f));
        Wall(scene, "KerbBottom", new Rect(left - Kerb, bottom - Kerb, inside + 2 * Kerb, Kerb), new Vector2(0f, -1f));
        Wall(scene, "KerbLeft", new Rect(left - Kerb, bottom, Kerb, inside), new Vector2(-1f, 0f));
        Wall(scene, "KerbRightLow", new Rect(right, bottom, Kerb, exitLow - bottom), new Vector2(1f, 0f));
        Wall(scene, "KerbRightHigh", new Rect(right, exitHigh, Kerb, top - exitHigh), new Vector2(1f, 0f));

        // The road out: asphalt from the gap in the kerb to the edge of the screen.
        var road = scene.CreateObject("ExitRoad");
        // The road is 3 wide, so putting its centre 1.5 beyond the lot makes it begin exactly at
        // the lot's right edge.
        road.Transform.Position = new Vector3(right + 1.5f, exitLow + Cell / 2f, 1f);
        road.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level31Pictures.Road;
            r.DrawSize = new Vector2(3f, Cell);
            r.SortingOrder = -10;
        });

        var exit = scene.CreateObject("ExitSign");
        exit.Transform.Position = new Vector3(right + 0.62f, exitHigh + 0.3f, 0f);
        exit.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level31Pictures.ExitSign;
            r.DrawSize = new Vector2(0.84f, 0.42f);
            r.SortingOrder = 3;
        });

        // Kerbs and cars are both on this layer, so one mask lets a car be stopped by either; a
        // new obstacle in the lot needs the layer as well.
        var mask = LayerMask.GetMask(ParkingLayer);
        foreach (var plan in Cars)
        {
            var car = scene.CreateObject(plan.Name);
            car.Layer = ParkingLayer;
            // For the red car, 2 bays long at column 0, row 3, this gives x -0.94 + 1 × 0.46 =
            // -0.48 and y -4.38 + 3.5 × 0.46 = -2.77.
            car.Transform.Position = new Vector3(CarCentre(plan.Length, plan.Horizontal, plan.Column, plan.Row), 0f);
            var along = plan.Length * Cell;
            var drawn = plan.Horizontal ? new Vector2(along - 0.06f, CarWidth + 0.06f) : new Vector2(CarWidth + 0.06f, along - 0.06f);
            car.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level31Pictures.Car(plan.Color, plan.Length, plan.Horizontal);
                r.DrawSize = drawn;
                r.SortingOrder = 5;
            });
            // Shorter than its bays by 0.1, so cars standing end to end do not touch: a two-bay
            // car is 0.82 long in a space of 0.92.
            car.AddComponent<BoxCollider2D>(c => c.Size = plan.Horizontal
                ? new Vector2(along - 0.1f, CarWidth)
                : new Vector2(CarWidth, along - 0.1f));
            car.AddComponent<CarController>(c =>
            {
                c.isHorizontal = plan.Horizontal;
                c.collisionMask = mask;
            });
        }
        return scene.CreateObject("Level31_2Manager");
    }

    /// <summary>
    /// Makes one kerb from the strip that is drawn. The length of outward is how much further the
    /// collider reaches on that side; it should point along one axis only.
    /// </summary>
    private static void Wall(Scene scene, string name, Rect shown, Vector2 outward)
    {
        var wall = scene.CreateObject(name);
        wall.Layer = ParkingLayer;
        wall.Tag = "Wall";
        wall.Transform.Position = new Vector3(shown.Center, 0.5f);
        wall.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level31Pictures.KerbStrip;
            r.DrawSize = shown.Size;
            r.SortingOrder = 3;
        });
        wall.AddComponent<BoxCollider2D>(c =>
        {
            // Growing by the full length and shifting by half of it leaves the inner face in
            // place. KerbLeft becomes 1.12 wide and covers x -2.06 to -0.94, still ending exactly
            // at the lot's edge.
            c.Size = shown.Size + new Vector2(MathF.Abs(outward.X), MathF.Abs(outward.Y));
            c.Offset = outward * 0.5f;
        });
    }
}
