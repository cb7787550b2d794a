/*
 * Runs the built game as a separate process and checks the exit code and message of starts that
 * must fail: 2 for a wrong command line, 1 for a missing display.
 */
namespace Sevens.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// The bar separates arguments. The unknown scene gets through the parser and is refused by
    /// Program's catalog check, which also runs without a display.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "Unknown option '--bogus'")]
    [InlineData("--scene|Level99", "Unknown scene 'Level99'")]
    [InlineData("--window|big", "--window needs a size")]
    [InlineData("--frames|-3", "--frames needs a positive number")]
    public void Mistakes_on_the_command_line_are_explained(string args, string message)
    {
        using var game = new GameProcess();
        var (code, output) = game.Run(args.Split('|'));
        Assert.Equal(2, code);
        Assert.Contains(message, output);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_instead_of_crashing()
    {
        using var game = new GameProcess();
        var dll = Path.Combine(AppContext.BaseDirectory, "Sevens.dll");
        var psi = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(dll);
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        using var p = System.Diagnostics.Process.Start(psi)!;
        // Read to the end before waiting, since a child blocked on a full error pipe would never
        // exit.
        var err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.Equal(1, p.ExitCode);
        Assert.Contains("No display found", err);
    }
}
