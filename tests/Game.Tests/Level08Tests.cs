/*
 * Checks the seven icicles of Level08, where icicle n falls after 5n taps and earlier taps only
 * make it wobble. The level completes when the last icicle starts to fall, not when it has gone
 * from view. Most checks compare the AnchoredPosition of an icicle with its position at rest, so
 * they first let a running wobble settle. PlayThrough holds the tapping loop that brings all seven
 * down.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level08Tests
{
    private static RectTransform Icicle(GameHarness game, int number) => game.Object($"Icicle{number}").RectTransform!;

    /// <summary>Taps every icicle down, two taps on each in turn; returns the number of taps.</summary>
    internal static int PlayThrough(GameHarness game)
    {
        // Interleave: two taps on each icicle in turn until it falls, so taps on fallen ones are skipped.
        var taps = new int[8];
        // Index 0 is padding so that the icicle number can be the index. The other entries add up
        // to 140, the total the walkthrough expects.
        var thresholds = new[] { 0, 5, 10, 15, 20, 25, 30, 35 };
        var total = 0;
        while (Enumerable.Range(1, 7).Any(n => taps[n] < thresholds[n]))
        {
            for (var n = 1; n <= 7; n++)
            {
                // The threshold is tested before each tap, so an odd one ends on a single tap:
                // icicle 1 gets 2, 2 and 1.
                for (var k = 0; k < 2 && taps[n] < thresholds[n]; k++)
                {
                    game.Click($"Icicle{n}");
                    taps[n]++;
                    total++;
                }
            }
        }
        return total;
    }

    [Fact]
    public void Walkthrough_every_icicle_tapped_down_finishes_as_the_last_one_starts_to_fall()
    {
        var game = new GameHarness("Level08");
        game.Step();
        Assert.Equal(140, PlayThrough(game));
        Assert.True(game.Host.Log.Contains("All icicles have fallen. Level Complete!"));
        Assert.True(game.Get<LevelSuccessHandler>().successSound!.IsPlaying);
        Assert.NotNull(game.Scene.FindByName("Icicle7")); // still on its way down

        game.RunUntilScene("Level09", 8f);
        Assert.Equal(8, game.Store.Stored["MaxClearedLevel"]);
        Assert.Equal(1, game.Store.Stored["Level8Completed"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Tap numbers divisible by 5 swing with intensity 15 and the others with 5, which is why 5, 10
    /// and 15 differ from 1, 4, 6 and 34.
    /// </summary>
    [Theory]
    [InlineData(1, 5f)]
    [InlineData(4, 5f)]
    [InlineData(5, 15f)]
    [InlineData(6, 5f)]
    [InlineData(10, 15f)]
    [InlineData(15, 15f)]
    [InlineData(34, 5f)]
    public void Every_fifth_tap_wobbles_harder(int tapNumber, float intensity)
    {
        var game = new GameHarness("Level08");
        game.Step();
        var rect = Icicle(game, 7); // 35 taps: never falls in this test
        var rest = rect.AnchoredPosition;
        for (var i = 1; i < tapNumber; i++) game.Click("Icicle7");
        // Lets the earlier taps' wobbles die out, so the offset measured below comes from the last
        // tap alone.
        game.StepSeconds(0.5f);
        Assert.Equal(rest, rect.AnchoredPosition);

        game.Click("Icicle7");
        game.Step(); // the wobble's second frame: offset = intensity × sin(20 × one frame)
        var offset = rect.AnchoredPosition.Y - rest.Y;
        // Dividing the offset by the sine for that frame gives back the intensity, whatever frame
        // length the harness uses.
        Assert.Equal(intensity, offset / MathF.Sin(20f * game.FrameDelta), 3);
    }

    [Theory]
    [InlineData(1, 5)]
    [InlineData(3, 15)]
    [InlineData(7, 35)]
    public void An_icicle_falls_at_its_threshold_and_then_ignores_taps(int number, int threshold)
    {
        var game = new GameHarness("Level08");
        game.Step();
        var button = game.Get<Button>($"Icicle{number}");
        var rect = Icicle(game, number);
        var rest = rect.AnchoredPosition;
        // Stops one tap short of the threshold: the icicle must still be clickable and, once
        // settled, back at rest.
        for (var i = 1; i < threshold; i++) game.Click($"Icicle{number}");
        game.StepSeconds(0.5f);
        Assert.True(button.Interactable);
        Assert.Equal(rest, rect.AnchoredPosition);

        game.Click($"Icicle{number}");
        Assert.False(button.Interactable);
        game.StepSeconds(1f);
        Assert.True(rect.AnchoredPosition.Y < rest.Y - 1000f, "falling");
        game.ClickAt(rect.ScreenCenter); // a tap on the falling icicle does nothing
        // With the second before it, this makes 2.2 s of falling, after which the object must be
        // inactive.
        game.StepSeconds(1.2f);
        Assert.False(rect.SceneObject.ActiveSelf);
        // One fallen icicle does not complete the level while the other six still hang.
        Assert.False(game.Host.Log.Contains("All icicles have fallen. Level Complete!"));
    }

    [Fact]
    public void Quick_taps_never_make_an_icicle_creep_away_from_where_it_hangs()
    {
        var game = new GameHarness("Level08");
        game.Step();
        var rect = Icicle(game, 6);
        var rest = rect.AnchoredPosition;
        // Icicle 6 needs 30 taps, so 24 keep it hanging. A wobble that took its swung position as
        // the new rest point would add up over the taps and leave the range.
        for (var i = 0; i < 24; i++)
        {
            game.Click("Icicle6"); // two frames a tap: each wobble starts while the last one swings
            Assert.InRange(rect.AnchoredPosition.Y, rest.Y - 15.01f, rest.Y + 15.01f);
        }
        game.StepSeconds(0.5f);
        Assert.Equal(rest, rect.AnchoredPosition);
    }

    [Fact]
    public void Sleep_timeout_is_never_while_playing()
    {
        var game = new GameHarness("Level08");
        game.Step();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        // Leaving for the menu must hand the sleep setting back to the system.
        game.Host.Scenes.Load("Menu");
        game.Step();
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}
