/*
 * Drives a simulated pointer over world objects and checks which notifications they get, in which
 * order, and what the input state reports. Tests that need objects build them in the TestGame
 * setup callback through Target, which gives the objects of one test a common log. The pointer
 * calls then run frames, and the recorders add entries of the form name:event, so the list order
 * is the order of arrival.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Engine.Tests;

public class PointerTests
{
    /// <summary>
    /// The sorting order and z are what overlapping objects are ranked by. The collider gets no
    /// size here, so the tests rely on the one it has by itself covering (0.2, 0) but not (3, 0).
    /// </summary>
    private static SceneObject Target(Scene s, string name, Vector2 at, List<string> log, int order = 0, float z = 0f, bool trigger = false)
    {
        var o = s.CreateObject(name);
        o.Transform.Position = new Vector3(at, z);
        o.AddComponent<SpriteRenderer>(r => { r.DrawSize = Vector2.One; r.SortingOrder = order; });
        o.AddComponent<BoxCollider2D>(b => b.IsTrigger = trigger);
        o.AddComponent<ContactRecorder>(r => r.log = log);
        return o;
    }

    [Fact]
    public void Press_drag_release_and_click_on_one_object()
    {
        var log = new List<string>();
        var game = new TestGame(s => Target(s, "Box", Vector2.Zero, log));
        game.Step();
        game.PointerDownAt(Vector2.Zero).PointerMoveTo(new Vector2(0.2f, 0f)).PointerUp();
        Assert.Equal(["Box:Enter", "Box:Down", "Box:Drag", "Box:Up", "Box:Click"], log);
    }

    [Fact]
    public void Drag_follows_the_pressed_object_off_its_collider_and_release_there_is_no_click()
    {
        var log = new List<string>();
        var game = new TestGame(s => Target(s, "Box", Vector2.Zero, log));
        game.PointerDownAt(Vector2.Zero);
        game.PointerMoveTo(new Vector2(3f, 3f));
        game.Step(2);
        game.PointerUp();
        // Drag repeats in each frame while the button is held, moving or not: one for the move and
        // two for the still frames. There is no Click because the release is off the box.
        Assert.Equal(["Box:Enter", "Box:Down", "Box:Exit", "Box:Drag", "Box:Drag", "Box:Drag", "Box:Up"], log);
    }

    [Fact]
    public void A_press_off_every_collider_that_slides_onto_one_is_not_a_press_on_it()
    {
        var log = new List<string>();
        var game = new TestGame(s => Target(s, "Box", Vector2.Zero, log));
        game.PointerDownAt(new Vector2(3f, 0f)).PointerMoveTo(Vector2.Zero).PointerUp();
        // Hovering is still reported, but Down, Drag, Up and Click belong to what was under the
        // pointer when it was pressed, here nothing.
        Assert.Equal(["Box:Enter"], log);
    }

    [Theory]
    [InlineData(5, 0f, 0, 0f, "Low", "High")]   // higher sorting order wins
    [InlineData(0, 0f, 0, -1f, "Far", "Near")]  // same order: nearer the camera (smaller z) wins
    [InlineData(0, 0f, 0, 0f, "Old", "New")]    // all equal: the newest object wins
    public void Overlapping_colliders_give_the_press_to_the_top_most(int orderA, float zA, int orderB, float zB, string nameA, string nameB)
    {
        var log = new List<string>();
        // A wins only in the first row, 5 against 0. The other rows have equal orders, so B wins
        // by its smaller z or by being created later.
        var expectB = !(orderA > orderB);
        var game = new TestGame(s =>
        {
            Target(s, nameA, Vector2.Zero, log, orderA, zA);
            Target(s, nameB, Vector2.Zero, log, orderB, zB);
        });
        game.PointerDownAt(Vector2.Zero);
        var winner = expectB ? nameB : nameA;
        Assert.Contains($"{winner}:Down", log);
        // Exactly one Down means the press is not passed on to the object underneath.
        Assert.Single(log, l => l.EndsWith(":Down"));
        Assert.Same(game.Object(winner), game.Physics.PickAt(Vector2.Zero)!.SceneObject);
    }

    [Fact]
    public void Triggers_count_hidden_objects_and_disabled_colliders_never()
    {
        var log = new List<string>();
        var game = new TestGame(s =>
        {
            Target(s, "Trigger", Vector2.Zero, log, trigger: true);
            // Orders 10 and 20 place these two above the trigger, so either would take the press
            // from it if it still counted.
            Target(s, "Hidden", Vector2.Zero, log, order: 10).SetActive(false);
            Target(s, "Off", Vector2.Zero, log, order: 20).GetComponent<BoxCollider2D>()!.Enabled = false;
        });
        game.TapAt(Vector2.Zero);
        Assert.Contains("Trigger:Down", log);
        Assert.Contains("Trigger:Click", log);
        Assert.DoesNotContain(log, l => l.StartsWith("Hidden") || l.StartsWith("Off"));
    }

    [Fact]
    public void Disabled_components_still_get_pointer_notifications()
    {
        var log = new List<string>();
        // This turns off the recorder and not the collider, so the box can still be hit.
        var game = new TestGame(s => Target(s, "Box", Vector2.Zero, log).GetComponent<ContactRecorder>()!.Enabled = false);
        game.TapAt(Vector2.Zero);
        Assert.Contains("Box:Click", log);
    }

    [Fact]
    public void A_press_that_starts_on_a_ui_control_is_not_seen_by_world_objects()
    {
        var log = new List<string>();
        var game = new TestGame(s =>
        {
            Target(s, "Box", Vector2.Zero, log);
            var canvas = Canvas.Create(s);
            var button = s.CreateUiObject("Cover", canvas);
            button.RectTransform!.SizeDelta = new Vector2(400f, 400f);
            button.AddComponent<Image>();
        });
        game.TapAt(Vector2.Zero);
        // An empty log rules out Enter as well, so the control also hides the hover from the box.
        Assert.Empty(log);
        Assert.False(game.Host.Input.PointerPressed);
    }

    [Fact]
    public void Touch_phases_from_the_mouse()
    {
        var game = new TestGame(_ => { });
        var phases = new List<TouchPhase?>();
        // A null entry stands for a frame without a touch, so the list keeps one entry per call.
        void Note() => phases.Add(game.Host.Input.TouchCount > 0 ? game.Host.Input.GetTouch(0).Phase : null);
        game.PointerDownAt(Vector2.Zero); Note();
        game.PointerMoveTo(new Vector2(1f, 0f)); Note();
        game.Step(); Note();
        game.PointerMoveTo(new Vector2(1f, 1f)); Note();
        game.PointerUp(); Note();
        game.Step(); Note();
        // Ended is seen for the one frame of the release; a frame later the touch is gone.
        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended, null], phases);
        Assert.Equal(0, game.Host.Input.TouchCount);
    }
}
