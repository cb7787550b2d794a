using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 76: the player lays bricks while the ball waits, then the start button lets the
/// ball roll over them. Collecting every coin in one run solves the level; a ball that falls out of
/// the play area, or a run longer than 12 s, puts the ball back and shows all the coins again.
/// Sits on the ball, since it receives the ball's trigger contacts.</summary>
public sealed class Level76Manager : Component
{
    /// <summary>How long one run may take.</summary>
    public const float RunSeconds = 12f;

    public Rigidbody2D? ballRigidbody;
    public List<SceneObject> coins = new();
    public List<Brick76> bricks = new();
    public LevelSuccessHandler? successHandler;
    public float reloadYThreshold = -5f;
    public Button? startButton;
    public AudioSource? coinSound;

    private bool gameStarted;
    private Vector3 initialBallPosition;
    private float gameTimer;

    public bool GameStarted => gameStarted;

    public float GameTimer => gameTimer;

    protected override void Start()
    {
        if (ballRigidbody != null)
        {
            initialBallPosition = ballRigidbody.Transform.Position;
            ballRigidbody.Constraints = RigidbodyConstraints2D.FreezeAll;
        }
        startButton?.OnClick.AddListener(StartGame);
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void Update()
    {
        if (!gameStarted) return;
        CheckBallOutOfBounds();
        // the fall may just have ended the run
        if (!gameStarted) return;
        gameTimer += Time.DeltaTime;
        if (gameTimer >= RunSeconds)
        {
            Log.Info("?? 12초가 지났습니다!");
            ResetGame();
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.SceneObject.CompareTag("Coin")) return;
        coinSound?.Play();
        RemoveCoin(other.SceneObject);
    }

    public void StartGame()
    {
        if (gameStarted) return;
        gameStarted = true;
        if (ballRigidbody != null)
        {
            ballRigidbody.Constraints = RigidbodyConstraints2D.None;
            ballRigidbody.Velocity = Vector2.Zero;
            ballRigidbody.AngularVelocity = 0f;
            ballRigidbody.WakeUp();
        }
        foreach (var brick in bricks) brick.DisableDragging();
        if (startButton != null) startButton.Interactable = false;
    }

    private void CheckBallOutOfBounds()
    {
        if (ballRigidbody == null || coins.Count == 0 || !AnyCoinShown()) return;
        if (ballRigidbody.Transform.Position.Y >= reloadYThreshold) return;
        Log.Info("? 볼이 떨어졌습니다. 공 초기화!");
        ResetRun();
    }

    public void ResetGame()
    {
        Log.Info("?? 게임을 다시 설정합니다!");
        ResetRun();
    }

    private void ResetRun()
    {
        if (startButton != null) startButton.Interactable = true;
        if (ballRigidbody != null)
        {
            ballRigidbody.Transform.Position = initialBallPosition;
            ballRigidbody.Transform.Rotation = 0f;
            ballRigidbody.Constraints = RigidbodyConstraints2D.FreezeAll;
            ballRigidbody.Velocity = Vector2.Zero;
            ballRigidbody.AngularVelocity = 0f;
        }
        gameStarted = false;
        gameTimer = 0f;
        foreach (var brick in bricks) brick.EnableDragging();
        ResetCoins();
    }

    public void ResetCoins()
    {
        foreach (var coin in coins) coin.SetActive(true);
    }

    public void RemoveCoin(SceneObject coin)
    {
        coin.SetActive(false);
        CheckWinCondition();
    }

    public void CheckWinCondition()
    {
        if (AnyCoinShown()) return;
        Log.Info("?? Level 76 Completed!");
        successHandler?.HandleSuccess(76);
    }

    private bool AnyCoinShown()
    {
        foreach (var coin in coins)
            if (coin.IsAlive() && coin.ActiveSelf) return true;
        return false;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
