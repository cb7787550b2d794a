using System.Numerics;
using SDL;
using static SDL.SDL3;

namespace Sevens.Engine.Desktop;

/// <summary>Draws a frame's draw list straight into the window through the letterbox, as textured
/// triangles. Commands are grouped by texture: a command joins the latest batch of its texture when
/// nothing drawn in between overlaps it, so the picture is the same as in draw order with far
/// fewer texture switches. Plain shapes and lines sample a white block every atlas holds, and get a
/// one-pixel soft edge instead of multisampling. The still bottom of a frame comes from a layer
/// drawn once (see <see cref="StillLayer"/>).</summary>
internal sealed unsafe class SdlRenderer : IDisposable
{
    private const int BatchLookBack = 48;

    /// <summary>How much darker than the scene's background the margins of a wider or taller window are.</summary>
    public const float MarginDim = 0.82f;
    private static readonly SDL_FPoint NoWhite = new() { x = float.NaN, y = float.NaN };
    private static readonly SDL_FColor OpaqueWhite = new() { r = 1f, g = 1f, b = 1f, a = 1f };

    private readonly SDL_Renderer* renderer;
    private readonly TextureCache textures;
    private readonly GlyphCache glyphs;
    private readonly StillLayer still;
    private readonly List<GeometryBatch> batches = new();
    private int used;

    public SdlRenderer(SDL_Renderer* renderer, string? regularFont, string? boldFont)
    {
        this.renderer = renderer;
        textures = new TextureCache(renderer);
        glyphs = new GlyphCache(renderer, regularFont, boldFont);
        still = new StillLayer(renderer);
    }

    /// <summary>False draws every frame whole, without the still layer (to compare the two).</summary>
    public bool UsesStillLayer { get; set; } = true;

    /// <summary>Commands of the last frame that came from the still layer.</summary>
    public int LastLayeredCount { get; private set; }

    /// <summary>Texture switches of the last frame (one draw call each).</summary>
    public int LastBatchCount { get; private set; }

    private static SDL_FColor Premultiplied(Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new SDL_FColor { r = Math.Clamp(c.R, 0f, 1f) * a, g = Math.Clamp(c.G, 0f, 1f) * a, b = Math.Clamp(c.B, 0f, 1f) * a, a = a };
    }

    private static readonly SDL_FColor Transparent = new() { r = 0f, g = 0f, b = 0f, a = 0f };

    /// <summary>The pictures a draw list shows, each at the level of detail it is drawn with.</summary>
    public static List<(Sprite sprite, int level)> PicturesOf(DrawList list, float scale)
    {
        var seen = new HashSet<(Sprite, int)>();
        var result = new List<(Sprite, int)>();
        foreach (var c in list.Commands)
            if (c.Kind == DrawKind.Quad && c.Sprite != null)
            {
                var key = (c.Sprite, TextureCache.LevelFor(c.Sprite, c.Size.X * scale, c.Size.Y * scale));
                if (seen.Add(key)) result.Add(key);
            }
        return result;
    }

    /// <summary>The glyphs a draw list shows, each at the size it is rasterised for.</summary>
    public static IEnumerable<(FontFace, ushort, float)> GlyphsOf(DrawList list, float scale)
    {
        foreach (var c in list.Commands)
        {
            if (c is not { Kind: DrawKind.Text, Layout: { } layout }) continue;
            var raster = GlyphCache.RasterSize(layout.FontSize * scale);
            foreach (var line in layout.Lines)
                foreach (var g in line.Glyphs) yield return (layout.Face, g, raster);
        }
    }

    /// <summary>Takes pictures and glyphs readied off this thread.</summary>
    public void Adopt(IEnumerable<PreparedPicture> pictures, IEnumerable<((FontFace, ushort, float), GlyphCache.Raster?)> glyphRasters)
    {
        textures.Upload(pictures);
        glyphs.Adopt(glyphRasters);
    }

