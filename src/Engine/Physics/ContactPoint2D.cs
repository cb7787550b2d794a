using System.Numerics;

namespace Sevens.Engine;

/// <summary>One point where two colliders touch; the normal points from the other collider towards
/// the one that receives the notification.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
