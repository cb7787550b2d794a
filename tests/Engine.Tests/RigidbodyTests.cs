/*
 * Runs small scenes for a set time and compares where rigid bodies end up, and how fast they move,
 * with values worked out by hand. Scenes are built in the TestGame setup callback, mostly with
 * Bodies.Ball and Bodies.Wall; the test then sets values on the components, steps the game and
 * reads them back. Code changes the transform and the physics writes to it too, so several tests
 * pin down which side wins and when. Exact comparisons are deliberate where a value must not be
 * touched at all.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Engine.Tests;

public class RigidbodyTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(2f)]
    [InlineData(-1f)]
    public void Falls_by_gravity_times_its_gravity_scale(float scale)
    {
        var game = new TestGame(s => Bodies.Ball(s, "Ball", Vector2.Zero).GetComponent<Rigidbody2D>()!.GravityScale = scale);
        game.StepSeconds(1f);
        var rb = game.Object("Ball").GetComponent<Rigidbody2D>()!;
        // One second of semi-implicit Euler at 50 steps: v = g t, y = g t² (1 + 1/50) / 2.
        Assert.Equal(-9.81f * scale, rb.Velocity.Y, 1);
        Assert.Equal(-9.81f * scale * 0.51f, rb.Transform.Position.Y, 1);
        Assert.Equal(0f, rb.Transform.Position.X, 4);
    }

    [Fact]
    public void World_gravity_can_be_changed_by_the_scene()
    {
        var game = new TestGame(s =>
        {
            // Gravity belongs to the host's physics world and not to a body, so it applies to the
            // ball made after it.
            s.Host.Physics.Gravity = new Vector2(3f, 0f);
            Bodies.Ball(s, "Ball", Vector2.Zero);
        });
        game.StepSeconds(1f);
        var v = game.Object("Ball").GetComponent<Rigidbody2D>()!.Velocity;
        Assert.Equal(3f, v.X, 1);
        Assert.Equal(0f, v.Y, 3);
    }

    [Fact]
    public void Frozen_axes_and_rotation_hold_even_when_pushed()
    {
        var game = new TestGame(s =>
        {
            var ball = Bodies.Ball(s, "Ball", new Vector2(0f, 2f));
            ball.GetComponent<Rigidbody2D>()!.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
            // A slope under the ball would push it sideways and spin it.
            var slope = Bodies.Wall(s, "Slope", new Vector2(0f, 0f), new Vector2(6f, 0.2f));
            slope.Transform.Rotation = 30f;
        });
        var rb = game.Object("Ball").GetComponent<Rigidbody2D>()!;
        // The push and the spin are given before the steps, so the frozen axes are tried both by
        // code and by the contact with the slope.
        rb.AddForce(new Vector2(50f, 0f), ForceMode2D.Impulse);
        rb.AngularVelocity = 500f;
        game.StepSeconds(2f);
        Assert.Equal(0f, rb.Transform.Position.X, 4);
        Assert.Equal(0f, rb.Transform.Rotation, 3);
        // There is no tolerance here: the velocity along a frozen axis is removed, not merely
        // balanced out.
        Assert.Equal(0f, rb.Velocity.X);
        Assert.True(rb.Transform.Position.Y < 1f, "it still falls along y");
    }

    [Fact]
    public void Freeze_y_keeps_height_against_gravity_and_removing_constraints_frees_it()
    {
        var game = new TestGame(s => Bodies.Ball(s, "Ball", new Vector2(0f, 1f)).GetComponent<Rigidbody2D>()!.Constraints = RigidbodyConstraints2D.FreezePositionY);
        var rb = game.Object("Ball").GetComponent<Rigidbody2D>()!;
        // The upward 5 runs against the frozen axis and must have no effect, while the 1 along x
        // carries the ball one unit in a second.
        rb.Velocity = new Vector2(1f, 5f);
        game.StepSeconds(1f);
        Assert.Equal(1f, rb.Transform.Position.Y, 4);
        Assert.Equal(1f, rb.Transform.Position.X, 1);
        rb.Constraints = RigidbodyConstraints2D.None;
        game.StepSeconds(0.5f);
        // Half a second of falling covers about 1.2 units. Had the upward 5 been held back and
        // released now, the ball would be near y = 2.2 instead.
        Assert.True(rb.Transform.Position.Y < 0.5f);
    }

    [Fact]
    public void Explicit_mass_survives_collider_changes_and_a_switch_to_kinematic()
    {
        var game = new TestGame(s => Bodies.Ball(s, "Ball", Vector2.Zero, radius: 0.25f).GetComponent<Rigidbody2D>()!.Mass = 3f);
        game.Step();
        var o = game.Object("Ball");
        var rb = o.GetComponent<Rigidbody2D>()!;
        o.GetComponent<CircleCollider2D>()!.Radius = 2f;
        // A larger radius and a second shape change what the body is made of, yet neither may
        // replace a mass that was set by hand.
        o.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(4f, 4f));
        game.Step();
        Assert.Equal(3f, rb.Mass);
        // The component's number and the mass in the physics body are checked separately, since
        // the first could be right while the second had been worked out anew.
        Assert.Equal(3f, rb.Body!.Mass, 4);
        rb.BodyType = RigidbodyType2D.Kinematic;
        game.Step();
        // While the body is kinematic only the component's value is checked; the physics body must
        // have the 3 back once it is dynamic again.
        Assert.Equal(3f, rb.Mass);
        rb.BodyType = RigidbodyType2D.Dynamic;
        game.Step();
        Assert.Equal(3f, rb.Body!.Mass, 4);
        // An impulse of 6 on a mass of 3 gives 2 units per second.
        rb.GravityScale = 0f;
        // Clears the speed gained by falling in the earlier steps, so that the impulse alone sets
        // the velocity. It is read without a step because an impulse acts at once.
        rb.Velocity = Vector2.Zero;
        rb.AddForce(new Vector2(6f, 0f), ForceMode2D.Impulse);
        Assert.Equal(2f, rb.Velocity.X, 4);
    }

    [Fact]
    public void Continuous_force_and_torque_act_for_one_step()
    {
        var game = new TestGame(s => Bodies.Ball(s, "Ball", Vector2.Zero).GetComponent<Rigidbody2D>()!.GravityScale = 0f);
        var rb = game.Object("Ball").GetComponent<Rigidbody2D>()!;
        game.Step();
        for (var i = 0; i < 50; i++)
        {
            // A force lasts for one step, so it is added again before each frame. Each frame of
            // 0.02 s is one fixed step and adds 2 × 0.02 = 0.04, which makes 2 after 50 of them.
            rb.AddForce(new Vector2(2f, 0f));
            game.Host.Frame(0.02f);
        }
        // 2 N on 1 kg for one second.
        Assert.Equal(2f, rb.Velocity.X, 2);
        rb.AddTorque(1f);
        game.Host.Frame(0.02f);
        Assert.True(rb.AngularVelocity > 0f, "torque turns anticlockwise");
    }

    [Fact]
    public void Kinematic_bodies_ignore_gravity_and_keep_their_velocity()
    {
        var game = new TestGame(s => Bodies.Ball(s, "Ball", Vector2.Zero, type: RigidbodyType2D.Kinematic));
        var rb = game.Object("Ball").GetComponent<Rigidbody2D>()!;
        rb.Velocity = new Vector2(1f, 0f);
        rb.AngularVelocity = 90f;
        game.StepSeconds(1f);
        Assert.Equal(1f, rb.Transform.Position.X, 2);
        Assert.Equal(0f, rb.Transform.Position.Y, 4);
        // Rotation and angular velocity are in degrees, so one second at 90 gives a quarter turn.
        Assert.Equal(90f, rb.Transform.Rotation, 0);
        Assert.Equal(90f, rb.AngularVelocity, 2);
    }

    [Fact]
    public void A_transform_moved_by_code_moves_the_body_before_the_next_step()
    {
        var game = new TestGame(s =>
        {
            Bodies.Ball(s, "Ball", new Vector2(-3f, 3f));
            Bodies.Wall(s, "Floor", new Vector2(3f, -1f), new Vector2(2f, 0.2f));
        });
        game.StepSeconds(0.2f);
        var ball = game.Object("Ball");
        // The floor covers only x from 2 to 4, so the ball can land only if the body takes over
        // this position before the step.
        ball.Transform.Position = new Vector3(3f, 0f, 0f);
        // Drops the speed gained in the first 0.2 s, since moving the transform is not meant to
        // stop the body.
        ball.GetComponent<Rigidbody2D>()!.Velocity = Vector2.Zero;
        game.StepSeconds(1.5f);
        // It landed on the floor at x = 3 instead of falling past x = -3.
        Assert.Equal(3f, ball.Transform.Position.X, 2);
        // The floor's top is at -0.9 and the ball's radius is 0.25, so it rests at -0.65.
        Assert.Equal(-0.65f, ball.Transform.Position.Y, 1);
    }

    [Fact]
    public void Values_set_by_code_stay_exact_while_the_body_is_still()
    {
        var game = new TestGame(s =>
        {
            var o = Bodies.Ball(s, "Ball", new Vector2(0.1f, 0.7f), type: RigidbodyType2D.Kinematic);
            o.Transform.Rotation = 33.3f;
        });
        game.Step(10);
        var t = game.Object("Ball").Transform;
        // Compared without tolerance: an angle turned into radians and back, then written over the
        // transform, could differ in its last digits.
        Assert.Equal(33.3f, t.Rotation);
        Assert.Equal(new Vector3(0.1f, 0.7f, 0f), t.Position);
    }

    [Fact]
    public void Hidden_objects_leave_the_physics_and_come_back_when_shown()
    {
        var game = new TestGame(s =>
        {
            Bodies.Ball(s, "Ball", new Vector2(0f, 1f));
            Bodies.Wall(s, "Floor", new Vector2(0f, 0f), new Vector2(4f, 0.2f));
        });
        game.StepSeconds(1f);
        var ball = game.Object("Ball");
        // At rest the centre is at 0.1 + 0.25 = 0.35, the floor's top plus the ball's radius.
        Assert.InRange(ball.Transform.Position.Y, 0.33f, 0.37f);

        var floor = game.Object("Floor");
        floor.SetActive(false);
        // No step has run since the floor was hidden, so it must leave the queries at once.
        Assert.Null(game.Physics.OverlapPoint(Vector2.Zero));
        // In 0.3 s the ball falls about 0.45, enough to go from 0.35 to below 0.
        game.StepSeconds(0.3f);
        Assert.True(ball.Transform.Position.Y < 0f, "the ball fell through the hidden floor");

        // Hide the ball itself: it stops; shown again it goes on falling from where it was.
        ball.SetActive(false);
        var y = ball.Transform.Position.Y;
        game.StepSeconds(0.5f);
        Assert.Equal(y, ball.Transform.Position.Y);
        ball.SetActive(true);
        floor.SetActive(true);
        // The ball had sunk below the floor's top, and the floor is back, so it is lifted clear
        // before the next step.
        ball.Transform.Position = new Vector3(0f, 1f, 0f);
        game.StepSeconds(1f);
        Assert.InRange(ball.Transform.Position.Y, 0.33f, 0.37f);
    }

    [Fact]
    public void A_body_that_is_not_simulated_neither_moves_nor_touches()
    {
        var log = new List<string>();
        var game = new TestGame(s =>
        {
            Bodies.Ball(s, "Ball", new Vector2(0f, 0.5f), log: log).GetComponent<Rigidbody2D>()!.Simulated = false;
            Bodies.Wall(s, "Floor", Vector2.Zero, new Vector2(4f, 0.2f));
        });
        game.StepSeconds(0.5f);
        // The height is compared exactly, as a body that is not simulated must not have its
        // transform written.
        Assert.Equal(0.5f, game.Object("Ball").Transform.Position.Y);
        Assert.Empty(log);
        game.Object("Ball").GetComponent<Rigidbody2D>()!.Simulated = true;
        // The ball has to fall only 0.15 to touch the floor, well within half a second.
        game.StepSeconds(0.5f);
        Assert.Contains("Ball:CollisionEnter:Floor", log);
    }

    [Fact]
    public void Finds_every_rigid_body_and_a_collider_child_moves_with_its_parent_body()
    {
        var game = new TestGame(s =>
        {
            var ball = Bodies.Ball(s, "Ball", new Vector2(0f, 0f));
            ball.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
            // The arm gets a collider but no rigid body, so it belongs to the body of its parent.
            var child = s.CreateObject("Arm", ball);
            child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
            child.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(0.5f, 0.5f));
            Bodies.Ball(s, "Other", new Vector2(5f, 0f)).SetActive(false);
        });
        // The count takes in Other although it is hidden; Arm adds nothing.
        Assert.Equal(2, game.Physics.FindAllRigidbodies().Count);
        var arm = game.Object("Arm").GetComponent<BoxCollider2D>()!;
        Assert.Same(game.Object("Ball").GetComponent<Rigidbody2D>(), arm.AttachedRigidbody);
        game.Object("Ball").GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0f, 1f);
        game.StepSeconds(1f);
        Assert.Equal(1f, arm.Transform.Position.Y, 1);
        // The arm is one unit from the ball's centre, beyond the ball's radius, so this point can
        // only find the arm.
        Assert.Same(arm, game.Physics.OverlapPoint(new Vector2(1f, arm.Transform.Position.Y)));
    }

    [Fact]
    public void A_spinning_body_keeps_its_child_colliders_so_a_ball_pressed_on_its_walls_stays_on_them()
    {
        const float side = 3f, wall = 0.2f, radius = 0.25f;
        var game = new TestGame(s =>
        {
            var board = s.CreateObject("Board");
            // The board may turn but not travel, so its centre stays at the origin, which the
            // conversion to its own frame below relies on. Its mass of 30 keeps the ball from
            // slowing it much.
            board.AddComponent<Rigidbody2D>(rb =>
            {
                rb.GravityScale = 0f;
                rb.Mass = 30f;
                rb.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezePositionY;
            });
            for (var k = 0; k < 4; k++)
            {
                var w = s.CreateObject($"Wall{k}", board);
                // Each wall's centre is 1.4 from the middle, turned by a quarter for each k: k = 1
                // puts it at (0, 1.4) with the wall itself turned by 90 degrees. Together they
                // close a square 3 wide.
                w.Transform.LocalPosition = new Vector3(VectorMath.Rotate(new Vector2(side / 2f - wall / 2f, 0f), 90f * k), 0f);
                w.Transform.LocalRotation = 90f * k;
                w.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(wall, side));
            }
            var ball = Bodies.Ball(s, "Ball", new Vector2(1f, 0f), radius);
            ball.GetComponent<Rigidbody2D>()!.IsContinuous = true;
        });
        var spin = game.Object("Board").GetComponent<Rigidbody2D>()!;
        var first = game.Object("Wall0").GetComponent<BoxCollider2D>()!;
        game.Step(2);
        // Kept to compare by reference after the spin; the steps before it let the physics build
        // the fixture.
        var fixture = first.Fixtures.Single();
        // This is 1.5 - 0.2 - 0.25 = 1.05, the furthest the ball's centre may be from the middle
        // along either axis of the board.
        var inner = side / 2f - wall - radius;
        var deepest = 0f;
        for (var i = 0; i < 600; i++)
        {
            // Set again before each step because contact with the ball can slow the board.
            spin.AngularVelocity = 240f;
            game.Step();
            // Turning the position back by the board's rotation gives it in the board's own frame,
            // where the walls are upright or level and one limit fits all four.
            var local = VectorMath.Rotate(game.Object("Ball").Transform.Position.XY(), -spin.Rotation);
            deepest = MathF.Max(deepest, MathF.Max(MathF.Abs(local.X), MathF.Abs(local.Y)) - inner);
        }
        // The same instance means the turning did not make the collider build its shape again,
        // which would lose the contact with the ball.
        Assert.Same(fixture, first.Fixtures.Single());
        // It starts at 0 and only grows, so just the upper limit is a real test: the ball may sink
        // into a wall by 0.02 at most.
        Assert.InRange(deepest, 0f, 0.02f);
    }

    [Fact]
    public void A_turn_limit_holds_however_hard_the_body_is_turned()
    {
        var game = new TestGame(s =>
        {
            var wheel = Bodies.Ball(s, "Wheel", Vector2.Zero, radius: 1f);
            var rb = wheel.GetComponent<Rigidbody2D>()!;
            rb.GravityScale = 0f;
            rb.MaxAngularVelocity = 90f;
        });
        var wheel = game.Object("Wheel").GetComponent<Rigidbody2D>()!;
        for (var i = 0; i < 60; i++)
        {
            wheel.AddTorque(-500f);
            game.Step();
            // The extra 0.01 allows for rounding, and the upper bound 0 holds because the torque
            // only turns clockwise.
            Assert.InRange(wheel.AngularVelocity, -90.01f, 0f);
        }
        // Sixty steps come to about one second, so a wheel held at the limit has turned by close
        // to 90 degrees.
        Assert.InRange(wheel.Rotation, -95f, -80f);
        // The limit also cuts a speed set directly, and in the other direction; the steps give it
        // the chance to act.
        wheel.AngularVelocity = 400f;
        game.Step(2);
        Assert.InRange(wheel.AngularVelocity, 89f, 90.01f);
    }
}
