using Sevens.Engine;

namespace Sevens.Game;

/// <summary>One window of level 40's bus: lit or dark, its picture following its state.</summary>
public sealed class WindowController : Component
{
    public int windowIndex;
    public Sprite? lightOnSprite;
    public Sprite? lightOffSprite;

    private bool isOn;
    private Image? windowImage;

    protected override void Start()
    {
        windowImage = GetComponent<Image>();
        UpdateVisual();
    }

    public void Toggle() => SetState(!isOn);

    public void SetState(bool state)
    {
        isOn = state;
        UpdateVisual();
    }

    public bool IsOn() => isOn;

    private void UpdateVisual()
    {
        // A change can come before this window's own start (the image is looked up there).
        windowImage ??= GetComponent<Image>();
        if (windowImage != null) windowImage.Sprite = isOn ? lightOnSprite : lightOffSprite;
    }
}
