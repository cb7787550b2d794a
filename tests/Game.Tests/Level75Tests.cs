/*
 * Plays level 75, where the player draws lines that turn into solid falling bodies and bridge the
 * gaps for a ball that rolls over seven coins. The tests draw with DragWorld or TapWorld, find the
 * results through Lines, and read the line's components before and after the pointer is released,
 * since the release is what changes a held stroke into a physics body. Other tests move the ball
 * or the coins by hand, to check the play area and the coin count without waiting for the ball to
 * roll.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level75Tests
{
    private static Vector2 BallAt(GameHarness game) => game.Object("Ball").Transform.Position.XY();

    /// <summary>
    /// Finds the drawn lines by name prefix, leaving out any already destroyed, so the limit of ten
    /// can be counted right after a removal.
    /// </summary>
    private static List<SceneObject> Lines(GameHarness game) =>
        game.Scene.Objects.Where(o => o.Name.StartsWith("Line", StringComparison.Ordinal) && o.IsAlive()).ToList();

    private static List<string> LineLog(GameHarness game) =>
        game.Host.Log.Lines(LogLevel.Information).Where(l => l.StartsWith("새로운 선 생성!", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// The success sound serves as the sign that the level has been handed over to its success
    /// handler.
    /// </summary>
    private static bool Jingle(GameHarness game) => game.Get<LevelSuccessHandler>().successSound!.IsPlaying;

    [Fact]
    public void Walkthrough_bridging_the_three_gaps_rolls_the_ball_over_all_seven_coins_and_opens_level_76()
    {
        var game = new GameHarness("Level75");
        game.Step();
        // Left alone, the ball rolls off the first shelf into the gap and comes back to its start.
        game.RunUntil(() => BallAt(game).Y < -2.5f, 6f, "the ball falling");
        game.RunUntil(() => Vector2.Distance(BallAt(game), Level75Scene.BallStart) < 0.01f, 3f, "the ball back at the start");
        Assert.Equal("0 / 7", game.Get<TextLabel>("CoinText").Text);

        // One line across each gap, each a little above its two edges.
        game.DragWorld(new Vector2(-0.9f, 3.0f), new Vector2(0.9f, 2.85f));
        // Drawn from right to left, because the ball crosses this gap leftwards; each of the three
        // lines drops 0.15 in the ball's direction, so it keeps rolling.
        game.DragWorld(new Vector2(0.9f, 0.75f), new Vector2(-0.9f, 0.6f));
        game.DragWorld(new Vector2(-0.9f, -1.5f), new Vector2(0.9f, -1.65f));
        Assert.Equal(3, Lines(game).Count);

        game.RunUntil(() => game.Scene.FindAllByTag("Coin").Count == 0, 15f, "all the coins");
        Assert.Equal("7 / 7", game.Get<TextLabel>("CoinText").Text);
        game.RunUntilScene("Level76", 8f);
        Assert.Equal(75, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_line_is_held_still_while_drawn_and_falls_as_a_closed_band_when_released()
    {
        var game = new GameHarness("Level75");
        game.Step();
        var from = new Vector2(-1f, -3f);
        // The pointer stays down, so the checks that follow see the line in its unfinished state.
        game.DragWorld(from, new Vector2(1f, -3.5f), steps: 10, release: false);
        var line = Lines(game).Single();
        var body = line.GetComponent<Rigidbody2D>()!;
        // Kinematic is what holds the line up: gravity and mass are already set to their final
        // values but have no effect until release.
        Assert.True(body.IsKinematic);
        Assert.Equal(1f, body.GravityScale);
        Assert.Equal(0.5f, body.Mass);
        Assert.False(line.GetComponent<EdgeCollider2D>()!.Enabled);
        Assert.Null(line.GetComponent<PolygonCollider2D>());
        var renderer = line.GetComponent<LineRenderer>()!;
        // The points are relative to the line's own object, which sits where the stroke began, so
        // the first is zero and the drawing moves with the body as it falls.
        Assert.False(renderer.UseWorldSpace);
        Assert.Equal(Vector3.Zero, renderer.GetPosition(0));
        // The position has passed from world to screen and back, so a small tolerance is needed.
        Assert.Equal(from, line.Transform.Position.XY(), new Vector2Comparer(0.02f));

        game.PointerUp();
        Assert.False(body.IsKinematic);
        // The open edge collider gives way to a closed polygon on release.
        Assert.Null(line.GetComponent<EdgeCollider2D>());
        Assert.NotNull(line.GetComponent<PolygonCollider2D>());
        var y = line.Transform.Position.Y;
        game.Step(20);
        Assert.True(line.Transform.Position.Y < y - 0.1f, "the released line falls");
    }

    [Fact]
    public void A_tap_makes_a_one_point_line_that_becomes_a_tiny_falling_body()
    {
        var game = new GameHarness("Level75");
        game.Step();
        game.TapWorld(new Vector2(0f, -3f));
        var line = Lines(game).Single();
        // A tap has a single point and no direction, so the outline cannot be built along a
        // segment as it is for a stroke.
        Assert.Equal(1, line.GetComponent<LineRenderer>()!.PositionCount);
        Assert.False(line.GetComponent<Rigidbody2D>()!.IsKinematic);
        game.Step(20);
        Assert.True(line.Transform.Position.Y < -3.1f);
        Assert.Empty(game.Errors);
    }

    /// <summary>The band's half thickness: every stroke becomes a solid band a tenth thick.</summary>
    private const float Half = 0.05f;

    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]     // up-right, along the diagonal
    [InlineData(225f)]    // the same diagonal drawn the other way
    [InlineData(90f)]
    [InlineData(135f)]
    [InlineData(-30f)]
    public void Every_stroke_becomes_a_band_a_tenth_thick_that_lands_on_a_shelf(float degrees)
    {
        var game = new GameHarness("Level75");
        game.Step();
        var centre = new Vector2(1.5f, -0.8f);
        var along = new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
        game.DragWorld(centre - along * 0.3f, centre + along * 0.3f, steps: 6, release: false);
        var line = Lines(game).Single();
        // The points are copied to world space before the release, while the line still lies where
        // it was drawn. Adding the position is enough because it has not turned yet.
        var stroke = line.GetComponent<LineRenderer>()!.GetPositions().Select(p => p.XY() + line.Transform.Position.XY()).ToArray();
        game.PointerUp();
        var band = line.GetComponent<PolygonCollider2D>()!;
        for (var i = 1; i < stroke.Length; i++)
        {
            var mid = (stroke[i - 1] + stroke[i]) / 2f;
            var across = Vector2.Normalize(stroke[i] - stroke[i - 1]);
            // A quarter turn of the segment's direction: (1, 0) becomes (0, 1). It keeps length 1,
            // so the offsets below are true distances from the stroke.
            across = new Vector2(-across.Y, across.X);
            foreach (var side in new[] { -1f, 1f })
            {
                // Tried on both sides of each segment: 0.04 from the middle must be inside and
                // 0.07 outside, which pins the half thickness near 0.05 at any angle.
                Assert.True(band.OverlapPoint(mid + side * (Half - 0.01f) * across), $"inside the band at {mid}");
                Assert.False(band.OverlapPoint(mid + side * (Half + 0.02f) * across), $"outside the band at {mid}");
            }
        }
        game.StepSeconds(2f);
        Assert.InRange(line.Transform.Position.Y, -2.6f, -1.5f); // on the shelf below, not through it
    }

    [Fact]
    public void A_tap_becomes_a_tiny_square_body_that_lands_on_a_shelf()
    {
        var game = new GameHarness("Level75");
        game.Step();
        game.TapWorld(new Vector2(1.5f, -0.8f));
        var line = Lines(game).Single();
        var at = line.Transform.Position.XY();
        var body = line.GetComponent<PolygonCollider2D>()!;
        // The corner tells a square from a disc: (0.04, 0.04) is about 0.057 from the centre,
        // which a disc of radius 0.05 would not cover.
        Assert.True(body.OverlapPoint(at + new Vector2(Half - 0.01f, Half - 0.01f)));
        Assert.True(body.OverlapPoint(at - new Vector2(Half - 0.01f, Half - 0.01f)));
        Assert.False(body.OverlapPoint(at + new Vector2(Half + 0.02f, 0f)));
        game.StepSeconds(2f);
        Assert.InRange(line.Transform.Position.Y, -2.6f, -1.5f);
    }

    [Fact]
    public void A_slow_drag_adds_points_at_least_a_tenth_apart()
    {
        var game = new GameHarness("Level75");
        game.Step();
        game.DragWorld(new Vector2(-1f, -3f), new Vector2(1f, -3f), steps: 80); // 0.025 a frame
        var points = Lines(game).Single().GetComponent<LineRenderer>()!.GetPositions();
        // At 0.025 a frame a point is due every fourth frame, which gives 20 gaps and 21 points.
        // Where rounding leaves the fourth just short, the fifth is used, so there may be fewer.
        Assert.InRange(points.Length, 14, 21);
        // The longest gap to expect is 0.125, five frames, and so just under the upper limit.
        for (var i = 1; i < points.Length; i++) Assert.InRange(Vector3.Distance(points[i - 1], points[i]), 0.1f - 1e-4f, 0.13f);
    }

    [Fact]
    public void Only_ten_lines_are_kept_and_the_eleventh_removes_the_first()
    {
        var game = new GameHarness("Level75");
        game.Step();
        var made = new List<SceneObject>();
        for (var i = 0; i < 11; i++)
        {
            game.TapWorld(new Vector2(-1f + 0.2f * i, -3.5f));
            // The newest line is the only one not seen before, which holds for the eleventh as
            // well, when the first has gone.
            made.Add(Lines(game).Except(made).Single());
        }
        game.Step();
        Assert.Equal(10, Lines(game).Count);
        Assert.False(made[0].IsAlive());
        Assert.True(made[1].IsAlive());
        // The count is logged before the new line is added: 0 for the first and 9 for the tenth.
        // The eleventh logs 9 again, because the oldest has been taken off by then.
        Assert.Equal(Enumerable.Range(0, 10).Select(n => $"새로운 선 생성! 현재 선 개수: {n}").Append("새로운 선 생성! 현재 선 개수: 9"), LineLog(game));
    }

    [Fact]
    public void Each_line_gets_one_pastel_colour_full_value_half_saturation()
    {
        var game = new GameHarness("Level75", seed: 75);
        game.Step();
        var colours = new List<Color>();
        for (var i = 0; i < 5; i++)
        {
            game.TapWorld(new Vector2(-1f + 0.5f * i, -3.5f));
            var r = Lines(game).Last().GetComponent<LineRenderer>()!;
            Assert.Equal(r.StartColor, r.EndColor);
            var c = r.StartColor;
            var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
            var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
            Assert.Equal(1f, max, 3);
            // With the value at 1, saturation is 1 minus the smallest channel, so half saturation
            // means a smallest channel of 0.5.
            Assert.Equal(0.5f, min, 3);
            colours.Add(c);
        }
        Assert.True(colours.Distinct().Count() > 1);
    }

    /// <summary>
    /// The pairs close in on the limits: the lower one lies between -4.7 and -5.2, and the right
    /// one between 9.8 and 10.2.
    /// </summary>
    [Theory]
    [InlineData(0f, -5.2f, true)]
    [InlineData(-10.2f, 0f, true)]
    [InlineData(10.2f, 0f, true)]
    [InlineData(0f, -4.7f, false)]
    [InlineData(9.8f, 0f, false)]
    public void A_ball_out_of_the_play_area_goes_back_to_its_start_at_rest(float x, float y, bool reset)
    {
        var game = new GameHarness("Level75");
        game.Step();
        var ball = game.Object("Ball");
        ball.Transform.Position = new Vector3(x, y, 0f);
        // Starting at rest keeps a ball that is left alone within 0.1 of where it was put after
        // one frame.
        game.Get<Rigidbody2D>("Ball").Velocity = new Vector2(0f, 0f);
        game.Step();
        var at = BallAt(game);
        if (reset)
        {
            Assert.Equal(Level75Scene.BallStart, at);
            Assert.Equal(Vector2.Zero, game.Get<Rigidbody2D>("Ball").Velocity);
            Assert.Equal(0f, game.Get<Rigidbody2D>("Ball").AngularVelocity);
        }
        else
        {
            Assert.True(Vector2.Distance(new Vector2(x, y), at) < 0.1f, $"ball at {at}");
        }
    }

    [Fact]
    public void The_seventh_coin_hands_the_level_over_a_second_later_and_coins_stay_collected()
    {
        var game = new GameHarness("Level75");
        game.Step();
        var coins = game.Scene.FindAllByTag("Coin");
        foreach (var coin in coins.Take(6))
        {
            // The coin is brought to the ball, so the contact is real but needs no bridge; the
            // steps after it give the physics time to report it.
            coin.Transform.Position = game.Object("Ball").Transform.Position;
            game.Step(2);
        }
        Assert.Equal("6 / 7", game.Get<TextLabel>("CoinText").Text);
        // The reset comes between the sixth and the seventh coin, to show that the count survives
        // it.
        game.Object("Ball").Transform.Position = new Vector3(0f, -6f, 0f); // off the bottom: reset
        game.Step(2);
        Assert.Equal("6 / 7", game.Get<TextLabel>("CoinText").Text);
        coins[6].Transform.Position = game.Object("Ball").Transform.Position;
        game.Step(2);
        Assert.False(coins[6].IsAlive());
        // The two waits bracket the delay: silent after 0.8 s, playing after 1.1 s.
        game.StepSeconds(0.8f);
        Assert.False(Jingle(game));
        game.StepSeconds(0.3f);
        Assert.True(Jingle(game));
    }

    [Fact]
    public void Tapping_the_hint_button_draws_no_line_and_leaves_the_last_one_alone()
    {
        var game = new GameHarness("Level75");
        game.Step();
        game.TapWorld(new Vector2(0f, 3.5f));
        var line = Lines(game).Single();
        game.Click("HintButton");
        game.Click("CloseHintButton");
        // A second collider would mean that the release over the button had finished the old line
        // once more.
        Assert.Single(line.GetComponents<PolygonCollider2D>());
        Assert.Single(Lines(game));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance must share a hash code, and as closeness has no fixed
        /// groups, a constant is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
