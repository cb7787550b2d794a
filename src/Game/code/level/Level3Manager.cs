using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 3: the seven segments of one digit are buttons; light exactly the digit 7.</summary>
public sealed class Level3Manager : Component
{
    /// <summary>Segments a to g: top, upper right, lower right, bottom, lower left, upper left, middle.</summary>
    public Button?[] segments = [];

    private readonly bool[] segmentStates = new bool[7];

    public Sprite? horizontalOnSprite;
    public Sprite? horizontalOffSprite;
    public Sprite? verticalOnSprite;
    public Sprite? verticalOffSprite;

    private LevelSuccessHandler? successHandler;

    public int currentLevel = 3;

    private bool isLevelCompleted;

    private static readonly bool[] SevenPattern = [true, true, true, false, false, false, false];

    protected override void Start()
    {
        successHandler = FindFirst<LevelSuccessHandler>();
        // A digit has seven segments; buttons beyond them are left alone.
        var count = Math.Min(segments.Length, segmentStates.Length);
        for (var i = 0; i < count; i++)
        {
            segmentStates[i] = false;
            UpdateSegmentImage(i);
            var index = i; // each handler keeps its own index
            segments[i]?.OnClick.AddListener(() => ToggleSegment(index));
        }
        Device.SleepTimeout = Device.NeverSleep;
    }

    private void ToggleSegment(int index)
    {
        if (isLevelCompleted) return;
        segmentStates[index] = !segmentStates[index];
        UpdateSegmentImage(index);
        if (CheckForVemora())
        {
            isLevelCompleted = true;
            successHandler?.HandleSuccess(currentLevel);
        }
    }

    private void UpdateSegmentImage(int index)
    {
        var image = segments[index]?.Image;
        if (image == null) return;
        var horizontal = index is 0 or 3 or 6;
        var lit = segmentStates[index];
        image.Sprite = horizontal
            ? (lit ? horizontalOnSprite : horizontalOffSprite)
            : (lit ? verticalOnSprite : verticalOffSprite);
    }

    private bool CheckForVemora()
    {
        for (var i = 0; i < SevenPattern.Length; i++)
            if (segmentStates[i] != SevenPattern[i]) return false;
        return true;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
