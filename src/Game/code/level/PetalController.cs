using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>One petal of level 39's flower: it shakes when the wind is too weak (or when it is
/// tapped), and once blown off it drifts down, swaying and turning.</summary>
public sealed class PetalController : Component
{
    /// <summary>The least gauge value that takes this petal off.</summary>
    public int requiredWind;

    /// <summary>How far under the need a reading may be and still count: the gauge climbs in float
    /// steps, so a knob standing on the mark can read 44.99999 for 45. A hundredth of a gauge unit is
    /// far below anything the eye can tell apart and far above that rounding.</summary>
    public const float WindTolerance = 0.01f;

    /// <summary>Whether a blow of this strength takes the petal off.</summary>
    public bool IsBlownOffBy(float wind) => wind >= requiredWind - WindTolerance;
    public bool isFallen;
    /// <summary>Sideways speed of a falling petal, and the base of the shake's amplitude.</summary>
    public float swayAmplitude = 0.3f;
    /// <summary>How fast a falling petal sways (radians per second of game time).</summary>
    public float swayFrequency = 1.5f;
    public float shake2Duration = 1f;

    private Rigidbody2D? rb;
    private Vector3 originalPosition;
    private bool isShake2Active;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>() ?? SceneObject.AddComponent<Rigidbody2D>(r => r.GravityScale = 0f);
        originalPosition = Transform.LocalPosition;
    }

    public void Fall()
    {
        if (isFallen) return;
        isFallen = true;
        if (rb != null)
        {
            rb.GravityScale = 1f;
            rb.Velocity = new Vector2(Random.Range(-0.5f, 0.5f), -1f);
        }
        Log.Info(Name + " is falling!");
    }

    protected override void Update()
    {
        if (isFallen) ApplySwayAndRotation();
    }

    private void ApplySwayAndRotation()
    {
        if (rb != null) rb.Velocity = new Vector2(swayAmplitude * MathF.Sin(Time.Time * swayFrequency), rb.Velocity.Y);
        Transform.Rotate(Random.Range(-50f, 50f) * Time.DeltaTime);
    }

    public void Shake()
    {
        Log.Info(Name + " is shaking!");
        Shake2();
    }

    public void Shake2()
    {
        if (!isShake2Active) StartRoutine(Shake2Effect());
    }

    private IEnumerator<Wait> Shake2Effect()
    {
        isShake2Active = true;
        if (rb != null) rb.Simulated = false;
        var elapsed = 0f;
        var cycle = shake2Duration / 5f;
        while (elapsed < shake2Duration)
        {
            var x = originalPosition.X + swayAmplitude * MathF.Sin(elapsed % cycle / cycle * 2f * MathF.PI) * 0.03f;
            Transform.LocalPosition = new Vector3(x, originalPosition.Y, originalPosition.Z);
            elapsed += Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        Transform.LocalPosition = originalPosition;
        if (rb != null) rb.Simulated = true;
        isShake2Active = false;
        Log.Info(Name + " stops shaking! (Shake2)");
    }

    protected override void OnMouseDown()
    {
        if (isFallen || isShake2Active) return;
        Log.Info(Name + " clicked! Starting Shake2Effect.");
        Shake2();
    }

    /// <summary>Tests a blow against this petal alone (the level tests its petals itself).</summary>
    public void CheckWind(float wind)
    {
        if (isFallen) return;
        if (IsBlownOffBy(wind)) Fall();
        else Shake2();
    }
}
