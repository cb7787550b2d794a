/*
 * Plays the developer playground through simulated input: keys, pointer drags, tilt, shake and
 * swipes. Each test opens a fresh scene, lets it run for a moment and then reads positions, log
 * lines or on-screen text. Physics needs frames to respond, so the tests step the game between an
 * input and its check.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

/// <summary>The developer playground opens by name although it is not in the build list, and its
/// pieces work through input alone.</summary>
public class DevPlaygroundTests
{
    [Fact]
    public void Opens_by_name_outside_the_build_list()
    {
        Assert.DoesNotContain("DevPlayground", BuildList.Names);
        // The catalog knows the scene although the build list leaves it out, and the unknown name
        // shows that Has does not simply accept anything.
        Assert.True(new GameScenes().Has("DevPlayground"));
        Assert.False(new GameScenes().Has("NoSuchScene"));
        var game = new GameHarness("DevPlayground");
        game.StepSeconds(4f);
        Assert.Empty(game.Errors);
        Assert.True(game.Scene.FindAll<PlaygroundBall>().Count >= 3, "balls keep dropping in");
        Assert.Contains(game.Host.Log.Lines(LogLevel.Information), l => l.StartsWith("Camera centered at (0, 0)."));
    }

    [Fact]
    public void Esc_presses_the_menu_button()
    {
        var game = new GameHarness("DevPlayground");
        game.Step();
        game.PressKey(Key.Escape);
        Assert.Equal("Menu", game.SceneName);
    }

    [Fact]
    public void The_crate_can_be_carried_and_dropped()
    {
        var game = new GameHarness("DevPlayground");
        game.StepSeconds(1f);
        var crate = game.Object("Crate");
        var from = crate.Transform.Position.XY();
        var to = new Vector2(0.2f, 3.2f);
        // The pointer stays down after the drag, so the crate is still held when its position is
        // read.
        game.DragWorld(from, to, steps: 30, release: false);
        game.Step(3); // held still: the carried body catches up with the pointer at the next steps
        Assert.True(Vector2.Distance(crate.Transform.Position.XY(), to) < 0.2f, $"crate at {crate.Transform.Position}");
        game.PointerUp();
        game.StepSeconds(2f);
        Assert.True(crate.Transform.Position.Y < 0f, "let go, it falls back into the box");
        // Carrying must not leave the body in another type, or the crate would no longer fall and
        // collide like the other bodies.
        Assert.Equal(RigidbodyType2D.Dynamic, crate.GetComponent<Rigidbody2D>()!.BodyType);
    }

    [Fact]
    public void Tilt_leans_gravity_and_shaking_shows_and_kicks()
    {
        var game = new GameHarness("DevPlayground");
        // A reading of 1 along x stands for a full sideways lean, so the whole 9.81 of gravity
        // must point that way.
        game.Tilt(new Vector3(1f, 0f, 0f)).StepSeconds(0.2f);
        Assert.Equal(9.81f, game.Host.Physics.Gravity.X, 2);
        // Back to the flat reading, so that the readout is first seen without SHAKE and the later
        // match can only come from the shake.
        game.Tilt(new Vector3(0f, 0f, -1f)).Step();
        var readout = game.Object("TiltReadout").GetComponent<TextLabel>()!;
        Assert.DoesNotContain("SHAKE", readout.Text);
        game.Shake(0.1f);
        Assert.Contains("SHAKE", game.ScreenTexts().Single(t => t.StartsWith("tilt")) + readout.Text);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_arrow_keys_swim_the_fish_and_a_swipe_steers_the_arrow()
    {
        var game = new GameHarness("DevPlayground");
        var fish = game.Object("Fish");
        var x = fish.Transform.Position.X;
        game.HoldKey(Key.Left, 0.5f);
        // Half a second of swimming must cover more than half a unit, which rules out mere drift.
        Assert.True(fish.Transform.Position.X < x - 0.5f);
        var arrow = game.Object("Arrow");
        var at = arrow.Transform.Position;
        game.Swipe(new Vector2(300f, 300f), new Vector2(0f, 200f), steps: 8);
        Assert.True(arrow.Transform.Position.Y > at.Y, "swiped up, the arrow went up");
    }
}
