using System.Numerics;
using Sevens.Engine;
using Xunit.Abstractions;

namespace Sevens.Game.Tests;

/// <summary>Levels 46 and 81, where gems may only reach the portal while the blinking eye is shut,
/// played by a person who follows the hint: hold a gem by the portal and push it in during a long
/// blink. Each must be won within three attempts on most seeds.</summary>
public class PersonSkillEyeTests(ITestOutputHelper output)
{
    /// <summary>A blink seen to last this long is a long one: the short ones are over sooner.</summary>
    private const float LongBlink = 0.6f;

    /// <summary>After the eye has been seen shut this long, a cautious person starts no new gem: the
    /// long blinks last 3 and 4 seconds.</summary>
    private const float LateInBlink = 2.3f;

    /// <summary>How far from the portal's centre a carried gem waits, clear of it.</summary>
    private const float WaitingDistance = 1.3f;

    [Theory]
    [InlineData("Level46")]
    [InlineData("Level81")]
    public void A_person_carries_seven_gems_in_during_long_blinks(string level)
    {
        PersonHand.AssertWinsOnMostSeeds(level, PlayEye, output: output);
    }

    private static bool PlayEye(PersonHand hand)
    {
        var game = hand.Game;
        var eyeOpen = hand.Watch(() => ReferenceEquals(game.Get<SpriteRenderer>("Eye").Sprite, Level46Pictures.OpenEye));
        // the moment (as seen) the eye was last seen to shut, or null while it is seen open
        float? shutSince = null;
        void Look()
        {
            if (eyeOpen.Seen) shutSince = null;
            else shutSince ??= hand.Now - hand.Lag;
        }
        float ShutFor() => shutSince is float t ? hand.Now - hand.Lag - t : 0f;
        void Hold(float seconds)
        {
            var until = hand.Now + seconds;
            while (hand.Now < until)
            {
                hand.Step();
                Look();
            }
        }

        var end = hand.Now + 150f;
        while (!hand.Solved && hand.Attempt <= 3 && hand.Now < end)
        {
            var attempt = hand.Attempt;
            var portal = game.Object("Portal").Transform.Position.XY();
            var gem = game.Scene.FindAllByTag("Gem").Where(g => g.IsAlive())
                .OrderBy(g => Vector2.Distance(g.Transform.Position.XY(), portal)).FirstOrDefault();
            if (gem == null)
            {
                hand.Step();
                continue;
            }
            // a look for the next gem, then pick it up and bring it next to the portal, holding on
            Hold(hand.ReactionTime());
            if (hand.Attempt != attempt) continue;
            var home = gem.Transform.Position.XY();
            var waiting = portal + Vector2.Normalize(home - portal) * WaitingDistance;
            hand.Press(hand.ToScreen(home));
            hand.MoveTo(hand.Land(hand.ToScreen(waiting)));
            Look();
            // wait for a long blink, still holding; late in one, wait for the next
            while (!(ShutFor() >= LongBlink && ShutFor() < LateInBlink) && hand.Attempt == attempt && hand.Now < end) Hold(game.FrameDelta);
            if (hand.Attempt != attempt) continue;
            hand.MoveTo(hand.Land(hand.ToScreen(portal)));
            hand.WaitUntil(() => !gem.IsAlive() || hand.Attempt != attempt, 0.5f);
            hand.Release();
            Look();
        }
        return hand.Solved;
    }
}
