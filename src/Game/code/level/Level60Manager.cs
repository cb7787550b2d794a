using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 60: 7 moves to collect 20 coins. Every tap sends the ball in a straight line to
/// the tapped point in one second, spinning; the ball picks up every coin it passes over. The
/// manager sits on the ball and hears its trigger contacts.</summary>
public sealed class Level60Manager : Component
{
    public SceneObject? ball;
    public TextLabel? scoreText;
    public LevelSuccessHandler? successHandler;
    public AudioSource? coinSoundEffect;

    private Rigidbody2D? ballRigidbody;
    private Vector3 initialPosition;
    private bool isMoving;
    private int currentScore = 7;
    private int collectedCoins;
    private const int totalCoins = 20;
    public float ballRotationSpeed = 360f;

    /// <summary>Moves left.</summary>
    public int CurrentScore => currentScore;

    public int CollectedCoins => collectedCoins;

    public bool IsMoving => isMoving;

    public Rigidbody2D? BallRigidbody => ballRigidbody;

    public Vector3 InitialPosition => initialPosition;

    public const int TotalCoins = totalCoins;

    protected override void Start()
    {
        ballRigidbody = ball?.GetComponent<Rigidbody2D>();
        initialPosition = ball?.Transform.Position ?? Vector3.Zero;
        UpdateScoreText();
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    protected override void Update()
    {
        if (currentScore <= 0 || collectedCoins >= totalCoins || !Input.PointerPressed || isMoving) return;
        var camera = Host.MainCamera;
        if (camera == null || ball == null) return;
        var world = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, camera.NearClipPlane));
        StartRoutine(MoveBall(new Vector3(world.X, world.Y, 0f)));
    }

    private void UpdateScoreText()
    {
        if (scoreText != null) scoreText.Text = currentScore.ToString();
    }

    private IEnumerator<Wait> MoveBall(Vector3 targetPosition)
    {
        isMoving = true;
        var start = ball!.Transform.Position;
        var elapsed = 0f;
        const float duration = 1f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            var t = Math.Clamp(elapsed / duration, 0f, 1f);
            RollTo(start + (targetPosition - start) * t);
            ball.Transform.Rotate(ballRotationSpeed * Time.DeltaTime);
            yield return Wait.NextFrame;
        }
        RollTo(targetPosition);
        currentScore -= 1;
        UpdateScoreText();
        isMoving = false;
        if (currentScore <= 0 && collectedCoins < totalCoins) StartRoutine(ReloadLevel());
    }

    /// <summary>Moves the ball to the next place of the move, picking up every coin it passes on
    /// the way, so that a long frame never carries it over one.</summary>
    private void RollTo(Vector3 next)
    {
        foreach (var hit in ball!.GetComponent<Collider2D>()?.CastTo(next.XY(), LayerMask.Everything) ?? [])
            Collect(hit.Collider!);
        ball.Transform.Position = next;
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Collect(other);

    private void Collect(Collider2D other)
    {
        if (other.Tag != "Coin" || !other.SceneObject.IsAlive()) return;
        Destroy(other.SceneObject);
        collectedCoins += 1;
        if (coinSoundEffect != null) coinSoundEffect.PlayOneShot(coinSoundEffect.Clip);
        if (collectedCoins >= totalCoins) StartRoutine(HandleSuccess());
    }

    private IEnumerator<Wait> HandleSuccess()
    {
        yield return Wait.Seconds(1f);
        successHandler?.HandleSuccess(60);
    }

    private IEnumerator<Wait> ReloadLevel()
    {
        yield return Wait.Seconds(1f);
        // The ball's contacts at the very end of the last move arrive a frame later: a 20th coin
        // touched only there still wins, and the reload must not throw that success away.
        if (collectedCoins >= totalCoins) yield break;
        Scenes.Load(Scenes.ActiveSceneName);
    }
}
