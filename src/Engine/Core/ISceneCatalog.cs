namespace Sevens.Engine;

/// <summary>The game's scenes: the build list and a builder for each name in it.</summary>
public interface ISceneCatalog
{
    IReadOnlyList<string> BuildList { get; }

    /// <summary>Creates the objects of the named scene inside <paramref name="scene"/>.</summary>
    void Build(string name, Scene scene);
}
