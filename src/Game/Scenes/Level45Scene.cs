/*
 * Builds the candy-collecting level: night backdrop, spawn points, two templates, the steered
 * ghost and the score display. Candies and pumpkins are not placed here; their templates go to the
 * manager together with the parents and spawn points. The manager sits on the ghost, beside its
 * collider, rigidbody, steering and audio source. Positions are fixed world coordinates that rely
 * on the chosen view height, so view, spawn points and steering area have to be changed together.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 45: a moonlit night sky over dark hills, the ghost in the middle, candies popping
/// up all over the board and pumpkins drifting in from spawn points just beyond the screen's edges,
/// so that each one is seen coming. The score card sits at the foot of the screen.</summary>
public sealed class Level45Scene : SceneBuilder
{
    /// <summary>
    /// A spawn point at y = 6.2 lies 0.6 past the edge at 5.6, and a pumpkin reaches 0.41 from its
    /// centre, so it starts fully hidden. Raising this value without moving the points would let
    /// pumpkins appear in plain sight.
    /// </summary>
    public override string SceneName => "Level45";

    /// <summary>Half the visible height: a little more than usual, so that the whole candy area
    /// (y from -4 to 4) lies between the title strip and the score card.</summary>
    private const float ViewHalfHeight = 5.6f;

    /// <summary>Where pumpkins appear: just outside the left, right, top and bottom edges.</summary>
    private static readonly Vector2[] SpawnPoints =
    [
        new(-3.7f, 3f), new(-3.7f, 0f), new(-3.7f, -3f),
        new(3.7f, 3f), new(3.7f, 0f), new(3.7f, -3f),
        new(-1.5f, 6.2f), new(1.5f, 6.2f),
        new(-1.5f, -6.2f), new(1.5f, -6.2f),
    ];

    public override void Build(Scene scene)
    {
        var camera = SceneKit.CameraWithBackdrop(scene, ViewHalfHeight, night: true);
        var view = camera.ViewRect;
        scene.CreateObject("LevelGraphicsManager").AddComponent<LevelGraphicsManager>(g =>
        {
            g.defaultPipeline = GraphicsConfiguration.Default;
            g.level45Pipeline = GraphicsConfiguration.Night;
        });

        Decor(scene, "Stars", Level45Pictures.Stars, Vector2.Zero, view.Size, -50);
        Decor(scene, "Moon", Level45Pictures.Moon, new Vector2(1.9f, 3.55f), new Vector2(1.7f, 1.7f), -40);
        // The height follows the width at 200 to 540. A view 6.3 wide gives hills about 2.33 high;
        // half of that is more than 1.1, so they reach just below the bottom edge and leave no
        // gap.
        Decor(scene, "Hills", Level45Pictures.Hills, new Vector2(0f, view.YMin + 1.1f), new Vector2(view.Width, view.Width * 200f / 540f), -30);

        var candies = scene.CreateObject("Candies");
        var pumpkins = scene.CreateObject("Pumpkins");
        // The manager takes scene objects rather than vectors, so each point becomes an empty
        // object that carries only a position.
        var points = new List<SceneObject>();
        for (var i = 0; i < SpawnPoints.Length; i++)
        {
            var p = scene.CreateObject($"PumpkinSpawn{i + 1}");
            p.Transform.Position = new Vector3(SpawnPoints[i], 0f);
            points.Add(p);
        }

        // This counter is captured by the candy builder and shared between its runs, so successive
        // candies step through the kinds and wrap round to 0 after the last.
        var candyCount = 0;
        var candy = new Template("Candy", o =>
        {
            o.Tag = "Candy";
            var kind = candyCount++ % Level45Pictures.CandyKinds;
            o.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level45Pictures.Candy(kind);
                r.DrawSize = new Vector2(0.84f, 0.54f);
                r.SortingOrder = 1;
            });
            o.AddComponent<CircleCollider2D>(c =>
            {
                c.Radius = 0.3f;
                c.IsTrigger = true;
            });
        });
        var pumpkin = new Template("Pumpkin", o =>
        {
            o.Tag = "Pumpkin";
            o.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level45Pictures.Pumpkin;
                r.DrawSize = new Vector2(0.82f, 0.82f);
                r.SortingOrder = 3;
            });
            o.AddComponent<CircleCollider2D>(c =>
            {
                // Smaller than the drawn half-width of 0.41, so grazing the picture's rim is no
                // hit: with the ghost's 0.36, contact begins when the centres are 0.68 apart.
                c.Radius = 0.32f;
                c.IsTrigger = true;
            });
            o.AddComponent<PumpkinController>();
        });

        var ghost = scene.CreateObject("Ghost");
        ghost.Transform.Position = new Vector3(0f, -0.5f, 0f);
        // The picture is a child of its own, so steering can alter the look through body without
        // disturbing the collider on the parent.
        var look = scene.CreateObject("GhostBody", ghost);
        var body = look.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level45Pictures.Ghost;
            r.DrawSize = new Vector2(0.95f, 1.07f);
            r.SortingOrder = 2;
        });
        ghost.AddComponent<Rigidbody2D>(b =>
        {
            // Kinematic, so forces and gravity do not move the ghost. The two templates add
            // colliders but no rigidbody, which makes this the one body set up here.
            b.BodyType = RigidbodyType2D.Kinematic;
            b.GravityScale = 0f;
        });
        ghost.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = 0.36f;
            c.IsTrigger = true;
        });
        ghost.AddComponent<GhostSteering>(s =>
        {
            s.body = body;
            // Spans x from -2.75 to 2.75 and y from -4.2 to 3.9. A candy at y = 4 is still within
            // reach, as the radii 0.36 and 0.3 add up to 0.66.
            s.area = new Rect(-2.75f, -4.2f, 5.5f, 8.1f); // the ghost stays clear of the title strip and score card
        });
        // Has no clip of its own; the manager gets the source and both sounds separately.
        var sounds = ghost.AddComponent<AudioSource>(a => a.Volume = 0.8f);

        var canvas = UiKit.Canvas(scene);
        UiKit.Image(canvas, "ScoreCard", Pictures.Pill(Palette.Paper, 512, 160), new Vector2(0, -868), new Vector2(460, 150));
        UiKit.Image(canvas, "ScoreCandy", Level45Pictures.Candy(0), new Vector2(-128, -862), new Vector2(120, 77));
        var score = UiKit.Label(canvas, "ScoreText", "0", new Vector2(22, -866), new Vector2(130, 110), 84f, Palette.Ink);
        UiKit.Label(canvas, "ScoreGoal", "/ 7", new Vector2(112, -866), new Vector2(120, 110), 64f, Palette.InkSoft);

        var manager = ghost.AddComponent<Level45Manager>(m =>
        {
            m.candyPrefab = candy;
            m.pumpkinPrefab = pumpkin;
            m.candyParent = candies;
            m.pumpkinParent = pumpkins;
            m.pumpkinSpawnPoints = points;
            m.ghost = ghost;
            m.audioSource = sounds;
            m.candyCollectSound = Level45Sounds.Candy;
            m.pumpkinCollisionSound = Level45Sounds.Pumpkin;
            m.scoreText = score;
        });

        // The handler comes out of the chrome, so it can only be assigned once that is built. The
        // 7 in this hint and on the score card is plain text and must agree with the manager's own
        // count.
        manager.successHandler = LevelChrome.Build(scene, 45,
            "Hold and drag to steer the ghost. Collect 7 candies in a row: touching a pumpkin sets your count back to 0.").FirstSeriesHandler;
    }

    /// <summary>
    /// Shared depth 10 leaves the layering to the sorting order: stars -50, moon -40, hills -30,
    /// all behind the candies at 1, ghost at 2 and pumpkins at 3.
    /// </summary>
    private static void Decor(Scene scene, string name, Sprite sprite, Vector2 at, Vector2 size, int order)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = new Vector3(at, 10f);
        o.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.DrawSize = size;
            r.SortingOrder = order;
        });
    }
}
