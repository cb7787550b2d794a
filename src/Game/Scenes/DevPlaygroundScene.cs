using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The developer playground (outside the game's order; open it with `--scene DevPlayground`):
/// balls drop and bounce in a walled box with a ramp and a concave cup, the crate can be dragged and
/// thrown, the arrow keys tilt and Space shakes, a planet circles the sun on a trail, a constant-speed
/// ball roams, a bell counts what enters it, a fish swims with the arrow keys and the arrow follows
/// swipes.</summary>
public sealed class DevPlaygroundScene : SceneBuilder
{
    public override string SceneName => "DevPlayground";

    /// <summary>Not in the build list: it opens by name only.</summary>
    public override BuildPlace? Place => null;

    public override void Build(Scene scene)
    {
        var camera = SceneKit.CameraWithBackdrop(scene);
        camera.SceneObject.AddComponent<CameraCentering>(c => c.desiredHeight = 10f);
        scene.CreateObject("Graphics").AddComponent<LevelGraphicsManager>();

        // The box: floor, two low walls, a ramp and a cup made from one concave outline.
        Block(scene, "Floor", new Vector2(0f, -3.95f), new Vector2(5.6f, 0.3f), 0f, Palette.Ink);
        Block(scene, "LeftWall", new Vector2(-2.7f, -1.8f), new Vector2(0.2f, 4.0f), 0f, Palette.Ink);
        Block(scene, "RightWall", new Vector2(2.7f, -1.8f), new Vector2(0.2f, 4.0f), 0f, Palette.Ink);
        Block(scene, "Ramp", new Vector2(-1.1f, -0.5f), new Vector2(2.4f, 0.18f), -14f, Palette.Teal);
        Cup(scene);

        // Balls dropping from the top; each leaves for good once thrown out of the view.
        var ballTemplate = new Template("Ball", o =>
        {
            o.Tag = "Ball";
            var colour = Palette.Rainbow[Math.Abs((int)(o.Id % Palette.Rainbow.Length))];
            o.AddComponent<SpriteRenderer>(r => { r.Sprite = DevPictures.Ball(colour); r.SortingOrder = 2; });
            o.AddComponent<Rigidbody2D>(rb => rb.LinearDrag = 0.05f);
            o.AddComponent<CircleCollider2D>(c => { c.Radius = 0.22f; c.Bounciness = 0.6f; c.Friction = 0.2f; });
            o.AddComponent<PlaygroundBall>();
        });
        scene.CreateObject("Spawner").AddComponent<PlaygroundSpawner>(s => { s.ballTemplate = ballTemplate; s.spawnHeight = 2.9f; });

        // The crate the pointer can carry and throw.
        var crate = scene.CreateObject("Crate");
        crate.Transform.Position = new Vector3(1.2f, -3.3f, 0f);
        crate.AddComponent<SpriteRenderer>(r => { r.Sprite = DevPictures.Crate; r.SortingOrder = 3; });
        crate.AddComponent<Rigidbody2D>(rb => rb.Mass = 2f);
        crate.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(0.8f, 0.8f));
        crate.AddComponent<PlaygroundDrag>();

        // A ball that never slows down.
        var roamer = scene.CreateObject("Roamer");
        roamer.Transform.Position = new Vector3(0.6f, -2.2f, 0f);
        roamer.AddComponent<SpriteRenderer>(r => { r.Sprite = DevPictures.Ball(Palette.Coral); r.SortingOrder = 2; r.DrawSize = new Vector2(0.34f, 0.34f); });
        roamer.AddComponent<Rigidbody2D>(rb => { rb.GravityScale = 0f; rb.IsContinuous = true; });
        roamer.AddComponent<CircleCollider2D>(c => { c.Radius = 0.17f; c.Material = PhysicsMaterial2D.Bouncy; });
        roamer.AddComponent<BallController>(b => b.constantSpeed = 3f);

        // The bell and its trigger zone in the left corner.
        var bell = scene.CreateObject("Bell");
        bell.Transform.Position = new Vector3(-2.1f, -3.35f, 0f);
        var bellPicture = scene.CreateObject("BellPicture", bell);
        bellPicture.AddComponent<SpriteRenderer>(r => { r.Sprite = DevPictures.Bell; r.SortingOrder = 1; });
        var bellAnimator = bellPicture.AddComponent<Animator>(a => a.AddTrigger("Ring", AnimationClip.Wobble("Ring", 18f, 0.6f)));
        bell.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(0.8f, 0.8f); b.IsTrigger = true; });
        bell.AddComponent<BellTriggerZone>();

        // The sun with a planet circling it on a fading trail.
        var sun = scene.CreateObject("Sun");
        sun.Transform.Position = new Vector3(-1.4f, 1.6f, 0f);
        sun.AddComponent<SpriteRenderer>(r => { r.Sprite = DevPictures.Sun; r.SortingOrder = 1; });
        var planet = scene.CreateObject("Planet");
        planet.Transform.Position = new Vector3(-0.5f, 1.6f, 0f);
        planet.AddComponent<SpriteRenderer>(r => { r.Sprite = DevPictures.Ball(Palette.Grape); r.SortingOrder = 2; r.DrawSize = new Vector2(0.3f, 0.3f); });
        planet.AddComponent<CircularMotion>(m => { m.centerPoint = sun; m.rotationRadius = 0.9f; m.rotationSpeed = 90f; });
        planet.AddComponent<LineRenderer>(l =>
        {
            l.StartWidth = 0.1f;
            l.EndWidth = 0.01f;
            l.StartColor = Palette.Grape;
            l.EndColor = Palette.Grape.WithAlpha(0f);
            l.SortingOrder = 1;
        });
        planet.AddComponent<PlaygroundTrail>(t => t.length = 30);

        // Keyboard fish and swipe arrow.
        var fish = scene.CreateObject("Fish");
        fish.Transform.Position = new Vector3(0.9f, 1.2f, 0f);
        fish.AddComponent<SpriteRenderer>(r => { r.Sprite = DevPictures.Fish; r.SortingOrder = 4; });
        fish.AddComponent<OnKeyPress_MoveSprite2>(m => m.mainCamera = camera);
        var arrow = scene.CreateObject("Arrow");
        arrow.Transform.Position = new Vector3(1.7f, 2.0f, 0f);
        arrow.AddComponent<SpriteRenderer>(r => { r.Sprite = DevPictures.Arrow; r.SortingOrder = 4; });
        arrow.AddComponent<Move_Rotate_Mouse2>();

        // The screen: title, help, tilt readout with a bubble level, bell counter and two buttons.
        var canvas = UiKit.Canvas(scene);
        UiKit.Label(canvas, "Title", "Developer playground", new Vector2(0, 860), new Vector2(1000, 110), 64f);
        UiKit.Label(canvas, "Help", "Drag the crate. Arrow keys tilt and move the fish, hold Space to shake, swipe to steer the arrow.",
            new Vector2(0, 740), new Vector2(980, 130), 36f, Palette.InkSoft, bold: false);
        var readout = UiKit.Label(canvas, "TiltReadout", "tilt", new Vector2(-200, 620), new Vector2(600, 70), 40f, Palette.Ink, TextAnchor.MiddleLeft, bold: false);
        var level = UiKit.Image(canvas, "TiltRing", Pictures.WhiteDisc, new Vector2(390, 640), new Vector2(180, 180), Palette.Paper);
        var bubble = UiKit.Image(level.SceneObject, "TiltBubble", Pictures.WhiteDisc, Vector2.Zero, new Vector2(56, 56), Palette.Teal);
        var counter = UiKit.Label(canvas, "BellCounter", "bell 0", new Vector2(-200, 550), new Vector2(360, 70), 40f, Palette.Ink, TextAnchor.MiddleLeft);
        bell.AddComponent<PlaygroundBell>(b => { b.bellAnimator = bellAnimator; b.counter = counter; });
        scene.CreateObject("Tilt").AddComponent<PlaygroundTilt>(t => { t.readout = readout; t.bubble = bubble.RectTransform; t.bubbleRange = 62f; });

        var click = ShellKit.UiSound(scene);
        var back = scene.CreateObject("PlaygroundBack").AddComponent<PlaygroundBack>();
        UiKit.Button(canvas, "MenuButton", Pictures.Pill(Palette.Teal, 320, 120), new Vector2(380, -880), new Vector2(260, 100),
            back.OnMenuButtonClicked, "Menu", 44f).WithClick(click).WithKeys(ShellKit.Back);
        var logButton = UiKit.Button(canvas, "LogButton", Pictures.Pill(Palette.Grape, 320, 120), new Vector2(80, -880), new Vector2(260, 100),
            null, "Log", 44f).WithClick(click);
        logButton.SceneObject.AddComponent<TestEventSystem>();
    }

    private static void Block(Scene scene, string name, Vector2 at, Vector2 size, float rotation, Color colour)
    {
        var o = scene.CreateObject(name);
        o.Tag = name.Contains("Wall") ? "Wall" : "Ground";
        o.Transform.Position = new Vector3(at, 0f);
        o.Transform.Rotation = rotation;
        o.AddComponent<SpriteRenderer>(r => { r.Sprite = Pictures.WhiteSquare; r.DrawSize = size; r.Color = colour; });
        o.AddComponent<BoxCollider2D>(b => { b.Size = size; b.Friction = 0.5f; });
    }

    /// <summary>A U-shaped cup: one concave outline, drawn by a looped line along the same points.</summary>
    private static void Cup(Scene scene)
    {
        Vector2[] outline =
        [
            new(-0.7f, 0.5f), new(-0.55f, 0.5f), new(-0.45f, -0.2f), new(0.45f, -0.2f), new(0.55f, 0.5f),
            new(0.7f, 0.5f), new(0.58f, -0.35f), new(-0.58f, -0.35f),
        ];
        var cup = scene.CreateObject("Cup");
        cup.Tag = "Ground";
        cup.Transform.Position = new Vector3(1.4f, -1.3f, 0f);
        cup.AddComponent<PolygonCollider2D>(p => p.SetPath(outline));
        cup.AddComponent<LineRenderer>(l =>
        {
            l.UseWorldSpace = false;
            l.Loop = true;
            l.Width = 0.06f;
            l.Color = Palette.Grape;
            l.SetPositions(outline);
        });
    }
}
