using System.Numerics;
using Sevens.Engine;
using Xunit.Abstractions;

namespace Sevens.Game.Tests;

/// <summary>Levels steered all the time by tilt, drag or taps, played by a person whose eyes lag a
/// reaction time behind the screen and whose hand is a little off: each must be won within three
/// attempts on most seeds.</summary>
public class PersonSkillSteeringTests(ITestOutputHelper output)
{
    [Fact]
    public void Level22_a_person_tilts_the_ball_from_heart_to_heart()
    {
        PersonHand.AssertWinsOnMostSeeds("Level22", hand =>
        {
            var game = hand.Game;
            var ball = game.Object("Ball");
            var seenBall = hand.Watch(() => ball.Transform.Position.XY());
            var seenHearts = hand.Watch(() => game.Scene.FindAllByTag("Heart").Where(h => h.IsAlive()).Select(h => h.Transform.Position.XY()).ToArray());
            // nothing is lost here: a clean run takes under 8 s, and a person keeps at it three times as long
            var end = hand.Now + 25f;
            while (!hand.Solved && hand.Now < end)
            {
                hand.Refocus();
                var at = seenBall.Seen;
                var hearts = seenHearts.Seen;
                if (hearts.Length == 0)
                {
                    hand.LayFlat();
                    hand.Wait(PersonHand.Glance);
                    continue;
                }
                var to = hearts.OrderBy(h => Vector2.Distance(h, at)).First() - at;
                hand.Tilt(to.Length() < 1e-3f ? Vector2.Zero : Vector2.Normalize(to) * MathF.Min(0.7f, 0.2f + to.Length()));
                hand.Wait(PersonHand.Glance);
            }
            hand.LayFlat();
            return hand.Solved;
        }, output: output);
    }

    /// <summary>What a player sees of a paddle court: where the paddle rides, its dome, the ball's
    /// size, the bell and how close to the screen's sides the paddle can go.</summary>
    private sealed record Court(float PaddleY, float DomeTop, float DomeRadius, float BallRadius, Vector2 Bell, float EdgeMargin);

    // Both courts are built by one piece; they differ in how close to the sides the paddle may go.
    private static readonly Court Court27 = CourtWithMargin(0.85f);

    private static readonly Court Court83 = CourtWithMargin(1f);

    private static Court CourtWithMargin(float margin) => new(PaddleBellCourt.PaddleStart.Y, PaddleBellCourt.DomeTop,
        PaddleBellCourt.DomeRadius, PaddleBellCourt.BallRadius, PaddleBellCourt.BellAt, margin);

    [Fact]
    public void Level27_a_person_keeps_the_ball_up_and_rings_the_bell_seven_times() =>
        PersonHand.AssertWinsOnMostSeeds("Level27", hand => PlayPaddle(hand, Court27), output: output);

    [Fact]
    public void Level83_a_person_keeps_the_ball_up_and_rings_the_bell_seven_times() =>
        PersonHand.AssertWinsOnMostSeeds("Level83", hand => PlayPaddle(hand, Court83), output: output);

    /// <summary>Plays the paddle as a person does: the eyes follow the ball a reaction time late and
    /// work out where it will come down, and the finger slides the paddle there, a little to one side
    /// so that the dome sends the ball back up towards the bell. Each guess is a little off. Out of
    /// room on the screen, the finger lifts and starts again from the other side. Three balls.</summary>
    private static bool PlayPaddle(PersonHand hand, Court court)
    {
        var game = hand.Game;
        var view = game.Host.MainCamera!.ViewRect;
        float left = view.XMin, right = view.XMax;
        var ball = () => game.Object("Ball");
        var seen = hand.Watch(() => (ball().Transform.Position.XY(), ball().GetComponent<Rigidbody2D>()!.Velocity));
        var hitY = court.PaddleY + court.DomeTop + court.BallRadius;
        float Fold(float x)
        {
            var width = right - left;
            var t = (x - left) % (2f * width);
            if (t < 0f) t += 2f * width;
            return left + (t <= width ? t : 2f * width - t);
        }
        // each new look at the ball's path comes with its own small misjudgement
        var misjudged = (Place: 0f, Angle: 0f);
        var lastHeading = 0f;
        var nextLook = 0f;
        float target = 0f;
        hand.Press(new Vector2(540f, 700f));
        var end = hand.Now + 150f;
        while (!hand.Solved && hand.Attempt <= 3 && hand.Now < end)
        {
            if (hand.Now >= nextLook)
            {
                nextLook = hand.Now + PersonHand.Glance;
                hand.Refocus();
                var (at, v) = seen.Seen;
                var heading = MathF.Atan2(v.Y, v.X);
                if (MathF.Abs(heading - lastHeading) > 0.05f)
                {
                    // the ball has turned: a new path to judge
                    lastHeading = heading;
                    misjudged = (hand.Gauss(PersonHand.PointerSpread) / game.Host.MainCamera!.PixelsPerUnit, hand.Gauss(PersonHand.AimAngleSpread));
                }
                if (v.Y >= -0.01f || at.Y < hitY)
                    target = at.X;
                else
                {
                    var raw = at.X + v.X * (at.Y - hitY) / -v.Y;
                    var hitX = Fold(raw) + misjudged.Place;
                    var crossings = (int)MathF.Floor((raw - left) / (right - left));
                    var incoming = Vector2.Normalize(new Vector2(crossings % 2 == 0 ? v.X : -v.X, v.Y));
                    var toBell = court.Bell - new Vector2(hitX, hitY);
                    var turn = misjudged.Angle * MathF.PI / 180f;
                    var outgoing = Vector2.Normalize(Vector2.Transform(toBell, Matrix3x2.CreateRotation(turn)));
                    var normal = Vector2.Normalize(outgoing - incoming);
                    target = hitX - (court.DomeRadius + court.BallRadius) * Math.Clamp(normal.X, -0.2f, 0.2f);
                }
                target = Math.Clamp(target, left + court.EdgeMargin, right - court.EdgeMargin);
            }
            // the paddle moves with the finger: half a pixel's worth a frame per pixel, so the finger
            // moves as far as it must, no faster than a hand drags
            var want = target - game.Object("Paddle").Transform.Position.X;
            var dx = Math.Clamp(want / (0.5f * game.FrameDelta * game.FrameDelta), -PersonHand.DragSpeed, PersonHand.DragSpeed) * game.FrameDelta;
            var next = hand.PointerPosition.X + dx;
            if (next is < 40f or > 1040f)
            {
                hand.Release();
                hand.Press(new Vector2(dx > 0f ? 140f : 940f, 700f));
                continue;
            }
            if (!hand.Holding) hand.Press(hand.PointerPosition);
            game.PointerMove(new Vector2(next, hand.PointerPosition.Y));
        }
        hand.Release();
        return hand.Solved;
    }

