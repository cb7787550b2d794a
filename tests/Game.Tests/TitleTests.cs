/*
 * Plays the two title scenes through a GameHarness and checks what a click, a key or a direct call
 * does to the spinning seven, the exit question and the scene that follows. Each test builds its
 * own harness and steps it once before sending input; the scene managers' fields that a test
 * changes are set before that step. A null from FindByName is how the tests see that the exit
 * question is hidden, while Object fetches it once it is open. After a quit request a test goes on
 * with a new harness.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class TitleTests
{
    [Fact]
    public void One_click_spins_the_seven_three_turns_then_opens_the_menu_once()
    {
        // Nine cleared levels make level 10 the next to play, so the menu must open on Page02; the
        // last played level is seeded with 40 so that its reset to 0 can be seen.
        var game = new GameHarness("Title", new Dictionary<string, int> { ["MaxClearedLevel"] = 9, ["LastPlayedLevel"] = 40 });
        game.Step();
        var seven = game.Object("Number7Button");
        game.Click("Number7Button");
        Assert.True(seven.Transform.Rotation > 0f);
        game.RunUntilScene("Menu", 2.5f);
        Assert.InRange(seven.Transform.Rotation, 1080f, 1080f + 900f * game.FrameDelta); // past the third turn by at most a frame at full speed
        Assert.Equal(0, game.Settings.GetInt("LastPlayedLevel", -1));
        // Two more seconds run in the menu, so a second scene change from the same click would
        // show up in the history.
        game.StepSeconds(2f);
        Assert.Single(game.Host.Scenes.History, "Menu");
        Assert.True(game.Object("Page02").ActiveSelf); // the page of level 10, the next to play
    }

    /// <summary>
    /// Three turns are 1080 degrees, which take 3 s at 360 per second and 1 s at 1080, so 1.85 s
    /// lies between. One turn takes about a third of that, so the speed-up is spread over the whole
    /// spin, not over a fixed time. With both speeds at 720, two turns take 720 / 720 = 1 s.
    /// </summary>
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
        // The cap of 600 frames ends the loop even if the menu does not open.
        while (game.SceneName != "Menu" && frames < 600)
        {
            game.Step();
            frames++;
        }
        Assert.InRange(frames * game.FrameDelta, seconds - 0.1f, seconds + 0.1f);
        // The reference taken before the spin still gives the angle after the scene has changed;
        // the angle adds up over the turns and does not wrap at 360.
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
        // A spin takes less than 2.5 s, so a click that got through the question would have opened
        // the menu by now.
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
        BackButtonManager_title? back = null;
        SceneObject? panel = null;
        var stage = new ComponentStage(s =>
        {
            panel = s.CreateObject("Panel");
            panel.SetActive(false);
            back = s.CreateObject("Back").AddComponent<BackButtonManager_title>(b => b.exitPanel = panel);
        });
        stage.Step();
        back!.OnBackButtonClicked();
        Assert.True(panel!.ActiveSelf);
        back.OnBackButtonClicked();
        Assert.False(panel.ActiveSelf);
        // With the panel the button toggles it; without one the call must leave the closed panel
        // as it is.
        back.exitPanel = null;
        back.OnBackButtonClicked();
        Assert.False(panel.ActiveSelf);

        var game = new GameHarness("Vemora_Title");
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
    public void Enter_presses_the_seven_or_answers_yes_to_the_open_question()
    {
        var game = new GameHarness("Title");
        game.Step();
        game.PressKey(Key.Enter);
        game.RunUntilScene("Menu", 2.5f);

        game = new GameHarness("Title");
        game.Step();
        game.PressKey(Key.Escape);
        game.PressKey(Key.Enter);
        Assert.True(game.Host.Device.QuitRequested);
        Assert.True(game.Get<AudioSource>("UiSound").IsPlaying);
    }

    [Fact]
    public void The_exit_question_holds_the_spin_until_it_is_answered()
    {
        var game = new GameHarness("Title");
        game.Step();
        var seven = game.Object("Number7Button");
        game.Click("Number7Button");
        game.StepSeconds(0.5f);
        game.PressKey(Key.Escape);
        var angle = seven.Transform.Rotation;
        // Three seconds outlast a whole spin, so one that was not held would have reached the
        // menu.
        game.StepSeconds(3f);
        Assert.Equal("Title", game.SceneName);
        Assert.True(game.Object("ExitPanel").ActiveSelf);
        Assert.Equal(angle, seven.Transform.Rotation);

        game.Click("NoButton");
        game.RunUntilScene("Menu", 2f);
        Assert.True(seven.Transform.Rotation >= 1080f);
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
        game.PressKey(Key.Escape);
        Assert.True(game.Object("ExitPanel").ActiveSelf);
        game.PressKey(Key.Escape);
        Assert.Null(game.Scene.FindByName("ExitPanel"));
        game.Click("StartButton");
        Assert.Equal("Level80", game.SceneName);
        // Starting from this title writes no settings, whereas the first title sets
        // LastPlayedLevel.
        Assert.Empty(game.Settings.Snapshot());

        game = new GameHarness("Vemora_Title");
        game.Step();
        game.PressKey(Key.Enter);
        Assert.Equal("Level80", game.SceneName);
    }
}
