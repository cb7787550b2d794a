using SkiaSharp;

namespace Sevens.Game;

/// <summary>Typefaces for painted pictures: DejaVu Sans from the system, else Skia's default face.</summary>
public static class Fonts
{
    private static readonly string[] Folders =
    [
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/local/share/fonts",
    ];

    private static readonly Lazy<SKTypeface> bold = new(() => Load("DejaVuSans-Bold.ttf", SKFontStyle.Bold));
    private static readonly Lazy<SKTypeface> regular = new(() => Load("DejaVuSans.ttf", SKFontStyle.Normal));

    public static SKTypeface Bold => bold.Value;

    public static SKTypeface Regular => regular.Value;

    /// <summary>The TTF file the desktop uses for text labels, or null to use its built-in font.</summary>
    public static string? FindFile(string fileName)
    {
        foreach (var dir in Folders)
        {
            var path = Path.Combine(dir, fileName);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    private static SKTypeface Load(string file, SKFontStyle style)
    {
        var path = FindFile(file);
        return (path != null ? SKTypeface.FromFile(path) : null) ?? SKTypeface.FromFamilyName("DejaVu Sans", style) ?? SKTypeface.Default;
    }
}
