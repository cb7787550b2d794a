using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 32: a marker slides along the bar, faster with every coin, and each tap drops a coin
/// from under it. Seven coins must stand in one tower: only the bottom coin may touch the base zone,
/// no coin may tip past 20 degrees and the tower's centre of mass must stay near the bar's centre.
/// Any failure restarts the level; 3 s after the 7th coin the base zone decides.</summary>
public sealed class Level32Manager : Component
{
    /// <summary>How far (world units) the centre of mass may stray from the bar's centre.</summary>
    private const float MaxCentreOffset = 1.5f;

    public SceneObject? barTransform;
    public SceneObject? circleTransform;
    public Template? coinPrefab;
    public TriggerZoneController? triggerZone;
    public float spawnHeight = 0.5f;
    public float initialCircleSpeed = 2f;
    public float speedIncrement = 0.5f;
    public int maxCoins = 7;
    public float maxTiltAngle = 20f;
    public float maxAllowedRotation = 45f;

    private bool movingRight = true;
    private int coinsSpawned;
    private bool isGameOver;
    private float currentCircleSpeed;

    /// <summary>Coins still to drop.</summary>
    public int CoinsLeft => Math.Max(0, maxCoins - coinsSpawned);

    protected override void Start()
    {
        currentCircleSpeed = initialCircleSpeed;
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void Update()
    {
        if (isGameOver) return;
        MoveCircle();
        if (Input.PointerPressed) SpawnCoin();
        if (coinsSpawned > 3 && (!IsStructureStable() || HasTippedCoins())) CollapseCoins();
        LimitCoinRotation();
        if (HasTippedCoins()) BlockTippedTower();
    }

    private void MoveCircle()
    {
        if (barTransform == null || circleTransform == null) return;
        var bar = barTransform.GetComponent<SpriteRenderer>();
        var h = bar != null ? bar.Bounds.Width / 2f : 0f;
        var barX = barTransform.Transform.Position.X;
        var p = circleTransform.Transform.Position;
        var x0 = p.X;
        var step = currentCircleSpeed * Time.DeltaTime;
        circleTransform.Transform.Position = p with { X = x0 + (movingRight ? step : -step) };
        if (movingRight && x0 >= barX + h) movingRight = false;
        else if (!movingRight && x0 <= barX - h) movingRight = true;
    }

    private void SpawnCoin()
    {
        if (coinsSpawned >= maxCoins) return;
        if (HasTippedCoins())
        {
            BlockTippedTower();
            return;
        }
        if (coinPrefab == null || circleTransform == null) return;

        var at = circleTransform.Transform.Position;
        var coin = Spawn(coinPrefab, new Vector3(at.X, at.Y - spawnHeight, at.Z));
        if (coin.GetComponent<Rigidbody2D>() is { } rb)
        {
            rb.Mass = MathF.Max(21f - 3f * coinsSpawned, 1f);
            rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
            StartRoutine(EnableRotationAfterDelay(coin, 1f));
            foreach (var body in Host.Physics.FindAllRigidbodies())
                body.Constraints |= RigidbodyConstraints2D.FreezePositionX;
        }

        coinsSpawned++;
        currentCircleSpeed = initialCircleSpeed + speedIncrement * coinsSpawned;
        if (coinsSpawned == maxCoins) StartRoutine(CheckSuccessAfterDelay(3f));
    }

    private IEnumerator<Wait> EnableRotationAfterDelay(SceneObject coin, float delay)
    {
        yield return Wait.Seconds(delay);
        if (!coin.IsAlive() || coin.GetComponent<Rigidbody2D>() is not { } rb) yield break;
        rb.Constraints = RigidbodyConstraints2D.None;
        Log.Info("?? 동전 회전 가능해짐");
    }

    private IEnumerator<Wait> CheckSuccessAfterDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        if (triggerZone != null && triggerZone.IsCoinCountValid()) StartRoutine(HandleSuccess());
        else TriggerRestart();
    }

    private bool IsStructureStable()
    {
        var barX = barTransform?.Transform.Position.X ?? 0f;
        return MathF.Abs(CenterOfMassX() - barX) <= MaxCentreOffset;
    }

    private float CenterOfMassX()
    {
        if (coinsSpawned == 0) return 0f;
        var bodies = Host.Physics.FindAllRigidbodies();
        var total = 0f;
        var moment = 0f;
        foreach (var body in bodies)
        {
            total += body.Mass;
            moment += body.Mass * body.Transform.Position.X;
        }
        return total > 0f ? moment / total : 0f;
    }

    private bool HasTippedCoins()
    {
        foreach (var body in Host.Physics.FindAllRigidbodies())
        {
            var tilt = Tilt(body);
            if (MathF.Abs(tilt) > maxTiltAngle)
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "? 동전이 기울어짐! Z 회전: {0}도 → 무너짐 처리", tilt));
                return true;
            }
        }
        return false;
    }

    private void LimitCoinRotation()
    {
        foreach (var body in Host.Physics.FindAllRigidbodies())
        {
            var tilt = Tilt(body);
            if (MathF.Abs(tilt) <= maxAllowedRotation) continue;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "?? 동전 회전 제한 적용! 기존 Z 회전: {0}도 → 45도 이내로 조정", tilt));
            body.Transform.Rotation = Math.Clamp(tilt, -maxAllowedRotation, maxAllowedRotation);
        }
    }

    private void CollapseCoins()
    {
        Log.Info("? 동전 일부가 천천히 좌우로 무너짐!");
        var bodies = Host.Physics.FindAllRigidbodies();
        var n = bodies.Count;
        if (n <= 1) return;
        var k = Random.Range(2, Math.Min(n, 4));
        var highest = bodies.OrderByDescending(b => b.Transform.Position.Y).Take(k);
        foreach (var body in highest)
        {
            body.Constraints = RigidbodyConstraints2D.None;
            body.AddForce(new Vector2(Random.Range(-0.5f, 0.5f), 0f), ForceMode2D.Impulse);
            body.AddTorque(Random.Range(-0.5f, 0.5f), ForceMode2D.Impulse);
        }
        Invoke(nameof(TriggerRestart), 1.5f);
    }

    /// <summary>A tipped coin blocks further coins; the level restarts a second later.</summary>
    private void BlockTippedTower()
    {
        Log.Info("? 이미 기울어진 동전이 있음 → 새로운 동전 생성 차단");
        Invoke(nameof(TriggerRestart), 1f);
    }

    public void TriggerRestart()
    {
        if (isGameOver) return;
        isGameOver = true;
        Log.Info("Game Over! Restarting...");
        Invoke(nameof(RestartLevel), 1f);
    }

    private void RestartLevel() => Scenes.Load(Scenes.ActiveSceneName);

    private IEnumerator<Wait> HandleSuccess()
    {
        // A restart already under way has the last word: its reload comes within the second, and
        // the tower it is throwing away must not be handed to the success handler.
        var isRestarting = isGameOver;
        isGameOver = true;
        Log.Info("Level Complete! Success!");
        yield return Wait.Seconds(1f);
        if (isRestarting) yield break;
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(32);
    }

    /// <summary>Rotation about z in degrees, taken into (-180, 180].</summary>
    private static float Tilt(Rigidbody2D body)
    {
        var z = body.Transform.EulerZ;
        return z > 180f ? z - 360f : z;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
