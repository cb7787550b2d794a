using Sevens.Engine;

namespace Sevens.Game.Tests;

public class TitleTests
{
    [Fact]
    public void One_click_spins_the_seven_three_turns_then_opens_the_menu_once()
    {
        var game = new GameHarness("Title", new Dictionary<string, int> { ["MaxClearedLevel"] = 9, ["LastPlayedLevel"] = 40 });
        game.Step();
        var seven = game.Object("Number7Button");
        game.Click("Number7Button");
        Assert.True(seven.Transform.Rotation > 0f);
        game.RunUntilScene("Menu", 2.5f);
        Assert.InRange(seven.Transform.Rotation, 1080f, 1080f + 900f * game.FrameDelta); // past the third turn by at most a frame at full speed
        Assert.Equal(0, game.Settings.GetInt("LastPlayedLevel", -1));
        game.StepSeconds(2f);
        Assert.Single(game.Host.Scenes.History, "Menu");
        Assert.True(game.Object("Page02").ActiveSelf); // the page of level 10, the next to play
    }

    [Theory]
    [InlineData(3, 360f, 1080f, 1.85f)]
    [InlineData(1, 360f, 1080f, 0.62f)]
    [InlineData(2, 720f, 720f, 1.0f)]
    public void The_spin_accelerates_to_its_target(int rotations, float initial, float max, float seconds)
    {
        var game = new GameHarness("Title");
        var manager = game.Get<TitleButtonManager>();
        manager.totalRotations = rotations;
        manager.initialSpinSpeed = initial;
        manager.maxSpinSpeed = max;
        game.Step();
        var seven = game.Object("Number7Button");
        manager.OnStartGame();
        var frames = 0;
        while (game.SceneName != "Menu" && frames < 600)
        {
            game.Step();
            frames++;
        }
        Assert.InRange(frames * game.FrameDelta, seconds - 0.1f, seconds + 0.1f);
        Assert.True(seven.Transform.Rotation >= rotations * 360f);
    }

    [Fact]
    public void Exit_asks_first_no_closes_the_question_and_yes_quits()
    {
        var game = new GameHarness("Title");
        game.Step();
        Assert.Null(game.Scene.FindByName("ExitPanel"));
        game.Click("ExitButton");
        Assert.True(game.Object("ExitPanel").ActiveSelf);
        game.Click("Number7Button"); // covered by the question
        game.StepSeconds(2.5f);
        Assert.Equal("Title", game.SceneName);
        game.Click("NoButton");
        Assert.Null(game.Scene.FindByName("ExitPanel"));
        Assert.False(game.Host.Device.QuitRequested);

        game.PressKey(Key.Escape);
        Assert.True(game.Object("ExitPanel").ActiveSelf);
        game.PressKey(Key.Escape);
        Assert.Null(game.Scene.FindByName("ExitPanel"));
        game.PressKey(Key.Escape);
        game.Click("YesButton");
        Assert.True(game.Host.Device.QuitRequested);
        Assert.Contains(game.Host.Log.Entries, e => e.Level == LogLevel.Information && e.Text == "게임이 종료되었습니다.");
    }

    [Fact]
    public void Without_an_exit_panel_the_exit_operations_do_nothing()
    {
        var game = new GameHarness("Title");
        game.Get<BackButtonManager_title>().exitPanel = null;
        game.Step();
        game.PressKey(Key.Escape);
        Assert.Null(game.Scene.FindByName("ExitPanel"));

        game = new GameHarness("Vemora_Title");
        var second = game.Get<Title2Manager>();
        second.exitPanel = null;
        game.Step();
        second.ShowExitPanel();
        second.HideExitPanel();
        game.PressKey(Key.Escape);
        Assert.Equal("Vemora_Title", game.SceneName);
        Assert.Equal(0, game.Host.ExceptionCount);
    }

    [Fact]
    public void The_second_title_starts_level_80_and_asks_before_quitting()
    {
        var game = new GameHarness("Vemora_Title");
        game.Step();
        Assert.Null(game.Scene.FindByName("ExitPanel"));
        game.Click("ExitButton");
        Assert.True(game.Object("ExitPanel").ActiveSelf);
        game.Click("NoButton");
        Assert.Null(game.Scene.FindByName("ExitPanel"));
        game.PressKey(Key.Escape);
        game.Click("YesButton");
        Assert.True(game.Host.Device.QuitRequested);
        Assert.Contains(game.Host.Log.Entries, e => e.Level == LogLevel.Information && e.Text == "Exiting the game...");

        game = new GameHarness("Vemora_Title");
        game.Step();
        game.Click("StartButton");
        Assert.Equal("Level80", game.SceneName);
        Assert.Empty(game.Settings.Snapshot());
    }
}
