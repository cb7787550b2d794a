using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level04Tests
{
    private static readonly Vector2 Centre = Level04Scene.Centre;

    /// <summary>Presses at an angle on a circle around the heptagon's centre and moves the pointer
    /// round by <paramref name="sweep"/> degrees (positive: counter-clockwise) in small steps.</summary>
    private static float Turn(GameHarness game, float sweep, float startAngle = 0f, float radius = 1.4f, float step = 6f, bool release = true)
    {
        Vector2 At(float degrees)
        {
            var a = degrees * MathF.PI / 180f;
            return game.WorldToScreen(new Vector3(Centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, 0f));
        }

        game.PointerDown(At(startAngle));
        var steps = (int)MathF.Ceiling(MathF.Abs(sweep) / step);
        for (var i = 1; i <= steps; i++) game.PointerMove(At(startAngle + sweep * i / steps));
        if (release) game.PointerUp();
        return startAngle + sweep;
    }

    [Fact]
    public void Walkthrough_seven_turns_counter_clockwise_open_level_five()
    {
        var game = new GameHarness("Level04");
        game.Step();
        var counter = game.Get<TextLabel>("CounterText");
        Assert.Equal("0", counter.Text);
        var angle = 30f;
        for (var turn = 1; turn <= 7; turn++)
        {
            angle = Turn(game, 365f, angle);
            Assert.Equal(turn.ToString(), counter.Text);
        }
        Assert.True(game.Get<LevelSuccessHandler>().successSound!.IsPlaying);

        var before = game.Object("Heptagon").Transform.Rotation;
        Turn(game, 365f, angle); // still turns, but counts no more
        Assert.Equal("7", counter.Text);
        Assert.NotEqual(before, game.Object("Heptagon").Transform.Rotation);

        game.RunUntilScene("Level05", 6f);
        Assert.Equal(4, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(new[] { 365f }, 1)]
    [InlineData(new[] { 300f }, 0)]
    [InlineData(new[] { 350f, 15f }, 1)]               // the turn so far survives letting go
    [InlineData(new[] { 700f }, 1)]                    // what goes past a full turn is dropped
    [InlineData(new[] { 700f, 25f }, 2)]
    [InlineData(new[] { 365f, 365f, 365f }, 3)]
    [InlineData(new[] { 365f, 365f, -365f }, 1)]       // clockwise takes one away
    [InlineData(new[] { -365f, -365f, -365f }, 0)]     // never below 0
    [InlineData(new[] { -1100f, 385f }, 1)]            // turns back at 0 leave nothing owed, but the
    [InlineData(new[] { -1100f, 365f }, 0)]            // part turn left over still counts
    [InlineData(new[] { 200f, -200f, 200f, -200f }, 0)]
    public void Full_turns_count_up_counter_clockwise_and_down_clockwise(float[] drags, int expected)
    {
        var game = new GameHarness("Level04");
        game.Step();
        var angle = 10f;
        foreach (var sweep in drags) angle = Turn(game, sweep, angle);
        Assert.Equal(expected.ToString(), game.Get<TextLabel>("CounterText").Text);
    }

    [Fact]
    public void The_angle_unwraps_across_the_left_side_where_atan2_jumps()
    {
        var game = new GameHarness("Level04");
        game.Step();
        // From 170° to 190° crosses ±180°; a bad unwrap would add or lose a whole turn.
        Turn(game, 20f, 170f, step: 20f);
        Assert.Equal(20f, game.Object("Heptagon").Transform.Rotation, 0.01f);
        Turn(game, -40f, 190f, step: 40f);
        Assert.Equal(-20f, game.Object("Heptagon").Transform.Rotation, 0.01f);
        Assert.Equal("0", game.Get<TextLabel>("CounterText").Text);
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void The_heptagon_follows_the_finger(float sweep)
    {
        var game = new GameHarness("Level04");
        game.Step();
        Turn(game, sweep, 45f);
        Assert.Equal(sweep, game.Object("Heptagon").Transform.Rotation, 0.01f);
    }

    [Theory]
    [InlineData(2.15f)]   // between the heptagon's edge and the ring
    [InlineData(1.95f)]   // beyond a flat side, inside the corners' circle
    public void A_drag_that_starts_off_the_heptagon_turns_nothing(float radius)
    {
        var game = new GameHarness("Level04");
        game.Step();
        // Straight down is the middle of the bottom side, where the heptagon is narrowest.
        Turn(game, 400f, 270f, radius: radius);
        Assert.Equal(0f, game.Object("Heptagon").Transform.Rotation);
        Assert.Equal("0", game.Get<TextLabel>("CounterText").Text);
    }
}
