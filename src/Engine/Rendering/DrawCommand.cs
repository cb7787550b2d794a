using System.Numerics;

namespace Sevens.Engine;

/// <summary>One thing to draw, in logical screen pixels (origin bottom-left, y up, rotation in
/// degrees anticlockwise). Quads without a sprite are plain colour blocks.</summary>
public sealed record DrawCommand
{
    public DrawKind Kind { get; init; }
    public SceneObject? Source { get; init; }
    public Color Color { get; init; } = Color.White;

    // quads and text
    public Sprite? Sprite { get; init; }
    public Vector2 Center { get; init; }
    public Vector2 Size { get; init; }
    public float Rotation { get; init; }
    public bool FlipX { get; init; }
    public bool FlipY { get; init; }
    public ImageType ImageType { get; init; }
    public FillMethod FillMethod { get; init; }
    public float FillAmount { get; init; } = 1f;
    public int FillOrigin { get; init; }
    public bool FillClockwise { get; init; } = true;

    // text
    public string? Text { get; init; }
    public float FontSize { get; init; }
    public TextAnchor Alignment { get; init; }
    public bool Bold { get; init; }

    /// <summary>The text laid out in <see cref="Size"/> (glyphs, lines, the size drawn at).</summary>
    public TextLayout? Layout { get; init; }

    // lines
    public Vector2[]? Points { get; init; }
    public float StartWidth { get; init; }
    public float EndWidth { get; init; }
    public Color EndColor { get; init; } = Color.White;
    public bool Loop { get; init; }

    public static DrawCommand Quad(Sprite? sprite, Vector2 center, Vector2 size, float rotation, Color color,
        bool flipX = false, bool flipY = false, SceneObject? source = null) =>
        new() { Kind = DrawKind.Quad, Sprite = sprite, Center = center, Size = size, Rotation = rotation, Color = color, FlipX = flipX, FlipY = flipY, Source = source };
}
