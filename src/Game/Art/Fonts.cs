using SkiaSharp;

namespace Sevens.Game;

/// <summary>The fonts that ship with the game (DejaVu Sans and Sans Bold, in the `fonts` folder beside
/// the program): the typefaces of painted pictures, the files the window draws text with, and the
/// metrics the engine lays text out with. Nothing here reads the system's fonts.</summary>
public static class Fonts
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    private static readonly Lazy<SKTypeface> bold = new(() => Load(BoldFile));
    private static readonly Lazy<SKTypeface> regular = new(() => Load(RegularFile));
    private static readonly Lazy<SkiaFontMetrics> metrics = new(() => new SkiaFontMetrics(Regular, Bold));

    public static SKTypeface Bold => bold.Value;

    public static SKTypeface Regular => regular.Value;

    /// <summary>Metrics of the shipped faces, shared by every host of the process (read-only).</summary>
    public static Sevens.Engine.IFontMetrics Metrics => metrics.Value;

    /// <summary>The em size (what a label's font size means) at which a line of the face measures
    /// <paramref name="typeSize"/> from its ascender to its descender: the game's layouts give their
    /// type sizes as that height.</summary>
    public static float EmSize(float typeSize, bool bold)
    {
        var v = Metrics.Vertical(bold ? Sevens.Engine.FontFace.Bold : Sevens.Engine.FontFace.Regular);
        return typeSize / (v.Ascent + v.Descent);
    }

    /// <summary>The folder the shipped fonts are in.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "fonts");

    /// <summary>The path of a shipped font file.</summary>
    public static string PathOf(string fileName) => Path.Combine(Folder, fileName);

    private static SKTypeface Load(string file) =>
        SKTypeface.FromFile(PathOf(file)) ?? throw new FileNotFoundException($"The game's font {file} is missing from {Folder}.", PathOf(file));
}
