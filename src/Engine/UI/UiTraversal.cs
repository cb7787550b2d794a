namespace Sevens.Engine;

/// <summary>UI objects in draw order: canvases by sorting order (then creation), each depth first
/// in sibling order, so later entries lie on top.</summary>
internal static class UiTraversal
{
    public static List<Canvas> Canvases(Scene scene)
    {
        var list = new List<Canvas>();
        foreach (var root in scene.Roots)
        {
            if (!root.ActiveInHierarchy) continue;
            var c = root.GetComponent<Canvas>();
            if (c != null && !c.IsDestroyed && c.Enabled) list.Add(c);
        }
        return list.OrderBy(c => c.SortingOrder).ThenBy(c => c.SceneObject.Id).ToList();
    }

    /// <summary>Calls <paramref name="visit"/> for every active UI object under every canvas, bottom to top.</summary>
    public static void Walk(Scene scene, Action<SceneObject> visit)
    {
        foreach (var canvas in Canvases(scene)) Walk(canvas.SceneObject, visit);
    }

    /// <summary>Calls <paramref name="visit"/> for <paramref name="o"/> and every active UI object under it, bottom to top.</summary>
    public static void Walk(SceneObject o, Action<SceneObject> visit)
    {
        if (!o.ActiveInHierarchy) return;
        visit(o);
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i].SceneObject, visit);
    }
}
