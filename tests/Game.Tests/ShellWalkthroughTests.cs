/*
 * Plays the opening of the game with clicks alone, from the title through the menu into level 1,
 * on to level 2 and back to the menu. One harness is used throughout, so the progress stored by
 * clearing level 1 is what unlocks the level 2 button on the second visit.
 */
namespace Sevens.Game.Tests;

public class ShellWalkthroughTests
{
    [Fact]
    public void Walkthrough_title_spin_menu_level_one_and_back_to_the_menu_with_level_two_open()
    {
        var game = new GameHarness("Title");
        game.Step();
        game.Click("Number7Button");
        game.RunUntilScene("Menu", 4f);
        game.Step();
        Assert.True(game.Object("Page01").ActiveSelf);
        Assert.False(game.Get<Engine.Button>("LevelButton02").Interactable);

        game.Click("LevelButton01");
        game.RunUntilScene("Level01", 1f);
        game.Step();
        for (var i = 0; i < 6; i++) game.Click("IncreaseButton");
        game.RunUntilScene("Level02", 6f);
        Assert.Equal(1, game.Store.Stored["MaxClearedLevel"]);
        game.Step();

        game.Click("BackButton");
        game.RunUntilScene("Menu", 1f);
        game.Step();
        Assert.True(game.Object("Page01").ActiveSelf);
        Assert.Null(game.Scene.FindByName("Page02"));
        Assert.True(game.Get<Engine.Button>("LevelButton02").Interactable);
        // Clearing one level opens just the next one, so level 3 must still be locked.
        Assert.False(game.Get<Engine.Button>("LevelButton03").Interactable);
        game.Click("LevelButton02");
        Assert.Equal("Level02", game.SceneName);
        Assert.Empty(game.Errors);
    }
}
