/*
 * Sets up a coin-stacking scene in world space, with the table and side walls sized from the
 * camera's visible area. The bar, the marker, the coin template and the base zone's controller are
 * handed to Level32Manager. The canvas card is kept up to date by a Level32CoinsLeft component on
 * the manager's object, which reads the manager's count every frame. Tags set here name the table,
 * walls and coins for code that tells them apart.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 32: the rail near the top with its marker, and a wooden table at the bottom whose
/// whole top is the base zone; a faint line runs from the rail's centre notch down to the table.</summary>
public sealed class Level32Scene : SceneBuilder
{
    public override string SceneName => "Level32";

    public const float BarY = 3.2f;
    public const float BarWidth = 4.4f;
    public const float TableTop = -3.6f;
    /// <summary>
    /// Shared by the coin's picture, its collider and the faint next coin, so what the player sees
    /// is what collides.
    /// </summary>
    public static readonly Vector2 CoinSize = new(1.2f, 0.34f);

    public override void Build(Scene scene)
    {
        var camera = SceneKit.CameraWithBackdrop(scene);
        var view = camera.ViewRect;

        var guide = scene.CreateObject("CentreGuide");
        // Halfway between rail and table, at y -0.2; with a height of 6.8 the line touches both.
        guide.Transform.Position = new Vector3(0f, (BarY + TableTop) / 2f, 6f);
        guide.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Pictures.WhiteSquare;
            r.Color = Color.White.WithAlpha(0.45f);
            r.DrawSize = new Vector2(0.04f, BarY - TableTop);
            r.SortingOrder = -50;
        });

        var table = scene.CreateObject("Table");
        table.Tag = "Ground";
        // The table fills the space from the bottom of the view up to TableTop, so its upper face
        // stays at -3.6 whatever the view's height, as long as the view reaches below that.
        table.Transform.Position = new Vector3(0f, (TableTop + view.YMin) / 2f, 2f);
        table.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level32Pictures.Table;
            r.DrawSize = new Vector2(view.Width, TableTop - view.YMin);
            r.SortingOrder = -5;
        });
        table.AddComponent<BoxCollider2D>(c =>
        {
            // Reaches 2 units past each side of the view, so there is no gap between the table and
            // the walls.
            c.Size = new Vector2(view.Width + 4f, TableTop - view.YMin);
            c.Friction = 0.8f;
        });

        // the base zone: a thin layer over the table top, lower than a coin is thick
        var zone = scene.CreateObject("BaseZone");
        // The zone covers the first 0.24 above the table. A coin lying on the table is inside it,
        // while one lying flat on that coin starts at 0.34 and stays clear by 0.10. Making coins
        // thinner than 0.24 would put the second coin in the zone too.
        zone.Transform.Position = new Vector3(0f, TableTop + 0.12f, 0f);
        zone.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(view.Width + 4f, 0.24f);
            // A trigger only reports contact, so coins pass through it and come to rest on the
            // table.
            c.IsTrigger = true;
        });
        var zoneController = zone.AddComponent<TriggerZoneController>();

        foreach (var side in new[] { -1f, 1f })
        {
            var wall = scene.CreateObject(side < 0 ? "WallLeft" : "WallRight");
            wall.Tag = "Wall";
            // Each wall is 1 wide and centred half a unit outside the view, which puts its inner
            // face exactly on the screen's edge.
            wall.Transform.Position = new Vector3(side * (view.Width / 2f + 0.5f), 0f, 0f);
            wall.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(1f, 12f));
        }

        var bar = scene.CreateObject("Bar");
        bar.Transform.Position = new Vector3(0f, BarY, 1f);
        bar.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level32Pictures.Bar;
            r.DrawSize = new Vector2(BarWidth, 0.4f);
            r.SortingOrder = 1;
        });

        var marker = scene.CreateObject("Marker");
        marker.Transform.Position = new Vector3(0f, BarY, 0f);
        marker.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level32Pictures.Marker;
            r.DrawSize = new Vector2(0.6f, 0.6f);
            r.SortingOrder = 3;
        });
        // Created as the marker's child, so it travels along with it, half a unit below.
        var ghost = scene.CreateObject("NextCoin", marker);
        ghost.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        ghost.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level32Pictures.Ghost;
            r.DrawSize = CoinSize;
            r.SortingOrder = 2;
        });

        var coin = new Template("Coin", o =>
        {
            o.Tag = "Coin";
            o.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level32Pictures.Coin;
                r.DrawSize = CoinSize;
                r.SortingOrder = 4;
            });
            // Continuous collision detection keeps a fast-falling coin from skipping through the
            // thin coins beneath it between two physics steps.
            o.AddComponent<Rigidbody2D>(b => b.IsContinuous = true);
            o.AddComponent<BoxCollider2D>(c =>
            {
                c.Size = CoinSize;
                c.Friction = 0.9f;
                // High friction and no bounce let a coin settle where it lands instead of sliding
                // or hopping off the stack.
                c.Bounciness = 0f;
            });
            o.AddComponent<Coin>();
        });

        var manager = scene.CreateObject("Level32Manager").AddComponent<Level32Manager>(m =>
        {
            m.barTransform = bar;
            m.circleTransform = marker;
            m.coinPrefab = coin;
            m.triggerZone = zoneController;
        });

        // the coins still to drop, on a card lying on the table
        var canvas = UiKit.Canvas(scene);
        const float cardY = -826f;
        UiKit.Image(canvas, "CoinsLeftCard", Pictures.Pill(Palette.Paper, 400, 150), new Vector2(0, cardY), new Vector2(380, 124));
        UiKit.Image(canvas, "CoinsLeftCoin", Level32Pictures.Coin, new Vector2(-112, cardY), new Vector2(100, 28));
        // Starts empty because Level32CoinsLeft writes the text on each LateUpdate.
        var left = UiKit.Label(canvas, "CoinsLeftText", "", new Vector2(48, cardY + 2), new Vector2(200, 100), 58f, Palette.Ink);
        manager.SceneObject.AddComponent<Level32CoinsLeft>(v =>
        {
            v.manager = manager;
            v.label = left;
            // The faint coin is switched off when the count reaches 0; nothing in that component
            // switches it on again.
            v.nextCoin = ghost;
        });

        LevelChrome.Build(scene, 32,
            "Tap to drop a coin from the moving marker. Stack all 7 coins into one straight tower in the middle: only the first coin may touch the table, and a leaning or off-centre tower falls and starts the level again.");
    }
}
