using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of the wire-tile street of levels 72 and 85: wire tiles, the streetlights lit and
/// unlit, the road, the vehicle that drives home and the power box that feeds the target tile. Level
/// 72 hangs its lamps from arms and sends a car; level 85 has globe lamps, its own colours and a bus.</summary>
public sealed class WireTilePictures
{
    /// <summary>Level 72: slate tiles with golden wires, a teal target tile, arm lamps and a coral car.</summary>
    public static readonly WireTilePictures CarStreet = new("l72",
        wire: Palette.Sun, wireShade: Color.FromHex("#1C1E3D"), wireShadeWidth: 34f, hubHalf: 19f, hubCorner: 19f, hubDot: 7f,
        tile: Color.FromHex("#3B3F73"), target: Color.FromHex("#2E7D78"), tileCorner: 26f, rimAlpha: 0.25f, targetRimAlpha: 0.7f,
        lamp: ArmLamp, poleX: 72f, vehicle: ("car", 280, 150, Car));

    /// <summary>Level 85: plum tiles with mint wires, a pink target tile, globe lamps and a teal bus.</summary>
    public static readonly WireTilePictures BusStreet = new("l85",
        wire: Color.FromHex("#7CF2D6"), wireShade: Color.FromHex("#22173A"), wireShadeWidth: 36f, hubHalf: 22f, hubCorner: 10f, hubDot: 8f,
        tile: Color.FromHex("#4A3470"), target: Color.FromHex("#B5527A"), tileCorner: 30f, rimAlpha: 0.22f, targetRimAlpha: 0.75f,
        lamp: GlobeLamp, poleX: 100f, vehicle: ("bus", 320, 170, Bus));

    /// <summary>Width and height of a streetlight picture; its pole stands on the bottom edge.</summary>
    public const int LampWidth = 200;
    public const int LampHeight = 420;

    private readonly string key;
    private readonly Color wire;
    private readonly Color wireShade;
    private readonly float wireShadeWidth;
    private readonly float hubHalf;
    private readonly float hubCorner;
    private readonly float hubDot;
    private readonly Color tile;
    private readonly Color target;
    private readonly float tileCorner;
    private readonly float rimAlpha;
    private readonly float targetRimAlpha;
    private readonly Action<SKCanvas, bool> lamp;
    private readonly (string Name, int Width, int Height, Action<SKCanvas> Paint) vehicle;

    private WireTilePictures(string key, Color wire, Color wireShade, float wireShadeWidth, float hubHalf, float hubCorner, float hubDot,
        Color tile, Color target, float tileCorner, float rimAlpha, float targetRimAlpha,
        Action<SKCanvas, bool> lamp, float poleX, (string, int, int, Action<SKCanvas>) vehicle)
    {
        this.key = key;
        this.wire = wire;
        this.wireShade = wireShade;
        this.wireShadeWidth = wireShadeWidth;
        this.hubHalf = hubHalf;
        this.hubCorner = hubCorner;
        this.hubDot = hubDot;
        this.tile = tile;
        this.target = target;
        this.tileCorner = tileCorner;
        this.rimAlpha = rimAlpha;
        this.targetRimAlpha = targetRimAlpha;
        this.lamp = lamp;
        PoleX = poleX;
        this.vehicle = vehicle;
    }

    /// <summary>Where the streetlight's pole stands across its picture, in pixels from the left.</summary>
    public float PoleX { get; }

    /// <summary>The square face of a tile (the part that does not turn).</summary>
    public Sprite Tile(bool isTarget) => Painter.Sprite(isTarget ? $"{key}/tile-target" : $"{key}/tile", 160, 160, c =>
    {
        var rect = new SKRect(6, 6, 154, 154);
        Painter.Shadowed(c, rect, tileCorner, isTarget ? target : tile, 5f);
        using var rim = Painter.Stroke(Color.White.WithAlpha(isTarget ? targetRimAlpha : rimAlpha), isTarget ? 6f : 4f);
        c.DrawRoundRect(rect, tileCorner, tileCorner, rim);
    });

