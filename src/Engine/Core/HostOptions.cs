namespace Sevens.Engine;

public sealed class HostOptions
{
    public required ISceneCatalog Catalog { get; init; }

    public ISettingsStore? SettingsStore { get; init; }

    /// <summary>Seed of the random source; null draws a fresh seed.</summary>
    public int? Seed { get; init; }

    /// <summary>The metrics of the fonts text is drawn with; stand-in metrics when none are given.</summary>
    public IFontMetrics? Fonts { get; init; }

    /// <summary>Where log lines go besides memory (the desktop passes standard output).</summary>
    public TextWriter? LogSink { get; init; }
}
