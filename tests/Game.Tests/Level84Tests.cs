/*
 * Plays the seven-window puzzle of level 84, where a press flips a window and its direct
 * neighbours. Most tests build a GameHarness, step one frame so the manager can start, click
 * windows by their 1-based names and read the result back through Row. One test leaves the game
 * out and proves the solution by trying the subsets of presses, and another builds a bare stage to
 * see what happens without a success handler.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level84Tests
{
    /// <summary>The row as a player sees it: 1 for a lit window, 0 for a dark one.</summary>
    private static string Row(GameHarness game) => string.Concat(Enumerable.Range(0, 7).Select(i =>
    {
        // Object names count from 1 and the picture arrays from 0, hence i + 1 here and i below.
        var sprite = game.Get<Image>($"Window{i + 1}").Sprite;
        if (sprite == Level84Pictures.LitWindows[i]) return '1';
        // A sprite that is neither the lit nor the dark picture of its own window, null included,
        // fails the test instead of reading as dark.
        Assert.Equal(Level84Pictures.DarkWindows[i], sprite);
        return '0';
    }));

    [Fact]
    public void Walkthrough_windows_one_four_and_seven_light_the_row_and_open_level_85()
    {
        var game = new GameHarness("Level84");
        var sleep = game.Host.Device.SleepTimeout;
        game.Step();
        Assert.Equal("0000000", Row(game));
        // Window 1 has no left neighbour, so only windows 1 and 2 light.
        game.Click("Window1");
        Assert.Equal("1100000", Row(game));
        game.Click("Window7");
        Assert.Equal("1100011", Row(game));
        Assert.False(game.Get<Level84Manager>().IsLevelCompleted);
        // Window 4 flips 3, 4 and 5, exactly the gap left in 1100011.
        game.Click("Window4");
        Assert.Equal("1111111", Row(game));
        Assert.True(game.Get<Level84Manager>().IsLevelCompleted);
        Assert.True(game.Get<LevelSuccessHandler2>().successSound!.IsPlaying);

        game.Click("Window2"); // the windows are unbound once solved
        Assert.Equal("1111111", Row(game));

        game.RunUntilScene("Level85", 6f);
        Assert.Equal(84, game.Store.Stored["MaxClearedLevel"]);
        Assert.Equal(1, game.Store.Stored["Level84Completed"]);
        Assert.Equal(sleep, game.Host.Device.SleepTimeout);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Presses act on the row left by the one before: 2, 3, 4 gives 1110000, then 1001000, then
    /// 1010100.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, "1100000")]
    [InlineData(new[] { 7 }, "0000011")]
    [InlineData(new[] { 4 }, "0011100")]
    [InlineData(new[] { 2, 2 }, "0000000")] // a second press undoes the first
    [InlineData(new[] { 1, 2 }, "0010000")]
    [InlineData(new[] { 2, 3, 4 }, "1010100")]
    public void A_press_switches_the_window_and_its_neighbours(int[] presses, string row)
    {
        var game = new GameHarness("Level84");
        game.Step();
        foreach (var w in presses) game.Click($"Window{w}");
        Assert.Equal(row, Row(game));
        // The manager's own flags must agree with the pictures, since Row reads only the sprites.
        Assert.Equal(row.Select(ch => ch == '1'), game.Get<Level84Manager>().LightsOn);
    }

    /// <summary>
    /// Searches the rule itself without running the game. Order is irrelevant and a repeated press
    /// cancels out, so the 128 subsets of seven windows cover every possible outcome.
    /// </summary>
    [Fact]
    public void Pressing_one_four_and_seven_once_each_is_the_only_way_to_light_the_row()
    {
        var solutions = new List<int>();
        for (var mask = 0; mask < 128; mask++)
        {
            var lit = new bool[7];
            for (var i = 0; i < 7; i++)
            {
                if ((mask & (1 << i)) == 0) continue;
                // The range is cut at 0 and 6, so an end window flips two lights and the others
                // three.
                for (var j = Math.Max(0, i - 1); j <= Math.Min(6, i + 1); j++) lit[j] = !lit[j];
            }
            if (lit.All(on => on)) solutions.Add(mask);
        }
        // Bits 0, 3 and 6 are set, which are windows 1, 4 and 7.
        Assert.Equal([0b1001001], solutions);
    }

    /// <summary>
    /// In the last case the two presses of window 2 cancel, leaving 1, 4 and 7.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7, 4, 1 })]
    [InlineData(new[] { 4, 1, 7 })]
    [InlineData(new[] { 2, 1, 2, 4, 7 })]
    public void Any_order_finishes_in_the_press_that_lights_the_seventh_window(int[] presses)
    {
        var game = new GameHarness("Level84");
        game.Step();
        for (var k = 0; k < presses.Length; k++)
        {
            // Checked before each press, so finishing early fails as surely as not finishing.
            Assert.False(game.Get<Level84Manager>().IsLevelCompleted);
            game.Click($"Window{presses[k]}");
        }
        Assert.True(game.Get<Level84Manager>().IsLevelCompleted);
        game.RunUntilScene("Level85", 6f);
        Assert.Equal(84, game.Store.Stored["MaxClearedLevel"]);
    }

    [Fact]
    public void Without_its_handler_the_level_logs_and_leaves_the_windows_unbound()
    {
        // The stage holds a canvas, seven buttons and the manager, but no LevelSuccessHandler2 for
        // the manager to find.
        var stage = new ComponentStage(scene =>
        {
            var canvas = UiKit.Canvas(scene);
            var windows = Enumerable.Range(0, 7).Select(i =>
                UiKit.Button(canvas, $"W{i}", null, new System.Numerics.Vector2(-390 + 130 * i, 0), new System.Numerics.Vector2(120, 200))).ToArray();
            scene.CreateObject("Manager").AddComponent<Level84Manager>(m =>
            {
                m.windowButtons = windows;
                m.lightOnSprites = Level84Pictures.LitWindows;
                m.lightOffSprites = Level84Pictures.DarkWindows;
            });
        });
        stage.Step();
        Assert.Contains("LevelSuccessHandler2 스크립트를 찾지 못했습니다!", stage.Host.Log.Lines(LogLevel.Error));
        // The buttons were created without a picture, so a null sprite shows that the manager
        // stopped before drawing the row.
        Assert.Null(stage.Scene.FindByName("W0")!.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void Too_few_pictures_are_reported_by_window()
    {
        var game = new GameHarness("Level84");
        var manager = game.Get<Level84Manager>();
        // Cut before the first frame, because the manager compares the arrays as it starts. Five
        // pictures cover indexes 0 to 4, which leaves 5 and 6 to be reported.
        manager.lightOnSprites = Level84Pictures.LitWindows[..5];
        game.Step();
        var errors = game.Errors.ToList();
        Assert.Equal(
            ["Sprites array does not match the size of window buttons at index 5",
             "Sprites array does not match the size of window buttons at index 6"], errors);
    }
}