    /// <summary>The wire of a tile as drawn unturned: a strand from the hub to each listed side
    /// (1 up, 2 right, 3 down, 4 left).</summary>
    public Sprite Wires(IEnumerable<int> directions)
    {
        var dirs = directions.Distinct().Order().ToArray();
        return Painter.Sprite($"{key}/wire" + string.Concat(dirs), 160, 160, c =>
        {
            using var under = Painter.Stroke(wireShade, wireShadeWidth);
            under.StrokeCap = SKStrokeCap.Butt;
            using var strand = Painter.Stroke(wire, 22f);
            strand.StrokeCap = SKStrokeCap.Butt;
            foreach (var paint in new[] { under, strand })
            {
                foreach (var d in dirs)
                {
                    var (x, y) = d switch { 1 => (80f, 0f), 2 => (160f, 80f), 3 => (80f, 160f), _ => (0f, 80f) };
                    c.DrawLine(80, 80, x, y, paint);
                }
            }
            using var hub = Painter.Fill(wire);
            if (hubCorner >= hubHalf) c.DrawCircle(80, 80, hubHalf, hub);
            else c.DrawRoundRect(new SKRect(80 - hubHalf, 80 - hubHalf, 80 + hubHalf, 80 + hubHalf), hubCorner, hubCorner, hub);
            using var dot = Painter.Fill(wireShade);
            c.DrawCircle(80, 80, hubDot, dot);
        });
    }

    /// <summary>A streetlight, lit or unlit, its pole standing on the bottom edge.</summary>
    public Sprite Streetlight(bool on) => Painter.Sprite(on ? $"{key}/lamp-on" : $"{key}/lamp-off", LampWidth, LampHeight, c => lamp(c, on));

    /// <summary>The vehicle that drives home once the street is lit, facing right.</summary>
    public Sprite Vehicle => Painter.Sprite($"{key}/{vehicle.Name}", vehicle.Width, vehicle.Height, vehicle.Paint);

    /// <summary>A strip of road with a dashed centre line.</summary>
    public static Sprite Road => Painter.Sprite("l72/road", 1080, 140, c =>
    {
        using var kerb = Painter.Fill(Color.FromHex("#6B7199"));
        c.DrawRect(0, 0, 1080, 140, kerb);
        using var tar = Painter.Fill(Color.FromHex("#2A2C48"));
        c.DrawRect(0, 10, 1080, 120, tar);
        using var dash = Painter.Fill(Palette.Paper.WithAlpha(0.8f));
        for (var x = 20; x < 1080; x += 120) c.DrawRoundRect(new SKRect(x, 64, x + 64, 76), 5, 5, dash);
    });

    /// <summary>The power box under the target tile, with a lightning mark.</summary>
    public static Sprite PowerBox => Painter.Sprite("l72/power", 200, 200, c =>
    {
        using var cable = Painter.Fill(Palette.Sun);
        c.DrawRect(88, 0, 24, 60, cable);
        var rect = new SKRect(14, 50, 186, 190);
        Painter.Shadowed(c, rect, 24, Color.FromHex("#5C6390"), 6f);
        using var plate = Painter.Fill(Palette.Sun);
        Painter.Polygon(c, plate, new(110, 66), new(70, 128), new(98, 128), new(88, 176), new(132, 110), new(104, 110));
    });

    /// <summary>The soft light round a lit lamp.</summary>
    private static void Glow(SKCanvas c, float x, float y, float radius, float alpha)
    {
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius,
            [Palette.Sun.WithAlpha(alpha).Sk(), Palette.Sun.WithAlpha(0f).Sk()], [0f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, radius, glow);
    }

    /// <summary>Level 72's lamp: the head hangs out to the right on a curved arm.</summary>
    private static void ArmLamp(SKCanvas c, bool on)
    {
        if (on) Glow(c, 132, 110, 90, 0.75f);
        using var pole = Painter.Fill(Color.FromHex("#8D93B8"));
        c.DrawRoundRect(new SKRect(62, 60, 82, 420), 8, 8, pole);
        using var arm = Painter.Stroke(Color.FromHex("#8D93B8"), 14f);
        arm.StrokeCap = SKStrokeCap.Round;
        using var path = new SKPathBuilder();
        path.MoveTo(72, 70);
        path.QuadTo(76, 40, 132, 52);
        using (var built = path.Detach()) c.DrawPath(built, arm);
        using var head = Painter.Fill(Color.FromHex("#5C6390"));
        c.DrawRoundRect(new SKRect(100, 46, 164, 82), 16, 16, head);
        using var bulb = Painter.Fill(on ? Color.FromHex("#FFF3B0") : Color.FromHex("#2A2C50"));
        c.DrawOval(new SKRect(110, 74, 154, 100), bulb);
        using var foot = Painter.Fill(Color.FromHex("#6B7199"));
        c.DrawRoundRect(new SKRect(46, 392, 98, 420), 8, 8, foot);
    }

