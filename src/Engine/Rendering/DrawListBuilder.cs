using System.Numerics;

namespace Sevens.Engine;

/// <summary>Builds the draw list of a frame from the scene: world drawables through the main camera
/// (sorting order, then farther z first, then creation), then the UI canvases on top. The global
/// look is baked in here: its tint into the background and every colour, its vignette as four edge
/// bands; canvases that ignore the look come after the vignette and keep their own colours.</summary>
public static class DrawListBuilder
{
    /// <summary>Width of the vignette's edge bands, as a fraction of the screen width.</summary>
    public const float VignetteBand = 0.22f;

    /// <summary>The colour the vignette darkens the edges towards (its alpha is the look's strength).</summary>
    public static readonly Color VignetteColor = new(10f / 255f, 8f / 255f, 30f / 255f, 1f);

    private static readonly Sprite EdgeAcross = Gradient("vignette-across", horizontal: true);
    private static readonly Sprite EdgeUp = Gradient("vignette-up", horizontal: false);

    public static DrawList Build(Host host)
    {
        var look = host.Graphics.Current;
        var list = new DrawList();
        var camera = host.MainCamera;
        list.Background = (camera?.BackgroundColor ?? Color.Black) * look.Tint;
        var scene = host.Scene;
        if (camera != null)
        {
            var world = new List<(IWorldDrawable d, float z, long id)>();
            foreach (var o in scene.Objects)
            {
                if (!o.ActiveInHierarchy || o.RectTransform != null) continue;
                foreach (var c in o.Components)
                    if (c is IWorldDrawable d && c.Enabled && !c.IsDestroyed)
                        world.Add((d, o.Transform.Position.Z, o.Id));
            }
            world.Sort((a, b) =>
            {
                var s = a.d.SortingOrder.CompareTo(b.d.SortingOrder);
                if (s != 0) return s;
                var z = b.z.CompareTo(a.z);
                return z != 0 ? z : a.id.CompareTo(b.id);
            });
            foreach (var (d, _, _) in world) d.Emit(list, camera);
        }
        Tint(list, 0, look.Tint);

        var vignetteDrawn = false;
        foreach (var canvas in UiTraversal.Canvases(scene))
        {
            if (canvas.IgnoresLook && !vignetteDrawn)
            {
                Vignette(list, look.Vignette);
                vignetteDrawn = true;
            }
            var first = list.Commands.Count;
            UiTraversal.Walk(canvas.SceneObject, o => EmitUi(list, o));
            if (!canvas.IgnoresLook) Tint(list, first, look.Tint);
        }
        if (!vignetteDrawn) Vignette(list, look.Vignette);
        return list;
    }

    private static void Tint(DrawList list, int first, Color tint)
    {
        if (tint == Color.White) return;
        var commands = list.Commands;
        for (var i = first; i < commands.Count; i++)
        {
            var c = commands[i];
            commands[i] = c with { Color = c.Color * tint, EndColor = c.EndColor * tint };
        }
    }

    /// <summary>Four bands along the screen's edges, dark at the edge and clear inside (they overlap
    /// in the corners, which get darker still).</summary>
    private static void Vignette(DrawList list, float strength)
    {
        if (strength <= 0f) return;
        var color = VignetteColor with { A = Mathf.Clamp01(strength) };
        var w = (float)Screen.Width;
        var h = (float)Screen.Height;
        var band = w * VignetteBand;
        list.Add(DrawCommand.Quad(EdgeAcross, new Vector2(band / 2f, h / 2f), new Vector2(band, h), 0f, color));
        list.Add(DrawCommand.Quad(EdgeAcross, new Vector2(w - band / 2f, h / 2f), new Vector2(band, h), 0f, color, flipX: true));
        list.Add(DrawCommand.Quad(EdgeUp, new Vector2(w / 2f, h - band / 2f), new Vector2(w, band), 0f, color));
        list.Add(DrawCommand.Quad(EdgeUp, new Vector2(w / 2f, band / 2f), new Vector2(w, band), 0f, color, flipY: true));
    }

    /// <summary>White fading from opaque to clear: from the left edge across, or from the top edge down.</summary>
    private static Sprite Gradient(string name, bool horizontal)
    {
        const int length = 128;
        const int thickness = 2;
        var (width, height) = horizontal ? (length, thickness) : (thickness, length);
        return new Sprite(name, width, height, () =>
        {
            var pixels = new byte[width * height * 4];
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                {
                    var along = horizontal ? x : y;
                    var i = (y * width + x) * 4;
                    pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                    pixels[i + 3] = (byte)MathF.Round(255f * (1f - (along + 0.5f) / length));
                }
            return pixels;
        });
    }

    private static void EmitUi(DrawList list, SceneObject o)
    {
        var rect = o.RectTransform;
        if (rect == null) return;
        foreach (var c in o.Components)
        {
            if (c is not Graphic g || !g.Enabled || g.IsDestroyed) continue;
            var alpha = g.GroupAlpha;
            var color = g.Color * g.StateTint;
            color = color with { A = color.A * alpha };
            if (color.A <= 0.001f) continue;
            var local = rect.LocalRect;
            var scale = rect.LossyScale;
            var size = new Vector2(local.Width * MathF.Abs(scale.X), local.Height * MathF.Abs(scale.Y));
            var center = rect.TransformPoint(new Vector3(local.Center, 0f)).XY();
            switch (g)
            {
                case Image img:
                    if (img.PreserveAspect && img.Sprite != null && size.X > 0 && size.Y > 0)
                    {
                        var sa = img.Sprite.Width / (float)img.Sprite.Height;
                        size = size.X / size.Y > sa ? new Vector2(size.Y * sa, size.Y) : new Vector2(size.X, size.X / sa);
                    }
                    list.Add(new DrawCommand
                    {
                        Kind = DrawKind.Quad, Source = o, Sprite = img.Sprite, Center = center, Size = size,
                        Rotation = rect.Rotation, Color = color, FlipX = scale.X < 0f, FlipY = scale.Y < 0f,
                        ImageType = img.Type, FillMethod = img.FillMethod, FillAmount = Mathf.Clamp01(img.FillAmount),
                        FillOrigin = img.FillOrigin, FillClockwise = img.FillClockwise,
                    });
                    break;
                case TextLabel t when !string.IsNullOrEmpty(t.Text):
                    list.Add(new DrawCommand
                    {
                        Kind = DrawKind.Text, Source = o, Text = t.Text, Center = center, Size = size,
                        Rotation = rect.Rotation, Color = color, FontSize = t.FontSize * MathF.Abs(scale.Y),
                        Alignment = t.Alignment, Bold = t.Bold, Layout = t.LayoutIn(size, MathF.Abs(scale.Y)),
                    });
                    break;
            }
        }
    }
}
