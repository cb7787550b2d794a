using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 80: seven lightning bolts fall one after another from random places along the top;
/// pressing seven of them finishes the level, and a bolt that gets past the bottom starts it over.</summary>
public sealed class Level80Manager : Component
{
    public Template? lightningPrefab;
    public SceneObject? spawnArea;
    public int totalLightning = 7;
    public float minSpawnInterval = 0.5f;
    public float maxSpawnInterval = 2f;

    public int lightningDestroyed;
    public bool isGameOver;

    private LevelSuccessHandler2? successHandler;

    /// <summary>Set once the success handler has been asked to finish the level: from then on a
    /// bolt getting through (the spawner and the bolts carry on) no longer throws the solved level
    /// away, and further presses do not start a second success.</summary>
    private bool successReported;

    protected override void Start()
    {
        successHandler = FindFirst<LevelSuccessHandler2>();
        if (successHandler == null) Log.Error("LevelSuccessHandler2 is not assigned or cannot be found in the scene!");
        StartRoutine(SpawnLightning());
    }

    public void OnLightningClicked()
    {
        lightningDestroyed++;
        if (lightningDestroyed >= totalLightning) Success();
    }

    public void OnLightningMissed()
    {
        if (!isGameOver) GameOver();
    }

    public void GameOver()
    {
        if (successReported) return;
        isGameOver = true;
        Log.Info("Game Over!");
        RestartLevel();
    }

    public void RestartLevel()
    {
        if (successReported) return;
        Scenes.Load(Scenes.ActiveSceneIndex);
    }

    public void Success()
    {
        if (successReported) return;
        Log.Info("Level Completed!");
        if (successHandler == null)
        {
            Log.Error("SuccessHandler is not assigned!");
            return;
        }
        successReported = true;
        successHandler.HandleSuccess(80);
        Log.Info("HandleSuccess called successfully.");
    }

    private IEnumerator<Wait> SpawnLightning()
    {
        for (var i = 0; i < totalLightning; i++)
        {
            yield return Wait.Seconds(Random.Range(minSpawnInterval, maxSpawnInterval));
            if (lightningPrefab == null || spawnArea == null) continue;
            var centre = spawnArea.Transform.Position;
            var width = spawnArea.Transform.LocalScale.X;
            var x = Random.Range(centre.X - width / 2f, centre.X + width / 2f);
            var bolt = Spawn(lightningPrefab, new Vector3(x, centre.Y, 0f));
            bolt.GetComponent<Lightning>()?.SetManager(this);
        }
    }
}
