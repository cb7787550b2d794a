namespace Sevens.Engine;

/// <summary>The fixed logical screen: 1080 × 1920 pixels, origin bottom-left, y up.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;
    public const float Aspect = Width / (float)Height;
}
