using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

/// <summary>Driving the turning car of levels 63 and 69 as a player does: tap the road, watch the car.</summary>
public static class TurningCarExtensions
{
    /// <summary>A point on the road, clear of every control.</summary>
    private static readonly Vector2 TapPoint = new(540f, 1000f);

    public static SceneObject Car(this GameHarness game) => game.Object("Car");

    public static Vector2 CarPosition(this GameHarness game) => game.Car().Transform.Position.XY();

    public static Vector2 CarVelocity(this GameHarness game) => game.Car().GetComponent<Rigidbody2D>()!.Velocity;

    public static string Coins(this GameHarness game) => game.Get<TextLabel>("ScoreText").Text;

    /// <summary>Taps the road <paramref name="times"/> times, as quickly as the pointer allows.</summary>
    public static GameHarness TapRoad(this GameHarness game, int times = 1)
    {
        for (var i = 0; i < times; i++) game.ClickAt(TapPoint);
        return game;
    }

    /// <summary>Taps the road <paramref name="times"/> times, one press every <paramref name="spacing"/>
    /// seconds, and returns once the last tap is done.</summary>
    public static GameHarness TapRoad(this GameHarness game, int times, float spacing)
    {
        for (var i = 0; i < times; i++)
        {
            var pressedAt = game.Host.Time.UnscaledTime;
            game.ClickAt(TapPoint);
            if (i == times - 1) break;
            while (game.Host.Time.UnscaledTime - pressedAt < spacing - 1e-4f) game.Step();
        }
        return game;
    }

    /// <summary>One turn of a route: the coordinate along its heading where the car turns, and how
    /// many taps the turn takes (one for left, three for right).</summary>
    public readonly record struct Turn(float At, int Taps);

    /// <summary>Plays a route as a person does: the start tap, then each turn's first tap when the car
    /// reaches the turn (shifted by <paramref name="late"/> seconds, early when negative) and its
    /// further taps <paramref name="spacing"/> seconds apart. Gives whether the seventh coin came and
    /// the coins collected before the end.</summary>
    public static (bool Won, string Coins) PlayRoute(this GameHarness game, Turn[] route, float spacing, Func<float>? late = null)
    {
        var car = game.Car();
        var speed = game.Get<TurningCarManager>().baseCarSpeed;
        var coins = "0";
        bool Drive(Func<bool> done)
        {
            var end = game.Host.Time.UnscaledTime + 10f;
            while (!car.IsDestroyed && !done() && game.Host.Time.UnscaledTime < end)
            {
                coins = game.Coins();
                game.Step();
            }
            return !car.IsDestroyed;
        }
        game.TapRoad();
        foreach (var turn in route)
        {
            var lead = late?.Invoke() ?? 0f;
            var reached = Drive(() =>
            {
                var v = game.CarVelocity();
                var p = game.CarPosition();
                var left = MathF.Abs(v.X) > MathF.Abs(v.Y) ? (turn.At - p.X) * MathF.Sign(v.X) : (turn.At - p.Y) * MathF.Sign(v.Y);
                return left / speed <= -lead;
            });
            if (!reached) return (false, coins);
            game.TapRoad(turn.Taps, spacing);
        }
        var won = Drive(() => game.Coins() == "7") && game.Coins() == "7";
        return (won, won ? "7" : coins);
    }

    /// <summary>Plays the route on each of ten seeds with a person's timing (<see cref="PersonHand"/>):
    /// every turn a little early or late, quick taps about 0.15 s apart and never under 0.12 s, and
    /// three attempts. Gives the seeds won.</summary>
    public static int WinsWithAPersonsTiming(string scene, Turn[] route)
    {
        var wins = 0;
        for (var seed = 1; seed <= PersonHand.Seeds; seed++)
        {
            var game = new GameHarness(scene, seed: seed);
            var hand = new PersonHand(game, seed);
            var spacing = hand.QuickTapSpacing();
            game.Step();
            while (hand.Attempt <= 3)
            {
                var attempt = hand.Attempt;
                if (game.PlayRoute(route, spacing, hand.TimingError).Won)
                {
                    wins++;
                    break;
                }
                if (!hand.WaitUntil(() => hand.Attempt != attempt, 3f)) break;
                game.Step();
            }
        }
        return wins;
    }

    /// <summary>Lets the car drive until its centre meets the condition.</summary>
    public static GameHarness DriveUntil(this GameHarness game, Func<Vector2, bool> where, float maxSeconds = 6f) =>
        game.RunUntil(() => where(game.CarPosition()), maxSeconds, "the car did not get there");
}
