/*
 * Runs a ball-dropping level in which order matters. Start freezes the balls, hooks the start
 * button to ReleaseBalls and starts the hole's blinking. From then on Update watches for balls
 * below minYValue, while RemoveBlock and BallEnteredHole take in the player's progress.
 * currentBallIndex ties these together: it picks the one ball the hole accepts and the sprite the
 * hole shows, and completes the level when it reaches balls.Count.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 71: balls rest on removable blocks above a blinking hole. The start button lets
/// them fall; the player removes blocks so that the balls drop into the hole in their order. A ball
/// that falls out of the world restarts the level.</summary>
public sealed class Level71Manager : Component
{
    public List<SceneObject?> blocks = [];
    public List<SceneObject?> balls = [];
    public SceneObject? hole;
    public List<Sprite> holeSprites = [];
    public Button? startButton;
    public float minYValue = -10f;

    private int currentBallIndex;
    /// <summary>
    /// Filled in Start with only the bodies found, so its indices need not line up with those of
    /// balls.
    /// </summary>
    private readonly List<Rigidbody2D> ballRigidbodies = [];
    private SpriteRenderer? holeRenderer;

    public int CurrentBallIndex => currentBallIndex;

    public IReadOnlyList<Rigidbody2D> BallRigidbodies => ballRigidbodies;

    protected override void Start()
    {
        blocks.AddRange(FindAllByTag("Block2"));
        holeRenderer = hole?.GetComponent<SpriteRenderer>();
        if (holeRenderer == null)
        {
            // Leaving here skips the rest of the setup: no ball is frozen, the button gets no
            // listener and the screen timeout stays as it was.
            Log.Error("The hole object has no SpriteRenderer!");
            return;
        }
        foreach (var ball in balls)
        {
            if (ball == null) continue;
            var body = ball.GetComponent<Rigidbody2D>();
            if (body == null)
            {
                Log.Error($"{ball.Name} has no Rigidbody2D!");
                continue;
            }
            body.Constraints = RigidbodyConstraints2D.FreezeAll;
            ballRigidbodies.Add(body);
        }
        startButton?.OnClick.AddListener(ReleaseBalls);
        StartRoutine(ChangeHoleTransparency());
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    protected override void Update() => CheckBallFall();

    public void RemoveBlock(SceneObject block)
    {
        if (blocks.Contains(block))
        {
            blocks.Remove(block);
            Destroy(block);
        }
        // Also drops entries that are null or were destroyed elsewhere, so the logged count covers
        // live blocks only.
        blocks.RemoveAll(b => !b.IsAlive());
        Log.Info(string.Format("?? 블록 삭제됨! 남은 블록 개수: {0}", blocks.Count));
    }

    public void BallEnteredHole(SceneObject ball)
    {
        // Only the ball whose turn it is counts; once all have entered there is no turn left.
        if (currentBallIndex >= balls.Count || balls[currentBallIndex] != ball) return;
        // The slot is emptied, not removed, so later balls keep their indices and balls.Count
        // stays the finishing mark.
        balls[currentBallIndex] = null;
        Destroy(ball);
        currentBallIndex++;
        if (holeRenderer != null && currentBallIndex < holeSprites.Count) holeRenderer.Sprite = holeSprites[currentBallIndex];
        if (currentBallIndex >= balls.Count) LevelComplete();
    }

    public void ReleaseBalls()
    {
        foreach (var body in ballRigidbodies)
        {
            if (body.IsDestroyed) continue;
            body.Constraints = RigidbodyConstraints2D.None;
            body.GravityScale = 0.35f;
            // The sideways push is at most 0.001 either way, half the upward 0.002 or less.
            var r = Random.Range(-0.01f, 0.01f);
            body.AddForce(new Vector2(r * 0.1f, 0.002f), ForceMode2D.Impulse);
        }
        if (startButton != null) startButton.Interactable = false;
    }

    public void RestartLevel() => Scenes.Load(Scenes.ActiveSceneName);

    public void LevelComplete()
    {
        Log.Info("레벨 71 클리어!");
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(71);
    }

    private void CheckBallFall()
    {
        foreach (var ball in balls)
        {
            if (!ball.IsAlive()) continue;
            if (ball!.Transform.Position.Y < minYValue)
            {
                RestartLevel();
                return;
            }
        }
    }

    private IEnumerator<Wait> ChangeHoleTransparency()
    {
        while (true)
        {
            // r climbs from 0 to 2 every 4 seconds, and alpha peaks midway: at 1 s r is 0.5 and
            // alpha 0.5, at 2 s alpha is 1, at 3 s 0.5 again.
            var r = (0.5f * Time.Time) % 2f;
            if (holeRenderer != null) holeRenderer.Color = holeRenderer.Color.WithAlpha(1f - MathF.Abs(r - 1f));
            yield return Wait.NextFrame;
        }
    }
}
