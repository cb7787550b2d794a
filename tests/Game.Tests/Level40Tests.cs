/*
 * Plays the window puzzle of level 40 through a GameHarness and checks the row of windows, the bus
 * and the ending. Press turns a string of letters into button clicks by way of ButtonOf, and
 * Pattern turns the seven window sprites back into ones and zeros to compare. The search test
 * calls the button controller directly on one scene. The ending tests bring the row one press
 * short of full with ERMR and complete it with E. Each test builds its own harness, so no game
 * state passes between them.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level40Tests
{
    // Board buttons by letter: E = windows 1 and 7, M = windows 3, 4, 5, R = right, I = mirror, L = left.
    private static readonly Dictionary<char, string> ButtonOf = new()
    {
        ['E'] = "ToggleEndsButton",
        ['M'] = "ToggleMiddleButton",
        ['R'] = "ShiftRightButton",
        ['I'] = "MirrorButton",
        ['L'] = "ShiftLeftButton",
    };

    /// <summary>
    /// Window 1 gives the leftmost digit. Whatever is not the lit sprite reads as 0, so a window
    /// without a sprite counts as dark.
    /// </summary>
    private static string Pattern(GameHarness game) =>
        string.Concat(Enumerable.Range(1, 7).Select(i => game.Get<Image>($"Window{i}").Sprite == Level40Pictures.WindowLit ? '1' : '0'));

    /// <summary>
    /// The letters are clicked from left to right on a fresh game; a letter that has no entry in
    /// ButtonOf throws.
    /// </summary>
    private static GameHarness Press(string presses)
    {
        var game = new GameHarness("Level40");
        game.Step();
        foreach (var p in presses) game.Click(ButtonOf[p]);
        return game;
    }

    private static Vector2 BusPosition(GameHarness game) => game.Object("Bus").RectTransform!.AnchoredPosition;

    [Fact]
    public void Walkthrough_five_presses_light_the_bus_and_it_drives_off_to_level_41()
    {
        var game = new GameHarness("Level40");
        game.Step();
        Assert.Equal("0000000", Pattern(game));
        var start = BusPosition(game);

        game.Click("ToggleEndsButton");
        Assert.Equal("1000001", Pattern(game));
        // Shifts wrap round: the light of window 7 comes in at window 1 while that of window 1
        // moves on to 2, so 1000001 becomes 1100000.
        game.Click("ShiftRightButton");
        Assert.Equal("1100000", Pattern(game));
        game.Click("ToggleMiddleButton");
        Assert.Equal("1111100", Pattern(game));
        game.Click("ShiftRightButton");
        Assert.Equal("0111110", Pattern(game));
        game.Click("ToggleEndsButton");
        Assert.Equal("1111111", Pattern(game));

        Assert.Contains("All windows are ON! Bus is starting...", game.Host.Log.Lines(LogLevel.Information));
        // The two checks together show that the board is hidden and not destroyed: the search by
        // name no longer finds it, yet the manager still holds the object, now inactive.
        Assert.Null(game.Scene.FindByName("ButtonBoard"));
        Assert.False(game.Get<Level40Manager>().buttonBoard!.ActiveSelf);
        Assert.True(game.Get<AudioSource>("Bus").IsPlaying);

        // The wait spans both the rumble on the spot and the drive, so the bus must have covered
        // its full 1500 units to the right by now.
        game.StepSeconds(5.1f);
        Assert.Equal(start + new Vector2(1500f, 0f), BusPosition(game));
        Assert.False(game.Get<AudioSource>("Bus").IsPlaying);

        game.RunUntilScene("Level41", 8f);
        Assert.Equal(40, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("E", "1000001")]
    [InlineData("EE", "0000000")]
    [InlineData("M", "0011100")]
    [InlineData("EM", "1011101")]
    [InlineData("ER", "1100000")]
    [InlineData("EL", "0000011")]
    [InlineData("ERR", "0110000")]
    [InlineData("ERL", "1000001")]
    [InlineData("ERI", "0000011")]  // mirror: window i takes window 8 - i
    [InlineData("ERLL", "0000011")]
    [InlineData("MI", "0011100")]   // a symmetric row mirrors to itself
    [InlineData("R", "0000000")]
    [InlineData("ERMR", "0111110")]
    [InlineData("ELML", "0111110")]
    public void Each_button_changes_the_row_in_its_fixed_way(string presses, string pattern)
    {
        // Example ELML: 1000001 shifts left to 0000011, the middle toggle makes it 0011111, and
        // the next shift left gives 0111110.
        var game = Press(presses);
        Assert.Equal(pattern, Pattern(game));
        Assert.True(game.Object("ButtonBoard").ActiveSelf);
    }

    [Fact]
    public void No_sequence_of_four_presses_or_fewer_lights_every_window()
    {
        // Every operation can be undone (the toggles and the mirror by themselves, a shift by the
        // other shift), so one scene can try every sequence depth first.
        var game = new GameHarness("Level40");
        game.Step();
        var board = game.Get<ButtonController>();
        Action[] ops = [board.OnButton1Pressed, board.OnButton2Pressed, board.OnButton3Pressed, board.OnButton4Pressed, board.OnButton5Pressed];
        // Entry k takes back entry k of ops. Only the two shifts, at index 2 and 4, change places;
        // the lists must stay in step if a button is added.
        Action[] undo = [board.OnButton1Pressed, board.OnButton2Pressed, board.OnButton5Pressed, board.OnButton4Pressed, board.OnButton3Pressed];
        var tried = 0;
        // Each call tries all five operations from the current row, goes deeper, and then undoes
        // its own operation before the next one, so the row on return is the row on entry. The
        // check comes before the deeper search because a fully lit row would lock the windows and
        // the undo would no longer work.
        void Search(int depth)
        {
            if (depth == 0) return;
            for (var k = 0; k < ops.Length; k++)
            {
                ops[k]();
                tried++;
                Assert.NotEqual("1111111", Pattern(game));
                Search(depth - 1);
                undo[k]();
            }
        }
        Search(4);
        Assert.Equal(5 + 25 + 125 + 625, tried);
        // A dark row at the end shows that every undo really took its operation back; otherwise
        // later sequences would have started from the wrong row.
        Assert.Equal("0000000", Pattern(game));
        Assert.DoesNotContain("All windows are ON! Bus is starting...", game.Host.Log.Lines(LogLevel.Information));
    }

    [Fact]
    public void Once_lit_the_windows_ignore_every_operation_and_the_ending_runs_its_course()
    {
        // ERMR leaves 0111110, so the ends toggle below is the winning press.
        var game = Press("ERMR");
        var start = BusPosition(game);
        game.Click("ToggleEndsButton");
        var manager = game.Get<Level40Manager>();
        // The board is hidden by now, so the manager is called directly. A full row looks the same
        // after a shift or a mirror; only the toggle could change the pattern, and the single log
        // line further down would catch an operation that ran the winning check again.
        manager.ShiftWindowsRight();
        manager.ToggleWindows([1, 7]);
        manager.MirrorWindows();
        manager.ShiftWindowsLeft();
        Assert.Equal("1111111", Pattern(game));
        Assert.Single(game.Host.Log.Lines(LogLevel.Information), l => l == "All windows are ON! Bus is starting...");

        // the rumble: up and down by at most 4 units on the spot
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        // These frames all lie within the rumble, hence the fixed X. The lower limits of 3.5 below
        // make sure the bus really shakes and does not just stand still.
        for (var f = 0; f < 170; f++)
        {
            game.Step();
            var p = BusPosition(game);
            Assert.Equal(start.X, p.X);
            lowest = MathF.Min(lowest, p.Y - start.Y);
            highest = MathF.Max(highest, p.Y - start.Y);
        }
        Assert.InRange(lowest, -4.001f, -3.5f);
        Assert.InRange(highest, 3.5f, 4.001f);

        // driving off: to the right only, never back
        game.StepSeconds(0.2f);
        var last = BusPosition(game).X;
        // Enough frames to finish the drive. The 0.2 s before them carry the bus over the change
        // from rumbling to driving, where neither set of checks would fit.
        for (var f = 0; f < 125; f++)
        {
            game.Step();
            var p = BusPosition(game);
            Assert.Equal(start.Y, p.Y);
            Assert.True(p.X >= last);
            last = p.X;
        }
        Assert.Equal(start.X + 1500f, last);

        // two more seconds, then the success handler (which waits 4 s itself)
        Assert.DoesNotContain("Level Completed!", game.Host.Log.Lines(LogLevel.Information));
        game.RunUntil(() => game.Host.Log.Lines(LogLevel.Information).Contains("Level Completed!"), 3f);
        Assert.True(game.Get<LevelSuccessHandler>().successSound!.IsPlaying);
        Assert.Equal("Level40", game.SceneName);
        game.RunUntilScene("Level41", 5f);
        Assert.Equal(1, game.Store.Stored["Level40Completed"]);
    }

    [Fact]
    public void The_engine_starts_a_second_into_its_clip_and_stops_after_three_seconds()
    {
        var game = Press("ERMR");
        var engine = game.Get<AudioSource>("Bus");
        Assert.False(engine.IsPlaying);
        game.Click("ToggleEndsButton");
        Assert.True(engine.IsPlaying);
        // The click itself steps the game, so the position may already be slightly past the one
        // second where playback begins.
        Assert.InRange(engine.PlaybackPosition, 1f, 1.1f);
        // 2.9 s and then 0.2 s more close in on the three second mark from both sides.
        game.StepSeconds(2.9f);
        Assert.True(engine.IsPlaying);
        game.StepSeconds(0.2f);
        Assert.False(engine.IsPlaying);
    }

    [Fact]
    public void A_bus_without_its_engine_sound_drives_off_silently()
    {
        var game = new GameHarness("Level40");
        game.Step();
        // The clip has to go before the fifth press, since that press starts the engine.
        game.Get<AudioSource>("Bus").Clip = null;
        foreach (var p in "ERMRE") game.Click(ButtonOf[p]);
        // The limit leaves room for the whole ending: the rumble, the drive, the two second pause
        // and the handler's own four seconds.
        game.RunUntilScene("Level41", 12f);
        Assert.Equal(40, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_phone_stays_awake_in_the_level_and_sleeps_again_after_it()
    {
        var game = new GameHarness("Level40");
        game.Step();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        game.Click("BackButton");
        game.RunUntilScene("Menu", 1f);
        game.Step();
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}
