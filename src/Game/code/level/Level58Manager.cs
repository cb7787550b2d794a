using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 58: pipe tiles. A tap turns a tile's picture on to the next of the seven pipe
/// pictures (after the last comes the first); the level is solved when every tile shows its own
/// picture of the answer and the pipes run from the taps to the flowers.</summary>
public sealed class Level58Manager : Component
{
    /// <summary>The tiles, in tile order; each has a button and an image.</summary>
    public SceneObject[] buttons = [];
    /// <summary>The seven pipe pictures, indices 0 to 6.</summary>
    public Sprite[] pipeImages = [];
    public LevelSuccessHandler? successHandler;

    private const int PictureCount = 7;
    private int[] currentImageIndex = [];
    private readonly int[] correctImageIndex = [3, 1, 1, 4, 4, 6, 5, 2, 2, 6, 1, 1, 5, 2, 6, 4, 3, 1, 4, 2, 5, 4, 2, 2, 6, 1, 1, 5, 5];
    private bool isLevelCompleted;

    protected override void Start()
    {
        currentImageIndex = new int[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            var index = i; // each handler keeps its own tile
            var image = buttons[i].GetComponent<Image>();
            if (image != null && pipeImages.Length > 0) image.Sprite = pipeImages[0];
            buttons[i].GetComponent<Button>()?.OnClick.AddListener(() => HandleButtonClick(index));
        }
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    private void HandleButtonClick(int index)
    {
        if (isLevelCompleted) return;
        currentImageIndex[index] = (currentImageIndex[index] + 1) % PictureCount;
        var image = buttons[index].GetComponent<Image>();
        if (image != null && currentImageIndex[index] < pipeImages.Length) image.Sprite = pipeImages[currentImageIndex[index]];
        CheckLevelCompletion();
    }

    private void CheckLevelCompletion()
    {
        // a tile beyond the answer's 29, or an answer tile the scene lacks, keeps the level unsolved
        if (currentImageIndex.Length != correctImageIndex.Length) return;
        for (var i = 0; i < correctImageIndex.Length; i++)
            if (currentImageIndex[i] != correctImageIndex[i]) return;
        isLevelCompleted = true;
        Log.Info("Level 58 Completed!");
        DisableAllButtons();
        successHandler?.HandleSuccess(58);
    }

    private void DisableAllButtons()
    {
        foreach (var b in buttons)
        {
            var button = b.GetComponent<Button>();
            if (button != null) button.Interactable = false;
        }
    }
}
