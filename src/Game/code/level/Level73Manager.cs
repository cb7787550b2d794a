using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 73: the ball rolls through a maze with the device's tilt and collects hearts; a
/// touch of the maze puts it back at its start, and 7 hearts solve the level. Sits on the ball, since
/// it receives the ball's own trigger contacts.</summary>
public sealed class Level73Manager : Component
{
    /// <summary>Velocity per g of tilt.</summary>
    private const float TiltSpeed = 1.7f;

    public SceneObject? ball;
    public TextLabel? scoreText;
    public int targetScore = 7;
    public LevelSuccessHandler? successHandler;
    public AudioSource? ballDisappearSound;

    private Rigidbody2D? ballRigidbody;
    private int currentScore;
    private Vector3 initialPosition;

    protected override void Start()
    {
        Device.SleepTimeout = Device.NeverSleep;
        ballRigidbody = ball?.GetComponent<Rigidbody2D>();
        if (ball != null) initialPosition = ball.Transform.Position;
        UpdateScoreText();
    }

    protected override void Update()
    {
        if (ballRigidbody == null) return;
        var g = Input.Acceleration;
        ballRigidbody.Velocity = new Vector2(g.X * TiltSpeed, g.Y * TiltSpeed);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.CompareTag("Heart"))
        {
            currentScore++;
            UpdateScoreText();
            ballDisappearSound?.Play();
            Destroy(other.SceneObject);
        }
        else if (other.SceneObject.CompareTag("Maze"))
        {
            ResetBallPosition();
        }
    }

    private void UpdateScoreText()
    {
        if (scoreText != null) scoreText.Text = currentScore.ToString(CultureInfo.InvariantCulture);
        if (currentScore >= targetScore) HandleSuccess();
    }

    private void HandleSuccess()
    {
        if (successHandler != null) successHandler.HandleSuccess(73);
        else Log.Error("SuccessHandler is not assigned!");
    }

    private void ResetBallPosition()
    {
        if (ball == null) return;
        ball.Transform.Position = initialPosition;
        if (ballRigidbody != null) ballRigidbody.Velocity = Vector2.Zero;
        Log.Info("Ball reset to initial position.");
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
