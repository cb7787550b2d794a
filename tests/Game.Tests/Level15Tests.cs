/*
 * Tilts the gem level and checks how the gems move, what the pouch counts and how the level ends.
 * The tilt sets a target speed of 7 units per second per g along x and y, and the gems' velocity
 * eases towards it frame by frame. A gem that reaches the pouch leaves the scene and raises the
 * score, and the seventh one finishes the level. Tests that need the missing handler or a given
 * velocity set it before the first frame.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level15Tests
{
    private static Rigidbody2D Gem(GameHarness game, int n) => game.Get<Rigidbody2D>($"Gem{n}");

    [Fact]
    public void Walkthrough_tilting_down_and_left_slides_all_seven_gems_into_the_pouch()
    {
        var game = new GameHarness("Level15");
        game.Step();
        var score = game.Get<TextLabel>("ScoreText");
        Assert.Equal("0", score.Text);
        Assert.Equal(7, game.Scene.FindAllByTag("Gem").Count);

        game.HoldTiltKeys(1.5f, right: true); // the wrong way first: nothing goes in
        Assert.Equal("0", score.Text);
        game.HoldTiltKeys(3f, left: true, down: true);
        Assert.Equal("7", score.Text);
        // Collected gems are gone from the scene, not just hidden under the pouch, so a search by
        // tag comes back empty.
        Assert.Empty(game.Scene.FindAllByTag("Gem"));
        Assert.True(game.Get<LevelSuccessHandler>().successSound!.IsPlaying);
        game.RunUntilScene("Level16", 6f);
        Assert.Equal(15, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void No_gem_starts_in_the_pouch_and_walls_keep_them_on_screen()
    {
        var game = new GameHarness("Level15");
        game.Step();
        var pouch = game.Get<CircleCollider2D>("Pouch");
        // Measured from centre to centre: the two radii plus 0.3 leave a visible gap between the
        // edge of a gem and the edge of the pouch.
        foreach (var gem in game.Scene.FindAllByTag("Gem"))
            Assert.True(Vector2.Distance(gem.Transform.Position.XY(), pouch.WorldCenter) > pouch.Radius + Level15Scene.GemRadius + 0.3f);

        game.Tilt(new Vector3(1f, 1f, 0f)); // up and to the right, away from the pouch
        game.StepSeconds(4f);
        Assert.Equal("0", game.Get<TextLabel>("ScoreText").Text);
        var view = game.Host.MainCamera!.ViewRect;
        foreach (var gem in game.Scene.FindAllByTag("Gem"))
        {
            var p = gem.Transform.Position.XY();
            Assert.InRange(p.X, view.XMin, Level15Scene.Right);
            Assert.InRange(p.Y, view.YMin, Level15Scene.Top);
            // Without this, gems that never moved would pass the range checks as well.
            Assert.True(p.X > 0f && p.Y > 0f, $"{gem.Name} at {p} went with the tilt");
        }
    }

    /// <summary>
    /// The expected speeds follow v += (7 × tilt − v) × 3 × frame time. At 1/60 s the factor is
    /// 0.05: 7 × 0.05 = 0.35, then 0.35 + 6.65 × 0.05 = 0.6825. At 0.25 s it is 0.75: 5.25, then
    /// 5.25 + 1.75 × 0.75 = 6.5625. The z part of the tilt plays no role.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 0f, new[] { 0.35f, 0.6825f })]
    [InlineData(1f / 60f, -0.5f, 0f, new[] { -0.175f, -0.34125f })]
    [InlineData(0.25f, 1f, 0f, new[] { 5.25f, 6.5625f })]
    [InlineData(1f / 60f, 0f, 0f, new[] { 0f, 0f })]
    public void Gem_speed_eases_towards_seven_units_per_g_of_tilt(float frame, float tiltX, float startX, float[] speeds)
    {
        var game = new GameHarness("Level15", frameDelta: frame);
        var gem = Gem(game, 4);
        game.Tilt(new Vector3(tiltX, 0f, -1f));
        gem.Velocity = new Vector2(startX, 0f);
        foreach (var expected in speeds)
        {
            game.Step();
            Assert.Equal(expected, gem.Velocity.X, 4);
            Assert.Equal(0f, gem.Velocity.Y, 4);
        }
    }

    [Fact]
    public void Lying_flat_brings_the_gems_to_rest()
    {
        var game = new GameHarness("Level15");
        game.Tilt(new Vector3(0.6f, -0.3f, -0.7f));
        game.StepSeconds(0.5f);
        Assert.True(Gem(game, 4).Velocity.Length() > 2f);
        game.Tilt(new Vector3(0.02f, -0.01f, -1f));
        game.StepSeconds(3f);
        // The slight remaining tilt still aims at a speed of 7 × √(0.02² + 0.01²), about 0.16, so
        // the limit is 0.25 and not zero.
        Assert.All(Enumerable.Range(1, 7), n => Assert.True(Gem(game, n).Velocity.Length() < 0.25f));
    }

    [Fact]
    public void Only_gems_count_in_the_pouch()
    {
        var game = new GameHarness("Level15");
        game.Step();
        var ball = game.Scene.CreateObject("Ball");
        ball.Tag = "Untagged";
        ball.Transform.Position = new Vector3(Level15Scene.PouchCentre + new Vector2(2f, 0f), 0f);
        var body = ball.AddComponent<Rigidbody2D>(b => b.GravityScale = 0f);
        ball.AddComponent<CircleCollider2D>(c => c.Radius = 0.3f);
        // From 2 units to the right at 4 units per second the ball needs about half a second to
        // the pouch's centre, so one second takes it well in.
        body.Velocity = new Vector2(-4f, 0f);
        game.StepSeconds(1f);
        Assert.True(ball.IsAlive());
        // Proves that the ball really got into the pouch; otherwise the unchanged score would mean
        // nothing.
        Assert.True(ball.Transform.Position.X < Level15Scene.PouchCentre.X + 0.5f, "the ball went through the pouch");
        Assert.Equal("0", game.Get<TextLabel>("ScoreText").Text);
    }

    [Fact]
    public void Without_a_success_handler_the_seventh_gem_reports_an_error()
    {
        var game = new GameHarness("Level15");
        game.Get<Level15Manager>().successHandler = null;
        game.Tilt(new Vector3(-0.7f, -0.7f, -0.2f));
        game.RunUntil(() => game.Get<TextLabel>("ScoreText").Text == "7", 15f);
        Assert.Contains("SuccessHandler is not assigned!", game.Errors);
    }
}
