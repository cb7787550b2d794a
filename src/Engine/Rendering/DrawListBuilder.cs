using System.Numerics;

namespace Sevens.Engine;

/// <summary>Builds the draw list of a frame from the scene: world drawables through the main camera
/// (sorting order, then farther z first, then creation), then the UI canvases on top.</summary>
public static class DrawListBuilder
{
    public static DrawList Build(Host host)
    {
        var list = new DrawList { Look = host.Graphics.Current };
        var camera = host.MainCamera;
        list.Background = camera?.BackgroundColor ?? Color.Black;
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
        UiTraversal.Walk(scene, o => EmitUi(list, o));
        return list;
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
