/*
 * Turns one frame's draw commands into raylib calls, scaling and placing them in the window
 * through the letterbox. Draw is the entry point: it readies the frame's pictures, paints the bars
 * and background, then hands the commands in list order to DrawQuad, DrawText or DrawLine, so
 * later ones cover earlier ones. Quads with a partial round fill go on to DrawRadial, and lines
 * are built from Triangle. The texture cache and font set live as long as the renderer and are
 * released with it.
 */
using System.Numerics;
using Raylib_cs;
using Sevens.Engine;
using RColor = Raylib_cs.Color;

namespace Sevens.Engine.Desktop;

/// <summary>Draws a frame's draw list into the window through the letterbox.</summary>
internal sealed class RaylibRenderer : IDisposable
{
    private static readonly RColor Bars = new(18, 16, 28, 255);
    private readonly TextureCache textures = new();
    private readonly FontSet fonts;
    private readonly List<Sprite> frameSprites = new();

    public RaylibRenderer(string? regularFont, string? boldFont) => fonts = new FontSet(regularFont, boldFont);

    public void Draw(DrawList list, Letterbox box)
    {
        // The list is reused between frames and holds one entry per command with a sprite, repeats
        // included. Prepare gets them all before DrawQuad asks the cache for the first one.
        frameSprites.Clear();
        foreach (var c in list.Commands)
            if (c.Sprite != null) frameSprites.Add(c.Sprite);
        textures.Prepare(frameSprites);

        Raylib.ClearBackground(Bars);
        // Rectangle and scissor take whole pixels, so the offset rounds down and the size up: an
        // offset of 10.6 becomes 10 and a width of 700.2 becomes 701.
        var x0 = (int)MathF.Floor(box.OffsetX);
        var y0 = (int)MathF.Floor(box.OffsetY);
        var w = (int)MathF.Ceiling(Screen.Width * box.Scale);
        var h = (int)MathF.Ceiling(Screen.Height * box.Scale);
        Raylib.DrawRectangle(x0, y0, w, h, ToRaylib(list.Background));
        // Commands may reach past the logical screen; the scissor keeps them off the bars until
        // EndScissorMode.
        Raylib.BeginScissorMode(x0, y0, w, h);
        foreach (var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Quad: DrawQuad(c, box); break;
                case DrawKind.Text: DrawText(c, box); break;
                case DrawKind.Line: DrawLine(c, box); break;
            }
        }
        Raylib.EndScissorMode();
    }

    private static RColor ToRaylib(Sevens.Engine.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    private void DrawQuad(DrawCommand c, Letterbox box)
    {
        var color = ToRaylib(c.Color);
        var size = c.Size * box.Scale;
        // Also drops zero and negative sizes, so the code below can rely on a positive size.
        if (size.X <= 0.01f || size.Y <= 0.01f) return;
        var center = box.ToWindow(c.Center);
        // Engine angles turn counter-clockwise with y up, raylib's clockwise with y down, hence
        // the sign change.
        var rotation = -c.Rotation;
        if (c.Sprite == null)
        {
            // The rectangle's position is where its origin lands, so an origin of half the size
            // centres it there and makes it turn about its middle.
            Raylib.DrawRectanglePro(new Rectangle(center.X, center.Y, size.X, size.Y), size / 2f, rotation, color);
            return;
        }
        var entry = textures.Get(c.Sprite);
        var src = entry.Source;
        if (c.ImageType == ImageType.Filled && c.FillAmount < 1f)
        {
            if (c.FillMethod == FillMethod.Radial360) { DrawRadial(c, entry, center, size, rotation, color); return; }
            var amount = c.FillAmount;
            if (amount <= 0f) return;
            // Any method other than Horizontal is treated as vertical from here on, Radial360
            // having returned already.
            var horizontal = c.FillMethod == FillMethod.Horizontal;
            // Crop the picture and move its centre so the kept part stays where it was.
            var fromEnd = c.FillOrigin == 1;
            if (horizontal)
            {
                var keep = src.Width * amount;
                var srcX = fromEnd ? src.X + src.Width - keep : src.X;
                // Half of the lost width, towards the kept end. With width 200, amount 0.25 and
                // origin 0 the shift is -75 and the new width 50, so the quad spans -100 to -50
                // from the old centre: the left quarter.
                var shift = (size.X * (1f - amount)) / 2f * (fromEnd ? 1f : -1f);
                // The shift is turned with the quad in y-up space, then its y is negated for the
                // window.
                center += VectorMath.Rotate(new Vector2(shift, 0f), c.Rotation) * new Vector2(1f, -1f);
                src = new Rectangle(srcX, src.Y, keep, src.Height);
                size = new Vector2(size.X * amount, size.Y);
            }
            else
            {
                // Vertical: origin 0 fills from the bottom (the bottom rows of the picture stay).
                var keep = src.Height * amount;
                var srcY = fromEnd ? src.Y : src.Y + src.Height - keep;
                var shift = (size.Y * (1f - amount)) / 2f * (fromEnd ? 1f : -1f);
                center += VectorMath.Rotate(new Vector2(0f, shift), c.Rotation) * new Vector2(1f, -1f);
                src = new Rectangle(src.X, srcY, src.Width, keep);
                size = new Vector2(size.X, size.Y * amount);
            }
        }
        if (c.FlipX) src = src with { X = src.X + src.Width, Width = -src.Width };
        if (c.FlipY) src = src with { Y = src.Y + src.Height, Height = -src.Height };
        Raylib.DrawTexturePro(entry.Texture, src, new Rectangle(center.X, center.Y, size.X, size.Y), size / 2f, rotation, color);
    }

    private static void DrawRadial(DrawCommand c, TextureCache.Entry e, Vector2 center, Vector2 size, float rotation, RColor color)
    {
        if (c.FillAmount <= 0f) return;
        // A fan of triangles from the centre; angles measured on screen, starting at the origin side.
        var startDeg = c.FillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        // Angles grow counter-clockwise, so a clockwise fill sweeps through negative degrees.
        var sweep = 360f * c.FillAmount * (c.FillClockwise ? -1f : 1f);
        // Detail follows the filled part: 0.25 gives 16 segments of 5.625 degrees, while slivers
        // still get 4.
        var segments = Math.Max(4, (int)(64 * c.FillAmount));
        var tw = (float)e.Texture.Width;
        var th = (float)e.Texture.Height;
        Vector2 Corner(float deg, out Vector2 uv)
        {
            var r = deg * Mathf.Deg2Rad;
            var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
            // Stretches the unit direction until its larger component is 1. At 45 degrees (0.707,
            // 0.707) becomes (1, 1), and halving gives the square's corner (0.5, 0.5).
            var k = 1f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
            var local = d * k * 0.5f; // on the unit square's edge
            // The source rectangle is in texels but rlgl wants fractions of the whole texture; v
            // is flipped because rows run downwards.
            uv = new Vector2((e.Source.X + (local.X + 0.5f) * e.Source.Width) / tw, (e.Source.Y + (0.5f - local.Y) * e.Source.Height) / th);
            // The rotation passed in is already negated for raylib, so negating it again restores
            // the engine's angle for this y-up point.
            var p = VectorMath.Rotate(new Vector2(local.X * size.X, local.Y * size.Y), -rotation);
            return center + new Vector2(p.X, -p.Y);
        }
        var cuv = new Vector2((e.Source.X + e.Source.Width / 2f) / tw, (e.Source.Y + e.Source.Height / 2f) / th);
        Rlgl.SetTexture(e.Texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < segments; i++)
        {
            var a0 = startDeg + sweep * i / segments;
            var a1 = startDeg + sweep * (i + 1) / segments;
            var p0 = Corner(a0, out var uv0);
            var p1 = Corner(a1, out var uv1);
            // counter-clockwise winding on screen
            var (pa, ua, pb, ub) = sweep < 0 ? (p0, uv0, p1, uv1) : (p1, uv1, p0, uv0);
            Rlgl.TexCoord2f(cuv.X, cuv.Y); Rlgl.Vertex2f(center.X, center.Y);
            Rlgl.TexCoord2f(ua.X, ua.Y); Rlgl.Vertex2f(pa.X, pa.Y);
            Rlgl.TexCoord2f(ub.X, ub.Y); Rlgl.Vertex2f(pb.X, pb.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Draws the engine's layout of a text: each glyph at its pen position on its line's
    /// baseline in the label's box, turned with the label about its centre. raylib sizes a font by
    /// the height of its line, ascender to descender.</summary>
    private void DrawText(DrawCommand c, Letterbox box)
    {
        var layout = c.Layout;
        if (layout == null || layout.Lines.Count == 0) return;
        var scale = box.Scale;
        var size = (layout.Ascent + layout.Descent) * scale;
        if (size < 1f) return;
        var font = fonts.Pick(layout.FontSize, layout.Face == FontFace.Bold);
        var h = Raylib.GetGlyphInfo(font, 'H');
        // H stands on the baseline, so its top offset plus its height is the distance from line
        // top to baseline in font pixels. With offset 10, height 30, base size 50 and size 25 this
        // gives 20.
        var baseline = (h.OffsetY + Raylib.GetGlyphAtlasRec(font, 'H').Height) / font.BaseSize * size;
        var color = ToRaylib(c.Color);
        var center = box.ToWindow(c.Center);
        var topLeft = -layout.Box * scale / 2f;
        // Glyph positions below are relative to the label's centre: they are turned first, then
        // moved there. The matching pop keeps later commands from inheriting the transform.
        Rlgl.PushMatrix();
        Rlgl.Translatef(center.X, center.Y, 0f);
        Rlgl.Rotatef(-c.Rotation, 0f, 0f, 1f);
        foreach (var line in layout.Lines)
        {
            // raylib places a glyph by the top of its line, so the baseline distance is taken off.
            var y = topLeft.Y + line.Baseline * scale - baseline;
            for (var i = 0; i < line.Text.Length; i++)
            {
                var ch = line.Text[i];
                // Skipping a space loses no advance, since each glyph's x comes from the layout.
                if (ch == ' ') continue;
                var x = topLeft.X + (line.Left + line.GlyphX[i]) * scale;
                Raylib.DrawTextCodepoint(font, ch, new Vector2(x, y), size, color);
            }
        }
        Rlgl.PopMatrix();
    }

    /// <summary>A polyline as one strip of quads whose width and colour change evenly along the
    /// points, with round joints so corners have no gaps.</summary>
    private static void DrawLine(DrawCommand c, Letterbox box)
    {
        var pts = c.Points;
        if (pts == null || pts.Length < 2) return;
        // A loop counts its first point again at the end: 4 points give 5 positions and 4
        // segments, and At(4) wraps to point 0.
        var count = pts.Length + (c.Loop ? 1 : 0);
        var segments = count - 1;
        Vector2 At(int i) => box.ToWindow(pts[i % pts.Length]);
        // Widths are interpolated by point index, not by length, and never fall below one window
        // pixel.
        float WidthAt(int i) => MathF.Max(1f, (c.StartWidth + (c.EndWidth - c.StartWidth) * (i / (float)segments)) * box.Scale);
        RColor ColorAt(int i) => ToRaylib(Sevens.Engine.Color.Lerp(c.Color, c.EndColor, i / (float)segments));

        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < segments; i++)
        {
            var a = At(i);
            var b = At(i + 1);
            var d = b - a;
            // Coinciding points have no direction, and normalising a zero vector would give NaN
            // corners.
            if (d.LengthSquared() < 1e-6f) continue;
            var n = Vector2.Normalize(new Vector2(-d.Y, d.X));
            var wa = WidthAt(i) / 2f;
            var wb = WidthAt(i + 1) / 2f;
            var ca = ColorAt(i);
            var cb = ColorAt(i + 1);
            var a1 = a + n * wa;
            var a2 = a - n * wa;
            var b1 = b + n * wb;
            var b2 = b - n * wb;
            Triangle(a1, ca, a2, ca, b2, cb);
            Triangle(a1, ca, b2, cb, b1, cb);
        }
        Rlgl.End();
        for (var i = 0; i <= segments; i++)
        {
            // A loop's last position is its first point, which already has its disc; a second
            // would blend twice when translucent.
            if (c.Loop && i == segments) break;
            Raylib.DrawCircleV(At(i), WidthAt(i) / 2f, ColorAt(i));
        }
    }

    /// <summary>One triangle with a colour per corner, wound the way raylib draws (front faces only).</summary>
    private static void Triangle(Vector2 p1, RColor c1, Vector2 p2, RColor c2, Vector2 p3, RColor c3)
    {
        // With y down, a positive cross product means clockwise on screen, as for (0,0), (1,0),
        // (0,1). Swapping two corners along with their colours reverses the winding without
        // changing the picture.
        var cross = (p2.X - p1.X) * (p3.Y - p1.Y) - (p2.Y - p1.Y) * (p3.X - p1.X);
        if (cross > 0f) (p2, c2, p3, c3) = (p3, c3, p2, c2);
        Rlgl.Color4ub(c1.R, c1.G, c1.B, c1.A); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.Color4ub(c2.R, c2.G, c2.B, c2.A); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.Color4ub(c3.R, c3.G, c3.B, c3.A); Rlgl.Vertex2f(p3.X, p3.Y);
    }

    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
    }
}
