using Sevens.Engine;

namespace Sevens.Game;

/// <summary>One spot of a level 42 difference: a tap on its collider reports the difference once.</summary>
public sealed class CircleController : Component
{
    public Level42Manager? manager;
    public int pairIndex;
    public bool isClickable = true;

    public void Initialize(Level42Manager levelManager, int index)
    {
        manager = levelManager;
        pairIndex = index;
    }

    public int GetPairIndex() => pairIndex;

    protected override void OnMouseDown()
    {
        if (!isClickable) return;
        isClickable = false;
        manager?.OnCircleClicked(pairIndex, Transform.Position);
    }
}
