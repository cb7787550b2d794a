/*
 * Plays level 80, where lightning bolts appear one after another and must be tapped before they
 * fall past a line near the bottom. Seven taps complete the level and lead to level 81, while a
 * bolt that gets through reloads the scene. Bolts takes a fresh list of the living bolts, Tap
 * presses one where it is now, and CatchBolts joins them into a player who misses nothing. The
 * last tests remove the success handler or the click sound to check the messages and what still
 * works without them.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level80Tests
{
    /// <summary>
    /// The result is a new list on every call, so a caller can tap or move bolts while going
    /// through it. Destroyed bolts are filtered out.
    /// </summary>
    private static List<SceneObject> Bolts(GameHarness game) =>
        game.Scene.FindAll<Lightning>().Select(l => l.SceneObject).Where(o => o.IsAlive()).ToList();

    private static List<string> Info(GameHarness game) => game.Host.Log.Lines(LogLevel.Information).ToList();

    /// <summary>
    /// The position is read at the moment of the tap, because a falling bolt has moved since it was
    /// first seen.
    /// </summary>
    private static void Tap(GameHarness game, SceneObject bolt) => game.TapWorld(bolt.Transform.Position.XY());

    /// <summary>Plays as a player does: every bolt that appears is tapped once, as soon as it is seen.</summary>
    private static int CatchBolts(GameHarness game, Func<bool> until, float maxSeconds)
    {
        // A tapped bolt stays alive for a moment and a second tap on it would count again, so this
        // set keeps it to one tap per bolt.
        var tapped = new HashSet<SceneObject>();
        var end = game.Host.Time.UnscaledTime + maxSeconds;
        while (game.Host.Time.UnscaledTime < end && !until())
        {
            var fresh = Bolts(game).FirstOrDefault(b => !tapped.Contains(b));
            if (fresh == null)
            {
                // Time is stepped only when there is nothing new to tap. The end condition is
                // tested again before each step or tap, so no bolt is tapped once it holds.
                game.Step();
                continue;
            }
            tapped.Add(fresh);
            Tap(game, fresh);
        }
        return tapped.Count;
    }

    [Fact]
    public void A_falling_bolt_is_drawn_over_the_town_down_to_the_line_that_ends_the_game()
    {
        var game = new GameHarness("Level80");
        game.RunUntil(() => Bolts(game).Count > 0, 5f, "a bolt appears");
        var bolt = Bolts(game)[0];
        bolt.Transform.Position = new Vector3(0f, -4.6f, 0f); // among the roofs, just above the bottom
        var order = DrawListBuilder.Build(game.Host).Commands.Select(c => c.Source).ToList();
        // A later place in the draw list means drawn on top. A bolt missing from the list gets
        // index -1 and fails the check too.
        Assert.True(order.IndexOf(bolt) > order.IndexOf(game.Object("Town")), "the town hides the bolt");
    }

    [Fact]
    public void Walkthrough_tapping_all_7_bolts_opens_level_81()
    {
        var game = new GameHarness("Level80");
        var manager = game.Get<Level80Manager>();
        var caught = CatchBolts(game, () => manager.lightningDestroyed >= 7, 30f);
        // Seven distinct bolts for seven counted hits shows that none was counted twice and none
        // was needed beyond the seventh.
        Assert.Equal(7, caught);
        Assert.Contains("Level Completed!", Info(game));
        Assert.Contains("HandleSuccess called successfully.", Info(game));
        Assert.DoesNotContain("Game Over!", Info(game));
        game.RunUntilScene("Level81", 8f);
        Assert.Equal(80, game.Store.Stored["MaxClearedLevel"]);
        Assert.Equal(1, game.Store.Stored["Level80Completed"]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(99)]
    public void Seven_bolts_come_in_all_each_after_a_wait_of_half_a_second_to_two_seconds_within_the_strip(int seed)
    {
        var game = new GameHarness("Level80", seed: seed);
        var manager = game.Get<Level80Manager>();
        var area = game.Object("SpawnArea").Transform;
        var half = area.LocalScale.X / 2f;
        var seen = new List<(SceneObject bolt, float at)>();
        var tapped = new HashSet<SceneObject>();
        for (var f = 0; f < 60 * 20; f++)
        {
            // Sightings are noted before any tap in the same pass, so the time and the X position
            // belong to the bolt's first appearance. The spawn area's X scale is taken as its full
            // width, half to each side of its centre.
            foreach (var b in Bolts(game).Where(b => seen.All(s => s.bolt != b)))
            {
                seen.Add((b, game.Host.Time.Time));
                Assert.InRange(b.Transform.Position.X, area.Position.X - half, area.Position.X + half);
            }
            var fresh = Bolts(game).FirstOrDefault(b => !tapped.Contains(b));
            // Tapping every bolt keeps the game from ending early, which would restart the level
            // and spoil the count of seven.
            if (fresh != null) { tapped.Add(fresh); Tap(game, fresh); }
            else game.Step();
        }
        Assert.Equal(7, seen.Count);
        var previous = 0f;
        foreach (var (_, at) in seen)
        {
            // The first wait is measured from time zero and the others from the previous sighting.
            // Bolts are seen only between frames, so 0.05 seconds of slack widens the range to
            // 0.45 to 2.05.
            Assert.InRange(at - previous, 0.5f - 0.05f, 2f + 0.05f);
            previous = at;
        }
        Assert.Equal(7, manager.lightningDestroyed);
    }

    [Fact]
    public void Pressing_one_bolt_twice_before_it_goes_counts_two()
    {
        var game = new GameHarness("Level80");
        game.RunUntil(() => Bolts(game).Count > 0, 3f, "no bolt");
        var bolt = Bolts(game)[0];
        Tap(game, bolt);
        Assert.True(bolt.IsAlive());   // it lingers a moment while its zap sounds
        Tap(game, bolt);
        // The manager counts presses and not bolts, so the two taps on this one bolt add 2.
        Assert.Equal(2, game.Get<Level80Manager>().lightningDestroyed);
        game.StepSeconds(0.2f);
        Assert.False(bolt.IsAlive());
    }

    [Fact]
    public void A_bolt_that_gets_through_ends_the_game_and_the_level_starts_over_fresh()
    {
        var game = new GameHarness("Level80");
        var scene = game.Scene;
        game.RunUntil(() => Bolts(game).Count > 0, 3f, "no bolt");
        // One hit is scored first so that the zero after the restart shows a cleared count and not
        // one that never moved.
        Tap(game, Bolts(game)[0]);
        Assert.Equal(1, game.Get<Level80Manager>().lightningDestroyed);
        // The reloaded level has the same name, so the restart is recognised by a different scene
        // object.
        game.RunUntil(() => game.Scene != scene, 10f, "no restart");
        Assert.Contains("Game Over!", Info(game));
        Assert.Equal("Level80", game.SceneName);
        Assert.Equal(0, game.Get<Level80Manager>().lightningDestroyed);
        Assert.False(game.Get<Level80Manager>().isGameOver);
        Assert.Empty(Bolts(game));
        Assert.False(game.Store.Stored.ContainsKey("MaxClearedLevel"));
    }

    [Fact]
    public void Two_bolts_getting_through_in_one_frame_cause_one_game_over()
    {
        var game = new GameHarness("Level80");
        game.RunUntil(() => Bolts(game).Count >= 2, 6f, "no second bolt");
        // Both bolts are put just above the line, so the next frame carries them over it together.
        // One message and two scene loads, the opening one and a single reload, show that the
        // second bolt found the game already over.
        foreach (var b in Bolts(game)) b.Transform.Position = new Vector3(b.Transform.Position.X, -4.99f, 0f);
        game.Step();
        Assert.Single(Info(game), l => l == "Game Over!");
        Assert.Equal(2, game.Host.Scenes.History.Count);
    }

    [Fact]
    public void A_bolt_getting_through_during_the_success_wait_does_not_throw_the_solved_level_away()
    {
        var game = new GameHarness("Level80");
        var manager = game.Get<Level80Manager>();
        var scene = game.Scene;
        // Starting from 6 makes the next tap the seventh, so the level is solved while the spawner
        // still has bolts to send.
        manager.lightningDestroyed = 6;
        game.RunUntil(() => Bolts(game).Count > 0, 3f, "no bolt");
        Tap(game, Bolts(game)[0]);
        Assert.Contains("Level Completed!", Info(game));
        // the spawner goes on; the next bolt is left to fall through
        game.RunUntil(() => game.Scene != scene, 8f, "no scene change");
        Assert.Equal("Level81", game.SceneName);
        Assert.DoesNotContain("Game Over!", Info(game));
        Assert.Equal(80, game.Store.Stored["MaxClearedLevel"]);
    }

    [Fact]
    public void Without_a_success_handler_the_level_says_so_and_does_not_finish()
    {
        var stage = new ComponentStage(s =>
        {
            var area = s.CreateObject("SpawnArea");
            s.CreateObject("Level80Manager").AddComponent<Level80Manager>(m =>
            {
                m.spawnArea = area;
                // With a total of 1, the single call to OnLightningClicked below completes the
                // level without any bolt.
                m.totalLightning = 1;
            });
        });
        stage.Step();
        // The errors are copied before the click, so the first message must come from the
        // manager's startup, while the second is logged only when the level is completed.
        var errors = stage.Host.Log.Lines(LogLevel.Error).ToList();
        Assert.Contains("LevelSuccessHandler2 is not assigned or cannot be found in the scene!", errors);
        stage.Scene.FindFirst<Level80Manager>()!.OnLightningClicked();
        Assert.Contains("Level Completed!", stage.Info);
        Assert.Contains("SuccessHandler is not assigned!", stage.Host.Log.Lines(LogLevel.Error));
        Assert.DoesNotContain("HandleSuccess called successfully.", stage.Info);
    }

    [Fact]
    public void A_bolt_without_a_click_sound_warns_when_pressed_and_goes_at_once()
    {
        var game = new GameHarness("Level80");
        game.RunUntil(() => Bolts(game).Count > 0, 3f, "no bolt");
        var bolt = Bolts(game)[0];
        bolt.GetComponent<Lightning>()!.clickSound = null;
        Tap(game, bolt);
        Assert.Contains("Click sound or AudioSource is not set!", game.Host.Log.Lines(LogLevel.Warning));
        // With a sound the bolt lingers while it plays; without one there is nothing to wait for
        // and it is gone right after the tap. The hit still counts.
        Assert.False(bolt.IsAlive());
        Assert.Equal(1, game.Get<Level80Manager>().lightningDestroyed);
    }
}
