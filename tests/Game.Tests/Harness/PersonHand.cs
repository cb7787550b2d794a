using System.Numerics;
using Sevens.Engine;
using Xunit.Abstractions;

namespace Sevens.Game.Tests;

/// <summary>A player with an ordinary person's imprecision, playing a real scene through the harness:
/// eyes that see what is on screen a reaction time late, a finger that lands a little off, taps no
/// closer together than a finger allows, drags no faster than a hand moves, and aim that is a few
/// degrees and a few percent off. All of it is seeded, and all of it counts seconds of game time, so a
/// play is the same at any frame rate. The person reads only what a player sees: where things are on
/// screen, the pictures and texts shown, and the success jingle.</summary>
public sealed class PersonHand
{
    /// <summary>Time from seeing something to acting on it (mean and spread, seconds).</summary>
    public const float ReactionMean = 0.25f, ReactionSpread = 0.06f;

    /// <summary>Two presses are never closer together than this (seconds).</summary>
    public const float TapSpacing = 0.12f;

    /// <summary>How far a finger lands from where it was aimed (spread, logical pixels).</summary>
    public const float PointerSpread = 15f;

    /// <summary>How far a planned press or release is early or late (spread, seconds).</summary>
    public const float TimingSpread = 0.06f;

    /// <summary>How far a throw, a stroke or a tilt is off in direction (degrees) and in strength (share).</summary>
    public const float AimAngleSpread = 3f, AimStrengthSpread = 0.06f;

    /// <summary>The fastest a dragging finger moves (logical pixels a second).</summary>
    public const float DragSpeed = 3000f;

    /// <summary>How often a person steering all the time takes a new look and corrects (seconds).</summary>
    public const float Glance = 0.15f;

    /// <summary>The seeds every person-skill test plays.</summary>
    public const int Seeds = 10;

    private readonly Random random;
    private readonly List<ISight> sights = [];
    private readonly string level;
    private Scene scene;
    private float lastPress = float.NegativeInfinity;

    public PersonHand(GameHarness game, int seed)
    {
        Game = game;
        random = new Random(seed * 7919 + 104729);
        level = game.SceneName;
        scene = game.Scene;
        Lag = ReactionTime();
        game.Stepped += Seen;
    }

    public GameHarness Game { get; }

    /// <summary>Seconds of game time since the harness started.</summary>
    public float Now => Game.Host.Time.UnscaledTime;

    /// <summary>How late the eyes are at the moment (one reaction time, drawn afresh by <see cref="Refocus"/>
    /// and by every press).</summary>
    public float Lag { get; private set; }

    /// <summary>Attempts at the level so far: 1, and one more each time the level has started over (or
    /// the play has been set back in a way the level counts as a loss, see <see cref="LoseAttempt"/>).</summary>
    public int Attempt { get; private set; } = 1;

    /// <summary>Counts a setback that the level does not answer with a restart (a score set back to 0,
    /// a try that came to nothing) as a lost attempt.</summary>
    public void LoseAttempt() => Attempt++;

    /// <summary>The level has been solved: its success jingle plays, or the game has moved on to another scene.</summary>
    public bool Solved =>
        Game.SceneName != level && Game.SceneName != "Title"
        || Game.Scene.FindAll<LevelSuccessHandler>().Any(h => h.successSound?.IsPlaying == true)
        || Game.Scene.FindAll<LevelSuccessHandler2>().Any(h => h.successSound?.IsPlaying == true);

    /// <summary>The game has gone back to the title (a level's own way of losing).</summary>
    public bool SentToTitle => Game.SceneName == "Title";

    // ---- noise ----

    public float Gauss(float spread) =>
        spread * MathF.Sqrt(-2f * MathF.Log(1f - random.NextSingle())) * MathF.Cos(2f * MathF.PI * random.NextSingle());

    /// <summary>One reaction time, never under 0.1 s.</summary>
    public float ReactionTime() => MathF.Max(0.1f, ReactionMean + Gauss(ReactionSpread));

    /// <summary>How early (negative) or late a planned moment is met.</summary>
    public float TimingError() => Gauss(TimingSpread);

    /// <summary>Where a finger aimed at a screen point lands.</summary>
    public Vector2 Land(Vector2 screen) => screen + new Vector2(Gauss(PointerSpread), Gauss(PointerSpread));

