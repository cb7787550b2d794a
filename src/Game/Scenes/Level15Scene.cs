/*
 * Builds the tilting-tray level: four walls, a pouch trigger, seven gems with physics bodies and a
 * score pill on a canvas. The walls are derived from the tray's edge constants, while the gems and
 * the pouch have positions of their own that must fit inside them. The level manager sits on the
 * pouch, the object that carries the trigger, and gets the gem list and the score label. It is
 * added after those exist, and its success handler is filled in once the chrome is built.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 15: a wooden tray the size of the screen with 7 gems on it and the pouch in its
/// lower-left corner, where tilting down and to the left piles the gems up.</summary>
public sealed class Level15Scene : SceneBuilder
{
    public override string SceneName => "Level15";

    /// <summary>The tray's inner edges in world units (the top one stays below the level's top bar).</summary>
    public const float Left = -2.5f, Right = 2.5f, Bottom = -4.7f, Top = 3.45f;

    public const float GemRadius = 0.3f;

    /// <summary>
    /// Sits 0.75 in from the left and bottom edges. A gem pushed right into the corner has its
    /// centre at (-2.2, -4.4), about 0.64 from here, well within reach of the trigger's 0.7 radius.
    /// </summary>
    public static readonly Vector2 PouchCentre = new(-1.75f, -3.95f);

    /// <summary>
    /// The length of this array sets how many gems are made. Starts should lie at least GemRadius
    /// inside the edges and more than 1 unit (0.7 + 0.3) from PouchCentre, or a gem begins in a
    /// wall or in the pouch.
    /// </summary>
    public static readonly Vector2[] GemStarts =
    [
        new(-1.5f, 2.8f), new(0.3f, 3.1f), new(1.8f, 2.3f), new(-0.6f, 1.2f),
        new(1.3f, 0.3f), new(-1.7f, -0.6f), new(0.7f, -1.9f),
    ];

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        // Walls are 0.5 thick and centred 0.25 outside the edge, so the inner face falls exactly
        // on it: the left one spans x from -3 to -2.5. The extra 1 in length makes neighbouring
        // walls overlap at the corners and leaves no gap for a gem.
        Wall(scene, "WallLeft", new Vector2(Left - 0.25f, (Top + Bottom) / 2f), new Vector2(0.5f, Top - Bottom + 1f));
        Wall(scene, "WallRight", new Vector2(Right + 0.25f, (Top + Bottom) / 2f), new Vector2(0.5f, Top - Bottom + 1f));
        Wall(scene, "WallBottom", new Vector2(0f, Bottom - 0.25f), new Vector2(Right - Left + 1f, 0.5f));
        Wall(scene, "WallTop", new Vector2(0f, Top + 0.25f), new Vector2(Right - Left + 1f, 0.5f));

        var pouch = scene.CreateObject("Pouch");
        pouch.Transform.Position = new Vector3(PouchCentre, 1f);
        pouch.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level15Pictures.Pouch;
            r.DrawSize = new Vector2(1.9f, 1.9f);
            r.SortingOrder = 2; // the pouch's front hides the gems going in
        });
        pouch.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = 0.7f;
            // As a trigger the pouch lets gems pass into it where a solid circle would stop them.
            c.IsTrigger = true;
        });

        // the sign that the phone itself is to be tilted, on the tray's floor under the gems
        var cue = scene.CreateObject("TiltCue");
        cue.Transform.Position = new Vector3(1.55f, -2.9f, 4f);
        cue.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = MotionCuePictures.Tilt;
            r.DrawSize = new Vector2(MotionCuePictures.Width, MotionCuePictures.Height) / 170f;
            r.SortingOrder = 0;
        });

        var gems = new List<SceneObject>();
        for (var i = 0; i < GemStarts.Length; i++)
        {
            var gem = scene.CreateObject($"Gem{i + 1}");
            gem.Tag = "Gem";
            gem.Transform.Position = new Vector3(GemStarts[i], 0f);
            // Copied to a local so the lambda holds this gem's own colour. Palette.Rainbow needs
            // an entry for each start position.
            var color = Palette.Rainbow[i];
            gem.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level15Pictures.Gem(color);
                // Drawn 0.64 across against a collider of 0.6, so touching gems show no gap.
                r.DrawSize = new Vector2(2f * GemRadius + 0.04f, 2f * GemRadius + 0.04f);
                r.SortingOrder = 1;
            });
            gem.AddComponent<Rigidbody2D>(b =>
            {
                // With gravity off and no push set here, a gem's movement has to come from
                // elsewhere.
                b.GravityScale = 0f;
                b.FreezeRotation = true;
            });
            gem.AddComponent<CircleCollider2D>(c =>
            {
                c.Radius = GemRadius;
                c.Friction = 0.1f;
            });
            gems.Add(gem);
        }

        var canvas = UiKit.Canvas(scene);
        UiKit.Image(canvas, "ScoreCard", Pictures.Pill(Palette.Paper, 400, 150), new Vector2(250, -800), new Vector2(360, 136));
        UiKit.Image(canvas, "ScoreGem", Level15Pictures.Gem(Palette.Rainbow[4]), new Vector2(140, -794), new Vector2(84, 84));
        var score = UiKit.Label(canvas, "ScoreText", "0", new Vector2(250, -792), new Vector2(120, 110), 84f, Palette.Coral);
        // Fixed text: it doesn't follow the length of GemStarts, and neither does the 7 in the
        // hint below.
        UiKit.Label(canvas, "ScoreTarget", "/ 7", new Vector2(350, -792), new Vector2(110, 110), 60f, Palette.InkSoft);

        var manager = pouch.AddComponent<Level15Manager>(m =>
        {
            m.gems = gems;
            m.pouch = pouch;
            m.scoreText = score;
        });
        var chrome = LevelChrome.Build(scene, 15,
            "Put all 7 gems in the pouch in the bottom-left corner. Tilt the phone to slide them; on a computer, hold the arrow keys to tilt.");
        manager.successHandler = chrome.FirstSeriesHandler;
    }

    /// <summary>
    /// Picture and collider get the same size, so gems stop where the wood is seen to begin.
    /// </summary>
    private static void Wall(Scene scene, string name, Vector2 centre, Vector2 size)
    {
        var wall = scene.CreateObject(name);
        wall.Tag = "Wall";
        wall.Transform.Position = new Vector3(centre, 2f);
        wall.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level15Pictures.Wood;
            r.DrawSize = size;
        });
        wall.AddComponent<BoxCollider2D>(c => c.Size = size);
    }
}
