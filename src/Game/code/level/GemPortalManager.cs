using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The level manager of the gem levels 46 and 81: gems must reach the portal while the
/// blinking eye is shut; the level is finished once through the success handler and offers a delayed
/// restart. The two levels differ in their success handler, how they find it and whether they keep
/// the screen awake.</summary>
public abstract class GemPortalManager : Component
{
    /// <summary>Gems that finish the level.</summary>
    public const int GemsToCollect = 7;

    public EyeBlinkManager? eyeBlinkManager;
    public PortalController? portalController;
    public SceneObject[] gems = [];
    public float restartDelay = 1f;
    public int destroyedGemCount;
    public bool isLevelComplete;

    /// <summary>Levels of the first series keep the screen awake while they are played.</summary>
    protected abstract bool KeepsScreenAwake { get; }

    protected abstract bool HasSuccessHandler { get; }

    /// <summary>Looks for the success handler when the scene starts, for a level that does.</summary>
    protected virtual void FindSuccessHandler()
    {
    }

    /// <summary>Hands the finished level to the success handler, which is there.</summary>
    protected abstract void HandleSuccess();

    protected override void Start()
    {
        destroyedGemCount = 0;
        isLevelComplete = false;
        if (KeepsScreenAwake) Device.SleepTimeout = Device.NeverSleep;
        FindSuccessHandler();
    }

    protected override void OnDestroy()
    {
        if (KeepsScreenAwake) Device.SleepTimeout = Device.SystemSetting;
    }

    public void OnGemDestroyed()
    {
        destroyedGemCount++;
        Log.Info($"Destroyed Gems: {destroyedGemCount}/{GemsToCollect}");
        if (destroyedGemCount >= GemsToCollect && !isLevelComplete) CompleteLevel();
    }

    public void CompleteLevel()
    {
        if (isLevelComplete) return;
        isLevelComplete = true;
        Log.Info("Level Completed!");
        if (HasSuccessHandler) HandleSuccess();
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
        if (isLevelComplete && HasSuccessHandler) return;
        Scenes.Load(Scenes.ActiveSceneName);
    }
}
