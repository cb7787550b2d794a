using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The paddle game of levels 27 and 83. Dragging slides the paddle; the ball bounces off the
/// screen's sides and top and off the paddle, and every strike on the bell rings it, counts one and
/// speeds the ball up. The 7th ring solves the level; a lost ball restarts it after 2 s. Sits on the
/// ball, since it receives the ball's collisions. The two levels differ in how close the paddle may
/// come to the screen's sides, how the top sends the ball back, whether the bell still counts once
/// the game is decided, their success handler and whether they keep the screen awake.</summary>
public abstract class PaddleBellManager : Component
{
    /// <summary>Slowest vertical speed a ball keeps after a side bounce; a flatter ball would cross
    /// the screen from side to side for ever without coming down or going up.</summary>
    public const float MinVerticalSpeed = 1.5f;

    public SceneObject? paddle;
    public SceneObject? ball;
    public SceneObject? bell;
    public TextLabel? scoreText;
    public AudioClip? bellSound;
    public float initialBallSpeed = 5f;
    public float speedIncreaseFactor = 1.1f;
    public float sensitivity = 0.5f;

    private Rigidbody2D? ballRb;
    private int buttonValue;
    private bool isGameActive = true;
    private AudioSource? audioSource;
    private bool isTouching;
    private Vector2 lastTouchPosition;

    /// <summary>Bell hits so far.</summary>
    public int ButtonValue => buttonValue;

    public bool IsGameActive => isGameActive;

    /// <summary>How close the paddle's centre may come to a screen side.</summary>
    protected abstract float PaddleMargin { get; }

    /// <summary>The vertical speed the screen's top sends a rising ball back down with.</summary>
    protected abstract float BounceOffTop(float vy);

    /// <summary>Whether a bell hit still counts once the ball is lost or the level is won.</summary>
    protected abstract bool CountsRingsOnceDecided { get; }

    /// <summary>Levels of the first series keep the screen awake while they are played.</summary>
    protected abstract bool KeepsScreenAwake { get; }

    /// <summary>Hands the finished level to the scene's success handler.</summary>
    protected abstract void FinishLevel();

    protected override void Start()
    {
        ballRb = ball?.GetComponent<Rigidbody2D>();
        audioSource = GetComponent<AudioSource>();
        ResetBall();
        if (KeepsScreenAwake) Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy()
    {
        if (KeepsScreenAwake) Device.SleepTimeout = Device.SystemSetting;
    }

    public void ResetBall()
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
            var deltaX = (position.X - lastTouchPosition.X) * sensitivity;
            lastTouchPosition = position;
            MovePaddle(deltaX);
        }
    }

    public void MovePaddle(float deltaX)
    {
        if (paddle == null) return;
        var p = paddle.Transform.Position;
        var x = Math.Clamp(p.X + Time.DeltaTime * deltaX, LeftEdge() + PaddleMargin, RightEdge() - PaddleMargin);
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
            if (MathF.Abs(v.Y) < MinVerticalSpeed) v.Y = MinVerticalSpeed * Mathf.Sign(v.Y);
        }
        if (position.Y >= TopEdge() && v.Y > 0f) v.Y = BounceOffTop(v.Y);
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
        if (bell == null || collision.SceneObject != bell) return;
        if (!isGameActive && !CountsRingsOnceDecided) return;
        PlayBellSound();
        IncreaseScore();
    }

    private void PlayBellSound()
    {
        if (audioSource != null && bellSound != null) audioSource.PlayOneShot(bellSound);
    }

    private void IncreaseScore()
    {
        buttonValue++;
        if (scoreText != null) scoreText.Text = buttonValue.ToString(CultureInfo.InvariantCulture);
        if (buttonValue > 6) CompleteLevel();
        else IncreaseBallSpeed();
    }

    public void IncreaseBallSpeed()
    {
        if (ballRb == null) return;
        var v = ballRb.Velocity;
        var speed = v.Length();
        if (speed <= 0f) return;
        ballRb.Velocity = v / speed * (speed * speedIncreaseFactor);
    }

    public void CompleteLevel()
    {
        isGameActive = false;
        Log.Info("Level Completed!");
        FinishLevel();
    }

    private float LeftEdge() => ScreenToWorld(new Vector3(0f, 0f, 0f)).X;

    private float RightEdge() => ScreenToWorld(new Vector3(Screen.Width, 0f, 0f)).X;

    private float TopEdge() => ScreenToWorld(new Vector3(0f, Screen.Height, 0f)).Y;

    private Vector3 ScreenToWorld(Vector3 screen) => Host.MainCamera?.ScreenToWorldPoint(screen) ?? Vector3.Zero;
}
