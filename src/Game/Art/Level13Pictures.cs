using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 13: the trunk and branch, and leaves from ripe orange to fresh green.</summary>
public static class Level13Pictures
{
    private static readonly Color Bark = Color.FromHex("#8A5A44");
    private static readonly Color BarkDark = Color.FromHex("#6B4433");

    /// <summary>A trunk rising from the grass on the left and a long branch reaching right, with a few twigs.</summary>
    public const int BranchWidth = 560;
    public const int BranchHeight = 700;

    public static Sprite Branch => Painter.Sprite("l13/branch", BranchWidth, BranchHeight, c =>
    {
        using var bark = Painter.Fill(Bark);
        using var trunk = new SKPathBuilder();
        trunk.MoveTo(0, 700);
        trunk.LineTo(0, 120);
        trunk.QuadTo(40, 170, 80, 170);
        trunk.LineTo(540, 150);
        trunk.QuadTo(556, 160, 540, 172);
        trunk.LineTo(120, 214);
        trunk.QuadTo(90, 230, 84, 280);
        trunk.QuadTo(84, 640, 110, 700);
        trunk.Close();
        using (var path = trunk.Detach()) c.DrawPath(path, bark);
        using var twig = Painter.Stroke(Bark, 12);
        c.DrawLine(220, 190, 270, 110, twig);
        c.DrawLine(370, 178, 420, 240, twig);
        c.DrawLine(470, 166, 510, 100, twig);
        using var grain = Painter.Stroke(BarkDark.WithAlpha(0.6f), 4);
        c.DrawLine(110, 190, 500, 170, grain);
        c.DrawLine(30, 260, 40, 520, grain);
        c.DrawLine(56, 420, 60, 660, grain);
    }, pixelsPerUnit: 100f);

    /// <summary>A leaf hanging from its stalk at the top; <paramref name="ripeness"/> 0 is green, 1 orange.</summary>
    public static Sprite Leaf(float ripeness)
    {
        var key = MathF.Round(ripeness, 2);
        return Painter.Sprite($"l13/leaf/{key}", 120, 170, c =>
        {
            var green = Palette.Leaf;
            var orange = Color.FromHex("#F29A3C");
            var color = new Color(green.R + (orange.R - green.R) * key, green.G + (orange.G - green.G) * key, green.B + (orange.B - green.B) * key, 1f);
            using var stalk = Painter.Stroke(Bark, 7);
            c.DrawLine(60, 2, 60, 34, stalk);
            using var b = new SKPathBuilder();
            b.MoveTo(60, 28);
            b.CubicTo(120, 60, 110, 130, 60, 166);
            b.CubicTo(10, 130, 0, 60, 60, 28);
            b.Close();
            using var leaf = b.Detach();
            using var fill = Painter.Fill(color);
            c.DrawPath(leaf, fill);
            using var vein = Painter.Stroke(Color.White.WithAlpha(0.55f), 4);
            c.DrawLine(60, 36, 60, 156, vein);
            c.DrawLine(60, 80, 86, 62, vein);
            c.DrawLine(60, 80, 34, 62, vein);
            c.DrawLine(60, 116, 84, 98, vein);
            c.DrawLine(60, 116, 36, 98, vein);
        }, pixelsPerUnit: 100f, pivot: new System.Numerics.Vector2(0.5f, 1f));
    }

    /// <summary>Soft grass along the bottom of the screen, where the leaves come to rest.</summary>
    public static Sprite Grass => Painter.Sprite("l13/grass", 600, 200, c =>
    {
        using var back = Painter.Fill(Color.FromHex("#9ED89A"));
        c.DrawOval(new SKRect(-80, 30, 360, 260), back);
        c.DrawOval(new SKRect(240, 10, 700, 260), back);
        using var front = Painter.Fill(Palette.Leaf);
        c.DrawOval(new SKRect(-60, 90, 660, 330), front);
    }, pixelsPerUnit: 100f);
}
