using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>One balloon of level 48: rises at a steady speed, pops (once) when tapped and reports a
/// pop or its flight off the top to the level manager.</summary>
public sealed class Balloon : Component
{
    public Level48Manager? manager;
    public int balloonType;
    public bool isPopped;
    public AudioSource? audioSource;

    public void Initialize(Sprite sprite, Level48Manager levelManager, float riseSpeed)
    {
        if (GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = sprite;
        manager = levelManager;
        if (GetComponent<Rigidbody2D>() is { } body) body.Velocity = new Vector2(0f, riseSpeed);
        audioSource = GetComponent<AudioSource>();
    }

    public void SetBalloonType(int type) => balloonType = type;

    public int GetBalloonType() => balloonType;

    protected override void OnMouseDown()
    {
        if (isPopped) return;
        isPopped = true;
        audioSource?.Play();
        manager?.OnBalloonPopped(this);
        StartRoutine(DestroyAfterPop());
    }

    private IEnumerator<Wait> DestroyAfterPop()
    {
        yield return Wait.Seconds(0.2f);
        Destroy(SceneObject);
    }

    protected override void OnBecameInvisible()
    {
        if (isPopped) return;
        Destroy(SceneObject);
        manager?.OnBalloonMissed(this);
    }
}
