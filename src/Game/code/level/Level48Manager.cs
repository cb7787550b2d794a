/*
 * Start shuffles the picture indexes and starts the routine that spawns one balloon per index.
 * Each balloon is given this manager, and its end comes back through OnBalloonPopped or
 * OnBalloonMissed. Both lower the same count of outstanding balloons, and whichever brings it to
 * zero calls Judge, which completes the level or reloads the scene.
 */
using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 48: balloons rise one a second in random order. The first 7 pictures are the
/// balloons to pop, every later one must be left alone; when the last balloon is gone the level is
/// solved if all 7 were popped and no other, and otherwise restarts 4 s later.</summary>
public sealed class Level48Manager : Component
{
    public Template? balloonPrefab;
    public Sprite[] balloonSprites = [];
    public float spawnInterval = 1f;
    public float riseSpeed = 1f;
    public Vector2 spawnRange = new(-3f, 3f);
    public LevelSuccessHandler? successHandler;

    public List<int> randomizedIndexes = new();
    public int poppedRequiredCount;
    public int poppedWrongCount;
    public int activeBalloonCount;
    public bool levelCompleted;

    protected override void Start()
    {
        InitializeRandomizedIndexes();
        StartRoutine(SpawnBalloons());
        Device.SleepTimeout = Device.NeverSleep;
    }

    private void InitializeRandomizedIndexes()
    {
        var n = balloonSprites.Length;
        randomizedIndexes = Enumerable.Range(0, n).ToList();
        for (var i = 0; i < n; i++)
        {
            // Swapping two entries keeps the list a permutation, so each picture index still
            // occurs exactly once and no picture is spawned twice.
            var j = Random.Range(0, n);
            (randomizedIndexes[i], randomizedIndexes[j]) = (randomizedIndexes[j], randomizedIndexes[i]);
        }
    }

    private IEnumerator<Wait> SpawnBalloons()
    {
        // Set to the full number before the first spawn, so it also counts balloons still to come.
        // Popping the first balloon early therefore cannot bring it to zero and trigger Judge.
        activeBalloonCount = balloonSprites.Length;
        foreach (var k in randomizedIndexes)
        {
            var x = Random.Range(spawnRange.X, spawnRange.Y);
            if (balloonPrefab != null)
            {
                var balloon = Spawn(balloonPrefab, new Vector3(x, -5f, 0f)).GetComponent<Balloon>();
                if (balloon != null)
                {
                    balloon.Initialize(balloonSprites[k], this, riseSpeed);
                    // Type follows the picture, not the spawn order: k = 6 gives 0 (to pop), k = 7
                    // gives 1 (to leave alone).
                    balloon.SetBalloonType(k > 6 ? 1 : 0);
                }
            }
            yield return Wait.Seconds(spawnInterval);
        }
    }

    public void OnBalloonPopped(Balloon balloon)
    {
        if (levelCompleted) return;
        activeBalloonCount--;
        if (balloon.GetBalloonType() == 1)
        {
            poppedWrongCount++;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Popped wrong balloon! Wrong count: {0}", poppedWrongCount));
        }
        else
        {
            poppedRequiredCount++;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Popped required balloon. Count: {0} , Wrong: {1}",
                poppedRequiredCount, poppedWrongCount));
        }
        if (activeBalloonCount <= 0) Judge();
    }

    public void OnBalloonMissed(Balloon balloon)
    {
        // A miss raises neither tally. Missing a type 1 balloon costs nothing, while missing a
        // required one leaves poppedRequiredCount below 7, so Judge restarts the level.
        activeBalloonCount--;
        if (activeBalloonCount <= 0) Judge();
    }

    private void Judge()
    {
        if (poppedRequiredCount < 7 || poppedWrongCount != 0) StartRoutine(RestartLevel());
        else CompleteLevel();
    }

    private void CompleteLevel()
    {
        levelCompleted = true;
        Log.Info("Level Completed!");
        successHandler?.HandleSuccess(48);
    }

    private IEnumerator<Wait> RestartLevel()
    {
        Log.Info("Failed! Restarting Level in 4 seconds...");
        yield return Wait.Seconds(4f);
        // The tallies are not reset by hand; the reloaded scene starts over with a new shuffle.
        Scenes.Load(Scenes.ActiveSceneName);
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
