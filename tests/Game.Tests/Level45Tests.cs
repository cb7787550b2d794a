/*
 * Runs level 45's scene in a GameHarness and steps time by hand to check its scoring, spawning,
 * movement and ending. DropOnGhost puts contacts straight on the ghost, so scores, sounds and the
 * delayed success can be tested without steering, while SteerOneFrame plays with the pointer alone
 * for the walkthrough. Under reads what the two spawning routines have placed beneath their parent
 * objects. The tests that replace the pumpkin template or the success handler do so before the
 * first step, and each test builds its own harness, so no game state passes between them.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level45Tests
{
    private static Vector2 GhostAt(GameHarness game) => game.Object("Ghost").Transform.Position.XY();

    /// <summary>Drops a template's copy right on the ghost, so that the next physics step reports the contact.</summary>
    private static SceneObject DropOnGhost(GameHarness game, Template? template)
    {
        var o = game.Scene.Spawn(template!, new Vector3(GhostAt(game), 0f));
        // A pumpkin would start drifting at once, so its speed is set to zero to keep it on the
        // ghost; a candy has no PumpkinController and skips this.
        if (o.GetComponent<PumpkinController>() is { } p) p.moveSpeed = 0f;
        // The steps run before the object is returned, so callers can read the score, the label
        // and IsAlive straight away.
        game.Step(2);
        return o;
    }

    /// <summary>Plays as a player would: holds the pointer a little ahead of the ghost, towards the
    /// nearest candy and away from pumpkins close by.</summary>
    private static void SteerOneFrame(GameHarness game)
    {
        var ghost = GhostAt(game);
        var candies = game.Scene.FindAllByTag("Candy").Where(c => !c.IsDestroyed).ToList();
        var pumpkins = game.Scene.FindAllByTag("Pumpkin").Where(p => !p.IsDestroyed).ToList();
        var want = Vector2.Zero;
        if (candies.Count > 0)
        {
            // The lowest cost wins: distance plus 0.7 times the danger around the candy. A candy 1
            // unit away with a pumpkin 0.5 from it costs 1 + 0.7 * 1.5 = 2.05, so a clear candy 2
            // units away is chosen instead.
            var best = candies.OrderBy(c => Vector2.Distance(c.Transform.Position.XY(), ghost) + 0.7f * Danger(c.Transform.Position.XY(), pumpkins)).First();
            var to = best.Transform.Position.XY() - ghost;
            // Normalising a zero vector gives NaN, which would spread into the pointer position;
            // the same guard is used for the pumpkins and the final direction.
            if (to.Length() > 0.001f) want = Vector2.Normalize(to);
        }
        foreach (var p in pumpkins)
        {
            var away = ghost - p.Transform.Position.XY();
            var d = away.Length();
            // The push grows as the pumpkin comes nearer: at 1 unit it is 0.6 * 3 = 1.8 and
            // outweighs the candy's pull of length 1, at 1.5 units it is only 0.3 and merely bends
            // the path.
            if (d < 1.6f && d > 0.001f) want += Vector2.Normalize(away) * (1.6f - d) * 3f;
        }
        // When pull and push cancel out, the aim falls on the ghost itself, so it stays where it
        // is for this frame.
        var target = ghost + (want.Length() > 0.001f ? Vector2.Normalize(want) : Vector2.Zero) * 0.9f;
        // Keeps the aim on the board; the upper limits agree with where the corner test finds the
        // ghost to stop, about 2.7 across and 3.9 up.
        target = new Vector2(Math.Clamp(target.X, -2.7f, 2.7f), Math.Clamp(target.Y, -4.2f, 3.9f));
        var screen = game.WorldToScreen(new Vector3(target, 0f));
        // The first call presses and later ones drag. Nothing else in the walkthrough's loop
        // advances time, so the loop relies on these pointer calls to do it.
        if (game.Host.Input.RawPointerHeld) game.PointerMove(screen);
        else game.PointerDown(screen);
    }

    /// <summary>
    /// Sums 2 minus the distance over the pumpkins closer than 2 units; those further off add
    /// nothing, and an empty list gives 0.
    /// </summary>
    private static float Danger(Vector2 at, List<SceneObject> pumpkins) =>
        pumpkins.Sum(p => MathF.Max(0f, 2f - Vector2.Distance(at, p.Transform.Position.XY())));

    [Fact]
    public void Walkthrough_steering_the_ghost_to_seven_candies_opens_level_46()
    {
        var game = new GameHarness("Level45", seed: 45);
        var manager = game.Get<Level45Manager>();
        game.Step();
        // The limit is taken from the game's clock, so a ghost that gets nowhere ends in the
        // message of the assert below instead of looping on.
        var end = game.Host.Time.UnscaledTime + 120f;
        while (game.Host.Time.UnscaledTime < end && !manager.isLevelCompleted) SteerOneFrame(game);
        Assert.True(manager.isLevelCompleted, $"score {manager.score}, {manager.candiesCollected} collected, ghost at {GhostAt(game)} after two minutes");
        Assert.Equal("7", game.Get<TextLabel>("ScoreText").Text);
        game.PointerUp();
        game.RunUntilScene("Level46", 8f);
        Assert.Equal(45, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The letters are contacts in order, C for a candy and P for a pumpkin. CCCCCCPC climbs to 6,
    /// falls to 0 and ends at 1, so it is unsolved although seven candies were collected;
    /// CCCPCCCCCCC needs seven more after the pumpkin.
    /// </summary>
    [Theory]
    [InlineData("CCC", 3, false)]
    [InlineData("CCCP", 0, false)]
    [InlineData("CCCCCCPC", 1, false)]
    [InlineData("CCCPCCCCCCC", 7, true)]
    [InlineData("PCCCCCCC", 7, true)]
    [InlineData("CCCCCCC", 7, true)]
    public void The_score_counts_candies_in_a_row_and_a_pumpkin_sets_it_to_zero(string contacts, int score, bool solved)
    {
        var game = new GameHarness("Level45");
        game.Step();
        var manager = game.Get<Level45Manager>();
        foreach (var c in contacts) DropOnGhost(game, c == 'C' ? manager.candyPrefab : manager.pumpkinPrefab);
        Assert.Equal(score, manager.score);
        // Unlike the score, this total is not reset by a pumpkin: CCCPCCCCCCC ends with 10
        // collected and a score of 7.
        Assert.Equal(contacts.Count(c => c == 'C'), manager.candiesCollected);
        Assert.Equal(score.ToString(), game.Get<TextLabel>("ScoreText").Text);
        Assert.Equal(solved, manager.isLevelCompleted);
    }

    [Fact]
    public void A_touched_candy_or_pumpkin_vanishes_and_plays_its_sound()
    {
        var game = new GameHarness("Level45");
        game.Step();
        var manager = game.Get<Level45Manager>();
        var sound = game.Get<AudioSource>("Ghost");
        var candy = DropOnGhost(game, manager.candyPrefab);
        Assert.False(candy.IsAlive());
        Assert.True(sound.IsPlaying);
        // Both contacts play through the same AudioSource, so a second passes to let the candy's
        // sound run out; otherwise the last check could pass on the old sound.
        game.StepSeconds(1f);
        var pumpkin = DropOnGhost(game, manager.pumpkinPrefab);
        Assert.False(pumpkin.IsAlive());
        Assert.True(sound.IsPlaying);
    }

    [Fact]
    public void A_pumpkin_in_the_second_after_the_seventh_candy_does_not_undo_the_success()
    {
        var game = new GameHarness("Level45");
        game.Step();
        var manager = game.Get<Level45Manager>();
        for (var i = 0; i < 7; i++) DropOnGhost(game, manager.candyPrefab);
        Assert.True(manager.isLevelCompleted);
        DropOnGhost(game, manager.pumpkinPrefab);
        // The score still falls to 0 after the success, but the label keeps its 7 and the next
        // level opens all the same.
        Assert.Equal(0, manager.score);
        Assert.Equal("7", game.Get<TextLabel>("ScoreText").Text);
        DropOnGhost(game, manager.candyPrefab); // still collected, the label stays
        Assert.Equal(8, manager.candiesCollected);
        Assert.Equal("7", game.Get<TextLabel>("ScoreText").Text);
        game.RunUntilScene("Level46", 8f);
        Assert.Equal(45, game.Store.Stored["MaxClearedLevel"]);
    }

    [Fact]
    public void The_success_handler_is_called_one_second_after_the_seventh_candy()
    {
        var game = new GameHarness("Level45");
        game.Step();
        var manager = game.Get<Level45Manager>();
        var jingle = game.Get<LevelSuccessHandler>().successSound!;
        for (var i = 0; i < 7; i++) DropOnGhost(game, manager.candyPrefab);
        // The last drop has already used two steps, about 0.03 s, so this check comes at no more
        // than 0.94 s after the contact and the next one at 1.1 s or later, on either side of the
        // one-second wait.
        game.StepSeconds(0.9f);
        Assert.False(jingle.IsPlaying);
        game.StepSeconds(0.2f);
        Assert.True(jingle.IsPlaying);
    }

    /// <summary>
    /// Looks at direct children that are still alive, so a collected candy is missing here and the
    /// callers add candiesCollected to the count.
    /// </summary>
    private static List<SceneObject> Under(GameHarness game, string parent) =>
        game.Object(parent).Transform.Children.Select(t => t.SceneObject).Where(o => o.IsAlive()).ToList();

    [Fact]
    public void Candies_come_every_two_seconds_and_pumpkins_every_second_until_the_level_is_solved()
    {
        var game = new GameHarness("Level45", seed: 3);
        var manager = game.Get<Level45Manager>();
        var pumpkinsMade = 0;
        // pumpkins that stand still, so that none leaves the board while we count
        manager.pumpkinPrefab = new Template("Pumpkin", o =>
        {
            // Counted while the template builds a copy, so the number holds even if a pumpkin is
            // removed later.
            pumpkinsMade++;
            o.Tag = "Pumpkin";
            o.AddComponent<PumpkinController>(p => p.moveSpeed = 0f);
        });
        // Just short of 2 s the first pumpkin has come, at 1 s, but no candy yet.
        game.StepSeconds(1.95f);
        Assert.Empty(Under(game, "Candies"));
        Assert.Equal(1, pumpkinsMade);
        game.StepSeconds(0.1f);
        Assert.Equal(1, Under(game, "Candies").Count + manager.candiesCollected);
        // Brings the clock to 10.05 s: candies at 2, 4, 6, 8 and 10 s make 5, pumpkins at 1 to 10
        // s make 10.
        game.StepSeconds(8f);
        Assert.Equal(5, Under(game, "Candies").Count + manager.candiesCollected);
        Assert.Equal(10, pumpkinsMade);
        Assert.Equal(10, Under(game, "Pumpkins").Count);
        foreach (var c in Under(game, "Candies"))
        {
            Assert.InRange(c.Transform.Position.X, -2.2f, 2.2f);
            Assert.InRange(c.Transform.Position.Y, -4f, 4f);
            Assert.Equal(0f, c.Transform.Rotation);
        }

        manager.isLevelCompleted = true;
        // each routine finishes the wait it is in, places one more and then stops
        game.StepSeconds(4f);
        Assert.Equal(6, Under(game, "Candies").Count + manager.candiesCollected);
        Assert.Equal(11, pumpkinsMade);
    }

    [Fact]
    public void A_pumpkin_appears_within_half_a_unit_of_a_spawn_point_and_is_initialised()
    {
        var game = new GameHarness("Level45", seed: 11);
        var manager = game.Get<Level45Manager>();
        var spawnPoints = manager.pumpkinSpawnPoints.Select(p => p.Transform.Position.XY()).ToList();
        // Shifts the checks to 0.05 s past the full seconds, so that each pass of the loop looks
        // at a pumpkin that has only just been placed.
        game.StepSeconds(0.05f);
        for (var i = 0; i < 12; i++)
        {
            game.StepSeconds(1f);
            var newest = Under(game, "Pumpkins").Last();
            var controller = newest.GetComponent<PumpkinController>()!;
            Assert.Same(manager, controller.levelManager);
            Assert.InRange(controller.noiseOffset, 0f, 100f);
            // spawned about 0.05 s ago: it has drifted at most 2 units/s for that long
            var near = spawnPoints.Min(p => Vector2.Distance(p, newest.Transform.Position.XY()));
            // The limit is 0.5 for the random offset plus 2 * 0.07 = 0.14 for the drift, 0.64 in
            // all; 0.07 s leaves a little room above the 0.05 s.
            Assert.True(near <= 0.5f + 2f * 0.07f, $"pumpkin {near} from the nearest spawn point");
        }
    }

    [Fact]
    public void Initialize_points_the_pumpkin_right_and_draws_its_noise_offset()
    {
        var game = new GameHarness("Level45");
        var manager = game.Get<Level45Manager>();
        var pumpkin = game.Scene.Spawn(manager.pumpkinPrefab!, Vector3.Zero).GetComponent<PumpkinController>()!;
        // No step follows, so the direction read below is the starting one, before the noise turns
        // it.
        pumpkin.Initialize(manager);
        Assert.Equal(new Vector3(1f, 0f, 0f), pumpkin.moveDirection);
        Assert.Same(manager, pumpkin.levelManager);
        Assert.InRange(pumpkin.noiseOffset, 0f, 100f);
    }

    [Fact]
    public void A_pumpkin_drifts_at_its_speed_along_the_noise_direction_and_spins()
    {
        var game = new GameHarness("Level45");
        var manager = game.Get<Level45Manager>();
        game.Step();
        var o = game.Scene.Spawn(manager.pumpkinPrefab!, new Vector3(0f, 2f, 0f));
        var pumpkin = o.GetComponent<PumpkinController>()!;
        pumpkin.Initialize(manager);
        game.Step();
        for (var i = 0; i < 30; i++)
        {
            var before = o.Transform.Position;
            var turn = o.Transform.Rotation;
            game.Step();
            // Repeats the controller's own calculation with the time after the step. The two axes
            // read the noise along different lines, and 2 * n - 1 spreads a value from 0 to 1 over
            // -1 to 1.
            var t = game.Host.Time.Time * pumpkin.noiseScale + pumpkin.noiseOffset;
            var d = new Vector2(2f * Noise.Perlin(t, 0f) - 1f, 2f * Noise.Perlin(0f, t) - 1f);
            // Normalising makes the speed independent of the noise: 2 units a second is about
            // 0.033 a step at 60 steps a second. The turn of 3 a step comes to 180 a second.
            var expected = Vector2.Normalize(d) * 2f / 60f;
            var moved = (o.Transform.Position - before).XY();
            Assert.Equal(expected.X, moved.X, 4);
            Assert.Equal(expected.Y, moved.Y, 4);
            Assert.Equal(1f, pumpkin.moveDirection.Length(), 4);
            Assert.Equal(3f, o.Transform.Rotation - turn, 3);
        }
    }

    /// <summary>
    /// The screen's half size is 3.15 by 5.6, so the limits are 7.15 and 9.6. The cases lie 0.2 on
    /// either side of them, and the corner case at 6.95 and 9.4 stays because the axes are judged
    /// separately.
    /// </summary>
    [Theory]
    [InlineData(-3.15f - 4.2f, 0f, true)]
    [InlineData(3.15f + 4.2f, 0f, true)]
    [InlineData(0f, -5.6f - 4.2f, true)]
    [InlineData(0f, 5.6f + 4.2f, true)]
    [InlineData(-3.15f - 3.8f, 0f, false)]
    [InlineData(3.15f + 3.8f, 5.6f + 3.8f, false)]
    [InlineData(0f, 3f, false)]
    public void Pumpkins_more_than_four_units_beyond_the_screen_are_removed(float x, float y, bool removed)
    {
        var game = new GameHarness("Level45");
        var manager = game.Get<Level45Manager>();
        game.Step();
        var o = game.Scene.Spawn(manager.pumpkinPrefab!, new Vector3(x, y, 0f));
        var pumpkin = o.GetComponent<PumpkinController>()!;
        pumpkin.Initialize(manager);
        // Stops the drift, so the pumpkin is judged at the given place during all three steps.
        pumpkin.moveSpeed = 0f;
        game.Step(3);
        Assert.Equal(removed, !o.IsAlive());
    }

    [Fact]
    public void The_ghost_follows_the_held_pointer_and_stays_on_the_board()
    {
        var game = new GameHarness("Level45");
        game.Step();
        var start = GhostAt(game);
        game.PointerDown(game.WorldToScreen(new Vector3(2f, -0.5f, 0f)));
        // A short look first, to see that the ghost is under way; the full 2 s then let it arrive
        // at the pointer.
        game.StepSeconds(0.1f);
        Assert.True(GhostAt(game).X > start.X + 0.3f);
        game.StepSeconds(2f);
        Assert.Equal(2f, GhostAt(game).X, 3);
        game.PointerMove(new Vector2(1070f, 1910f)).StepSeconds(2f); // far corner, under the title strip
        Assert.InRange(GhostAt(game).X, 2.6f, 2.8f);
        Assert.InRange(GhostAt(game).Y, 3.85f, 3.95f);
        var held = GhostAt(game);
        game.PointerUp().StepSeconds(0.5f);
        Assert.Equal(held, GhostAt(game));
    }

    [Fact]
    public void The_scene_gets_the_night_look_and_keeps_the_screen_awake()
    {
        var game = new GameHarness("Level45");
        game.Step();
        Assert.Same(GraphicsConfiguration.Night, game.Host.Graphics.Current);
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        game.Click("BackButton").Step(2);
        Assert.Equal("Menu", game.SceneName);
        // Both settings sit on the host, not in the scene, so leaving the level has to put them
        // back or the menu would keep them.
        Assert.Same(GraphicsConfiguration.Default, game.Host.Graphics.Current);
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }

    [Fact]
    public void Without_a_success_handler_the_seventh_candy_logs_an_error()
    {
        var game = new GameHarness("Level45");
        var manager = game.Get<Level45Manager>();
        manager.successHandler = null;
        game.Step();
        for (var i = 0; i < 7; i++) DropOnGhost(game, manager.candyPrefab);
        // Goes past the one-second wait after the seventh candy, which is when the missing handler
        // is noticed.
        game.StepSeconds(1.2f);
        Assert.Contains("SuccessHandler is not assigned!", game.Errors);
        Assert.Equal("Level45", game.SceneName);
    }
}
