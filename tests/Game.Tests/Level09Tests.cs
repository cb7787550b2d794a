/*
 * Checks Level09, where sideways drags turn a phone and full turns are counted. Each pixel to the
 * right turns it by -0.3 degrees, so 1200 pixels make one turn. The counter shows the whole turns
 * in the net distance, without its sign, and the level is solved at 7.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level09Tests
{
    internal static void DragSideways(GameHarness game, float pixels)
    {
        // Strokes of at most 900 pixels across the middle of the screen, like a thumb would.
        while (MathF.Abs(pixels) > 0.01f)
        {
            // Clamp keeps the sign, so leftward distances work too. 8000 pixels become eight
            // strokes of 900 and one of 800, and centring each on x = 540 keeps it between 90 and
            // 990.
            var stroke = Math.Clamp(pixels, -900f, 900f);
            var from = new Vector2(540f - stroke / 2f, 700f);
            game.Drag(from, from + new Vector2(stroke, 0f), steps: 15);
            pixels -= stroke;
        }
    }

    [Fact]
    public void Walkthrough_seven_turns_to_the_right_finish_the_level()
    {
        var game = new GameHarness("Level09");
        game.Step();
        var counter = game.Get<TextLabel>("CounterText");
        DragSideways(game, 8000f);
        Assert.Equal("6", counter.Text);
        // 8000 pixels are 6.67 turns and show 6; 500 more make 7.08 and reach 7.
        DragSideways(game, 500f);
        Assert.Equal("7", counter.Text);
        Assert.True(game.Get<LevelSuccessHandler>().successSound!.IsPlaying);

        DragSideways(game, -3000f); // no more input is read once solved
        Assert.Equal("7", counter.Text);
        game.RunUntilScene("Level10", 6f);
        Assert.Equal(9, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Opposite drags cancel: -2500 and 300 leave -2200, which is 1.83 turns, shown as 1, at 660
    /// degrees.
    /// </summary>
    [Theory]
    [InlineData(new[] { 300f }, "0", -90f)]
    [InlineData(new[] { 1210f }, "1", -363f)]
    [InlineData(new[] { -3700f }, "3", 1110f)]
    [InlineData(new[] { 4800f, -4800f }, "0", 0f)]
    [InlineData(new[] { 4800f, -2400f }, "2", -720f)]
    [InlineData(new[] { -2500f, 300f }, "1", 660f)]
    [InlineData(new[] { 8390f }, "6", -2517f)]
    public void Turns_count_the_signed_sideways_drag(float[] drags, string shown, float phoneAngle)
    {
        var game = new GameHarness("Level09");
        game.Step();
        foreach (var d in drags) DragSideways(game, d);
        Assert.Equal(shown, game.Get<TextLabel>("CounterText").Text);
        Assert.Equal(phoneAngle, game.Object("Phone").Transform.Rotation, 1);
    }

    [Fact]
    public void Vertical_drags_do_not_turn_the_phone()
    {
        var game = new GameHarness("Level09");
        game.Step();
        game.Drag(new Vector2(540f, 300f), new Vector2(540f, 1500f));
        Assert.Equal(0f, game.Object("Phone").Transform.Rotation);
    }
}
