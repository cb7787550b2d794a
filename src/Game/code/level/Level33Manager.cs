using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 33: a picture in the middle and a row of numbered buttons. The button that belongs
/// to the picture adds 1 to the counter, any other takes 1 away, and every press shows a new random
/// picture. The counter at exactly 7 solves the level.</summary>
public sealed class Level33Manager : Component
{
    /// <summary>Only pictures 0 to 7 can be answered; any later picture changes nothing.</summary>
    private const int LastAnswerablePicture = 7;

    public TextLabel? numberText;
    public Button? centerButton;

    /// <summary>Picture i belongs to the button numbered i + 1.</summary>
    public Sprite?[] centerSprites = [];

    /// <summary>The answer buttons, numbered 1, 2, ... in this order.</summary>
    public Button[] buttons = [];

    private int currentNumber;
    private int currentImageIndex;

    protected override void Start()
    {
        currentNumber = 0;
        UpdateNumberText();
        UpdateCenterImageRandom();
        for (var i = 0; i < buttons.Length; i++)
        {
            var number = i + 1; // each handler keeps its own number
            buttons[i].OnClick.AddListener(() => HandleButtonPress(number));
        }
        Device.SleepTimeout = Device.NeverSleep;
    }

    public void HandleButtonPress(int buttonIndex)
    {
        if (currentImageIndex >= 0 && currentImageIndex <= LastAnswerablePicture)
            ChangeNumber(buttonIndex == currentImageIndex + 1 ? 1 : -1);
        UpdateCenterImageRandom();
    }

    private void ChangeNumber(int delta)
    {
        currentNumber += delta;
        UpdateNumberText();
        if (currentNumber == 7) HandleSuccess();
    }

    private void UpdateCenterImageRandom()
    {
        if (centerSprites.Length == 0) return;
        currentImageIndex = Random.Range(0, centerSprites.Length);
        if (centerButton?.Image is { } image) image.Sprite = centerSprites[currentImageIndex];
    }

    private void UpdateNumberText()
    {
        if (numberText != null) numberText.Text = currentNumber.ToString(CultureInfo.InvariantCulture);
    }

    private void HandleSuccess()
    {
        Log.Info("Level Completed!");
        foreach (var button in buttons) button.Interactable = false;
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(33);
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
