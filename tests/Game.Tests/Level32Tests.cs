/*
 * Plays Level32 through a GameHarness, which steps the game and sends taps, and checks the coins,
 * the marker, the log lines and the stored progress. The helpers build on each other: Stack calls
 * DropAt once per spot, and DropAt waits for the marker before it taps. Tests that expect a
 * restart fetch the manager beforehand and hand it to Restarted. Each test builds its own harness
 * and steps it before the first tap, so no game state passes from one test to another.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level32Tests
{
    private const string GameOver = "Game Over! Restarting...";

    private static float MarkerX(GameHarness game) => game.Object("Marker").Transform.Position.X;

    /// <summary>The coins in the order they were dropped.</summary>
    private static List<SceneObject> Coins(GameHarness game) =>
        game.Scene.Objects.Where(o => o.Name == "Coin" && !o.IsDestroyed).ToList();

    private static List<string> Info(GameHarness game) => game.Host.Log.Lines(LogLevel.Information).ToList();

    /// <summary>Somewhere in the middle of the screen, away from every control.</summary>
    private static readonly Vector2 Tap = new(540f, 1000f);

    /// <summary>Waits for the marker to come within <paramref name="tolerance"/> of x, then taps.</summary>
    private static void DropAt(GameHarness game, float x, float tolerance = 0.08f)
    {
        // The band must be wider than one frame of marker travel, or the marker could jump over
        // it. With six coins down the speed is 5, about 0.083 a frame at 60 frames a second,
        // against a band 0.16 wide.
        game.RunUntil(() => MathF.Abs(MarkerX(game) - x) < tolerance, 10f, "marker over the spot");
        game.ClickAt(Tap);
    }

    /// <summary>Drops coins over the given spots, letting each one land and settle.</summary>
    private static void Stack(GameHarness game, params float[] spots)
    {
        foreach (var x in spots)
        {
            DropAt(game, x);
            game.StepSeconds(1.5f);
        }
    }

    /// <summary>
    /// A restart loads the same scene again, so the name alone can't show it; a different manager
    /// instance does. The caller must fetch the manager before anything that could restart the
    /// level. The name is tested first, so no manager is looked up in another scene.
    /// </summary>
    private static bool Restarted(GameHarness game, Level32Manager before) =>
        game.SceneName == "Level32" && !ReferenceEquals(before, game.Get<Level32Manager>());

    [Fact]
    public void Walkthrough_a_failed_tower_then_seven_coins_over_the_centre_open_level_33()
    {
        var game = new GameHarness("Level32");
        game.Step();
        var first = game.Get<Level32Manager>();

        // a first try: the second coin misses the first and lands on the table
        Stack(game, 0f, 1.9f);
        Assert.Contains("Coins in Trigger: 2", Info(game));
        game.RunUntil(() => Restarted(game, first), 3f, "restart");
        Assert.Empty(Coins(game));
        game.Step();

        Stack(game, 0f, 0f, 0f, 0f, 0f, 0f, 0f);
        Assert.Equal(7, Coins(game).Count);
        game.RunUntil(() => Info(game).Contains("Level Complete! Success!"), 3f);
        game.RunUntilScene("Level33", 8f);
        Assert.Equal(32, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Speed is 2 + 0.5 × coins, so seven coins give 5.5. It is measured as distance over six
    /// frames, not read from the manager.
    /// </summary>
    [Theory]
    [InlineData(0, 2f)]
    [InlineData(1, 2.5f)]
    [InlineData(3, 3.5f)]
    [InlineData(7, 5.5f)]
    public void The_marker_speeds_up_by_half_a_unit_per_coin(int coins, float speed)
    {
        var game = new GameHarness("Level32");
        game.Step();
        Stack(game, Enumerable.Repeat(0f, coins).ToArray());
        // Measuring starts within 1 unit of the centre. Six frames at 5.5 cover about 0.55, so the
        // marker can't reach the turn at 2.2 during the measurement, which would shorten the
        // distance.
        game.RunUntil(() => MathF.Abs(MarkerX(game)) < 1f);
        var x0 = MarkerX(game);
        game.Step(6);
        Assert.Equal(speed * 6 * game.FrameDelta, MathF.Abs(MarkerX(game) - x0), 0.001f);
    }

    [Fact]
    public void The_marker_turns_at_the_ends_of_the_rail()
    {
        var game = new GameHarness("Level32");
        var xs = new List<float>();
        // 400 frames at 2 units a second are about 13.3 units of travel, more than one full round
        // of the rail (8.8), so both ends are reached wherever the marker starts.
        for (var i = 0; i < 400; i++)
        {
            game.Step();
            xs.Add(MarkerX(game));
        }
        // the rail is 4.4 wide: the marker turns in the step after it has passed 2.2 (at most two steps beyond)
        Assert.InRange(xs.Max(), 2.2f, 2.2f + 2f * 2f / 60f + 1e-4f);
        Assert.InRange(xs.Min(), -2.2f - 2f * 2f / 60f - 1e-4f, -2.2f);
    }

    [Fact]
    public void Coins_get_lighter_and_earlier_coins_can_only_fall_and_turn()
    {
        var game = new GameHarness("Level32");
        game.Step();
        Stack(game, 0f, 0f, 0f, 0f, 0f, 0f);
        DropAt(game, 0f);
        var coins = Coins(game);
        // Mass falls by 3 per coin: 3 × (7 − index), from 21 for the first to 3 for the seventh.
        Assert.Equal([21f, 18f, 15f, 12f, 9f, 6f, 3f], coins.Select(c => c.GetComponent<Rigidbody2D>()!.Mass));
        var newest = coins[^1].GetComponent<Rigidbody2D>()!;
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation | RigidbodyConstraints2D.FreezePositionX, newest.Constraints);
        Assert.All(coins.Take(6), c => Assert.True((c.GetComponent<Rigidbody2D>()!.Constraints & RigidbodyConstraints2D.FreezePositionX) != 0));

        game.StepSeconds(1.05f);
        Assert.Equal(RigidbodyConstraints2D.None, newest.Constraints);
        Assert.Contains("?? 동전 회전 가능해짐", Info(game));
        // the bottom coin stays where it landed on the table; the others rest on coins
        Assert.True(coins[0].GetComponent<Rigidbody2D>()!.IsKinematic);
        Assert.All(coins.Skip(1), c => Assert.False(c.GetComponent<Rigidbody2D>()!.IsKinematic));
    }

    [Fact]
    public void The_coins_left_count_down_and_no_next_coin_hangs_under_the_marker_after_the_seventh()
    {
        var game = new GameHarness("Level32");
        game.Step();
        var left = game.Get<TextLabel>("CoinsLeftText");
        Assert.Equal("7 left", left.Text);
        for (var coin = 1; coin <= 7; coin++)
        {
            Assert.NotNull(game.Scene.FindByName("NextCoin"));
            Stack(game, 0f);
            Assert.Equal($"{7 - coin} left", left.Text);
        }
        Assert.Null(game.Scene.FindByName("NextCoin"));
    }

    [Fact]
    public void Tapping_after_the_seventh_coin_drops_nothing()
    {
        var game = new GameHarness("Level32");
        game.Step();
        Stack(game, 0f, 0f, 0f, 0f, 0f, 0f, 0f);
        game.ClickAt(Tap);
        // The two taps, ten frames apart, come about 1.7 s after the seventh drop, before the
        // success test at 3 s, so the level is still running with its seven coins in place.
        game.Step(10);
        game.ClickAt(Tap);
        Assert.Equal(7, Coins(game).Count);
    }

    [Theory]
    [InlineData(0.4f, false)]   // the coin's centre is over the coin below: it stands
    [InlineData(-0.45f, false)]
    [InlineData(0.85f, true)]   // its centre hangs past the edge: once it may turn, it tips
    [InlineData(-0.85f, true)]
    public void A_coin_that_hangs_too_far_over_the_edge_tips_and_restarts_the_level(float offset, bool restarts)
    {
        var game = new GameHarness("Level32");
        game.Step();
        var first = game.Get<Level32Manager>();
        Stack(game, 0f);
        // The tighter tolerance keeps the landing spot close to the offset under test, since the
        // outcome depends on which side of the edge the centre ends up. With one coin down a frame
        // moves the marker about 0.042, still less than the band of 0.08.
        DropAt(game, offset, 0.04f);
        game.StepSeconds(4f);
        Assert.Equal(restarts, Restarted(game, first));
        Assert.Equal(restarts, Info(game).Contains(GameOver));
    }

    [Fact]
    public void An_off_centre_pile_is_tolerated_up_to_three_coins_and_collapses_with_the_fourth()
    {
        var game = new GameHarness("Level32");
        game.Step();
        var first = game.Get<Level32Manager>();
        Stack(game, 1.9f, 1.9f, 1.9f);
        game.StepSeconds(2f);
        Assert.DoesNotContain(GameOver, Info(game));
        Assert.Equal(3, Coins(game).Count);

        DropAt(game, 1.9f);
        // The collapse is logged one frame after the fourth drop, before that coin has had time to
        // settle, so it is the number of off-centre coins and not a physical topple that sets it
        // off.
        game.Step();
        Assert.Contains("? 동전 일부가 천천히 좌우로 무너짐!", Info(game));
        game.RunUntil(() => Restarted(game, first), 4f, "restart");
        Assert.Contains(GameOver, Info(game));
    }

    /// <summary>
    /// The limit is exclusive on both sides: 20 stands and 20.1 tips. Angles above 180 are taken as
    /// turns the other way.
    /// </summary>
    [Theory]
    [InlineData(20f, false)]
    [InlineData(20.1f, true)]
    [InlineData(-20f, false)]
    [InlineData(-20.1f, true)]
    [InlineData(340f, false)] // -20
    [InlineData(200f, true)]  // -160, put back to -45
    public void A_coin_tilted_past_twenty_degrees_has_tipped(float rotation, bool tipped)
    {
        var game = new GameHarness("Level32");
        game.Step();
        var first = game.Get<Level32Manager>();
        Stack(game, 0f);
        var coin = Coins(game)[0]; // kinematic on the table: it keeps any rotation it is given
        coin.Transform.Rotation = rotation;
        game.Step();
        Assert.Equal(tipped, Info(game).Any(l => l.StartsWith("? 동전이 기울어짐! Z 회전: ", StringComparison.Ordinal)));
        // No tap is needed for this line: the frame that finds the tipped coin also logs that new
        // coins are blocked.
        Assert.Equal(tipped, Info(game).Contains("? 이미 기울어진 동전이 있음 → 새로운 동전 생성 차단"));
        game.StepSeconds(2.1f);
        Assert.Equal(tipped, Restarted(game, first));
    }

    [Theory]
    [InlineData(50f, 45f)]
    [InlineData(-50f, -45f)]
    [InlineData(300f, -45f)]
    public void A_coin_turned_past_forty_five_degrees_is_put_back_in_the_same_frame_and_still_counts_as_tipped(float rotation, float clamped)
    {
        var game = new GameHarness("Level32");
        game.Step();
        Stack(game, 0f);
        var coin = Coins(game)[0];
        coin.Transform.Rotation = rotation;
        game.Step();
        Assert.Equal(clamped, coin.Transform.Rotation, 0.001f);
        // The log gives the angle as a signed turn, so 300 is expected as −60. The tip message
        // then shows −45, which proves the limit is applied before the tilt is tested; −45 is
        // still past 20, so the coin counts as tipped.
        var original = rotation > 180f ? rotation - 360f : rotation;
        Assert.Contains($"?? 동전 회전 제한 적용! 기존 Z 회전: {original}도 → 45도 이내로 조정", Info(game));
        Assert.Contains($"? 동전이 기울어짐! Z 회전: {clamped}도 → 무너짐 처리", Info(game));
    }

    [Fact]
    public void A_tipped_coin_blocks_the_next_coin()
    {
        var game = new GameHarness("Level32");
        game.Step();
        Stack(game, 0f);
        Coins(game)[0].Transform.Rotation = 30f;
        game.ClickAt(Tap);
        Assert.Single(Coins(game));
    }

    [Fact]
    public void A_solved_tower_is_not_thrown_away_by_a_restart_during_the_success_wait()
    {
        var game = new GameHarness("Level32");
        game.Step();
        Stack(game, 0f, 0f, 0f, 0f, 0f, 0f, 0f);
        game.RunUntil(() => Info(game).Contains("Level Complete! Success!"), 3f);
        game.Get<Level32Manager>().TriggerRestart(); // say, a late coin reaching the table
        Assert.DoesNotContain(GameOver, Info(game));
        game.RunUntilScene("Level33", 8f);
        Assert.Equal(32, game.Store.Stored["MaxClearedLevel"]);
    }

    [Fact]
    public void A_restart_already_under_way_when_the_success_test_comes_wins()
    {
        var game = new GameHarness("Level32");
        game.Step();
        var first = game.Get<Level32Manager>();
        Stack(game, 0f, 0f, 0f, 0f, 0f, 0f);
        // DropAt and not Stack, so that time is counted from the seventh drop itself: 2.9 s later
        // the success test is still 0.1 s away.
        DropAt(game, 0f);
        // a restart asked for just before the 3 s test, say by a coin that slid onto the table
        game.StepSeconds(2.9f);
        first.TriggerRestart();
        game.RunUntil(() => Restarted(game, first), 2f, "restart");
        Assert.Contains("Level Complete! Success!", Info(game)); // the test still says what it found
        Assert.False(game.Store.Stored.ContainsKey("MaxClearedLevel"));
        game.StepSeconds(5f);
        Assert.Equal("Level32", game.SceneName);
    }

    [Fact]
    public void The_plain_spawner_drops_a_coin_on_every_tap_each_a_little_nearer()
    {
        var game = new GameHarness("Level32");
        // Switched off before the first frame, so that only the spawner moves the marker and
        // answers taps; the manager still supplies the scene references below.
        game.Get<Level32Manager>().Enabled = false; // the plain spawner on its own
        var manager = game.Get<Level32Manager>();
        var spawner = game.Scene.CreateObject("Spawner").AddComponent<CoinSpawner>(s =>
        {
            s.barTransform = manager.barTransform;
            s.circleTransform = manager.circleTransform;
            s.coinPrefab = manager.coinPrefab;
        });
        game.Step();
        var x0 = MarkerX(game);
        game.Step(3);
        Assert.Equal(5f * 3 * game.FrameDelta, MarkerX(game) - x0, 0.001f); // 5 units a second
        for (var i = 0; i < 3; i++) game.ClickAt(Tap);
        var coins = Coins(game);
        // Each coin lies 0.01 nearer than the one before; rounding to four places removes float
        // noise before the exact comparison.
        Assert.Equal([0f, -0.01f, -0.02f], coins.Select(c => MathF.Round(c.Transform.Position.Z, 4)));
        Assert.All(coins, c => Assert.Equal(Level32Scene.BarY - 0.5f, c.Transform.Position.Y, 0.2f));
        Assert.NotNull(spawner);
    }
}