    public void Draw(DrawList list, Letterbox box, int pixelWidth, int pixelHeight)
    {
        var s = box.Scale;
        textures.BeginFrame();
        foreach (var c in list.Commands)
        {
            if (c.Kind == DrawKind.Quad && c.Sprite != null)
            {
                textures.Need(c.Sprite, TextureCache.LevelFor(c.Sprite, c.Size.X * s, c.Size.Y * s));
                if (CanBeExact(c)) textures.NeedExact(c.Sprite, (int)MathF.Round(c.Size.X * s), (int)MathF.Round(c.Size.Y * s));
            }
            else if (c is { Kind: DrawKind.Text, Layout: { } layout })
            {
                var raster = GlyphCache.RasterSize(layout.FontSize * s);
                foreach (var line in layout.Lines)
                    foreach (var g in line.Glyphs) glyphs.Need(layout.Face, g, raster);
            }
        }
        textures.Prepare();
        glyphs.Prepare();

        var background = list.Background;
        var x0 = MathF.Floor(box.OffsetX);
        var y0 = MathF.Floor(box.OffsetY);
        var x1 = MathF.Min(pixelWidth, MathF.Ceiling(box.OffsetX + Screen.Width * s));
        var y1 = MathF.Min(pixelHeight, MathF.Ceiling(box.OffsetY + Screen.Height * s));
        var screen = new Bounds(x0, y0, x1, y1);
        used = 0;
        var margins = x0 > 0f || y0 > 0f || x1 < pixelWidth || y1 < pixelHeight;
        var clip = new SDL_Rect { x = (int)x0, y = (int)y0, w = (int)(x1 - x0), h = (int)(y1 - y0) };

        // What an opaque picture covering the whole screen hides is not drawn at all.
        var first = 0;
        for (var i = list.Commands.Count - 1; i > 0; i--)
            if (Covers(list.Commands[i], box, screen, list)) { first = i; break; }
        var layered = UsesStillLayer ? still.Reuse(list, first, box, pixelWidth, pixelHeight, textures.ExactCopies) : 0;
        if (UsesStillLayer && still.Wanted > 0 && still.Begin(pixelWidth, pixelHeight, background))
        {
            // into the layer, clipped to the screen as the window is
            if (margins) SDL_SetRenderClipRect(renderer, &clip);
            DrawCommands(list, first, first + still.Wanted, box);
            SubmitBatches();
            layered = still.End(list, first, box, textures.ExactCopies);
        }

        // Without margins the clear is the background: the cheapest full-window fill there is. The
        // still layer, copied opaque over the whole window, leaves nothing for a clear to do.
        var clear = margins ? background * MarginDim : background;
        SDL_SetRenderClipRect(renderer, null);
        SDL_SetRenderDrawColorFloat(renderer, clear.R, clear.G, clear.B, 1f);
        if (margins || layered == 0) SDL_RenderClear(renderer);
        // The margins continue the background a little dimmed; the screen is clipped to its box.
        if (margins) SDL_SetRenderClipRect(renderer, &clip);
        if (layered > 0)
        {
            // the layer, texel for texel (it holds the background too)
            var w = (float)still.Width;
            var h = (float)still.Height;
            var b = Target(new TextureRegion(still.Texture, null, x0 / w, y0 / h, x1 / w, y1 / h, kind: PictureKind.ExactOpaque), screen);
            b.Quad(b.Vertex(x0, y0, OpaqueWhite, x0 / w, y0 / h), b.Vertex(x1, y0, OpaqueWhite, x1 / w, y0 / h),
                b.Vertex(x1, y1, OpaqueWhite, x1 / w, y1 / h), b.Vertex(x0, y1, OpaqueWhite, x0 / w, y1 / h));
        }
        else if (margins)
        {
            var bg = Target(null, screen);
            var bc = Premultiplied(background with { A = 1f });
            bg.Quad(bg.Vertex(x0, y0, bc), bg.Vertex(x1, y0, bc), bg.Vertex(x1, y1, bc), bg.Vertex(x0, y1, bc));
        }
        LastLayeredCount = layered;
        DrawCommands(list, first + layered, list.Commands.Count, box);
        LastBatchCount = used;
        SubmitBatches();
        SDL_SetRenderClipRect(renderer, null);
    }

