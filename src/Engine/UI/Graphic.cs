namespace Sevens.Engine;

/// <summary>A visible UI element: a colour and whether it catches the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color = Color.White;

    /// <summary>Controls and overlays catch the pointer; decorations should not.</summary>
    public bool RaycastTarget = true;

    /// <summary>The tint a control's state (pressed, disabled) multiplies in when drawn.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    /// <summary>Product of the alphas of the canvas groups above this graphic.</summary>
    public float GroupAlpha
    {
        get
        {
            var a = 1f;
            for (var o = SceneObject; o != null; o = o.Parent)
            {
                var g = o.GetComponent<CanvasGroup>();
                if (g == null || g.IsDestroyed) continue;
                a *= g.Alpha;
                if (g.IgnoreParentGroups) break;
            }
            return a;
        }
    }

    /// <summary>True when no canvas group above turns raycasts off.</summary>
    internal bool GroupsBlockRaycasts()
    {
        for (var o = SceneObject; o != null; o = o.Parent)
        {
            var g = o.GetComponent<CanvasGroup>();
            if (g == null || g.IsDestroyed) continue;
            if (!g.BlocksRaycasts) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }
}
