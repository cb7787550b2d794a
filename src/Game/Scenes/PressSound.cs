using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The game's click as a control goes down, for controls that are held rather than clicked.</summary>
public sealed class PressSound : Component, IPointerDownHandler
{
    public AudioSource? audioSource;
    public AudioClip? clip;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (audioSource.IsAlive() && clip != null) audioSource!.PlayOneShot(clip);
    }
}
