/*
 * Plays level 82, where three number boards start at 1 and each has a plus and a minus button with
 * steps of its own; the level is solved when all three show 7. Start opens the scene and runs one
 * frame, Press clicks a button several times, and Values and Info read the boards and the log.
 * Solving swaps the background picture, turns the buttons off and leads to level 83. Some tests
 * write the values or call the manager directly to reach states and guards that clicks cannot.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level82Tests
{
    private static GameHarness Start()
    {
        var game = new GameHarness("Level82");
        game.Step();
        return game;
    }

    private static int[] Values(GameHarness game) => game.Get<Level82Manager>().groupValues;

    private static List<string> Info(GameHarness game) => game.Host.Log.Lines(LogLevel.Information).ToList();

    private static void Press(GameHarness game, string button, int times)
    {
        for (var i = 0; i < times; i++) game.Click(button);
    }

    [Fact]
    public void Walkthrough_the_shortest_presses_bring_every_board_to_7_and_open_level_83()
    {
        var game = Start();
        Assert.Equal(["1", "1", "1"], new[] { "Value1", "Value2", "Value3" }.Select(n => game.Get<TextLabel>(n).Text));
        // Board 1 goes 1 + 3 x 4 - 2 x 3 = 7, board 2 goes 1 - 2 x 7 + 2 x 10 = 7 by way of -13,
        // and board 3 goes 1 + 3 x 7 - 3 x 5 = 7. Only the last press brings all three to 7
        // together, so the level cannot finish early.
        Press(game, "Plus1", 3);
        Press(game, "Minus1", 2);
        Press(game, "Minus2", 2);   // below zero on the way is fine
        Press(game, "Plus2", 2);
        Press(game, "Plus3", 3);
        Press(game, "Minus3", 3);
        Assert.Equal([7, 7, 7], Values(game));
        Assert.Equal(["7", "7", "7"], new[] { "Value1", "Value2", "Value3" }.Select(n => game.Get<TextLabel>(n).Text));
        Assert.Contains("Level Completed!", Info(game));
        Assert.Same(Level82Pictures.NewAirport, game.Get<Image>("Background").Sprite);
        game.RunUntilScene("Level83", 8f);
        Assert.Equal(82, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// From the starting 1 the expected values give the steps: +4 and -3, +10 and -7, +7 and -5.
    /// The group index counts from 0 while the button and label names count from 1, hence the group
    /// + 1 below.
    /// </summary>
    [Theory]
    [InlineData("Plus1", 0, 5)]
    [InlineData("Minus1", 0, -2)]
    [InlineData("Plus2", 1, 11)]
    [InlineData("Minus2", 1, -6)]
    [InlineData("Plus3", 2, 8)]
    [InlineData("Minus3", 2, -4)]
    public void Each_button_changes_only_its_own_board_by_its_own_step(string button, int group, int expected)
    {
        var game = Start();
        game.Click(button);
        var values = Values(game);
        for (var i = 0; i < 3; i++) Assert.Equal(i == group ? expected : 1, values[i]);
        Assert.Equal(expected.ToString(), game.Get<TextLabel>($"Value{group + 1}").Text);
    }

    /// <summary>
    /// These are the nearest indexes on either side of the valid 0 to 2. The call must return
    /// quietly with all boards still at 1.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_group_index_outside_the_three_changes_nothing(int group)
    {
        var game = Start();
        game.Get<Level82Manager>().ModifyValue(group, true);
        Assert.Equal([1, 1, 1], Values(game));
    }

    [Fact]
    public void Two_boards_at_7_do_nothing_and_the_press_that_brings_the_third_finishes_the_level()
    {
        var game = Start();
        Press(game, "Plus1", 3);
        Press(game, "Minus1", 2);
        Press(game, "Plus2", 2);
        Press(game, "Minus2", 2);
        Assert.Equal([7, 7, 1], Values(game));
        Assert.DoesNotContain("Level Completed!", Info(game));
        Assert.Same(Level82Pictures.OldAirport, game.Get<Image>("Background").Sprite);
        // Board 3 climbs to 22 and comes down to 12, still unsolved; the last press takes off 5
        // and completes the set. The check therefore runs after every press and needs all three
        // boards.
        Press(game, "Plus3", 3);
        Press(game, "Minus3", 2);
        Assert.DoesNotContain("Level Completed!", Info(game));
        Press(game, "Minus3", 1);
        Assert.Single(Info(game), l => l == "Level Completed!");
        Assert.True(game.Get<Level82Manager>().isLevelComplete);
    }

    [Fact]
    public void The_boards_leave_the_airport_in_sight_so_that_the_new_one_is_seen_to_arrive()
    {
        var game = Start();
        // the background fills the screen: a picture point's height on the screen is a fixed share
        var skyline = Screen.Height * (1f - Level82Pictures.SkylineTop / Level82Pictures.Height);
        var above = game.Scene.FindAll<Image>().Where(i => i.SceneObject.Name != "Background" && i.SceneObject.Parent?.Name == "Canvas");
        // The lowest corner of each image directly under the canvas has to be at or above the
        // skyline, so nothing hangs down over the airport.
        Assert.All(above, i => Assert.True(i.RectTransform!.WorldCorners().Min(c => c.Y) >= skyline, $"{i.SceneObject.Name} covers the airport"));
    }

    [Fact]
    public void Once_solved_the_buttons_are_off_and_presses_change_nothing()
    {
        var game = Start();
        var manager = game.Get<Level82Manager>();
        // One press of Plus1 turns 3 into 7 and solves the level.
        manager.groupValues = [3, 7, 7];
        game.Click("Plus1");
        Assert.True(manager.isLevelComplete);
        string[] buttons = ["Plus1", "Minus1", "Plus2", "Minus2", "Plus3", "Minus3"];
        Assert.All(buttons, name => Assert.False(game.Get<Button>(name).Interactable));
        // The disabled buttons must keep their normal colours, so turning them off does not show
        // as a change in the picture.
        BoardLook.AssertInFullColour(game, buttons);
        // This goes round the disabled buttons to the manager's own guard. Without that guard
        // board 1 would move on to 11.
        manager.ModifyValue(0, true);
        Assert.Equal([7, 7, 7], manager.groupValues);
        Assert.Single(Info(game), l => l == "Level Completed!");
        game.RunUntilScene("Level83", 8f);
    }

    [Fact]
    public void Without_a_success_handler_the_level_says_so_and_stays()
    {
        var stage = new ComponentStage(s =>
        {
            var canvas = UiKit.Canvas(s);
            var texts = new TextLabel?[3];
            // The labels start out empty, so the 1 read after the first step must have been
            // written by the manager.
            for (var i = 0; i < 3; i++) texts[i] = UiKit.Label(canvas, $"Value{i + 1}", "", default, new(100, 100));
            s.CreateObject("Level82Manager").AddComponent<Level82Manager>(m => m.groupTexts = texts);
        });
        stage.Step();
        Assert.Contains("LevelSuccessHandler2 is not assigned or cannot be found in the scene!", stage.Host.Log.Lines(LogLevel.Error));
        var manager = stage.Scene.FindFirst<Level82Manager>()!;
        Assert.Equal("1", stage.Object("Value1").GetComponent<TextLabel>()!.Text);
        manager.groupValues = [7, 7, 7];
        // Setting the values does not run the check by itself, so it is called here. Completion is
        // recorded although the missing handler leaves only a warning.
        manager.CheckSuccess();
        Assert.Contains("SuccessHandler is not assigned!", stage.Host.Log.Lines(LogLevel.Warning));
        Assert.True(manager.isLevelComplete);
    }
}
