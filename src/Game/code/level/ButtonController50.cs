using Sevens.Engine;

namespace Sevens.Game;

/// <summary>One pad of level 50: lights up and sounds when the sequence shows it or the player
/// presses it on their turn.</summary>
public sealed class ButtonController50 : Component
{
    public Image? buttonImage;
    public Sprite? normalSprite;
    public Sprite? pressedSprite;
    public AudioSource? audioSource;
    public Level50Manager? manager;

    private Routine? effect;

    public void SetManager(Level50Manager levelManager) => manager = levelManager;

    /// <summary>Click handler of the pad, bound in the scene with the pad's number.</summary>
    public void OnPlayerPress(int buttonIndex)
    {
        if (manager == null || !manager.IsPlayerTurn()) return;
        StartEffect();
        manager.OnButtonClicked(buttonIndex);
    }

    public void PlayButtonEffect() => StartEffect();

    private void StartEffect()
    {
        // a quick second press lights the pad for a full half second again
        StopRoutine(effect);
        effect = StartRoutine(ButtonEffectRoutine());
    }

    private IEnumerator<Wait> ButtonEffectRoutine()
    {
        if (buttonImage != null) buttonImage.Sprite = pressedSprite;
        if (audioSource != null)
        {
            audioSource.Stop();
            audioSource.Play();
        }
        yield return Wait.Seconds(0.5f);
        if (buttonImage != null) buttonImage.Sprite = normalSprite;
    }
}
