namespace Sevens.Engine;

/// <summary>The game's scenes: the build list and a builder for each name in it.</summary>
public interface ISceneCatalog
{
    IReadOnlyList<string> BuildList { get; }

    /// <summary>True for every scene this catalog can build: the build list, and any extra scenes
    /// (developer scenes) that are reachable by name but not part of the game's order.</summary>
    bool Has(string name) => BuildList.Contains(name);

    /// <summary>Creates the objects of the named scene inside <paramref name="scene"/>.</summary>
    void Build(string name, Scene scene);
}
