/*
 * Draws a light button in its two states and a set of direction cards as sprites. The two button
 * pictures repeat the same socket and lamp centre, so swapping one for the other changes the lamp
 * without moving the key. The four arrow properties call Arrow with a key suffix and an angle, and
 * it turns a single right-pointing outline over the background that Card paints. The empty card
 * uses Card too, with a see-through fill, and so keeps the same outline.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 70: the light buttons (lit and unlit) and the arrow cards.</summary>
public static class Level70Pictures
{
    /// <summary>
    /// Applies to the buttons only; the cards are 160 pixels across with fixed coordinates.
    /// </summary>
    private const int Size = 200;

    public static readonly Color Lamp = Color.FromHex("#FFD25A");
    public static readonly Color LampOff = Color.FromHex("#D6DCE8");
    public static readonly Color Socket = Color.FromHex("#3F4868");

    /// <summary>An unlit button: a dark rounded key with a pale, dull lamp.</summary>
    public static Sprite LightOff => Painter.Sprite("l70/off", Size, Size, c =>
    {
        Painter.Shadowed(c, new SKRect(12, 10, Size - 12, Size - 16), 34, Socket, 8);
        // Partly transparent, so the dark socket dims the lamp's colour.
        using var lamp = Painter.Fill(LampOff.WithAlpha(0.55f));
        c.DrawCircle(Size / 2f, Size / 2f - 4, 52, lamp);
        using var rim = Painter.Stroke(Color.White.WithAlpha(0.25f), 5f);
        c.DrawCircle(Size / 2f, Size / 2f - 4, 52, rim);
    });

    /// <summary>A lit button: the same key with a bright glowing lamp.</summary>
    public static Sprite LightOn => Painter.Sprite("l70/on", Size, Size, c =>
    {
        Painter.Shadowed(c, new SKRect(12, 10, Size - 12, Size - 16), 34, Socket, 8);
        using var glow = Painter.Fill(Lamp.WithAlpha(0.55f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14f);
        // Drawn before the lamp and wider than it, 66 against 56, so only a blurred halo remains
        // visible around the rim.
        c.DrawCircle(Size / 2f, Size / 2f - 4, 66, glow);
        using var lamp = new SKPaint { IsAntialias = true };
        // The highlight is centred up and left of the lamp, at (86, 78) against (100, 96). The
        // lamp's far edge lies about 79 pixels from it, beyond the gradient's 70, and Clamp keeps
        // the last colour there.
        lamp.Shader = SKShader.CreateRadialGradient(new SKPoint(Size / 2f - 14, Size / 2f - 22), 70,
            [Color.FromHex("#FFFBE0").Sk(), Lamp.Sk(), Color.FromHex("#F2A93B").Sk()], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(Size / 2f, Size / 2f - 4, 56, lamp);
        using var rim = Painter.Stroke(Color.White, 6f);
        c.DrawCircle(Size / 2f, Size / 2f - 4, 56, rim);
    });

    public static Sprite RightArrow => Arrow("right", 0f);
    public static Sprite DownArrow => Arrow("down", 90f);
    public static Sprite LeftArrow => Arrow("left", 180f);
    public static Sprite UpArrow => Arrow("up", 270f);

    /// <summary>An empty arrow card.</summary>
    public static Sprite ArrowOff => Painter.Sprite("l70/arrow-off", 160, 160, c => Card(c, Palette.Paper.WithAlpha(0.6f)));

    /// <summary>A white card with a thick arrow, turned clockwise from pointing right (y runs down).</summary>
    private static Sprite Arrow(string key, float degrees) => Painter.Sprite("l70/arrow-" + key, 160, 160, c =>
    {
        // Painted before the canvas is turned, so the card and its shadow stay upright in all four
        // directions.
        Card(c, Palette.Paper);
        c.Save();
        // Turning about (80, 80) carries the tip from (128, 80) to (80, 128) at 90 degrees, which
        // points down.
        c.RotateDegrees(degrees, 80, 80);
        using var ink = Painter.Fill(Palette.Coral);
        using var path = new SKPathBuilder();
        path.MoveTo(128, 80);
        path.LineTo(84, 36);
        path.LineTo(84, 62);
        path.LineTo(34, 62);
        path.LineTo(34, 98);
        path.LineTo(84, 98);
        path.LineTo(84, 124);
        path.Close();
        using var built = path.Detach();
        using var round = Painter.Fill(Palette.Coral);
        // Rounds the outline's sharp corners as it is filled, so the path itself can stay straight
        // lines.
        round.PathEffect = SKPathEffect.CreateCorner(6f);
        c.DrawPath(built, round);
        c.Restore();
    });

    private static void Card(SKCanvas c, Color fill) => Painter.Shadowed(c, new SKRect(10, 8, 150, 144), 26, fill, 6);
}
