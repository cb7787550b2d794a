using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 42: the same garden twice, one above the other, with 7 differences. Each
/// difference has a tap spot in both pictures; a counter at the bottom shows how many are found.</summary>
public sealed class Level42Scene : SceneBuilder
{
    public override string SceneName => "Level42";

    /// <summary>Size of each picture in world units.</summary>
    private static readonly Vector2 PictureSize = new(5.3f, 5.3f * Level42Pictures.Height / Level42Pictures.Width);

    /// <summary>World units a tap zone reaches past its drawing, and the smallest zone side.</summary>
    private const float TapMargin = 0.08f;
    private const float MinimumZone = 0.6f;

    private static readonly Vector2 TopCenter = new(0f, 2.06f);
    private static readonly Vector2 BottomCenter = new(0f, -1.62f);

    /// <summary>The world point of a picture point given as fractions (x from the left, y from the top).</summary>
    public static Vector2 OnPicture(Vector2 center, Vector2 uv) =>
        center + new Vector2((uv.X - 0.5f) * PictureSize.X, (0.5f - uv.Y) * PictureSize.Y);

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        Picture(scene, "PictureTop", TopCenter, Level42Pictures.Garden(false));
        Picture(scene, "PictureBottom", BottomCenter, Level42Pictures.Garden(true));

        var ring = new Template("RedCircle", o => o.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level42Pictures.RedCircle;
            r.DrawSize = new Vector2(0.8f, 0.8f);
            r.SortingOrder = 5;
        }));

        var spots = new List<SceneObject>();
        for (var k = 0; k < Level42Pictures.Differences.Length; k++)
        {
            var (centre, size) = Level42Pictures.Differences[k];
            // the tap zone covers the whole drawing and a finger's margin round it, and is never smaller than a fingertip
            var zone = Vector2.Max(size * PictureSize + new Vector2(2 * TapMargin), new Vector2(MinimumZone));
            spots.Add(Spot(scene, $"Spot{k + 1}Top", OnPicture(TopCenter, centre), zone));
            spots.Add(Spot(scene, $"Spot{k + 1}Bottom", OnPicture(BottomCenter, centre), zone));
        }

        var canvas = UiKit.Canvas(scene);
        UiKit.Image(canvas, "ScoreCard", Pictures.Pill(Palette.Paper, 512, 160), new Vector2(0, -850), new Vector2(520, 150));
        UiKit.Label(canvas, "ScoreCaption", "Found", new Vector2(-130, -842), new Vector2(220, 90), 54f, Palette.InkSoft);
        var score = UiKit.Label(canvas, "ScoreText", "0", new Vector2(42, -846), new Vector2(120, 120), 90f, Palette.Coral);
        UiKit.Label(canvas, "ScoreGoal", "/ 7", new Vector2(140, -846), new Vector2(120, 100), 60f, Palette.InkSoft);

        scene.CreateObject("Level42Manager").AddComponent<Level42Manager>(m =>
        {
            m.circleObjects = spots.ToArray();
            m.redCirclePrefab = ring;
            m.scoreText = score;
        });

        LevelChrome.Build(scene, 42,
            "The two pictures are nearly the same. Find the 7 differences and tap each one, in either picture.");
    }

    private static void Picture(Scene scene, string name, Vector2 center, Sprite sprite)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = new Vector3(center, 2f);
        o.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.DrawSize = PictureSize;
            r.SortingOrder = -1;
        });
    }

    private static SceneObject Spot(Scene scene, string name, Vector2 at, Vector2 zone)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = new Vector3(at, 0f);
        o.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = zone;
            c.IsTrigger = true;
        });
        o.AddComponent<CircleController>();
        return o;
    }
}
