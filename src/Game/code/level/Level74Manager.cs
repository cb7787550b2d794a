using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 74: dragging round the board spins it, and the balls on it must roll into the
/// blinking hole in their fixed order; once all are in, the level is solved.</summary>
public sealed class Level74Manager : Component
{
    public Rigidbody2D? boardRigidbody;
    public Hole? hole;
    public List<Ball> balls = new();
    public LevelSuccessHandler? successHandler;
    public AudioSource? ballDisappearSound;
    /// <summary>Torque per degree of drag.</summary>
    public float rotationSpeed = 2f;

    private bool isDragging;
    private Vector2 lastMousePos;
    private bool isLevelCompleted;
    private int currentBallIndex;

    protected override void Start()
    {
        if (boardRigidbody == null) boardRigidbody = GetComponent<Rigidbody2D>();
        if (boardRigidbody == null)
        {
            Log.Error("The board has no Rigidbody2D: the level cannot turn.");
            return;
        }
        Device.SleepTimeout = Device.NeverSleep;
        InitializeLevel();
    }

    private void InitializeLevel()
    {
        currentBallIndex = 0;
        hole?.SetHoleImage(0);
    }

    protected override void Update() => HandleBoardRotation();

    private void HandleBoardRotation()
    {
        if (isLevelCompleted || boardRigidbody == null) return;
        if (Input.PointerPressed)
        {
            lastMousePos = PointerWorld();
            isDragging = true;
        }
        else if (Input.PointerHeld && isDragging)
        {
            var now = PointerWorld();
            var d = GetAngle(now) - GetAngle(lastMousePos);
            if (MathF.Abs(d) > 180f) d += d >= 0f ? -360f : 360f;
            boardRigidbody.AddTorque(d * rotationSpeed);
            lastMousePos = now;
        }
        else if (Input.PointerReleased)
        {
            isDragging = false;
        }
    }

    private Vector2 PointerWorld()
    {
        var camera = Host.MainCamera;
        if (camera == null) return Vector2.Zero;
        var w = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, camera.NearClipPlane));
        return new Vector2(w.X, w.Y);
    }

    /// <summary>The direction from the board's centre to a point, in degrees.</summary>
    public float GetAngle(Vector2 position)
    {
        var b = boardRigidbody != null ? boardRigidbody.SceneObject.Transform.Position : Transform.Position;
        return MathF.Atan2(position.Y - b.Y, position.X - b.X) * 57.29578f;
    }

    /// <summary>Asked by a ball that has reached the hole: it drops in only when it is the next one.</summary>
    public bool CanDestroyBall(Ball ball)
    {
        if (isLevelCompleted || currentBallIndex >= balls.Count || balls[currentBallIndex] != ball) return false;
        ballDisappearSound?.Play();
        Destroy(ball.SceneObject);
        currentBallIndex++;
        hole?.SetHoleImage(currentBallIndex);
        CheckSuccess();
        return true;
    }

    private void CheckSuccess()
    {
        if (currentBallIndex < balls.Count) return;
        isLevelCompleted = true;
        Log.Info("?? Level 74 Completed!");
        if (successHandler != null) successHandler.HandleSuccess(74);
        else Log.Warning("?? 성공 핸들러가 설정되지 않았습니다.");
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
