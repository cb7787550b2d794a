using System.Numerics;
using Sevens.Engine;
using Xunit.Abstractions;

namespace Sevens.Game.Tests;

/// <summary>Levels that ask for a well-timed release, drop or throw, played by a person with
/// ordinary timing and aim: each must be won within three attempts on most seeds.</summary>
public class PersonSkillAimTests(ITestOutputHelper output)
{
    /// <summary>Somewhere on the screen away from every control.</summary>
    private static readonly Vector2 OpenScreen = new(540f, 1000f);

    [Fact]
    public void Level21_a_person_draws_seven_strokes_a_ruler_long()
    {
        PersonHand.AssertWinsOnMostSeeds("Level21", hand =>
        {
            // up and down seven times along the chalk bar that is worth 1; three lines at the most
            var points = Enumerable.Range(0, 8).Select(i => hand.ToScreen(new Vector2(-7f + 2f * i, i % 2 == 0 ? -12f : 3f))).ToArray();
            for (var line = 0; line < 3 && !hand.Solved; line++)
            {
                hand.StrokeThrough(points);
                hand.Wait(hand.ReactionTime());
            }
            return hand.Solved;
        }, output: output);
    }

    [Fact]
    public void Level32_a_person_times_seven_drops_onto_one_tower()
    {
        PersonHand.AssertWinsOnMostSeeds("Level32", hand =>
        {
            var end = hand.Now + 120f;
            while (!hand.Solved && hand.Attempt <= 3 && hand.Now < end)
            {
                var attempt = hand.Attempt;
                for (var n = 0; n < 7 && hand.Attempt == attempt; n++)
                {
                    var coins = Coins(hand.Game);
                    if (coins.Count > 0 && !Settled(hand, coins[^1])) break;
                    // straight onto the coin below, the first one over the guide line
                    var target = coins.Count == 0 ? 0f : coins[^1].Transform.Position.X;
                    DropWhenMarkerPasses(hand, target);
                }
                // the tower is judged three seconds after the last coin
                hand.WaitUntil(() => hand.Solved || hand.Attempt != attempt, 6f);
            }
            return hand.Solved;
        }, output: output);
    }

    [Fact]
    public void Level34_a_person_who_has_found_the_throw_sinks_seven_of_ten()
    {
        PersonHand.AssertWinsOnMostSeeds("Level34", hand =>
        {
            while (!hand.Solved && hand.Attempt <= 3)
            {
                if (hand.SentToTitle)
                {
                    if (hand.Attempt == 3) break;
                    hand.ComeBack();
                }
                if (!ThrowRound34(hand)) return false;
            }
            return hand.Solved;
        }, output: output);
    }

    [Fact]
    public void Level34_a_person_who_has_found_the_throw_wins_two_rounds_in_three()
    {
        const int rounds = 30;
        var won = 0;
        for (var seed = 1; seed <= rounds; seed++)
        {
            var hand = new PersonHand(new GameHarness("Level34", seed: seed), seed);
            ThrowRound34(hand);
            if (hand.Solved) won++;
            output.WriteLine($"DBG seed {seed} score {(hand.Game.SceneName == "Level34" ? hand.Game.Get<TextLabel>("ScoreText").Text : "-")} left {(hand.Game.SceneName == "Level34" ? hand.Game.Get<TextLabel>("BallsLeftText").Text : "-")}");
        }
        output.WriteLine($"Level34: {won} of {rounds} rounds won at {GameHarness.FramesPerSecond} fps");
        Assert.True(3 * won >= 2 * rounds, $"only {won} of {rounds} rounds won");
    }

    /// <summary>Throws the stroke a player settles on after a few tries, ball after ball, until the
    /// round is won or the balls have run out; false if no ball came.</summary>
    private static bool ThrowRound34(PersonHand hand)
    {
        var game = hand.Game;
        var angle = Level34Tests.GoodAngle * MathF.PI / 180f;
        var stroke = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Level34Tests.GoodLength;
        while (!hand.Solved && !hand.SentToTitle)
        {
            // a new ball hangs at the start: throw it
            if (!hand.Notice(() => hand.SentToTitle || hand.Solved || game.Scene.Objects.Any(o =>
                    o.Name == "Basketball" && o.IsAlive() && o.GetComponent<Rigidbody2D>()!.IsKinematic), 8f)) return false;
            if (hand.SentToTitle || hand.Solved) break;
            var from = hand.ToScreen(Level34Scene.SpawnPoint);
            hand.Stroke(from, hand.ToScreen(Level34Scene.SpawnPoint + stroke) - from);
            hand.Wait(1f);
        }
        return true;
    }

