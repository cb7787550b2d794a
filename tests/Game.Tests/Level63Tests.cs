/*
 * Drives the car of level 63 through a GameHarness, where the single control is a tap on the road:
 * the first tap starts the car, later ones turn it a quarter to the left. Started gives a scene
 * that has been stepped once with the car still at rest, and AssertDirection compares a velocity
 * with a unit direction times the layout's speed. Most tests steer by position, with DriveUntil
 * waiting for a coordinate before the next tap. Collecting seven coins wins, while a wall or a
 * second touch of the same bomb reloads the level and destroys the old car.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level63Tests
{
    /// <summary>
    /// Read from the layout, so a changed car speed needs no change in the direction checks.
    /// </summary>
    private static float Speed => Level63Scene.Layout.CarSpeed;

    private static GameHarness Started()
    {
        var game = new GameHarness("Level63");
        game.Step();
        return game;
    }

    /// <summary>
    /// Expects a unit vector. The allowed distance of 0.001 absorbs the rounding that quarter turns
    /// leave in the components.
    /// </summary>
    private static void AssertDirection(Vector2 expected, Vector2 velocity)
    {
        Assert.InRange(Vector2.Distance(expected * Speed, velocity), 0f, 1e-3f);
    }

    [Fact]
    public void Walkthrough_one_lap_to_the_left_collects_7_coins_and_opens_level_64()
    {
        var game = Started();
        Assert.Equal("0", game.Coins());
        game.TapRoad();                                  // off up the right lane
        game.DriveUntil(p => p.Y >= 2.9f).TapRoad();     // left along the top
        game.DriveUntil(p => p.X <= -1.8f).TapRoad();    // down the left lane
        game.DriveUntil(p => p.Y <= -2.9f).TapRoad();    // right along the bottom
        game.RunUntil(() => game.Coins() == "7", 4f);
        // the seventh coin stops the car at once
        Assert.Equal(Vector2.Zero, game.CarVelocity());
        var stoppedAt = game.CarPosition();
        var rotation = game.Car().Transform.Rotation;
        // Two taps would reverse a moving car, so unchanged velocity, position and rotation show
        // that taps are ignored after the win.
        game.TapRoad(2);
        Assert.Equal(Vector2.Zero, game.CarVelocity());
        Assert.Equal(stoppedAt, game.CarPosition());
        Assert.Equal(rotation, game.Car().Transform.Rotation);

        game.RunUntilScene("Level64", 8f);
        Assert.Equal(63, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void One_lap_to_the_left_wins_with_a_person_s_timing_on_most_seeds()
    {
        // The same three turning points as in the walkthrough: top at 2.9, left lane at -1.8,
        // bottom at -2.9.
        TurningCarExtensions.Turn[] lap = [new(2.9f, 1), new(-1.8f, 1), new(-2.9f, 1)];
        var wins = TurningCarExtensions.WinsWithAPersonsTiming("Level63", lap);
        Assert.True(wins >= 8, $"won on {wins} of 10 seeds");
    }

    [Fact]
    public void The_car_waits_for_the_first_tap_then_drives_straight_up()
    {
        var game = Started();
        var start = game.CarPosition();
        game.StepSeconds(1f);
        Assert.Equal(start, game.CarPosition());
        game.TapRoad();
        AssertDirection(Vector2.UnitY, game.CarVelocity());
        game.StepSeconds(0.5f);
        Assert.Equal(start.X, game.CarPosition().X, 3);
        Assert.True(game.CarPosition().Y > start.Y + 1f);
    }

    /// <summary>
    /// Rotation is 90 degrees per tap, wrapped at 360: three taps give 270, and a fourth gives 0
    /// rather than 360.
    /// </summary>
    [Theory]
    // taps after the start, direction the car then drives, its rotation
    [InlineData(1, -1f, 0f, 90f)]
    [InlineData(2, 0f, -1f, 180f)]
    [InlineData(3, 1f, 0f, 270f)]
    [InlineData(4, 0f, 1f, 0f)] // four left turns: driving up again
    public void Every_later_tap_turns_car_and_velocity_a_quarter_to_the_left(int taps, float dx, float dy, float eulerZ)
    {
        var game = Started();
        game.TapRoad();
        game.StepSeconds(0.3f);
        game.TapRoad(taps);
        AssertDirection(new Vector2(dx, dy), game.CarVelocity());
        Assert.Equal(eulerZ, game.Car().Transform.EulerZ, 2);
    }

    [Fact]
    public void A_wall_restarts_the_level_with_every_coin_back()
    {
        var game = Started();
        // Keep this reference from before the crash: the reload puts a new car in the scene, so
        // looking it up again later would not show that the old one was destroyed.
        var car = game.Car();
        game.TapRoad();
        game.RunUntil(() => game.Coins() == "2", 4f); // two coins on the way up the right lane
        game.RunUntil(() => car.IsDestroyed, 3f, "the car never reached the top wall");
        game.Step();
        Assert.Equal("Level63", game.SceneName);
        Assert.Equal("0", game.Coins());
        Assert.Equal(7, game.Scene.FindAllByTag("Coin").Count);
        Assert.Equal(Level63Scene.Layout.CarStart, game.CarPosition());
    }

    [Fact]
    public void A_bomb_driven_over_once_changes_its_picture_after_0_7_s_and_the_car_goes_on()
    {
        var game = Started();
        var bomb = game.Get<SpriteRenderer>("Bomb1"); // in the right lane, between two coins
        var first = bomb.Sprite;
        game.TapRoad();
        // the car's nose reaches the bomb's edge
        var touch = Level63Scene.Layout.Bombs[0].Y - TurningCarYard.BombRadius - TurningCarYard.CarSize.Y / 2f;
        // touch is the height of the car's centre at first contact: the bomb's centre less its
        // radius and half the car's length. The extra 0.05 makes sure that contact has happened.
        game.DriveUntil(p => p.Y >= touch + 0.05f);
        // At least 0.55 s after contact the old picture must remain; 0.55 + 0.25 = 0.8 s is past
        // the 0.7 s change.
        game.StepSeconds(0.55f);
        Assert.Same(first, bomb.Sprite);
        game.StepSeconds(0.25f);
        Assert.Same(game.Get<Level63Manager>().bombStage2, bomb.Sprite);
        Assert.NotSame(first, bomb.Sprite);
        Assert.Equal("Level63", game.SceneName);
        Assert.False(game.Car().IsDestroyed);
        AssertDirection(Vector2.UnitY, game.CarVelocity());
    }

    [Fact]
    public void Turning_back_over_a_bomb_already_passed_restarts_the_level()
    {
        var game = Started();
        var car = game.Car();
        game.TapRoad();
        game.DriveUntil(p => p.Y >= 1.2f);            // clear of the bomb, both coins of the lane taken
        Assert.Equal("2", game.Coins());
        // Two quarter turns make 180 degrees, so the car meets the bomb again from above.
        game.TapRoad(2);                               // about turn: back down the lane
        AssertDirection(-Vector2.UnitY, game.CarVelocity());
        game.RunUntil(() => car.IsDestroyed, 2f, "the second touch of the bomb did not restart");
        // The destroyed car still holds its last position, which tells the two possible causes of
        // a restart apart.
        Assert.InRange(car.Transform.Position.Y, 0f, 1f); // it was the bomb, not the bottom wall
        game.Step();
        Assert.Equal("0", game.Coins());
    }

    [Fact]
    public void Two_bombs_may_each_be_touched_once_but_the_first_again_restarts()
    {
        var game = Started();
        var manager = game.Get<Level63Manager>();
        var car = game.Car();
        // Collisions are reported by hand with the car at rest. One touch of Bomb1 and one of
        // Bomb2 pass, so touches are remembered per bomb, not as a total.
        manager.HandleBombCollision(game.Object("Bomb1"));
        manager.HandleBombCollision(game.Object("Bomb2"));
        game.Step();
        Assert.False(car.IsDestroyed);
        manager.HandleBombCollision(game.Object("Bomb1"));
        game.Step();
        Assert.True(car.IsDestroyed);
        Assert.Equal("Level63", game.SceneName);
    }
}
