using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 16: the number starts at 1; dragging the tile sideways onto a slot applies that
/// slot's operation (left doubles, middle adds 2, right takes 3 away but never below 1). Exactly 7
/// finishes the level. Sits on the tile itself, so it gets the tile's drag notifications.</summary>
public sealed class Level16Manager : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private static readonly Color MiddleColor = new(1f, 0.9f, 0.4f, 1f);
    private static readonly Color RightColor = new(1f, 0.7f, 0.3f, 1f);
    private static readonly Color LeftColor = new(1f, 0.6f, 0.7f, 1f);

    public RectTransform? draggableImage;
    public TextLabel? numberText;
    public RectTransform? leftPosition;
    public RectTransform? middlePosition;
    public RectTransform? rightPosition;
    public Button? resetButton;

    private Vector2 startDragPosition;
    private int currentNumber = 1;
    private bool isLevelCompleted;

    protected override void Start()
    {
        UpdateNumberText();
        UpdateImageColor(MiddleColor);
        resetButton?.OnClick.AddListener(ResetLevel);
        Device.SleepTimeout = Device.NeverSleep;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (isLevelCompleted || draggableImage == null) return;
        startDragPosition = draggableImage.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isLevelCompleted || draggableImage == null) return;
        draggableImage.AnchoredPosition += new Vector2(eventData.Delta.X, 0f);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (isLevelCompleted || draggableImage == null) return;
        var slot = GetClosestPosition(draggableImage.AnchoredPosition);
        if (slot == null) return;
        draggableImage.AnchoredPosition = slot.AnchoredPosition;

        if (slot == middlePosition)
        {
            currentNumber += 2;
            UpdateImageColor(MiddleColor);
        }
        else if (slot == rightPosition)
        {
            currentNumber = Math.Max(currentNumber - 3, 1);
            UpdateImageColor(RightColor);
        }
        else
        {
            currentNumber *= 2;
            UpdateImageColor(LeftColor);
        }

        UpdateNumberText();
        if (currentNumber == 7) OnLevelSuccess();
    }

    /// <summary>The nearest slot; equal distances favour the right slot, then the middle one.</summary>
    private RectTransform? GetClosestPosition(Vector2 currentPos)
    {
        if (leftPosition == null || middlePosition == null || rightPosition == null) return null;
        var l = Vector2.Distance(currentPos, leftPosition.AnchoredPosition);
        var m = Vector2.Distance(currentPos, middlePosition.AnchoredPosition);
        var r = Vector2.Distance(currentPos, rightPosition.AnchoredPosition);
        if (l < r && l < m) return leftPosition;
        if (m < r) return middlePosition;
        return rightPosition;
    }

    private void UpdateNumberText()
    {
        if (numberText != null) numberText.Text = currentNumber.ToString(CultureInfo.InvariantCulture);
    }

    private void UpdateImageColor(Color color)
    {
        var image = draggableImage?.SceneObject.GetComponent<Image>();
        if (image != null) image.Color = color;
    }

    private void OnLevelSuccess()
    {
        Log.Info("Level Success! 숫자가 7에 도달했습니다.");
        isLevelCompleted = true;
        var handler = FindFirst<LevelSuccessHandler>();
        if (handler != null) handler.HandleSuccess(16);
        else Log.Warning("LevelSuccessHandler가 설정되지 않았습니다.");
    }

    private void ResetLevel()
    {
        // Once solved, the level is on its way to the next one: a reset must not throw that away.
        if (isLevelCompleted) return;
        Scenes.Load(Scenes.ActiveSceneName);
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
