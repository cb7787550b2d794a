using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 34: the player draws a stroke and the waiting ball is thrown from the stroke's first
/// point towards its last, harder for a longer stroke. A ball that falls through the hoop from above
/// scores; 7 baskets out of 10 balls solve the level, 10 balls without them send the game to the title.</summary>
public sealed class Level34Manager : Component
{
    /// <summary>Pointer moves this short (world units) or shorter add no point to the stroke.</summary>
    private const float MinStep = 0.1f;

    public Template? basketballPrefab;
    public SceneObject? spawnPoint;
    public LineRenderer? trajectoryLine;
    public TextLabel? scoreText;
    public int requiredScore = 7;
    public int maxBalls = 10;

    /// <summary>Impulse per world unit of stroke length.</summary>
    public float launchForceMultiplier = 10f;

    /// <summary>Seconds from a throw until the ball is removed and the next one placed.</summary>
    public float ballLifetime = 5f;

    private readonly List<Vector3> drawnPath = new();
    private int currentScore;
    private int currentBallCount;
    private bool isDrawing;
    private bool canDraw = true;
    private SceneObject? currentBall;
    private Rigidbody2D? currentBallRb;
    private LevelSuccessHandler? successHandler;

    /// <summary>Balls not thrown yet, the waiting one included.</summary>
    public int BallsLeft => Math.Max(0, maxBalls - currentBallCount);

    /// <summary>Enough baskets have been scored.</summary>
    public bool HasWon => currentScore >= requiredScore;

    protected override void Start()
    {
        successHandler = FindFirst<LevelSuccessHandler>();
        SpawnBasketball();
        UpdateScoreText();
        if (trajectoryLine != null)
        {
            trajectoryLine.PositionCount = 0;
            trajectoryLine.StartWidth = 0.05f;
            trajectoryLine.EndWidth = 0.05f;
            trajectoryLine.Material = "Sprites/Default";
            trajectoryLine.StartColor = Color.White;
            trajectoryLine.EndColor = Color.White;
        }
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void Update()
    {
        if (!canDraw) return;
        if (Input.PointerPressed)
        {
            drawnPath.Clear();
            if (trajectoryLine != null) trajectoryLine.PositionCount = 0;
            isDrawing = true;
        }
        else if (Input.PointerHeld && isDrawing)
        {
            var camera = Host.MainCamera;
            if (camera == null) return;
            var world = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0f));
            var point = new Vector3(world.X, world.Y, 0f);
            if (drawnPath.Count > 0 && Vector3.Distance(drawnPath[^1], point) <= MinStep) return;
            drawnPath.Add(point);
            trajectoryLine?.AddPosition(point);
        }
        else if (Input.PointerReleased && isDrawing)
        {
            EndDrawingAndShoot();
        }
    }

    private void EndDrawingAndShoot()
    {
        isDrawing = false;
        canDraw = false;
        if (drawnPath.Count > 1)
        {
            var first = drawnPath[0];
            var last = drawnPath[^1];
            var length = Vector3.Distance(first, last);
            // a stroke that comes back to where it began has no direction: nothing to throw
            if (length > 0f && currentBall.IsAlive())
            {
                LaunchBasketball(Vector3.Normalize(last - first), length);
                return;
            }
        }
        canDraw = true;
    }

    private void SpawnBasketball()
    {
        if (basketballPrefab == null || spawnPoint == null) return;
        var at = spawnPoint.Transform.Position;
        currentBall = Spawn(basketballPrefab, new Vector3(at.X, at.Y, 0f));
        currentBallRb = currentBall.GetComponent<Rigidbody2D>();
        if (currentBallRb != null) currentBallRb.IsKinematic = true; // it hangs still until thrown
    }

    private void LaunchBasketball(Vector3 direction, float pathLength)
    {
        var ball = currentBall!;
        if (currentBallRb != null)
        {
            currentBallRb.IsKinematic = false;
            currentBallRb.Velocity = Vector2.Zero;
            currentBallRb.AddForce(new Vector2(direction.X, direction.Y) * launchForceMultiplier * pathLength, ForceMode2D.Impulse);
        }
        currentBallCount++;
        StartRoutine(DestroyBallAfterTime(ball));
    }

    private IEnumerator<Wait> DestroyBallAfterTime(SceneObject ball)
    {
        yield return Wait.Seconds(ballLifetime);
        if (ball.IsAlive()) Destroy(ball);
        canDraw = true;
        if (currentBallCount < maxBalls)
        {
            if (currentScore < requiredScore) SpawnBasketball();
        }
        else if (currentScore < requiredScore)
        {
            Scenes.Load("Title");
        }
    }

    public void OnExitTrigger(SceneObject ball)
    {
        if (!ball.IsAlive()) return; // already scored or removed
        var basketball = ball.GetComponent<Basketball>();
        if (basketball != null && basketball.HasEnteredHoop())
        {
            currentScore++;
            UpdateScoreText();
            if (currentScore == requiredScore) successHandler?.HandleSuccess(34);
        }
        Destroy(ball);
    }

    private void UpdateScoreText()
    {
        if (scoreText != null) scoreText.Text = string.Format(CultureInfo.InvariantCulture, " {0}", currentScore);
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
