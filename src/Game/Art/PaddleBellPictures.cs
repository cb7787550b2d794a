using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of the paddle game of levels 27 and 83: the bell on its round plate, the ball,
/// the domed paddle and the rail under the title strip. Level 27 plays by day with a golden bell and
/// a coral ball; level 83 at night with a silver bell, a glowing golden ball and small stars.</summary>
public sealed class PaddleBellPictures
{
    /// <summary>Level 27, by day.</summary>
    public static readonly PaddleBellPictures Day = new("l27",
        new BellLook((Palette.Shadow, 5f, new SKPoint(66, 70), 56f), Color.FromHex("#E0A526"),
            [Color.FromHex("#FFE08A"), Palette.Sun, Color.FromHex("#D8901C")], Color.FromHex("#C98015"), Color.FromHex("#C98015"), 0.5f),
        new BallLook(null, 60f, new SKRect(34, 24, 66, 46), 0.7f, [Color.FromHex("#FFB0A8"), Palette.Coral, Color.FromHex("#C8434B")]),
        new PaddleLook(Palette.Teal, Color.FromHex("#2A948B"), 0.55f), new RailLook(Color.FromHex("#B9835A"), 0.2f), hasStars: false);

    /// <summary>Level 83, at night.</summary>
    public static readonly PaddleBellPictures Night = new("l83",
        new BellLook((Color.FromHex("#FFF3C4").WithAlpha(0.45f), 6f, new SKPoint(64, 64), 60f), Palette.Grape,
            [Color.White, Color.FromHex("#DDE6F5"), Color.FromHex("#8E9CC0")], Color.FromHex("#6F7DA6"), Palette.Grape, 0.8f),
        new BallLook(Palette.Sun.WithAlpha(0.45f), 54f, new SKRect(36, 28, 66, 48), 0.75f, [Color.FromHex("#FFF6CF"), Palette.Sun, Color.FromHex("#E08A1C")]),
        new PaddleLook(Palette.Coral, Color.FromHex("#D14E57"), 0.6f), new RailLook(Color.FromHex("#9D8BD8"), 0.25f), hasStars: true);

    /// <summary>The bell: the soft light or shadow round its plate, the plate's rim, the three
    /// colours of its metal from left to right, its lip, its clapper and knob, and its gloss.</summary>
    private sealed record BellLook((Color Colour, float Blur, SKPoint At, float Radius) Aura, Color Rim, Color[] Metal,
        Color Lip, Color Clapper, float Gloss);

    /// <summary>The ball: an optional glow round it, its radius in pixels, its gloss and the three
    /// colours of its body from the light spot outwards.</summary>
    private sealed record BallLook(Color? Halo, float Radius, SKRect GlossOval, float Gloss, Color[] Body);

    /// <summary>The paddle: its colour, the band along its foot and the strength of its highlight.</summary>
    private sealed record PaddleLook(Color Fill, Color Band, float Light);

    /// <summary>The rail: its colour and the strength of its highlight.</summary>
    private sealed record RailLook(Color Fill, float Light);

    private readonly string key;
    private readonly BellLook bell;
    private readonly BallLook ball;
    private readonly PaddleLook paddle;
    private readonly RailLook rail;
    private readonly bool hasStars;

    private PaddleBellPictures(string key, BellLook bell, BallLook ball, PaddleLook paddle, RailLook rail, bool hasStars)
    {
        this.key = key;
        this.bell = bell;
        this.ball = ball;
        this.paddle = paddle;
        this.rail = rail;
        this.hasStars = hasStars;
    }

