using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 23: the balance scale in its three states, the weights with their
/// values, the dashed drop marks and the shelf below the scale. The scale is drawn 1:1 with its
/// place on the canvas (1040 × 760 units), so the pans in the picture sit exactly under the pan
/// slots of the scene.</summary>
public static class Level23Pictures
{
    public const int ScaleWidth = 1040;
    public const int ScaleHeight = 760;

    /// <summary>Where the pans' top surfaces are, in picture pixels from the top.</summary>
    public const float PanTop = 580f;

    /// <summary>Centres of the two pans, in picture pixels from the left.</summary>
    public const float LeftPanX = 230f;
    public const float RightPanX = 810f;
    public const float PanWidth = 430f;

    public const int WeightSize = 120;

    private static readonly Color Wood = Color.FromHex("#C98B55");
    private static readonly Color WoodDark = Color.FromHex("#9A6338");
    private static readonly Color Brass = Color.FromHex("#E6B34A");
    private static readonly Color BrassDark = Color.FromHex("#B98527");
    private static readonly Color Steel = Color.FromHex("#8C97B5");

    /// <summary>The level scale.</summary>
    public static Sprite Balanced => Painter.Sprite("l23/scale/level", ScaleWidth, ScaleHeight, c => Scale(c, 0));

    /// <summary>The left pan is heavier: the beam dips to the left.</summary>
    public static Sprite LeftTilted => Painter.Sprite("l23/scale/left", ScaleWidth, ScaleHeight, c => Scale(c, -1));

    /// <summary>The right pan is heavier: the beam dips to the right.</summary>
    public static Sprite RightTilted => Painter.Sprite("l23/scale/right", ScaleWidth, ScaleHeight, c => Scale(c, 1));

    private static void Scale(SKCanvas c, int tilt)
    {
        const float cx = ScaleWidth / 2f;
        const float pivotY = 150f;

        // Base and the three posts.
        Painter.Shadowed(c, new SKRect(90, 660, ScaleWidth - 90, 740), 34, WoodDark, 8);
        using (var top = Painter.Fill(Wood))
            c.DrawRoundRect(new SKRect(96, 656, ScaleWidth - 96, 700), 22, 22, top);
        using (var post = Painter.Fill(Steel))
        {
            c.DrawRoundRect(new SKRect(LeftPanX - 18, PanTop + 20, LeftPanX + 18, 662), 10, 10, post);
            c.DrawRoundRect(new SKRect(RightPanX - 18, PanTop + 20, RightPanX + 18, 662), 10, 10, post);
            c.DrawRoundRect(new SKRect(cx - 26, pivotY, cx + 26, 662), 14, 14, post);
        }

        // The pans: shallow brass dishes.
        Pan(c, LeftPanX, tilt < 0);
        Pan(c, RightPanX, tilt > 0);

        // The dial under the pivot: a half ring with a mark in the middle.
        const float dialY = 390f;
        using (var face = Painter.Fill(Palette.Paper))
            c.DrawCircle(cx, dialY, 110, face);
        using (var rim = Painter.Stroke(BrassDark, 10))
            c.DrawCircle(cx, dialY, 110, rim);
        using (var ticks = Painter.Stroke(Palette.InkSoft, 6))
        {
            for (var i = -3; i <= 3; i++)
            {
                var a = (-90f + i * 20f) * MathF.PI / 180f;
                var r0 = i == 0 ? 62f : 76f;
                c.DrawLine(cx + MathF.Cos(a) * r0, dialY + MathF.Sin(a) * r0, cx + MathF.Cos(a) * 96, dialY + MathF.Sin(a) * 96, ticks);
            }
        }
        var needleColor = tilt == 0 ? Palette.Leaf : Palette.Coral;
        var na = (-90f + tilt * 42f) * MathF.PI / 180f;
        using (var needle = Painter.Stroke(needleColor, 14))
            c.DrawLine(cx, dialY + 30, cx + MathF.Cos(na) * 90, dialY + 30 + MathF.Sin(na) * 90, needle);
        using (var hub = Painter.Fill(Palette.Ink))
            c.DrawCircle(cx, dialY + 30, 16, hub);
        if (tilt == 0) Painter.CenteredText(c, "=", cx, dialY + 78, 56, Palette.Leaf);

        // The beam, tilted towards the heavier side, with a ball at each end.
        c.Save();
        c.RotateDegrees(tilt * 9f, cx, pivotY);
        using (var beamShadow = Painter.Fill(Palette.Shadow))
            c.DrawRoundRect(new SKRect(110, pivotY - 14, ScaleWidth - 110, pivotY + 30), 20, 20, beamShadow);
        using (var beam = Painter.Fill(Brass))
            c.DrawRoundRect(new SKRect(110, pivotY - 20, ScaleWidth - 110, pivotY + 20), 20, 20, beam);
        using (var shine = Painter.Fill(Color.White.WithAlpha(0.35f)))
            c.DrawRoundRect(new SKRect(130, pivotY - 14, ScaleWidth - 130, pivotY - 4), 5, 5, shine);
        using (var ball = Painter.Fill(BrassDark))
        {
            c.DrawCircle(118, pivotY, 34, ball);
            c.DrawCircle(ScaleWidth - 118, pivotY, 34, ball);
        }
        c.Restore();
        using (var cap = Painter.Fill(Palette.Ink))
            c.DrawCircle(cx, pivotY, 26, cap);
        using (var capShine = Painter.Fill(Color.White.WithAlpha(0.4f)))
            c.DrawCircle(cx - 8, pivotY - 8, 8, capShine);
    }

