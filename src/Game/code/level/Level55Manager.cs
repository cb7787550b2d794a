using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 55: seven street lamps, two of them lit. The +3 and −2 buttons change a hidden
/// counter, and after each change the lamp picked by the counter's remainder modulo 7 switches
/// over; a tap on a lamp switches that lamp. All seven lit solves the level.</summary>
public sealed class Level55Manager : Component
{
    /// <summary>The lamps, numbered 0 to 6.</summary>
    public Button[] streetLampButtons = [];

    /// <summary>The light cone of each lamp, shown while it is lit.</summary>
    public SceneObject[] spotlights = [];

    public Sprite? lampOnSprite;
    public Sprite? lampOffSprite;

    /// <summary>Adds 3 to the counter.</summary>
    public Button? button1;

    /// <summary>Subtracts 2 from the counter.</summary>
    public Button? button2;

    public LevelSuccessHandler? successHandler;

    /// <summary>The hidden counter, a multiple of 7 at the start.</summary>
    public int number = 700000;

    public bool[] isLampOn = new bool[7];
    public bool isLevelComplete;

    protected override void Start()
    {
        isLampOn = new bool[7];
        isLampOn[1] = true;
        isLampOn[5] = true;
        UpdateStreetLamps();

        button1?.OnClick.AddListener(() => ChangeNumber(3));
        button2?.OnClick.AddListener(() => ChangeNumber(-2));
        for (var i = 0; i < streetLampButtons.Length; i++)
        {
            var index = i;
            streetLampButtons[i]?.OnClick.AddListener(() => ToggleLamp(index));
        }
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    public void ChangeNumber(int delta)
    {
        if (isLevelComplete) return;
        number += delta;
        // A counter pushed below zero still picks a lamp: the remainder is taken into 0 .. 6.
        var r = ((number % 7) + 7) % 7;
        ToggleLamp(r == 0 ? 6 : r - 1);
    }

    public void ToggleLamp(int index)
    {
        if (isLevelComplete || index < 0 || index >= isLampOn.Length) return;
        isLampOn[index] = !isLampOn[index];
        UpdateStreetLamps();
        CheckForSuccess();
    }

    public void UpdateStreetLamps()
    {
        for (var i = 0; i < isLampOn.Length; i++)
        {
            if (i < streetLampButtons.Length && streetLampButtons[i]?.Image is { } image)
                image.Sprite = isLampOn[i] ? lampOnSprite : lampOffSprite;
            if (i < spotlights.Length) spotlights[i]?.SetActive(isLampOn[i]);
        }
    }

    public void CheckForSuccess()
    {
        if (isLampOn.Any(on => !on)) return;
        Log.Info("Level Complete!");
        successHandler?.HandleSuccess(55);
        isLevelComplete = true;
    }
}
