/*
 * Runs the built game as a separate process through GameProcess and judges it by its exit code,
 * its terminal output and the files it leaves. Output failures are provoked with a plain file
 * where a folder is needed and with a device that refuses writes. Each such failure has to be
 * reported in exactly one line.
 */
namespace Sevens.Desktop.Tests;

/// <summary>What the game writes besides the screen: screenshots, tours and its log.</summary>
[Collection(DisplayCollection.Name)]
public class OutputTests
{
    [DisplayFact]
    public void A_screenshot_or_tour_into_a_folder_that_cannot_be_made_fails_with_one_line_and_its_exit_code()
    {
        using var game = new GameProcess();
        // A plain file stands where the folder would have to go, so creating anything below it
        // fails whatever rights the user has.
        var blocker = Path.Combine(game.Folder, "blocker");
        File.WriteAllText(blocker, "x");
        foreach (var (args, line) in new[]
                 {
                     (new[] { "--scene", "Level01", "--screenshot", Path.Combine(blocker, "sub", "shot.png"), "--frames", "3" }, "Screenshot could not be saved"),
                     (new[] { "--tour", Path.Combine(blocker, "tour") }, "could not be made"),
                 })
        {
            // Both runs must end with exit code 4 and name the failure in exactly one line; a
            // repeated message fails the test as well.
            var (code, output) = game.Run(args);
            Assert.True(code == 4, $"exit {code}: {output}");
            Assert.Single(output.Split('\n'), l => l.Contains(line));
        }
        Assert.Equal("x", File.ReadAllText(blocker));
    }

    [DisplayFact]
    public void A_log_file_that_fills_up_is_given_up_with_one_line_and_play_goes_on()
    {
        // Where the system has no /dev/full the test returns early and passes without checking
        // anything.
        if (!File.Exists("/dev/full")) return;
        using var game = new GameProcess();
        Directory.CreateDirectory(game.DataDir);
        // Opening /dev/full succeeds but writing to it fails as if the disk were full, so the log
        // breaks during play and not at the start. The data folder has to exist before the link
        // can be placed in it.
        File.CreateSymbolicLink(Path.Combine(game.DataDir, "sevens.log"), "/dev/full");
        var (code, output) = game.Run("--scene", "Level01", "--frames", "5");
        Assert.True(code == 0, $"exit {code}: {output}");
        Assert.Single(output.Split('\n'), l => l.Contains("The log could no longer be written"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_whole_log_goes_to_sevens_log_and_the_terminal_shows_information_only_when_verbose(bool verbose)
    {
        // With no DISPLAY the case returns early and counts as passed, not as skipped.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        using var game = new GameProcess();
        string[] args = verbose ? ["--scene", "Level01", "--frames", "3", "--verbose"] : ["--scene", "Level01", "--frames", "3"];
        var (code, output) = game.Run(args);
        Assert.True(code == 0, output);
        // The log file must hold the information line in both cases; only the terminal output
        // depends on the flag. Comparing with verbose checks both that the line appears when asked
        // for and that it is absent otherwise.
        var log = File.ReadAllText(Path.Combine(game.DataDir, "sevens.log"));
        Assert.Contains("[info] First frame on screen", log);
        Assert.Equal(verbose, output.Contains("[info] First frame on screen"));
    }
}
