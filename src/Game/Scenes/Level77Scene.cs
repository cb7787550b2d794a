/*
 * Builds a tower-dismantling level out of rigid boxes stacked upwards from the ground. Every
 * height is derived from GroundTop and the block and slab sizes, so each piece starts resting
 * exactly on the one below. AddBox gives blocks, slabs and the lucky block the same kind of body
 * and collider, but only the coloured blocks receive a Block component and enter the list passed
 * to the manager. The manager is created after the tower, labels and sound because its setup
 * callback needs them all.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 77: on the grass stands a tower of four storeys, each three coloured blocks under a
/// stone slab, with the gold lucky block on top; a dashed red line marks the height the lucky block
/// must not drop below. The removal count sits above the tower and the countdown over it.</summary>
public sealed class Level77Scene : SceneBuilder
{
    public override string SceneName => "Level77";

    public const float GroundTop = -4f;
    public const float LimitY = -3f;
    public const int Storeys = 4;
    public static readonly Vector2 BlockSize = new(0.9f, 0.8f);
    public static readonly Vector2 SlabSize = new(3.2f, 0.3f);
    public static readonly Vector2 LuckySize = new(0.8f, 0.8f);

    /// <summary>The blocks' x in each storey: left, middle, right.</summary>
    public static readonly float[] Columns = [-1.1f, 0f, 1.1f];

    /// <summary>
    /// Indexed by storey from the bottom up, so it needs at least Storeys entries or Build fails
    /// with an index out of range.
    /// </summary>
    private static readonly Color[] StoreyColours = [Palette.Coral, Palette.Teal, Palette.Grape, Palette.Sky];

    /// <summary>The name of a removable block: storey 1 is the bottom one, column 0 the left.</summary>
    public static string BlockName(int storey, int column) => $"Block{storey}{"LMR"[column]}";

    /// <summary>
    /// One layer of blocks plus its slab: 0.8 + 0.3 = 1.1, which puts the top of four storeys at -4
    /// + 4.4 = 0.4.
    /// </summary>
    public static float StoreyHeight => BlockSize.Y + SlabSize.Y;

    public override void Build(Scene scene)
    {
        var camera = SceneKit.CameraWithBackdrop(scene);
        var view = camera.ViewRect;

        var ground = scene.CreateObject("Ground");
        ground.Tag = "Ground";
        // Centred halfway between GroundTop and the view's bottom, so the upper edge lands on
        // GroundTop. With a bottom of -5 the centre is -4.5 and the height 1. The view must reach
        // below GroundTop, or the height is not positive.
        ground.Transform.Position = new Vector3(0f, (GroundTop + view.YMin) / 2f, 2f);
        ground.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level77Pictures.Ground;
            r.DrawSize = new Vector2(view.Width, GroundTop - view.YMin);
            r.SortingOrder = -5;
        });
        ground.AddComponent<BoxCollider2D>(c =>
        {
            // Reaches 4 units past the screen on either side, so pieces that tumble out of view
            // still land on something.
            c.Size = new Vector2(view.Width + 8f, GroundTop - view.YMin);
            c.Friction = 0.9f;
        });

        // A marker without a collider, so falling pieces pass straight through it.
        var limit = scene.CreateObject("LimitLine");
        limit.Transform.Position = new Vector3(0f, LimitY, 4f);
        limit.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level77Pictures.Limit;
            r.DrawSize = new Vector2(view.Width, 0.12f);
            r.SortingOrder = -4;
        });

        var blocks = new List<SceneObject>();
        for (var s = 0; s < Storeys; s++)
        {
            // The underside of this storey. For s = 1 it is -2.9, giving block centres at -2.5 and
            // a slab centre at -1.95; that slab's top, -1.8, is the next storey's base.
            var baseY = GroundTop + s * StoreyHeight;
            for (var col = 0; col < Columns.Length; col++)
            {
                // Names count storeys from 1 while the loop counts from 0: s = 0 with col = 2
                // gives "Block1R". BlockName has letters for three columns only, so a fourth entry
                // in Columns would throw.
                var block = scene.CreateObject(BlockName(s + 1, col));
                block.Transform.Position = new Vector3(Columns[col], baseY + BlockSize.Y / 2f, 0f);
                var colour = StoreyColours[s];
                AddBox(block, Level77Pictures.Block(colour), BlockSize, 1f, 1);
                block.AddComponent<Block>();
                blocks.Add(block);
            }
            var slab = scene.CreateObject("Slab" + (s + 1));
            slab.Transform.Position = new Vector3(0f, baseY + BlockSize.Y + SlabSize.Y / 2f, 0f);
            AddBox(slab, Level77Pictures.Slab, SlabSize, 1.5f, 2);
        }

        var lucky = scene.CreateObject("LuckyBlock");
        lucky.Transform.Position = new Vector3(0f, GroundTop + Storeys * StoreyHeight + LuckySize.Y / 2f, 0f);
        AddBox(lucky, Level77Pictures.Lucky, LuckySize, 1f, 3);

        var canvas = UiKit.Canvas(scene);
        UiKit.Image(canvas, "ScoreCard", Pictures.Pill(Palette.Paper, 512, 160), new Vector2(0, 690), new Vector2(460, 150));
        UiKit.Label(canvas, "ScoreCaption", "Removed", new Vector2(-110, 690), new Vector2(220, 110), 48f, Palette.InkSoft);
        var score = UiKit.Label(canvas, "ScoreText", "0", new Vector2(52, 694), new Vector2(110, 110), 84f, Palette.Coral);
        // The goal is written out here and again in the hint text, so both need the same number.
        UiKit.Label(canvas, "ScoreGoal", "/ 7", new Vector2(138, 690), new Vector2(110, 110), 60f, Palette.InkSoft);
        var countdown = UiKit.Label(canvas, "CountdownText", "3", new Vector2(0, 440), new Vector2(300, 220), 180f, Palette.Grape);

        var chime = scene.CreateObject("RemoveSound").AddComponent<AudioSource>(a =>
        {
            a.Clip = Level77Sounds.Pop;
            a.Volume = 0.8f;
        });

        scene.CreateObject("Level77Manager").AddComponent<Level77Manager>(m =>
        {
            m.luckyBlock = lucky;
            m.blocks = blocks;
            m.scoreText = score;
            m.countdownText = countdown;
            m.blockRemoveSound = chime;
        });

        LevelChrome.Build(scene, 77,
            "Tap 7 coloured blocks to take them out of the tower, one at a time; wait for the 3-2-1 count between taps. " +
            "The gold block must never fall below the red dashed line, and must still stand 4 seconds after the 7th.");
    }

    /// <summary>
    /// One size serves the sprite and the collider, so boxes touch where they appear to. High
    /// friction and no bounce help the stack settle; the slabs' larger mass comes from the caller.
    /// </summary>
    private static void AddBox(SceneObject o, Sprite sprite, Vector2 size, float mass, int order)
    {
        o.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.DrawSize = size;
            r.SortingOrder = order;
        });
        o.AddComponent<Rigidbody2D>(b => b.Mass = mass);
        o.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = size;
            c.Friction = 0.8f;
            c.Bounciness = 0f;
        });
    }
}
