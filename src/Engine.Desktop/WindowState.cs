namespace Sevens.Engine.Desktop;

/// <summary>The window's size, position, full screen and mute, kept between runs in a settings
/// file of their own beside the progress.</summary>
internal sealed class WindowState
{
    private const string Width = "Width";
    private const string Height = "Height";
    private const string X = "X";
    private const string Y = "Y";
    private const string FullScreen = "FullScreen";
    private const string Muted = "Muted";

    private readonly StoredSettings settings;
    private readonly GameLog quiet = new();
    private readonly string where;
    private GameLog? log;

    public WindowState(ISettingsStore store)
    {
        where = store is FileSettingsStore f ? f.Path : "the window settings";
        // Its own quiet log: a failed write is reported in words about the window, not progress.
        settings = new StoredSettings(store, quiet);
    }

    /// <summary>Passes what reading the file had to say on to the game's log, which reports from now on.</summary>
    public void Report(GameLog gameLog)
    {
        log = gameLog;
        foreach (var e in quiet.Entries) log.Write(e.Level, e.Text);
    }

    public (int width, int height)? Size =>
        settings.HasKey(Width) && settings.HasKey(Height)
            ? (Math.Clamp(settings.GetInt(Width), DesktopWindow.MinWidth, 16384), Math.Clamp(settings.GetInt(Height), DesktopWindow.MinHeight, 16384))
            : null;

    public (int x, int y)? Position => settings.HasKey(X) && settings.HasKey(Y) ? (settings.GetInt(X), settings.GetInt(Y)) : null;

    public bool IsFullscreen => settings.GetInt(FullScreen) != 0;

    public bool IsMuted => settings.GetInt(Muted) != 0;

    public void Save(DesktopWindow window, bool muted)
    {
        var (w, h, x, y) = window.WindowedBounds;
        settings.SetInt(Width, w);
        settings.SetInt(Height, h);
        settings.SetInt(X, x);
        settings.SetInt(Y, y);
        settings.SetInt(FullScreen, window.IsFullscreen ? 1 : 0);
        settings.SetInt(Muted, muted ? 1 : 0);
        if (!settings.IsDirty) return;
        settings.Save();
        if (settings.IsDirty) log?.Warning($"The window's size and place could not be kept in {where}.");
    }
}
