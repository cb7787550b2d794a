using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>One of the 25 light buttons of level 70. Its cell index is the number after the first
/// underscore of its object's name ("Light_12" is cell 12).</summary>
public sealed class LightButton : Component
{
    public Sprite? lightOnSprite;
    public Sprite? lightOffSprite;

    private AudioSource? audioSource;
    private Image? buttonImage;
    private bool isLightOn;

    private const float FlashSeconds = 0.2f;

    public bool IsLightOn => isLightOn;

    // Found on waking rather than at the first frame: the manager lights the centre button in its
    // own first frame, which may come before this button's.
    protected override void Awake()
    {
        audioSource = GetComponent<AudioSource>();
        buttonImage = GetComponent<Image>();
    }

    /// <summary>The grid button's click handler.</summary>
    public void OnButtonClick()
    {
        var manager = FindFirst<Level70Manager>();
        if (manager == null) return;
        var name = SceneObject.Name;
        if (manager.isMoving)
        {
            Log.Info("?? [LightButton] " + name + " - 이동 중이므로 클릭 무시");
            return;
        }
        var index = GetButtonIndex();
        if (manager.currentLightIndex == index)
        {
            Log.Info("?? [LightButton] " + name + " - 이미 활성화된 상태! 소리만 재생");
            PlayButtonSound();
            manager.PlayerSelectsButton(index);
            return;
        }
        SetLightState(true);
        PlayButtonSound();
        manager.PlayerSelectsButton(index);
        StartRoutine(TurnOffLight());
    }

    /// <summary>Lights the button for a moment with its sound (a step of the light's walk).</summary>
    public void OnButtonClick2()
    {
        SetLightState(true);
        PlayButtonSound();
        StartRoutine(TurnOffLight());
    }

    public void SetLightState(bool isOn)
    {
        var name = SceneObject.Name;
        if (buttonImage == null)
        {
            Log.Error("?? [SetLightState] " + name + " - buttonImage가 null입니다! LightButton 컴포넌트 확인 필요.");
            return;
        }
        if (lightOnSprite == null || lightOffSprite == null)
        {
            Log.Error("?? [SetLightState] " + name + " - lightOnSprite 또는 lightOffSprite가 null입니다! 이미지 설정 확인 필요.");
            return;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "?? [SetLightState] {0} - 불빛 상태 변경: {1}", name, isOn ? "True" : "False"));
        isLightOn = isOn;
        buttonImage.Sprite = isOn ? lightOnSprite : lightOffSprite;
    }

    public void PlayButtonSound()
    {
        if (audioSource.IsAlive() && audioSource!.Clip != null) audioSource.Play();
    }

    public int GetButtonIndex()
    {
        var parts = SceneObject.Name.Split('_');
        return parts.Length > 1 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) ? index : -1;
    }

    private IEnumerator<Wait> TurnOffLight()
    {
        yield return Wait.Seconds(FlashSeconds);
        SetLightState(false);
    }
}
