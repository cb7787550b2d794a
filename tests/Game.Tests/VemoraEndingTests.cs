/*
 * Runs the ending scene on simulated time and checks its stages: cards drift, gather, swirl and
 * burst, two invitations appear, the credits slide up and the second title opens. With the scene's
 * own settings the cards burst at about 11 s, are gone by 12.2 s, the credits start at 23.5 s and
 * the title comes at 33.5 s. Checks are placed shortly before or after such moments, so a change
 * to one duration moves the expected times of several tests. Tests that change the manager's
 * fields do so before the first frame, because the cards are dealt and the timeline starts from
 * there.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class VemoraEndingTests
{
    private static Vemora_EndingManager Manager(GameHarness game) => game.Get<Vemora_EndingManager>();

    // The panels wait hidden until their turn, so they are found under the canvas rather than by
    // the harness, which sees only active objects.
    private static SceneObject Panel(GameHarness game, string name) =>
        game.Object("Canvas").Transform.Children.Select(t => t.SceneObject).Single(o => o.Name == name);

    /// <summary>
    /// A panel without a CanvasGroup gives -1, which lies outside the alpha range of 0 to 1, so a
    /// check on it fails instead of passing by accident.
    /// </summary>
    private static float Alpha(GameHarness game, string panel) =>
        Panel(game, panel).GetComponent<CanvasGroup>()?.Alpha ?? -1f;

    /// <summary>Lets the ending run by itself, as a player watches it, and checks each stage on the
    /// way to the second title.</summary>
    [Fact]
    public void Walkthrough_PlaysTheWholeEndingAndOpensTheSecondTitle()
    {
        var game = new GameHarness("Vemora_Ending");
        game.Step();
        var manager = Manager(game);
        Assert.Equal(79, manager.Cards.Count);
        // The spawn area holds the 79 moving cards and the two special cards, which the manager
        // keeps out of its Cards list.
        Assert.Equal(81, game.Object("CardSpawnArea").Transform.Children.Count);
        Assert.False(Panel(game, "Invitation1").ActiveSelf);
        Assert.False(Panel(game, "Invitation2").ActiveSelf);
        Assert.False(Panel(game, "CreditPanel").ActiveSelf);

        game.StepSeconds(3.5f);
        Assert.True(manager.IsGathering);
        game.StepSeconds(8f); // 11.5 s: the burst
        Assert.False(manager.IsGathering);
        Assert.Equal(79, manager.Cards.Count);

        game.StepSeconds(1f); // 12.5 s: cards gone, first invitation arriving
        Assert.Empty(manager.Cards);
        Assert.Null(manager.SpecialCard1);
        // An empty spawn area shows that the two special cards went together with the 79 others.
        Assert.Empty(game.Object("CardSpawnArea").Transform.Children);
        Assert.True(Panel(game, "Invitation1").ActiveSelf);
        Assert.False(Panel(game, "Invitation2").ActiveSelf);

        game.StepSeconds(2f); // 14.5 s: the first invitation stands upright at full size
        Assert.Equal(0.35f, Panel(game, "Invitation1").Transform.LocalScale.X, 3);
        Assert.Equal(0f, Panel(game, "Invitation1").Transform.Rotation, 3);
        Assert.Equal(1f, Alpha(game, "Invitation1"), 3);

        game.StepSeconds(2.5f); // 17 s
        Assert.True(Panel(game, "Invitation2").ActiveSelf);
        Assert.False(Panel(game, "CreditPanel").ActiveSelf);

        game.StepSeconds(7f); // 24 s
        Assert.True(Panel(game, "CreditPanel").ActiveSelf);
        Assert.Contains("the Sevens team", game.ScreenTexts());

        game.StepSeconds(3f); // 27 s: the second invitation has left
        Assert.False(Panel(game, "Invitation2").ActiveSelf);

        game.StepSeconds(6.3f); // 33.3 s
        Assert.Equal("Vemora_Ending", game.SceneName);
        Assert.True(Panel(game, "Invitation1").ActiveSelf); // still drifting away when the title comes
        Assert.Equal(1f, Alpha(game, "CreditPanel"), 3);

        // The title is due at 33.5 s, 0.2 s from here, and the limit of 0.5 s leaves a small
        // margin.
        game.RunUntilScene("Vemora_Title", maxSeconds: 0.5f);
        Assert.Empty(game.Errors);
        // Watching the ending must not write anything to the player's save.
        Assert.Empty(game.Store.Stored);
    }

    [Fact]
    public void CreditsSlideUpFromBelowTheScreenToItsCentre()
    {
        var game = new GameHarness("Vemora_Ending");
        // The slide starts at 23.5 s and lasts 8 s, so this is its first tenth of a second and the
        // next check, at 31.6 s, comes just after its end. Screen Y grows upwards, so a negative
        // centre lies below the screen.
        game.StepSeconds(23.6f);
        var credits = Panel(game, "CreditPanel");
        Assert.True(game.ScreenCenterOf("CreditPanel").Y < 0f);
        game.StepSeconds(8f);
        var centre = game.ScreenCenterOf("CreditPanel");
        Assert.Equal(540f, centre.X, 1);
        Assert.Equal(960f, centre.Y, 1);
        Assert.Equal(1f, credits.GetComponent<CanvasGroup>()!.Alpha, 3);
    }

    [Fact]
    public void DriftingCardsStartAtTheSameSpeedAndNeverTowardsTheLowerRight()
    {
        var game = new GameHarness("Vemora_Ending", seed: 3);
        game.Step();
        foreach (var card in Manager(game).Cards)
        {
            var body = card.GetComponent<Rigidbody2D>()!;
            Assert.Equal(2.5f, body.Velocity.Length(), 2);
            var angle = MathF.Atan2(body.Velocity.Y, body.Velocity.X);
            // Atan2 gives -180 to 180 degrees; a full turn is added to negative angles so that the
            // lower right becomes 270 to 360 and falls outside the range. A velocity of (1, -1)
            // gives -45, then 315, and fails; (-1, -1) gives -135, then 225, and passes.
            if (angle < 0f) angle += 2f * MathF.PI;
            Assert.InRange(angle, 0f, 1.5f * MathF.PI + 1e-3f);
            Assert.Equal(0f, body.GravityScale);
        }
    }

    [Fact]
    public void TheFirstTwoCardsShowTheSevensOnTopAndTheRestShowPoolFaces()
    {
        var game = new GameHarness("Vemora_Ending");
        game.Step();
        var manager = Manager(game);
        var renderers = manager.Cards.Select(c => c.GetComponent<SpriteRenderer>()!).ToList();
        Assert.Same(manager.cardSprites[0], renderers[0].Sprite);
        Assert.Same(manager.cardSprites[1], renderers[1].Sprite);
        Assert.All(renderers.Take(2), r => Assert.Equal(10, r.SortingOrder));
        // The pool cards' sorting orders end at 4, so the two sevens at 10 are drawn over them.
        Assert.All(renderers.Skip(2), r => Assert.InRange(r.SortingOrder, -5, 4));
        var poolFaces = renderers.Skip(2).Select(r => r.Sprite).ToList();
        // As many different faces as there are pool cards, 79 - 2 = 77, means that no face is
        // dealt twice.
        Assert.Equal(77, poolFaces.Distinct().Count());
        Assert.DoesNotContain(manager.cardSprites[0], poolFaces);
        Assert.DoesNotContain(manager.cardSprites[1], poolFaces);
    }

    [Fact]
    public void WithOnlyTwoFacesEveryLaterCardKeepsTheTemplateFace()
    {
        var game = new GameHarness("Vemora_Ending");
        var manager = Manager(game);
        // The first two faces go to the sevens, so cutting the list to two leaves an empty pool
        // for the other 77 cards. It has to happen before the first step, which deals the cards.
        manager.cardSprites = manager.cardSprites.Take(2).ToArray();
        game.Step();
        Assert.Equal(79, manager.Cards.Count);
        var templateFace = EndingPictures.Face(0);
        Assert.All(manager.Cards.Skip(2), c => Assert.Same(templateFace, c.GetComponent<SpriteRenderer>()!.Sprite));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void SpecialCardsStayStillUntilTheCardsAreCleared()
    {
        var game = new GameHarness("Vemora_Ending");
        game.Step();
        var manager = Manager(game);
        var specials = new[] { manager.SpecialCard1!, manager.SpecialCard2! };
        Assert.DoesNotContain(specials[0], manager.Cards);
        var start = specials.Select(s => (s.Transform.Position, s.Transform.Rotation)).ToArray();
        Assert.All(start, s => Assert.Equal(0f, s.Rotation));
        // The waits add up to 2, 6 and 11.5 s, and the positions and angles are compared with the
        // start each time, so a slow drift would add up and be seen.
        foreach (var seconds in new[] { 2f, 4f, 5.5f })
        {
            game.StepSeconds(seconds); // drifting, sliding in, swirling, burst
            for (var i = 0; i < 2; i++)
            {
                Assert.True(Vector3.Distance(start[i].Position, specials[i].Transform.Position) < 1e-4f);
                Assert.Equal(0f, specials[i].Transform.Rotation, 3);
            }
        }
        game.StepSeconds(0.7f); // 12.2 s
        // The test still holds its own references to the cards, so it asks whether they are alive
        // instead of checking for null.
        Assert.All(specials, s => Assert.False(s.IsAlive()));
    }

    [Fact]
    public void CardsSlideToTheCentreSwirlAndBurstOutwards()
    {
        var game = new GameHarness("Vemora_Ending");
        // The slide to the centre has just ended here; the swirl then spreads the cards onto their
        // rings.
        game.StepSeconds(5.02f);
        var manager = Manager(game);
        Assert.All(manager.Cards, c => Assert.True(new Vector2(c.Transform.Position.X, c.Transform.Position.Y).Length() < 0.3f));

        game.StepSeconds(5.5f); // 10.5 s: circling, the first cards on the widest rings
        Assert.All(manager.Cards, c => Assert.True(c.GetComponent<Rigidbody2D>()!.AngularVelocity > 200f));

        game.StepSeconds(0.6f); // just after the burst
        Assert.All(manager.Cards, c =>
        {
            var body = c.GetComponent<Rigidbody2D>()!;
            // The small margin allows for float rounding when the speed is worked out again from
            // the velocity's two parts.
            Assert.InRange(body.Velocity.Length(), 10f - 1e-3f, 20f + 1e-3f);
            Assert.InRange(body.AngularVelocity, -500f, 500f);
        });
    }

    /// <summary>
    /// The expected end is 24.5 + 2 x appearTime + creditTime, since the appear time counts once
    /// for each invitation. For 3 and 5 that gives 24.5 + 6 + 5 = 35.5 s, and for 1 and 9 it gives
    /// 24.5 + 2 + 9 = 35.5 s.
    /// </summary>
    [Theory]
    [InlineData(2f, 5f, 33.5f)]
    [InlineData(3f, 5f, 35.5f)]
    [InlineData(2f, 1f, 29.5f)]
    [InlineData(1f, 9f, 35.5f)]
    public void TheTitleComesWhenTheTimelineEnds(float appearTime, float creditTime, float endsAt)
    {
        var game = new GameHarness("Vemora_Ending");
        var manager = Manager(game);
        manager.invitationAppearTime = appearTime;
        manager.creditScrollTime = creditTime;
        game.StepSeconds(endsAt - 0.1f);
        Assert.Equal("Vemora_Ending", game.SceneName);
        game.RunUntilScene("Vemora_Title", maxSeconds: 0.2f);
    }

    [Fact]
    public void TheCreditSlideKeepsItsEightSecondsWhenTheWaitIsShorter()
    {
        var game = new GameHarness("Vemora_Ending");
        Manager(game).creditScrollTime = 1f;
        game.StepSeconds(29.3f); // 5.8 s into the slide, just before the title
        // With a wait of 1 s the title comes at 29.5 s, six seconds after the slide began. A slide
        // shortened to the wait would already stand at alpha 1, so a value below 0.99 shows that
        // it still runs over eight seconds.
        Assert.InRange(Alpha(game, "CreditPanel"), 0.5f, 0.99f);
    }

    [Fact]
    public void MissingPanelsAreSkippedAndTheTimelineGoesOn()
    {
        var game = new GameHarness("Vemora_Ending");
        var manager = Manager(game);
        manager.invitation1 = null;
        manager.invitation2 = null;
        manager.creditPanel = null;
        // The panels are still in the scene but the manager has no reference to them, so they must
        // stay hidden while the title keeps its time of 33.5 s.
        game.StepSeconds(33.4f);
        Assert.False(Panel(game, "Invitation1").ActiveSelf);
        Assert.False(Panel(game, "CreditPanel").ActiveSelf);
        game.RunUntilScene("Vemora_Title", maxSeconds: 0.2f);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheScreenStaysAwakeDuringTheEndingOnly()
    {
        var game = new GameHarness("Vemora_Ending");
        game.Step();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        game.RunUntilScene("Vemora_Title", maxSeconds: 40f);
        game.Step();
        Assert.NotEqual(Device.NeverSleep, game.Host.Device.SleepTimeout);
    }

    [Theory]
    [InlineData(77, false)]
    [InlineData(87, true)]
    public void The_ending_says_which_series_was_finished(int level, bool both)
    {
        // The save stands one level short, so the success below is the one that finishes the
        // series.
        var game = new GameHarness(LevelProgress.LevelScene(level), new Dictionary<string, int> { ["MaxClearedLevel"] = level - 1 });
        game.Step();
        game.Get<LevelSuccessHandler>().HandleSuccess(level);
        game.RunUntilScene("Vemora_Ending", 6f).Step();
        // The credits are still hidden when the ending starts, so inactive labels are searched
        // too.
        var texts = game.Scene.FindAll<TextLabel>(includeInactive: true).Select(t => t.Text).ToList();
        // Each line has to be there in one case and absent in the other. The second series runs
        // from level 80 to 87, which makes the eight puzzles.
        foreach (var line in new[] { "of the first series.", "A second series is waiting:", "8 new puzzles.", "See you in the second series!" })
            Assert.Equal(!both, texts.Contains(line));
        foreach (var line in new[] { "of both series.", "Thanks for finding every 7!" })
            Assert.Equal(both, texts.Contains(line));
    }
}
