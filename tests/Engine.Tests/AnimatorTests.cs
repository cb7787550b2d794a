/*
 * Drives an Animator through TestGame's clock and compares the object's transform and colour with
 * worked values. Make builds the scene shared by the tests: an object resting at (1, 2) with a one
 * second clip and a wobble. Triggers only start a clip, so each test steps the game before it
 * looks at the result.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Engine.Tests;

public class AnimatorTests
{
    private static (TestGame game, SceneObject o, Animator a) Make()
    {
        SceneObject? obj = null;
        Animator? animator = null;
        var game = new TestGame(s =>
        {
            obj = s.CreateObject("Leaf");
            obj.Transform.Position = new Vector3(1f, 2f, 0f);
            obj.AddComponent<SpriteRenderer>(r => r.Color = Color.White);
            var clip = new AnimationClip("Hop")
                .PositionKey(0f, Vector2.Zero).PositionKey(0.5f, new Vector2(0f, 1f)).PositionKey(1f, Vector2.Zero)
                .ScaleKey(0f, Vector2.One).ScaleKey(1f, new Vector2(2f, 2f))
                .ColorKey(0f, Color.White).ColorKey(1f, Color.Red);
            // The object is placed before this, so the clip's position keys are offsets from (1,
            // 2).
            animator = obj.AddComponent<Animator>(a => a.AddTrigger("Hop", clip).AddTrigger("Shake", AnimationClip.Wobble()));
        });
        return (game, obj!, animator!);
    }

    [Fact]
    public void A_trigger_plays_its_clip_relative_to_where_the_object_stood()
    {
        var (game, o, a) = Make();
        game.Step();
        a.SetTrigger("Hop");
        game.StepSeconds(0.5f);
        // Halfway through, the offset is (0, 1), so Y is 2 + 1 = 3.
        Assert.Equal(3f, o.Transform.Position.Y, 1);
        Assert.True(a.IsPlaying);
        // The total is now 1.1 s, past the last key at 1 s. The position offset ends at zero,
        // while scale and colour keep their last keys.
        game.StepSeconds(0.6f);
        Assert.False(a.IsPlaying);
        Assert.Equal(new Vector3(1f, 2f, 0f), o.Transform.Position);
        Assert.Equal(new Vector3(2f, 2f, 1f), o.Transform.LocalScale);
        Assert.Equal(Color.Red, o.GetComponent<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void Idle_it_writes_nothing_and_unknown_triggers_do_nothing()
    {
        var (game, o, a) = Make();
        a.SetTrigger("Nope");
        o.Transform.Position = new Vector3(-4f, 0.25f, 0f);
        o.Transform.Rotation = 12.5f;
        game.Step(30);
        Assert.Equal(new Vector3(-4f, 0.25f, 0f), o.Transform.Position);
        Assert.Equal(12.5f, o.Transform.Rotation);
        Assert.False(a.IsPlaying);
    }

    [Fact]
    public void Repeated_shake_triggers_never_drift_from_the_resting_angle()
    {
        var (game, o, a) = Make();
        o.Transform.Rotation = 30f;
        for (var i = 0; i < 5; i++)
        {
            a.SetTrigger("Shake");
            // Seven frames leave the wobble unfinished, so the next trigger starts from a tilted
            // object. Taking that tilt as the new rest would add up over the rounds.
            game.Step(7);
            Assert.NotEqual(30f, o.Transform.Rotation);
        }
        game.StepSeconds(1f);
        Assert.Equal(30f, o.Transform.Rotation, 4);
    }

    [Fact]
    public void A_paused_game_pauses_the_clip()
    {
        var (game, o, a) = Make();
        a.SetTrigger("Hop");
        game.Host.Time.TimeScale = 0f;
        game.Step(60);
        Assert.True(a.IsPlaying);
        // With no game time passing, the clip stays at its first key, whose offset is zero.
        Assert.Equal(2f, o.Transform.Position.Y, 3);
    }
}
