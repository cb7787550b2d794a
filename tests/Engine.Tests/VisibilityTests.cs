/*
 * Checks that a renderer reports becoming invisible only after it has been visible, by moving one
 * object out of the camera's view while another stays outside it throughout.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Engine.Tests;

public class VisibilityTests
{
    [Fact]
    public void Became_invisible_only_after_having_been_visible()
    {
        var log = new List<string>();
        var game = new TestGame(s =>
        {
            foreach (var (name, x) in new[] { ("Seen", 0f), ("NeverSeen", 50f) })
            {
                var o = s.CreateObject(name);
                o.Transform.Position = new Vector3(x, 0f, 0f);
                o.AddComponent<SpriteRenderer>(r => r.DrawSize = Vector2.One);
                o.AddComponent<ContactRecorder>(r => { r.log = log; r.noteVisibility = true; });
            }
        });
        game.Step();
        // Still outside the view, so moving must report nothing; the other object leaves through
        // the top of the 10-unit view.
        game.Object("NeverSeen").Transform.Position = new Vector3(60f, 0f, 0f);
        game.Object("Seen").Transform.Position = new Vector3(0f, 20f, 0f);
        game.Step(3);
        Assert.Equal(["Seen:Visible", "Seen:Invisible"], log);
        game.Object("Seen").Transform.Position = Vector3.Zero;
        game.Step();
        // Deactivating a visible object adds no "Invisible" entry to the log.
        game.Object("Seen").SetActive(false);
        game.Step();
        Assert.Equal(["Seen:Visible", "Seen:Invisible", "Seen:Visible"], log);
    }
}
