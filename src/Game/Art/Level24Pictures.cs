using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 24: an empty hole in the lawn, the same hole with a real mole (brown,
/// smiling, pink nose) and with a fake one (a grey decoy with a mask and a red cross), and the
/// lawn the holes are dug in.</summary>
public static class Level24Pictures
{
    public const int Size = 280;

    private static readonly Color Soil = Color.FromHex("#8A5A3B");
    private static readonly Color SoilDark = Color.FromHex("#3E2618");
    private static readonly Color MoleBrown = Color.FromHex("#9B6A45");
    private static readonly Color MoleBelly = Color.FromHex("#D9A77E");
    private static readonly Color Nose = Color.FromHex("#FF8FA3");
    private static readonly Color DecoyGrey = Color.FromHex("#8D93A8");
    private static readonly Color DecoyDark = Color.FromHex("#5A6078");
    private static readonly Color Grass = Color.FromHex("#7CC66B");
    private static readonly Color GrassDark = Color.FromHex("#5AA552");

    public static Sprite Hole => Painter.Sprite("l24/hole", Size, Size, c => HoleWith(c, 0));

    public static Sprite Mole => Painter.Sprite("l24/mole", Size, Size, c => HoleWith(c, Level24Manager.RealMole));

    public static Sprite FakeMole => Painter.Sprite("l24/fake", Size, Size, c => HoleWith(c, Level24Manager.FakeMole));

    /// <summary>The lawn behind the grid of holes.</summary>
    public static Sprite Lawn => Painter.Sprite("l24/lawn", 512, 512, c =>
    {
        Painter.Shadowed(c, new SKRect(12, 8, 500, 492), 56, Grass, 10);
        using var tuft = Painter.Stroke(GrassDark, 5);
        var rng = new Random(24);
        for (var i = 0; i < 40; i++)
        {
            var x = 40 + (float)rng.NextDouble() * 432;
            var y = 40 + (float)rng.NextDouble() * 420;
            if (NearAHole(x, y)) continue;
            c.DrawLine(x, y, x - 5, y - 12, tuft);
            c.DrawLine(x + 6, y, x + 8, y - 13, tuft);
        }
    });

    // The holes' openings on the lawn picture (the lawn is drawn at about half the canvas scale,
    // the openings sit 60 units below their buttons' centres): tufts keep clear of them.
    private static bool NearAHole(float x, float y)
    {
        for (var col = -1; col <= 1; col++)
        for (var row = -1; row <= 1; row++)
        {
            var dx = x - (256f + col * 160.6f);
            var dy = y - (256f + row * 160.6f + 30f);
            if (dx * dx / (80f * 80f) + dy * dy / (45f * 45f) < 1f) return true;
        }
        return false;
    }

    private static void HoleWith(SKCanvas c, int mole)
    {
        const float cx = Size / 2f;
        const float holeY = 200f;
        // The mound and the dark opening.
        using (var mound = Painter.Fill(Soil))
            c.DrawOval(new SKRect(22, holeY - 44, Size - 22, holeY + 60), mound);
        using (var opening = Painter.Fill(SoilDark))
            c.DrawOval(new SKRect(52, holeY - 26, Size - 52, holeY + 34), opening);

        if (mole != 0)
        {
            // The body rises out of the opening: clip at the hole's front rim.
            c.Save();
            using (var clip = new SKPathBuilder())
            {
                clip.AddRect(new SKRect(0, 0, Size, holeY + 4));
                clip.AddOval(new SKRect(52, holeY - 26, Size - 52, holeY + 34));
                using var built = clip.Detach();
                c.ClipPath(built, antialias: true);
            }
            if (mole == Level24Manager.RealMole) RealMole(c, cx); else Decoy(c, cx);
            c.Restore();
        }

        // Loose earth in front of the opening.
        using var lip = Painter.Fill(Soil);
        c.DrawOval(new SKRect(60, holeY + 14, Size - 60, holeY + 44), lip);
    }

    private static void Body(SKCanvas c, float cx, Color fur, Color belly)
    {
        using (var body = Painter.Fill(fur))
            c.DrawRoundRect(new SKRect(cx - 78, 40, cx + 78, 260), 78, 78, body);
        using (var front = Painter.Fill(belly))
            c.DrawOval(new SKRect(cx - 50, 120, cx + 50, 250), front);
        using (var ear = Painter.Fill(fur))
        {
            c.DrawCircle(cx - 62, 60, 20, ear);
            c.DrawCircle(cx + 62, 60, 20, ear);
        }
    }

    private static void RealMole(SKCanvas c, float cx)
    {
        Body(c, cx, MoleBrown, MoleBelly);
        using (var eye = Painter.Fill(Palette.Ink))
        {
            c.DrawCircle(cx - 28, 92, 11, eye);
            c.DrawCircle(cx + 28, 92, 11, eye);
        }
        using (var glint = Painter.Fill(Color.White))
        {
            c.DrawCircle(cx - 24, 88, 4, glint);
            c.DrawCircle(cx + 32, 88, 4, glint);
        }
        using (var cheek = Painter.Fill(Nose.WithAlpha(0.45f)))
        {
            c.DrawCircle(cx - 48, 120, 12, cheek);
            c.DrawCircle(cx + 48, 120, 12, cheek);
        }
        using (var nose = Painter.Fill(Nose))
            c.DrawOval(new SKRect(cx - 20, 104, cx + 20, 128), nose);
        using (var smile = Painter.Stroke(Palette.Ink, 5))
        {
            smile.Style = SKPaintStyle.Stroke;
            c.DrawArc(new SKRect(cx - 22, 118, cx + 22, 150), 20, 140, false, smile);
        }
        using (var tooth = Painter.Fill(Color.White))
            c.DrawRoundRect(new SKRect(cx - 9, 146, cx + 9, 162), 3, 3, tooth);
    }

    private static void Decoy(SKCanvas c, float cx)
    {
        Body(c, cx, DecoyGrey, Color.FromHex("#B9BECD"));
        // A bandit's mask with narrow angry eyes.
        using (var mask = Painter.Fill(DecoyDark))
            c.DrawRoundRect(new SKRect(cx - 66, 70, cx + 66, 100), 15, 15, mask);
        using (var eye = Painter.Fill(Color.White))
        {
            c.DrawOval(new SKRect(cx - 42, 79, cx - 16, 91), eye);
            c.DrawOval(new SKRect(cx + 16, 79, cx + 42, 91), eye);
        }
        using (var nose = Painter.Fill(Palette.Ink))
            c.DrawOval(new SKRect(cx - 13, 104, cx + 13, 120), nose);
        using (var frown = Painter.Stroke(Palette.Ink, 5))
            c.DrawArc(new SKRect(cx - 18, 126, cx + 18, 146), 200, 140, false, frown);
        // A red cross on the belly: this one takes a point away.
        using var cross = Painter.Stroke(Palette.Coral, 14);
        c.DrawLine(cx - 20, 154, cx + 20, 192, cross);
        c.DrawLine(cx + 20, 154, cx - 20, 192, cross);
    }
}
