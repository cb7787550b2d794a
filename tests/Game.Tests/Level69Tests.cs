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

    /// <summary>The route the hint gives, turn by turn after the start: left turns only, once round
    /// the lower grass (through the crossing, down the left lane, along the bottom), then up the whole
    /// right lane and round the upper grass.</summary>
    private static readonly TurningCarExtensions.Turn[] HintedRoute =
        [new(0f, 1), new(-1.8f, 1), new(-2.9f, 1), new(1.8f, 1), new(2.9f, 1), new(-1.8f, 1)];

    [Theory]
    [InlineData(0.12f)]
    [InlineData(0.15f)]
    [InlineData(0.2f)]
    [InlineData(0.3f)]
    public void The_hinted_route_wins_at_a_person_s_tapping_pace(float spacing)
    {
        var game = Started();
        var (won, coins) = game.PlayRoute(HintedRoute, spacing);
        Assert.True(won, $"restarted after {coins} coins");
        game.RunUntilScene("Level70", 8f);
    }

    [Fact]
    public void The_hinted_route_wins_with_a_person_s_timing_on_most_seeds()
    {
        var wins = TurningCarExtensions.WinsWithAPersonsTiming("Level69", HintedRoute);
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