    /// <summary>The bell on its plate, one world unit across at 128 pixels per unit.</summary>
    public Sprite Bell => Painter.Sprite($"{key}/bell", 128, 128, c =>
    {
        using var aura = Painter.Fill(bell.Aura.Colour);
        aura.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, bell.Aura.Blur);
        c.DrawCircle(bell.Aura.At, bell.Aura.Radius, aura);
        using var plate = Painter.Fill(Palette.Paper);
        c.DrawCircle(64, 64, 58, plate);
        using var rim = Painter.Stroke(bell.Rim, 5);
        c.DrawCircle(64, 64, 56, rim);

        using var metal = new SKPaint { IsAntialias = true };
        metal.Shader = SKShader.CreateLinearGradient(new SKPoint(30, 0), new SKPoint(100, 0),
            [.. bell.Metal.Select(m => m.Sk())], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
        using var b = new SKPathBuilder();
        b.MoveTo(64, 24);
        b.CubicTo(40, 24, 38, 48, 38, 66);
        b.CubicTo(38, 78, 30, 84, 26, 90);
        b.LineTo(102, 90);
        b.CubicTo(98, 84, 90, 78, 90, 66);
        b.CubicTo(90, 48, 88, 24, 64, 24);
        b.Close();
        using var body = b.Detach();
        c.DrawPath(body, metal);
        using var lip = Painter.Fill(bell.Lip);
        c.DrawRoundRect(new SKRect(22, 86, 106, 96), 5, 5, lip);
        using var clapper = Painter.Fill(bell.Clapper);
        c.DrawCircle(64, 102, 8, clapper);
        c.DrawCircle(64, 22, 6, clapper);
        using var gloss = Painter.Fill(Color.White.WithAlpha(bell.Gloss));
        c.DrawOval(new SKRect(46, 36, 56, 70), gloss);
    }, pixelsPerUnit: 128f);

    /// <summary>A glossy ball, one world unit across at 128 pixels per unit.</summary>
    public Sprite Ball => Painter.Sprite($"{key}/ball", 128, 128, c =>
    {
        if (ball.Halo is Color glow)
        {
            using var halo = Painter.Fill(glow);
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
            c.DrawCircle(64, 64, 60, halo);
        }
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateRadialGradient(new SKPoint(48, 44), 80,
            [.. ball.Body.Select(b => b.Sk())], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(64, 64, ball.Radius, body);
        using var gloss = Painter.Fill(Color.White.WithAlpha(ball.Gloss));
        c.DrawOval(ball.GlossOval, gloss);
    }, pixelsPerUnit: 128f);

    /// <summary>The paddle: a bar with a gently domed top (1.7 × 0.5 world units, its middle line 32
    /// pixels from the top, where the dome's edges sit 4 pixels higher).</summary>
    public Sprite Paddle => Painter.Sprite($"{key}/paddle", 218, 64, c =>
    {
        using var b = new SKPathBuilder();
        b.MoveTo(4, 28);
        b.QuadTo(109, 20, 214, 28);
        b.LineTo(214, 50);
        b.QuadTo(214, 60, 202, 60);
        b.LineTo(16, 60);
        b.QuadTo(4, 60, 4, 50);
        b.Close();
        using var shape = b.Detach();
        using var fill = Painter.Fill(paddle.Fill);
        c.DrawPath(shape, fill);
        using var band = Painter.Fill(paddle.Band);
        c.DrawRoundRect(new SKRect(4, 48, 214, 60), 8, 8, band);
        using var light = Painter.Stroke(Color.White.WithAlpha(paddle.Light), 4);
        c.DrawLine(40, 32, 178, 32, light);
        if (!hasStars) return;
        using var star = Painter.Fill(Palette.Sun);
        c.DrawCircle(109, 44, 5, star);
    }, pixelsPerUnit: 128f);

    /// <summary>The rail the ball bounces off under the title strip.</summary>
    public Sprite Rail => Painter.Sprite($"{key}/rail", 720, 34, c =>
    {
        using var bar = Painter.Fill(rail.Fill);
        c.DrawRoundRect(new SKRect(0, 0, 720, 34), 17, 17, bar);
        using var light = Painter.Fill(Color.White.WithAlpha(rail.Light));
        c.DrawRoundRect(new SKRect(17, 6, 703, 14), 4, 4, light);
        if (!hasStars) return;
        using var star = Painter.Fill(Palette.Sun);
        for (var x = 40; x < 720; x += 80) c.DrawCircle(x, 20, 4, star);
    }, pixelsPerUnit: 128f);
}
