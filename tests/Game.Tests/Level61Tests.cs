/*
 * Plays Level 61, a calendar whose pages each hold a small task, from January to July. The Play
 * helpers solve one month each and expect its page to be showing; InMarch to InJune chain them, so
 * a test can begin at the month it is about. Tests then read the shown page, the manager's
 * counters and exact log lines. Timing carries much of the meaning: many waits sit just before or
 * just after the moment when a roll, a cloud or a page change is due.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level61Tests
{
    /// <summary>
    /// Object names of the seven pages in calendar order. The manager's CurrentMonth counts the
    /// same way from 0, so April is 3 and July is 6.
    /// </summary>
    private static readonly string[] Months = ["January", "February", "March", "April", "May", "June", "July"];

    private static Level61Manager Manager(GameHarness game) => game.Get<Level61Manager>();

    /// <summary>
    /// Finds hidden objects too, which ShownMonth and the seed checks depend on. The null-forgiving
    /// mark checks nothing: a name that is not in the scene gives null and fails where the result
    /// is used.
    /// </summary>
    private static SceneObject Find(GameHarness game, string name) => game.Scene.FindAnyByName(name)!;

    /// <summary>
    /// Reads the position at the moment of the call, so Tap hits a jittering bug or a shaking stone
    /// where it is now.
    /// </summary>
    private static Vector2 At(GameHarness game, string name) => Find(game, name).Transform.Position.XY();

    private static void Tap(GameHarness game, string name) => game.TapWorld(At(game, name));

    /// <summary>
    /// Compares the whole text of an entry, so a test can tell that something was logged exactly
    /// once and not merely at some time.
    /// </summary>
    private static int Lines(GameHarness game, string text) => game.Host.Log.Entries.Count(e => e.Text == text);

    /// <summary>The only page shown, by month name.</summary>
    private static string ShownMonth(GameHarness game) => Assert.Single(Months, m => Find(game, m).ActiveSelf);

    private static GameHarness Start()
    {
        // The single frame lets the level start; the log line for month 0 and the January page are
        // checked right after it.
        var game = new GameHarness("Level61");
        game.Step();
        return game;
    }

    // ---- playing each month through taps, as a player does ----

    private static void PlayJanuary(GameHarness game)
    {
        // No wait is needed, since the third press turns the page at once.
        for (var i = 0; i < 3; i++) Tap(game, "Snow");
    }

    /// <summary>
    /// Two presses shake the middle stone and the third makes it roll off the seed. The seed stays
    /// hidden until the roll is over, about a second later, so the 1.1 s wait must come before the
    /// tap on it.
    /// </summary>
    private static void PlayFebruary(GameHarness game)
    {
        for (var i = 0; i < 3; i++)
        {
            Tap(game, "Stone2");
            game.StepSeconds(0.2f);
        }
        game.StepSeconds(1.1f);
        Tap(game, "Seed");
    }

    private static void PlayMarch(GameHarness game)
    {
        Tap(game, "Cloud1");
        Tap(game, "Cloud3");
        // Both side clouds must have drifted into the middle one before it will rain; without this
        // wait the five presses would only log that it is still growing.
        game.StepSeconds(1.2f);
        for (var i = 0; i < 5; i++) Tap(game, "Cloud2");
        // April follows two seconds after the fifth rain, so this ends about 0.1 s into April.
        // Tests that time April start from that point.
        game.StepSeconds(2.1f);
    }

    /// <summary>Taps every drifting cloud as soon as it shows, until May comes.</summary>
    private static void PlayApril(GameHarness game)
    {
        var manager = Manager(game);
        // The condition does the playing: each time it is checked it taps at most one living
        // cloud, then reports whether April is over. The limit of 20 s leaves room for the ten
        // seconds of clear sun that the month needs.
        game.RunUntil(() =>
        {
            var cloud = manager.ActiveClouds.FirstOrDefault(c => c.IsAlive());
            if (cloud != null) game.TapWorld(cloud.Transform.Position.XY());
            return manager.CurrentMonth != 3;
        }, 20f, "May");
    }

    private static void PlayMay(GameHarness game)
    {
        // Bug names count from 1, hence the inclusive bound on the array's length.
        for (var i = 1; i <= Level61Scene.BugPositions.Length; i++)
        {
            Tap(game, $"Bug{i}");
        }
    }

    private static void PlayJune(GameHarness game)
    {
        var bee = Find(game, "Bee");
        var flower = Find(game, "Flower");
        // A press stops the bee wherever it is, and July comes only if it is stopped at the flower
        // or on its flight there. Pressing too early would just leave it hovering.
        game.RunUntil(() => Vector3.Distance(bee.Transform.Position, flower.Transform.Position) < 0.1f, 10f, "bee on the flower");
        game.TapWorld(new Vector2(-1.2f, -2.4f)); // anywhere will do
    }

    [Fact]
    public void Walkthrough_turns_the_calendar_from_january_to_july()
    {
        var game = Start();
        Assert.Equal("January", ShownMonth(game));
        PlayJanuary(game);
        Assert.Equal("February", ShownMonth(game));
        PlayFebruary(game);
        Assert.Equal("March", ShownMonth(game));
        PlayMarch(game);
        Assert.Equal("April", ShownMonth(game));
        PlayApril(game);
        // PlayApril returns as soon as the month number changes, before May's start routine has
        // run; one more frame lets it.
        game.Step();
        Assert.Equal("May", ShownMonth(game));
        PlayMay(game);
        Assert.Equal("June", ShownMonth(game));
        PlayJune(game);
        // July is shown a second after the bee is caught, so the page cannot be checked straight
        // away.
        game.StepSeconds(1.1f);
        Assert.Equal("July", ShownMonth(game));
        Assert.True(game.Host.Log.Contains("레벨 완료!"));

        game.RunUntilScene("Level62", 8f);
        Assert.Equal(61, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Only_the_current_month_is_shown_and_the_log_counts_the_months()
    {
        var game = Start();
        Assert.Equal("January", ShownMonth(game));
        Assert.True(game.Host.Log.Contains("Current Month at Start: 0"));
        PlayJanuary(game);
        Assert.True(game.Host.Log.Contains("Current Month at Start: 1"));
        // Asks for the state including the parents, because the snow disappears along with its
        // page.
        Assert.False(Find(game, "Snow").ActiveInHierarchy);
    }

    // ---- January ----

    [Theory]
    [InlineData(1, "January")]
    [InlineData(2, "January")]
    [InlineData(3, "February")]
    public void The_third_press_on_the_snow_ends_january(int presses, string shown)
    {
        var game = Start();
        for (var i = 0; i < presses; i++) Tap(game, "Snow");
        Assert.Equal(shown, ShownMonth(game));
        Assert.True(game.Host.Log.Contains($"눈 클릭 횟수: {presses}"));
    }

    [Fact]
    public void Presses_on_empty_paper_change_nothing()
    {
        var game = Start();
        // The point lies beside the snow, so the click count must stay at 0 as well as the page.
        for (var i = 0; i < 5; i++) game.TapWorld(new Vector2(-1.2f, 0.5f));
        Assert.Equal("January", ShownMonth(game));
        Assert.Equal(0, Manager(game).SnowClickCount);
    }

    // ---- February ----

    [Theory]
    [InlineData("Stone1")]
    [InlineData("Stone3")]
    public void The_outer_stones_only_shake_and_settle_back(string stone)
    {
        var game = Start();
        PlayJanuary(game);
        var start = At(game, stone);
        Tap(game, stone);
        // No frame is stepped after the tap, so the first tilt of 10 degrees has to be set by the
        // press itself.
        Assert.Equal(10f, Find(game, stone).Transform.Rotation);
        for (var i = 0; i < 5; i++)
        {
            game.StepSeconds(0.05f); // presses overlap running shakes
            Tap(game, stone);
        }
        Assert.Equal(6, Lines(game, stone + "이(가) 흔들립니다."));
        game.StepSeconds(0.6f);
        Assert.Equal(0f, Find(game, stone).Transform.Rotation);
        // Exact equality is the point: a shake that took its starting place from a stone already
        // shaking would leave it shifted after six overlapping presses.
        Assert.Equal(start, At(game, stone));
        Assert.Equal("February", ShownMonth(game));
        Assert.False(Find(game, "Seed").ActiveSelf);
    }

    [Fact]
    public void Stone_two_shakes_twice_rolls_on_the_third_press_and_then_only_logs()
    {
        var game = Start();
        PlayJanuary(game);
        var stone = Find(game, "Stone2");
        var start = stone.Transform.Position;
        Tap(game, "Stone2");
        game.StepSeconds(0.5f);
        Tap(game, "Stone2");
        game.StepSeconds(0.5f);
        Assert.Equal(start, stone.Transform.Position);
        Assert.Equal(2, Lines(game, "Stone2이(가) 흔들립니다."));

        Tap(game, "Stone2");
        Assert.True(game.Host.Log.Contains("돌멩이 2가 굴러갑니다."));
        game.StepSeconds(0.4f);
        // A third of the way into the roll the stone must lie strictly between its start and its
        // end 1.2 to the right. The wide range proves movement without fixing the pace.
        Assert.InRange(stone.Transform.Position.X, start.X + 0.2f, start.X + 1.1f);
        Assert.NotEqual(0f, stone.Transform.Rotation);
        Assert.False(Find(game, "Seed").ActiveSelf);
        game.StepSeconds(0.7f);
        Assert.Equal(start + new Vector3(1.2f, 0f, 0f), stone.Transform.Position);
        Assert.Equal(0f, stone.Transform.Rotation);
        Assert.True(Find(game, "Seed").ActiveSelf);

        // The fourth press raises the click count but starts neither a shake nor a second roll,
        // which would carry the stone on to 2.4.
        Tap(game, "Stone2");
        Assert.True(game.Host.Log.Contains("돌멩이 2 클릭 횟수: 4"));
        Assert.Equal(2, Lines(game, "Stone2이(가) 흔들립니다."));
        Assert.Equal(start + new Vector3(1.2f, 0f, 0f), stone.Transform.Position);
    }

    [Fact]
    public void The_seed_cannot_be_pressed_before_the_stone_has_rolled_and_then_shows_march_at_once()
    {
        var game = Start();
        PlayJanuary(game);
        // Noted before the stone moves, so that the same spot can be pressed both during the roll
        // and after it.
        var seedSpot = At(game, "Seed");
        for (var i = 0; i < 3; i++) Tap(game, "Stone2");
        game.StepSeconds(0.6f); // rolling: the stone has left the seed's spot, the seed is still hidden
        game.TapWorld(seedSpot);
        Assert.False(game.Host.Log.Contains("씨앗 클릭!"));
        Assert.Equal("February", ShownMonth(game));

        game.StepSeconds(0.5f);
        // Only the pointer's press is sent, and the checks come before its release, which shows
        // that the page turns on the press and not on a completed click.
        game.PointerDown(game.WorldToScreen(new Vector3(seedSpot, 0f)));
        Assert.True(game.Host.Log.Contains("씨앗 클릭!"));
        Assert.Equal("March", ShownMonth(game));
        game.PointerUp();
    }

    // ---- March ----

    private static GameHarness InMarch()
    {
        var game = Start();
        PlayJanuary(game);
        PlayFebruary(game);
        Assert.Equal("March", ShownMonth(game));
        return game;
    }

    [Fact]
    public void Cloud_two_does_not_rain_before_both_side_clouds_have_merged()
    {
        // Cloud 2 is pressed once with no side cloud merged and once with one, and refuses both
        // times. Raindrops are the rigidbodies of this level, so an empty list means that no rain
        // fell.
        var game = InMarch();
        Tap(game, "Cloud2");
        Tap(game, "Cloud1");
        game.StepSeconds(1.2f);
        Tap(game, "Cloud2");
        Assert.Equal(2, Lines(game, "구름2는 아직 자라는 중입니다."));
        Assert.Equal(0, Manager(game).RainClickCount);
        Assert.Empty(game.Host.Physics.FindAllRigidbodies());
    }

    [Fact]
    public void Each_side_cloud_grows_cloud_two_by_a_tenth_once_even_when_pressed_again_on_its_way()
    {
        var game = InMarch();
        var cloud2 = Find(game, "Cloud2");
        var scale = cloud2.Transform.LocalScale;
        var cloud1 = Find(game, "Cloud1");
        Tap(game, "Cloud1");
        Assert.True(game.Host.Log.Contains("구름1 클릭!"));
        game.StepSeconds(0.3f);
        game.TapWorld(cloud1.Transform.Position.XY() + new Vector2(-0.2f, 0f)); // catches the drifting cloud again
        Assert.Equal(2, Lines(game, "구름1 클릭!"));
        game.StepSeconds(1.2f);
        Assert.False(cloud1.IsAlive());
        // Two presses were logged but only one growth counted: growth belongs to the cloud's
        // arrival, not to the press.
        Assert.Equal(1, Manager(game).Cloud2GrowthCount);
        // Compared to four decimals because adding 0.1 to a float is not exact.
        Assert.Equal(scale.X + 0.1f, cloud2.Transform.LocalScale.X, 4);
        Assert.Equal(scale.Y + 0.1f, cloud2.Transform.LocalScale.Y, 4);

        Tap(game, "Cloud3");
        game.StepSeconds(1.2f);
        Assert.Equal(2, Manager(game).Cloud2GrowthCount);
        Assert.Equal(scale.X + 0.2f, cloud2.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void The_fifth_rain_shows_april_two_seconds_later_a_sixth_still_rains_and_a_seventh_only_logs()
    {
        var game = InMarch();
        Tap(game, "Cloud1");
        Tap(game, "Cloud3");
        game.StepSeconds(1.2f);
        for (var i = 0; i < 5; i++) Tap(game, "Cloud2");
        Assert.True(game.Host.Log.Contains("비가 충분히 내렸습니다. 3월에서 4월로 이동합니다."));
        // Each rain makes 40 drops, and the five presses follow so quickly that none has reached
        // the end of its 1.5 s life: 5 * 40 = 200.
        Assert.Equal(5 * 40, game.Host.Physics.FindAllRigidbodies().Count);
        Tap(game, "Cloud2");
        Tap(game, "Cloud2");
        // The count stops at 6 although seven presses are logged, and the drops stop at 6 * 40 =
        // 240.
        Assert.Equal(6, Manager(game).RainClickCount);
        Assert.Equal(7, Lines(game, "구름2 클릭! 비가 내립니다."));
        Assert.Equal(6 * 40, game.Host.Physics.FindAllRigidbodies().Count);
        Assert.Equal(1, Lines(game, "비가 충분히 내렸습니다. 3월에서 4월로 이동합니다."));

        game.StepSeconds(1.8f); // about 1.9 s after the fifth rain
        Assert.Equal("March", ShownMonth(game));
        // Brings the time since the fifth rain to about 2.05 s, just past the two-second mark. The
        // sixth and seventh presses must not have put it off.
        game.StepSeconds(0.15f);
        Assert.Equal("April", ShownMonth(game));
    }

    [Fact]
    public void Rain_drops_fall_slowly_and_are_gone_after_a_second_and_a_half()
    {
        var game = InMarch();
        Tap(game, "Cloud1");
        Tap(game, "Cloud3");
        game.StepSeconds(1.2f);
        Tap(game, "Cloud2");
        var drops = game.Host.Physics.FindAllRigidbodies();
        Assert.Equal(40, drops.Count);
        var spawn = At(game, "RainSpawnPoint");
        Assert.All(drops, d =>
        {
            Assert.InRange(d.GravityScale, 0.1f, 0.14f);
            Assert.InRange(d.SceneObject.Transform.Position.X, spawn.X - 0.75f, spawn.X + 0.75f);
        });
        game.StepSeconds(1.0f);
        Assert.All(drops, d => Assert.True(d.SceneObject.Transform.Position.Y < spawn.Y - 0.3f));
        // Makes 1.6 s in total, a tenth past the life of a drop.
        game.StepSeconds(0.6f);
        Assert.Empty(game.Host.Physics.FindAllRigidbodies());
    }

    // ---- April ----

    private static GameHarness InApril()
    {
        var game = InMarch();
        PlayMarch(game);
        Assert.Equal("April", ShownMonth(game));
        return game;
    }

    /// <summary>Whether a picture lies wholly on the page, between its side edges and under its task line.</summary>
    private static bool OnThePage(Rect r) =>
        r.XMin >= -Level61Pictures.PageInnerHalfWidth && r.XMax <= Level61Pictures.PageInnerHalfWidth
        && r.YMax <= Level61Pictures.TaskLineBottom;

    [Fact]
    public void Aprils_clouds_come_and_go_wholly_on_the_page()
    {
        var game = InApril();
        var seen = 0;
        // Looks at each frame for six seconds, because a cloud could hang over the edge for a
        // moment only, while appearing or drifting.
        for (var t = 0f; t < 6f; t += game.FrameDelta)
        {
            game.Step();
            foreach (var cloud in game.Scene.FindAll<SpriteRenderer>().Where(r => r.SceneObject.Name == "AprilCloud"))
            {
                seen++;
                Assert.True(OnThePage(cloud.Bounds), $"a cloud at {cloud.Bounds} hangs off the page");
            }
        }
        // Without this the test would also pass if no cloud ever appeared.
        Assert.True(seen > 0);
    }

    [Fact]
    public void Left_alone_the_clouds_keep_covering_the_sun_and_april_never_ends()
    {
        var game = InApril();
        var manager = Manager(game);
        Assert.True(game.Host.Log.Contains("Starting cloud spawning for April."));
        // Far longer than the ten clear seconds that would end April, so the month stays only
        // because the covered sun keeps setting the count back.
        game.StepSeconds(25f);
        Assert.Equal(3, manager.CurrentMonth);
        Assert.InRange(manager.SunExposureTime, 0f, 0.05f);
        // A cloud lives 10 s: five waves of two clouds at most are listed at any time.
        Assert.InRange(manager.ActiveClouds.Count, 8, 10);
    }

    [Fact]
    public void A_cloud_left_alone_sits_on_the_sun_from_three_to_ten_seconds_and_then_goes()
    {
        var game = InApril();
        var manager = Manager(game);
        var first = manager.ActiveClouds[0];
        var sun = Find(game, "Sun").Transform.Position;
        // The checks fall at about 2.5, 3.5, 9.5 and 10.5 s, half a second either side of the
        // arrival at 3 s and the end at 10 s. That margin absorbs the 0.1 s or so by which April
        // is already running when InApril returns.
        game.StepSeconds(2.5f);
        Assert.True(Vector3.Distance(first.Transform.Position, sun) > 0.05f);
        game.StepSeconds(1f);
        Assert.Equal(sun, first.Transform.Position);
        game.StepSeconds(6f);
        Assert.True(first.IsAlive());
        game.StepSeconds(1f);
        Assert.False(first.IsAlive());
        Assert.DoesNotContain(first, manager.ActiveClouds);
    }

    [Fact]
    public void Pressing_every_cloud_in_time_brings_may_ten_seconds_after_april_began()
    {
        var game = InApril();
        var manager = Manager(game);
        var began = game.Host.Time.Time;
        PlayApril(game);
        var took = game.Host.Time.Time - began;
        // The lower bound is under ten seconds because April began about 0.1 s before the clock
        // was read; the upper one allows for the frames spent tapping.
        Assert.InRange(took, 9.9f, 10.3f);
        Assert.True(game.Host.Log.Contains("해가 10초 동안 가려지지 않았습니다. 다음 달로 이동합니다."));
        Assert.Empty(manager.ActiveClouds);
        game.Step();
        Assert.Equal("May", ShownMonth(game));
        // Longer than the two seconds between waves of clouds, so a spawner still running after
        // April would be noticed.
        game.StepSeconds(3f);
        Assert.Null(game.Scene.FindByName("AprilCloud"));
    }

    [Fact]
    public void Any_covered_frame_starts_the_sunshine_count_again()
    {
        var game = InApril();
        var manager = Manager(game);
        // Keep the sun clear for 6 s, then let one cloud arrive.
        game.RunUntil(() =>
        {
            var cloud = manager.ActiveClouds.FirstOrDefault(c => c.IsAlive());
            if (cloud != null) game.TapWorld(cloud.Transform.Position.XY());
            return manager.SunExposureTime > 6f;
        }, 10f);
        // A cloud needs three seconds to reach the sun. Had the count not started again it would
        // stand at about 9.2 by now, still below the ten that end April, so the month alone would
        // not show the difference.
        game.StepSeconds(3.2f);
        Assert.True(manager.SunExposureTime < 0.05f);
        Assert.Equal(3, manager.CurrentMonth);
    }

    // ---- May ----

    private static GameHarness InMay()
    {
        var game = InApril();
        PlayApril(game);
        game.Step();
        Assert.Equal("May", ShownMonth(game));
        return game;
    }

    [Fact]
    public void May_ends_on_the_last_bug_in_the_same_frame_and_a_pressed_bug_counts_once()
    {
        var game = InMay();
        var manager = Manager(game);
        Assert.True(game.Host.Log.Contains("Starting bug movements for May."));
        var bugs = Level61Scene.BugPositions.Length;
        Assert.Equal(bugs, manager.RemainingBugs);
        // Read once, so that the second tap lands where the bug was and finds nothing left to
        // count.
        var spot = At(game, "Bug1");
        game.TapWorld(spot);
        game.TapWorld(spot);
        Assert.Equal(1, Lines(game, "Bug Bug1 clicked and destroyed!"));
        Assert.Equal(bugs - 1, manager.RemainingBugs);

        // Stops one short of the last bug, which is then pressed without a release to show that
        // June comes on the press.
        for (var i = 2; i < bugs; i++) Tap(game, $"Bug{i}");
        Assert.Equal("May", ShownMonth(game));
        game.PointerDown(game.WorldToScreen(Find(game, $"Bug{bugs}").Transform.Position));
        Assert.True(game.Host.Log.Contains("All bugs removed. Moving to June!"));
        Assert.Equal("June", ShownMonth(game));
        game.PointerUp();
    }

    [Fact]
    public void The_bugs_jitter_but_stay_within_a_hundredth_of_home()
    {
        var game = InMay();
        // Homes are read when May has already run for a frame, so a bug may be slightly off its
        // true home here.
        var homes = Enumerable.Range(1, Level61Scene.BugPositions.Length).Select(i => Find(game, $"Bug{i}").Transform.Position).ToArray();
        game.StepSeconds(2f);
        for (var i = 0; i < homes.Length; i++)
        {
            var now = Find(game, $"Bug{i + 1}").Transform.Position;
            // Two jitter routines run per bug, the second homed a frame later: 0.01 each, 0.02 at most.
            Assert.True(Vector3.Distance(now, homes[i]) <= 0.0201f);
        }
        // At least one bug must have moved, or a board standing still would pass the distance
        // check.
        Assert.Contains(Enumerable.Range(0, homes.Length), i => Find(game, $"Bug{i + 1}").Transform.Position != homes[i]);
    }

    // ---- June ----

    private static GameHarness InJune()
    {
        var game = InMay();
        PlayMay(game);
        Assert.Equal("June", ShownMonth(game));
        return game;
    }

    [Fact]
    public void Junes_bee_wanders_on_the_page_and_never_over_the_task_line()
    {
        var game = InJune();
        var bee = Find(game, "Bee").GetComponent<SpriteRenderer>()!;
        // A minute covers many wanderings and about a dozen visits to the flower. The whole
        // picture is measured, not just its centre.
        for (var t = 0f; t < 60f; t += game.FrameDelta)
        {
            game.Step();
            Assert.True(OnThePage(bee.Bounds), $"the bee at {bee.Bounds} has left the page");
        }
    }

    [Fact]
    public void In_june_any_press_toggles_the_bee_and_stopping_it_away_from_the_flower_only_stops_it()
    {
        var game = InJune();
        var manager = Manager(game);
        var bee = Find(game, "Bee");
        var flower = Find(game, "Flower");
        Assert.True(manager.IsBeeMoving);
        game.StepSeconds(0.5f);
        // Makes sure that the bee is away from the flower, as stopping it there would lead to
        // July.
        Assert.True(Vector3.Distance(bee.Transform.Position, flower.Transform.Position) > 0.3f);

        game.TapWorld(new Vector2(1.3f, 1.2f)); // empty sky
        Assert.False(manager.IsBeeMoving);
        Assert.True(game.Host.Log.Contains("Bee movement toggled. Moving: False"));
        var stoppedAt = bee.Transform.Position;
        // Longer than the five seconds between visits, so a stopped bee must not set off for the
        // flower either.
        game.StepSeconds(6f);
        Assert.Equal(stoppedAt, bee.Transform.Position);
        Assert.Equal("June", ShownMonth(game));

        game.TapWorld(At(game, "Flower")); // on the flower itself, also just a toggle
        Assert.True(manager.IsBeeMoving);
        Assert.True(game.Host.Log.Contains("Bee movement toggled. Moving: True"));
        game.StepSeconds(0.3f);
        Assert.NotEqual(stoppedAt, bee.Transform.Position);
    }

    [Fact]
    public void The_bee_visits_the_flower_every_five_seconds_of_flight()
    {
        var game = InJune();
        var bee = Find(game, "Bee");
        var flower = Find(game, "Flower");
        game.RunUntil(() => game.Host.Log.Contains("Bee is focusing on the flower!"), 6f);
        game.RunUntil(() => game.Host.Log.Contains("Bee has reached the flower."), 1.2f);
        Assert.True(Vector3.Distance(bee.Transform.Position, flower.Transform.Position) < 0.01f);
        // Reaching the flower is not enough: without a press the month stays June.
        Assert.Equal("June", ShownMonth(game));
    }

    [Fact]
    public void Stopping_the_bee_on_its_flight_to_the_flower_shows_july_a_second_after_it_lands()
    {
        var game = InJune();
        var manager = Manager(game);
        game.RunUntil(() => game.Host.Log.Contains("Bee is focusing on the flower!"), 6f);
        // Far enough into the flight for the bee to be on its way, yet before it lands, as the
        // landing is awaited below.
        game.StepSeconds(0.3f);
        game.TapWorld(new Vector2(-1.2f, -2.4f)); // stopped mid-flight: the flight goes on
        Assert.False(manager.IsBeeMoving);
        game.RunUntil(() => game.Host.Log.Contains("Bee reached the flower! Moving to July..."), 1.5f);
        Assert.Equal("June", ShownMonth(game));
        // June must still show at 0.9 s after the landing, and July must come within the next 0.3
        // s, which pins the delay to about one second.
        game.StepSeconds(0.9f);
        Assert.Equal("June", ShownMonth(game));
        game.RunUntil(() => manager.CurrentMonth == 6, 0.3f);
        Assert.Equal("July", ShownMonth(game));
        Assert.True(manager.IsLevelCompleted);
        Assert.True(game.Host.Log.Contains("레벨 완료!"));
        Assert.Equal(1, Lines(game, "Bee reached the flower! Moving to July..."));

        // July has no task; presses change nothing and the level is handed over once.
        game.TapWorld(new Vector2(0f, 0f));
        game.StepSeconds(1f);
        Assert.Equal(6, manager.CurrentMonth);
        Assert.Equal(1, Lines(game, "레벨 완료!"));
        game.RunUntilScene("Level62", 6f);
        Assert.Equal(61, game.Store.Stored["MaxClearedLevel"]);
    }

    [Fact]
    public void The_bee_holds_still_while_the_hint_is_open()
    {
        var game = InJune();
        var bee = Find(game, "Bee");
        game.StepSeconds(0.5f);
        game.Click("HintButton");
        // Taken after the hint has opened, since the bee may fly on until then.
        var held = bee.Transform.Position;
        game.StepSeconds(3f);
        Assert.Equal(held, bee.Transform.Position);
        game.Click("CloseHintButton");
        game.StepSeconds(0.3f);
        Assert.NotEqual(held, bee.Transform.Position);
        Assert.True(Manager(game).IsBeeMoving); // the hint's taps never reach the bee
    }

    [Fact]
    public void The_snow_sinks_with_each_press_and_the_sun_bar_shows_the_sunshine()
    {
        var game = Start();
        var snow = Find(game, "SnowPicture");
        // Holds the height before any press and after each of two, so three values must fall in
        // turn.
        var heights = new List<float> { snow.Transform.LocalScale.Y };
        for (var i = 0; i < 2; i++)
        {
            Tap(game, "Snow");
            heights.Add(snow.Transform.LocalScale.Y);
        }
        Assert.True(heights[0] > heights[1] && heights[1] > heights[2]);

        Tap(game, "Snow"); // the third press ends January
        PlayFebruary(game);
        PlayMarch(game);
        var fill = game.Get<SpriteRenderer>("SunMeterFill");
        game.StepSeconds(1f);
        var early = fill.DrawSize!.Value.X;
        Assert.True(early > 0f);
        // Four seconds into April, past the three that a cloud needs, so the sunshine count is
        // back near zero and the bar's width with it.
        game.StepSeconds(3f); // the first clouds have reached the sun
        Assert.True(fill.DrawSize!.Value.X < 0.01f);
    }

    [Fact]
    public void A_bug_pressed_in_mays_very_first_frame_still_counts()
    {
        var game = InApril();
        var manager = Manager(game);
        // Clear the sky, then keep the pointer still for the last moments of April.
        game.RunUntil(() =>
        {
            var cloud = manager.ActiveClouds.FirstOrDefault(c => c.IsAlive());
            // Tapping stops at 9.5 s so that no press is under way when May begins. A cloud
            // appearing after that needs three seconds to reach the sun and cannot spoil the last
            // half second.
            if (cloud != null && manager.SunExposureTime < 9.5f) game.TapWorld(cloud.Transform.Position.XY());
            return manager.CurrentMonth != 3;
        }, 20f, "May");
        // Confirms that the press below really comes before May's start routine has run.
        Assert.False(game.Host.Log.Contains("Starting bug movements for May."));
        game.PointerDown(game.WorldToScreen(Find(game, "Bug1").Transform.Position));
        game.PointerUp();
        Assert.True(game.Host.Log.Contains("Bug Bug1 clicked and destroyed!"));
        Assert.True(game.Host.Log.Contains("Starting bug movements for May."));
        // One fewer than the full number shows that the start did not overwrite the early press
        // with a fresh count. Otherwise the remaining taps would leave one bug owing and June
        // would never come.
        Assert.Equal(Level61Scene.BugPositions.Length - 1, manager.RemainingBugs);

        for (var i = 2; i <= Level61Scene.BugPositions.Length; i++) Tap(game, $"Bug{i}");
        Assert.Equal("June", ShownMonth(game));
    }
}
