using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 22: the ball rolls with the device's tilt and collects hearts; 7 hearts solve the
/// level. Sits on the ball, since it counts the heart contacts it receives itself.</summary>
public sealed class Level22Manager : Component
{
    /// <summary>Velocity per g of tilt.</summary>
    private const float Gravity = 9.8f;

    public SceneObject? ball;
    public TextLabel? scoreText;
    public int targetScore = 7;
    public LevelSuccessHandler? successHandler;
    public AudioSource? coinSound;

    private Rigidbody2D? ballRigidbody;
    private int currentScore;

    protected override void Start()
    {
        Device.SleepTimeout = Device.NeverSleep;
        ballRigidbody = ball?.GetComponent<Rigidbody2D>();
        UpdateScoreText();
    }

    protected override void Update()
    {
        if (ballRigidbody == null) return;
        var g = Input.Acceleration;
        ballRigidbody.Velocity = new Vector2(g.X * Gravity, g.Y * Gravity);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.SceneObject.CompareTag("Heart")) return;
        currentScore++;
        UpdateScoreText();
        coinSound?.Play();
        Destroy(other.SceneObject);
    }

    private void UpdateScoreText()
    {
        if (scoreText != null) scoreText.Text = currentScore.ToString(CultureInfo.InvariantCulture);
        if (currentScore >= targetScore) HandleSuccess();
    }

    private void HandleSuccess()
    {
        if (successHandler != null) successHandler.HandleSuccess(22);
        else Log.Error("SuccessHandler is not assigned!");
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
