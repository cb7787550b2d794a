/*
 * Plays level 77, where blocks are tapped out of a four-storey tower while a lucky block on top
 * must stay above a limit line. A removal starts a three-second countdown that refuses further
 * presses, and the seventh also starts a survival check that leads to the win. Take taps a block
 * and waits out that countdown, so tests use it for normal play and call Click directly when they
 * look at the countdown itself or expect a collapse. A collapse reloads the same scene, so the
 * manager is looked up again on every read and not kept.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level77Tests
{
    /// <summary>Seven blocks whose removal leaves every storey standing: both side blocks of each
    /// storey but the top, where only one goes.</summary>
    private static readonly string[] SafeOrder = ["1L", "1R", "2L", "2R", "3L", "3R", "4L"];

    private static Level77Manager Manager(GameHarness game) => game.Get<Level77Manager>();

    private static float LuckyY(GameHarness game) => game.Object("LuckyBlock").Transform.Position.Y;

    private static string Score(GameHarness game) => game.Get<TextLabel>("ScoreText").Text;

    /// <summary>
    /// The countdown label is hidden by switching off its scene object, so its text alone does not
    /// tell whether a countdown is running.
    /// </summary>
    private static bool CountdownShown(GameHarness game) => Manager(game).countdownText!.SceneObject.ActiveSelf;

    private static string Countdown(GameHarness game) => Manager(game).countdownText!.Text;

    private static IEnumerable<string> Info(GameHarness game) => game.Host.Log.Lines(LogLevel.Information);

    private static GameHarness Started()
    {
        var game = new GameHarness("Level77");
        game.Step(2);
        return game;
    }

    /// <summary>Taps a block (by its storey and column) and waits out the countdown.</summary>
    private static void Take(GameHarness game, string block)
    {
        game.Click("Block" + block);
        // The 3.5 seconds leave half a second to spare over the countdown. The scene name is the
        // second way out, for a removal after which the level is left.
        game.RunUntil(() => Manager(game).CanRemoveBlock || game.SceneName != "Level77", 3.5f, "countdown over");
    }

    [Fact]
    public void StartsWithZeroAndNoCountdown()
    {
        var game = Started();
        Assert.Equal("0", Score(game));
        Assert.False(CountdownShown(game));
        Assert.Equal(12, Manager(game).blocks.Count);
        game.StepSeconds(3f);
        // Three seconds untouched prove that the tower stands by itself, so a fall in another test
        // comes from the removals.
        Assert.True(LuckyY(game) >= Level77Scene.LimitY);
        Assert.Equal("Level77", game.SceneName);
    }

    [Fact]
    public void CountdownRunsThreeTwoOneBetweenRemovals()
    {
        var game = Started();
        game.Click("Block1L");
        Assert.True(CountdownShown(game));
        Assert.False(Manager(game).CanRemoveBlock);
        var seen = new List<string>();
        // The condition also does the recording: it notes the label whenever its text differs from
        // the last one noted, so many frames showing 3 give one entry. It records before it
        // reports the end, so the last number is not missed.
        game.RunUntil(() =>
        {
            if (CountdownShown(game) && (seen.Count == 0 || seen[^1] != Countdown(game))) seen.Add(Countdown(game));
            return Manager(game).CanRemoveBlock;
        }, 3.5f, "countdown over");
        Assert.Equal(["3", "2", "1"], seen);
        Assert.False(CountdownShown(game));
    }

    [Fact]
    public void TwoPressesWithinCountdownRemoveOnlyOne()
    {
        var game = Started();
        var left = game.Object("Block1L");
        var right = game.Object("Block1R");
        game.Click("Block1L");
        game.StepSeconds(1.5f);
        game.Click("Block1R");
        // The second press comes 1.5 seconds into the countdown and the check 2.5 seconds in, so
        // the whole test stays inside the three-second lock.
        game.StepSeconds(1f);
        Assert.Equal("1", Score(game));
        Assert.False(left.IsAlive());
        Assert.True(right.IsAlive());
    }

    [Theory]
    [InlineData("LuckyBlock")]
    [InlineData("Slab2")]
    public void PressesOnAnythingButBlocksAreIgnored(string target)
    {
        var game = Started();
        game.Click(target);
        game.Step();
        Assert.Equal("0", Score(game));
        Assert.True(Manager(game).CanRemoveBlock);
        Assert.False(CountdownShown(game));
    }

    [Fact]
    public void ScoreCountsToSevenAndFurtherPressesAreIgnored()
    {
        var game = Started();
        var scores = new List<string>();
        foreach (var block in SafeOrder)
        {
            Take(game, block);
            scores.Add(Score(game));
        }
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7"], scores);
        Assert.True(Manager(game).IsCheckingSurvival);
        // Take has already waited out the seventh countdown, so it is the survival check that
        // refuses this press. Without that refusal a player could still bring down the tower, or
        // push the score past 7, after the last counted removal.
        game.Click("Block4M");
        game.Step();
        Assert.Equal("7", Score(game));
        Assert.True(game.Object("Block4M").IsAlive());
    }

    [Fact]
    public void SeventhRemovalCountsDownWhileSurvivalCheckRuns()
    {
        var game = Started();
        foreach (var block in SafeOrder[..6]) Take(game, block);
        game.Click("Block" + SafeOrder[6]);
        Assert.True(Manager(game).IsCheckingSurvival);
        Assert.True(CountdownShown(game));
        Assert.Equal("3", Countdown(game));
        // At 3.2 seconds the countdown has gone but the win is not yet logged; at 4.2 it is. The
        // survival check therefore outlasts the countdown and ends between those two times.
        game.StepSeconds(3.2f);
        Assert.False(CountdownShown(game));
        Assert.DoesNotContain("Level 77 Complete!", Info(game));
        game.StepSeconds(1f);
        Assert.Contains("Level 77 Complete!", Info(game));
    }

    [Fact]
    public void WobblingTopStillAboveLineFinishes()
    {
        var game = Started();
        // the top storey keeps only its right block: the top slab tips, the lucky block slides but stays high
        foreach (var block in new[] { "1L", "1R", "2L", "2R", "3L", "4L", "4M" }) Take(game, block);
        game.RunUntilScene("Vemora_Ending", 10f);
        Assert.Equal(77, game.Store.Stored["MaxClearedLevel"]);
    }

    /// <summary>
    /// Each pair takes the middle block and one side block of the same storey, leaving a single
    /// outer block that cannot balance the load above. The cases cover either side, two storeys and
    /// both orders of removal.
    /// </summary>
    [Theory]
    [InlineData("1L", "1M")]
    [InlineData("2R", "2M")]
    [InlineData("1M", "1R")]
    public void CollapsedTowerRestartsLevel(string first, string second)
    {
        var game = Started();
        Take(game, first);
        // A plain click, because the wait that follows is for the fall and not for the end of the
        // countdown.
        game.Click("Block" + second);
        game.RunUntil(() => LuckyY(game) < Level77Scene.LimitY, 3f, "lucky block down");
        // The fall is noticed and the scene reloaded within these two frames, so the reads below
        // meet the new tower. The log belongs to the host and still holds the message from before
        // the reload.
        game.Step(2);
        Assert.Contains("Lucky block fell! Restarting level...", Info(game));
        Assert.Equal("Level77", game.SceneName);
        // a fresh tower: nothing survives the reload
        Assert.Equal("0", Score(game));
        Assert.Equal(12, Manager(game).blocks.Count);
        Assert.True(LuckyY(game) > 0f);
    }

    [Fact]
    public void FallDuringSuccessWaitKeepsTheWin()
    {
        var game = Started();
        foreach (var block in SafeOrder) Take(game, block);
        // The win is logged before the scene changes, and the block is moved within that gap. A
        // fall check still running there would restart the level and lose the stored progress
        // asserted below.
        game.RunUntil(() => Info(game).Contains("Level 77 Complete!"), 3f, "success");
        // the lucky block knocked off during the jingle: the level is already won
        var lucky = game.Object("LuckyBlock");
        lucky.Transform.Position = lucky.Transform.Position with { Y = -4.5f };
        game.Step(3);
        Assert.DoesNotContain("Lucky block fell! Restarting level...", Info(game));
        game.RunUntilScene("Vemora_Ending", 6f);
        Assert.Equal(1, game.Store.Stored["Level77Completed"]);
        Assert.Equal(77, game.Store.Stored["MaxClearedLevel"]);
    }

    [Fact]
    public void Walkthrough()
    {
        var game = Started();
        // a careless first try: the bottom storey loses its middle and then its left block and falls
        Take(game, "1M");
        game.Click("Block1L");
        // The score stands at 1 or more before the collapse, so a manager with a score of 0 can
        // only be the reloaded one. The pattern also lets a frame without a manager count as not
        // ready.
        game.RunUntil(() => game.Scene.FindFirst<Level77Manager>() is { CurrentScore: 0 }, 5f, "restart");

        foreach (var block in SafeOrder) Take(game, block);
        game.RunUntilScene("Vemora_Ending", 10f);
        Assert.Equal(77, game.Store.Stored["MaxClearedLevel"]);
        Assert.Equal(1, game.Store.Stored["Level77Completed"]);
    }
}
