namespace Sevens.Engine;

/// <summary>A screen-space overlay canvas of 1080 × 1920 logical units. Canvases draw above the
/// world, lower <see cref="SortingOrder"/> first.</summary>
public sealed class Canvas : Component
{
    public int SortingOrder;

    /// <summary>Drawn in its own colours whatever the graphics configuration (the game's chrome and
    /// overlays): neither the look's tint nor its vignette reaches it.</summary>
    public bool IgnoresLook;

    /// <summary>Creates a root canvas object covering the logical screen.</summary>
    public static SceneObject Create(Scene scene, string name = "Canvas", int sortingOrder = 0)
    {
        var o = scene.CreateUiObject(name);
        var r = o.RectTransform!;
        r.Pivot = new(0.5f, 0.5f);
        r.SizeDelta = new(Screen.Width, Screen.Height);
        r.AnchoredPosition = new(Screen.Width / 2f, Screen.Height / 2f);
        o.AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);
        return o;
    }
}
