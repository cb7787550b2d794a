/*
 * Checks what happens between solving a level and loading the next scene, for both success
 * handlers. SceneWithHandler puts a handler of the chosen series into Level01 and returns its
 * HandleSuccess as a delegate, so the tests can run either type with the same code. With a jingle,
 * progress is stored and the scene changes after about four seconds of game time; without one,
 * this happens at the end of the frame.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class LevelSuccessHandlerTests
{
    /// <summary>
    /// Level01 already has a handler of its own, so the extra one sits on an object named
    /// TestHandler and is looked up by that name. Without a jingle successSound stays null, which
    /// is the case with no wait.
    /// </summary>
    private static (GameHarness game, Action<int> succeed) SceneWithHandler(bool secondSeries, bool withJingle,
        IDictionary<string, int>? settings = null)
    {
        var game = new GameHarness("Level01", settings);
        var o = game.Scene.CreateObject("TestHandler");
        AudioSource? jingle = withJingle ? o.AddComponent<AudioSource>(a => a.Clip = SoundBank.SuccessJingle) : null;
        var music = o.AddComponent<AudioSource>(a => { a.Clip = SoundBank.LevelMusic; a.Loop = true; });
        music.Play();
        Action<int> succeed = secondSeries
            ? o.AddComponent<LevelSuccessHandler2>(h => { h.successSound = jingle; h.backgroundMusic = music; }).HandleSuccess
            : o.AddComponent<LevelSuccessHandler>(h => { h.successSound = jingle; h.backgroundMusic = music; }).HandleSuccess;
        // One frame lets the new components start before a test calls succeed.
        game.Step();
        return (game, succeed);
    }

    /// <summary>
    /// Level 77 ends the first series, so 76 still leads to 77 but 77 leads to the ending. Level 87
    /// is listed for both handlers because the target depends on the type: Vemora_Ending or Title.
    /// </summary>
    [Theory]
    [InlineData(false, 1, "Level02")]
    [InlineData(false, 9, "Level10")]
    [InlineData(false, 76, "Level77")]
    [InlineData(false, 77, "Vemora_Ending")]
    [InlineData(false, 87, "Vemora_Ending")]
    [InlineData(true, 80, "Level81")]
    [InlineData(true, 86, "Level87")]
    [InlineData(true, 87, "Title")]
    public void Success_records_the_level_and_loads_the_next_scene(bool secondSeries, int level, string next)
    {
        var (game, succeed) = SceneWithHandler(secondSeries, withJingle: true);
        succeed(level);
        // 3.9 and then 0.2 seconds close in on the four-second mark from both sides. Nothing is
        // stored before it, so progress and scene change come together.
        game.StepSeconds(3.9f);
        Assert.Equal("Level01", game.SceneName);
        Assert.False(game.Store.Stored.ContainsKey($"Level{level}Completed"));
        game.StepSeconds(0.2f);
        Assert.Equal(next, game.SceneName);
        Assert.Equal(1, game.Store.Stored[$"Level{level}Completed"]);
        Assert.Equal(level, game.Store.Stored["MaxClearedLevel"]);
    }

    [Fact]
    public void The_music_stops_and_the_jingle_starts_two_seconds_in_before_the_call_returns()
    {
        var (game, succeed) = SceneWithHandler(false, withJingle: true);
        var music = game.Get<LevelSuccessHandler>("TestHandler").backgroundMusic!;
        var jingle = game.Get<LevelSuccessHandler>("TestHandler").successSound!;
        Assert.True(music.IsPlaying);
        // No frame is stepped between this call and the checks, so the sounds must have changed
        // inside the call itself.
        succeed(3);
        Assert.False(music.IsPlaying);
        Assert.True(jingle.IsPlaying);
        Assert.Equal(2f, jingle.PlaybackPosition, 3);
    }

    /// <summary>
    /// The two records are separate: Level3Completed is still written, while the highest level
    /// keeps the larger of 10 and 3.
    /// </summary>
    [Fact]
    public void Replaying_an_earlier_level_never_lowers_the_highest_cleared_level()
    {
        var (game, succeed) = SceneWithHandler(false, withJingle: true, new Dictionary<string, int> { ["MaxClearedLevel"] = 10 });
        succeed(3);
        game.RunUntilScene("Level04", 5f);
        Assert.Equal(10, game.Store.Stored["MaxClearedLevel"]);
        Assert.Equal(1, game.Store.Stored["Level3Completed"]);
    }

    [Fact]
    public void The_wait_stands_still_while_time_is_frozen()
    {
        var (game, succeed) = SceneWithHandler(false, withJingle: true);
        succeed(5);
        game.StepSeconds(1f);
        game.Host.Time.TimeScale = 0f;
        game.StepSeconds(10f);
        Assert.Equal("Level01", game.SceneName);
        game.Host.Time.TimeScale = 1f;
        // The running time adds up to 1 + 3.1 = 4.1 seconds, just past the wait; the ten frozen
        // seconds count for nothing.
        game.StepSeconds(3.1f);
        Assert.Equal("Level06", game.SceneName);
    }

    [Fact]
    public void Without_a_jingle_the_next_scene_loads_at_the_end_of_the_frame()
    {
        var (game, succeed) = SceneWithHandler(false, withJingle: false);
        succeed(2);
        // Even without a wait the call itself does not change the scene; the next step does.
        Assert.Equal("Level01", game.SceneName);
        game.Step();
        Assert.Equal("Level03", game.SceneName);
        Assert.Equal(2, game.Store.Stored["MaxClearedLevel"]);
    }

    [Fact]
    public void Leaving_during_the_wait_stores_nothing()
    {
        var (game, succeed) = SceneWithHandler(false, withJingle: true);
        succeed(4);
        game.StepSeconds(1f);
        // Loading another scene drops the waiting handler with its old scene. The five seconds
        // after it outlast the rest of the wait, so a surviving one would have stored its level.
        game.Host.Scenes.Load("Menu");
        game.StepSeconds(5f);
        Assert.Equal("Menu", game.SceneName);
        Assert.False(game.Store.Stored.ContainsKey("Level4Completed"));
        Assert.False(game.Store.Stored.ContainsKey("MaxClearedLevel"));
    }

    [Fact]
    public void The_two_handlers_are_never_found_for_each_other()
    {
        var (game, _) = SceneWithHandler(true, withJingle: false);
        Assert.NotNull(game.Scene.FindFirst<LevelSuccessHandler2>());
        // Level01's own first-series handler is found, not the second-series test handler.
        Assert.Equal("SuccessHandler", game.Scene.FindFirst<LevelSuccessHandler>()!.SceneObject.Name);
    }
}
