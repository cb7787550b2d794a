using System.Numerics;

namespace Sevens.Engine;

/// <summary>One finger on the screen this frame, in logical pixels.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
