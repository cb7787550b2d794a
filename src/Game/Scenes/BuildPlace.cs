namespace Sevens.Game;

/// <summary>Where a scene stands in the build list: its part, then its number within the part (a
/// level's number in its series).</summary>
public readonly record struct BuildPlace(BuildPart Part, int Number = 0);
