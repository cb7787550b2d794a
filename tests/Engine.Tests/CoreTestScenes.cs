using System.Numerics;

namespace Sevens.Engine.Tests;

/// <summary>A catalog of small scenes for engine tests: each test sets the builders it needs.</summary>
public sealed class CoreTestScenes : ISceneCatalog
{
    public Dictionary<string, Action<Scene>> Builders { get; } = new();

    public IReadOnlyList<string> BuildList => ["Empty", "A", "B", "C"];

    public void Build(string name, Scene scene)
    {
        if (Builders.TryGetValue(name, out var b)) b(scene);
    }

    /// <summary>A host started in an empty scene, with settings in memory.</summary>
    public static (Host host, CoreTestScenes scenes) NewHost(ISettingsStore? store = null)
    {
        var scenes = new CoreTestScenes();
        var host = new Host(new HostOptions { Catalog = scenes, SettingsStore = store ?? new MemorySettingsStore(), Seed = 1 });
        host.Start("Empty");
        return (host, scenes);
    }

    public static void Frames(Host host, int n, float dt = 1f / 64f)
    {
        for (var i = 0; i < n; i++) host.Frame(dt);
    }

    public static void Click(Host host, Vector2 at)
    {
        host.Input.SetPointer(at, true);
        host.Frame(1f / 64f);
        host.Input.SetPointer(at, false);
        host.Frame(1f / 64f);
    }
}
