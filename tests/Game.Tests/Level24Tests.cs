/*
 * Tests the mole game: waves show one or two moles, a real one adds a point, a fake one takes one
 * away, and seven points finish the level. The tests find moles as a player would, by the pictures
 * in the holes, and use the manager for the score, the wave length and the clickable state.
 * TapRealMolesUntil plays up to a given score, and WaitForMole runs until a wanted kind comes up.
 * Which holes are drawn depends on the seed, so tests that need a certain draw pass one.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level24Tests
{
    private const int Holes = Level24Scene.Columns * Level24Scene.Rows;

    /// <summary>
    /// Returns indexes from 0, as the manager uses them, while the scene objects are named from
    /// Hole1; callers add 1 before they click. The array is a snapshot, so tapping a mole does not
    /// disturb a loop over it.
    /// </summary>
    private static int[] HolesShowing(GameHarness game, Sprite picture) =>
        Enumerable.Range(0, Holes).Where(i => game.Get<Image>($"Hole{i + 1}").Sprite == picture).ToArray();

    /// <summary>
    /// The label puts a space before the number, so expected texts read " 0" or " -1".
    /// </summary>
    private static string ScoreShown(GameHarness game) => game.Get<TextLabel>("ScoreText").Text;

    /// <summary>Taps the real moles the screen shows, as a player would, until the score reaches
    /// <paramref name="target"/>.</summary>
    private static void TapRealMolesUntil(GameHarness game, int target, float maxSeconds = 60f)
    {
        var manager = game.Get<Level24Manager>();
        // The condition does the tapping itself, each time it is polled. It checks the score
        // before the first tap, so a target of 0 taps nothing, and again after each tap, so that
        // two moles in one wave cannot carry the score past the target.
        game.RunUntil(() =>
        {
            if (manager.Score >= target) return true;
            foreach (var i in HolesShowing(game, Level24Pictures.Mole))
            {
                game.Click($"Hole{i + 1}");
                if (manager.Score >= target) return true;
            }
            return false;
        }, maxSeconds, $"score {target} not reached");
    }

    /// <summary>Waits for a wave that shows a mole of the given picture; returns its hole.</summary>
    private static int WaitForMole(GameHarness game, Sprite picture)
    {
        // Returns in the same frame in which the mole is seen, so the caller can tap it before the
        // wave ends. If two show the wanted picture, the lower hole is returned.
        game.RunUntil(() => HolesShowing(game, picture).Length > 0, 60f, "no such mole came up");
        return HolesShowing(game, picture)[0];
    }

    [Fact]
    public void Walkthrough_seven_real_moles_open_level_25()
    {
        var game = new GameHarness("Level24", seed: 24);
        game.Step();
        Assert.Equal(" 0", ScoreShown(game));

        var fake = WaitForMole(game, Level24Pictures.FakeMole);
        game.Click($"Hole{fake + 1}");
        Assert.Equal(" -1", ScoreShown(game));

        // The fake mole has left the score at -1, so eight real moles are needed to reach 7.
        TapRealMolesUntil(game, 7);
        Assert.Equal(" 7", ScoreShown(game));
        Assert.Contains("Game Completed!", game.Host.Log.Lines(LogLevel.Information));
        game.RunUntilScene("Level25", 6f);
        Assert.Equal(24, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_mole_tapped_twice_counts_once_and_leaves_an_empty_hole()
    {
        var game = new GameHarness("Level24");
        game.Step();
        var hole = WaitForMole(game, Level24Pictures.Mole);
        game.Click($"Hole{hole + 1}").Click($"Hole{hole + 1}");
        Assert.Equal(" 1", ScoreShown(game));
        Assert.Same(Level24Pictures.Hole, game.Get<Image>($"Hole{hole + 1}").Sprite);
        Assert.False(game.Get<Level24Manager>().IsClickable(hole));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_fake_mole_takes_a_point_and_the_score_may_go_below_zero(int fakes)
    {
        var game = new GameHarness("Level24", seed: 100 + fakes);
        game.Step();
        for (var n = 0; n < fakes; n++)
        {
            var hole = WaitForMole(game, Level24Pictures.FakeMole);
            // The second tap must cost nothing: three fakes take six taps and still give -3. The
            // tapped hole must also stop showing the fake, or the next pass would find it again
            // and lose no point.
            game.Click($"Hole{hole + 1}").Click($"Hole{hole + 1}");
        }
        Assert.Equal(" " + (-fakes).ToString(System.Globalization.CultureInfo.InvariantCulture), ScoreShown(game));
        Assert.Equal(-fakes, game.Get<Level24Manager>().Score);
    }

    [Fact]
    public void Moles_left_alone_vanish_at_the_next_wave_without_a_penalty()
    {
        var game = new GameHarness("Level24");
        game.Step();
        var shownBefore = HolesShowing(game, Level24Pictures.Mole).Concat(HolesShowing(game, Level24Pictures.FakeMole)).ToArray();
        Assert.InRange(shownBefore.Length, 1, 2);
        // Stops just short of the 1.5 seconds a wave lasts at score 0. The steps of 1.5 seconds
        // below then land near the end of each following wave, away from the moment of change.
        game.StepSeconds(1.4f); // the whole first wave, untouched
        Assert.Equal(shownBefore, HolesShowing(game, Level24Pictures.Mole).Concat(HolesShowing(game, Level24Pictures.FakeMole)).ToArray());
        for (var wave = 0; wave < 10; wave++)
        {
            game.StepSeconds(1.5f);
            var shown = HolesShowing(game, Level24Pictures.Mole).Length + HolesShowing(game, Level24Pictures.FakeMole).Length;
            Assert.InRange(shown, 1, 2);
        }
        Assert.Equal(" 0", ScoreShown(game));
    }

    /// <summary>
    /// The length is 1.5 minus 0.1 per point, but not below 0.5. Three points give 1.2 and ten give
    /// 0.5; twelve would give 0.3 and are held at 0.5.
    /// </summary>
    [Theory]
    // score reached by play, wave length at that score
    [InlineData(0, 1.5f)]
    [InlineData(3, 1.2f)]
    [InlineData(7, 0.8f)]
    [InlineData(10, 0.5f)]
    [InlineData(12, 0.5f)]
    public void Waves_shorten_by_a_tenth_per_point_down_to_half_a_second(int score, float seconds)
    {
        var game = new GameHarness("Level24");
        game.Step();
        var manager = game.Get<Level24Manager>();
        // Without a higher goal the game would end at 7, and the rows for 10 and 12 could not be
        // reached.
        manager.requiredScore = 20; // play on past 7
        TapRealMolesUntil(game, score, 120f);
        Assert.Equal(seconds, manager.WaveDuration(), 4);
    }

    [Fact]
    public void A_wave_lasts_as_long_as_the_score_says()
    {
        var game = new GameHarness("Level24", seed: 3);
        game.Step();
        var manager = game.Get<Level24Manager>();
        manager.requiredScore = 20;
        TapRealMolesUntil(game, 5);
        // Wait for the next wave to begin, then count how long its holes stay clickable or shown.
        var before = Enumerable.Range(0, Holes).Select(manager.IsClickable).ToArray();
        // No more taps are made from here on, so a change in what is clickable means that a new
        // wave has begun.
        game.RunUntil(() => !Enumerable.Range(0, Holes).Select(manager.IsClickable).SequenceEqual(before), 3f);
        var frames = 0;
        var wave = Enumerable.Range(0, Holes).Select(i => game.Get<Image>($"Hole{i + 1}").Sprite).ToArray();
        // Counts frames until the pictures change. The limit of 200 ends the loop if they do not,
        // and the range check then fails.
        while (Enumerable.Range(0, Holes).Select(i => game.Get<Image>($"Hole{i + 1}").Sprite).SequenceEqual(wave) && frames < 200)
        {
            game.Step();
            frames++;
        }
        // 1.5 - 5 × 0.1 = 1.0 s (this seed draws other holes for the next wave, so the change is seen at once).
        Assert.InRange(frames * game.FrameDelta, 0.98f, 1.04f);
    }

    [Fact]
    public void After_the_seventh_point_no_mole_comes_back_and_the_holes_do_nothing()
    {
        var game = new GameHarness("Level24");
        game.Step();
        TapRealMolesUntil(game, 7);
        Assert.False(game.Get<Level24Manager>().IsGameRunning);
        for (var i = 0; i < Holes; i++)
        {
            // The click listeners are removed at the end, which is why the tap on Hole5 further
            // down leaves the score alone.
            Assert.Equal(0, game.Get<Button>($"Hole{i + 1}").OnClick.ListenerCount);
            Assert.Same(Level24Pictures.Hole, game.Get<Image>($"Hole{i + 1}").Sprite);
        }
        // Three seconds is twice the longest wave, so a wave still running would have shown
        // itself.
        game.StepSeconds(3f);
        Assert.Empty(HolesShowing(game, Level24Pictures.Mole).Concat(HolesShowing(game, Level24Pictures.FakeMole)));
        game.Click("Hole5");
        Assert.Equal(" 7", ScoreShown(game));
        Assert.Single(game.Host.Log.Lines(LogLevel.Information), l => l == "Game Completed!");
        game.RunUntilScene("Level25", 6f);
    }

    [Fact]
    public void Without_a_success_handler_the_game_ends_and_stays()
    {
        var game = new GameHarness("Level24");
        game.Object("SuccessHandler").SetActive(false); // before the manager looks for it
        game.Step();
        TapRealMolesUntil(game, 7);
        Assert.Contains("Game Completed!", game.Host.Log.Lines(LogLevel.Information));
        game.StepSeconds(6f);
        Assert.Equal("Level24", game.SceneName);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Each_wave_shows_one_or_two_moles_and_every_hole_gets_its_turn()
    {
        var game = new GameHarness("Level24", seed: 11);
        game.Step();
        var seen = new HashSet<int>();
        var kinds = new HashSet<Sprite>();
        for (var wave = 0; wave < 60; wave++)
        {
            var real = HolesShowing(game, Level24Pictures.Mole);
            var fake = HolesShowing(game, Level24Pictures.FakeMole);
            Assert.InRange(real.Length + fake.Length, 1, 2);
            seen.UnionWith(real.Concat(fake));
            if (real.Length > 0) kinds.Add(Level24Pictures.Mole);
            if (fake.Length > 0) kinds.Add(Level24Pictures.FakeMole);
            // Nothing is tapped, so the score stays 0 and a wave keeps its 1.5 seconds; each pass
            // therefore looks at the next wave.
            game.StepSeconds(1.5f);
        }
        // Holds for the draws of this seed over 60 waves; a change in how the level uses random
        // numbers could leave a hole out.
        Assert.Equal(Holes, seen.Count);
        Assert.Equal(2, kinds.Count);
    }
}
