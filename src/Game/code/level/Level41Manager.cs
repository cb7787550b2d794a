using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 41: a one-button car. A tap on the car sends it straight up; from then on every
/// press anywhere turns it 8 degrees to the left and makes it a little faster. Coins are collected by
/// driving over them; a wall puts the car back at its start, standing, with its coins kept. 7 coins
/// finish the level. Sits on the car, since it receives the car's presses and trigger contacts.</summary>
public sealed class Level41Manager : Component
{
    public SceneObject? car;
    public TextLabel? scoreText;
    public float baseCarSpeed = 5f;
    public float maxSpeedMultiplier = 3f;
    public LevelSuccessHandler? successHandler;
    public AudioSource? coinSound;

    private Rigidbody2D? carRigidbody;
    private Vector3 initialPosition;
    private bool isCarMoving;
    private int currentScore;
    private float carSpeed;
    private float currentRotation;

    protected override void Start()
    {
        carRigidbody = car?.GetComponent<Rigidbody2D>();
        if (car != null) initialPosition = car.Transform.Position;
        carSpeed = baseCarSpeed;
        UpdateScoreText();
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    /// <summary>A press on the car reaches the level's manager.</summary>
    protected override void OnMouseDown() => FindFirst<Level41Manager>()?.OnCarClicked();

    public void OnCarClicked()
    {
        if (isCarMoving) return;
        isCarMoving = true;
        if (carRigidbody != null) carRigidbody.Velocity = new Vector2(0f, carSpeed);
    }

    protected override void Update()
    {
        if (isCarMoving && Input.PointerPressed) RotateCar();
    }

    private void RotateCar()
    {
        car?.Transform.Rotate(8f);
        currentRotation += 1.5f;
        AdjustSpeedBasedOnRotation();
        if (carRigidbody == null) return;
        var v = VectorMath.Rotate(carRigidbody.Velocity, 8f);
        v = v.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(v);
        carRigidbody.Velocity = v * carSpeed;
    }

    private void AdjustSpeedBasedOnRotation()
    {
        var multiplier = MathF.Min(currentRotation / 360f * maxSpeedMultiplier + 1f, maxSpeedMultiplier);
        carSpeed = baseCarSpeed * multiplier;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Current Rotation: {0}, Speed Multiplier: {1}, Car Speed: {2}",
            currentRotation, multiplier, carSpeed));
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var o = other.SceneObject;
        if (o.CompareTag("Coin"))
        {
            currentScore++;
            UpdateScoreText();
            coinSound?.Play();
            Destroy(o);
        }
        else if (o.CompareTag("Wall"))
        {
            ResetCarPosition();
        }
    }

    private void ResetCarPosition()
    {
        if (carRigidbody != null) carRigidbody.Velocity = Vector2.Zero;
        if (car != null)
        {
            car.Transform.Position = initialPosition;
            car.Transform.Rotation = 0f;
        }
        isCarMoving = false;
        currentRotation = 0f;
        carSpeed = baseCarSpeed;
    }

    private void UpdateScoreText()
    {
        if (scoreText != null) scoreText.Text = currentScore.ToString(CultureInfo.InvariantCulture);
        if (currentScore >= 7) StartRoutine(HandleSuccess());
    }

    private IEnumerator<Wait> HandleSuccess()
    {
        yield return Wait.Seconds(1f);
        successHandler?.HandleSuccess(41);
    }
}
