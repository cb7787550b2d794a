/*
 * The lit states live in a fixed array of seven, and the buttons and both picture arrays are
 * matched to it by index. A press runs ToggleLights, which flips the window and its neighbours,
 * redraws each one, and only then tests the whole row. Completion sets a flag that blocks further
 * toggles and takes the listeners off the buttons.
 */
using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 84: a row of seven windows, all dark. A window switches itself and its
/// neighbours; all seven lit finishes the level. Each window has its own pair of pictures.</summary>
public sealed class Level84Manager : Component
{
    public Button[] windowButtons = [];
    public Sprite[] lightOnSprites = [];
    public Sprite[] lightOffSprites = [];
    public int currentLevel = 84;

    private LevelSuccessHandler2? successHandler;
    private readonly bool[] lightsOn = new bool[7];
    private bool isLevelCompleted;

    /// <summary>Each window's state, left to right.</summary>
    public IReadOnlyList<bool> LightsOn => lightsOn;

    public bool IsLevelCompleted => isLevelCompleted;

    protected override void Start()
    {
        successHandler = FindFirst<LevelSuccessHandler2>();
        // Without a handler the setup ends here, so no listener is added and the windows do not
        // react to presses.
        if (successHandler == null)
        {
            Log.Error("LevelSuccessHandler2 스크립트를 찾지 못했습니다!");
            return;
        }
        for (var i = 0; i < windowButtons.Length && i < lightsOn.Length; i++)
        {
            var index = i;
            lightsOn[i] = false;
            UpdateButtonImage(i);
            windowButtons[i]?.OnClick.AddListener(() => ToggleLights(index));
        }
    }

    public void ToggleLights(int index)
    {
        if (isLevelCompleted || index < 0 || index >= lightsOn.Length) return;
        Flip(index);
        // The row does not wrap round, so an end window flips just two. Pressing indexes 0, 3 and
        // 6 from dark lights 0-1, 2-4 and 5-6, which is the whole row.
        if (index > 0) Flip(index - 1);
        if (index < lightsOn.Length - 1) Flip(index + 1);
        if (CheckAllLightsOn()) HandleSuccess();
    }

    private void Flip(int index)
    {
        lightsOn[index] = !lightsOn[index];
        UpdateButtonImage(index);
    }

    public void UpdateButtonImage(int index)
    {
        if (index >= 0 && index < lightOnSprites.Length && index < lightOffSprites.Length)
        {
            // A missing button or image is passed over quietly, while an index without both
            // pictures is logged; the state itself has already been flipped by then.
            var image = index < windowButtons.Length ? windowButtons[index]?.Image : null;
            if (image != null) image.Sprite = lightsOn[index] ? lightOnSprites[index] : lightOffSprites[index];
        }
        else
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture,
                "Sprites array does not match the size of window buttons at index {0}", index));
        }
    }

    public bool CheckAllLightsOn() => lightsOn.All(on => on);

    public void HandleSuccess()
    {
        isLevelCompleted = true;
        successHandler?.HandleSuccess(currentLevel);
        foreach (var b in windowButtons) b?.OnClick.RemoveAllListeners();
    }
}
