namespace Sevens.Engine;

/// <summary>A push button: a press and release on it while it is interactable fires its click.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public ClickEvent OnClick { get; } = new();

    /// <summary>Keys that press this button (Esc for a back or cancel button, Enter for a screen's
    /// default button). A key presses the top-most button that names it and that a click could
    /// reach: active, interactable and not covered.</summary>
    public Key[] Shortcuts = [];

    /// <summary>The button's own picture (the image on its object).</summary>
    public Image? Image => TargetGraphic as Image ?? GetComponent<Image>();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
