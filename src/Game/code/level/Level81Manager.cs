using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 81: the gems of the blinking eye once more, finished through the second series'
/// success handler; the portal hands its 7th gem on to <see cref="CompleteLevel"/>.</summary>
public sealed class Level81Manager : Component
{
    public EyeBlinkManager? eyeBlinkManager;
    public PortalController? portalController;
    public SceneObject[] gems = [];
    public float restartDelay = 1f;
    public LevelSuccessHandler2? successHandler;
    public int destroyedGemCount;
    public bool isLevelComplete;

    protected override void Start()
    {
        destroyedGemCount = 0;
        isLevelComplete = false;
        if (successHandler == null) successHandler = FindFirst<LevelSuccessHandler2>();
        if (successHandler == null) Log.Error("LevelSuccessHandler2 is not assigned and could not be found in the scene!");
    }

    public void OnGemDestroyed()
    {
        destroyedGemCount++;
        Log.Info($"Destroyed Gems: {destroyedGemCount}/7");
        if (destroyedGemCount > 6 && !isLevelComplete) CompleteLevel();
    }

    public void CompleteLevel()
    {
        if (isLevelComplete) return;
        isLevelComplete = true;
        Log.Info("Level Completed!");
        if (successHandler == null)
        {
            Log.Warning("SuccessHandler is not assigned!");
            return;
        }
        successHandler.HandleSuccess(81);
        Log.Info("HandleSuccess called for Level 81.");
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