    private void DrawCommands(DrawList list, int from, int to, Letterbox box)
    {
        for (var i = from; i < to; i++)
        {
            var c = list.Commands[i];
            switch (c.Kind)
            {
                case DrawKind.Quad: DrawQuad(c, box, list); break;
                case DrawKind.Text: DrawText(c, box, list); break;
                case DrawKind.Line: DrawLine(c, box, list); break;
            }
        }
    }

    private void SubmitBatches()
    {
        for (var i = 0; i < used; i++) batches[i].Submit(renderer);
        used = 0;
    }

    /// <summary>An upright, unfilled, fully opaque picture at full alpha over the whole screen.</summary>
    private bool Covers(DrawCommand c, Letterbox box, Bounds screen, DrawList list)
    {
        if (c is not { Kind: DrawKind.Quad, Sprite: { } sprite } || !CanBeExact(c) || !textures.IsOpaque(sprite)) return false;
        if (c.ImageType == ImageType.Filled && c.FillAmount < 1f) return false;
        if (c.Color.A < 0.999f) return false;
        var centre = box.ToWindow(c.Center);
        var hx = c.Size.X * box.Scale / 2f;
        var hy = c.Size.Y * box.Scale / 2f;
        return centre.X - hx <= screen.MinX && centre.X + hx >= screen.MaxX && centre.Y - hy <= screen.MinY && centre.Y + hy >= screen.MaxY;
    }

    /// <summary>Upright and not cut by a round fill: may be drawn from an exact copy.</summary>
    private static bool CanBeExact(DrawCommand c) =>
        MathF.Abs(c.Rotation % 360f) < 0.001f && !(c.ImageType == ImageType.Filled && c.FillMethod == FillMethod.Radial360 && c.FillAmount < 1f);

    /// <summary>Draws a few pixels from the white block of the filtered pictures' atlas, linearly
    /// sampled and blended as pictures are, without placing a picture (the driver's warm-up).</summary>
    public void DrawFilteredSpeck()
    {
        var atlas = textures.FilteredAtlas;
        var (u, v) = (atlas.WhiteUv.x, atlas.WhiteUv.y);
        var batch = Target(new TextureRegion(atlas.Texture, atlas, u, v, u, v), new Bounds(0f, 0f, 8f, 8f));
        batch.Quad(batch.Vertex(2f, 2f, OpaqueWhite, u, v), batch.Vertex(6f, 2f, OpaqueWhite, u, v),
            batch.Vertex(6f, 6f, OpaqueWhite, u, v), batch.Vertex(2f, 6f, OpaqueWhite, u, v));
        SubmitBatches();
    }

    /// <summary>The batch a command of this texture (null: a plain shape) goes into.</summary>
    private GeometryBatch Target(TextureRegion? region, in Bounds bounds)
    {
        SDL_Texture* texture = region is { } r ? r.Texture : null;
        for (var i = used - 1; i >= 0 && i >= used - BatchLookBack; i--)
        {
            var b = batches[i];
            if (texture == null ? b.HasWhite : b.Texture == texture)
            {
                b.Grow(bounds);
                return b;
            }
            if (b.Overlaps(bounds)) break;
        }
        if (used == batches.Count) batches.Add(new GeometryBatch());
        var batch = batches[used++];
        if (texture == null) batch.Begin(textures.PlainAtlas.Texture, textures.PlainAtlas.WhiteUv);
        else batch.Begin(texture, region!.Value.Atlas is { Kind: not PictureKind.ExactOpaque } a ? a.WhiteUv : NoWhite);
        batch.Grow(bounds);
        return batch;
    }