    /// <summary>A throw, stroke or tilt as a person makes it when aiming for <paramref name="intended"/>.</summary>
    public Vector2 Aim(Vector2 intended)
    {
        var turn = Gauss(AimAngleSpread) * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(turn);
        var turned = new Vector2(intended.X * cos - intended.Y * sin, intended.X * sin + intended.Y * cos);
        return turned * MathF.Max(0.5f, 1f + Gauss(AimStrengthSpread));
    }

    /// <summary>The pace of a quick run of taps (one person's, never under the tap spacing).</summary>
    public float QuickTapSpacing() => MathF.Max(TapSpacing, QuickTapPace + Gauss(TimingSpread));

    /// <summary>Seconds between taps when a person taps quickly on purpose.</summary>
    public const float QuickTapPace = 0.15f;

    /// <summary>A fresh reaction time for the eyes (a new look at the screen).</summary>
    public void Refocus() => Lag = ReactionTime();

    // ---- eyes ----

    /// <summary>Something on screen the person keeps an eye on; <see cref="Sight{T}.Seen"/> is how it
    /// looked one reaction time ago.</summary>
    public Sight<T> Watch<T>(Func<T> look)
    {
        var sight = new Sight<T>(this, look);
        ((ISight)sight).Record(Now);
        sights.Add(sight);
        return sight;
    }

    // ---- time ----

    private void Seen()
    {
        if (!ReferenceEquals(Game.Scene, scene))
        {
            scene = Game.Scene;
            if (Game.SceneName == level) Attempt++;
        }
        foreach (var sight in sights) sight.Record(Now);
    }

    /// <summary>One frame of the game.</summary>
    public void Step() => Game.Step();

    /// <summary>Lets <paramref name="seconds"/> of game time pass.</summary>
    public void Wait(float seconds)
    {
        var until = Now + seconds - 1e-4f;
        while (Now < until) Step();
    }

    /// <summary>Lets time pass until the condition holds (checked every frame, as eyes would); false if
    /// it did not within <paramref name="maxSeconds"/>.</summary>
    public bool WaitUntil(Func<bool> condition, float maxSeconds)
    {
        var until = Now + maxSeconds;
        while (!condition())
        {
            if (Now >= until) return false;
            Step();
        }
        return true;
    }

    /// <summary>Waits until the condition shows on screen, then one reaction time more: the moment the
    /// person acts on it. False if it never showed.</summary>
    public bool Notice(Func<bool> condition, float maxSeconds)
    {
        if (!WaitUntil(condition, maxSeconds)) return false;
        Wait(ReactionTime());
        return true;
    }

    /// <summary>Waits so that the next press or release lands at a planned moment, met a timing error
    /// early or late. (A press is read in the frame after the wait; the wait ends within a frame of its
    /// aim: hence the frame and a half.)</summary>
    public void WaitUntilAbout(float moment) => Wait(moment + TimingError() - Now - 1.5f * Game.FrameDelta);

    // ---- the finger ----

    public Vector2 PointerPosition => Game.PointerPosition;

    public bool Holding => Game.Host.Input.RawPointerHeld;

    /// <summary>Puts the finger down near a screen point, no sooner than the tap spacing allows.</summary>
    public void Press(Vector2 screen)
    {
        Wait(lastPress + TapSpacing - Now);
        lastPress = Now;
        Refocus();
        Game.PointerDown(Land(screen));
    }

    public void Release() => Game.PointerUp();

    /// <summary>A quick tap near a screen point.</summary>
    public void Tap(Vector2 screen)
    {
        Press(screen);
        Release();
    }

    public void TapWorld(Vector2 world) => Tap(ToScreen(world));

    /// <summary>Taps a moving target as a person does: seeing where it is and how it moves, the finger
    /// goes for where it will be one reaction time on, and comes down a timing error early or late.</summary>
    public void TapMoving(Func<Vector2> worldPosition)
    {
        var before = worldPosition();
        Step();
        var now = worldPosition();
        var velocity = (now - before) / Game.FrameDelta;
        var plan = ReactionTime();
        var aimed = now + velocity * plan;
        WaitUntilAbout(Now + plan);
        Tap(ToScreen(aimed));
    }

    /// <summary>Moves the held finger (or the hovering pointer) to a screen point, no faster than a
    /// hand drags, one frame at a time.</summary>
    public void MoveTo(Vector2 screen)
    {
        while (Game.PointerPosition != screen) MoveToward(screen);
    }

    /// <summary>Moves the finger one frame's worth towards a screen point (for steering that changes
    /// its aim every frame).</summary>
    public void MoveToward(Vector2 screen)
    {
        var from = Game.PointerPosition;
        var step = DragSpeed * Game.FrameDelta;
        var to = screen - from;
        Game.PointerMove(to.Length() <= step ? screen : from + Vector2.Normalize(to) * step);
    }

