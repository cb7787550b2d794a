using Sevens.Engine;

namespace Sevens.Game;

/// <summary>One findable object of level 30: a press on its collider reports it to the level.</summary>
public sealed class ClickableObject : Component
{
    public Level30Manager? levelManager;

    protected override void OnMouseDown()
    {
        if (levelManager == null)
        {
            Log.Warning("Level30Manager is not assigned!");
            return;
        }
        Log.Info("Object " + SceneObject.Name + " clicked!");
        levelManager.HandleObjectClick(SceneObject);
    }
}
