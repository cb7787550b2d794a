using System.Numerics;
using Sevens.Engine;
using Xunit.Abstractions;

namespace Sevens.Game.Tests;

/// <summary>Levels that ask for a quick tap at the right moment, played by a person with ordinary
/// reactions and an ordinary aim: each must be won within three attempts on most seeds.</summary>
public class PersonSkillTapTests(ITestOutputHelper output)
{
    [Fact]
    public void Level10_a_person_holds_the_button_for_seven_seconds()
    {
        PersonHand.AssertWinsOnMostSeeds("Level10", hand =>
        {
            while (!hand.Solved && hand.Attempt <= 3)
            {
                // a hold that slips off the button starts the count again: that is one attempt
                hand.Press(hand.Game.ScreenCenterOf("HoldButton"));
                if (!hand.WaitUntil(() => hand.Game.Get<TextLabel>("TimerText").Text == "7", 9f)) return false;
                hand.Wait(hand.ReactionTime());
                hand.Release();
            }
            return hand.WaitUntil(() => hand.Solved, 1f);
        }, output: output);
    }

    [Fact]
    public void Level24_a_person_taps_the_real_moles_as_they_pop_up()
    {
        PersonHand.AssertWinsOnMostSeeds("Level24", hand =>
        {
            var game = hand.Game;
            var holes = Enumerable.Range(1, Level24Scene.Columns * Level24Scene.Rows).Select(i => $"Hole{i}").ToArray();
            var showing = holes.ToDictionary(h => h, h => hand.Watch(() => game.Get<Image>(h).Sprite));
            var tappedAt = holes.ToDictionary(h => h, _ => float.NegativeInfinity);
            // a clean run takes about ten waves; three times that is as long as a person keeps trying
            var end = hand.Now + 40f;
            while (!hand.Solved && hand.Now < end)
            {
                // a mole seen since the last tap on its hole (what the eyes show is a reaction time old)
                var mole = holes.FirstOrDefault(h => showing[h].Seen == Level24Pictures.Mole && hand.Now - hand.Lag > tappedAt[h]);
                if (mole == null)
                {
                    hand.Step();
                    continue;
                }
                // the finger lands now, on whatever the hole shows now
                tappedAt[mole] = hand.Now;
                hand.Tap(game.ScreenCenterOf(mole));
            }
            return hand.Solved;
        }, output: output);
    }

    [Fact]
    public void Level80_a_person_catches_every_bolt_before_it_reaches_the_town()
    {
        PersonHand.AssertWinsOnMostSeeds("Level80", hand =>
        {
            var game = hand.Game;
            var caught = new HashSet<SceneObject>();
            var end = hand.Now + 60f;
            while (!hand.Solved && hand.Attempt <= 3 && hand.Now < end)
            {
                var attempt = hand.Attempt;
                var bolt = game.Scene.FindAll<Lightning>().Select(l => l.SceneObject)
                    .Where(b => b.IsAlive() && !caught.Contains(b))
                    .OrderBy(b => b.Transform.Position.Y).FirstOrDefault();
                if (bolt == null)
                {
                    hand.Step();
                    continue;
                }
                var lit = MarksLit(game);
                hand.TapMoving(() => bolt.Transform.Position.XY());
                if (hand.Attempt != attempt) { caught.Clear(); continue; }
                // the tally shows whether it counted; a miss is tried again
                hand.Wait(hand.ReactionTime());
                if (hand.Attempt != attempt) caught.Clear();
                else if (MarksLit(game) > lit) caught.Add(bolt);
            }
            return hand.Solved;
        }, output: output);
    }

    [Fact]
    public void Level26_a_person_reads_the_three_sums_and_taps_the_largest_in_time()
    {
        PersonHand.AssertWinsOnMostSeeds("Level26", hand =>
        {
            var game = hand.Game;
            var cards = Enumerable.Range(1, 3).Select(i => $"Answer{i}").ToArray();
            string Shown(string card) => game.Object(card).GetComponentInChildren<TextLabel>()!.Text;
            var score = game.Get<TextLabel>("ScoreText");
            var asked = "";
            var end = hand.Now + 60f;
            while (!hand.Solved && hand.Attempt <= 3 && hand.Now < end)
            {
                var question = string.Join("|", cards.Select(Shown));
                if (question == asked)
                {
                    hand.Step();
                    continue;
                }
                // new cards: a look at each sum, then a tap on the largest; a point lost (wrong or too
                // slow) is a lost attempt
                asked = question;
                var before = int.Parse(score.Text);
                hand.Wait(hand.ReactionTime());
                var sums = cards.Select(c => Shown(c).Split('+').Sum(n => int.Parse(n.Trim()))).ToArray();
                foreach (var _ in cards) hand.Wait(hand.ReactionTime());
                if (string.Join("|", cards.Select(Shown)) == question) hand.Tap(game.ScreenCenterOf(cards[Array.IndexOf(sums, sums.Max())]));
                if (int.Parse(score.Text) < before) hand.LoseAttempt();
            }
            return hand.Solved;
        }, output: output);
    }

