/*
 * Tests level 48, in which balloons rise one after another and the player must pop those showing a
 * 7 and leave the rest. Play and TapBalloon act as the player through taps, Flying and ShowsSeven
 * pick the targets, and Info reads the log, where a failed verdict is found. The manager counts
 * right and wrong pops and judges the level once no balloon is left, so the playing tests wait in
 * RunUntil with a time limit instead of stepping a fixed number of frames.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level48Tests
{
    private static List<string> Info(GameHarness game) => game.Host.Log.Lines(LogLevel.Information).ToList();

    private static Level48Manager Manager(GameHarness game) => game.Get<Level48Manager>();

    /// <summary>
    /// Judges by the picture, as a player does, and not by the balloon's type. The first seven
    /// pictures are the 7s; a sprite that is not in the list gives -1 and counts as no 7. It relies
    /// on Balloon(i) returning an equal sprite when asked again.
    /// </summary>
    private static bool ShowsSeven(Balloon b) =>
        Array.IndexOf(Level48Pictures.Balloons.Select((_, i) => Level48Pictures.Balloon(i)).ToArray(), b.GetComponent<SpriteRenderer>()!.Sprite) is >= 0 and < 7;

    /// <summary>
    /// A popped balloon may stay in the scene for a moment, so being alive is not enough to be a
    /// target.
    /// </summary>
    private static List<Balloon> Flying(GameHarness game) =>
        game.Scene.FindAll<Balloon>().Where(b => b.SceneObject.IsAlive() && !b.isPopped).ToList();

    /// <summary>Taps the balloon where it shows and nothing lies over it, as a player would; false when it is covered.</summary>
    private static bool TapBalloon(GameHarness game, Balloon balloon)
    {
        // The part that takes the tap sits TapOffset above the balloon's own position.
        var centre = balloon.Transform.Position.XY() + new Vector2(0f, Level48Scene.TapOffset);
        foreach (var offset in new[] { Vector2.Zero, new(0.3f, 0f), new(-0.3f, 0f), new(0f, 0.3f), new(0f, -0.3f), new(0.25f, 0.25f), new(-0.25f, 0.25f) })
        {
            var point = centre + offset;
            // Tapping a point where another balloon lies on top would pop that one and spoil the
            // counts, so the next offset is tried instead.
            if (game.Host.Physics.PickAt(point)?.SceneObject != balloon.SceneObject) continue;
            game.TapWorld(point);
            return true;
        }
        return false;
    }

    /// <summary>Plays until the level is judged: taps every balloon that <paramref name="pop"/> picks
    /// once it is well on screen.</summary>
    private static void Play(GameHarness game, Func<Balloon, bool> pop, float maxSeconds = 40f)
    {
        var manager = Manager(game);
        game.RunUntil(() =>
        {
            // At most one balloon is tapped in a round, and the list is then built afresh. A
            // covered balloon makes TapBalloon return false, so the loop goes on to the next. The
            // pop function is asked only about balloons between -3 and 3.
            foreach (var b in Flying(game))
                if (b.Transform.Position.Y > -3f && b.Transform.Position.Y < 3f && pop(b) && TapBalloon(game, b)) break;
            return manager.levelCompleted || Info(game).Contains("Failed! Restarting Level in 4 seconds...");
        }, maxSeconds, "the level judged");
    }

    [Fact]
    public void Balloons_rise_into_sight_with_nothing_over_the_bottom_of_the_screen()
    {
        var game = new GameHarness("Level48");
        game.Step();
        // a balloon starts just under the screen and shows first along its bottom edge
        var strip = Level48Scene.BalloonSize.Y * Screen.Height / 10f;
        // Takes the images directly under the canvas whose lowest corner reaches into that strip.
        var covers = game.Scene.FindAll<Image>().Where(i => i.SceneObject.Parent?.Name == "Canvas")
            .Where(i => i.RectTransform!.WorldCorners().Min(c => c.Y) < strip);
        Assert.Empty(covers.Select(i => i.SceneObject.Name));
    }

    [Fact]
    public void A_tap_on_the_legend_card_pops_no_balloon_behind_it()
    {
        var game = new GameHarness("Level48");
        game.RunUntil(() => Flying(game).Count > 0, 3f, "a balloon rises");
        var balloon = Flying(game)[0];
        var card = game.Object("LegendCard").RectTransform!.ScreenCenter;
        var behind = game.Scene.FindAll<Camera>().First().ScreenToWorldPoint(new Vector3(card, 0f)).XY();
        // Places the balloon lower by TapOffset, so that its tappable part lies exactly behind the
        // card's centre and a click passing through would hit it.
        balloon.Transform.Position = new Vector3(behind - new Vector2(0f, Level48Scene.TapOffset), 0f);
        game.ClickAt(card);
        Assert.False(balloon.isPopped);
        Assert.Equal(0, Manager(game).poppedRequiredCount + Manager(game).poppedWrongCount);
    }

    [Fact]
    public void Walkthrough_popping_every_7_and_no_other_balloon_opens_level_49()
    {
        var game = new GameHarness("Level48");
        Play(game, ShowsSeven);
        Assert.Equal(7, Manager(game).poppedRequiredCount);
        Assert.Equal(0, Manager(game).poppedWrongCount);
        Assert.Contains("Level Completed!", Info(game));
        Assert.Equal("7 / 7", game.Get<TextLabel>("TallyText").Text);
        game.RunUntilScene("Level49", 8f);
        Assert.Equal(48, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void The_order_is_the_level_s_own_shuffle_and_the_first_7_pictures_are_the_required_ones(int seed)
    {
        var game = new GameHarness("Level48", seed: seed);
        game.Step();
        var manager = Manager(game);
        var n = manager.balloonSprites.Length;
        // every position swaps with a place drawn from the whole list
        var random = new GameRandom(seed);
        var expected = Enumerable.Range(0, n).ToList();
        for (var i = 0; i < n; i++)
        {
            var j = random.Range(0, n);
            (expected[i], expected[j]) = (expected[j], expected[i]);
        }
        Assert.Equal(expected, manager.randomizedIndexes);
        Assert.Equal(n, manager.activeBalloonCount); // counted when the stream starts

        // what each balloon showed when it came up
        var sent = new List<(Balloon Balloon, Sprite? Sprite, int Type, float X)>();
        // Allows 60 frames, one second, for each balloon and a few to spare. Looking before each
        // step catches a balloon in the first frame it is there, so the list keeps the order of
        // arrival.
        for (var frame = 0; frame < n * 60 + 10; frame++)
        {
            foreach (var b in game.Scene.FindAll<Balloon>())
                if (sent.All(s => s.Balloon != b)) sent.Add((b, b.GetComponent<SpriteRenderer>()!.Sprite, b.GetBalloonType(), b.Transform.Position.X));
            game.Step();
        }
        Assert.Equal(n, sent.Count);
        for (var i = 0; i < n; i++)
        {
            var k = manager.randomizedIndexes[i];
            Assert.Same(manager.balloonSprites[k], sent[i].Sprite);
            // Picture indexes 0 to 6 give type 0, the required balloons; 7 and above give type 1,
            // the wrong ones.
            Assert.Equal(k > 6 ? 1 : 0, sent[i].Type);
            Assert.InRange(sent[i].X, manager.spawnRange.X, manager.spawnRange.Y);
        }
    }

    [Fact]
    public void A_wrong_pop_does_not_stop_the_stream_and_the_restart_comes_after_the_last_balloon()
    {
        var game = new GameHarness("Level48");
        var manager = Manager(game);
        var popped = false;
        game.RunUntil(() =>
        {
            if (popped) return true;
            var wrong = Flying(game).FirstOrDefault(b => !ShowsSeven(b) && b.Transform.Position.Y > -3f);
            popped = wrong != null && TapBalloon(game, wrong);
            return popped;
        }, 20f, "a wrong balloon popped");
        Assert.Equal(1, manager.poppedWrongCount);
        Assert.Equal("Popped wrong balloon! Wrong count: 1", Info(game).Last());
        // The set also keeps balloons that have since left the scene, so its size is the number
        // seen and not the number flying.
        var sent = new HashSet<Balloon>();
        game.RunUntil(() =>
        {
            sent.UnionWith(game.Scene.FindAll<Balloon>());
            // The last line is left out because the failure may be logged in the very step that
            // brings the count to 0, and this check runs before the count is read.
            Assert.DoesNotContain("Failed! Restarting Level in 4 seconds...", Info(game).Take(Info(game).Count - 1));
            return manager.activeBalloonCount == 0;
        }, 40f, "the last balloon gone");
        Assert.Equal(manager.balloonSprites.Length, sent.Count); // the stream went on to the end
        Assert.Equal("Failed! Restarting Level in 4 seconds...", Info(game).Last());
        game.StepSeconds(3.9f);
        Assert.Null(game.Scene.FindByName("Balloon"));
        // Manager looks the component up again at each call; that is what lets the same expression
        // read 1 in the old scene and 0 in the restarted one, 0.2 s later.
        Assert.Equal(1, Manager(game).poppedWrongCount); // still the judged scene
        game.StepSeconds(0.2f);
        Assert.Equal(0, Manager(game).poppedWrongCount); // the level again, from the start
        Assert.Equal("Level48", game.SceneName);
    }

    [Fact]
    public void A_7_that_flies_away_fails_the_level_when_the_last_balloon_is_gone()
    {
        var game = new GameHarness("Level48");
        var spared = (Balloon?)null;
        Play(game, b =>
        {
            if (!ShowsSeven(b)) return false;
            // The first 7 that comes well into view is remembered and let go; the other six are
            // popped, which leaves the count one short.
            spared ??= b;
            return b != spared;
        });
        Assert.Equal(6, Manager(game).poppedRequiredCount);
        Assert.False(Manager(game).levelCompleted);
        Assert.Contains("Failed! Restarting Level in 4 seconds...", Info(game));
    }

    [Fact]
    public void A_balloon_tapped_twice_counts_once()
    {
        var game = new GameHarness("Level48");
        var manager = Manager(game);
        Balloon? seven = null;
        game.RunUntil(() => (seven = Flying(game).FirstOrDefault(b => ShowsSeven(b) && b.Transform.Position.Y > -2f)) != null, 20f);
        var point = seven!.Transform.Position.XY() + new Vector2(0f, Level48Scene.TapOffset);
        game.TapWorld(point);
        // The second tap is raised by one frame's climb at 2 units a second, to hit the same
        // balloon again.
        game.TapWorld(point + new Vector2(0f, 2f / 60f)); // it rose a little meanwhile
        Assert.Equal(1, manager.poppedRequiredCount);
        Assert.Single(Info(game), l => l.StartsWith("Popped required balloon.", StringComparison.Ordinal));
        Assert.Equal("Popped required balloon. Count: 1 , Wrong: 0", Info(game).Single(l => l.StartsWith("Popped", StringComparison.Ordinal)));
        game.StepSeconds(0.25f);
        Assert.False(seven.SceneObject.IsAlive());
    }

    [Theory]
    [InlineData(7)]
    [InlineData(11)]
    public void With_the_7s_popped_the_verdict_waits_for_the_last_balloon(int seed)
    {
        var game = new GameHarness("Level48", seed: seed);
        var manager = Manager(game);
        // Stays at -1 until the round in which the count goes from below 7 to 7, so the later
        // check also proves that this moment was seen.
        var stillFlyingAtSeventhPop = -1;
        game.RunUntil(() =>
        {
            var before = manager.poppedRequiredCount;
            foreach (var b in Flying(game))
                if (b.Transform.Position.Y is > -3f and < 3f && ShowsSeven(b) && TapBalloon(game, b)) break;
            if (before < 7 && manager.poppedRequiredCount == 7) stillFlyingAtSeventhPop = manager.activeBalloonCount;
            // no verdict while a balloon is still up
            if (manager.activeBalloonCount > 0) Assert.False(manager.levelCompleted);
            return manager.levelCompleted;
        }, 40f, "the level solved");
        Assert.True(stillFlyingAtSeventhPop >= 0);
        Assert.Equal(0, manager.activeBalloonCount);
        Assert.Empty(Flying(game));
        Assert.Single(Info(game), l => l == "Level Completed!");
    }

    [Fact]
    public void With_fewer_than_7_required_pictures_the_level_can_never_be_solved()
    {
        var game = new GameHarness("Level48");
        var manager = Manager(game);
        // Replaced before the first step, since the shuffle and the balloon count are made from
        // this array. All six indexes are below 7, so popping everything gives 6 right and 0
        // wrong, one short of the seven needed.
        manager.balloonSprites = manager.balloonSprites.Take(6).ToArray(); // six 7s and nothing else
        Play(game, _ => true);
        Assert.False(manager.levelCompleted);
        Assert.Equal(6, manager.poppedRequiredCount);
        Assert.Equal(0, manager.poppedWrongCount);
        Assert.Contains("Failed! Restarting Level in 4 seconds...", Info(game));
    }

    [Fact]
    public void The_screen_stays_awake_while_playing_and_sleeps_again_after_leaving()
    {
        var game = new GameHarness("Level48");
        game.Step();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        game.Click("BackButton").RunUntilScene("Menu", 2f);
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}
