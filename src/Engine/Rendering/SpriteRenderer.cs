/*
 * Turns a sprite, or a bare rectangle when only DrawSize is set, into one screen-space quad.
 * DrawListBuilder orders renderers by SortingOrder and calls Emit; VisibilityTracker compares
 * Bounds with the camera's view. Both start from BaseSize and the pivot, so they must change
 * together.
 */
using System.Numerics;

namespace Sevens.Engine;

/// <summary>Draws a sprite at its object's place in the world.</summary>
public sealed class SpriteRenderer : Component, IWorldDrawable
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public bool FlipX;
    public bool FlipY;
    public int SortingOrder;

    /// <summary>Draws at this world size instead of the sprite's own (scale still applies).</summary>
    public Vector2? DrawSize;

    int IWorldDrawable.SortingOrder => SortingOrder;

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 BaseSize => DrawSize ?? Sprite?.WorldSize ?? Vector2.Zero;

    /// <summary>The world-space box around the drawn sprite.</summary>
    public Rect Bounds
    {
        get
        {
            var size = BaseSize;
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            // The pivot is the local origin: size (2, 1) with a centred pivot spans (-1, -0.5) to
            // (1, 0.5).
            var min = -pivot * size;
            var max = min + size;
            Vector2[] corners = [min, new(min.X, max.Y), max, new(max.X, min.Y)];
            var lo = new Vector2(float.MaxValue);
            var hi = new Vector2(float.MinValue);
            foreach (var c in corners)
            {
                // Rotation can make any corner outermost, so all four are transformed before
                // taking the extremes.
                var w = Transform.TransformPoint(new Vector3(c, 0f)).XY();
                lo = Vector2.Min(lo, w);
                hi = Vector2.Max(hi, w);
            }
            return Rect.FromMinMax(lo, hi);
        }
    }

    public void Emit(DrawList list, Camera camera)
    {
        if (Sprite == null && DrawSize == null) return;
        var size = BaseSize;
        var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        // Quads are placed by centre, not pivot: pivot (0, 0) and size (2, 1) give (1, 0.5).
        var centerLocal = (new Vector2(0.5f, 0.5f) - pivot) * size;
        var center = Transform.TransformPoint(new Vector3(centerLocal, 0f));
        var scale = Transform.LossyScale;
        var ppu = camera.PixelsPerUnit;
        // Size drops the scale's sign, so mirroring moves to the flip flags below, where negative
        // scale cancels a set flip.
        var pixels = new Vector2(size.X * MathF.Abs(scale.X), size.Y * MathF.Abs(scale.Y)) * ppu;
        list.Add(DrawCommand.Quad(Sprite, camera.WorldToScreenPoint(center).XY(), pixels, Transform.Rotation,
            Color, FlipX ^ (scale.X < 0f), FlipY ^ (scale.Y < 0f), SceneObject));
    }
}
