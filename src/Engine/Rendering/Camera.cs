using System.Numerics;

namespace Sevens.Engine;

/// <summary>An orthographic camera looking down -z onto the world; <see cref="OrthographicSize"/> is
/// half the visible height in world units.</summary>
public sealed class Camera : Component
{
    public float OrthographicSize = 5f;
    public Color BackgroundColor = new(0.19f, 0.3f, 0.47f, 1f);
    public float NearClipPlane = 0.3f;
    public float FarClipPlane = 1000f;

    /// <summary>Width over height of the logical screen.</summary>
    public float Aspect => Screen.Aspect;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.Height / (2f * OrthographicSize);

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / Screen.Width, screen.Y / Screen.Height, screen.Z));

    /// <summary>Viewport (0..1 from the lower-left) to world; z is the distance in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var p = Transform.Position;
        var h = OrthographicSize * 2f;
        var w = h * Aspect;
        var local = new Vector2((viewport.X - 0.5f) * w, (viewport.Y - 0.5f) * h);
        var r = VectorMath.Rotate(local, Transform.Rotation);
        return new Vector3(p.X + r.X, p.Y + r.Y, p.Z + viewport.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Screen.Width, v.Y * Screen.Height, v.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = Transform.Position;
        var h = OrthographicSize * 2f;
        var w = h * Aspect;
        var r = VectorMath.Rotate(new Vector2(world.X - p.X, world.Y - p.Y), -Transform.Rotation);
        return new Vector3(r.X / w + 0.5f, r.Y / h + 0.5f, world.Z - p.Z);
    }

    /// <summary>The visible world rectangle.</summary>
    public Rect ViewRect
    {
        get
        {
            var p = Transform.Position;
            var h = OrthographicSize * 2f;
            return Rect.FromCenter(new Vector2(p.X, p.Y), new Vector2(h * Aspect, h));
        }
    }

    /// <summary>Creates the scene's main camera at (0, 0, -10).</summary>
    public static Camera Create(Scene scene, float orthographicSize = 5f, Color? background = null)
    {
        var o = scene.CreateObject("Main Camera");
        o.Tag = "MainCamera";
        o.Transform.Position = new Vector3(0f, 0f, -10f);
        return o.AddComponent<Camera>(c =>
        {
            c.OrthographicSize = orthographicSize;
            if (background is Color b) c.BackgroundColor = b;
        });
    }
}
