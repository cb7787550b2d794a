/*
 * Exercises small reusable components one at a time, each on a ComponentStage whose callback
 * creates the objects and sets the component fields. A test then advances the stage by frames,
 * seconds or simulated input and reads back transforms, velocities, the graphics configuration or
 * log lines. BallInBox, Swimmer and Arrow build the stages that several tests need, and each test
 * makes its own stage rather than sharing one. Many expected positions are worked out from frames
 * of 1/60 s, so a different frame length would shift those numbers.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class SharedBehaviourTests
{
    // ---- CameraCentering ----

    [Theory]
    [InlineData(10f, "Camera centered at (0, 0). Width: 5.625, Height: 10")]
    [InlineData(8f, "Camera centered at (0, 0). Width: 4.5, Height: 8")]
    public void Camera_centering_places_and_sizes_the_main_camera_and_logs_its_view(float height, string line)
    {
        var stage = new ComponentStage(s =>
        {
            // The camera begins off centre and at another depth, so the position check below can
            // pass only if the component moved it. The logged widths follow from a 9:16 view: 10 ×
            // 0.5625 = 5.625 and 8 × 0.5625 = 4.5.
            s.FindByName("Main Camera")!.Transform.Position = new Vector3(3f, 4f, -2f);
            s.CreateObject("Fit").AddComponent<CameraCentering>(c => c.desiredHeight = height);
        });
        stage.Step();
        var camera = stage.Host.MainCamera!;
        Assert.Equal(new Vector3(0f, 0f, -10f), camera.Transform.Position);
        // Orthographic size is half the visible height, so a desired height of 10 gives 5.
        Assert.Equal(height / 2f, camera.OrthographicSize);
        Assert.Equal([line], stage.Info);
    }

    // ---- CircularMotion ----

    [Fact]
    public void Circular_motion_goes_anticlockwise_from_the_right_of_the_centre_keeping_z()
    {
        var stage = new ComponentStage(s =>
        {
            var centre = s.CreateObject("Centre");
            centre.Transform.Position = new Vector3(1f, -1f, 0f);
            var o = s.CreateObject("Moon");
            // The moon starts far from the circle to show that x and y are replaced by the orbit
            // position, while its z of 2 has to survive although the centre lies at z 0.
            o.Transform.Position = new Vector3(9f, 9f, 2f);
            o.AddComponent<CircularMotion>(m => { m.centerPoint = centre; m.rotationRadius = 2f; m.rotationSpeed = 90f; });
        });
        var moon = stage.Object("Moon");
        stage.Step();
        // One frame of 1/60 s at 90 degrees per second: 1.5 degrees past the right of the centre.
        var a = 1.5f * Mathf.Deg2Rad;
        Assert.Equal(1f + 2f * MathF.Cos(a), moon.Transform.Position.X, 4);
        Assert.Equal(-1f + 2f * MathF.Sin(a), moon.Transform.Position.Y, 4);
        Assert.Equal(2f, moon.Transform.Position.Z);
        // With the first frame this makes 60 frames, one second, and so a quarter turn: the moon
        // stands at the top of the circle, at (1, -1 + 2) = (1, 1).
        stage.Step(59);
        Assert.Equal(1f, moon.Transform.Position.X, 3);
        Assert.Equal(1f, moon.Transform.Position.Y, 3);
    }

    [Fact]
    public void Circular_motion_without_a_centre_leaves_the_object_where_it_is()
    {
        var stage = new ComponentStage(s =>
        {
            var o = s.CreateObject("Moon");
            o.Transform.Position = new Vector3(2f, 3f, 0f);
            o.AddComponent<CircularMotion>();
        });
        stage.StepSeconds(3f);
        Assert.Equal(new Vector3(2f, 3f, 0f), stage.Object("Moon").Transform.Position);
    }

    [Fact]
    public void Circular_motion_switched_off_comes_back_after_the_start_delay()
    {
        var stage = new ComponentStage(s =>
        {
            var centre = s.CreateObject("Centre");
            s.CreateObject("Moon").AddComponent<CircularMotion>(m => { m.centerPoint = centre; m.delayBeforeStart = 2f; });
        });
        stage.Step();
        var motion = stage.Object("Moon").GetComponent<CircularMotion>()!;
        motion.Enabled = false;
        var at = stage.Object("Moon").Transform.Position;
        // The first wait ends at 1.5 s, short of the 2 s delay, so nothing may have moved. The
        // second ends at 2.5 s, by which time the component must have enabled itself again and
        // resumed the orbit.
        stage.StepSeconds(1.5f);
        Assert.Equal(at, stage.Object("Moon").Transform.Position);
        stage.StepSeconds(1f);
        Assert.True(motion.Enabled);
        Assert.NotEqual(at, stage.Object("Moon").Transform.Position);
    }

    // ---- BallController ----

    private static ComponentStage BallInBox(Vector2? wallAt = null, float bounce = 0.9f, int seed = 7)
    {
        // Gravity and friction are zero so that nothing but the controller and a bounce can change
        // the velocity. Without wallAt the ball flies freely. With it, one tall wall 0.2 wide is
        // centred there. The seed goes to the stage and decides the random directions.
        return new ComponentStage(s =>
        {
            var ball = s.CreateObject("Ball");
            ball.AddComponent<Rigidbody2D>(rb => rb.GravityScale = 0f);
            ball.AddComponent<CircleCollider2D>(c => { c.Radius = 0.2f; c.Friction = 0f; c.Bounciness = bounce; });
            ball.AddComponent<BallController>(b => b.constantSpeed = 3f);
            if (wallAt is Vector2 w)
            {
                var wall = s.CreateObject("Wall");
                wall.Transform.Position = new Vector3(w, 0f);
                wall.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(0.2f, 20f); b.Friction = 0f; });
            }
        }, seed: seed);
    }

    [Fact]
    public void The_ball_starts_at_full_speed_in_a_random_direction()
    {
        var directions = new HashSet<(int, int)>();
        for (var seed = 1; seed <= 6; seed++)
        {
            var stage = BallInBox(seed: seed);
            stage.Step(2);
            var v = stage.Object("Ball").GetComponent<Rigidbody2D>()!.Velocity;
            Assert.Equal(3f, v.Length(), 3);
            // Rounding to whole units lumps nearly equal directions together, so the count below
            // rises only for clearly different ones.
            directions.Add(((int)MathF.Round(v.X), (int)MathF.Round(v.Y)));
        }
        Assert.True(directions.Count > 2, "different seeds send the ball different ways");
    }

    [Fact]
    public void A_ball_at_or_above_the_speed_keeps_its_motion()
    {
        var stage = BallInBox();
        stage.Step(2);
        var rb = stage.Object("Ball").GetComponent<Rigidbody2D>()!;
        // 5 is above the constant speed of 3. Exact equality after half a second shows that the
        // controller neither slows the ball down nor turns it.
        rb.Velocity = new Vector2(0f, 5f);
        stage.StepSeconds(0.5f);
        Assert.Equal(new Vector2(0f, 5f), rb.Velocity);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void A_ball_that_loses_speed_in_a_collision_leaves_in_a_new_direction_at_full_speed(int seed)
    {
        var stage = BallInBox(new Vector2(1f, 0f), bounce: 0.8f, seed: seed);
        stage.Step(2);
        var ball = stage.Object("Ball");
        var rb = ball.GetComponent<Rigidbody2D>()!;
        // The starting direction is random, so the ball is put back at the origin and aimed
        // straight at the wall. The wall's near face is at x = 0.9 and the ball's radius is 0.2,
        // so contact comes after about 0.7 units, roughly 14 frames at speed 3, well inside the 60
        // allowed.
        ball.Transform.Position = Vector3.Zero;
        rb.Velocity = new Vector2(3f, 0f);
        var hit = false;
        var after = Vector2.Zero;
        for (var i = 0; i < 60 && !hit; i++)
        {
            stage.Step();
            // A drop in the x velocity marks the collision. The velocity is taken in that same
            // frame, so the length check below requires the speed to be restored at once and not
            // some frames later.
            if (rb.Velocity.X < 2.99f) { hit = true; after = rb.Velocity; }
        }
        Assert.True(hit, "the ball reached the wall");
        Assert.Equal(3f, after.Length(), 3);
        // The wall alone would have sent it straight back at 2.4.
        Assert.True(Vector2.Distance(after, new Vector2(-2.4f, 0f)) > 0.1f, $"not the reflection: {after}");
    }

    // ---- LevelGraphicsManager ----

    [Theory]
    [InlineData("Level45", "Night")]
    [InlineData("Level44", "Default")]
    [InlineData("Level46", "Default")]
    public void Graphics_configuration_is_chosen_by_scene_name(string scene, string expected)
    {
        var stage = new ComponentStage(s => s.CreateObject("Look").AddComponent<LevelGraphicsManager>(), scene);
        // A foreign configuration is set first, so the Default cases prove that the manager
        // assigns one instead of leaving the previous look in place.
        stage.Host.Graphics.Current = new GraphicsConfiguration("Left over", Color.Red, 1f);
        stage.Step();
        Assert.Equal(expected, stage.Host.Graphics.Current.Name);
    }

    [Fact]
    public void An_unset_configuration_means_the_default_look()
    {
        // Level45 would otherwise get the Night look, so clearing its field is what forces the
        // fallback here.
        var stage = new ComponentStage(s => s.CreateObject("Look").AddComponent<LevelGraphicsManager>(m => m.level45Pipeline = null), "Level45");
        stage.Step();
        Assert.Same(GraphicsConfiguration.Default, stage.Host.Graphics.Current);
    }

    // ---- TestEventSystem ----

    [Fact]
    public void Test_event_system_logs_down_up_and_exit_with_the_object_name()
    {
        var stage = new ComponentStage(s =>
        {
            var canvas = UiKit.Canvas(s);
            var b = UiKit.Button(canvas, "Probe", null, Vector2.Zero, new Vector2(200, 200));
            b.SceneObject.AddComponent<TestEventSystem>();
        });
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        stage.Pointer(centre, true).Pointer(centre, false);
        // The second press is dragged 400 pixels sideways, off the button, before release. Exit
        // must therefore come before Up, and Up still goes to the object that was pressed, even
        // though the pointer is no longer over it.
        stage.Pointer(centre, true).Pointer(centre + new Vector2(400f, 0f), true).Pointer(centre + new Vector2(400f, 0f), false);
        Assert.Equal(["Pointer Down: Probe", "Pointer Up: Probe", "Pointer Down: Probe", "Pointer Exit: Probe", "Pointer Up: Probe"],
            stage.Info.Where(l => l.StartsWith("Pointer")));
    }

    // ---- OnKeyPress_MoveSprite2 ----

    private static ComponentStage Swimmer(Vector3 at) => new(s =>
    {
        var o = s.CreateObject("Fish");
        o.Transform.Position = at;
        o.AddComponent<SpriteRenderer>(r => r.DrawSize = Vector2.One);
        o.AddComponent<OnKeyPress_MoveSprite2>(m => m.mainCamera = s.FindByName("Main Camera")!.GetComponent<Camera>());
    });

    [Fact]
    public void Left_wins_over_right_down_wins_over_up_and_the_sprite_keeps_facing_left()
    {
        var stage = Swimmer(new Vector3(0f, 0f, 3f));
        var fish = stage.Object("Fish");
        var sprite = fish.GetComponent<SpriteRenderer>()!;
        // With all four keys held, opposite keys must not cancel out: left and down win. Half a
        // second gives about -1 on both axes, a speed of about 2 units per second. The comparison
        // to one decimal leaves room for the frames spent on the key events themselves.
        stage.Key(Key.Left, true).Key(Key.Right, true).Key(Key.Up, true).Key(Key.Down, true).StepSeconds(0.5f);
        Assert.Equal(-1f, fish.Transform.Position.X, 1);
        Assert.Equal(-1f, fish.Transform.Position.Y, 1);
        Assert.Equal(3f, fish.Transform.Position.Z);
        Assert.True(sprite.FlipX);
        stage.Key(Key.Left, false).Key(Key.Right, false).Key(Key.Up, false).Key(Key.Down, false).StepSeconds(0.2f);
        Assert.True(sprite.FlipX, "still facing left after letting go");
        stage.Key(Key.Right, true).Step(3);
        Assert.False(sprite.FlipX);
    }

    [Theory]
    [InlineData(Key.Left, -2.8125f + 0.5f, 0f)]
    [InlineData(Key.Right, 2.8125f - 0.5f, 0f)]
    [InlineData(Key.Up, 0f, 4.5f)]
    [InlineData(Key.Down, 0f, -4.5f)]
    public void The_sprite_never_leaves_the_view_less_the_margin(Key key, float x, float y)
    {
        var stage = Swimmer(Vector3.Zero);
        // Four seconds at about 2 units per second would cover some 8 units, more than the
        // distance to any edge, so the sprite has to be stopped by the limit. The view reaches
        // 2.8125 sideways and 5 up and down, and the limit lies 0.5 inside that.
        stage.Key(key, true).StepSeconds(4f);
        var p = stage.Object("Fish").Transform.Position;
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
    }

    // ---- Move_Rotate_Mouse2 ----

    private static ComponentStage Arrow() => new(s => s.CreateObject("Arrow").AddComponent<Move_Rotate_Mouse2>());

    [Theory]
    [InlineData(10f, false)]
    [InlineData(10.5f, true)]
    public void Only_a_swipe_longer_than_10_pixels_moves_the_object(float length, bool moves)
    {
        var stage = Arrow();
        var start = new Vector2(500f, 500f);
        stage.Touch(TouchPhase.Began, start).Touch(TouchPhase.Moved, start + new Vector2(length, 0f));
        var p = stage.Object("Arrow").Transform.Position;
        // The threshold is exclusive: exactly 10 pixels must leave the object at the origin, while
        // 10.5 must move it.
        Assert.Equal(moves, p != Vector3.Zero);
    }

    [Fact]
    public void A_swipe_moves_at_most_7_units_per_second_turns_up_along_it_and_keeps_going_while_held()
    {
        var stage = Arrow();
        var arrow = stage.Object("Arrow").Transform;
        var start = new Vector2(500f, 500f);
        // 200 pixels × 5 would ask for 1000 units per second, so this swipe tests the cap: one
        // frame covers just 7/60.
        stage.Touch(TouchPhase.Began, start).Touch(TouchPhase.Moved, start + new Vector2(200f, 0f));
        Assert.Equal(7f / 60f, arrow.Position.X, 4);
        // Up axis towards +x is -90 degrees; a tenth of the way there in one frame.
        Assert.Equal(-9f, arrow.Rotation, 3);
        // A still finger keeps the last swipe, so the arrow flies on.
        for (var i = 0; i < 29; i++) stage.Touch(TouchPhase.Stationary, start + new Vector2(200f, 0f));
        Assert.Equal(0.5f * 7f, arrow.Position.X, 2);
        // Each frame closes a tenth of the remaining turn: 90 × (1 − 0.9^30) after 30 frames.
        Assert.Equal(-90f * (1f - MathF.Pow(0.9f, 30f)), arrow.Rotation, 2);
        // Lifting the finger ends the movement: ten more frames leave the arrow at 3.5.
        stage.Touch(TouchPhase.Ended, start + new Vector2(200f, 0f)).Step(10);
        Assert.Equal(0.5f * 7f, arrow.Position.X, 2);
    }

    [Fact]
    public void A_slow_swipe_is_as_fast_as_its_length_times_the_movement_speed()
    {
        var stage = Arrow();
        // The cap is raised far above the 60 units per second expected here, since the usual 7
        // would hide the dependence on swipe length. The swipe of 12 pixels also has to exceed the
        // 10 pixel threshold.
        stage.Host.Scene.FindByName("Arrow")!.GetComponent<Move_Rotate_Mouse2>()!.maxMovementSpeed = 1000f;
        var start = new Vector2(500f, 500f);
        stage.Touch(TouchPhase.Began, start).Touch(TouchPhase.Moved, start + new Vector2(0f, -12f));
        // 12 px × 5 = 60 units per second for one frame, straight down.
        Assert.Equal(-1f, stage.Object("Arrow").Transform.Position.Y, 4);
    }
}
