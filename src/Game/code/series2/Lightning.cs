using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>One falling lightning bolt of level 80: falls every frame, counts when pressed and ends
/// the game if it gets past the bottom of the field.</summary>
public sealed class Lightning : Component
{
    /// <summary>The bottom of the playing field: a bolt below it has got through.</summary>
    public const float BottomY = -5f;

    public Level80Manager? manager;
    public float fallSpeed = 5f;
    public AudioClip? clickSound;

    private AudioSource? audioSource;

    protected override void Start()
    {
        audioSource = SceneObject.AddComponent<AudioSource>(a =>
        {
            a.PlayOnAwake = false;
            a.Clip = clickSound;
        });
    }

    protected override void Update()
    {
        if (manager == null) return;
        Transform.Position += new Vector3(0f, -fallSpeed * Time.DeltaTime, 0f);
        if (Transform.Position.Y < BottomY)
        {
            manager.OnLightningMissed();
            Destroy(SceneObject);
        }
    }

    protected override void OnMouseDown()
    {
        if (manager == null) return;
        PlayClickSound();
        manager.OnLightningClicked();
        var delay = (clickSound?.Length ?? 0f) - 0.5f;
        if (delay > 0f) Invoke(nameof(DestroyBolt), delay);
        else DestroyBolt();
    }

    public void PlayClickSound()
    {
        if (clickSound != null && audioSource != null) audioSource.Play();
        else Log.Warning("Click sound or AudioSource is not set!");
    }

    public void SetManager(Level80Manager manager) => this.manager = manager;

    private void DestroyBolt() => Destroy(SceneObject);
}