    /// <summary>The frame of a rotated rectangle in window pixels: centre, and its right and up axes.</summary>
    private readonly record struct Frame(Vector2 Center, Vector2 Right, Vector2 Up)
    {
        public static Frame Of(Vector2 logicalCenter, float degrees, Letterbox box)
        {
            var r = degrees * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(r);
            return new Frame(box.ToWindow(logicalCenter), new Vector2(cos, -sin), new Vector2(-sin, -cos));
        }

        public Vector2 At(float right, float up) => Center + Right * right + Up * up;
    }

    private void DrawQuad(DrawCommand c, Letterbox box, DrawList list)
    {
        var hx = c.Size.X * box.Scale / 2f;
        var hy = c.Size.Y * box.Scale / 2f;
        if (hx <= 0.005f || hy <= 0.005f) return;
        var f = Frame.Of(c.Center, c.Rotation, box);
        var color = Premultiplied(c.Color);
        Span<Vector2> corners = [f.At(-hx, hy), f.At(hx, hy), f.At(hx, -hy), f.At(-hx, -hy)];
        var bounds = Bounds.Of(corners, 1f);
        if (c.Sprite == null)
        {
            SoftQuad(Target(null, bounds), f, hx, hy, color);
            return;
        }
        var region = textures.Get(c.Sprite, TextureCache.LevelFor(c.Sprite, hx * 2f, hy * 2f));
        if (CanBeExact(c))
        {
            var w = (int)MathF.Round(hx * 2f);
            var h = (int)MathF.Round(hy * 2f);
            if (textures.TryGetExact(c.Sprite, w, h, out var exact) && (exact.Kind != PictureKind.ExactOpaque || color.a >= 0.999f))
            {
                // Texel for texel: the corners on whole pixels.
                var left = MathF.Round(f.Center.X - w / 2f);
                var top = MathF.Round(f.Center.Y - h / 2f);
                f = f with { Center = new Vector2(left + w / 2f, top + h / 2f) };
                hx = w / 2f;
                hy = h / 2f;
                region = exact;
            }
        }
        var batch = Target(region, bounds);
        // Corners as fractions of the quad (0..1 from the left and from the bottom).
        float fx0 = 0f, fx1 = 1f, fy0 = 0f, fy1 = 1f;
        if (c.ImageType == ImageType.Filled && c.FillAmount < 1f)
        {
            var a = c.FillAmount;
            if (a <= 0f) return;
            switch (c.FillMethod)
            {
                case FillMethod.Radial360: Radial(batch, c, f, hx, hy, region, color); return;
                case FillMethod.Horizontal when c.FillOrigin == 1: fx0 = 1f - a; break;
                case FillMethod.Horizontal: fx1 = a; break;
                case FillMethod.Vertical when c.FillOrigin == 1: fy0 = 1f - a; break;
                default: fy1 = a; break;
            }
        }
        // Only the visible part of the picture is covered (its margins are often wide and empty).
        var k = region.Content;
        var (cx0, cx1) = c.FlipX ? (1f - k.Right, 1f - k.Left) : (k.Left, k.Right);
        var (cy0, cy1) = c.FlipY ? (k.Top, k.Bottom) : (1f - k.Bottom, 1f - k.Top);
        fx0 = MathF.Max(fx0, cx0); fx1 = MathF.Min(fx1, cx1);
        fy0 = MathF.Max(fy0, cy0); fy1 = MathF.Min(fy1, cy1);
        if (fx1 <= fx0 || fy1 <= fy0) return;
        if (k.Tiles is { } tiles)
        {
            // Runs of used tiles, row by row (tile fractions measured in the picture from its top-left).
            for (var row = 0; row < tiles.Rows; row++)
            {
                var t0 = row / (float)tiles.Rows;
                var t1 = (row + 1) / (float)tiles.Rows;
                var (qy0, qy1) = c.FlipY ? (t0, t1) : (1f - t1, 1f - t0);
                qy0 = MathF.Max(qy0, fy0); qy1 = MathF.Min(qy1, fy1);
                if (qy1 <= qy0) continue;
                for (var col = 0; col < tiles.Cols; col++)
                {
                    if (!tiles[col, row]) continue;
                    var start = col;
                    while (col + 1 < tiles.Cols && tiles[col + 1, row]) col++;
                    var s0 = start / (float)tiles.Cols;
                    var s1 = (col + 1) / (float)tiles.Cols;
                    var (qx0, qx1) = c.FlipX ? (1f - s1, 1f - s0) : (s0, s1);
                    qx0 = MathF.Max(qx0, fx0); qx1 = MathF.Min(qx1, fx1);
                    if (qx1 > qx0) TexturedQuad(batch, f, hx, hy, qx0, qx1, qy0, qy1, region, c, color);
                }
            }
            return;
        }
        TexturedQuad(batch, f, hx, hy, fx0, fx1, fy0, fy1, region, c, color);
    }

