using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The turning-car game of levels 63 and 69: the first tap starts the car driving up the
/// screen, every later tap turns it 90 degrees to the left. Seven coins solve the level; a wall,
/// or a second touch of the same bomb, restarts it. Sits on the car and receives its trigger
/// contacts. The two levels differ only in their layout and the number they pass on.</summary>
public abstract class TurningCarManager : Component
{
    /// <summary>Coins that solve the level.</summary>
    private const int CoinsToWin = 7;

    /// <summary>How long a touched bomb keeps its first picture.</summary>
    private const float BombImageDelay = 0.7f;

    /// <summary>How long the stopped car waits before the level is handed on.</summary>
    private const float SuccessDelay = 1f;

    public SceneObject? car;
    public TextLabel? scoreText;
    /// <summary>Car speed in world units per second.</summary>
    public float baseCarSpeed = 5f;
    public LevelSuccessHandler? successHandler;
    /// <summary>The picture of a bomb that has been touched once.</summary>
    public Sprite? bombStage2;
    public AudioSource? coinSoundEffect;

    private Rigidbody2D? carRigidbody;
    private bool isCarMoving;
    private int currentScore;
    private float carSpeed;
    private readonly Dictionary<SceneObject, int> bombHitCounts = new();
    private bool isLevelCompleted;

    /// <summary>The level number this layout passes to the success handler.</summary>
    protected abstract int LevelNumber { get; }

    protected override void Start()
    {
        carRigidbody = car?.GetComponent<Rigidbody2D>();
        carSpeed = baseCarSpeed;
        UpdateScoreText();
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void Update()
    {
        if (!Input.PointerPressed || isLevelCompleted) return;
        if (!isCarMoving)
        {
            isCarMoving = true;
            if (carRigidbody != null) carRigidbody.Velocity = new Vector2(0f, carSpeed);
        }
        else RotateCar();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isLevelCompleted) return;
        var o = other.SceneObject;
        if (o.CompareTag("Coin"))
        {
            currentScore++;
            UpdateScoreText();
            Destroy(o);
            if (coinSoundEffect != null) coinSoundEffect.PlayOneShot(coinSoundEffect.Clip);
        }
        else if (o.CompareTag("Wall")) ReloadLevel();
        else if (o.CompareTag("Bomb")) HandleBombCollision(o);
    }

    /// <summary>A quarter turn to the left: the car and its velocity both turn by +90 degrees.</summary>
    public void RotateCar()
    {
        (car ?? SceneObject).Transform.Rotate(90f);
        if (carRigidbody == null) return;
        var v = carRigidbody.Velocity;
        var turned = new Vector2(-v.Y, v.X);
        var direction = turned.Length() > 0.00001f ? Vector2.Normalize(turned) : Vector2.Zero;
        carRigidbody.Velocity = direction * carSpeed;
    }

    public void StopCar()
    {
        if (carRigidbody != null) carRigidbody.Velocity = Vector2.Zero;
        isCarMoving = false;
    }

    public void ReloadLevel() => Scenes.Load(Scenes.ActiveSceneName);

    public void UpdateScoreText()
    {
        if (scoreText != null) scoreText.Text = currentScore.ToString(CultureInfo.InvariantCulture);
        if (currentScore < CoinsToWin) return;
        StopCar();
        isLevelCompleted = true;
        StartRoutine(HandleSuccess());
    }

    /// <summary>The first touch of a bomb marks it; the second restarts the level.</summary>
    public void HandleBombCollision(SceneObject bomb)
    {
        bombHitCounts.TryAdd(bomb, 0);
        if (bombHitCounts[bomb] != 0)
        {
            ReloadLevel();
            return;
        }
        StartRoutine(ChangeBombImageAfterDelay(bomb));
        bombHitCounts[bomb] = 1;
    }

    private IEnumerator<Wait> HandleSuccess()
    {
        yield return Wait.Seconds(SuccessDelay);
        successHandler?.HandleSuccess(LevelNumber);
    }

    private IEnumerator<Wait> ChangeBombImageAfterDelay(SceneObject bomb)
    {
        yield return Wait.Seconds(BombImageDelay);
        var renderer = bomb.IsAlive() ? bomb.GetComponent<SpriteRenderer>() : null;
        if (renderer != null) renderer.Sprite = bombStage2;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
