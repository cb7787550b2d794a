namespace Sevens.Game;

/// <summary>The scenes of the game in build-list order, as their builders place them.</summary>
public static class BuildList
{
    public static IReadOnlyList<string> Names => GameScenes.InBuildOrder;
}
