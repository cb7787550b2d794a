/*
 * Keeps two pointer flags, pressed and inside, and turns them into a tint on a graphic. The
 * pointer handlers change a flag and tint at once. LateUpdate tints again, which picks up changes
 * that raise no event, such as Interactable or a canvas group being switched. A subclass that
 * overrides a handler or Awake must call the base, or the flags and the target go stale.
 */
namespace Sevens.Engine;

/// <summary>Base of controls: interactable flag, pointer state and the state tint on its picture.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool Interactable = true;
    public ColorTints Tints = ColorTints.Default;

    /// <summary>The picture tinted by the state (the object's own graphic unless set).</summary>
    public Graphic? TargetGraphic;

    protected bool IsPointerDown { get; private set; }
    protected bool IsPointerInside { get; private set; }

    /// <summary>Interactable, and no canvas group above says otherwise.</summary>
    public bool IsInteractable()
    {
        if (!Interactable) return false;
        for (var o = SceneObject; o != null; o = o.Parent)
        {
            var g = o.GetComponent<CanvasGroup>();
            if (g == null || g.IsDestroyed) continue;
            if (!g.Interactable) return false;
            // This group's own flag has already been checked, so only the groups above it are left
            // out.
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void LateUpdate() => ApplyTint();

    protected internal override void OnDisable()
    {
        // A disabled component is sent no up or exit event, so flags left set would survive until
        // it is enabled again.
        IsPointerDown = false;
        IsPointerInside = false;
        ApplyTint();
    }

    internal void ApplyTint()
    {
        var g = TargetGraphic;
        if (g == null) return;
        // The first match wins: a press held while the pointer is outside shows Normal, and
        // Pressed again once it returns.
        g.StateTint = !IsInteractable() ? Tints.Disabled
            : IsPointerDown && IsPointerInside ? Tints.Pressed
            : IsPointerInside ? Tints.Highlighted
            : Tints.Normal;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) IsPointerDown = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPointerDown = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        ApplyTint();
    }
}
