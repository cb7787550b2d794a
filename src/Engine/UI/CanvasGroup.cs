namespace Sevens.Engine;

/// <summary>Alpha, interactability and raycast blocking over an object and its children.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha = 1f;
    public bool Interactable = true;
    public bool BlocksRaycasts = true;
    public bool IgnoreParentGroups;
}