    private static void Pan(SKCanvas c, float x, bool heavy)
    {
        var half = PanWidth / 2f;
        using (var shadow = Painter.Fill(Palette.Shadow))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
            c.DrawOval(new SKRect(x - half, PanTop + 8, x + half, PanTop + 48), shadow);
        }
        using var path = new SKPathBuilder();
        path.MoveTo(x - half, PanTop);
        path.LineTo(x + half, PanTop);
        path.QuadTo(x + half - 20, PanTop + 40, x + half - 70, PanTop + 40);
        path.LineTo(x - half + 70, PanTop + 40);
        path.QuadTo(x - half + 20, PanTop + 40, x - half, PanTop);
        path.Close();
        using var dish = path.Detach();
        using (var fill = Painter.Fill(heavy ? Color.FromHex("#F0A64A") : Brass))
            c.DrawPath(dish, fill);
        using (var rim = Painter.Stroke(BrassDark, 8))
            c.DrawLine(x - half + 4, PanTop, x + half - 4, PanTop, rim);
    }

    /// <summary>A weight: a rounded iron block with a ring on top and its value in big digits.</summary>
    public static Sprite Weight(int value) => Painter.Sprite($"l23/weight/{value}", WeightSize * 2, WeightSize * 2, c =>
    {
        var color = ColorOf(value);
        const float s = 2f;
        using (var ring = Painter.Stroke(Palette.Ink, 10 * s))
            c.DrawCircle(60 * s, 20 * s, 13 * s, ring);
        using var body = new SKPathBuilder();
        body.MoveTo(28 * s, 30 * s);
        body.LineTo(92 * s, 30 * s);
        body.QuadTo(100 * s, 30 * s, 102 * s, 38 * s);
        body.LineTo(116 * s, 106 * s);
        body.QuadTo(118 * s, 118 * s, 106 * s, 118 * s);
        body.LineTo(14 * s, 118 * s);
        body.QuadTo(2 * s, 118 * s, 4 * s, 106 * s);
        body.LineTo(18 * s, 38 * s);
        body.QuadTo(20 * s, 30 * s, 28 * s, 30 * s);
        body.Close();
        using var shape = body.Detach();
        using (var fill = Painter.Fill(color))
            c.DrawPath(shape, fill);
        using (var edge = Painter.Stroke(new Color(0f, 0f, 0f, 0.18f), 4 * s))
            c.DrawPath(shape, edge);
        using (var gloss = Painter.Fill(Color.White.WithAlpha(0.22f)))
            c.DrawRoundRect(new SKRect(26 * s, 36 * s, 94 * s, 50 * s), 6 * s, 6 * s, gloss);
        Painter.CenteredText(c, value.ToString(System.Globalization.CultureInfo.InvariantCulture), 60 * s, 80 * s, 62 * s, Color.White);
    });

    private static Color ColorOf(int value) => value switch
    {
        1 => Palette.Sky,
        2 => Palette.Teal,
        3 => Palette.Leaf,
        4 => Palette.Grape,
        5 => Palette.Coral,
        7 => Color.FromHex("#E39A1E"),
        _ => Palette.InkSoft,
    };

    /// <summary>A drop mark: a faint dashed outline where a weight can be put down.</summary>
    public static Sprite DropMark => Painter.Sprite("l23/mark", 240, 240, c =>
    {
        using var well = Painter.Fill(new Color(0.18f, 0.16f, 0.28f, 0.07f));
        c.DrawRoundRect(new SKRect(12, 12, 228, 228), 36, 36, well);
        using var dash = Painter.Stroke(Palette.InkSoft.WithAlpha(0.45f), 6);
        dash.PathEffect = SKPathEffect.CreateDash([22f, 14f], 0f);
        c.DrawRoundRect(new SKRect(12, 12, 228, 228), 36, 36, dash);
    });

    /// <summary>The wooden shelf the weights start on.</summary>
    public static Sprite Shelf => Painter.Sprite("l23/shelf", 1024, 96, c =>
    {
        Painter.Shadowed(c, new SKRect(8, 12, 1016, 70), 20, Wood, 8);
        using var grain = Painter.Stroke(WoodDark.WithAlpha(0.35f), 4);
        c.DrawLine(60, 32, 420, 32, grain);
        c.DrawLine(520, 48, 960, 48, grain);
        using var edge = Painter.Fill(WoodDark);
        c.DrawRoundRect(new SKRect(8, 56, 1016, 72), 8, 8, edge);
    });
}
