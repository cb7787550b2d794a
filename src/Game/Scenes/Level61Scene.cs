/*
 * Builds the seven-month calendar and wires it to Level61Manager, which is left to run the tasks.
 * Build first makes one parent object per month with its page, then hangs each month's props under
 * that parent, so a month can be switched on or off as a whole. The props are gathered in lists
 * and passed to the manager together with templates for things that appear later, the raindrops
 * and April's clouds. Two view components for the snow and the sun meter are added last, since
 * they read from the manager.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 61: a wall calendar with one page per month, January to July. Each page holds its
/// month's landscape and the things its task is played with, so only the shown month can be touched.
/// The camera is 6 units tall so that the small distances the calendar's rules use (a stone rolling
/// 1.2 units, a bee roaming 1.3 units either side) fill the page.</summary>
public sealed class Level61Scene : SceneBuilder
{
    public override string SceneName => "Level61";

    /// <summary>
    /// Half the height of the view: 3 gives the 6 units on which the positions below are based.
    /// </summary>
    public const float CameraSize = 3f;

    public static readonly Vector2 SnowPosition = new(0.1f, -1.55f);
    /// <summary>
    /// Index 1 matters: Build puts the seed behind that stone.
    /// </summary>
    public static readonly Vector2[] StonePositions = [new(-1.05f, -1.35f), new(-0.35f, -2.05f), new(0.95f, -1.25f)];
    /// <summary>
    /// The middle cloud must stay at index 1, because Build gives that index its own picture and
    /// full size.
    /// </summary>
    public static readonly Vector2[] CloudPositions = [new(-1.05f, 0.45f), new(0f, 0.7f), new(1.05f, 0.45f)];
    public static readonly Vector2 RainSpawn = new(0f, 0.4f);
    public static readonly Vector2 SunPosition = new(0f, 0.45f);
    /// <summary>April's clouds come in at the sides of the page, wholly on it.</summary>
    public static readonly Vector2[] CloudSpotPositions = [new(-1.05f, 0.95f), new(1.05f, -0.05f)];
    public static readonly Vector2[] BugPositions =
    [
        new(-1.1f, 0.6f), new(0.9f, 0.85f), new(-0.2f, -0.3f), new(1.1f, -0.9f),
        new(-1.05f, -1.6f), new(0.35f, -1.85f), new(-0.3f, -2.5f),
    ];
    public static readonly Vector2 FlowerPosition = new(0.45f, -0.55f);
    public static readonly Vector2 BeeStart = new(-0.9f, 0.9f);
    private const float BeeScale = 0.7f;

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene, CameraSize);

        var months = new List<SceneObject>();
        for (var i = 0; i < Level61Pictures.MonthNames.Length; i++)
        {
            // Keeps the first letter and lowers the rest, so "JANUARY" would name the object
            // "January". An empty name would throw.
            var month = scene.CreateObject(Level61Pictures.MonthNames[i][..1] + Level61Pictures.MonthNames[i][1..].ToLowerInvariant());
            var page = Sprite(scene, "Page", month, new Vector2(0f, Level61Pictures.PageTop), Level61Pictures.Page(i), 0);
            // The helper places things at z = 0, so the position is set again to move the page to
            // z = 5, apart from the props on it.
            page.Transform.LocalPosition = new Vector3(0f, Level61Pictures.PageTop, 5f);
            months.Add(month);
        }

        // January
        var snow = scene.CreateObject("Snow", months[0]);
        // The collider sits on this parent and the picture on a child, so scaling the picture
        // leaves the tap area as it is.
        snow.Transform.LocalPosition = new Vector3(SnowPosition, 0f);
        snow.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(1.7f, 0.75f); c.Offset = new Vector2(0f, -0.05f); });
        // The picture sits with its foot on the ground, so that it sinks as it melts.
        var snowPicture = Sprite(scene, "SnowPicture", snow, new Vector2(0f, -0.45f), Level61Pictures.Snow, 3);

        // February
        var stones = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            var stone = Sprite(scene, $"Stone{i + 1}", months[1], StonePositions[i], Level61Pictures.StonePicture(i), 4);
            stone.AddComponent<CircleCollider2D>(c => c.Radius = 0.31f);
            stones.Add(stone);
        }
        // Lies almost exactly under the second stone, at (-0.35, -2.07), and one sorting order
        // lower, so the stone covers it.
        var seed = Sprite(scene, "Seed", months[1], StonePositions[1] + new Vector2(0f, -0.02f), Level61Pictures.Seed, 3);
        var seedCollider = seed.AddComponent<CircleCollider2D>(c => c.Radius = 0.2f);
        // The seed starts with its collider off and its object inactive. Both must be turned on
        // before it can be tapped; activating the object alone is not enough.
        seedCollider.Enabled = false;
        seed.SetActive(false);

        // March
        var clouds = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            var cloud = Sprite(scene, $"Cloud{i + 1}", months[2], CloudPositions[i], Level61Pictures.Cloud(i == 1), 6);
            // The scale also shrinks the collider added below: a side cloud's 0.9 by 0.45 box
            // becomes about 0.77 by 0.38.
            var scale = i == 1 ? 1f : 0.85f;
            cloud.Transform.LocalScale = new Vector3(scale, scale, 1f);
            cloud.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(0.9f, 0.45f); c.Offset = new Vector2(0f, -0.02f); });
            clouds.Add(cloud);
        }
        var rainPoint = scene.CreateObject("RainSpawnPoint", months[2]);
        rainPoint.Transform.LocalPosition = new Vector3(RainSpawn, 0f);
        // The two templates differ in name and size only, for a mix of larger and smaller drops.
        var drops = new List<Template> { DropTemplate("WaterDrop", 0.7f), DropTemplate("WaterDropSmall", 0.5f) };

        // April
        var sun = Sprite(scene, "Sun", months[3], SunPosition, Level61Pictures.SunPicture, 4);
        var meter = Sprite(scene, "SunMeter", months[3], new Vector2(0f, -0.4f), Level61Pictures.MeterTrack, 2);
        // The lookup cannot return null, because the helper has just added the renderer.
        var meterFill = Sprite(scene, "SunMeterFill", meter, Vector2.Zero, Pictures.WhiteSquare, 3).GetComponent<SpriteRenderer>()!;
        meterFill.Color = Palette.Sun;
        // Zero size makes the meter start empty; Level61SunMeter receives this renderer along with
        // the full width and height.
        meterFill.DrawSize = Vector2.Zero;
        var spots = new List<SceneObject>();
        for (var i = 0; i < CloudSpotPositions.Length; i++)
        {
            // An empty object that only marks a place, so that April's clouds can be made from the
            // template during play.
            var spot = scene.CreateObject($"CloudSpot{i + 1}", months[3]);
            spot.Transform.LocalPosition = new Vector3(CloudSpotPositions[i], 0f);
            spots.Add(spot);
        }
        var aprilCloud = new Template("AprilCloud", o =>
        {
            o.AddComponent<SpriteRenderer>(r => { r.Sprite = Level61Pictures.Cloud(false); r.SortingOrder = 7; });
            o.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(0.95f, 0.5f); c.Offset = new Vector2(0f, -0.02f); });
        });

        // May
        var bugs = new List<SceneObject>();
        for (var i = 0; i < BugPositions.Length; i++)
        {
            var bug = Sprite(scene, $"Bug{i + 1}", months[4], BugPositions[i], Level61Pictures.Bug, 4);
            // Turns each bug 51 degrees further than the last so that they don't face the same
            // way: the first is at -150 and the seventh at 306 - 150 = 156. The remainder only
            // takes effect from a ninth bug on, where 408 becomes 48.
            bug.Transform.LocalRotation = i * 51f % 360f - 150f;
            bug.AddComponent<CircleCollider2D>(c => c.Radius = 0.22f);
            bugs.Add(bug);
        }

        // June
        var flower = Sprite(scene, "Flower", months[5], FlowerPosition, Level61Pictures.Flower, 3);
        // Neither the bee nor the flower gets a collider here, as June is played by tapping
        // anywhere. The bee's order of 8 keeps it in front of the flower.
        var bee = Sprite(scene, "Bee", months[5], BeeStart, Level61Pictures.Bee, 8);
        // small enough that its wandering, which reaches 1.3 units up and to each side, stays on the page
        bee.Transform.LocalScale = new Vector3(BeeScale, BeeScale, 1f);

        var manager = scene.CreateObject("Level61Manager").AddComponent<Level61Manager>(m =>
        {
            // The order of this list is the order of the calendar, January first; the props above
            // were attached by the same indexes.
            m.monthObjects = months;
            m.snowObject = snow;
            m.stones = stones;
            m.seedObject = seed;
            m.clouds = clouds;
            m.waterDropPrefabs = drops;
            m.rainSpawnPoint = rainPoint;
            m.cloudSpots = spots;
            m.cloudPrefab = aprilCloud;
            m.sunObject = sun;
            m.bugs = bugs;
            m.bee = bee;
            m.flower = flower;
        });

        snow.AddComponent<Level61SnowView>(v => { v.manager = manager; v.picture = snowPicture; });
        // The full width and height are in world units, and should be changed together with the
        // track picture they have to fit.
        meter.AddComponent<Level61SunMeter>(v => { v.manager = manager; v.fill = meterFill; v.fullWidth = 2.05f; v.height = 0.15f; });

        var chrome = LevelChrome.Build(scene, 61,
            "Turn the calendar to July: each month's line says its task. Tap things to act; some need more than one tap. In March bring both side clouds to the middle one first. In June tap anywhere to stop or free the bee.");
        // Set last, because the handler only exists once the chrome has been built.
        manager.successHandler = chrome.FirstSeriesHandler;
    }

    private static SceneObject Sprite(Scene scene, string name, SceneObject parent, Vector2 position, Sprite sprite, int order)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(position, 0f);
        o.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.SortingOrder = order; });
        return o;
    }

    /// <summary>
    /// Describes a drop without placing one in the scene. The scale applies to the collider too, so
    /// the larger drop's radius is 0.05 × 0.7 = 0.035.
    /// </summary>
    private static Template DropTemplate(string name, float size) => new(name, o =>
    {
        o.Transform.LocalScale = new Vector3(size, size, 1f);
        o.AddComponent<SpriteRenderer>(r => { r.Sprite = Level61Pictures.Drop; r.SortingOrder = 5; });
        o.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Dynamic);
        // Drops fall through everything: they are rain to look at, not things to tap or stack.
        o.AddComponent<CircleCollider2D>(c => { c.Radius = 0.05f; c.IsTrigger = true; });
        // Being a trigger keeps a drop from pushing things but does not by itself hide it from
        // raycasts; this layer does that, so rain cannot block a tap on a cloud.
        o.Layer = LayerMask.IgnoreRaycastLayer;
    });
}
