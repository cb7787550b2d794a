/*
 * Gathers vertices and triangle indices in growable arrays and hands them to SDL in one draw call.
 * Begin comes first, as it sets the texture and empties the batch; Vertex then returns the index
 * that Triangle and Quad take. Bounds follow only the boxes passed to Grow, not the vertices.
 * Submit leaves the contents in place until the next Begin.
 */
using SDL;
using static SDL.SDL3;

namespace Sevens.Engine.Desktop;

/// <summary>Triangles that share one texture, sent to the renderer in one call.</summary>
internal sealed unsafe class GeometryBatch
{
    private SDL_Vertex[] vertices = new SDL_Vertex[256];
    private int[] indices = new int[512];

    public SDL_Texture* Texture;

    /// <summary>The white texel plain shapes sample in this batch's texture (NaN when it has none).</summary>
    public SDL_FPoint White;

    /// <summary>Window-pixel bounds of everything in the batch, for the reordering test.</summary>
    public float MinX, MinY, MaxX, MaxY;

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    public bool HasWhite => !float.IsNaN(White.x);

    public void Begin(SDL_Texture* texture, SDL_FPoint white)
    {
        Texture = texture;
        White = white;
        VertexCount = 0;
        IndexCount = 0;
        // Inside-out limits let the first Grow take its box as is, and keep Overlaps false until
        // then.
        MinX = MinY = float.MaxValue;
        MaxX = MaxY = float.MinValue;
    }

    public void Grow(in Bounds b)
    {
        MinX = MathF.Min(MinX, b.MinX); MinY = MathF.Min(MinY, b.MinY);
        MaxX = MathF.Max(MaxX, b.MaxX); MaxY = MathF.Max(MaxY, b.MaxY);
    }

    /// <summary>
    /// Boxes that only share an edge, such as 0..10 and 10..20, do not overlap.
    /// </summary>
    public bool Overlaps(in Bounds b) => b.MinX < MaxX && b.MaxX > MinX && b.MinY < MaxY && b.MaxY > MinY;

    public int Vertex(float x, float y, SDL_FColor color, float u, float v)
    {
        if (VertexCount == vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        vertices[VertexCount] = new SDL_Vertex { position = new SDL_FPoint { x = x, y = y }, color = color, tex_coord = new SDL_FPoint { x = u, y = v } };
        return VertexCount++;
    }

    /// <summary>
    /// Needs HasWhite, or the texture coordinates are NaN.
    /// </summary>
    public int Vertex(float x, float y, SDL_FColor color) => Vertex(x, y, color, White.x, White.y);

    public void Triangle(int a, int b, int c)
    {
        // After 170 triangles 510 of 512 slots are used, so the next doubles the array.
        if (IndexCount + 3 > indices.Length) Array.Resize(ref indices, indices.Length * 2);
        indices[IndexCount++] = a;
        indices[IndexCount++] = b;
        indices[IndexCount++] = c;
    }

    /// <summary>
    /// Corners must follow the outline, since both triangles share the diagonal a to c.
    /// </summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public void Submit(SDL_Renderer* renderer)
    {
        if (IndexCount == 0) return;
        // Pinning stops the garbage collector moving the arrays during the native call.
        fixed (SDL_Vertex* v = vertices)
        fixed (int* i = indices)
            SDL_RenderGeometry(renderer, Texture, v, VertexCount, i, IndexCount);
    }
}

/// <summary>An axis-aligned box in window pixels.</summary>
internal readonly record struct Bounds(float MinX, float MinY, float MaxX, float MaxY)
{
    /// <summary>
    /// Points (2,3) and (8,5) with grow 1 give 1,2 to 9,6; no points leave the box inside-out.
    /// </summary>
    public static Bounds Of(ReadOnlySpan<System.Numerics.Vector2> points, float grow)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in points)
        {
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return new Bounds(x0 - grow, y0 - grow, x1 + grow, y1 + grow);
    }
}
