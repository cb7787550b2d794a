using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Developer aid: the arrow keys move the sprite inside the camera's view (less a margin);
/// it faces the way it last went sideways.</summary>
public sealed class OnKeyPress_MoveSprite2 : Component
{
    public float speed = 2f;
    public Camera? mainCamera;
    public float boundaryMargin = 0.5f;

    private float vx;
    private float vy;
    private bool leftFlag;

    protected override void Update()
    {
        vx = 0f;
        vy = 0f;
        if (Input.GetKey(Key.Right))
        {
            leftFlag = false;
            vx = speed;
        }
        if (Input.GetKey(Key.Left))
        {
            leftFlag = true;
            vx = -speed;
        }
        if (Input.GetKey(Key.Up)) vy = speed;
        if (Input.GetKey(Key.Down)) vy = -speed;
    }

    protected override void FixedUpdate()
    {
        var p = Transform.Position;
        var x = p.X + vx * Time.FixedDeltaTime;
        var y = p.Y + vy * Time.FixedDeltaTime;
        var camera = mainCamera.IsAlive() ? mainCamera! : Host.MainCamera;
        if (camera != null)
        {
            var min = camera.ViewportToWorldPoint(new Vector3(0f, 0f, camera.NearClipPlane));
            var max = camera.ViewportToWorldPoint(new Vector3(1f, 1f, camera.NearClipPlane));
            x = Clamp(x, min.X + boundaryMargin, max.X - boundaryMargin);
            y = Clamp(y, min.Y + boundaryMargin, max.Y - boundaryMargin);
        }
        Transform.Position = new Vector3(x, y, p.Z);
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.FlipX = leftFlag;
    }

    /// <summary>A view narrower than twice the margin pins the sprite to its middle instead of throwing.</summary>
    private static float Clamp(float v, float lo, float hi) => lo > hi ? (lo + hi) / 2f : Math.Clamp(v, lo, hi);
}
