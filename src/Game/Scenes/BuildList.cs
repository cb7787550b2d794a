namespace Sevens.Game;

/// <summary>The scenes of the game in build-list order.</summary>
public static class BuildList
{
    public static IReadOnlyList<string> Names { get; } = Make();

    private static List<string> Make()
    {
        var names = new List<string> { "Title", "Menu" };
        for (var n = 1; n <= LevelProgress.FirstSeriesLastLevel; n++) names.Add(LevelProgress.LevelScene(n));
        names.Add("Vemora_Ending");
        names.Add("Vemora_Title");
        for (var n = 80; n <= LevelProgress.SecondSeriesLastLevel; n++) names.Add(LevelProgress.LevelScene(n));
        return names;
    }
}