    /// <summary>Level 85's lamp: a round globe on top of a straight pole.</summary>
    private static void GlobeLamp(SKCanvas c, bool on)
    {
        if (on) Glow(c, 100, 100, 96, 0.8f);
        using var pole = Painter.Fill(Color.FromHex("#9A8FC0"));
        c.DrawRoundRect(new SKRect(90, 130, 110, 420), 8, 8, pole);
        using var collar = Painter.Fill(Color.FromHex("#6F6499"));
        c.DrawRoundRect(new SKRect(76, 130, 124, 154), 8, 8, collar);
        c.DrawRoundRect(new SKRect(70, 388, 130, 420), 8, 8, collar);
        using var globe = Painter.Fill(on ? Color.FromHex("#FFF3B0") : Color.FromHex("#3A3060"));
        c.DrawCircle(100, 100, 38, globe);
        using var rim = Painter.Stroke(Color.FromHex("#6F6499"), 6f);
        c.DrawCircle(100, 100, 38, rim);
        using var cap = Painter.Fill(Color.FromHex("#6F6499"));
        c.DrawRoundRect(new SKRect(84, 52, 116, 66), 6, 6, cap);
    }

    /// <summary>A little car facing right.</summary>
    private static void Car(SKCanvas c)
    {
        Shadow(c, new SKRect(20, 120, 260, 146));
        using var body = Painter.Fill(Palette.Coral);
        c.DrawRoundRect(new SKRect(14, 60, 266, 118), 26, 26, body);
        Painter.Polygon(c, body, new(64, 64), new(96, 18), new(184, 18), new(220, 64));
        using var glass = Painter.Fill(Color.FromHex("#BFE6FF"));
        c.DrawRoundRect(new SKRect(104, 28, 138, 60), 6, 6, glass);
        c.DrawRoundRect(new SKRect(148, 28, 196, 60), 6, 6, glass);
        Lights(c, new SKRect(246, 72, 266, 90), 6);
        Wheels(c, [72f, 208f], 118, 24);
    }

    /// <summary>A little bus facing right.</summary>
    private static void Bus(SKCanvas c)
    {
        Shadow(c, new SKRect(16, 140, 304, 166));
        using var body = Painter.Fill(Palette.Teal);
        c.DrawRoundRect(new SKRect(12, 14, 308, 138), 28, 28, body);
        using var stripe = Painter.Fill(Palette.Sun);
        c.DrawRect(12, 96, 296, 14, stripe);
        using var glass = Painter.Fill(Color.FromHex("#FFF3B0"));
        foreach (var x in new[] { 34f, 98f, 162f }) c.DrawRoundRect(new SKRect(x, 30, x + 50, 78), 8, 8, glass);
        using var front = Painter.Fill(Color.FromHex("#BFE6FF"));
        c.DrawRoundRect(new SKRect(228, 30, 292, 84), 10, 10, front);
        Lights(c, new SKRect(290, 112, 308, 128), 5);
        Wheels(c, [76f, 250f], 138, 25);
    }

    private static void Shadow(SKCanvas c, SKRect under)
    {
        using var shade = Painter.Fill(Palette.Shadow);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
        c.DrawOval(under, shade);
    }

    private static void Lights(SKCanvas c, SKRect lamp, float corner)
    {
        using var light = Painter.Fill(Palette.Sun);
        c.DrawRoundRect(lamp, corner, corner, light);
    }

    private static void Wheels(SKCanvas c, float[] xs, float y, float radius)
    {
        using var tyre = Painter.Fill(Palette.Ink);
        using var hub = Painter.Fill(Color.FromHex("#C9CCE0"));
        foreach (var x in xs)
        {
            c.DrawCircle(x, y, radius, tyre);
            c.DrawCircle(x, y, 10, hub);
        }
    }
}
