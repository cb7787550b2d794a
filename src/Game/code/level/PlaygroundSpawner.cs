using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Developer playground: drops a new ball every <see cref="interval"/> seconds while fewer
/// than <see cref="maxBalls"/> are in play.</summary>
public sealed class PlaygroundSpawner : Component
{
    public Template? ballTemplate;
    public float interval = 1.2f;
    public int maxBalls = 14;
    public float spawnHeight = 4f;
    public float spawnHalfWidth = 2f;

    protected override void Start() => InvokeRepeating(nameof(SpawnBall), 0.2f, interval);

    private void SpawnBall()
    {
        if (ballTemplate == null || FindAll<PlaygroundBall>().Count >= maxBalls) return;
        var x = Random.Range(-spawnHalfWidth, spawnHalfWidth);
        Spawn(ballTemplate, new Vector3(x, spawnHeight, 0f));
    }
}