    [Fact]
    public void Level41_a_person_steers_the_car_over_seven_coins()
    {
        PersonHand.AssertWinsOnMostSeeds("Level41", hand =>
        {
            var game = hand.Game;
            var car = game.Object("Car");
            var seen = hand.Watch(() => (At: car.Transform.Position.XY(), Heading: Heading(car),
                Coins: game.Scene.FindAllByTag("Coin").Where(c => c.IsAlive()).Select(c => c.Transform.Position.XY()).ToArray()));
            var taps = new List<float>();
            // a kerb only sends the car back to the start with its coins kept, and a clean run takes
            // a handful of starts and about 15 s: a person keeps at it three times as long
            var end = hand.Now + 45f;
            while (!hand.Solved && hand.Now < end)
            {
                var (at, heading, coins) = seen.Seen;
                if (coins.Length == 0)
                {
                    hand.Step();
                    continue;
                }
                if (game.Get<Rigidbody2D>("Car").Velocity == Vector2.Zero && hand.Now - hand.Lag > taps.LastOrDefault())
                {
                    // standing at the start (again): off it goes
                    taps.Clear();
                    taps.Add(hand.Now);
                    hand.TapWorld(car.Transform.Position.XY());
                    continue;
                }
                // the taps made since that look have turned the car already
                var since = taps.Count(t => t > hand.Now - hand.Lag) * 8f;
                var coin = coins.OrderBy(c => Vector2.Distance(c, at)).First();
                var off = ((Degrees(coin - at) - heading - since) % 360f + 360f) % 360f;
                if (off > 5f && off < 180f)
                {
                    taps.Add(hand.Now);
                    hand.Tap(new Vector2(540f, 1100f));
                    hand.Wait(MathF.Max(0f, 0.03f + hand.Gauss(PersonHand.TimingSpread / 2f)));
                }
                else hand.Step();
            }
            return hand.Solved;
        }, output: output);
    }

    private static float Heading(SceneObject car)
    {
        var v = car.GetComponent<Rigidbody2D>()!.Velocity;
        return v == Vector2.Zero ? 90f + car.Transform.EulerZ : Degrees(v);
    }

    private static float Degrees(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;

    [Fact]
    public void Level45_a_person_steers_the_ghost_to_seven_candies_past_the_pumpkins()
    {
        PersonHand.AssertWinsOnMostSeeds("Level45", hand =>
        {
            var game = hand.Game;
            var ghost = game.Object("Ghost");
            Vector2[] Tagged(string tag) => game.Scene.FindAllByTag(tag).Where(o => o.IsAlive()).Select(o => o.Transform.Position.XY()).ToArray();
            var seen = hand.Watch(() => (Ghost: ghost.Transform.Position.XY(), Candies: Tagged("Candy"), Pumpkins: Tagged("Pumpkin")));
            var score = game.Get<TextLabel>("ScoreText");
            var last = score.Text;
            var nextLook = 0f;
            var aim = Vector2.Zero;
            hand.Press(hand.ToScreen(ghost.Transform.Position.XY()));
            var end = hand.Now + 90f;
            while (!hand.Solved && hand.Attempt <= 3 && hand.Now < end)
            {
                // a pumpkin sets the count back to 0: that ends an attempt
                if (score.Text == "0" && last != "0") hand.LoseAttempt();
                last = score.Text;
                if (hand.Now >= nextLook)
                {
                    nextLook = hand.Now + PersonHand.Glance;
                    hand.Refocus();
                    var (at, candies, pumpkins) = seen.Seen;
                    float Danger(Vector2 p) => pumpkins.Sum(q => MathF.Max(0f, 2f - Vector2.Distance(p, q)));
                    var want = Vector2.Zero;
                    if (candies.Length > 0)
                    {
                        var best = candies.OrderBy(c => Vector2.Distance(c, at) + 0.7f * Danger(c)).First();
                        if (Vector2.Distance(best, at) > 1e-3f) want = Vector2.Normalize(best - at);
                    }
                    foreach (var p in pumpkins)
                    {
                        var away = at - p;
                        var d = away.Length();
                        if (d < 1.6f && d > 1e-3f) want += Vector2.Normalize(away) * (1.6f - d) * 3f;
                    }
                    var target = at + (want.Length() > 1e-3f ? Vector2.Normalize(want) : Vector2.Zero) * 0.9f;
                    aim = hand.Land(hand.ToScreen(new Vector2(Math.Clamp(target.X, -2.7f, 2.7f), Math.Clamp(target.Y, -4.2f, 3.9f))));
                }
                hand.MoveToward(aim);
            }
            hand.Release();
            return hand.Solved;
        }, output: output);
    }
}
