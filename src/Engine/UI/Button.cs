namespace Sevens.Engine;

/// <summary>A push button: a press and release on it while it is interactable fires its click.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public ClickEvent OnClick { get; } = new();

    /// <summary>The button's own picture (the image on its object).</summary>
    public Image? Image => TargetGraphic as Image ?? GetComponent<Image>();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
