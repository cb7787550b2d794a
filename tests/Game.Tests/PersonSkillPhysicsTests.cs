using System.Numerics;
using Sevens.Engine;
using Xunit.Abstractions;

namespace Sevens.Game.Tests;

/// <summary>The ball, line and board levels whose rules rest on aim (53, 60, 73, 74, 75), played by a person
/// with ordinary aim and reactions: each must be won within three attempts on most seeds.</summary>
public class PersonSkillPhysicsTests(ITestOutputHelper output)
{
    [Fact]
    public void Level53_a_person_taps_the_ball_round_the_walls_into_the_hole()
    {
        // the way the course shows: along the bottom lane, up the gap on the right, over the post,
        // up the gap on the left and along the top lane into the hole
        Vector2[] route = [new(1.8f, -2.9f), new(1.8f, 0.65f), new(-1.8f, 0.65f), new(-1.8f, 2.7f), Level53Scene.HolePosition];
        PersonHand.AssertWinsOnMostSeeds("Level53", hand =>
        {
            var game = hand.Game;
            var ball = game.Object("Ball").Transform;
            var strokes = game.Get<TextLabel>("ScoreText");
            var end = hand.Now + 60f;
            while (!hand.Solved && hand.Attempt <= 3 && hand.Now < end)
            {
                // a wall or the last stroke sends the ball back to the tee: that ends an attempt
                foreach (var point in route)
                {
                    hand.Wait(hand.ReactionTime());
                    var left = strokes.Text;
                    hand.TapWorld(point);
                    var moved = hand.WaitUntil(() => strokes.Text != left || hand.Solved, 1.6f);
                    if (hand.Solved) break;
                    if (!moved || strokes.Text == "7")
                    {
                        hand.LoseAttempt();
                        break;
                    }
                }
                if (!hand.Solved) hand.WaitUntil(() => Vector2.Distance(ball.Position.XY(), Level53Scene.TeePosition) < 1e-3f, 2f);
            }
            return hand.WaitUntil(() => hand.Solved, 1.5f);
        }, output: output);
    }

    [Fact]
    public void Level60_a_person_taps_the_end_of_each_row_of_coins()
    {
        PersonHand.AssertWinsOnMostSeeds("Level60", hand =>
        {
            var game = hand.Game;
            var end = hand.Now + 60f;
            while (!hand.Solved && hand.Attempt <= 3 && hand.Now < end)
            {
                // the moves run out before the coins: the level starts over
                var attempt = hand.Attempt;
                foreach (var row in Level60Scene.RunEnds)
                {
                    hand.Wait(hand.ReactionTime());
                    hand.TapWorld(row);
                    hand.Wait(1f); // the ball rolls there in a second
                    if (hand.Solved || hand.Attempt != attempt) break;
                }
                hand.WaitUntil(() => hand.Solved || hand.Attempt != attempt, 2f);
            }
            return hand.Solved;
        }, output: output);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(90f)]
    [InlineData(144f)]
    public void Level74_a_person_turns_the_hole_down_and_rocks_the_balls_in(float framesPerSecond)
    {
        PersonHand.AssertWinsOnMostSeeds("Level74", hand =>
        {
            var game = hand.Game;
            var board = game.Get<Rigidbody2D>("Board");
            var seenAngle = hand.Watch(() => board.Rotation);
            var ppu = game.Host.MainCamera!.PixelsPerUnit;
            const float reach = 2.5f; // the finger goes round the board this far from its centre
            var phi = -90f;
            Vector2 Finger() => hand.ToScreen(Level74Scene.BoardCenter + reach * new Vector2(MathF.Cos(phi * MathF.PI / 180f), MathF.Sin(phi * MathF.PI / 180f)));
            // how fast the board is seen to turn, judged over a tenth of a second as eyes do (the board
            // moves in physics steps, so from one frame to the next it may seem to stand still);
            // nothing until it has been watched that long
            const float judged = 0.1f;
            var looks = new Queue<(float At, float Angle)>();
            float? SeenTurnSpeed(float angle)
            {
                looks.Enqueue((hand.Now, angle));
                while (looks.Count > 2 && looks.ElementAt(1).At <= hand.Now - judged) looks.Dequeue();
                var (at, first) = looks.Peek();
                return hand.Now - at >= judged - 1e-4f ? (angle - first) / (hand.Now - at) : null;
            }
            // drags round, eyes a reaction time behind, until the board is seen to rest near the angle
            void TurnTo(float target, float maxSeconds)
            {
                var end = hand.Now + maxSeconds;
                looks.Clear();
                while (hand.Now < end && !hand.Solved)
                {
                    var angle = seenAngle.Seen;
                    var seenSpeed = SeenTurnSpeed(angle);
                    var w = seenSpeed ?? 0f;
                    var error = target - angle;
                    if (seenSpeed.HasValue && MathF.Abs(error) < 3f && MathF.Abs(w) < 10f) return;
                    var most = PersonHand.DragSpeed / (reach * ppu) * 180f / MathF.PI * game.FrameDelta;
                    phi += Math.Clamp((2f * error - w) * 1.5f * game.FrameDelta, -most, most);
                    game.PointerMove(Finger());
                }
            }
            hand.Press(Finger());
            var landed = hand.ToWorld(hand.PointerPosition) - Level74Scene.BoardCenter;
            phi = MathF.Atan2(landed.Y, landed.X) * 180f / MathF.PI;
            TurnTo(180f + hand.Gauss(PersonHand.AimAngleSpread), 10f);
            // then rock the balls to and fro along the wall over the hole; nothing is lost here, and a
            // person rocks for a minute at the most
            var end = hand.Now + 60f;
            for (var k = 0; !hand.Solved && hand.Now < end; k++)
            {
                TurnTo((k % 2 == 0 ? 160f : 200f) + hand.Gauss(PersonHand.AimAngleSpread), 5f);
                hand.Wait(0.5f);
            }
            hand.Release();
            return hand.Solved;
        }, output: output, framesPerSecond: framesPerSecond);
    }

