using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 27: a paddle game. Horizontal finger movement slides the paddle; the ball bounces
/// off the screen's sides and top and off the paddle, and every strike on the bell rings it, counts
/// one and speeds the ball up. The 7th ring solves the level; a lost ball restarts it after 2 s.
/// Sits on the ball, since it receives the ball's collisions.</summary>
public sealed class Level27Manager : Component
{
    public SceneObject? paddle;
    public SceneObject? ball;
    public SceneObject? bell;
    public TextLabel? scoreText;
    public AudioClip? bellSound;
    public float initialBallSpeed = 5f;
    public float speedIncreaseFactor = 1.1f;
    public float paddleSpeed = 10f;
    public float sensitivity = 0.5f;
    public LevelSuccessHandler? successHandler;

    private Rigidbody2D? ballRb;
    private int buttonValue;
    private bool isGameActive = true;
    private AudioSource? audioSource;
    private bool isTouching;
    private Vector2 lastTouchPosition;

    protected override void Start()
    {
        ballRb = ball?.GetComponent<Rigidbody2D>();
        audioSource = GetComponent<AudioSource>();
        ResetBall();
        Device.SleepTimeout = Device.NeverSleep;
    }

    private void ResetBall()
    {
        if (ball == null || paddle == null) return;
        var p = paddle.Transform.Position;
        ball.Transform.Position = new Vector3(p.X, p.Y + 0.5f, p.Z);
        if (ballRb != null)
        {
            ballRb.Velocity = Vector2.Zero;
            ballRb.AngularVelocity = 0f;
        }
        StartRoutine(LaunchBall());
    }

    private IEnumerator<Wait> LaunchBall()
    {
        yield return Wait.Seconds(1f);
        var direction = Vector2.Normalize(new Vector2(Random.Range(-1f, 1f), 1f));
        if (ballRb != null) ballRb.Velocity = direction * initialBallSpeed;
    }

    protected override void Update()
    {
        if (!isGameActive) return;
        HandleSwipeMovement();
        HandleBallReflection();
        CheckBallOutOfBounds();
    }

    private void HandleSwipeMovement()
    {
        if (Input.PointerPressed)
        {
            isTouching = true;
            lastTouchPosition = Input.PointerPosition;
        }
        else if (Input.PointerReleased)
        {
            isTouching = false;
        }
        else if (isTouching)
        {
            var position = Input.PointerPosition;
            var dx = (position.X - lastTouchPosition.X) * sensitivity;
            lastTouchPosition = position;
            MovePaddle(dx);
        }
    }

    private void MovePaddle(float deltaX)
    {
        if (paddle == null) return;
        var p = paddle.Transform.Position;
        var x = Math.Clamp(p.X + Time.DeltaTime * deltaX, LeftEdge() + 0.85f, RightEdge() - 0.85f);
        paddle.Transform.Position = new Vector3(x, p.Y, p.Z);
    }

    private void HandleBallReflection()
    {
        if (ball == null || ballRb == null) return;
        var position = ball.Transform.Position;
        var v = ballRb.Velocity;
        if ((position.X <= LeftEdge() && v.X < 0f) || (position.X >= RightEdge() && v.X > 0f))
        {
            v.X = -v.X;
            if (MathF.Abs(v.Y) < 1.5f) v.Y = 1.5f * Mathf.Sign(v.Y);
        }
        if (position.Y >= TopEdge() && v.Y > 0f) v.Y = v.Y < 1.5f ? -1.5f : -v.Y;
        ballRb.Velocity = v;
    }

    private void CheckBallOutOfBounds()
    {
        if (ball != null && ball.Transform.Position.Y < -5f) StartRoutine(RestartLevel());
    }

    private IEnumerator<Wait> RestartLevel()
    {
        isGameActive = false;
        Log.Info("Restarting Level...");
        yield return Wait.Seconds(2f);
        Scenes.Load(Scenes.ActiveSceneName);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        // a ball that is lost or has already won rings nothing: the level is decided
        if (!isGameActive || bell == null || collision.SceneObject != bell) return;
        if (audioSource != null && bellSound != null) audioSource.PlayOneShot(bellSound);
        IncreaseScore();
    }

    private void IncreaseScore()
    {
        buttonValue++;
        if (scoreText != null) scoreText.Text = buttonValue.ToString(CultureInfo.InvariantCulture);
        if (buttonValue > 6) CompleteLevel();
        else IncreaseBallSpeed();
    }

    private void IncreaseBallSpeed()
    {
        if (ballRb == null) return;
        var v = ballRb.Velocity;
        var speed = v.Length();
        if (speed <= 0f) return;
        ballRb.Velocity = v / speed * (speed * speedIncreaseFactor);
    }

    private void CompleteLevel()
    {
        isGameActive = false;
        Log.Info("Level Completed!");
        successHandler?.HandleSuccess(27);
    }

    private float LeftEdge() => ScreenToWorld(new Vector3(0f, 0f, 0f)).X;

    private float RightEdge() => ScreenToWorld(new Vector3(Screen.Width, 0f, 0f)).X;

    private float TopEdge() => ScreenToWorld(new Vector3(0f, Screen.Height, 0f)).Y;

    private Vector3 ScreenToWorld(Vector3 screen) => Host.MainCamera?.ScreenToWorldPoint(screen) ?? Vector3.Zero;

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