    [Fact]
    public void Level48_a_person_pops_every_7_and_no_other_balloon()
    {
        PersonHand.AssertWinsOnMostSeeds("Level48", hand =>
        {
            var game = hand.Game;
            var view = game.Host.MainCamera!.ViewRect;
            // the balloons whose picture shows a 7
            var sevens = Enumerable.Range(0, Level48Pictures.Balloons.Length).Where(i => Level48Pictures.Balloons[i].Digit == 7)
                .Select(Level48Pictures.Balloon).ToHashSet();
            var tried = new HashSet<Balloon>();
            var end = hand.Now + 120f;
            while (!hand.Solved && hand.Attempt <= 3 && hand.Now < end)
            {
                var attempt = hand.Attempt;
                // a 7 well on screen that has not been popped yet
                var balloon = game.Scene.FindAll<Balloon>().FirstOrDefault(b => b.SceneObject.IsAlive() && !b.isPopped
                    && sevens.Contains(b.GetComponent<SpriteRenderer>()!.Sprite!) && b.Transform.Position.Y > view.YMin + 1.2f);
                if (balloon == null)
                {
                    hand.Step();
                    continue;
                }
                if (!tried.Add(balloon)) hand.Wait(hand.ReactionTime()); // a miss: look again
                var spot = ClearestSpot(game, balloon);
                hand.TapMoving(() => balloon.Transform.Position.XY() + spot);
                if (hand.Attempt != attempt) tried.Clear();
            }
            return hand.Solved;
        }, output: output);
    }

    /// <summary>The point of a balloon's round part that shows on top and lies farthest from every other
    /// balloon: where a careful player taps.</summary>
    private static Vector2 ClearestSpot(GameHarness game, Balloon balloon)
    {
        var at = balloon.Transform.Position.XY();
        var others = game.Scene.FindAll<Balloon>().Where(b => b != balloon && b.SceneObject.IsAlive())
            .Select(b => b.Transform.Position.XY() + new Vector2(0f, Level48Scene.TapOffset)).ToList();
        var best = new Vector2(0f, Level48Scene.TapOffset);
        var bestMargin = float.NegativeInfinity;
        for (var x = -0.35f; x <= 0.351f; x += 0.07f)
        for (var y = -0.35f; y <= 0.351f; y += 0.07f)
        {
            if (x * x + y * y > 0.35f * 0.35f) continue;
            var offset = new Vector2(x, Level48Scene.TapOffset + y);
            if (game.Host.Physics.PickAt(at + offset)?.SceneObject != balloon.SceneObject) continue;
            var margin = others.Count == 0 ? 1f : others.Min(o => Vector2.Distance(o, at + offset)) - Level48Scene.TapRadius;
            if (margin > bestMargin) (best, bestMargin) = (offset, margin);
        }
        return best;
    }

