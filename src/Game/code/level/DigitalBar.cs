using Sevens.Engine;

namespace Sevens.Game;

/// <summary>One clickable bar of a level-18 digit: lit, dark, or picked up for a move.</summary>
public sealed class DigitalBar : Component
{
    public enum BarState
    {
        Off = 0,
        On = 1,
        Selected = 2,
    }

    public Sprite? onSprite;
    public Sprite? offSprite;
    public Sprite? selectedSprite;
    public bool isInitiallyOn;

    private Image? barImage;
    private BarState currentState;
    private DigitalNumber? parentNumber;

    // Everything a bar needs is taken when it is created rather than when the scene starts: its
    // digit may set it (SetNumber in the digit's Start) before the bar's own Start has run.
    protected override void Awake()
    {
        barImage = GetComponent<Image>();
        currentState = isInitiallyOn ? BarState.On : BarState.Off;
        UpdateBarImage();
        parentNumber = SceneObject.GetComponentInParent<DigitalNumber>();
        if (parentNumber == null) Log.Error(Name + ": DigitalNumber가 설정되지 않았습니다.");
    }

    public void OnBarClicked() => parentNumber?.OnBarClicked(this);

    public void SetState(BarState newState)
    {
        currentState = newState;
        UpdateBarImage();
        if (parentNumber != null && parentNumber.HasLevelManager) parentNumber.NotifyBarStateChanged();
    }

    public bool IsOn() => currentState == BarState.On;

    public bool IsSelected() => currentState == BarState.Selected;

    public void DisableInteraction()
    {
        var button = GetComponent<Button>();
        if (button != null) button.Interactable = false;
    }

    private void UpdateBarImage()
    {
        if (barImage == null) return;
        barImage.Sprite = currentState switch
        {
            BarState.On => onSprite,
            BarState.Selected => selectedSprite,
            _ => offSprite,
        };
    }
}