    [Fact]
    public void Level39_a_person_lets_go_of_the_face_at_the_top_of_the_swing()
    {
        PersonHand.AssertWinsOnMostSeeds("Level39", hand =>
        {
            var game = hand.Game;
            var gauge = game.Get<Slider>("WindGauge");
            var petals = Enumerable.Range(1, 7).Select(i => game.Get<PetalController>($"Petal{i}")).ToArray();
            foreach (var petal in petals)
            {
                // three blows at the most for each petal
                for (var blow = 0; !petal.isFallen; blow++)
                {
                    if (blow == 3) return false;
                    // the face takes a new press once its puff of wind has blown away
                    if (!hand.Notice(() => !PuffShown(game), 5f)) return false;
                    hand.Press(game.ScreenCenterOf("Face"));
                    // watch it move off
                    var pressed = hand.Now;
                    float before;
                    do
                    {
                        before = gauge.Value;
                        hand.Step();
                    } while (gauge.Value == before && hand.Now < pressed + 1f);
                    var rising = gauge.Value > before;
                    var speed = MathF.Abs(gauge.Value - before) / game.FrameDelta;
                    var range = gauge.MaxValue - gauge.MinValue;
                    var toTop = rising ? (gauge.MaxValue - gauge.Value) / speed : (gauge.Value - gauge.MinValue + range) / speed;
                    hand.WaitUntilAbout(hand.Now + toTop);
                    hand.Release();
                    hand.Wait(0.5f);
                }
            }
            return hand.WaitUntil(() => hand.Solved, 2f);
        }, output: output);
    }

    private static bool PuffShown(GameHarness game) =>
        game.Scene.Objects.Any(o => o.Name == "WindPuff" && o.ActiveInHierarchy);

    [Fact]
    public void Level76_a_person_lays_the_bricks_along_the_coins_and_runs_the_ball()
    {
        // where a player who reads the coins' zigzag lays each brick
        Vector2[] places = [new(-1.3f, 1.45f), new(1.2f, -0.7f), new(-1.1f, -2.4f)];
        PersonHand.AssertWinsOnMostSeeds("Level76", hand =>
        {
            var game = hand.Game;
            var coinsLeft = game.Get<TextLabel>("CoinsLeft");
            while (!hand.Solved && hand.Attempt <= 3)
            {
                for (var i = 0; i < places.Length; i++)
                {
                    hand.Wait(hand.ReactionTime());
                    hand.Drag(hand.ToScreen(game.Object($"Brick{i + 1}").Transform.Position.XY()), hand.ToScreen(places[i]));
                }
                hand.Wait(hand.ReactionTime());
                hand.Tap(game.ScreenCenterOf("StartButton"));
                // a run that misses a coin ends in a reset: a lost attempt
                if (!hand.WaitUntil(() => hand.Solved || coinsLeft.Text == "0", 12.5f)) hand.LoseAttempt();
                hand.WaitUntil(() => hand.Solved || game.Get<Button>("StartButton").Interactable, 2f);
            }
            return hand.WaitUntil(() => hand.Solved, 1f);
        }, output: output);
    }

    private static List<SceneObject> Coins(GameHarness game) =>
        game.Scene.Objects.Where(o => o.Name == "Coin" && !o.IsDestroyed).ToList();

    /// <summary>Waits until the coin has come to rest, as far as the eye can tell.</summary>
    private static bool Settled(PersonHand hand, SceneObject coin)
    {
        var attempt = hand.Attempt;
        var still = 0f;
        var last = coin.Transform.Position.XY();
        var end = hand.Now + 4f;
        while (still < 0.3f && hand.Now < end && hand.Attempt == attempt)
        {
            hand.Step();
            if (coin.IsDestroyed) return false;
            var at = coin.Transform.Position.XY();
            still = Vector2.Distance(at, last) < 0.02f * hand.Game.FrameDelta ? still + hand.Game.FrameDelta : 0f;
            last = at;
        }
        hand.Wait(hand.ReactionTime());
        return hand.Attempt == attempt && still >= 0.3f;
    }

    /// <summary>Follows the marker with the eyes and taps when it should be over <paramref name="x"/>:
    /// the moment is foreseen from the marker's speed, and met a timing error early or late.</summary>
    private static void DropWhenMarkerPasses(PersonHand hand, float x)
    {
        var marker = hand.Game.Object("Marker").Transform;
        var end = hand.Now + 6f;
        while (hand.Now < end)
        {
            var before = marker.Position.X;
            hand.Step();
            var at = marker.Position.X;
            var speed = (at - before) / hand.Game.FrameDelta;
            if (MathF.Abs(speed) < 1e-3f) continue;
            var arrival = (x - at) / speed;
            // heading for the spot, about half a second out: plan the tap
            if (arrival > 0.3f && arrival < 0.6f)
            {
                hand.WaitUntilAbout(hand.Now + arrival);
                hand.Tap(OpenScreen);
                return;
            }
        }
    }
}