    [Fact]
    public void Level73_a_person_tilts_the_ball_along_the_lanes_past_every_heart()
    {
        // the way through the lanes, round the blocks, past every heart
        Vector2[] route =
        [
            new(-0.6f, -2.72f), new(0.6f, -2.72f), new(1.92f, -2.72f), new(1.92f, -1.45f),
            new(-1.92f, -1.45f), new(-1.92f, -0.17f), new(1.92f, -0.17f), new(1.92f, 1.55f),
            new(-1.92f, 1.55f), new(-1.92f, 3.3f), new(1.92f, 3.3f),
        ];
        PersonHand.AssertWinsOnMostSeeds("Level73", hand =>
        {
            var game = hand.Game;
            var ball = game.Object("Ball").Transform;
            var seen = hand.Watch(() => ball.Position.XY());
            var next = 0;
            var was = ball.Position.XY();
            var end = hand.Now + 90f;
            while (!hand.Solved && hand.Attempt <= 3 && hand.Now < end)
            {
                // a prickly wall sends the ball back to the start: an attempt lost, the hearts kept
                if (Vector2.Distance(ball.Position.XY(), was) > 0.5f)
                {
                    hand.LoseAttempt();
                    next = 0;
                }
                was = ball.Position.XY();
                hand.Refocus();
                var at = seen.Seen;
                while (next < route.Length - 1 && Vector2.Distance(at, route[next]) < 0.12f) next++;
                var to = route[next] - at;
                hand.Tilt(to.Length() < 1e-3f ? Vector2.Zero : Vector2.Normalize(to) * MathF.Min(1f, 1.2f * to.Length()));
                hand.Wait(PersonHand.Glance);
            }
            hand.LayFlat();
            return hand.Solved;
        }, output: output);
    }

    [Fact]
    public void Level75_a_person_bridges_each_gap_with_a_line()
    {
        // one line across each gap, each a little above its two edges
        (Vector2 From, Vector2 To)[] bridges =
        [
            (new(-0.9f, 3.0f), new(0.9f, 2.85f)),
            (new(0.9f, 0.75f), new(-0.9f, 0.6f)),
            (new(-0.9f, -1.5f), new(0.9f, -1.65f)),
        ];
        PersonHand.AssertWinsOnMostSeeds("Level75", hand =>
        {
            var game = hand.Game;
            var ball = game.Object("Ball").Transform;
            var coins = game.Get<TextLabel>("CoinText");
            while (!hand.Solved && hand.Attempt <= 3)
            {
                foreach (var (from, to) in bridges)
                {
                    hand.Wait(hand.ReactionTime());
                    var start = hand.ToScreen(from);
                    hand.Stroke(start, hand.ToScreen(to) - start);
                }
                // a ball that falls comes back to the start: a lost attempt, and the bridges are drawn again
                var was = ball.Position.XY();
                var back = false;
                hand.WaitUntil(() =>
                {
                    back = Vector2.Distance(ball.Position.XY(), was) > 1.5f && Vector2.Distance(ball.Position.XY(), Level75Scene.BallStart) < 0.05f;
                    was = ball.Position.XY();
                    return back || hand.Solved || coins.Text == "7 / 7";
                }, 20f);
                if (!hand.Solved && coins.Text != "7 / 7") hand.LoseAttempt();
            }
            return hand.WaitUntil(() => hand.Solved, 2f);
        }, output: output);
    }
}
