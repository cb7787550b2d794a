using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 49: the glass box the balls bounce in, seven kinds of ball (each its
/// own colour and mark) and the guess button.</summary>
public static class Level49Pictures
{
    /// <summary>The colour of each box's balls, in box order.</summary>
    public static readonly Color[] BallColors =
    [
        Color.FromHex("#F0484E"), Color.FromHex("#FF9B3D"), Color.FromHex("#E8B923"), Color.FromHex("#4FBF63"),
        Color.FromHex("#3D8BFF"), Color.FromHex("#5B4BC4"), Color.FromHex("#C255C9"),
    ];

    /// <summary>A box seen from above: a thick rounded rim round a pale floor.</summary>
    public static Sprite Box(int kind) => Painter.Sprite($"l49/box/{kind}", 320, 320, c =>
    {
        var tint = BallColors[kind];
        Painter.Shadowed(c, new SKRect(6, 6, 314, 310), 34, Color.Lerp(Palette.Paper, tint, 0.35f), 6);
        using var floor = Painter.Fill(Color.Lerp(Color.White, tint, 0.08f));
        c.DrawRoundRect(new SKRect(18, 18, 302, 298), 24, 24, floor);
        using var edge = Painter.Stroke(Color.Lerp(Palette.InkSoft, tint, 0.4f).WithAlpha(0.6f), 4);
        c.DrawRoundRect(new SKRect(18, 18, 302, 298), 24, 24, edge);
    }, pixelsPerUnit: 320f / 1.7f);

    /// <summary>A shiny ball of one kind.</summary>
    public static Sprite Ball(int kind) => Painter.Sprite($"l49/ball/{kind}", 96, 96, c =>
    {
        var color = BallColors[kind];
        using var body = Painter.Fill(color);
        c.DrawCircle(48, 48, 44, body);
        using var edge = Painter.Stroke(Color.Lerp(color, Palette.Ink, 0.45f), 4);
        c.DrawCircle(48, 48, 44, edge);
        using var shine = Painter.Fill(Color.White.WithAlpha(0.55f));
        c.DrawOval(new SKRect(22, 16, 50, 38), shine);
    });

    /// <summary>The round guess button, in the colour of its box's balls.</summary>
    public static Sprite GuessButton(int kind) => Pictures.RoundButton(BallColors[kind]);
}
