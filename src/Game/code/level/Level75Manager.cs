using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 75: the player draws free-hand lines; on release each becomes a solid band that
/// falls under gravity, and the ball, pushed and carried by them, must collect 7 coins. A ball that
/// leaves the play area goes back to its start; only the newest 10 lines are kept. Sits on the ball,
/// since it receives the ball's own trigger contacts.</summary>
public sealed class Level75Manager : Component
{
    /// <summary>Half the thickness of a finished line's band.</summary>
    private const float BandOffset = 0.05f;

    public SceneObject? ball;
    public Camera? mainCamera;
    public Template? linePrefab;
    public float minDistance = 0.1f;
    public float gravityScale = 1f;
    public int maxLines = 10;
    public int totalCoins = 7;
    public AudioSource? coinSound;

    private readonly List<SceneObject> drawnLines = new();
    private Vector2 lastPosition;
    private bool isDrawing;
    private int collectedCoins;
    private Vector3 ballStartPosition;

    protected override void Start()
    {
        if (ball != null) ballStartPosition = ball.Transform.Position;
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    protected override void Update()
    {
        HandleLineDrawing();
        CheckBallOutOfBounds();
    }

    private void HandleLineDrawing()
    {
        if (Input.PointerPressed) StartLine();
        else if (Input.PointerHeld && isDrawing) ContinueLine();
        else if (Input.PointerReleased) EndLine();
    }

    private void StartLine()
    {
        if (linePrefab == null) return;
        if (drawnLines.Count >= maxLines)
        {
            Destroy(drawnLines[0]);
            drawnLines.RemoveAt(0);
        }
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "새로운 선 생성! 현재 선 개수: {0}", drawnLines.Count));

        var at = GetMouseWorldPosition();
        var line = Spawn(linePrefab, new Vector3(at, 0f));
        var renderer = line.GetComponent<LineRenderer>();
        if (renderer != null)
        {
            var color = ColorUtil.FromHsv(Random.Range(0f, 1f), 0.5f, 1f);
            renderer.StartColor = color;
            renderer.EndColor = color;
            renderer.UseWorldSpace = false;
            renderer.PositionCount = 1;
            renderer.SetPosition(0, Vector3.Zero);
        }
        var edge = line.GetComponent<EdgeCollider2D>();
        if (edge != null) edge.Enabled = false;
        var body = line.GetComponent<Rigidbody2D>();
        if (body != null)
        {
            body.BodyType = RigidbodyType2D.Dynamic;
            body.GravityScale = gravityScale;
            body.Mass = 0.5f;
            body.IsKinematic = true; // held still while it is drawn
        }

        drawnLines.Add(line);
        isDrawing = true;
        lastPosition = at;
    }

    private void ContinueLine()
    {
        if (drawnLines.Count == 0) return;
        var at = GetMouseWorldPosition();
        if (Vector2.Distance(at, lastPosition) < minDistance) return;
        var line = drawnLines[^1];
        var renderer = line.GetComponent<LineRenderer>();
        if (renderer != null)
        {
            var origin = line.Transform.Position;
            renderer.AddPosition(new Vector3(at.X - origin.X, at.Y - origin.Y, 0f));
        }
        lastPosition = at;
    }

    private void EndLine()
    {
        // A release whose press was never seen here (it began on a control, or in the scene
        // before) would otherwise rebuild the newest line, which has long since fallen.
        if (drawnLines.Count == 0 || !isDrawing) return;
        var line = drawnLines[^1];
        var edge = line.GetComponent<EdgeCollider2D>();
        if (edge != null) Destroy(edge);
        var points = line.GetComponent<LineRenderer>()?.GetPositions() ?? [Vector3.Zero];
        line.AddComponent<PolygonCollider2D>(c => SetBand(c, points));
        var body = line.GetComponent<Rigidbody2D>();
        if (body != null) body.IsKinematic = false;
        isDrawing = false;
    }

    /// <summary>Makes the collider a solid band <see cref="BandOffset"/> to each side of the stroke,
    /// whichever way it runs: one piece per stretch between two points, each reaching past its ends
    /// by as much, so the pieces overlap at every bend. A tap makes a single small square.</summary>
    private static void SetBand(PolygonCollider2D collider, Vector3[] points)
    {
        var stretches = new List<Vector2[]>();
        for (var i = 1; i < points.Length; i++)
        {
            var a = points[i - 1].XY();
            var b = points[i].XY();
            if (a == b) continue;
            var along = Vector2.Normalize(b - a) * BandOffset;
            var across = new Vector2(-along.Y, along.X);
            a -= along;
            b += along;
            stretches.Add([a - across, b - across, b + across, a + across]);
        }
        if (stretches.Count == 0)
        {
            var p = points.Length > 0 ? points[0].XY() : Vector2.Zero;
            var h = new Vector2(BandOffset, BandOffset);
            var k = new Vector2(BandOffset, -BandOffset);
            stretches.Add([p - h, p + k, p + h, p - k]);
        }
        collider.PathCount = stretches.Count;
        for (var i = 0; i < stretches.Count; i++) collider.SetPath(i, stretches[i]);
    }

    private Vector2 GetMouseWorldPosition()
    {
        var camera = mainCamera ?? Host.MainCamera;
        if (camera == null) return Vector2.Zero;
        var w = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 10f));
        return new Vector2(w.X, w.Y);
    }

    private void CheckBallOutOfBounds()
    {
        if (ball == null) return;
        var p = ball.Transform.Position;
        if (p.Y < -5f || p.X < -10f || p.X > 10f) ResetBall();
    }

    private void ResetBall()
    {
        if (ball == null) return;
        ball.Transform.Position = ballStartPosition;
        var body = ball.GetComponent<Rigidbody2D>();
        if (body == null) return;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.SceneObject.CompareTag("Coin")) return;
        collectedCoins++;
        coinSound?.Play();
        Destroy(other.SceneObject);
        if (collectedCoins == totalCoins) StartRoutine(HandleSuccess());
    }

    private IEnumerator<Wait> HandleSuccess()
    {
        yield return Wait.Seconds(1f);
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(75);
    }
}
