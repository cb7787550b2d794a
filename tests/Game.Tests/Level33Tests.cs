using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level33Tests
{
    private static string Counter(GameHarness game) => game.Get<TextLabel>("NumberText").Text;

    /// <summary>The index of the picture on the centre card, read off the screen.</summary>
    private static int Shown(GameHarness game)
    {
        var sprite = game.Get<Button>("CenterButton").Image!.Sprite;
        return Array.IndexOf(game.Get<Level33Manager>().centerSprites, sprite);
    }

    /// <summary>Presses the key that matches the picture, or (wrong) the next one round.</summary>
    private static void Answer(GameHarness game, bool right)
    {
        var things = Shown(game) + 1;
        var key = right ? things : things % 7 + 1;
        game.Click($"Button{key}");
    }

    [Fact]
    public void Walkthrough_counting_the_pictures_brings_the_counter_to_seven_and_opens_level_34()
    {
        var game = new GameHarness("Level33");
        game.Step();
        Assert.Equal("0", Counter(game));
        Assert.InRange(Shown(game), 0, 6);

        Answer(game, right: false); // a slip first: the counter goes below zero
        Assert.Equal("-1", Counter(game));
        for (var i = 0; i < 8; i++) Answer(game, right: true);
        Assert.Equal("7", Counter(game));
        Assert.Contains("Level Completed!", game.Host.Log.Lines(LogLevel.Information));
        Assert.All(Enumerable.Range(1, 7), n => Assert.False(game.Get<Button>($"Button{n}").Interactable));

        game.RunUntilScene("Level34", 6f);
        Assert.Equal(33, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("RRRRRR", "6", false)]
    [InlineData("RRRRRRR", "7", true)]
    [InlineData("WWW", "-3", false)]
    [InlineData("RRRRRRRRW", "7", true)]    // 7 is reached on the 7th right press; the rest find the keys dead
    [InlineData("WRRRRRRRR", "7", true)]    // 8 right and 1 wrong: 7 at the last press
    [InlineData("RRRRRWRRR", "7", true)]
    [InlineData("RRRRRRWRR", "7", true)]    // 6, 5, 6, 7
    [InlineData("RRRRRRWR", "6", false)]
    public void Right_presses_add_one_wrong_presses_take_one_and_exactly_seven_wins(string presses, string shown, bool solved)
    {
        var game = new GameHarness("Level33");
        game.Step();
        foreach (var p in presses) Answer(game, p == 'R');
        Assert.Equal(shown, Counter(game));
        Assert.Equal(solved, game.Get<LevelSuccessHandler>().successSound!.IsPlaying);
    }

    [Fact]
    public void Every_press_draws_a_new_picture_from_all_seven()
    {
        var game = new GameHarness("Level33", seed: 3);
        game.Step();
        var seen = new HashSet<int> { Shown(game) };
        for (var i = 0; i < 60; i++)
        {
            // alternate right and wrong so that the counter never reaches 7
            Answer(game, i % 2 == 0);
            seen.Add(Shown(game));
        }
        Assert.Equal(Enumerable.Range(0, 7).ToHashSet(), seen);
        Assert.Equal("0", Counter(game));
    }

    [Fact]
    public void A_picture_past_the_eighth_changes_nothing_whichever_key_is_pressed()
    {
        var game = new GameHarness("Level33");
        var manager = game.Get<Level33Manager>();
        // scene data with more pictures than answers: pictures 9 and 10 have no key
        manager.centerSprites = [.. manager.centerSprites, Level33Pictures.Picture(1), Pictures.WhiteSquare, Pictures.WhiteDisc];
        game.Step();
        var checkedUnanswerable = 0;
        for (var i = 0; i < 200 && checkedUnanswerable < 5; i++)
        {
            var before = Counter(game);
            var index = Shown(game);
            game.Click("Button1");
            if (index > 7)
            {
                Assert.Equal(before, Counter(game));
                checkedUnanswerable++;
            }
        }
        Assert.Equal(5, checkedUnanswerable);
    }
}
