/*
 * Draws each playground picture with Skia calls handed to Painter.Sprite, along with a key, a size
 * in pixels and a scale. Coordinates are pixels with Y growing downwards, and later shapes cover
 * earlier ones. Each key is distinct, and Ball puts its colour into the key because one method
 * draws many balls.
 */
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of the developer playground: crate, ball, bell, sun, planet, arrow and fish.</summary>
public static class DevPictures
{
    public static Sprite Crate => Painter.Sprite("dev/crate", 128, 128, c =>
    {
        Painter.Shadowed(c, new SKRect(6, 4, 122, 118), 16, Palette.Sun, 4);
        using var line = Painter.Stroke(Palette.Ink.WithAlpha(0.35f), 8);
        c.DrawLine(28, 28, 100, 96, line);
        c.DrawLine(100, 28, 28, 96, line);
    }, pixelsPerUnit: 160f);

    /// <summary>
    /// The scale makes the 96 pixel picture 0.44 units wide; the disc itself, 92 pixels across,
    /// comes to about 0.42.
    /// </summary>
    public static Sprite Ball(Color color) => Painter.Sprite($"dev/ball/{color}", 96, 96, c =>
    {
        using var fill = Painter.Fill(color);
        c.DrawCircle(48, 48, 46, fill);
        using var gloss = Painter.Fill(Color.White.WithAlpha(0.35f));
        c.DrawCircle(34, 32, 14, gloss);
    }, pixelsPerUnit: 96f / 0.44f);

    public static Sprite Bell => Painter.Sprite("dev/bell", 128, 128, c =>
    {
        using var fill = Painter.Fill(Palette.Sun);
        using var path = new SKPathBuilder();
        path.MoveTo(20, 100);
        // The two curves mirror each other about x = 64 and meet at the top, so a control point
        // moved on one side needs its twin moved too.
        path.CubicTo(30, 90, 28, 20, 64, 18);
        path.CubicTo(100, 20, 98, 90, 108, 100);
        path.Close();
        // Detach hands over a path separate from the builder, so it needs a using of its own.
        using (var built = path.Detach()) c.DrawPath(built, fill);
        using var clapper = Painter.Fill(Palette.Ink);
        // Spans y 98 to 118, so most of it hangs below the rim at 100.
        c.DrawCircle(64, 108, 10, clapper);
    }, pixelsPerUnit: 160f);

    public static Sprite Sun => Painter.Sprite("dev/sun", 160, 160, c =>
    {
        using var ray = Painter.Stroke(Palette.Sun, 10);
        for (var i = 0; i < 8; i++)
        {
            // Rays stand 45 degrees apart and run from radius 52 to 74, clear of the disc's 44.
            // For i = 2 the ray points straight down, from (80, 132) to (80, 154).
            var a = i * MathF.PI / 4f;
            c.DrawLine(80 + MathF.Cos(a) * 52, 80 + MathF.Sin(a) * 52, 80 + MathF.Cos(a) * 74, 80 + MathF.Sin(a) * 74, ray);
        }
        using var fill = Painter.Fill(Palette.Sun);
        c.DrawCircle(80, 80, 44, fill);
    }, pixelsPerUnit: 160f);

    public static Sprite Arrow => Painter.Sprite("dev/arrow", 96, 128, c =>
    {
        using var fill = Painter.Fill(Palette.Grape);
        using var path = new SKPathBuilder();
        // Starts at the tip and goes round clockwise, symmetric about x = 48, with a head 84 wide
        // on a shaft 28 wide.
        path.MoveTo(48, 6);
        path.LineTo(90, 70);
        path.LineTo(62, 70);
        path.LineTo(62, 122);
        path.LineTo(34, 122);
        path.LineTo(34, 70);
        path.LineTo(6, 70);
        path.Close();
        using (var built = path.Detach()) c.DrawPath(built, fill);
    }, pixelsPerUnit: 160f);

    /// <summary>A fish facing right, so a mirrored one plainly faces left.</summary>
    public static Sprite Fish => Painter.Sprite("dev/fish", 160, 96, c =>
    {
        using var body = Painter.Fill(Palette.Sky);
        c.DrawOval(new SKRect(30, 14, 150, 82), body);
        using var tail = new SKPathBuilder();
        // The tail's point lies inside the oval, whose left edge is at x = 30, so body and tail
        // join without a gap.
        tail.MoveTo(40, 48);
        tail.LineTo(6, 16);
        tail.LineTo(6, 80);
        tail.Close();
        using (var built = tail.Detach()) c.DrawPath(built, body);
        using var eye = Painter.Fill(Palette.Ink);
        c.DrawCircle(124, 40, 7, eye);
    }, pixelsPerUnit: 200f);
}
