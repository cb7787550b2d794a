using System.Numerics;
using Raylib_cs;

namespace Sevens.Engine.Desktop;

/// <summary>The TTF faces text labels are drawn with, each loaded at a small and a large size so that
/// both small captions and huge digits stay sharp. Without the TTF files raylib's own font is used.</summary>
internal sealed class FontSet : IDisposable
{
    private const int Small = 48;
    private const int Large = 192;
    private readonly Font[] fonts = new Font[4]; // regular small/large, bold small/large
    private readonly bool loaded;

    public FontSet(string? regularPath, string? boldPath)
    {
        var codepoints = Enumerable.Range(32, 95).Concat([0xB0, 0xD7, 0xF7, 0x2212, 0x2013, 0x2014, 0x2026, 0x2190, 0x2192, 0x2191, 0x2193, 0x2605, 0x2665]).ToArray();
        if (regularPath == null && boldPath == null)
        {
            var d = Raylib.GetFontDefault();
            for (var i = 0; i < 4; i++) fonts[i] = d;
            return;
        }
        for (var i = 0; i < 4; i++)
        {
            var path = i < 2 ? regularPath ?? boldPath! : boldPath ?? regularPath!;
            var size = i % 2 == 0 ? Small : Large;
            fonts[i] = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
            Raylib.SetTextureFilter(fonts[i].Texture, TextureFilter.Bilinear);
        }
        loaded = true;
    }

    public Font Pick(float size, bool bold) => fonts[(bold ? 2 : 0) + (size > Small * 1.3f ? 1 : 0)];

    public Vector2 Measure(string text, float size, bool bold) => Raylib.MeasureTextEx(Pick(size, bold), text, size, Spacing(size));

    public static float Spacing(float size) => size * 0.02f;

    public void Dispose()
    {
        if (!loaded) return;
        foreach (var f in fonts) Raylib.UnloadFont(f);
    }
}
