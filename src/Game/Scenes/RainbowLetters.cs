using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The letter each rainbow colour carries on screen, R, O, Y, G, B, I, V, so that a player
/// who cannot tell the colours apart can still match and order them.</summary>
public static class RainbowLetters
{
    private const string Letters = "ROYGBIV";

    /// <summary>The letters red to violet.</summary>
    public static IReadOnlyList<string> All { get; } = Letters.Select(c => c.ToString()).ToArray();

    /// <summary>The rainbow of levels 6 and 29, red to violet.</summary>
    private static readonly Color[] Colors =
    [
        RainbowLevelManager.Red, RainbowLevelManager.Orange, RainbowLevelManager.Yellow, RainbowLevelManager.Green,
        RainbowLevelManager.Blue, RainbowLevelManager.Indigo, RainbowLevelManager.Violet,
    ];

    /// <summary>The letter of a rainbow colour, or nothing for any other colour (a white key).</summary>
    public static string Of(Color color)
    {
        for (var i = 0; i < Colors.Length; i++)
        {
            var d = color - Colors[i];
            if (d.R * d.R + d.G * d.G + d.B * d.B < 1e-4f) return Letters[i].ToString();
        }
        return "";
    }

    /// <summary>Ink on the light colours, white on the dark ones.</summary>
    public static Color InkOn(Color color) =>
        0.2126f * color.R + 0.7152f * color.G + 0.0722f * color.B > 0.4f ? Palette.Ink : Color.White;
}
