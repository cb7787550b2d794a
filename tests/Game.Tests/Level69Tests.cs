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
    public void Walkthrough_a_figure_of_eight_with_right_turns_collects_7_coins_and_opens_level_70()
    {
        var game = Started();
        game.TapRoad();                                     // up the right lane
        game.DriveUntil(p => p.Y >= 0f).TapRoad();          // left through the crossing, over its bomb
        game.DriveUntil(p => p.X <= -1.8f).TapRoad(3);      // right: up the left lane
        game.DriveUntil(p => p.Y >= 2.9f).TapRoad(3);       // right: along the top
        game.DriveUntil(p => p.X >= 1.8f).TapRoad(3);       // right: down the whole right lane
        game.DriveUntil(p => p.Y <= -2.9f);
        Assert.Equal("6", game.Coins());
        game.TapRoad(3);      // right: along the bottom to the last coin
        game.RunUntil(() => game.Coins() == "7", 3f);
        Assert.Equal(Vector2.Zero, game.CarVelocity());
        // two bombs were driven over once each (the crossing and the top lane); two never
        Assert.Equal(2, game.Scene.FindAllByTag("Bomb").Count(b => b.GetComponent<SpriteRenderer>()!.Sprite == Level63Pictures.Bomb(false)));

        game.RunUntilScene("Level70", 8f);
        Assert.Equal(69, game.Store.Stored["MaxClearedLevel"]);
        Assert.Equal(1, game.Store.Stored["Level69Completed"]);
        Assert.Empty(game.Errors);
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
