/*
 * Runs the game through GameProcess and judges it by its exit code and the PNG files it writes
 * below the process's folder. One test takes a screenshot of a single level, the other tours the
 * scenes and expects as many pictures as the build list has names.
 */
namespace Sevens.Desktop.Tests;

[Collection(DisplayCollection.Name)]
public class WindowTests
{
    [DisplayFact]
    public void Level01_is_drawn_in_a_real_window_and_its_screenshot_is_not_blank()
    {
        using var game = new GameProcess();
        var png = Path.Combine(game.Folder, "level01.png");
        var (code, output) = game.Run("--scene", "Level01", "--screenshot", png, "--frames", "20");
        // The game's output serves as the failure message.
        Assert.True(code == 0, output);
        Assert.True(File.Exists(png), output);
        Assert.True(GameProcess.DistinctColours(png) > 20, "the picture looks blank");
    }

    [DisplayFact]
    public void Every_scene_of_the_build_list_draws_without_errors()
    {
        using var game = new GameProcess();
        var folder = Path.Combine(game.Folder, "tour");
        var (code, output) = game.Run("--tour", folder);
        Assert.True(code == 0, output);
        var pictures = Directory.GetFiles(folder, "*.png");
        Assert.Equal(Sevens.Game.BuildList.Names.Count, pictures.Length);
        foreach (var png in pictures)
            Assert.True(GameProcess.DistinctColours(png) > 8, $"{Path.GetFileName(png)} looks blank");
    }
}
