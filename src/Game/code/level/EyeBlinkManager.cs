using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The big eye of the gem levels (46 and 81): blinks on a fixed timetable, shows itself
/// open, shut or red (caught), and tells whether it is watching. One per scene, reachable through
/// <see cref="InstanceIn"/>.</summary>
public sealed class EyeBlinkManager : Component
{
    // One registration per running game (tests run several games side by side), forgotten with
    // the game itself.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Host, EyeBlinkManager> registered = new();

    /// <summary>The registered eye of the game running on <paramref name="host"/>.</summary>
    public static EyeBlinkManager? InstanceIn(Host host) => registered.TryGetValue(host, out var eye) ? eye : null;

    public SpriteRenderer? eyeRenderer;
    public Sprite? openEyeSprite;
    public Sprite? closedEyeSprite;
    public Sprite? redEyeSprite;
    public bool isEyeOpen = true;
    public bool isRedEye;

    protected override void Awake()
    {
        if (IsLiveRegistration(InstanceIn(Host)))
        {
            Destroy(SceneObject);
            return;
        }
        registered.AddOrUpdate(Host, this);
    }

    /// <summary>A registration counts only while its eye lives in this game: one destroyed with its
    /// scene (as on every reload), or one of another game, is no registration.</summary>
    private bool IsLiveRegistration(EyeBlinkManager? eye) =>
        eye != null && eye != this && eye.IsAlive() && eye.SceneObject.IsAlive() && eye.Host == Host && eye.Scene.IsLoaded;

    protected override void Start() => StartRoutine(EyeBlinkSequence());

    /// <summary>Watching: open and not red.</summary>
    public bool IsEyeOpen() => isEyeOpen && !isRedEye;

    public void SetRedEye(bool active)
    {
        isRedEye = active;
        Show(active ? redEyeSprite : openEyeSprite);
        isEyeOpen = !active;
    }

    private void SetEyeOpen(bool open)
    {
        if (isRedEye) return;
        isEyeOpen = open;
        Show(open ? openEyeSprite : closedEyeSprite);
    }

    private void Show(Sprite? sprite)
    {
        if (eyeRenderer != null) eyeRenderer.Sprite = sprite;
    }

    private IEnumerator<Wait> EyeBlinkSequence()
    {
        while (true)
        {
            if (isRedEye) yield return Wait.NextFrame;
            SetEyeOpen(true);
            yield return Wait.Seconds(3f);
            SetEyeOpen(false);
            yield return Wait.Seconds(0.3f);
            SetEyeOpen(true);
            yield return Wait.Seconds(2f);
            SetEyeOpen(false);
            yield return Wait.Seconds(0.5f);
            SetEyeOpen(true);
            yield return Wait.Seconds(4f);
            SetEyeOpen(false);
            yield return Wait.Seconds(3f);
            SetEyeOpen(true);
            yield return Wait.Seconds(5f);
            SetEyeOpen(false);
            yield return Wait.Seconds(4f);
            SetEyeOpen(true);
            yield return Wait.Seconds(3f);
            SetEyeOpen(false);
            yield return Wait.Seconds(0.4f);
        }
    }
}