    private static void TexturedQuad(GeometryBatch batch, Frame f, float hx, float hy, float fx0, float fx1, float fy0, float fy1, TextureRegion region, DrawCommand c, SDL_FColor color)
    {
        var v0 = TexturedVertex(batch, f, hx, hy, fx0, fy1, region, c, color);
        var v1 = TexturedVertex(batch, f, hx, hy, fx1, fy1, region, c, color);
        var v2 = TexturedVertex(batch, f, hx, hy, fx1, fy0, region, c, color);
        var v3 = TexturedVertex(batch, f, hx, hy, fx0, fy0, region, c, color);
        batch.Quad(v0, v1, v2, v3);
    }

    private static int TexturedVertex(GeometryBatch batch, Frame f, float hx, float hy, float fx, float fy, TextureRegion r, DrawCommand c, SDL_FColor color)
    {
        var p = f.At(hx * (2f * fx - 1f), hy * (2f * fy - 1f));
        var tu = c.FlipX ? 1f - fx : fx;
        var tv = c.FlipY ? fy : 1f - fy; // texture rows run from the top
        return batch.Vertex(p.X, p.Y, color, r.U0 + (r.U1 - r.U0) * tu, r.V0 + (r.V1 - r.V0) * tv);
    }

    /// <summary>A fan from the centre over the part of the picture the fill shows; angles start at
    /// the origin side and run the fill's way round.</summary>
    private static void Radial(GeometryBatch batch, DrawCommand c, Frame f, float hx, float hy, TextureRegion r, SDL_FColor color)
    {
        var startDeg = c.FillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        var sweep = 360f * c.FillAmount * (c.FillClockwise ? -1f : 1f);
        var segments = Math.Max(4, (int)(64 * c.FillAmount));
        var centre = TexturedVertex(batch, f, hx, hy, 0.5f, 0.5f, r, c, color);
        var previous = -1;
        for (var i = 0; i <= segments; i++)
        {
            var deg = (startDeg + sweep * i / segments) * MathF.PI / 180f;
            var d = new Vector2(MathF.Cos(deg), MathF.Sin(deg));
            d /= MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)); // onto the square's edge
            var v = TexturedVertex(batch, f, hx, hy, d.X * 0.5f + 0.5f, d.Y * 0.5f + 0.5f, r, c, color);
            if (previous >= 0) batch.Triangle(centre, previous, v);
            previous = v;
        }
    }

    /// <summary>A plain rectangle whose edges fade over one pixel (half inside, half outside), so
    /// rotated blocks are as smooth as painted ones.</summary>
    private static void SoftQuad(GeometryBatch b, Frame f, float hx, float hy, SDL_FColor color)
    {
        var ix = MathF.Max(0f, hx - 0.5f);
        var iy = MathF.Max(0f, hy - 0.5f);
        var coverage = MathF.Min(1f, hx * 2f) * MathF.Min(1f, hy * 2f);
        var inner = color;
        if (coverage < 1f) inner = new SDL_FColor { r = color.r * coverage, g = color.g * coverage, b = color.b * coverage, a = color.a * coverage };
        int V(float x, float y, SDL_FColor col)
        {
            var p = f.At(x, y);
            return b.Vertex(p.X, p.Y, col);
        }
        var i0 = V(-ix, iy, inner); var i1 = V(ix, iy, inner); var i2 = V(ix, -iy, inner); var i3 = V(-ix, -iy, inner);
        var ox = hx + 0.5f;
        var oy = hy + 0.5f;
        var o0 = V(-ox, oy, Transparent); var o1 = V(ox, oy, Transparent); var o2 = V(ox, -oy, Transparent); var o3 = V(-ox, -oy, Transparent);
        b.Quad(i0, i1, i2, i3);
        b.Quad(o0, o1, i1, i0);
        b.Quad(o1, o2, i2, i1);
        b.Quad(o2, o3, i3, i2);
        b.Quad(o3, o0, i0, i3);
    }

    private void DrawText(DrawCommand c, Letterbox box, DrawList list)
    {
        if (c.Layout is not { } layout || layout.Lines.Count == 0) return;
        var s = box.Scale;
        var pixels = layout.FontSize * s;
        if (pixels < 1f) return;
        var raster = GlyphCache.RasterSize(pixels);
        var k = pixels / raster;
        var f = Frame.Of(c.Center, c.Rotation, box);
        var down = -f.Up;
        var hx = c.Size.X * s / 2f;
        var hy = c.Size.Y * s / 2f;
        var topLeft = f.At(-hx, hy);
        // The box and every line (lines may overflow the box).
        float left = 0f, right = c.Size.X, top = 0f, bottom = c.Size.Y;
        foreach (var line in layout.Lines)
        {
            left = MathF.Min(left, line.Left);
            right = MathF.Max(right, line.Left + line.Width);
            top = MathF.Min(top, line.Baseline - layout.FontSize * 1.2f);
            bottom = MathF.Max(bottom, line.Baseline + layout.FontSize * 0.5f);
        }
        Span<Vector2> corners =
        [
            topLeft + f.Right * left * s + down * top * s, topLeft + f.Right * right * s + down * top * s,
            topLeft + f.Right * right * s + down * bottom * s, topLeft + f.Right * left * s + down * bottom * s,
        ];
        var bounds = Bounds.Of(corners, pixels * 0.2f + 2f);
        var batch = Target(new TextureRegion(glyphs.Atlas.Texture, glyphs.Atlas, 0, 0, 0, 0), bounds);
        var color = Premultiplied(c.Color);
        var upright = MathF.Abs(c.Rotation % 360f) < 0.01f;
        foreach (var line in layout.Lines)
        {
            for (var i = 0; i < line.Glyphs.Count; i++)
            {
                if (!glyphs.TryGet(layout.Face, line.Glyphs[i], raster, out var g) || g.IsEmpty) continue;
                var pen = topLeft + f.Right * ((line.Left + line.GlyphX[i]) * s) + down * (line.Baseline * s);
                if (upright) pen = new Vector2(MathF.Round(pen.X), MathF.Round(pen.Y));
                var a = pen + f.Right * (g.Left * k) + down * (g.Top * k);
                var w = f.Right * (g.Width * k);
                var h = down * (g.Height * k);
                var r = g.Region;
                batch.Quad(
                    batch.Vertex(a.X, a.Y, color, r.U0, r.V0),
                    batch.Vertex(a.X + w.X, a.Y + w.Y, color, r.U1, r.V0),
                    batch.Vertex(a.X + w.X + h.X, a.Y + w.Y + h.Y, color, r.U1, r.V1),
                    batch.Vertex(a.X + h.X, a.Y + h.Y, color, r.U0, r.V1));
            }
        }
    }

    /// <summary>A polyline whose width and colour change evenly along its points, with soft sides
    /// and round joints so corners have no gaps.</summary>
    private void DrawLine(DrawCommand c, Letterbox box, DrawList list)
    {
        var pts = c.Points;
        if (pts == null || pts.Length < 2) return;
        var count = pts.Length + (c.Loop ? 1 : 0);
        var segments = count - 1;
        Span<Vector2> at = count <= 256 ? stackalloc Vector2[count] : new Vector2[count];
        var widest = 0f;
        for (var i = 0; i < count; i++)
        {
            at[i] = box.ToWindow(pts[i % pts.Length]);
            widest = MathF.Max(widest, WidthAt(i));
        }
        float WidthAt(int i) => MathF.Max(1f, (c.StartWidth + (c.EndWidth - c.StartWidth) * (i / (float)segments)) * box.Scale);
        SDL_FColor ColorAt(int i) => Premultiplied(Color.Lerp(c.Color, c.EndColor, i / (float)segments));
        var b = Target(null, Bounds.Of(at, widest / 2f + 1f));
        for (var i = 0; i < segments; i++)
        {
            var d = at[i + 1] - at[i];
            if (d.LengthSquared() < 1e-6f) continue;
            var n = Vector2.Normalize(new Vector2(-d.Y, d.X));
            Strip(b, at[i], at[i + 1], n, WidthAt(i) / 2f, WidthAt(i + 1) / 2f, ColorAt(i), ColorAt(i + 1));
        }
        for (var i = 0; i <= segments; i++)
        {
            if (c.Loop && i == segments) break;
            Disc(b, at[i], WidthAt(i) / 2f, ColorAt(i));
        }
    }

    private static void Strip(GeometryBatch b, Vector2 p, Vector2 q, Vector2 n, float wp, float wq, SDL_FColor cp, SDL_FColor cq)
    {
        int V(Vector2 v, SDL_FColor col) => b.Vertex(v.X, v.Y, col);
        var pi = MathF.Max(0f, wp - 0.5f);
        var qi = MathF.Max(0f, wq - 0.5f);
        var pl = V(p + n * (wp + 0.5f), Transparent); var pa = V(p + n * pi, cp); var pb = V(p - n * pi, cp); var pr = V(p - n * (wp + 0.5f), Transparent);
        var ql = V(q + n * (wq + 0.5f), Transparent); var qa = V(q + n * qi, cq); var qb = V(q - n * qi, cq); var qr = V(q - n * (wq + 0.5f), Transparent);
        b.Quad(pl, ql, qa, pa);
        b.Quad(pa, qa, qb, pb);
        b.Quad(pb, qb, qr, pr);
    }

    private static void Disc(GeometryBatch b, Vector2 centre, float radius, SDL_FColor color)
    {
        var n = Math.Clamp((int)(radius * 0.8f), 10, 48);
        var inner = MathF.Max(0f, radius - 0.5f);
        var outer = radius + 0.5f;
        var c = b.Vertex(centre.X, centre.Y, color);
        int firstIn = -1, firstOut = -1, lastIn = -1, lastOut = -1;
        for (var i = 0; i < n; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / n);
            var vi = b.Vertex(centre.X + cos * inner, centre.Y + sin * inner, color);
            var vo = b.Vertex(centre.X + cos * outer, centre.Y + sin * outer, Transparent);
            if (lastIn >= 0)
            {
                b.Triangle(c, lastIn, vi);
                b.Quad(lastIn, lastOut, vo, vi);
            }
            else { firstIn = vi; firstOut = vo; }
            lastIn = vi;
            lastOut = vo;
        }
        b.Triangle(c, lastIn, firstIn);
        b.Quad(lastIn, lastOut, firstOut, firstIn);
    }

    public void Dispose()
    {
        still.Dispose();
        textures.Dispose();
        glyphs.Dispose();
    }
}
