/*
 * Steers the gems by tilt and counts those that enter this object's trigger. Update eases each
 * gem's velocity towards one set by the device's acceleration, while OnTriggerEnter2D scores a gem
 * and removes it. UpdateScoreText also tests for the goal, so each score change must go through
 * it.
 */
using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 15, on the pouch: tilting the phone slides the gems; each gem that reaches the
/// pouch is collected, and 7 gems finish the level.</summary>
public sealed class Level15Manager : Component
{
    public List<SceneObject> gems = new();
    public SceneObject? pouch;
    public TextLabel? scoreText;
    public int targetScore = 7;
    public LevelSuccessHandler? successHandler;

    private int currentScore;

    protected override void Start()
    {
        Device.SleepTimeout = Device.NeverSleep;
        UpdateScoreText();
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    protected override void Update()
    {
        var tilt = Input.Acceleration;
        var target = new System.Numerics.Vector2(7f * tilt.X, 7f * tilt.Y);
        // Share of the velocity gap closed this frame: at 0.02 s it is 0.06. The cap at 1 keeps a
        // frame longer than a third of a second from overshooting the target.
        var k = MathF.Min(3f * Time.DeltaTime, 1f);
        foreach (var gem in gems)
        {
            var body = gem.GetComponent<Rigidbody2D>();
            if (body == null) continue;
            body.Velocity += (target - body.Velocity) * k;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var gem = other.SceneObject;
        if (!gem.CompareTag("Gem")) return;
        currentScore++;
        UpdateScoreText();
        // Taken off the list before it is destroyed, so Update no longer steers it.
        gems.Remove(gem);
        Destroy(gem);
    }

    private void UpdateScoreText()
    {
        if (scoreText != null) scoreText.Text = currentScore.ToString(CultureInfo.InvariantCulture);
        if (currentScore >= targetScore) HandleSuccess();
    }

    private void HandleSuccess()
    {
        if (successHandler != null) successHandler.HandleSuccess(15);
        else Log.Error("SuccessHandler is not assigned!");
    }
}
