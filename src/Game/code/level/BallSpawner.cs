using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 49: fills each box with 3 to 7 balls of its own kind, sets them bouncing and
/// remembers how many went into each box.</summary>
public sealed class BallSpawner : Component
{
    public Template[] ballPrefabs = [];
    public Transform[] boxAreas = [];
    public int[] ballCounts = new int[7];

    /// <summary>Speed every ball starts with.</summary>
    public const float BallSpeed = 3f;

    protected override void Start()
    {
        for (var i = 0; i < boxAreas.Length && i < ballCounts.Length; i++)
        {
            var count = Random.Range(3, 8);
            ballCounts[i] = count;
            for (var n = 0; n < count; n++) SpawnBall(boxAreas[i], i);
        }
    }

    public int GetBallCount(int index) => ballCounts[index];

    private void SpawnBall(Transform box, int ballTypeIndex)
    {
        var centre = box.Position;
        var x = Random.Range(centre.X - 0.5f, centre.X + 0.5f);
        var y = Random.Range(centre.Y - 0.5f, centre.Y + 0.5f);
        var ball = Spawn(ballPrefabs[ballTypeIndex], new Vector3(x, y, 0f), 0f, box.SceneObject);
        var body = ball.GetComponent<Rigidbody2D>();
        var direction = Random.InsideUnitCircle;
        if (body != null && direction.Length() >= 0.00001f) body.Velocity = Vector2.Normalize(direction) * BallSpeed;
    }
}
