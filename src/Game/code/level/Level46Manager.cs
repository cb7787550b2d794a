using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 46: the gems must reach the portal while the blinking eye is shut; the portal
/// reports the 7th gem here and the level is finished through the success handler.</summary>
public sealed class Level46Manager : Component
{
    public EyeBlinkManager? eyeBlinkManager;
    public PortalController? portalController;
    public SceneObject[] gems = [];
    public float restartDelay = 1f;
    public LevelSuccessHandler? successHandler;
    public int destroyedGemCount;
    public bool isLevelComplete;

    protected override void Start()
    {
        destroyedGemCount = 0;
        isLevelComplete = false;
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    public void OnGemDestroyed()
    {
        destroyedGemCount++;
        Log.Info($"Destroyed Gems: {destroyedGemCount}/7");
        if (destroyedGemCount >= 7 && !isLevelComplete) CompleteLevel();
    }

    public void CompleteLevel()
    {
        if (isLevelComplete) return;
        isLevelComplete = true;
        Log.Info("Level Completed!");
        if (successHandler != null) successHandler.HandleSuccess(46);
        else Log.Warning("SuccessHandler is not assigned!");
    }

    public void RestartLevel()
    {
        Log.Info("Restarting Level...");
        Invoke(nameof(LoadCurrentScene), restartDelay);
    }

    private void LoadCurrentScene()
    {
        // A solved level keeps its success: the handler's wait must end in the next level.
        if (isLevelComplete && successHandler != null) return;
        Scenes.Load(Scenes.ActiveSceneName);
    }
}
