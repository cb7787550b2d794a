using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Steers the ghost of level 45: while the pointer is held anywhere on the board the ghost
/// glides towards it (no faster than <see cref="speed"/>), staying inside <see cref="area"/>; it
/// faces the way it glides and bobs gently in the air.</summary>
public sealed class GhostSteering : Component
{
    public float speed = 7f;
    public Rect area = new(-2.8f, -4.5f, 5.6f, 9f);
    /// <summary>The ghost's picture (a child), flipped and bobbed so the collider stays put.</summary>
    public SpriteRenderer? body;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (Input.PointerHeld && dt > 0f)
        {
            var target = Host.ScreenToWorld(Input.PointerPosition).XY();
            target = new Vector2(Math.Clamp(target.X, area.XMin, area.XMax), Math.Clamp(target.Y, area.YMin, area.YMax));
            var at = Transform.Position.XY();
            var to = target - at;
            var step = speed * dt;
            var next = to.Length() <= step ? target : at + Vector2.Normalize(to) * step;
            Transform.Position = new Vector3(next, Transform.Position.Z);
            if (body != null && MathF.Abs(to.X) > 0.05f) body.FlipX = to.X < 0f;
        }
        if (body != null)
            body.Transform.LocalPosition = new Vector3(0f, 0.06f * MathF.Sin(Time.Time * 3f), 0f);
    }
}
