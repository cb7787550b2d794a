using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level69Tests
{
    private static GameHarness Started()
    {
        var game = new GameHarness("Level69");
        game.Step();
        return game;
    }

    [Fact]
    public void Walkthrough_two_laps_of_left_turns_collect_7_coins_and_opens_level_70()
    {
        var game = Started();
        game.TapRoad();                                     // up the right lane
        game.DriveUntil(p => p.Y >= 0f).TapRoad();          // left through the crossing, over its bomb
        game.DriveUntil(p => p.X <= -1.8f).TapRoad();       // down the left lane, over its bomb
        game.DriveUntil(p => p.Y <= -2.9f).TapRoad();       // along the bottom, over its bomb
        game.DriveUntil(p => p.X >= 1.8f).TapRoad();        // up the whole right lane, past the crossing
        Assert.Equal("4", game.Coins());
        game.DriveUntil(p => p.Y >= 2.9f).TapRoad();        // along the top, over its bomb
        game.DriveUntil(p => p.X <= -1.8f).TapRoad();       // down the left lane to the last coin
        game.RunUntil(() => game.Coins() == "7", 3f);
        Assert.Equal(Vector2.Zero, game.CarVelocity());
        // every bomb was driven over once, none twice
        Assert.All(game.Scene.FindAllByTag("Bomb"), b => Assert.Same(Level63Pictures.Bomb(true), b.GetComponent<SpriteRenderer>()!.Sprite));

        game.RunUntilScene("Level70", 8f);
        Assert.Equal(69, game.Store.Stored["MaxClearedLevel"]);
        Assert.Equal(1, game.Store.Stored["Level69Completed"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>One turn of a route: where along its heading the car turns, and how many taps it takes.</summary>
    private readonly record struct Turn(float At, int Taps);

    /// <summary>The route the hint gives, turn by turn after the start: left turns only, once round
    /// the lower grass (through the crossing, down the left lane, along the bottom), then up the whole
    /// right lane and round the upper grass.</summary>
    private static readonly Turn[] HintedRoute =
        [new(0f, 1), new(-1.8f, 1), new(-2.9f, 1), new(1.8f, 1), new(2.9f, 1), new(-1.8f, 1)];

    /// <summary>Plays a route as a person does: each turn's first tap comes when the car reaches the
    /// turn (shifted by <paramref name="late"/> seconds, early when negative), its further taps
    /// <paramref name="spacing"/> seconds apart. True when the seventh coin is collected.</summary>
    /// <summary>Plays a route as a person does: each turn's first tap comes when the car reaches the
    /// turn (shifted by <paramref name="late"/> seconds, early when negative), its further taps
    /// <paramref name="spacing"/> seconds apart. Gives the coins collected before the end, and
    /// whether the level was won.</summary>
    private static (bool Won, string Coins) Play(GameHarness game, Turn[] route, float spacing, Func<float>? late = null)
    {
        var car = game.Car();
        var speed = Level69Scene.Layout.CarSpeed;
        var coins = "0";
        bool Drive(Func<bool> done)
        {
            var end = game.Host.Time.UnscaledTime + 10f;
            while (!car.IsDestroyed && !done() && game.Host.Time.UnscaledTime < end)
            {
                coins = game.Coins();
                game.Step();
            }
            return !car.IsDestroyed;
        }
        game.TapRoad();
        foreach (var turn in route)
        {
            var lead = late?.Invoke() ?? 0f;
            var reached = Drive(() =>
            {
                var v = game.CarVelocity();
                var p = game.CarPosition();
                var left = MathF.Abs(v.X) > MathF.Abs(v.Y) ? (turn.At - p.X) * MathF.Sign(v.X) : (turn.At - p.Y) * MathF.Sign(v.Y);
                return left / speed <= -lead;
            });
            if (!reached) return (false, coins);
            game.TapRoad(turn.Taps, spacing);
        }
        var won = Drive(() => game.Coins() == "7") && game.Coins() == "7";
        return (won, won ? "7" : coins);
    }

    [Theory]
    [InlineData(0.12f)]
    [InlineData(0.15f)]
    [InlineData(0.2f)]
    [InlineData(0.3f)]
    public void The_hinted_route_wins_at_a_person_s_tapping_pace(float spacing)
    {
        var game = Started();
        var (won, coins) = Play(game, HintedRoute, spacing);
        Assert.True(won, $"restarted after {coins} coins");
        game.RunUntilScene("Level70", 8f);
    }

    [Fact]
    public void The_hinted_route_wins_with_a_person_s_timing_on_most_seeds()
    {
        var wins = 0;
        for (var seed = 1; seed <= 10; seed++)
        {
            var random = new Random(seed);
            float Gauss(float sigma) => sigma * MathF.Sqrt(-2f * MathF.Log(1f - random.NextSingle())) * MathF.Cos(2f * MathF.PI * random.NextSingle());
            var game = new GameHarness("Level69", seed: seed);
            game.Step();
            // taps a little early or late at each turn; quick taps about 0.15 s apart, never under 0.12 s
            if (Play(game, HintedRoute, MathF.Max(0.12f, 0.15f + Gauss(0.06f)), () => Gauss(0.06f)).Won) wins++;
        }
        Assert.True(wins >= 8, $"won on {wins} of 10 seeds");
    }

    [Fact]
    public void The_grass_blocks_beside_the_crossing_count_as_walls()
    {
        var game = Started();
        var car = game.Car();
        game.TapRoad();
        game.DriveUntil(p => p.Y >= 0f).TapRoad();          // into the crossing
        game.DriveUntil(p => p.X <= 0.3f).TapRoad();        // and straight down into the lower block
        game.RunUntil(() => car.IsDestroyed, 2f, "driving into the grass did not restart");
        Assert.InRange(car.Transform.Position.Y, -0.8f, 0f);
        game.Step();
        Assert.Equal("Level69", game.SceneName);
        Assert.Equal("0", game.Coins());
    }

    [Fact]
    public void The_same_rules_hold_as_on_the_ring_road_four_taps_drive_up_again()
    {
        var game = Started();
        game.TapRoad();
        game.StepSeconds(0.2f);
        game.TapRoad(4);
        Assert.InRange(Vector2.Distance(new Vector2(0f, Level69Scene.Layout.CarSpeed), game.CarVelocity()), 0f, 1e-3f);
        Assert.Equal(0f, game.Car().Transform.EulerZ, 2);
    }
}