    [Fact]
    public void Level61_a_person_turns_the_calendar_to_july()
    {
        string[] months = ["January", "February", "March", "April", "May", "June", "July"];
        PersonHand.AssertWinsOnMostSeeds("Level61", hand =>
        {
            var game = hand.Game;
            SceneObject Find(string name) => game.Scene.FindAnyByName(name)!;
            Vector2 At(string name) => Find(name).Transform.Position.XY();
            string Month() => months.First(m => Find(m).ActiveSelf);
            // taps a thing, looking after each tap, until the screen shows the tap worked
            bool TapUntil(string name, Func<bool> worked, int taps = 8)
            {
                for (var i = 0; i < taps && !worked(); i++)
                {
                    hand.TapWorld(At(name));
                    hand.Wait(hand.ReactionTime());
                }
                return worked();
            }
            var drops = new HashSet<SceneObject>();
            bool RainFell() // new drops under the cloud
            {
                var fresh = game.Scene.Objects.Where(o => o.Name.StartsWith("WaterDrop", StringComparison.Ordinal) && o.IsAlive() && !drops.Contains(o)).ToList();
                drops.UnionWith(fresh);
                return fresh.Count > 0;
            }

            if (!TapUntil("Snow", () => Month() != "January")) return false;
            if (!TapUntil("Stone2", () => Find("Seed").ActiveSelf, 12)) return false;
            if (!TapUntil("Seed", () => Month() != "February")) return false;
            var cloud1 = Find("Cloud1");
            var cloud3 = Find("Cloud3");
            var cloud1At = At("Cloud1");
            if (!TapUntil("Cloud1", () => cloud1.IsDestroyed || At("Cloud1") != cloud1At)) return false;
            var cloud3At = At("Cloud3");
            if (!TapUntil("Cloud3", () => cloud3.IsDestroyed || At("Cloud3") != cloud3At)) return false;
            if (!hand.Notice(() => cloud1.IsDestroyed && cloud3.IsDestroyed, 3f)) return false;
            for (var rain = 0; rain < 5;)
            {
                if (hand.Now > 60f) return false;
                hand.TapWorld(At("Cloud2"));
                hand.Wait(hand.ReactionTime());
                if (RainFell()) rain++;
            }
            if (!hand.WaitUntil(() => Month() == "April", 3f)) return false;

            // April: every cloud that drifts towards the sun is tapped away before it gets there; a
            // cloud that gets there empties the sun's bar, and the third time the bar empties is a loss
            var meter = game.Get<SpriteRenderer>("SunMeterFill");
            var emptied = 0;
            var wasFilling = false;
            while (Month() == "April")
            {
                if (hand.Now > 90f) return false;
                var width = meter.DrawSize?.X ?? 0f;
                var filling = width > 0.1f;
                if (wasFilling && width <= 0f && ++emptied == 3) return false;
                wasFilling = filling;
                var cloud = game.Scene.Objects.FirstOrDefault(o => o.Name == "AprilCloud" && o.IsAlive());
                if (cloud == null)
                {
                    hand.Step();
                    continue;
                }
                hand.TapMoving(() => cloud.Transform.Position.XY());
            }

            // May: every bug tapped away
            for (var i = 1; i <= Level61Scene.BugPositions.Length && Month() == "May"; i++)
            {
                var bug = Find($"Bug{i}");
                if (!TapUntil($"Bug{i}", () => bug.IsDestroyed)) return false;
            }
            if (!hand.WaitUntil(() => Month() == "June", 1f)) return false;

            // June: now and then the bee flies straight to the flower, at a steady pace, for a second;
            // a tap during that flight stops it on the flower. A bee stopped elsewhere is freed with a
            // second tap: a lost try.
            var bee = Find("Bee");
            var flower = At("Flower");
            var seenBee = hand.Watch(() => bee.Transform.Position.XY());
            var tries = 0;
            var steady = 0f;
            var pace = 0f;
            var anywhere = hand.ToScreen(new Vector2(-1.2f, -2.4f));
            while (Month() == "June")
            {
                if (hand.Now > 120f) return false;
                var was = seenBee.Seen;
                hand.Step();
                var now = seenBee.Seen;
                var velocity = (now - was) / game.FrameDelta;
                var toFlower = flower - now;
                var straight = velocity.Length() > 0.3f && toFlower.Length() > 0.05f
                    && Vector2.Dot(Vector2.Normalize(velocity), Vector2.Normalize(toFlower)) > 0.99f
                    && (steady == 0f || MathF.Abs(velocity.Length() - pace) < 0.15f * pace);
                if (!straight)
                {
                    steady = 0f;
                    continue;
                }
                if (steady == 0f) pace = velocity.Length();
                steady += game.FrameDelta;
                if (steady < 0.2f) continue;
                if (++tries > 3) return false;
                hand.Tap(anywhere);
                steady = 0f;
                if (hand.WaitUntil(() => Month() != "June", 1.5f)) break;
                hand.Tap(anywhere); // it stopped off the flower: let it fly on
                hand.Wait(0.5f);
            }
            return hand.WaitUntil(() => hand.Solved, 1f);
        }, output: output);
    }

    [Fact]
    public void Level56_a_person_packs_each_box_before_its_bar_runs_out()
    {
        PersonHand.AssertWinsOnMostSeeds("Level56", hand =>
        {
            var game = hand.Game;
            var box = game.Object("Box").Transform;
            var items = Level56Pictures.FoodNames.Select(game.Object).ToArray();
            var score = game.Get<TextLabel>("ScoreText");
            hand.Tap(game.ScreenCenterOf("ActionButton"));
            var end = hand.Now + 150f;
            while (!hand.Solved && hand.Attempt <= 3 && hand.Now < end)
            {
                // the box has come to a stop in front: read the order and pack it
                if (!hand.Notice(() => hand.Solved || box.Position.X == 0f, 12f)) return false;
                if (hand.Solved) break;
                var before = int.Parse(score.Text);
                for (var i = 1; i <= 3; i++)
                {
                    var wanted = game.Get<SpriteRenderer>($"MenuSlot{i}").Sprite;
                    var item = items.First(o => ReferenceEquals(o.GetComponent<SpriteRenderer>()!.Sprite, wanted));
                    hand.Wait(hand.ReactionTime()); // finding it on the counter
                    hand.Drag(hand.ToScreen(item.Transform.Position.XY()), hand.ToScreen(game.Object($"BoxSlot{i}").Transform.Position.XY()));
                }
                hand.Wait(hand.ReactionTime());
                hand.Tap(game.ScreenCenterOf("ActionButton"));
                // a wrong box costs a point: a lost attempt
                if (!hand.WaitUntil(() => score.Text != before.ToString(), 1f) || int.Parse(score.Text) < before + 1) hand.LoseAttempt();
                hand.WaitUntil(() => hand.Solved || box.Position.X != 0f, 2f);
            }
            return hand.WaitUntil(() => hand.Solved, 6f);
        }, output: output);
    }

    private static int MarksLit(GameHarness game) =>
        Enumerable.Range(1, 7).Count(i => ReferenceEquals(game.Get<Image>($"Mark{i}").Sprite, Level80Pictures.Mark(true)));
}
