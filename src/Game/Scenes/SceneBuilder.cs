using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Builds one scene: creates its objects, sets their scene fields and binds clicks. Every
/// concrete builder in this assembly is found by <see cref="GameScenes"/>, and the build list is made
/// from where the builders say they stand.</summary>
public abstract class SceneBuilder
{
    public abstract string SceneName { get; }

    /// <summary>Where the scene stands in the build list, or null for an extra scene that opens by
    /// name only. A level scene stands in its series by its number; every other builder says where
    /// it goes.</summary>
    public virtual BuildPlace? Place => LevelPlace(SceneName)
        ?? throw new InvalidOperationException($"The builder of '{SceneName}' does not say where it stands in the build list.");

    public abstract void Build(Scene scene);

    private static BuildPlace? LevelPlace(string name)
    {
        const string prefix = "Level";
        if (!name.StartsWith(prefix, StringComparison.Ordinal)) return null;
        if (!int.TryParse(name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var level)) return null;
        if (LevelProgress.LevelScene(level) != name) return null;
        if (level >= 1 && level <= LevelProgress.FirstSeriesLastLevel) return new BuildPlace(BuildPart.FirstSeries, level);
        if (level >= LevelProgress.SecondSeriesFirstLevel && level <= LevelProgress.SecondSeriesLastLevel) return new BuildPlace(BuildPart.SecondSeries, level);
        return null;
    }
}
