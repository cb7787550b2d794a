/*
 * Checks the three dials of Level11, which turn towards the pointer in steps of 30 degrees and are
 * aligned when upright. A drag sets the angle from the pointer's direction as seen from the dial's
 * centre, so the result does not depend on the step a dial started on. The finish is checked as
 * part of a drag, and solving the level locks the dials. Some tests drag through the harness,
 * while others call RotatableWheel or set the rotation directly to reach exact angles.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level11Tests
{
    internal static Vector2 Centre(GameHarness game, int n) => game.Object($"Wheel{n}").Transform.Position.XY();

    /// <summary>Presses on the dial a little above its centre and drags round to a point beside it.</summary>
    internal static void DragDialTowards(GameHarness game, int n, Vector2 direction) =>
        game.DragWorld(Centre(game, n) + new Vector2(0f, 0.4f), Centre(game, n) + direction * 1.5f, steps: 10);

    [Fact]
    public void Walkthrough_each_dial_dragged_round_to_its_arrow_finishes_the_level()
    {
        var game = new GameHarness("Level11");
        game.Step();
        DragDialTowards(game, 1, new Vector2(1f, 0f));
        DragDialTowards(game, 2, new Vector2(0f, -1f)); // a detour: pointing down
        Assert.Equal(-90f, game.Object("Wheel2").Transform.Rotation);
        DragDialTowards(game, 2, new Vector2(1f, 0f));
        Assert.False(game.Host.Log.Contains("Level Completed!"));
        // This direction is about 5.7 degrees above the horizontal, less than half a step, so the
        // dial still snaps to 0.
        DragDialTowards(game, 3, new Vector2(1f, 0.1f));
        Assert.True(game.Host.Log.Contains("Level Completed!"));
        Assert.All(Enumerable.Range(1, 3), n => Assert.Equal(0f, game.Object($"Wheel{n}").Transform.Rotation));

        // Pointing left would turn a free dial to 180 degrees, so staying at 0 shows that the drag
        // was ignored.
        DragDialTowards(game, 1, new Vector2(-1f, 0f)); // locked now
        Assert.Equal(0f, game.Object("Wheel1").Transform.Rotation);
        game.RunUntilScene("Level12", 6f);
        Assert.Equal(11, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The angle is divided by 30, rounded to a whole step and multiplied back. 165 gives 5.5
    /// steps, then 6, then 180; -45 gives -1.5, then -2, then -60. The sign is kept, so -180 does
    /// not become 180.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(14.9f, 0f)]
    [InlineData(15f, 0f)]    // half a step rounds to the even step 0
    [InlineData(15.1f, 30f)]
    [InlineData(45f, 60f)]   // 1.5 steps round to 2
    [InlineData(75f, 60f)]   // 2.5 steps round to 2
    [InlineData(105f, 120f)] // 3.5 steps round to 4
    [InlineData(-15f, 0f)]
    [InlineData(-45f, -60f)]
    [InlineData(165f, 180f)]
    [InlineData(-180f, -180f)]
    public void The_dial_snaps_to_whole_steps_with_halves_to_even(float angle, float rotation)
    {
        var game = new GameHarness("Level11");
        game.Step();
        var wheel = game.Get<RotatableWheel>("Wheel2");
        wheel.TurnTowards(angle);
        Assert.Equal(rotation, wheel.Transform.Rotation);
        // Among these cases 0 is the only result that is upright, so comparing with 0 is enough;
        // other whole turns are covered separately.
        Assert.Equal(rotation == 0f, wheel.IsAligned());
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(360f, true)]
    [InlineData(-360f, true)]
    [InlineData(720f, true)]
    [InlineData(30f, false)]
    [InlineData(-30f, false)]
    [InlineData(359.99f, false)]
    [InlineData(0.001f, false)]
    public void Aligned_means_upright_whatever_the_number_of_whole_turns(float rotation, bool aligned)
    {
        var game = new GameHarness("Level11");
        game.Step();
        var wheel = game.Get<RotatableWheel>("Wheel1");
        // Setting the rotation directly skips the snapping, which allows values between steps.
        // There is no tolerance: 359.99 and 0.001 both count as not aligned.
        wheel.Transform.Rotation = rotation;
        Assert.Equal(aligned, wheel.IsAligned());
    }

    [Fact]
    public void Dials_start_on_one_of_twelve_steps_and_only_a_drag_checks_for_the_finish()
    {
        var game = new GameHarness("Level11");
        game.Step();
        foreach (var n in new[] { 1, 2, 3 })
        {
            var r = game.Object($"Wheel{n}").Transform.Rotation;
            // Multiples of 30 from 0 to 330 are the twelve allowed starts.
            Assert.True(r >= 0f && r <= 330f && r % 30f == 0f, $"start angle {r}");
            // Puts the dial upright without a drag, so the wait below can show that alignment
            // alone does not finish the level.
            game.Object($"Wheel{n}").Transform.Rotation = 0f;
        }
        game.StepSeconds(1f);
        Assert.False(game.Host.Log.Contains("Level Completed!"));
        DragDialTowards(game, 2, new Vector2(1f, 0f)); // already upright: the drag still checks
        Assert.True(game.Host.Log.Contains("Level Completed!"));
    }

    [Fact]
    public void A_drag_that_starts_off_the_dial_turns_nothing()
    {
        var game = new GameHarness("Level11");
        game.Step();
        var before = game.Object("Wheel1").Transform.Rotation;
        // The press lands 2.4 units from the centre, outside the dial. Where a drag begins decides
        // whether it turns the dial, even if it then moves closer.
        game.DragWorld(Centre(game, 1) + new Vector2(2.4f, 0f), Centre(game, 1) + new Vector2(0f, 1.5f));
        Assert.Equal(before, game.Object("Wheel1").Transform.Rotation);
    }
}
