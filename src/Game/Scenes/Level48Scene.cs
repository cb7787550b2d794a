using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 48: balloons rise from under the screen's bottom edge to past its top; a card at
/// the top shows which balloons to pop and how many of them are popped.</summary>
public sealed class Level48Scene : SceneBuilder
{
    public override string SceneName => "Level48";

    public static readonly Vector2 BalloonSize = new(1f, 1.5f);
    public const float TapRadius = 0.5f;

    /// <summary>The tap circle's centre above the balloon's position: the round part of the picture.</summary>
    public const float TapOffset = 0.24f;

    private const float LegendHeight = 180f;

    public override void Build(Scene scene)
    {
        var camera = SceneKit.CameraWithBackdrop(scene);
        // the whole balloon stays on screen from side to side
        var halfWidth = camera.ViewRect.Width / 2f - BalloonSize.X / 2f - 0.1f;

        var template = new Template("Balloon", o =>
        {
            o.AddComponent<SpriteRenderer>(r =>
            {
                r.DrawSize = BalloonSize;
                r.SortingOrder = 1;
            });
            o.AddComponent<Rigidbody2D>(b =>
            {
                b.BodyType = RigidbodyType2D.Kinematic;
                b.GravityScale = 0f;
            });
            o.AddComponent<CircleCollider2D>(c =>
            {
                c.Radius = TapRadius;
                c.Offset = new Vector2(0f, TapOffset);
                c.IsTrigger = true;
            });
            o.AddComponent<AudioSource>(a => { a.Clip = Level48Sounds.Pop; a.Volume = 0.8f; });
            o.AddComponent<Balloon>();
        });

        var canvas = UiKit.Canvas(scene);
        // The legend sits under the top bar, where balloons are leaving, not at the bottom where they
        // come into sight; it takes the taps that land on it, so nothing hidden behind it pops.
        var legendY = 960f - LevelChrome.BarHeight - 16f - LegendHeight / 2f;
        UiKit.Image(canvas, "LegendCard", Pictures.Panel(Palette.Paper.WithAlpha(0.94f), 1024, 256, 56), new Vector2(0, legendY),
            new Vector2(980, LegendHeight), raycastTarget: true);
        UiKit.Image(canvas, "LegendBalloon", Level48Pictures.Balloon(0), new Vector2(-370, legendY + 4), new Vector2(96, 144));
        UiKit.Label(canvas, "LegendText", "Pop only the 7s", new Vector2(-40, legendY), new Vector2(520, 90), 56f, Palette.Ink);
        var tally = UiKit.Label(canvas, "TallyText", "0 / 7", new Vector2(330, legendY), new Vector2(220, 100), 64f, Palette.Coral);

        var holder = scene.CreateObject("Level48Manager");
        var manager = holder.AddComponent<Level48Manager>(m =>
        {
            m.balloonPrefab = template;
            m.balloonSprites = Enumerable.Range(0, Level48Pictures.Balloons.Length).Select(Level48Pictures.Balloon).ToArray();
            m.spawnRange = new Vector2(-halfWidth, halfWidth);
        });
        holder.AddComponent<Level48Tally>(t => { t.manager = manager; t.label = tally; });
        manager.successHandler = LevelChrome.Build(scene, 48,
            "Balloons float up one by one. Tap every balloon with a 7 on it (there are seven) and let all the " +
            "others fly away. When the last balloon is gone, the level is done, or it starts over if a 7 got " +
            "away or another balloon was popped.").FirstSeriesHandler;
    }
}
