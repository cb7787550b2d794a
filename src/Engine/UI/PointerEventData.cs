using System.Numerics;

namespace Sevens.Engine;

/// <summary>What a UI pointer notification carries, in logical screen pixels.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The raycast target under the pointer now.</summary>
    public SceneObject? Target { get; internal set; }

    /// <summary>The object that received the press.</summary>
    public SceneObject? PointerPress { get; internal set; }

    public SceneObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    internal bool EligibleForClick { get; set; }
}
