using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The portal of the gem levels (46 and 81): swallows the gems that reach it while the
/// eye is not watching and reports the 7th; a gem that arrives under the eye's gaze turns the eye
/// red and starts the level again.</summary>
public sealed class PortalController : Component
{
    public Level46Manager? levelManager;
    public int gemsCollected;
    public AudioSource? coinSound;

    /// <summary>Scene-bound handlers told when the 7th gem is in, beside <see cref="levelManager"/>:
    /// the way a level with a manager of its own hears of its completion.</summary>
    public ClickEvent OnLevelCompleted { get; } = new();

    /// <summary>Set once the completion has been handed on: from then on a caught move no longer
    /// reloads the scene, so the success under way is not thrown away.</summary>
    private bool completionReported;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var gem = other.SceneObject;
        if (!gem.CompareTag("Gem")) return;
        var eye = EyeBlinkManager.InstanceIn(Host);
        if (eye.IsAlive() && eye!.Host == Host && eye.IsEyeOpen())
        {
            Log.Info("Gem moved while eye is open! Restarting level...");
            eye.SetRedEye(true);
            StartRoutine(RestartAfterRedEye(gem));
            return;
        }
        Destroy(gem);
        gemsCollected++;
        coinSound?.Play();
        Log.Info($"Gems Collected: {gemsCollected}/7");
        if (gemsCollected >= 7) CompleteLevel();
    }

    public void RestartLevel()
    {
        if (completionReported) return;
        Log.Info("Restarting Level...");
        Scenes.Load(Scenes.ActiveSceneName);
    }

    private IEnumerator<Wait> RestartAfterRedEye(SceneObject gem)
    {
        yield return Wait.Seconds(1f);
        var eye = EyeBlinkManager.InstanceIn(Host);
        if (eye.IsAlive() && eye!.Host == Host) eye.SetRedEye(false);
        Destroy(gem);
        RestartLevel();
    }

    private void CompleteLevel()
    {
        var told = OnLevelCompleted.BoundCount + OnLevelCompleted.ListenerCount > 0;
        if (levelManager != null) told = true;
        completionReported |= told;
        OnLevelCompleted.Invoke();
        if (levelManager != null) levelManager.CompleteLevel();
        else if (!told) Log.Warning("LevelManager is not assigned!");
    }
}
