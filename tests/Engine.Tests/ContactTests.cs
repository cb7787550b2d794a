/*
 * Checks which contact events the physics step reports, to whom, in what order and what handlers
 * may do in response. Tests build a small scene with Bodies, step the game, then read the log that
 * ContactRecorder filled or the bodies' final state. Most scenes are a ball of radius 0.25 over a
 * floor whose top is at y = 0.1, so it touches at a centre height of 0.35. Where a reaction is
 * needed, the recorder's onEvent runs it in the middle of contact delivery.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Engine.Tests;

public class ContactTests
{
    [Fact]
    public void Collision_begins_stays_and_ends_for_both_sides_with_the_other_object_and_tag()
    {
        var log = new List<string>();
        Collision2D? seen = null;
        var game = new TestGame(s =>
        {
            var ball = Bodies.Ball(s, "Ball", new Vector2(0f, 1f), log: log, tag: "Coin");
            // Keeps the collision as the ball saw it, so the assertions below describe the floor.
            // Filtering on the ball's own recorder keeps the floor's view out.
            ball.GetComponent<ContactRecorder>()!.onEvent = (_, what, other) => { if (what == "CollisionEnter") seen = (Collision2D)other!; };
            Bodies.Wall(s, "Floor", Vector2.Zero, new Vector2(4f, 0.2f), log: log, tag: "Ground");
        });
        game.StepSeconds(1.5f);
        // Both sides are told of the same contact, the ball first, before any other event is
        // logged.
        Assert.Equal(["Ball:CollisionEnter:Floor", "Floor:CollisionEnter:Ball"], log.Take(2));
        Assert.Contains("Ball:CollisionStay:Floor", log);
        Assert.NotNull(seen);
        Assert.Equal("Ground", seen!.Tag);
        Assert.True(seen.CompareTag("Ground"));
        // The floor has only a collider, so there is no body on the other side.
        Assert.Null(seen.Rigidbody);
        Assert.True(seen.ContactCount >= 1);
        // The normal points from the floor towards the ball; the floor came at the falling ball from below.
        Assert.Equal(1f, seen.GetContact(0).Normal.Y, 3);
        // The ball drops 0.65, from 1 to 0.35, before touching, and the speed is reported as it
        // was at impact, not after the floor stopped it.
        Assert.True(seen.RelativeVelocity.Y > 3f, $"relative velocity {seen.RelativeVelocity}");
        Assert.InRange(seen.GetContact(0).Point.Y, 0f, 0.2f);

        // Emptied so that the exits found below can only come from the upward launch.
        log.Clear();
        game.Object("Ball").GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0f, 8f);
        game.StepSeconds(0.3f);
        Assert.Contains("Ball:CollisionExit:Floor", log);
        Assert.Contains("Floor:CollisionExit:Ball", log);
    }

    [Fact]
    public void Contacts_arrive_after_the_step_once_the_bodies_have_moved()
    {
        var positions = new List<float>();
        var game = new TestGame(s =>
        {
            // The list is never read; passing it is what makes Ball add the recorder used on the
            // next line.
            var ball = Bodies.Ball(s, "Ball", new Vector2(0f, 0.6f), log: new List<string>());
            ball.GetComponent<ContactRecorder>()!.onEvent = (r, what, _) =>
            {
                if (what == "CollisionEnter") positions.Add(r.Transform.Position.Y);
            };
            Bodies.Wall(s, "Floor", Vector2.Zero, new Vector2(4f, 0.2f));
        });
        game.StepSeconds(1f);
        // One entry only: a ball resting on the floor must not begin the same collision again.
        Assert.Single(positions);
        // The handler already sees the transform written back from the step that made the contact.
        Assert.InRange(positions[0], 0.3f, 0.45f);
    }

    [Fact]
    public void Trigger_enter_stay_exit_and_no_push()
    {
        var log = new List<string>();
        var game = new TestGame(s =>
        {
            var ball = Bodies.Ball(s, "Ball", new Vector2(-2f, 0f), log: log);
            var rb = ball.GetComponent<Rigidbody2D>()!;
            rb.GravityScale = 0f;
            rb.Velocity = new Vector2(4f, 0f);
            Bodies.Wall(s, "Zone", Vector2.Zero, new Vector2(1f, 1f), trigger: true, log: log);
        });
        game.StepSeconds(1.5f);
        // Reduces the log to the kinds of event in order of first arrival: "Ball:TriggerStay:Zone"
        // becomes "TriggerStay", and the many repeated stays collapse into one.
        var ballEvents = log.Where(l => l.StartsWith("Ball:")).Select(l => l.Split(':')[1]).Distinct().ToList();
        Assert.Equal(["TriggerEnter", "TriggerStay", "TriggerExit"], ballEvents);
        Assert.Contains("Zone:TriggerEnter:Ball", log);
        Assert.Contains("Zone:TriggerExit:Ball", log);
        // At 4 units a second for 1.5 s the ball has crossed the whole zone, and its unchanged
        // speed shows that a trigger does not push.
        Assert.Equal(4f, game.Object("Ball").GetComponent<Rigidbody2D>()!.Velocity.X, 3);
    }

    /// <summary>
    /// The rows cover each pairing in which at least one side is a trigger; either side's flag is
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyType2D.Kinematic, false, true)]
    [InlineData(RigidbodyType2D.Kinematic, true, false)]
    [InlineData(RigidbodyType2D.Kinematic, true, true)]
    public void Kinematic_triggers_against_static_colliders_are_reported(RigidbodyType2D type, bool ballTrigger, bool zoneTrigger)
    {
        var log = new List<string>();
        var game = new TestGame(s =>
        {
            Bodies.Ball(s, "Ball", new Vector2(-2f, 0f), type: type, trigger: ballTrigger, log: log);
            Bodies.Wall(s, "Coin", Vector2.Zero, new Vector2(0.5f, 0.5f), trigger: zoneTrigger, log: log);
        });
        var ball = game.Object("Ball");
        // Moved by its transform, as levels move their kinematic balls.
        for (var i = 0; i < 60; i++)
        {
            // Each step moves 4 / 60, about 0.067, from -2 to about 1.93. Ball and coin overlap
            // while the centre is within 0.5 of zero, so several steps fall inside and none can
            // jump over it.
            ball.Transform.Position = new Vector3(-2f + i * 4f / 60f, 0f, 0f);
            game.Step();
        }
        // Exact counts show that moving by transform does not end and restart the overlap at each
        // step.
        Assert.Equal(1, log.Count(l => l == "Ball:TriggerEnter:Coin"));
        Assert.Equal(1, log.Count(l => l == "Coin:TriggerEnter:Ball"));
        Assert.Equal(1, log.Count(l => l == "Ball:TriggerExit:Coin"));
    }

    [Fact]
    public void Two_kinematic_bodies_report_their_trigger_overlap()
    {
        var log = new List<string>();
        var game = new TestGame(s =>
        {
            Bodies.Ball(s, "Car", Vector2.Zero, type: RigidbodyType2D.Kinematic, trigger: true, log: log);
            Bodies.Ball(s, "Gem", new Vector2(3f, 0f), type: RigidbodyType2D.Kinematic, log: log);
        });
        // The centres start 3 apart and the circles touch at 2.5, so at speed 3 they meet after
        // about 0.83 s, within the second stepped below. Gem is no trigger; Car's flag suffices.
        game.Object("Car").GetComponent<Rigidbody2D>()!.Velocity = new Vector2(3f, 0f);
        game.StepSeconds(1f);
        Assert.Contains("Car:TriggerEnter:Gem", log);
    }

    [Fact]
    public void Static_colliders_never_touch_each_other()
    {
        var log = new List<string>();
        var game = new TestGame(s =>
        {
            // The boxes coincide and one is a trigger, so silence can only come from both lacking
            // a rigid body.
            Bodies.Wall(s, "A", Vector2.Zero, Vector2.One, trigger: true, log: log);
            Bodies.Wall(s, "B", Vector2.Zero, Vector2.One, log: log);
        });
        game.StepSeconds(0.5f);
        Assert.Empty(log);
    }

    [Fact]
    public void Disabled_components_still_get_contacts_but_hidden_objects_do_not()
    {
        var log = new List<string>();
        var game = new TestGame(s =>
        {
            var ball = Bodies.Ball(s, "Ball", new Vector2(0f, 0.6f), log: log);
            // Disabling the recorder does not stop contact events, whereas SetActive(false) below
            // takes the whole object out of the simulation.
            ball.GetComponent<ContactRecorder>()!.Enabled = false;
            Bodies.Wall(s, "Floor", Vector2.Zero, new Vector2(4f, 0.2f));
            Bodies.Ball(s, "Hidden", new Vector2(3f, 0.6f), log: log).SetActive(false);
            // Gives the hidden ball something to hit, so its silence means it was not simulated.
            Bodies.Wall(s, "Floor2", new Vector2(3f, 0f), new Vector2(1f, 0.2f));
        });
        game.StepSeconds(1f);
        Assert.Contains("Ball:CollisionEnter:Floor", log);
        Assert.DoesNotContain(log, l => l.StartsWith("Hidden"));
    }

    [Fact]
    public void Collider_on_a_child_reports_to_the_child_and_to_the_body_object()
    {
        var log = new List<string>();
        var game = new TestGame(s =>
        {
            var body = s.CreateObject("Body");
            body.Transform.Position = new Vector3(0f, 1f, 0f);
            body.AddComponent<Rigidbody2D>();
            body.AddComponent<ContactRecorder>(r => r.log = log);
            // The foot has a collider but no body, so it belongs to its parent's body. Each object
            // has a recorder, and both must hear of the single contact.
            var foot = s.CreateObject("Foot", body);
            foot.AddComponent<CircleCollider2D>(c => c.Radius = 0.3f);
            foot.AddComponent<ContactRecorder>(r => r.log = log);
            Bodies.Wall(s, "Floor", Vector2.Zero, new Vector2(4f, 0.2f));
        });
        game.StepSeconds(1f);
        Assert.Contains("Foot:CollisionEnter:Floor", log);
        Assert.Contains("Body:CollisionEnter:Floor", log);
    }

    [Fact]
    public void Changes_made_inside_handlers_are_applied_safely()
    {
        // Each coin the ball touches destroys itself, hides a neighbour, teleports the ball, spawns a
        // new coin and changes velocities; nothing may throw and the scene goes on stepping.
        var log = new List<string>();
        var template = new Template("Spawned", o =>
        {
            o.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(0.5f, 0.5f); b.IsTrigger = true; });
        });
        var game = new TestGame(s =>
        {
            var ball = Bodies.Ball(s, "Ball", new Vector2(-3f, 0f), log: log);
            var rb = ball.GetComponent<Rigidbody2D>()!;
            rb.GravityScale = 0f;
            rb.Velocity = new Vector2(5f, 0f);
            ball.GetComponent<ContactRecorder>()!.onEvent = (r, what, other) =>
            {
                // Ignores stays, exits and solid collisions, so the changes below run once for
                // each trigger entered.
                if (what != "TriggerEnter" || other is not Collider2D c) return;
                r.Destroy(c.SceneObject);
                r.FindByName("Neighbour")?.SetActive(false);
                // Placed far from the ball's path along y = 0, so the new trigger does not set off
                // the handler again.
                r.Spawn(template, new Vector3(10f, 10f, 0f));
                // Sends the ball back to its start, so it crosses the coin's old place a second
                // time and would report the coin again if it were still there.
                r.Transform.Position = new Vector3(-3f, 0f, 0f);
                r.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(5f, 0f);
            };
            Bodies.Wall(s, "Coin", new Vector2(-1f, 0f), new Vector2(0.5f, 0.5f), trigger: true);
            Bodies.Wall(s, "Neighbour", new Vector2(1f, 0f), new Vector2(0.5f, 0.5f), trigger: true);
        });
        // The ball first touches the coin at x = -1.5, after 0.3 s. From -3 at speed 5 the
        // remaining 1.7 s carry it to about 5.5, well past the neighbour's place at 1.
        game.StepSeconds(2f);
        Assert.Empty(game.Errors);
        Assert.Equal(1, log.Count(l => l == "Ball:TriggerEnter:Coin"));
        Assert.DoesNotContain("Ball:TriggerEnter:Neighbour", log);
        Assert.Null(game.Scene.FindByName("Coin"));
        Assert.NotNull(game.Scene.FindByName("Spawned"));
    }

    [Fact]
    public void A_scene_load_requested_in_a_handler_happens_at_the_end_of_the_frame()
    {
        var catalog = new TestCatalog().Add("Next", s => Camera.Create(s));
        var game = new TestGame(s =>
        {
            var ball = Bodies.Ball(s, "Ball", new Vector2(0f, 0.5f), log: new List<string>());
            // The load is requested while contacts are being delivered, when replacing the scene
            // at once would pull the bodies away from the running step.
            ball.GetComponent<ContactRecorder>()!.onEvent = (r, what, _) => { if (what == "CollisionEnter") r.Scenes.Load("Next"); };
            Bodies.Wall(s, "Floor", Vector2.Zero, new Vector2(4f, 0.2f));
        }, extra: catalog);
        game.StepSeconds(1f);
        Assert.Equal("Next", game.Scene.Name);
        Assert.Empty(game.Errors);
        // The new scene has only a camera, so a body found here would be a leftover of the old
        // one.
        Assert.Empty(game.Physics.FindAllRigidbodies());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Fast_continuous_bodies_do_not_pass_thin_moving_walls(bool continuous)
    {
        var game = new TestGame(s =>
        {
            var ball = Bodies.Ball(s, "Bullet", new Vector2(-4f, 0f), radius: 0.05f);
            var rb = ball.GetComponent<Rigidbody2D>()!;
            rb.GravityScale = 0f;
            rb.IsContinuous = continuous;
            // A thin wall on a body of its own: only continuous bodies sweep against other bodies.
            var wall = Bodies.Wall(s, "Wall", Vector2.Zero, new Vector2(0.05f, 4f));
            // The large mass keeps the wall almost still when hit, so the sign of the bullet's X
            // tells which side it ended on.
            wall.AddComponent<Rigidbody2D>(w => { w.GravityScale = 0f; w.Mass = 1000f; });
        });
        game.Step(2);
        // In 0.1 s this covers 60 units against a wall 0.05 thick, so the bullet can be on one
        // side in one step and on the other in the next.
        game.Object("Bullet").GetComponent<Rigidbody2D>()!.Velocity = new Vector2(600f, 0f);
        game.StepSeconds(0.1f);
        var x = game.Object("Bullet").Transform.Position.X;
        // The plain body must tunnel; otherwise the continuous case would pass without the flag
        // doing anything.
        if (continuous) Assert.True(x < 0f, $"the continuous bullet ended at x = {x}");
        else Assert.True(x > 0f, $"a plain body tunnels (x = {x}); the flag is what stops it");
    }

    [Fact]
    public void Layers_that_ignore_each_other_pass_through_and_report_nothing()
    {
        var log = new List<string>();
        var game = new TestGame(s =>
        {
            // Set as Ghost and Default but queried below as Default and Ghost: the order of the
            // two layers does not matter.
            s.Host.Physics.IgnoreLayerCollision("Ghost", "Default");
            var ghost = Bodies.Ball(s, "Ghost", new Vector2(0f, 1f), log: log);
            ghost.Layer = "Ghost";
            Bodies.Wall(s, "Floor", Vector2.Zero, new Vector2(4f, 0.2f));
            // A second ball on the default layer lands on its own floor, which shows that contacts
            // still work and only the ignored pair is silent.
            Bodies.Ball(s, "Ball", new Vector2(2f, 1f), log: log);
            Bodies.Wall(s, "Floor2", new Vector2(2f, 0f), new Vector2(1f, 0.2f));
        });
        game.StepSeconds(1f);
        Assert.True(game.Object("Ghost").Transform.Position.Y < -1f);
        Assert.DoesNotContain(log, l => l.StartsWith("Ghost"));
        Assert.Contains("Ball:CollisionEnter:Floor2", log);
        Assert.True(game.Physics.GetIgnoreLayerCollision("Default", "Ghost"));
    }

    [Fact]
    public void Material_bounciness_keeps_the_speed_of_a_bouncing_ball()
    {
        var game = new TestGame(s =>
        {
            var ball = Bodies.Ball(s, "Ball", new Vector2(0f, 2f));
            ball.GetComponent<CircleCollider2D>()!.Material = PhysicsMaterial2D.Bouncy;
            ball.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
            ball.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0f, -3f);
            Bodies.Wall(s, "Floor", Vector2.Zero, new Vector2(4f, 0.2f));
        });
        game.StepSeconds(1.2f);
        var v = game.Object("Ball").GetComponent<Rigidbody2D>()!.Velocity;
        // From y = 2 at speed 3 the ball travels 1.65 and hits after 0.55 s. Without gravity, the
        // bounce should send it up at the same speed, so Y velocity turns from -3 to 3.
        Assert.Equal(3f, v.Y, 1);
    }
}
