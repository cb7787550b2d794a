using Sevens.Engine;

namespace Sevens.Engine.Tests;

/// <summary>A scene catalog for engine tests: each scene is a build function given by the test.</summary>
public sealed class TestCatalog : ISceneCatalog
{
    private readonly Dictionary<string, Action<Scene>> scenes = new(StringComparer.Ordinal);
    private readonly List<string> order = new();

    public TestCatalog Add(string name, Action<Scene> build)
    {
        if (!scenes.ContainsKey(name)) order.Add(name);
        scenes[name] = build;
        return this;
    }

    public IReadOnlyList<string> BuildList => order;

    public void Build(string name, Scene scene) => scenes[name](scene);
}
