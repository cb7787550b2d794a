namespace Sevens.Engine;

/// <summary>Liveness checks: a destroyed object keeps its C# reference, so "is it still there" must
/// ask the engine rather than compare with null.</summary>
public static class ObjectExtensions
{
    public static bool IsAlive(this SceneObject? o) => o != null && !o.IsDestroyed;

    public static bool IsAlive(this Component? c) => c != null && !c.IsDestroyed;
}
