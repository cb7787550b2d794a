using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Plays a click when the button on the same object is clicked.</summary>
public sealed class ButtonSound : Component
{
    public AudioSource? audioSource;
    public AudioClip? buttonClip;

    protected override void Start()
    {
        audioSource ??= GetComponent<AudioSource>();
        GetComponent<Button>()?.OnClick.AddListener(PlayButtonSound);
    }

    public void PlayButtonSound()
    {
        if (audioSource.IsAlive() && buttonClip != null) audioSource!.PlayOneShot(buttonClip);
    }
}