    /// <summary>Presses near one screen point, drags to near another and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        MoveTo(Land(to));
        Release();
    }

    /// <summary>Draws a straight stroke from near a screen point, aiming for a given stroke (pixels),
    /// and lets go at its end.</summary>
    public void Stroke(Vector2 from, Vector2 intended)
    {
        Press(from);
        Wait(FingerRest); // a finger rests a moment where it lands before it moves off
        MoveTo(Game.PointerPosition + Aim(intended));
        Release();
    }

    /// <summary>Draws a line of straight strokes without lifting, each aimed for the next of the given
    /// screen points from where the last one ended.</summary>
    public void StrokeThrough(params Vector2[] points)
    {
        Press(points[0]);
        Wait(FingerRest);
        for (var i = 1; i < points.Length; i++) MoveTo(Game.PointerPosition + Aim(points[i] - points[i - 1]));
        Release();
    }

    /// <summary>How long a finger rests where it lands before a stroke sets off.</summary>
    public const float FingerRest = 0.05f;

    /// <summary>Back to the level after it sent the player away (to the title): the way through the
    /// menu is not part of the level, so the level is simply opened again.</summary>
    public void ComeBack()
    {
        Game.Host.Scenes.Load(level);
        Step();
    }

    /// <summary>Holds the device tilted about as intended (in g, sideways and up); the aim error is
    /// drawn afresh each call.</summary>
    public void Tilt(Vector2 intended) => Game.Tilt(new Vector3(Aim(intended), -1f));

    public void LayFlat() => Game.Tilt(new Vector3(0f, 0f, -1f));

    public Vector2 ToScreen(Vector2 world) => Game.WorldToScreen(new Vector3(world, 0f));

    public Vector2 ToWorld(Vector2 screen) => Game.Host.ScreenToWorld(screen).XY();

    // ---- seeds ----

    /// <summary>Plays a level once on each seed, each time with a fresh game and a fresh person, and
    /// asserts that <paramref name="play"/> won (within the attempts it allows) on at least
    /// <paramref name="needed"/> of the seeds. Gives the number won. The harness's frame rate unless
    /// <paramref name="framesPerSecond"/> names another.</summary>
    public static int AssertWinsOnMostSeeds(string scene, Func<PersonHand, bool> play, int needed = 8, ITestOutputHelper? output = null,
        float? framesPerSecond = null)
    {
        var lost = new List<string>();
        var plays = new List<string>();
        var fps = framesPerSecond ?? GameHarness.FramesPerSecond;
        for (var seed = 1; seed <= Seeds; seed++)
        {
            var game = new GameHarness(scene, seed: seed, frameDelta: 1f / fps);
            var hand = new PersonHand(game, seed);
            var won = play(hand);
            var told = $"{seed} (attempt {hand.Attempt}, {hand.Now:0.0} s)";
            plays.Add((won ? "won " : "lost ") + told);
            if (!won) lost.Add(told);
        }
        var wins = Seeds - lost.Count;
        output?.WriteLine($"{scene}: won on {wins} of {Seeds} seeds at {fps} fps: {string.Join("; ", plays)}");
        Assert.True(wins >= needed,
            $"{scene} played at a person's skill at {fps} fps won on only {wins} of {Seeds} seeds; lost on seed {string.Join(", ", lost)}");
        return wins;
    }

    private interface ISight
    {
        void Record(float now);
    }

    /// <summary>One thing the person watches, remembered for a couple of seconds.</summary>
    public sealed class Sight<T> : ISight
    {
        private readonly PersonHand hand;
        private readonly Func<T> look;
        private readonly List<(float At, T Value)> seen = [];

        internal Sight(PersonHand hand, Func<T> look)
        {
            this.hand = hand;
            this.look = look;
        }

        /// <summary>What it looked like one reaction time ago.</summary>
        public T Seen
        {
            get
            {
                var at = hand.Now - hand.Lag;
                for (var i = seen.Count - 1; i >= 0; i--)
                    if (seen[i].At <= at + 1e-4f) return seen[i].Value;
                return seen[0].Value;
            }
        }

        void ISight.Record(float now)
        {
            seen.Add((now, look()));
            var drop = 0;
            while (drop < seen.Count - 1 && seen[drop + 1].At < now - 2f) drop++;
            if (drop > 0) seen.RemoveRange(0, drop);
        }
    }
}
