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

    /// <summary>Lets the car drive until its centre meets the condition.</summary>
    public static GameHarness DriveUntil(this GameHarness game, Func<Vector2, bool> where, float maxSeconds = 6f) =>
        game.RunUntil(() => where(game.CarPosition()), maxSeconds, "the car did not get there");
}
