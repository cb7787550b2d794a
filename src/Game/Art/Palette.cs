using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The game's one palette: soft paper tones behind, deep ink for text, a few bright accents.</summary>
public static class Palette
{
    public static readonly Color SkyTop = Color.FromHex("#FFF4E6");
    public static readonly Color SkyBottom = Color.FromHex("#FAD4C0");
    public static readonly Color NightTop = Color.FromHex("#2B2D5C");
    public static readonly Color NightBottom = Color.FromHex("#5B4B8A");
    public static readonly Color Ink = Color.FromHex("#2E3A59");
    public static readonly Color InkSoft = Color.FromHex("#5C6784");
    public static readonly Color Paper = Color.FromHex("#FFFDF8");
    public static readonly Color Coral = Color.FromHex("#FF6B6B");
    public static readonly Color Teal = Color.FromHex("#3DBFB4");
    public static readonly Color Sun = Color.FromHex("#FFC857");
    public static readonly Color Grape = Color.FromHex("#8C6FD1");
    public static readonly Color Leaf = Color.FromHex("#6CC46F");
    public static readonly Color Sky = Color.FromHex("#5AA9E6");
    public static readonly Color Shadow = new(0.18f, 0.16f, 0.28f, 0.22f);

    /// <summary>The seven colours of the rainbow, red to violet.</summary>
    public static readonly Color[] Rainbow =
    [
        Color.FromHex("#F0484E"), Color.FromHex("#FF9B3D"), Color.FromHex("#FFD93D"), Color.FromHex("#5CC46A"),
        Color.FromHex("#3D8BFF"), Color.FromHex("#4B3FB0"), Color.FromHex("#A052D6"),
    ];

    /// <summary>Behind overlays (hint, exit question): the ink colour, mostly see-through.</summary>
    public static readonly Color Dim = new(0.10f, 0.11f, 0.22f, 0.62f);

    /// <summary>The title's deep night and the colour its background swells to with the music.</summary>
    public static readonly Color TitleNight = Color.FromHex("#1E1B45");
    public static readonly Color TitleGlow = Color.FromHex("#C0508F");

    /// <summary>One colour per menu page (7 levels each): a level button's colour says its page.</summary>
    public static readonly Color[] Pages =
    [
        Color.FromHex("#FF6B6B"), Color.FromHex("#FF9444"), Color.FromHex("#EBA62A"), Color.FromHex("#6CC46F"),
        Color.FromHex("#3DBFB4"), Color.FromHex("#5AA9E6"), Color.FromHex("#5B6BD6"), Color.FromHex("#8C6FD1"),
        Color.FromHex("#E06AAE"), Color.FromHex("#C98552"), Color.FromHex("#A63D5B"),
    ];

    public static Color Page(int page) => Pages[((page % Pages.Length) + Pages.Length) % Pages.Length];
}
