using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>A plain marker-and-drop: the marker slides along the bar at a fixed speed and every tap
/// drops a coin from under it, each a little nearer the camera than the one before. No limit and no
/// rules.</summary>
public sealed class CoinSpawner : Component
{
    public SceneObject? barTransform;
    public SceneObject? circleTransform;
    public Template? coinPrefab;
    public float spawnHeight = 0.5f;
    public float circleSpeed = 5f;

    private bool movingRight = true;
    private int coinCount;

    protected override void Update()
    {
        MoveCircle();
        if (Input.PointerPressed) SpawnCoin();
    }

    private void MoveCircle()
    {
        if (barTransform == null || circleTransform == null) return;
        var bar = barTransform.GetComponent<SpriteRenderer>();
        var h = bar != null ? bar.Bounds.Width / 2f : 0f;
        var barX = barTransform.Transform.Position.X;
        var p = circleTransform.Transform.Position;
        var x0 = p.X;
        var step = circleSpeed * Time.DeltaTime;
        circleTransform.Transform.Position = p with { X = x0 + (movingRight ? step : -step) };
        if (movingRight && x0 >= barX + h) movingRight = false;
        else if (!movingRight && x0 <= barX - h) movingRight = true;
    }

    private void SpawnCoin()
    {
        if (coinPrefab == null || circleTransform == null) return;
        var at = circleTransform.Transform.Position;
        Spawn(coinPrefab, new Vector3(at.X, at.Y - spawnHeight, at.Z - 0.01f * coinCount));
        coinCount++;
    }
}
