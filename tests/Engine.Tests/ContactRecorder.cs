/*
 * Each engine callback is passed to Note, which works out the other object's name, writes the line
 * and then calls the handler. Both the log and the handler are optional and independent of each
 * other.
 */
using Sevens.Engine;

namespace Sevens.Engine.Tests;

/// <summary>Writes every contact and pointer notification its object receives into a shared list,
/// as "name:Event:other", so tests can check what arrived, in which order and when.</summary>
public sealed class ContactRecorder : Component
{
    public List<string>? log;
    /// <summary>
    /// Runs inside the engine's callback, after the line is logged, and receives the raw collider
    /// or collision, or null for pointer and visibility events.
    /// </summary>
    public Action<ContactRecorder, string, object?>? onEvent;
    /// <summary>
    /// Off unless a test asks for it, so that visibility lines do not disturb logs of contacts.
    /// </summary>
    public bool noteVisibility;

    private void Note(string what, object? other)
    {
        // A collision is named by its scene object. Events without another object drop the last
        // part: "Ball:CollisionEnter:Floor", but "Ball:Down".
        var otherName = other switch
        {
            Collider2D c => c.Name,
            Collision2D c => c.SceneObject.Name,
            _ => null,
        };
        log?.Add(otherName == null ? $"{Name}:{what}" : $"{Name}:{what}:{otherName}");
        onEvent?.Invoke(this, what, other);
    }

    protected internal override void OnTriggerEnter2D(Collider2D other) => Note("TriggerEnter", other);
    protected internal override void OnTriggerStay2D(Collider2D other) => Note("TriggerStay", other);
    protected internal override void OnTriggerExit2D(Collider2D other) => Note("TriggerExit", other);
    protected internal override void OnCollisionEnter2D(Collision2D collision) => Note("CollisionEnter", collision);
    protected internal override void OnCollisionStay2D(Collision2D collision) => Note("CollisionStay", collision);
    protected internal override void OnCollisionExit2D(Collision2D collision) => Note("CollisionExit", collision);
    protected internal override void OnMouseDown() => Note("Down", null);
    protected internal override void OnMouseDrag() => Note("Drag", null);
    protected internal override void OnMouseUp() => Note("Up", null);
    protected internal override void OnMouseUpAsButton() => Note("Click", null);
    protected internal override void OnMouseEnter() => Note("Enter", null);
    protected internal override void OnMouseExit() => Note("Exit", null);
    protected internal override void OnBecameVisible() { if (noteVisibility) Note("Visible", null); }
    protected internal override void OnBecameInvisible() { if (noteVisibility) Note("Invisible", null); }
}
