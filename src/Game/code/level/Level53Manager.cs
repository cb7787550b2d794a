using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 53: golf in 7 strokes. Each tap on the course sends the ball in a straight line to
/// the tapped point in one second and uses a stroke; touching a wall, or running out of strokes,
/// puts the ball back at the tee with 7. Sits on the ball and gets its trigger contacts.</summary>
public sealed class Level53Manager : Component
{
    /// <summary>Strokes the player has for each try.</summary>
    public const int Strokes = 7;

    public SceneObject? ball;
    public TextLabel? scoreText;
    public LevelSuccessHandler? successHandler;
    public float ballRotationSpeed = 360f;

    private Rigidbody2D? ballRigidbody;
    private Vector3 initialPosition;
    private bool isMoving;
    private bool isGoalReached;
    private int currentScore = Strokes;
    private Routine? moveRoutine;

    public int CurrentScore => currentScore;

    public bool IsMoving => isMoving;

    public bool IsGoalReached => isGoalReached;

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
        if (currentScore <= 0 || isGoalReached || !Input.PointerPressed || isMoving) return;
        var camera = Host.MainCamera;
        if (camera == null) return;
        var world = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0f));
        var point = new Vector2(world.X, world.Y);
        if (Host.Physics.OverlapPoint(point, "Field") == null) return;
        moveRoutine = StartRoutine(MoveBall(new Vector3(point, 0f)));
    }

    private IEnumerator<Wait> MoveBall(Vector3 targetPosition)
    {
        isMoving = true;
        if (ball == null)
        {
            isMoving = false;
            yield break;
        }
        var start = ball.Transform.Position;
        var elapsed = 0f;
        const float duration = 1f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            var t = Math.Clamp(elapsed / duration, 0f, 1f);
            if (!RollTo(start + (targetPosition - start) * t)) yield break;
            ball.Transform.Rotate(ballRotationSpeed * Time.DeltaTime);
            yield return Wait.NextFrame;
        }
        if (!RollTo(targetPosition)) yield break;
        currentScore -= 1;
        moveRoutine = null;
        UpdateScoreText();
        isMoving = false;
    }

    /// <summary>Moves the ball to the next place of the stroke, meeting on the way every goal and
    /// wall it passes, so that a long frame never carries it through one. False when a wall on the
    /// way ended the stroke.</summary>
    private bool RollTo(Vector3 next)
    {
        var shape = ball!.GetComponent<Collider2D>();
        if (shape != null)
            foreach (var hit in shape.CastTo(next.XY(), LayerMask.Everything))
            {
                Touch(hit.Collider!);
                if (!isMoving) return false;
            }
        ball.Transform.Position = next;
        return true;
    }

    private void UpdateScoreText()
    {
        if (scoreText != null) scoreText.Text = currentScore.ToString(CultureInfo.InvariantCulture);
        if (currentScore <= 0 && !isGoalReached) StartRoutine(DelayedResetBall());
    }

    private IEnumerator<Wait> DelayedResetBall()
    {
        yield return Wait.Seconds(1f);
        ResetBall();
    }

    private void ResetBall()
    {
        if (isGoalReached) return;
        if (moveRoutine != null)
        {
            StopRoutine(moveRoutine);
            moveRoutine = null;
        }
        isMoving = false;
        if (ballRigidbody != null) ballRigidbody.Velocity = Vector2.Zero;
        if (ball != null)
        {
            ball.Transform.Position = initialPosition;
            ball.Transform.Rotation = 0f;
        }
        currentScore = Strokes;
        UpdateScoreText();
    }

    private IEnumerator<Wait> HandleSuccess()
    {
        yield return Wait.Seconds(1f);
        if (successHandler != null) successHandler.HandleSuccess(53);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Touch(other);

    private void Touch(Collider2D other)
    {
        if (other.Tag == "Goal")
        {
            // the goal is reached once: a second pass over the hole starts no second success
            if (isGoalReached) return;
            isGoalReached = true;
            if (currentScore >= 0) StartRoutine(HandleSuccess());
        }
        else if (other.Tag == "Wall")
        {
            ResetBall();
        }
    }
}
