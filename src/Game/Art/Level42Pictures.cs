/*
 * Paints one garden scene in two versions and gives the boxes where they differ as fractions of
 * the picture. The painting code runs the same steps for both versions; its flag leaves out five
 * things (sun, left cloud, bird, chimney, apples) and recolours two (door, flower). The painter
 * and the table of boxes read the same positions, so moving a thing moves its box too, but the
 * boxes of sun, cloud and bird also hold hand-worked sizes that must follow any change to those
 * shapes. Positions are fractions with y down, while the helpers that draw work in pixels.
 */
using System.Numerics;
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 42: a garden with a house, painted twice with 7 differences, and the
/// red ring that marks a found difference.</summary>
public static class Level42Pictures
{
    /// <summary>
    /// Positions scale with the picture, but the sun, clouds, bird, apples and petals have sizes in
    /// fixed pixels, so another width or height would change their proportion to the house.
    /// </summary>
    public const int Width = 1000;
    public const int Height = 670;

    // where the things that differ are drawn, as fractions of the picture (x from the left, y from the top)
    private static readonly Vector2 SunAt = new(0.88f, 0.16f);
    private static readonly Vector2 CloudAt = new(0.22f, 0.15f);
    private static readonly Vector2 BirdAt = new(0.62f, 0.12f);
    /// <summary>
    /// The base at 0.38 lies below the roof's edge, which falls from y 0.30 at x 0.50 to y 0.36 at
    /// x 0.56. The roof is painted later and covers the join, so no sky shows under the bricks.
    /// </summary>
    private static readonly SKRect ChimneyBox = new(0.50f, 0.22f, 0.56f, 0.38f);
    private static readonly SKRect DoorBox = new(0.39f, 0.64f, 0.49f, 0.88f);
    /// <summary>
    /// Static fields are initialised in the order they are written, and Differences reads this
    /// array and the positions around it. They must stay above it: placed below, this array would
    /// still be null there and Min would throw. The three apples count as one difference, with a
    /// box from 0.765 to 0.865 across.
    /// </summary>
    private static readonly Vector2[] ApplesAt = [new(0.78f, 0.40f), new(0.85f, 0.45f), new(0.80f, 0.53f)];
    private static readonly Vector2 FlowerAt = new(0.08f, 0.80f);

    // sizes of those drawings in picture pixels
    private const float SunReach = 70f, AppleRadius = 15f, PetalRing = 20f, PetalRadius = 14f;

    /// <summary>The 7 differences, each the box its drawing fills in the picture (fractions, centre and
    /// size): sun, cloud, bird, chimney (the part above the roof), door, apples, flower.</summary>
    public static readonly (Vector2 Centre, Vector2 Size)[] Differences =
    [
        Box(P(SunAt.X, SunAt.Y), SunReach + 4, SunReach + 4),
        Box(P(CloudAt.X, CloudAt.Y) + new SKPoint(-1, -4), 84, 48),
        Box(P(BirdAt.X, BirdAt.Y) + new SKPoint(0, -7), 38, 15),
        // the roof hides the chimney below its edge, down to 0.36 at the chimney's right side
        FromFractions(new SKRect(ChimneyBox.Left, ChimneyBox.Top, ChimneyBox.Right, 0.36f)),
        FromFractions(DoorBox),
        FromFractions(new SKRect(
            ApplesAt.Min(a => a.X) - AppleRadius / Width, ApplesAt.Min(a => a.Y) - AppleRadius / Height,
            ApplesAt.Max(a => a.X) + AppleRadius / Width, ApplesAt.Max(a => a.Y) + AppleRadius / Height)),
        Box(P(FlowerAt.X, FlowerAt.Y), PetalRing + PetalRadius, PetalRing + PetalRadius),
    ];

    /// <summary>
    /// Takes a centre and half sizes in pixels and returns centre and full size in fractions. For
    /// the sun, (880, 107.2) with 74 each way becomes (0.88, 0.16) with size (0.148, 0.221).
    /// </summary>
    private static (Vector2, Vector2) Box(SKPoint centre, float halfWidth, float halfHeight) =>
        (new Vector2(centre.X / Width, centre.Y / Height), new Vector2(2 * halfWidth / Width, 2 * halfHeight / Height));

    /// <summary>
    /// Expects edges that are already fractions, so nothing is divided by the picture size. The
    /// door gives centre (0.44, 0.76) and size (0.10, 0.24).
    /// </summary>
    private static (Vector2, Vector2) FromFractions(SKRect r) => (new Vector2(r.MidX, r.MidY), new Vector2(r.Width, r.Height));

