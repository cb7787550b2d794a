/*
 * Drives the leaf-shaking level with simulated acceleration and taps, and checks that hard shaking
 * brings leaves down while taps do not. Nine frames above 2.5 g loosen the next leaf, which falls
 * and is then switched off; FallenLeaves counts the ones switched off. A wait of 2.1 seconds is
 * therefore needed between the last shake and the count. The finish follows five seconds of game
 * time after the last leaf is loosened, and the waits in the tests are measured against that.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level13Tests
{
    /// <summary>
    /// Looks leaves up in a way that also finds inactive objects, because a leaf that has finished
    /// falling is inactive.
    /// </summary>
    private static int FallenLeaves(GameHarness game) =>
        Enumerable.Range(1, 7).Count(n => !game.Scene.FindAnyByName($"Leaf{n}")!.ActiveSelf);

    private static Vector3 LeafPosition(GameHarness game, int n) => game.Scene.FindAnyByName($"Leaf{n}")!.Transform.LocalPosition;

    [Fact]
    public void Walkthrough_shaking_with_space_held_brings_down_all_seven_leaves()
    {
        var game = new GameHarness("Level13");
        game.Step();
        game.TapWorld(LeafPosition(game, 3).XY() + new Vector2(0f, -0.6f)); // taps only make a leaf tremble
        game.StepSeconds(1f);
        Assert.Equal(0, FallenLeaves(game));

        // The branch counts shaken frames: the player shakes in short bursts and watches the leaves
        // come loose, however many frames a second the screen shows.
        var rest = Enumerable.Range(1, 7).Select(n => LeafPosition(game, n).Y).ToArray();
        // Counts a leaf as soon as it has dropped more than 0.2 below its resting height, so the
        // shaking can stop while it is still in the air. FallenLeaves would notice it only after
        // the fall.
        int Loose() => Enumerable.Range(1, 7).Count(n =>
            !game.Scene.FindAnyByName($"Leaf{n}")!.ActiveSelf || LeafPosition(game, n).Y < rest[n - 1] - 0.2f);
        // Shared by both loops: the first gives up after 40 bursts and the second when the total
        // reaches 80, so a level that never reacts fails an assert rather than hanging.
        var bursts = 0;
        while (Loose() == 0 && bursts++ < 40) game.HoldTiltKeys(0.1f, space: true).StepSeconds(0.3f);
        // The upper bound of 6 shows that the burst which loosened the first leaf did not bring
        // down the whole branch.
        Assert.InRange(Loose(), 1, 6);
        game.StepSeconds(2.1f);
        Assert.InRange(FallenLeaves(game), 1, 6);
        while (Loose() < 7 && bursts++ < 80) game.HoldTiltKeys(0.1f, space: true).StepSeconds(0.3f);
        game.StepSeconds(2.1f);
        Assert.Equal(7, FallenLeaves(game));
        // About 2.1 to 2.5 seconds have passed since the last leaf came loose, short of the
        // five-second wait; the next 3 seconds carry it past.
        Assert.False(game.Host.Log.Contains("You solved the puzzle!"));
        game.StepSeconds(3f);
        Assert.True(game.Host.Log.Contains("You solved the puzzle!"));
        game.RunUntilScene("Level14", 6f);
        Assert.Equal(13, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The expected count is frames / 9 in whole numbers, capped at the seven leaves: 44 gives 4,
    /// 45 gives 5, and 90 would give 10 but stays at 7.
    /// </summary>
    [Theory]
    [InlineData(8, 0)]
    [InlineData(9, 1)]
    [InlineData(17, 1)]
    [InlineData(18, 2)]
    [InlineData(44, 4)]
    [InlineData(45, 5)]
    [InlineData(62, 6)]
    [InlineData(63, 7)]
    [InlineData(90, 7)]
    public void Every_ninth_hard_shaking_frame_drops_the_next_leaf(int frames, int fallen)
    {
        var game = new GameHarness("Level13");
        game.Step();
        game.ShakeFrames(frames);
        game.StepSeconds(2.1f);
        Assert.Equal(fallen, FallenLeaves(game));
        // They fall in the scene's order: the first ones in the list are the ones gone.
        Assert.All(Enumerable.Range(1, 7), n => Assert.Equal(n > fallen, game.Scene.FindAnyByName($"Leaf{n}")!.ActiveSelf));
    }

    [Fact]
    public void Frames_spread_over_time_add_up_the_same()
    {
        var game = new GameHarness("Level13");
        game.Step();
        // 21 rounds of 3 frames make 63, which is 7 × 9. The pauses in between must not reset the
        // count, or no leaf would fall.
        for (var i = 0; i < 21; i++)
        {
            game.ShakeFrames(3);
            game.StepSeconds(0.4f);
        }
        game.StepSeconds(2.1f);
        Assert.Equal(7, FallenLeaves(game));
    }

    /// <summary>
    /// The length of the whole vector decides, not a single axis or its sign: (1.5, 1.5, 1.5) has
    /// length √6.75, about 2.598, though each part is below 2.5. Nine frames are just enough for
    /// one leaf.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f, 0)]     // lying still
    [InlineData(2.5f, 0f, 0f, 0)]    // exactly 2.5 g is not above it
    [InlineData(1.5f, 1.5f, 1.5f, 1)] // about 2.6 g
    [InlineData(0f, -2.6f, 0f, 1)]
    public void Only_frames_above_two_and_a_half_g_count(float x, float y, float z, int fallen)
    {
        var game = new GameHarness("Level13");
        game.Step();
        game.AccelerateFrames(9, new Vector3(x, y, z));
        game.StepSeconds(2.1f);
        Assert.Equal(fallen, FallenLeaves(game));
    }

    [Fact]
    public void The_five_second_wait_after_the_last_leaf_stands_still_while_time_is_frozen()
    {
        var game = new GameHarness("Level13");
        game.Step();
        game.ShakeFrames(63);
        game.StepSeconds(1f);
        game.Host.Time.TimeScale = 0f; // what the hint overlay does
        game.StepSeconds(10f);
        Assert.False(game.Host.Log.Contains("You solved the puzzle!"));
        game.Host.Time.TimeScale = 1f;
        // The second before the freeze plus 3.9 makes 4.9 seconds of running time, just under
        // five; the 0.3 that follows brings it to 5.2. The ten frozen seconds must add nothing.
        game.StepSeconds(3.9f);
        Assert.False(game.Host.Log.Contains("You solved the puzzle!"));
        game.StepSeconds(0.3f);
        Assert.True(game.Host.Log.Contains("You solved the puzzle!"));
    }

    [Fact]
    public void Without_a_success_handler_the_finish_only_warns()
    {
        var game = new GameHarness("Level13");
        game.Get<Level13Manager>().successHandler = null;
        game.Step();
        game.ShakeFrames(63);
        // Runs past the five-second wait so that the finish is reached; the further 5 seconds then
        // show that no scene change follows.
        game.StepSeconds(5.5f);
        Assert.Contains("Success Handler not found!", game.Host.Log.Lines(LogLevel.Warning));
        game.StepSeconds(5f);
        Assert.Equal("Level13", game.SceneName);
    }

    [Fact]
    public void A_tapped_leaf_quivers_round_its_place_and_comes_back_to_it()
    {
        var game = new GameHarness("Level13");
        var shake = game.Get<LeafShake>("Leaf2");
        // With these amplitudes the first tap quivers by 1 unit; a tap count divided as whole
        // numbers would give 0 until the 30th tap and the leaf would not move.
        shake.baseIntensity = 0f;
        shake.maxIntensity = 30f;
        game.Step();
        var home = LeafPosition(game, 2);
        // The pointer stays down while the frames are sampled, so the press alone has to start the
        // quiver.
        game.PointerDown(game.WorldToScreen(game.Object("Leaf2").Transform.Position + new Vector3(0f, -0.7f, 0f)));
        var furthest = 0f;
        for (var i = 0; i < 20; i++)
        {
            game.Step();
            var d = LeafPosition(game, 2) - home;
            // An amplitude of 1 unit spreads half to either side of home, hence the limit of 0.5
            // on each axis.
            Assert.True(MathF.Abs(d.X) <= 0.5f && MathF.Abs(d.Y) <= 0.5f, $"quiver {d} is larger than half the amplitude");
            furthest = MathF.Max(furthest, MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
        }
        game.PointerUp();
        Assert.True(furthest > 0.05f, $"the leaf barely moved ({furthest})");
        game.StepSeconds(0.5f);
        // Exact equality: the leaf must be put back on its starting position, not merely near it,
        // or repeated taps could make it drift.
        Assert.Equal(home, LeafPosition(game, 2));
        Assert.Equal(0, FallenLeaves(game));
    }

    [Fact]
    public void Taps_on_a_falling_leaf_leave_its_fall_alone()
    {
        var game = new GameHarness("Level13");
        game.Step();
        var home = LeafPosition(game, 1);
        // Nine frames loosen exactly the first leaf, and 0.6 seconds later it is more than one
        // unit down but still active.
        game.ShakeFrames(9);
        game.StepSeconds(0.6f);
        var falling = game.Object("Leaf1");
        var before = falling.Transform.LocalPosition;
        Assert.True(before.Y < home.Y - 1f);
        game.TapWorld(falling.Transform.Position.XY() + new Vector2(0f, -0.6f));
        // Had the tap started a quiver round the resting place, the leaf would have jumped back
        // up.
        Assert.True(falling.Transform.LocalPosition.Y < before.Y, "still on its way down");
    }

    [Fact]
    public void Tapping_the_branch_shakes_branch_and_leaves_but_scores_nothing()
    {
        var game = new GameHarness("Level13");
        game.Step();
        game.TapWorld(new Vector2(-2.4f, -1.5f)); // the trunk
        Assert.Equal("Shake", game.Get<Animator>("Branch").CurrentClip);
        Assert.All(Enumerable.Range(1, 7), n => Assert.Equal("Shake", game.Get<Animator>($"Leaf{n}").CurrentClip));
        // Twenty taps are well over the nine shaken frames that cost a leaf, so a tap counted as a
        // shake would show below.
        for (var i = 0; i < 20; i++) game.TapWorld(new Vector2(1.5f, 2.25f)); // the branch above the leaves
        game.StepSeconds(3f);
        Assert.Equal(0, FallenLeaves(game));
        Assert.All(Enumerable.Range(1, 7), n => Assert.False(game.Get<Animator>($"Leaf{n}").IsPlaying));

        game.ShakeFrames(63);
        game.TapWorld(new Vector2(-2.4f, -1.5f)); // no more once the last leaf is falling
        Assert.False(game.Get<Animator>("Branch").IsPlaying);
    }
}
