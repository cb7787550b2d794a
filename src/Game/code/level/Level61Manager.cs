/*
 * Runs seven calendar pages from one index, currentMonth, which MoveToNextMonth alone advances.
 * Update handles the press first and then the shown month's per-frame check, so a press that turns
 * the page is followed by the new month's check in the same frame. January, February and May turn
 * the page straight from a press; March, April and June schedule a delayed turn. Animations run as
 * routines beside this and share the counters, latches and cloud lists, so the long-running ones
 * test the month or whether their object is alive before going on.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 61: a calendar shown one month at a time, January to July. Each month holds a
/// small nature task (melt the snow, free the seed, make it rain, keep the sun out, clear the bugs,
/// stop the bee on the flower); solving it turns the page, and showing July finishes the level.
/// Every press is read here and matched against the objects of the tasks: only the shown month's
/// objects can be hit, because the other months are hidden with everything under them.</summary>
public sealed class Level61Manager : Component
{
    /// <summary>
    /// Order matters: the index is the month, 0 for January to 6 for July, and the code tests 3, 4
    /// and 5 literally. Showing the last entry completes the level.
    /// </summary>
    public List<SceneObject> monthObjects = [];
    public LevelSuccessHandler? successHandler;

    // January
    public SceneObject? snowObject;

    // February
    public List<SceneObject> stones = [];
    /// <summary>
    /// A press on the seed counts only while its collider is enabled; RollStone2 activates the
    /// object and enables the collider once stone 2 has rolled away.
    /// </summary>
    public SceneObject? seedObject;

    // March
    public List<SceneObject> clouds = [];
    /// <summary>
    /// With no templates or no spawn point a click on cloud 2 drops nothing, yet it still counts
    /// towards the rain.
    /// </summary>
    public List<Template> waterDropPrefabs = [];
    public SceneObject? rainSpawnPoint;
    public int rainCountPerClick = 40;

    // April
    public List<SceneObject> cloudSpots = [];
    public Template? cloudPrefab;
    /// <summary>
    /// April depends on this object: without it CheckApril returns before any exposure time is
    /// added.
    /// </summary>
    public SceneObject? sunObject;

    // May
    public List<SceneObject> bugs = [];

    // June
    public SceneObject? bee;
    public SceneObject? flower;

    private int currentMonth;

    private int snowClickCount;
    private const int snowClickThreshold = 3;

    /// <summary>
    /// Clicks 1 and 2 shake the stone, click 3 rolls it, and later clicks only raise the count.
    /// </summary>
    private int stone2ClickCount;
    private const int stone2ClickThreshold = 3;

    /// <summary>
    /// Finished merges, not clicks. The maximum of 2 matches the two outer clouds, clouds[0] and
    /// clouds[2], which each merge once.
    /// </summary>
    private int cloud2GrowthCount;
    private const int cloud2MaxGrowth = 2;
    private int rainClickCount;
    private const int rainClickThreshold = 5;

    /// <summary>
    /// Unbroken seconds without a cloud on the sun; one covering cloud sets it back to 0.
    /// </summary>
    private float sunExposureTime;
    private const float sunExposureThreshold = 10.0f;
    /// <summary>
    /// Clouds spawned in April that have not been pressed, timed out or cleared; membership is what
    /// makes a pressed object count as an April cloud.
    /// </summary>
    private readonly List<SceneObject> activeClouds = [];
    private float cloudSpawnInterval = 2f;
    /// <summary>
    /// April's latch: once set, no second page turn is scheduled and SpawnClouds makes no further
    /// waves.
    /// </summary>
    private bool isMovingToNextMonth;
    /// <summary>
    /// CheckApril runs every frame, so this keeps it to a single SpawnClouds loop.
    /// </summary>
    private bool isCloudSpawning;

    /// <summary>
    /// Bugs still to be pressed. The page turns when this reaches 0, so it has to be set before the
    /// first press is counted.
    /// </summary>
    private int remainingBugs;
    private bool bugsStartedMoving;

    private bool isBeeMoving = true;
    /// <summary>
    /// June's latch: the bee stays near the flower during the one-second delay, and without this
    /// each of those frames would schedule another turn.
    /// </summary>
    private bool isMovingToNextMonth7;

    private bool isLevelCompleted;

    // A stone pressed again while it shakes keeps its resting angle here, so that overlapping shakes
    // all settle back to where the stone lay instead of freezing it in a tilt.
    private readonly Dictionary<SceneObject, (float Angle, int Shakes)> shakingStones = [];

    // Clouds on their way into cloud 2: a second press on a drifting cloud must not merge it twice.
    private readonly HashSet<SceneObject> mergingClouds = [];

    public int CurrentMonth => currentMonth;
    public int SnowClickCount => snowClickCount;
    public int Stone2ClickCount => stone2ClickCount;
    public int Cloud2GrowthCount => cloud2GrowthCount;
    public int RainClickCount => rainClickCount;
    public float SunExposureTime => sunExposureTime;
    public IReadOnlyList<SceneObject> ActiveClouds => activeClouds;
    public int RemainingBugs => remainingBugs;
    public bool IsBeeMoving => isBeeMoving;
    public bool IsLevelCompleted => isLevelCompleted;

    protected override void Start()
    {
        Log.Info(string.Format("Current Month at Start: {0}", currentMonth));
        InitializeMonths();
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    protected override void Update()
    {
        // Presses go first so that CheckJune, below, already sees a bee stopped in this frame.
        HandleMouseClick();

        // January to March need no polling; presses and the routines they start carry them.
        switch (currentMonth)
        {
            case 3: CheckApril(); break;
            case 4: CheckMay(); break;
            case 5: CheckJune(); break;
        }
    }

    public void InitializeMonths()
    {
        // Hides every page but the current one; null entries are skipped.
        for (var i = 0; i < monthObjects.Count; i++) monthObjects[i]?.SetActive(i == currentMonth);
    }

    public void HandleMouseClick()
    {
        if (!Input.PointerPressed) return;
        var camera = Host.MainCamera;
        if (camera == null) return;
        var world = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0f)).XY();
        var hit = Host.Physics.PickAt(world);

        // Comes before the test for a hit, so in June a press anywhere, even on empty space, stops
        // the bee or sets it going again.
        if (currentMonth == 5)
        {
            isBeeMoving = !isBeeMoving;
            Log.Info(string.Format("Bee movement toggled. Moving: {0}", isBeeMoving ? "True" : "False"));
        }

        if (hit == null) return;
        var pressed = hit.SceneObject;

        if (pressed == snowObject) OnSnowClick();
        else if (stones.Count > 0 && pressed == stones[0]) ShakeStone(stones[0]);
        else if (stones.Count > 2 && pressed == stones[2]) ShakeStone(stones[2]);
        else if (stones.Count > 1 && pressed == stones[1]) OnStone2Click();
        else if (pressed == seedObject && SeedCollider() is { Enabled: true }) OnSeedClick();

        // A separate chain from the one above. Clouds 1 and 3 are tested by their list positions,
        // 0 and 2, and cloud 2 at position 1 is the one they merge into.
        if (clouds.Count > 0 && pressed == clouds[0]) OnCloud1Click();
        else if (clouds.Count > 2 && pressed == clouds[2]) OnCloud3Click();
        else if (clouds.Count > 1 && pressed == clouds[1]) OnCloud2Click();

        // Remove returns true only for a listed cloud, so nothing else is destroyed here. The
        // cloud's own flight and expiry routines notice that it is gone and end.
        if (activeClouds.Remove(pressed)) Destroy(pressed);

        if (bugs.Contains(pressed)) OnBugClick(pressed);
    }

    // ---- the month machine ----

    public void MoveToNextMonth()
    {
        // July is the last page: nothing turns past it.
        if (currentMonth >= monthObjects.Count) return;
        // The old page is hidden before the index moves on, because the same index then selects
        // the page to show.
        monthObjects[currentMonth]?.SetActive(false);
        currentMonth++;

        if (currentMonth < monthObjects.Count)
        {
            monthObjects[currentMonth]?.SetActive(true);
            // Entering June clears away any bugs left from May and starts the bee's endless loop.
            if (currentMonth == 5)
            {
                StopAllBugMovements();
                StartRoutine(MoveBee());
            }
            if (currentMonth == 4)
            {
                remainingBugs = bugs.Count;
                foreach (var bug in bugs) StartRoutine(MoveBug(bug));
            }
            // With seven pages this is true at index 6, when July has just been shown.
            if (currentMonth == monthObjects.Count - 1) CompleteLevel();
        }

        Log.Info(string.Format("Current Month at Start: {0}", currentMonth));
    }

    /// <summary>
    /// The page turned is the one current when the delay ends, not when it began. Two pending turns
    /// would therefore skip a month, so callers must schedule only one per page.
    /// </summary>
    public IEnumerator<Wait> MoveToNextMonthWithDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        MoveToNextMonth();
    }

    public void CompleteLevel()
    {
        // Keeps the success handler from being called twice by this level.
        if (isLevelCompleted) return;
        isLevelCompleted = true;
        Log.Info("레벨 완료!");
        successHandler?.HandleSuccess(61);
    }

    // ---- January ----

    public void OnSnowClick()
    {
        snowClickCount++;
        Log.Info(string.Format("눈 클릭 횟수: {0}", snowClickCount));
        if (snowClickCount >= snowClickThreshold) MoveToNextMonth();
    }

    // ---- February ----

    public void ShakeStone(SceneObject stone)
    {
        Log.Info(stone.Name + "이(가) 흔들립니다.");
        StartRoutine(ShakeRoutine(stone));
    }

    private IEnumerator<Wait> ShakeRoutine(SceneObject stone)
    {
        const float shakeAmount = 10f;
        const float stepDuration = 0.1f;
        // The first shake records the real resting angle; an overlapping one reuses it. A stone
        // resting at 0 and pressed again while tilted to 10 still swings round 0, not round 10.
        var rest = shakingStones.TryGetValue(stone, out var state) ? state.Angle : stone.Transform.Rotation;
        shakingStones[stone] = (rest, state.Shakes + 1);
        try
        {
            // Two rounds of two 0.1 second steps: a shake lasts about 0.4 seconds.
            for (var i = 0; i < 2; i++)
            {
                stone.Transform.Rotation = rest + shakeAmount;
                yield return Wait.Seconds(stepDuration);
                stone.Transform.Rotation = rest - shakeAmount;
                yield return Wait.Seconds(stepDuration);
            }
            stone.Transform.Rotation = rest;
        }
        finally
        {
            // The entry lives until the last overlapping shake ends, and only then may a new press
            // record a fresh resting angle. Being in the finally block, the count also drops if
            // the routine is disposed early.
            var now = shakingStones[stone];
            if (now.Shakes <= 1) shakingStones.Remove(stone);
            else shakingStones[stone] = (now.Angle, now.Shakes - 1);
        }
    }

    public void OnStone2Click()
    {
        stone2ClickCount++;
        Log.Info(string.Format("돌멩이 2 클릭 횟수: {0}", stone2ClickCount));
        if (stone2ClickCount < stone2ClickThreshold)
        {
            ShakeStone(stones[1]);
        }
        else if (stone2ClickCount == stone2ClickThreshold)
        {
            Log.Info("돌멩이 2가 굴러갑니다.");
            StartRoutine(RollStone2());
        }
    }

    private IEnumerator<Wait> RollStone2()
    {
        var stone = stones[1];
        var start = stone.Transform.Position;
        // Rolls 1.2 units along X in one second; at 360 degrees a second that is about one full
        // turn.
        var target = start + new Vector3(1.2f, 0f, 0f);
        const float duration = 1f;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            // The cap at 1 stops a long last frame from overshooting: 1.03 seconds elapsed still
            // gives the target itself.
            stone.Transform.Position = start + (target - start) * MathF.Min(elapsed / duration, 1f);
            // A shake still running on this stone only wobbles it; the roll owns the turning.
            stone.Transform.Rotation += -360f * Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        stone.Transform.Position = target;
        // Removes whatever angle the uneven frame times and any shake have left.
        stone.Transform.Rotation = 0f;
        // The seed becomes pressable only here, after the roll, which makes stone 2 the key to
        // February.
        if (seedObject != null)
        {
            seedObject.SetActive(true);
            if (SeedCollider() is { } collider) collider.Enabled = true;
        }
    }

    public void OnSeedClick()
    {
        Log.Info("씨앗 클릭!");
        Destroy(seedObject);
        MoveToNextMonth();
    }

    private Collider2D? SeedCollider() => seedObject?.GetComponent<Collider2D>();

    // ---- March ----

    public void OnCloud1Click()
    {
        Log.Info("구름1 클릭!");
        StartMerge(clouds[0]);
    }

    public void OnCloud3Click()
    {
        Log.Info("구름3 클릭!");
        StartMerge(clouds[2]);
    }

    private void StartMerge(SceneObject cloud)
    {
        // Add returns false for a cloud already on its way. Entries are never removed, so each
        // outer cloud adds to the growth once.
        if (!mergingClouds.Add(cloud)) return;
        StartRoutine(MoveAndDestroyCloud(cloud, clouds[1]));
    }

    private IEnumerator<Wait> MoveAndDestroyCloud(SceneObject movingCloud, SceneObject targetCloud)
    {
        var start = movingCloud.Transform.Position;
        var target = targetCloud.Transform.Position;
        const float duration = 1f;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            movingCloud.Transform.Position = start + (target - start) * MathF.Min(elapsed / duration, 1f);
            yield return Wait.NextFrame;
        }
        Destroy(movingCloud);
        // Growth counts on arrival, so cloud 2 gives no rain until both flights have ended; by
        // then its scale is up by 0.2 in X and Y.
        targetCloud.Transform.LocalScale += new Vector3(0.1f, 0.1f, 0f);
        cloud2GrowthCount++;
    }

    public void OnCloud2Click()
    {
        if (cloud2GrowthCount < cloud2MaxGrowth)
        {
            Log.Info("구름2는 아직 자라는 중입니다.");
            return;
        }
        Log.Info("구름2 클릭! 비가 내립니다.");
        if (rainClickCount > rainClickThreshold) return;
        rainClickCount++;
        StartRoutine(RainFromCloud2());
        // Equality rather than "at least" means that only the fifth rain click schedules the turn.
        if (rainClickCount == rainClickThreshold)
        {
            Log.Info("비가 충분히 내렸습니다. 3월에서 4월로 이동합니다.");
            // Two seconds outlast the 1.5 second life of the last drops, so the rain is over
            // before the page changes.
            StartRoutine(MoveToNextMonthWithDelay(2f));
        }
    }

    private IEnumerator<Wait> RainFromCloud2()
    {
        if (rainSpawnPoint != null && waterDropPrefabs.Count > 0)
        {
            var origin = rainSpawnPoint.Transform.Position;
            for (var i = 0; i < rainCountPerClick; i++)
            {
                // Each drop gets its own sideways offset, template and gravity scale, so the 40
                // spawned together do not fall as one block.
                var offset = Random.Range(-0.75f, 0.75f);
                var template = waterDropPrefabs[Random.Range(0, waterDropPrefabs.Count)];
                var drop = Spawn(template, origin + new Vector3(offset, 0f, 0f), 0f);
                if (drop.GetComponent<Rigidbody2D>() is { } body) body.GravityScale = Random.Range(0.1f, 0.14f);
                StartRoutine(DestroyAfter(drop, 1.5f));
            }
        }
        yield return Wait.Seconds(0.1f);
    }

    private IEnumerator<Wait> DestroyAfter(SceneObject target, float delay)
    {
        yield return Wait.Seconds(delay);
        Destroy(target);
    }

    // ---- April ----

    private void CheckApril()
    {
        if (!isCloudSpawning)
        {
            Log.Info("Starting cloud spawning for April.");
            isCloudSpawning = true;
            StartRoutine(SpawnClouds());
        }

        if (sunObject == null) return;
        var sun = sunObject.Transform.Position;
        foreach (var cloud in activeClouds)
        {
            if (!cloud.IsAlive()) continue;
            // One cloud within 0.05 units of the sun's centre is enough to cover it; clouds still
            // approaching do not interrupt the count.
            if (Vector3.Distance(cloud.Transform.Position, sun) < 0.05f)
            {
                sunExposureTime = 0f;
                return;
            }
        }

        sunExposureTime += Time.DeltaTime;
        if (sunExposureTime >= sunExposureThreshold && !isMovingToNextMonth)
        {
            Log.Info("해가 10초 동안 가려지지 않았습니다. 다음 달로 이동합니다.");
            isMovingToNextMonth = true;
            StartRoutine(MoveToNextMonthWithDelay(0f));
            // Runs after the loop over activeClouds has finished, since clearing the list during
            // that loop would throw.
            DestroyAllClouds();
        }
    }

    private IEnumerator<Wait> SpawnClouds()
    {
        // The month is tested again after each two-second wait, so the loop ends by itself once
        // April is over.
        while (currentMonth == 3)
        {
            // A wave due in the very frame the sun has won would outlive April's clear-up.
            if (cloudPrefab != null && !isMovingToNextMonth)
            {
                // Under April's page, so that a cloud still listed when the page turns is hidden with it.
                var april = monthObjects.Count > 3 ? monthObjects[3] : null;
                foreach (var spot in cloudSpots)
                {
                    var cloud = Spawn(cloudPrefab, spot.Transform.Position, 0f, april);
                    activeClouds.Add(cloud);
                    // The ten seconds count from the spawn: three go on the flight, leaving about
                    // seven over the sun if nobody presses the cloud.
                    StartRoutine(DestroyCloudAfterDelay(cloud, 10f));
                    StartRoutine(MoveCloudToSun(cloud));
                }
            }
            yield return Wait.Seconds(cloudSpawnInterval);
        }
    }

    private IEnumerator<Wait> MoveCloudToSun(SceneObject cloud)
    {
        var start = cloud.Transform.Position;
        // Without a sun the cloud's target is its own position, so it stays put.
        var target = sunObject?.Transform.Position ?? start;
        const float duration = 3f;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            // The cloud may be pressed or cleared between frames, so it is tested before each
            // move.
            if (!cloud.IsAlive()) yield break;
            elapsed += Time.DeltaTime;
            cloud.Transform.Position = start + (target - start) * MathF.Min(elapsed / duration, 1f);
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> DestroyCloudAfterDelay(SceneObject cloud, float delay)
    {
        yield return Wait.Seconds(delay);
        // A cloud that was pressed or cleared earlier has already left the list, and nothing
        // remains to do.
        if (!cloud.IsAlive()) yield break;
        activeClouds.Remove(cloud);
        Destroy(cloud);
    }

    public void DestroyAllClouds()
    {
        foreach (var cloud in activeClouds)
        {
            if (cloud.IsAlive()) Destroy(cloud);
        }
        activeClouds.Clear();
    }

    // ---- May ----

    private void CheckMay()
    {
        if (bugsStartedMoving) return;
        Log.Info("Starting bug movements for May.");
        bugsStartedMoving = true;
        StartBugsMovement();
    }

    public void StartBugsMovement()
    {
        // Only the bugs still there count: a bug pressed in May's first frame, before this runs,
        // is gone already, and counting it again would leave May waiting for a bug that cannot come.
        remainingBugs = bugs.Count(b => b.IsAlive());
        foreach (var bug in bugs)
        {
            if (bug.IsAlive()) StartRoutine(MoveBug(bug));
        }
    }

    private IEnumerator<Wait> MoveBug(SceneObject bug)
    {
        if (!bug.IsAlive()) yield break;
        var home = bug.Transform.Position;
        const float radius = 0.01f;
        while (currentMonth == 4 && bug.IsAlive())
        {
            var dx = Random.Range(-0.005f, 0.005f);
            var dy = Random.Range(-0.003f, 0.003f);
            var candidate = bug.Transform.Position + new Vector3(dx, dy, 0f);
            // Keeps the jitter within 0.01 of home. From home a step of (0.005, 0.003) lands about
            // 0.006 away and is taken; the same step again would reach about 0.012, so the bug
            // stays where it is.
            if (Vector3.Distance(candidate, home) <= radius) bug.Transform.Position = candidate;
            yield return Wait.Seconds(Random.Range(0.02f, 0.02f));
        }
    }

    public void OnBugClick(SceneObject bug)
    {
        Log.Info("Bug " + bug.Name + " clicked and destroyed!");
        Destroy(bug);
        remainingBugs--;
        if (remainingBugs <= 0)
        {
            Log.Info("All bugs removed. Moving to June!");
            MoveToNextMonth();
        }
    }

    public void StopAllBugMovements()
    {
        // Destroys the remaining bugs rather than pausing them; their MoveBug loops end at the
        // next alive test.
        foreach (var bug in bugs)
        {
            if (bug.IsAlive()) Destroy(bug);
        }
    }

    // ---- June ----

    private void CheckJune()
    {
        // The player wins by stopping the bee near the flower; a moving bee passing over it does
        // not count.
        if (isMovingToNextMonth7 || isBeeMoving || bee == null || flower == null) return;
        if (Vector3.Distance(bee.Transform.Position, flower.Transform.Position) >= 0.3f) return;
        Log.Info("Bee reached the flower! Moving to July...");
        isMovingToNextMonth7 = true;
        StartRoutine(MoveToNextMonthWithDelay(1f));
    }

    private IEnumerator<Wait> MoveBee()
    {
        if (bee == null) yield break;
        const float focusInterval = 5f;
        var elapsed = 0f;
        // Starting with its own position as target puts the bee within 0.1 of it, so the first
        // moving frame picks a random one.
        var target = bee.Transform.Position;
        while (true)
        {
            // While the time scale is 0 (the hint is open) the bee holds still: its wobble is added
            // on every frame, and with the clock stopped it would push the bee the same way each time.
            if (isBeeMoving && bee.IsAlive() && Time.DeltaTime > 0f)
            {
                // Only time spent moving counts towards the five seconds, so stopping the bee also
                // postpones its next flight to the flower.
                elapsed += Time.DeltaTime;
                if (elapsed >= focusInterval)
                {
                    elapsed = 0f;
                    Log.Info("Bee is focusing on the flower!");
                    // Waiting for the flight keeps this loop from moving the bee at the same time.
                    // The flight does not look at isBeeMoving, so a press during it lets the bee
                    // finish its way.
                    if (flower != null) yield return Wait.For(StartRoutine(MoveToFlower(flower.Transform.Position)));
                    yield return Wait.NextFrame;
                    continue;
                }

                var position = bee.Transform.Position;
                if (Vector3.Distance(position, target) < 0.1f)
                {
                    var x = Random.Range(-1.3f, 1.3f);
                    var y = Random.Range(-0.4f, 1.3f);
                    target = new Vector3(x, y, position.Z);
                }
                // Covers a share of the remaining distance, so the bee slows as it nears the
                // target: at 0.02 seconds a frame, 3 percent each time. The clamp keeps a long
                // frame from overshooting.
                var t = Math.Clamp(Time.DeltaTime * 1.5f, 0f, 1f);
                position += (target - position) * t;
                var c = Time.Time;
                position += new Vector3(MathF.Sin(10f * c) * 0.01f, MathF.Cos(10f * c) * 0.01f, 0f);
                bee.Transform.Position = position;
            }
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> MoveToFlower(Vector3 flowerPosition)
    {
        if (bee == null) yield break;
        var start = bee.Transform.Position;
        const float duration = 1f;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            var c = Time.Time;
            // The wobble is added to a point computed afresh each frame, so it never accumulates,
            // and the bee ends about 0.005 from the flower, well inside the 0.3 that CheckJune
            // accepts.
            bee.Transform.Position = start + (flowerPosition - start) * MathF.Min(elapsed / duration, 1f)
                + new Vector3(MathF.Sin(20f * c) * 0.005f, MathF.Cos(20f * c) * 0.005f, 0f);
            yield return Wait.NextFrame;
        }
        Log.Info("Bee has reached the flower.");
    }
}
