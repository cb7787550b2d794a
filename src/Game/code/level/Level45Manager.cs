using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 45: the ghost collects candies that appear every 2 s and dodges the pumpkins that
/// appear every second; 7 candies in a row solve the level, a pumpkin sets the run back to 0. Sits
/// on the ghost, since it receives the ghost's trigger contacts.</summary>
public sealed class Level45Manager : Component
{
    public Template? candyPrefab;
    public Template? pumpkinPrefab;
    public SceneObject? candyParent;
    public SceneObject? pumpkinParent;
    public List<SceneObject> pumpkinSpawnPoints = new();
    public SceneObject? ghost;
    public AudioSource? audioSource;
    public AudioClip? candyCollectSound;
    public AudioClip? pumpkinCollisionSound;
    public LevelSuccessHandler? successHandler;
    public TextLabel? scoreText;
    public int score;
    public float candySpawnInterval = 2f;
    public float pumpkinSpawnInterval = 1f;
    public int candiesCollected;
    public int candiesToWin = 7;
    public bool isLevelCompleted;

    /// <summary>Candies stop appearing after this much play (15 million seconds: in practice never).</summary>
    private const float CandySpawnLimit = 1.5e7f;

    protected override void Start()
    {
        UpdateScoreText();
        StartRoutine(SpawnCandy());
        StartRoutine(SpawnPumpkins());
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var o = other.SceneObject;
        if (o.CompareTag("Candy"))
        {
            Destroy(o);
            candiesCollected++;
            score++;
            audioSource?.PlayOneShot(candyCollectSound);
            UpdateScoreText();
            if (score == candiesToWin && !isLevelCompleted) StartRoutine(DelayedCompleteLevel());
        }
        else if (o.CompareTag("Pumpkin"))
        {
            Destroy(o);
            score = 0;
            audioSource?.PlayOneShot(pumpkinCollisionSound);
            UpdateScoreText();
        }
    }

    private void UpdateScoreText()
    {
        if (isLevelCompleted) return;
        if (scoreText != null) scoreText.Text = score.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator<Wait> SpawnCandy()
    {
        var total = 0f;
        while (true)
        {
            if (isLevelCompleted) yield break;
            yield return Wait.Seconds(candySpawnInterval);
            total += candySpawnInterval;
            if (total <= CandySpawnLimit && candyPrefab != null)
            {
                var x = Random.Range(-2.2f, 2.2f);
                var y = Random.Range(-4f, 4f);
                Spawn(candyPrefab, new Vector3(x, y, 0f), 0f, candyParent);
            }
        }
    }

    private IEnumerator<Wait> SpawnPumpkins()
    {
        while (true)
        {
            if (isLevelCompleted) yield break;
            yield return Wait.Seconds(pumpkinSpawnInterval);
            // With no template or no spawn point there is nothing to place; the routine still keeps time.
            if (pumpkinPrefab == null || pumpkinSpawnPoints.Count == 0) continue;
            var point = pumpkinSpawnPoints[Random.Range(0, pumpkinSpawnPoints.Count)];
            var offset = Random.InsideUnitCircle * 0.5f;
            var at = point.Transform.Position + new Vector3(offset, 0f);
            var pumpkin = Spawn(pumpkinPrefab, at, 0f, pumpkinParent);
            pumpkin.GetComponent<PumpkinController>()?.Initialize(this);
        }
    }

    private IEnumerator<Wait> DelayedCompleteLevel()
    {
        isLevelCompleted = true;
        yield return Wait.Seconds(1f);
        if (successHandler != null) successHandler.HandleSuccess(45);
        else Log.Error("SuccessHandler is not assigned!");
    }
}
