/*
 * Plays the game from outside: GameProcess starts it, xdotool sends mouse and key input to its
 * window, and the results are read from its data folder and output. WindowId comes first, since it
 * waits until the window is visible and input sent earlier would miss it. Effects show up after a
 * delay, so the tests poll with Eventually and do not expect them at once.
 */
using System.Numerics;
using Sevens.Engine;
using Sevens.Game;

namespace Sevens.Desktop.Tests;

/// <summary>The game as a person plays it: its own process and window, driven through XTEST.</summary>
[Collection(DisplayCollection.Name)]
public class RealInputTests
{
    /// <summary>Where a control of a scene is in a 540 × 960 window.</summary>
    private static (string x, string y) WindowPointOf(string scene, string control)
    {
        // Starts the same scene inside the test process, only to ask its layout where the control
        // is; the game under test is not involved.
        var host = new Host(new HostOptions { Catalog = new GameScenes(), Fonts = Fonts.Metrics });
        host.Start(scene);
        var p = host.Scene.Objects.Single(o => o.Name == control).RectTransform!.ScreenCenter;
        // The screen is 1080 by 1920, twice the window in both directions, and its y counts
        // upwards while the window's counts downwards. A control at (540, 480) is thus at (270,
        // 720) in the window. The halving holds only for a 540x960 window.
        return (((int)(p.X / 2f)).ToString(), ((int)((Screen.Height - p.Y) / 2f)).ToString());
    }

    [DisplayFact]
    public void Six_instant_clicks_on_the_plus_button_finish_level_1()
    {
        using var game = new GameProcess();
        using var run = game.Start("--scene", "Level01", "--window", "540x960");
        var window = run.WindowId();
        var (x, y) = WindowPointOf("Level01", "IncreaseButton");
        GameProcess.Xdo("mousemove", "--window", window, x, y);
        for (var i = 0; i < 6; i++)
        {
            GameProcess.Xdo("mousedown", "1", "mouseup", "1"); // no hold at all
            // The pause lets the game run some frames between clicks, so each one arrives on its
            // own.
            Thread.Sleep(120);
        }
        var settings = Path.Combine(game.DataDir, "settings.json");
        // The file may not exist until the first save, so that is checked before reading. The poll
        // ends early on success and gives up after 20 seconds.
        Assert.True(GameProcess.Eventually(() => File.Exists(settings) && File.ReadAllText(settings).Contains("\"MaxClearedLevel\": 1")), run.Output);
    }

    [DisplayFact]
    public void F12_saves_one_screenshot_into_the_data_folder_and_nothing_anywhere_else()
    {
        using var game = new GameProcess();
        using var run = game.Start("--scene", "Level01");
        var window = run.WindowId();
        GameProcess.Xdo("mousemove", "--window", window, "50", "500");
        // The key goes to whichever window has the focus, so the focus must be set, and confirmed
        // by --sync, before F12 is sent.
        GameProcess.Xdo("windowfocus", "--sync", window);
        GameProcess.Xdo("key", "F12");
        var shots = Path.Combine(game.DataDir, "screenshots");
        Assert.True(GameProcess.Eventually(() => Directory.Exists(shots) && Directory.GetFiles(shots).Length == 1), run.Output);
        // Leaves time for a second, unwanted screenshot to appear and for the first to be
        // finished.
        Thread.Sleep(300);
        // Killing the game skips anything it would do on a normal exit, so the folders are listed
        // as they stood during play.
        run.Kill(entireProcessTree: true);
        Assert.Single(Directory.GetFiles(shots), f => f.EndsWith(".png"));
        Assert.Empty(Directory.EnumerateFileSystemEntries(game.WorkingDir));
        // The exact list matters: any further file in the data folder fails the test.
        Assert.Equal(["screenshots", "sevens.lock", "sevens.log"], Directory.EnumerateFileSystemEntries(game.DataDir).Select(Path.GetFileName).Order());
        Assert.True(GameProcess.DistinctColours(Directory.GetFiles(shots)[0]) > 20, "the screenshot looks blank");
    }

    [DisplayFact]
    public void F12_with_a_data_folder_that_is_a_file_says_so_in_one_line_and_play_goes_on()
    {
        using var game = new GameProcess();
        var file = Path.Combine(game.Folder, "not-a-folder");
        File.WriteAllText(file, "x");
        // Because the arguments name a data folder, Start does not add its own.
        using var run = game.Start("--scene", "Level01", "--data-dir", file);
        var window = run.WindowId();
        GameProcess.Xdo("mousemove", "--window", window, "50", "500");
        GameProcess.Xdo("windowfocus", "--sync", window);
        GameProcess.Xdo("key", "F12");
        Assert.True(GameProcess.Eventually(() => run.Output.Contains("Screenshot could not be saved")), run.Output);
        // Half a second in which a crash or a repeated message would show before the checks below.
        Thread.Sleep(500);
        Assert.False(run.HasExited, run.Output);
        // The screenshot and the log both fail on the same bad folder, and each has to say so
        // exactly once.
        Assert.Single(run.Output.Split('\n'), l => l.Contains("Screenshot could not be saved"));
        Assert.Single(run.Output.Split('\n'), l => l.Contains("The log could not be written"));
        Assert.Equal("x", File.ReadAllText(file));
    }
}
