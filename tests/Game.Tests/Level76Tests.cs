/*
 * Drives level 76 through the test harness: bricks are dragged into place, a click on the start
 * button frees the frozen ball, and the run ends with the last coin, with the ball dropping out or
 * at the twelve-second limit. Tests open the scene with Started, place bricks with LayBricks, and
 * read the outcome through Manager, At and CoinsShown. Bricks have to be laid before the start
 * click, because they do not move during a run. Every test builds its own harness, so nothing
 * carries over from one to the next.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level76Tests
{
    /// <summary>Where a player who reads the coins' zigzag lays each brick.</summary>
    private static readonly Vector2[] Solution =
    [
        new(-1.3f, 1.45f),
        new(1.2f, -0.7f),
        new(-1.1f, -2.4f),
    ];

    private static Level76Manager Manager(GameHarness game) => game.Get<Level76Manager>();

    private static Vector2 At(GameHarness game, string name) => game.Object(name).Transform.Position.XY();

    /// <summary>
    /// A collected coin is switched off but stays in the list, so counting the active ones gives
    /// the coins still to collect, and a reset can bring the count back to 4.
    /// </summary>
    private static int CoinsShown(GameHarness game) => Manager(game).coins.Count(c => c.ActiveSelf);

    private static GameHarness Started()
    {
        var game = new GameHarness("Level76");
        game.Step(2);
        return game;
    }

    /// <summary>
    /// Sends Brick1 to places[0], Brick2 to places[1] and so on; bricks without a place stay where
    /// they are. Each brick is grabbed at its centre, so the grab offset is zero and its centre
    /// lands on the given point.
    /// </summary>
    private static void LayBricks(GameHarness game, params Vector2[] places)
    {
        for (var i = 0; i < places.Length; i++)
        {
            game.DragWorld(At(game, "Brick" + (i + 1)), places[i]);
            game.Step();
        }
    }

    [Fact]
    public void BallWaitsFrozenUntilStart()
    {
        var game = Started();
        game.StepSeconds(2f);
        Assert.Equal(Level76Scene.BallStart, At(game, "Ball"));
        Assert.False(Manager(game).GameStarted);
        Assert.Equal(4, CoinsShown(game));
    }

    [Fact]
    public void BrickFollowsDragKeepingGrabOffsetAndDepth()
    {
        var game = Started();
        var brick = game.Object("Brick2");
        brick.Transform.Position = brick.Transform.Position with { Z = 0.5f };
        // The grab is 0.4 to the right of the centre and the pointer moves by (-1, 2). A brick
        // that keeps the offset ends 1 left of its start, while one that snapped to the pointer
        // would end only 0.6 left.
        var from = At(game, "Brick2") + new Vector2(0.4f, 0f);
        game.DragWorld(from, from + new Vector2(-1f, 2f));
        var moved = brick.Transform.Position;
        Assert.Equal(Level76Scene.BrickStart[1].At.X - 1f, moved.X, 2);
        Assert.Equal(Level76Scene.BrickStart[1].At.Y + 2f, moved.Y, 2);
        Assert.Equal(0.5f, moved.Z);
    }

    [Fact]
    public void BricksAreFixedDuringRunAndDraggableAfterReset()
    {
        var game = Started();
        game.Click("StartButton");
        Assert.True(Manager(game).GameStarted);
        var before = At(game, "Brick3");
        game.DragWorld(before, before + new Vector2(0f, 1.5f));
        Assert.Equal(before, At(game, "Brick3"));

        // the untouched tray drops the ball off the screen: the run resets
        game.RunUntil(() => !Manager(game).GameStarted, 12.5f, "reset");
        game.DragWorld(before, before + new Vector2(0f, 1.5f));
        Assert.Equal(before.Y + 1.5f, At(game, "Brick3").Y, 2);
    }

    [Fact]
    public void StartDuringRunChangesNothing()
    {
        var game = Started();
        game.Click("StartButton");
        game.StepSeconds(0.4f);
        var timer = Manager(game).GameTimer;
        var ball = At(game, "Ball");
        Assert.False(game.Get<Button>("StartButton").Interactable);
        // The direct call gets past the disabled button, so the manager itself has to ignore a
        // second start. A restarted run would put the timer back to zero and the ball back at its
        // start height, which the two comparisons below would catch.
        Manager(game).StartGame();
        game.Click("StartButton");
        Assert.True(Manager(game).GameTimer > timer);
        Assert.True(At(game, "Ball").Y < ball.Y);
    }

    [Fact]
    public void FallenBallResetsRunAndShowsCollectedCoinsAgain()
    {
        var game = Started();
        // the other two bricks go up out of the way
        LayBricks(game, Solution[0], new Vector2(1.5f, 3.3f), new Vector2(1.5f, 2.7f));
        game.Click("StartButton");
        // the first brick alone takes the ball through the top two coins, then it drops out
        game.RunUntil(() => CoinsShown(game) == 2, 5f, "two coins");
        // Waiting for two collected coins first is what gives the later count of 4 its meaning:
        // the reset must have shown them again.
        game.RunUntil(() => !Manager(game).GameStarted, 10f, "reset");
        Assert.Contains("? 볼이 떨어졌습니다. 공 초기화!", game.Host.Log.Lines(LogLevel.Information));
        Assert.Equal(4, CoinsShown(game));
        Assert.Equal(Level76Scene.BallStart, At(game, "Ball"));
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, game.Get<Rigidbody2D>("Ball").Constraints);
        Assert.True(game.Get<Button>("StartButton").Interactable);
        Assert.Equal(0f, Manager(game).GameTimer);
        // A reset puts back the ball, coins, timer and button but leaves the bricks where the
        // player laid them, so a failed layout can be adjusted instead of rebuilt.
        Assert.True(Vector2.Distance(Solution[0], At(game, "Brick1")) < 1e-3f);
    }

    [Fact]
    public void RunEndsAfterTwelveSeconds()
    {
        var game = Started();
        // a flat brick under the ball holds it in play for the whole run
        game.Object("Brick1").Transform.Rotation = 0f;
        LayBricks(game, Level76Scene.BallStart + new Vector2(0.6f, -1.4f));
        game.Click("StartButton");
        // At 11.8 seconds 0.2 remain and the label still reads 1s, so the remaining time is
        // rounded up. The next 0.3 seconds carry the run to 12.1, past the limit.
        game.StepSeconds(11.8f);
        Assert.True(Manager(game).GameStarted);
        Assert.Equal(3, CoinsShown(game));
        Assert.Equal("1s", game.Get<TextLabel>("SecondsLeft").Text);
        Assert.Equal("3", game.Get<TextLabel>("CoinsLeft").Text);
        game.StepSeconds(0.3f);
        Assert.False(Manager(game).GameStarted);
        Assert.Contains("?? 게임을 다시 설정합니다!", game.Host.Log.Lines(LogLevel.Information));
        Assert.Equal(4, CoinsShown(game));
        Assert.Equal(Level76Scene.BallStart, At(game, "Ball"));
        // The label is read one frame after the reset, once it has had a chance to be redrawn from
        // the cleared timer.
        game.Step();
        Assert.Equal("12s", game.Get<TextLabel>("SecondsLeft").Text);
    }

    [Fact]
    public void BallFallingAfterLastCoinDoesNotReset()
    {
        var game = Started();
        LayBricks(game, Solution);
        game.Click("StartButton");
        game.RunUntil(() => CoinsShown(game) == 0, 11f, "all coins");
        // With no coins left, a ball far below the screen must not count as a fall; otherwise the
        // reset would bring the coins back and undo a solved level. Five more frames give such a
        // reset time to show.
        game.RunUntil(() => At(game, "Ball").Y < -6f, 5f, "ball gone");
        game.Step(5);
        Assert.True(Manager(game).GameStarted);
        Assert.Equal(0, CoinsShown(game));
        Assert.DoesNotContain("? 볼이 떨어졌습니다. 공 초기화!", game.Host.Log.Lines(LogLevel.Information));
    }

    [Fact]
    public void Walkthrough()
    {
        var game = Started();
        // a first try with the bricks left in the tray fails and resets
        game.Click("StartButton");
        game.RunUntil(() => !Manager(game).GameStarted, 12.5f, "first run over");
        // Dragging works here only because the failed run is over; the bricks go straight from the
        // tray to the solution.
        LayBricks(game, Solution);
        game.Click("StartButton");
        game.RunUntilScene("Level77", 20f);
        Assert.Contains("?? Level 76 Completed!", game.Host.Log.Lines(LogLevel.Information));
        Assert.Equal(76, game.Store.Stored["MaxClearedLevel"]);
    }
}
