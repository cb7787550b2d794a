namespace Sevens.Game;

/// <summary>The parts of the build list, in the order of play.</summary>
public enum BuildPart
{
    Title,
    Menu,
    FirstSeries,
    Ending,
    SecondTitle,
    SecondSeries,
}
