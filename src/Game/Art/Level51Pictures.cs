using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pictures of level 51: the books' covers and spines (numbered 1 to 7), the empty
/// bookcase and the faint marks where the books lie at first.</summary>
public static class Level51Pictures
{
    public const int CoverWidth = 190;
    public const int CoverHeight = 250;
    public const int SpineWidth = 100;
    public const int SpineHeight = 300;
    public const int ShelfWidth = 1000;
    public const int ShelfHeight = 470;

    private static readonly Color Wood = Color.FromHex("#B9835A");
    private static readonly Color WoodDark = Color.FromHex("#8C5E3C");
    private static readonly Color WoodBack = Color.FromHex("#E9CFAE");

    // the colours do not follow the numbers, so the digits are what orders the books
    private static Color BookColor(int book) => Palette.Rainbow[(book * 3 + 2) % Palette.Rainbow.Length];

    /// <summary>Book <paramref name="book"/> lying cover up: a hard cover with its number, shown as book + 1.</summary>
    public static Sprite Cover(int book) => Painter.Sprite($"l51/cover/{book}", CoverWidth, CoverHeight, c =>
    {
        var color = BookColor(book);
        Painter.Shadowed(c, new SKRect(8, 6, CoverWidth - 8, CoverHeight - 14), 16, color, 6);
        using var binding = Painter.Fill(Palette.Ink.WithAlpha(0.22f));
        c.DrawRoundRect(new SKRect(8, 6, 34, CoverHeight - 14), 12, 12, binding);
        using var label = Painter.Fill(Palette.Paper);
        c.DrawRoundRect(new SKRect(52, 52, CoverWidth - 26, 184), 18, 18, label);
        Painter.CenteredText(c, (book + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), (52 + CoverWidth - 26) / 2f, 118, 104, Palette.Ink);
        using var line = Painter.Stroke(Color.White.WithAlpha(0.6f), 5);
        c.DrawLine(60, 208, CoverWidth - 34, 208, line);
    });

    /// <summary>Book <paramref name="book"/> standing on the shelf: its spine with the number.</summary>
    public static Sprite Spine(int book) => Painter.Sprite($"l51/spine/{book}", SpineWidth, SpineHeight, c =>
    {
        var color = BookColor(book);
        Painter.Shadowed(c, new SKRect(6, 4, SpineWidth - 6, SpineHeight - 10), 12, color, 4);
        using var band = Painter.Fill(Palette.Ink.WithAlpha(0.25f));
        c.DrawRect(new SKRect(6, 34, SpineWidth - 6, 46), band);
        c.DrawRect(new SKRect(6, SpineHeight - 56, SpineWidth - 6, SpineHeight - 44), band);
        using var label = Painter.Fill(Palette.Paper);
        c.DrawCircle(SpineWidth / 2f, 130, 34, label);
        Painter.CenteredText(c, (book + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), SpineWidth / 2f, 130, 52, Palette.Ink);
    });

    /// <summary>The empty bookcase: a wooden frame round a single shelf board.</summary>
    public static Sprite Shelf => Painter.Sprite("l51/shelf", ShelfWidth, ShelfHeight, c =>
    {
        Painter.Shadowed(c, new SKRect(10, 8, ShelfWidth - 10, ShelfHeight - 16), 26, Wood, 10);
        using var back = Painter.Fill(WoodBack);
        c.DrawRoundRect(new SKRect(48, 44, ShelfWidth - 48, ShelfHeight - 74), 12, 12, back);
        using var board = Painter.Fill(WoodDark);
        c.DrawRoundRect(new SKRect(36, ShelfHeight - 84, ShelfWidth - 36, ShelfHeight - 54), 8, 8, board);
        using var grain = Painter.Stroke(WoodDark.WithAlpha(0.25f), 3);
        for (var k = 1; k < 7; k++) c.DrawLine(ShelfWidth / 2f + (k - 3.5f) * 124f, 60, ShelfWidth / 2f + (k - 3.5f) * 124f, ShelfHeight - 96, grain);
    });

    /// <summary>A faint dashed outline where a book lies at first.</summary>
    public static Sprite Place => Painter.Sprite("l51/place", CoverWidth, CoverHeight, c =>
    {
        using var fill = Painter.Fill(Palette.Ink.WithAlpha(0.06f));
        c.DrawRoundRect(new SKRect(8, 6, CoverWidth - 8, CoverHeight - 14), 16, 16, fill);
        using var dash = Painter.Stroke(Palette.InkSoft.WithAlpha(0.35f), 4);
        dash.PathEffect = SKPathEffect.CreateDash([14, 10], 0);
        c.DrawRoundRect(new SKRect(10, 8, CoverWidth - 10, CoverHeight - 16), 16, 16, dash);
    });
}
