namespace Sevens.Engine;

/// <summary>The two faces the game's text uses.</summary>
public enum FontFace
{
    Regular,
    Bold,
}
