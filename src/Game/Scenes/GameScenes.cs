using System.Reflection;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The game's scene catalog: every scene builder of this assembly, the build list made from
/// where each builder says it stands, and the extra scenes that open by name only.</summary>
public sealed class GameScenes : ISceneCatalog
{
    private static readonly Lazy<Catalog> catalog = new(Discover);

    public IReadOnlyList<string> BuildList => InBuildOrder;

    /// <summary>The build list: the builders with a place, in the order of their places.</summary>
    public static IReadOnlyList<string> InBuildOrder => catalog.Value.Order;

    /// <summary>Scenes outside the game's order that can still be opened by name (`--scene`), such as
    /// the developer playground.</summary>
    public static IReadOnlyList<string> ExtraScenes => catalog.Value.Extras;

    public bool Has(string name) => catalog.Value.Builders.ContainsKey(name);

    public void Build(string name, Scene scene)
    {
        if (!catalog.Value.Builders.TryGetValue(name, out var b)) throw new ArgumentException($"No builder for scene '{name}'.", nameof(name));
        b.Build(scene);
    }

    private sealed record Catalog(Dictionary<string, SceneBuilder> Builders, IReadOnlyList<string> Order, IReadOnlyList<string> Extras);

    private static Catalog Discover()
    {
        var map = new Dictionary<string, SceneBuilder>(StringComparer.Ordinal);
        foreach (var t in Assembly.GetExecutingAssembly().GetTypes())
        {
            if (t.IsAbstract || !typeof(SceneBuilder).IsAssignableFrom(t)) continue;
            var b = (SceneBuilder)Activator.CreateInstance(t)!;
            if (!map.TryAdd(b.SceneName, b)) throw new InvalidOperationException($"Two builders for scene '{b.SceneName}'.");
        }
        var placed = map.Values.Where(b => b.Place != null).Select(b => (b.SceneName, Place: b.Place!.Value)).ToList();
        foreach (var clash in placed.GroupBy(p => p.Place).Where(g => g.Count() > 1))
            throw new InvalidOperationException($"Scenes {string.Join(", ", clash.Select(c => $"'{c.SceneName}'"))} stand in the same place of the build list.");
        var order = placed.OrderBy(p => p.Place.Part).ThenBy(p => p.Place.Number).Select(p => p.SceneName).ToList();
        var extras = map.Values.Where(b => b.Place == null).Select(b => b.SceneName).Order(StringComparer.Ordinal).ToList();
        return new Catalog(map, order, extras);
    }
}
