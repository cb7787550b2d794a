/*
 * Checks the hold button of Level10, which must be held for seven seconds without a break. The
 * label shows whole seconds, the ripple appears at two seconds, and letting go or sliding off
 * before the end returns everything to zero. Tests that need an exact boundary pass a frame length
 * of 1/64 s to the harness and count frames, while the walkthrough works in seconds.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level10Tests
{
    // 1/64 s is exact in binary: 448 frames are exactly 7 seconds, 128 exactly 2.
    private const float Frame = 1f / 64f;

    [Fact]
    public void Walkthrough_a_slip_starts_again_and_a_full_seven_second_hold_finishes()
    {
        var game = new GameHarness("Level10");
        game.Step();
        var timer = game.Get<TextLabel>("TimerText");
        game.Hold("HoldButton", 4f);
        Assert.Equal("0", timer.Text);

        game.PointerDown(game.ScreenCenterOf("HoldButton"));
        // The two waits add up to 7.1 s in one press, a little past the finish. The 4 s hold
        // before it must not count towards them.
        game.StepSeconds(3.1f);
        Assert.Equal("3", timer.Text);
        game.StepSeconds(4f);
        Assert.Equal("7", timer.Text);
        Assert.True(game.Host.Log.Contains("Level Completed!"));
        game.PointerUp(); // letting go after the finish changes nothing
        Assert.Equal("7", timer.Text);
        Assert.True(game.Object("Ripple").ActiveSelf);

        game.RunUntilScene("Level11", 6f);
        Assert.Equal(10, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// 127 frames are 1.98 s and still show 1 without the ripple, so the press itself adds no held
    /// time. 447 frames are 6.98 s and show 6, and one frame more finishes the level.
    /// </summary>
    [Theory]
    [InlineData(64, "1", false, false)]
    [InlineData(127, "1", false, false)]
    [InlineData(128, "2", true, false)]
    [InlineData(447, "6", true, false)]
    [InlineData(448, "7", true, true)]
    public void Held_frames_show_whole_seconds_the_ripple_and_the_finish(int frames, string shown, bool ripple, bool finished)
    {
        var game = new GameHarness("Level10", frameDelta: Frame);
        game.Step();
        game.PointerDown(game.ScreenCenterOf("HoldButton"));
        game.Step(frames);
        Assert.Equal(shown, game.Get<TextLabel>("TimerText").Text);
        Assert.Equal(ripple, game.Scene.FindAnyByName("Ripple")!.ActiveSelf);
        Assert.Equal(finished, game.Host.Log.Contains("Level Completed!"));
        Assert.Equal(finished, game.Get<LevelSuccessHandler>().successSound!.IsPlaying);
    }

    [Theory]
    [InlineData(false, "Pointer Up: Timer stopped and reset")]
    [InlineData(true, "Pointer Exit: Timer stopped and reset")]
    public void Letting_go_or_sliding_off_at_six_point_nine_seconds_starts_again(bool slideOff, string logLine)
    {
        var game = new GameHarness("Level10", frameDelta: Frame);
        game.Step();
        game.PointerDown(game.ScreenCenterOf("HoldButton"));
        Assert.True(game.Host.Log.Contains("Pointer Down: Timer started"));
        game.Step(441); // 6.890625 s
        Assert.Equal("6", game.Get<TextLabel>("TimerText").Text);
        // Moves off the button with the pointer still down, so the reset has to come from the exit
        // and not from a release.
        if (slideOff) game.PointerMove(new Vector2(540f, 1500f));
        else game.PointerUp();
        Assert.True(game.Host.Log.Contains(logLine));
        Assert.Equal("0", game.Get<TextLabel>("TimerText").Text);
        Assert.False(game.Scene.FindAnyByName("Ripple")!.ActiveSelf);
        // 100 frames are about 1.56 s, so a timer that had been zeroed but kept running would show
        // 1 by now.
        game.Step(100);
        Assert.Equal("0", game.Get<TextLabel>("TimerText").Text);
        Assert.False(game.Host.Log.Contains("Level Completed!"));
    }
}
