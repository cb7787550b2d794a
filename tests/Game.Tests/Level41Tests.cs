/*
 * Drives the car of level 41 by simulated presses and checks steering, coins, kerbs and speed. A
 * tap on the standing car starts it upward; later presses turn it left and speed it up, and a kerb
 * puts it back at its start. Most tests play the real scene through Started and TapCar, with
 * Anywhere as the steering press. The speed test builds a bare stage instead, with only the car
 * and its manager, and moves the pointer by hand.
 */
using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level41Tests
{
    /// <summary>A press in the middle of the yard, away from the controls.</summary>
    private static readonly Vector2 Anywhere = new(540f, 1100f);

    private static SceneObject Car(GameHarness game) => game.Object("Car");

    private static Rigidbody2D Body(GameHarness game) => game.Get<Rigidbody2D>("Car");

    private static string Score(GameHarness game) => game.Get<TextLabel>("ScoreText").Text;

    private static GameHarness Started()
    {
        var game = new GameHarness("Level41");
        game.Step();
        return game;
    }

    private static void TapCar(GameHarness game) => game.TapWorld(Car(game).Transform.Position.XY());

    /// <summary>
    /// Gives the direction counted anticlockwise from the positive X axis, in the range -180 to
    /// 180, so straight up is 90.
    /// </summary>
    private static float Degrees(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;

    [Fact]
    public void Walkthrough_steering_to_each_coin_collects_seven_and_opens_level_42()
    {
        var game = Started();
        var handler = game.Get<LevelSuccessHandler>();
        var walls = 0;
        var sinceTap = 99f; // seconds
        // The loop has no step of its own: each branch adds the time it used to t, so the limit is
        // 120 s of game time and not a number of passes.
        for (var t = 0f; t < 120f && game.Scene.FindAllByTag("Coin").Count > 0;)
        {
            var v = Body(game).Velocity;
            // Zero velocity means the car is waiting at its start, either at the very beginning or
            // after a kerb. The counter therefore includes the first start, and the limit of 10
            // below allows nine kerbs.
            if (v == Vector2.Zero)
            {
                walls++;
                TapCar(game);
                t += 2 * game.FrameDelta;
                continue;
            }
            // the player taps, no faster than six times a second, while the nearest coin is still to
            // the left of where the car is heading: each tap turns it 8 degrees that way
            var car = Car(game).Transform.Position.XY();
            var coin = game.Scene.FindAllByTag("Coin").Select(c => c.Transform.Position.XY())
                .OrderBy(c => Vector2.Distance(c, car)).First();
            // The angle from the heading anticlockwise to the coin, brought into 0 to 360. With
            // the car heading 90, a coin at 120 gives 30 and calls for a tap; a coin at 60 gives
            // -30, which becomes 330, and the car drives on because it can't turn right.
            var off = ((Degrees(coin - car) - Degrees(v)) % 360f + 360f) % 360f;
            // A turn of 8 degrees from just over 5 overshoots by less than 3, which keeps the car
            // from circling past the coin. The small allowance absorbs rounding in the summed
            // frame times.
            if (off > 5f && off < 180f && sinceTap >= 1f / 6f - 1e-4f)
            {
                game.ClickAt(Anywhere);
                // A click takes two frames, and they count towards the wait before the next tap.
                sinceTap = 2 * game.FrameDelta;
                t += 2 * game.FrameDelta;
            }
            else
            {
                game.Step();
                sinceTap += game.FrameDelta;
                t += game.FrameDelta;
            }
        }
        Assert.True(game.Scene.FindAllByTag("Coin").Count == 0, $"score {Score(game)} after {walls} restarts");
        Assert.Equal("7", Score(game));
        Assert.True(walls <= 10, $"{walls} starts");
        game.StepSeconds(0.85f);
        Assert.False(handler.successSound!.IsPlaying); // a second passes before the jingle
        game.StepSeconds(0.25f);
        Assert.True(handler.successSound!.IsPlaying);
        game.RunUntilScene("Level42", 8f);
        Assert.Equal(41, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_press_while_the_car_stands_steers_nothing_and_a_tap_on_the_car_starts_it_straight_up()
    {
        var game = Started();
        game.ClickAt(Anywhere).Step(10);
        Assert.Equal(Vector2.Zero, Body(game).Velocity);
        Assert.Equal(0f, Car(game).Transform.Rotation);
        // The rotation line is logged when a press steers, so its absence shows that the press was
        // ignored and not merely without visible effect.
        Assert.DoesNotContain(game.Host.Log.Lines(LogLevel.Information), l => l.StartsWith("Current Rotation", StringComparison.Ordinal));
        TapCar(game);
        var v = Body(game).Velocity;
        Assert.Equal(0f, v.X, 4);
        Assert.Equal(5f, v.Y, 4);
        // the press that started the car did not also turn it
        Assert.Equal(0f, Car(game).Transform.Rotation);
    }

    [Fact]
    public void A_kerb_puts_the_car_back_standing_and_the_coins_stay_counted()
    {
        var game = Started();
        var start = Car(game).Transform.Position;
        TapCar(game);
        game.RunUntil(() => Score(game) == "1", 3f, "the first coin straight ahead");
        // Six presses turn the car 48 degrees to the left and raise its speed from 5 to 5 + 6 *
        // 0.0625 = 5.375, above the 5.2 checked next.
        for (var i = 0; i < 6; i++) game.ClickAt(Anywhere); // a bit faster, pointing up and left
        Assert.True(Body(game).Velocity.Length() > 5.2f);
        game.RunUntil(() => Body(game).Velocity == Vector2.Zero, 5f, "the car reaching a kerb");
        Assert.Equal(start, Car(game).Transform.Position);
        Assert.Equal(0f, Car(game).Transform.Rotation);
        Assert.Equal("1", Score(game));
        Assert.Equal(6, game.Scene.FindAllByTag("Coin").Count);
        // After the kerb the car must be as inert as at the start: a press elsewhere neither moves
        // nor turns it.
        game.ClickAt(Anywhere).Step(5);
        Assert.Equal(start, Car(game).Transform.Position);
        TapCar(game);
        var v = Body(game).Velocity;
        Assert.Equal(0f, v.X, 4);
        Assert.Equal(5f, v.Y, 4); // the base speed again
    }

    /// <summary>
    /// Each press adds 0.0625 to the base speed of 5 up to a ceiling of 15: 80 presses give 10, 160
    /// reach the ceiling exactly, and 175 would give 15.9375 but stay at 15.
    /// </summary>
    [Theory]
    [InlineData(1, 5.0625f)]
    [InlineData(2, 5.125f)]
    [InlineData(45, 7.8125f)]
    [InlineData(80, 10f)]
    [InlineData(160, 15f)]
    [InlineData(175, 15f)]
    public void Each_press_turns_the_car_eight_degrees_left_and_speeds_it_up(int presses, float speed)
    {
        // an open floor without kerbs or coins, so that the car can drive on as long as it likes
        var stage = new ComponentStage(s =>
        {
            var car = s.CreateObject("Car");
            car.AddComponent<Rigidbody2D>(b => { b.GravityScale = 0f; b.FreezeRotation = true; });
            car.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(0.5f, 0.9f); c.IsTrigger = true; });
            car.AddComponent<Level41Manager>(m => m.car = car);
        });
        stage.Step();
        var car = stage.Object("Car");
        var body = car.GetComponent<Rigidbody2D>()!;
        var input = stage.Host.Input;
        var carOnScreen = stage.Host.MainCamera!.WorldToScreenPoint(Vector3.Zero).XY();
        // The pointer is held for one frame and released for the next, so each round is one
        // separate press. This first one lands on the car and starts it.
        input.SetPointer(carOnScreen, true);
        stage.Step();
        input.SetPointer(carOnScreen, false);
        stage.Step();
        Assert.Equal(5f, body.Velocity.Y, 4);
        var away = new Vector2(-500f, -500f); // off the car wherever it has gone
        for (var i = 0; i < presses; i++)
        {
            input.SetPointer(away, true);
            stage.Step();
            input.SetPointer(away, false);
            stage.Step();
        }
        Assert.Equal(speed, body.Velocity.Length(), 3);
        // Subtracting 90 measures the turn from straight up. The velocity can only show it within
        // one full circle, so 175 presses, or 1400 degrees, must read as 320.
        var heading = ((Degrees(body.Velocity) - 90f) % 360f + 360f) % 360f;
        Assert.Equal(presses * 8f % 360f, heading, 2);
        // The transform's rotation is not wrapped and keeps the full sum.
        Assert.Equal(presses * 8f, car.Transform.Rotation, 1);
        var last = stage.Info.Last(l => l.StartsWith("Current Rotation", StringComparison.Ordinal));
        Assert.StartsWith(string.Format(CultureInfo.InvariantCulture, "Current Rotation: {0}, Speed Multiplier: ", presses * 1.5f), last);
        // The speed is the last item on the log line; 11 is the length of its label, so the slice
        // holds just the number.
        var logged = float.Parse(last[(last.IndexOf("Car Speed: ", StringComparison.Ordinal) + 11)..], CultureInfo.InvariantCulture);
        Assert.Equal(speed, logged, 4);
    }
}
