/*
 * Checks presses against the order of the buttons array, with currentIndex as the index of the
 * button due next. InitializeButtons maps each button to its index, and OnButtonClicked compares
 * that index with currentIndex. A match advances the run; a mismatch either restarts it with the
 * first button already counted or starts ShowErrorImage, which resets everything after a short
 * flash. Both paths share currentIndex and firstButtonActive.
 */
using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 5: press the picture buttons in their order. A right press turns a picture and it
/// stays turned; a wrong press flashes for a moment and starts the run over.</summary>
public sealed class Level5Manager : Component
{
    /// <summary>The buttons in the order they must be pressed.</summary>
    public Button[] buttons = [];
    /// <summary>
    /// Both picture arrays run parallel to buttons: entry i belongs to button i.
    /// </summary>
    public Sprite?[] normalImages = [];
    public Sprite?[] transformedImages = [];
    public LevelSuccessHandler? successHandler;

    private int currentIndex;
    private bool isLevelCompleted;
    private readonly Dictionary<Button, int> buttonOrder = new();
    /// <summary>
    /// Set once a press on the first button has restarted the run with that press kept; the next
    /// full reset clears it.
    /// </summary>
    private bool firstButtonActive;

    protected override void Start()
    {
        InitializeButtons();
        LogCurrentButton();
        Device.SleepTimeout = Device.NeverSleep;
    }

    private void InitializeButtons()
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = buttons[i]; // each handler keeps its own button
            // Each button should appear once in the array, since a repeat would overwrite its
            // earlier index here.
            buttonOrder[button] = i;
            button.OnClick.AddListener(() => OnButtonClicked(button));
            SetImage(button, Picture(normalImages, i));
        }
    }

    private void OnButtonClicked(Button clickedButton)
    {
        if (isLevelCompleted) return;
        var a = buttonOrder[clickedButton];
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[클릭] 버튼 {0} 클릭됨", a + 1));
        if (a == currentIndex)
        {
            SetImage(clickedButton, Picture(transformedImages, a));
            currentIndex++;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "? 올바르게 버튼 {0} 클릭! 다음 눌러야 할 버튼: {1}", a + 1, GetNextButton()));
            if (currentIndex == buttons.Length) CompleteLevel();
        }
        else
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "? 잘못된 버튼 {0} 클릭! 현재 눌러야 할 버튼은 {1}번", a + 1, currentIndex + 1));
            // Pressing 1, 2, 3, 1 lands here: button 1 stays turned, the others turn back, and
            // button 2 is due. If button 1 is then pressed again, firstButtonActive is set, so it
            // flashes and the whole run resets.
            if (a == 0 && !firstButtonActive)
            {
                SetImage(clickedButton, Picture(transformedImages, 0));
                currentIndex = 1;
                firstButtonActive = true;
                Log.Info("?? 1번 버튼 유지, 나머지 버튼 초기화");
                ResetButtonsExceptFirst();
            }
            else
            {
                StartRoutine(ShowErrorImage(clickedButton));
            }
        }
        LogCurrentButton();
    }

    private void ResetButtonsExceptFirst()
    {
        for (var i = 1; i < buttons.Length; i++) SetImage(buttons[i], Picture(normalImages, i));
    }

    private void ResetButtons()
    {
        for (var i = 0; i < buttons.Length; i++) SetImage(buttons[i], Picture(normalImages, i));
        firstButtonActive = false;
    }

    /// <summary>
    /// The handler still takes presses during the 0.3 seconds, and right ones advance currentIndex
    /// until the reset below discards them.
    /// </summary>
    private IEnumerator<Wait> ShowErrorImage(Button button)
    {
        SetImage(button, Picture(transformedImages, buttonOrder[button]));
        yield return Wait.Seconds(0.3f);
        // The run may have been finished inside the flash; a solved level keeps its pictures.
        if (isLevelCompleted) yield break;
        Log.Info("?? 모든 버튼 초기화 및 첫 번째 버튼부터 다시 시작!");
        ResetButtons();
        currentIndex = 0;
        LogCurrentButton();
    }

    private void CompleteLevel()
    {
        // Set first, so that a flash still waiting sees it and leaves the pictures alone.
        isLevelCompleted = true;
        Log.Info("?? Level 5 Completed!");
        foreach (var b in buttons) b.Interactable = false;
        successHandler?.HandleSuccess(5);
    }

    private void LogCurrentButton() => Log.Info("? 현재 눌러야 할 버튼: " + GetNextButton());

    /// <summary>
    /// Gives the 1-based number for the log, or the finished text when no button is left.
    /// </summary>
    private string GetNextButton() =>
        currentIndex >= buttons.Length ? "없음 (레벨 완료)" : (currentIndex + 1).ToString(CultureInfo.InvariantCulture);

    // A picture list shorter than the buttons leaves those buttons' pictures as they are.
    private static Sprite? Picture(Sprite?[] list, int index) => index < list.Length ? list[index] : null;

    /// <summary>
    /// A null sprite or a button without an image changes nothing, so a press counts even where no
    /// picture is given.
    /// </summary>
    private static void SetImage(Button button, Sprite? sprite)
    {
        if (sprite != null && button.Image is { } image) image.Sprite = sprite;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
