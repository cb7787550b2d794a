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

    private static int MarksLit(GameHarness game) =>
        Enumerable.Range(1, 7).Count(i => ReferenceEquals(game.Get<Image>($"Mark{i}").Sprite, Level80Pictures.Mark(true)));
}
