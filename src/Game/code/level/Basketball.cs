using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 34's ball: it remembers passing the entrance trigger above the ring and reports the
/// exit trigger below it to the level manager, which decides whether that was a basket.</summary>
public sealed class Basketball : Component
{
    private bool enteredHoop;

    public void EnteredHoop() => enteredHoop = true;

    public bool HasEnteredHoop() => enteredHoop;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.CompareTag("EntranceTrigger")) EnteredHoop();
        else if (other.SceneObject.CompareTag("ExitTrigger")) FindFirst<Level34Manager>()?.OnExitTrigger(SceneObject);
    }
}
