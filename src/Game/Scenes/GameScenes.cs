using System.Reflection;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The game's scene catalog: the build list, and for each name its builder, or a labelled
/// placeholder while that scene is not built yet.</summary>
public sealed class GameScenes : ISceneCatalog
{
    private static readonly Lazy<Dictionary<string, SceneBuilder>> builders = new(Discover);

    public IReadOnlyList<string> BuildList => Game.BuildList.Names;

    public static bool HasBuilder(string name) => builders.Value.ContainsKey(name);

    /// <summary>Scenes outside the game's order that can still be opened by name (`--scene`): the
    /// developer playground.</summary>
    public static IReadOnlyList<string> ExtraScenes { get; } = ["DevPlayground"];

    public bool Has(string name) => BuildList.Contains(name) || (ExtraScenes.Contains(name) && HasBuilder(name));

    public void Build(string name, Scene scene)
    {
        if (builders.Value.TryGetValue(name, out var b)) b.Build(scene);
        else PlaceholderScene.Build(scene, name);
    }

    private static Dictionary<string, SceneBuilder> Discover()
    {
        var map = new Dictionary<string, SceneBuilder>(StringComparer.Ordinal);
        foreach (var t in Assembly.GetExecutingAssembly().GetTypes())
        {
            if (t.IsAbstract || !typeof(SceneBuilder).IsAssignableFrom(t)) continue;
            var b = (SceneBuilder)Activator.CreateInstance(t)!;
            if (!map.TryAdd(b.SceneName, b)) throw new InvalidOperationException($"Two builders for scene '{b.SceneName}'.");
        }
        return map;
    }
}