    /// <summary>The garden; <paramref name="second"/> paints the copy with every difference.</summary>
    public static Sprite Garden(bool second) => Painter.Sprite(second ? "l42/garden-b" : "l42/garden-a", Width, Height, c =>
    {
        var clip = new SKRect(6, 6, Width - 6, Height - 6);
        using (var frame = Painter.Fill(Palette.Paper)) c.DrawRoundRect(new SKRect(0, 0, Width, Height), 44, 44, frame);
        c.Save();
        // The clip keeps shapes that run past the picture inside the rounded panel, such as the
        // second grass oval, which starts at x -100 and ends below the bottom edge.
        using (var rr = new SKRoundRect(clip, 38, 38)) c.ClipRoundRect(rr, antialias: true);

        using (var sky = new SKPaint { IsAntialias = true })
        {
            // The fade ends at 0.7 of the height, just where the grass begins, so the palest blue
            // meets the horizon.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height * 0.7f),
                [Color.FromHex("#BFE6FA").Sk(), Color.FromHex("#E9F7FD").Sk()], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, Width, Height, sky);
        }
        using (var grass = Painter.Fill(Color.FromHex("#9BD67A"))) c.DrawRect(0, Height * 0.70f, Width, Height * 0.30f, grass);
        using (var grass2 = Painter.Fill(Color.FromHex("#86C766"))) c.DrawOval(new SKRect(-100, Height * 0.78f, Width * 0.6f, Height * 1.2f), grass2);

        if (!second) Sun(c, P(SunAt.X, SunAt.Y));
        if (!second) Cloud(c, P(CloudAt.X, CloudAt.Y));
        // This smaller cloud is in both versions and therefore has no entry in Differences.
        Cloud(c, P(0.70f, 0.27f), 0.7f);
        if (!second) Bird(c, P(BirdAt.X, BirdAt.Y));

        // house: chimney behind the roof, then walls, roof, window and door
        if (!second)
        {
            using var brick = Painter.Fill(Color.FromHex("#B5654A"));
            c.DrawRect(new SKRect(X(ChimneyBox.Left), Y(ChimneyBox.Top), X(ChimneyBox.Right), Y(ChimneyBox.Bottom)), brick);
        }
        // DrawRect with four numbers takes left, top, width and height, whereas SKRect takes
        // edges. The wall thus spans 0.18 to 0.62 across and 0.44 to 0.88 down, and its top is
        // tucked under the roof, which reaches down to 0.46.
        using (var wall = Painter.Fill(Color.FromHex("#FFE2B8"))) c.DrawRect(X(0.18f), Y(0.44f), X(0.44f), Y(0.44f), wall);
        using (var roof = Painter.Fill(Palette.Coral))
        using (var path = new SKPathBuilder())
        {
            path.MoveTo(X(0.40f), Y(0.20f));
            path.LineTo(X(0.66f), Y(0.46f));
            path.LineTo(X(0.14f), Y(0.46f));
            path.Close();
            using var p = path.Detach();
            c.DrawPath(p, roof);
        }
        using (var glass = Painter.Fill(Palette.Sky.WithAlpha(0.75f)))
        using (var bars = Painter.Stroke(Color.White, 7))
        {
            var w = new SKRect(X(0.22f), Y(0.53f), X(0.32f), Y(0.68f));
            c.DrawRoundRect(w, 8, 8, glass);
            c.DrawRoundRect(w, 8, 8, bars);
            c.DrawLine(w.MidX, w.Top, w.MidX, w.Bottom, bars);
            c.DrawLine(w.Left, w.MidY, w.Right, w.MidY, bars);
        }
        using (var door = Painter.Fill(second ? Palette.Sky : Palette.Grape))
        {
            c.DrawRoundRect(new SKRect(X(DoorBox.Left), Y(DoorBox.Top), X(DoorBox.Right), Y(DoorBox.Bottom)), 10, 10, door);
            using var knob = Painter.Fill(Palette.Sun);
            c.DrawCircle(X(0.47f), Y(0.77f), 7, knob);
        }

        // tree
        using (var trunk = Painter.Fill(Color.FromHex("#9A6A44"))) c.DrawRoundRect(new SKRect(X(0.785f), Y(0.52f), X(0.835f), Y(0.88f)), 8, 8, trunk);
        using (var crown = Painter.Fill(Palette.Leaf))
        {
            // Radii come from Width alone, giving 85 and 60 pixels, because mixing in Height would
            // not keep one radius for both directions.
            c.DrawCircle(X(0.81f), Y(0.42f), 0.085f * Width, crown);
            c.DrawCircle(X(0.75f), Y(0.52f), 0.06f * Width, crown);
            c.DrawCircle(X(0.87f), Y(0.52f), 0.06f * Width, crown);
        }
        if (!second)
        {
            using var apple = Painter.Fill(Palette.Coral);
            foreach (var a in ApplesAt) c.DrawCircle(X(a.X), Y(a.Y), AppleRadius, apple);
        }

        // flower at the front left
        using (var stem = Painter.Stroke(Color.FromHex("#4E9A44"), 7)) c.DrawLine(X(FlowerAt.X), Y(FlowerAt.Y), X(FlowerAt.X), Y(0.96f), stem);
        using (var petal = Painter.Fill(second ? Palette.Sun : Color.FromHex("#F28DB2")))
            for (var k = 0; k < 6; k++)
            {
                // Six petals stand 60 degrees apart with their centres on the ring. The farthest
                // reach is 20 + 14 = 34 pixels, which is the half size of the flower's box.
                var a = k * MathF.PI / 3f;
                c.DrawCircle(X(FlowerAt.X) + MathF.Cos(a) * PetalRing, Y(FlowerAt.Y) + MathF.Sin(a) * PetalRing, PetalRadius, petal);
            }
        using (var heart = Painter.Fill(second ? Palette.Coral : Palette.Sun)) c.DrawCircle(X(FlowerAt.X), Y(FlowerAt.Y), 11, heart);

        // a fence along the bottom right that both copies share
        using (var fence = Painter.Fill(Color.White))
            for (var i = 0; i < 6; i++)
                c.DrawRoundRect(new SKRect(X(0.63f + i * 0.045f), Y(0.80f), X(0.655f + i * 0.045f), Y(0.94f)), 5, 5, fence);
        // The clip has to end before the rim is drawn: its 6 pixel stroke, centred 4 pixels in,
        // covers 1 to 7 pixels from the edge, and the clip would cut off the part outside 6.
        c.Restore();
        using var rim = Painter.Stroke(Palette.Ink.WithAlpha(0.25f), 6);
        c.DrawRoundRect(new SKRect(4, 4, Width - 4, Height - 4), 40, 40, rim);
    });

    /// <summary>The red ring that marks a found difference.</summary>
    public static Sprite RedCircle => Painter.Sprite("l42/ring", 160, 160, c =>
    {
        // The stroke reaches 70 + 6 = 76 pixels from the centre, which leaves 4 pixels free inside
        // the 160 pixel square.
        using var ring = Painter.Stroke(Color.FromHex("#E53935"), 12);
        c.DrawCircle(80, 80, 70, ring);
    }, pixelsPerUnit: 160f);

    private static float X(float u) => u * Width;

    private static float Y(float v) => v * Height;

    private static SKPoint P(float u, float v) => new(X(u), Y(v));

    private static void Sun(SKCanvas c, SKPoint at)
    {
        using var ray = Painter.Stroke(Palette.Sun, 8);
        for (var k = 0; k < 10; k++)
        {
            // Ten rays, 36 degrees apart, run from 52 pixels out to SunReach, leaving a 10 pixel
            // gap around the disc of radius 42. The sun's box adds 4 to SunReach for half the
            // stroke width.
            var a = k * MathF.PI / 5f;
            c.DrawLine(at.X + MathF.Cos(a) * 52, at.Y + MathF.Sin(a) * 52, at.X + MathF.Cos(a) * SunReach, at.Y + MathF.Sin(a) * SunReach, ray);
        }
        using var disc = Painter.Fill(Palette.Sun);
        c.DrawCircle(at, 42, disc);
    }

    /// <summary>
    /// Offsets and radii are multiplied by the scale, so the cloud shrinks or grows around the
    /// given point. At scale 1 it spans -84 to 82 across and -52 to 44 down, which is where the
    /// offset (-1, -4) and half sizes 84 by 48 in Differences come from.
    /// </summary>
    private static void Cloud(SKCanvas c, SKPoint at, float scale = 1f)
    {
        using var puff = Painter.Fill(Color.White);
        c.DrawCircle(at.X - 50 * scale, at.Y + 10 * scale, 34 * scale, puff);
        c.DrawCircle(at.X, at.Y - 8 * scale, 44 * scale, puff);
        c.DrawCircle(at.X + 50 * scale, at.Y + 10 * scale, 32 * scale, puff);
        // The corner radius is half the bar's height of 40, so its ends are round and the puffs
        // join on a flat base.
        c.DrawRoundRect(new SKRect(at.X - 80 * scale, at.Y + 4 * scale, at.X + 80 * scale, at.Y + 44 * scale), 20 * scale, 20 * scale, puff);
    }

    private static void Bird(SKCanvas c, SKPoint at)
    {
        using var wing = Painter.Stroke(Palette.Ink, 7);
        using var path = new SKPathBuilder();
        // Two mirrored curves meet 4 pixels below the given point. A curve stays below its control
        // points at 22 above, so with half the stroke added the bird fits its box: 38 to either
        // side, 22 up and 8 down.
        path.MoveTo(at.X - 34, at.Y - 6);
        path.QuadTo(at.X - 16, at.Y - 22, at.X, at.Y + 4);
        path.QuadTo(at.X + 16, at.Y - 22, at.X + 34, at.Y - 6);
        using var p = path.Detach();
        c.DrawPath(p, wing);
    }
}
