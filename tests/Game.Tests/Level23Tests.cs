/*
 * Tests the balance puzzle: weights 1, 3, 4, 5 and 7 are dragged between shelf slots and the slots
 * of two pans, and the level is solved when all of them are on the pans and the sides are equal.
 * The total is 20, so each side must come to 10. The tests drag through screen positions with
 * DragTo, then compare the scale's picture, the weight's position and the totals that the level
 * logs, which LastTotals reads back as "left:right". Start takes the first Step, so handlers
 * switched off afterwards were present when the scene began.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level23Tests
{
    private static GameHarness Start()
    {
        var game = new GameHarness("Level23");
        game.Step();
        return game;
    }

    /// <summary>
    /// Picks the weight up at its present centre, wherever earlier drags left it, and lets go at
    /// the slot's centre plus the offset. Without an offset the drop is dead centre.
    /// </summary>
    private static GameHarness DragTo(GameHarness game, int weight, string slot, Vector2 offset = default) =>
        game.Drag(game.ScreenCenterOf($"Weight{weight}"), game.ScreenCenterOf(slot) + offset);

    private static Vector2 WeightAt(GameHarness game, int weight) => game.ScreenCenterOf($"Weight{weight}");

    private static Sprite? ScalePicture(GameHarness game) => game.Get<Image>("Scale").Sprite;

    /// <summary>
    /// Takes the newest line for each side, so it gives the latest weighing and not the one before.
    /// It throws if no totals have been logged yet. The prefixes must match the level's log text to
    /// the last space, since what follows them is compared as it is.
    /// </summary>
    private static string LastTotals(GameHarness game)
    {
        var lines = game.Host.Log.Lines(LogLevel.Information);
        var left = lines.Last(l => l.StartsWith("왼쪽 저울 무게 합계: ", StringComparison.Ordinal));
        var right = lines.Last(l => l.StartsWith("오른쪽 저울 무게 합계: ", StringComparison.Ordinal));
        return left["왼쪽 저울 무게 합계: ".Length..] + ":" + right["오른쪽 저울 무게 합계: ".Length..];
    }

    [Fact]
    public void Walkthrough_seven_and_three_against_one_four_and_five_opens_level_24()
    {
        var game = Start();
        Assert.Same(Level23Pictures.Balanced, ScalePicture(game));

        DragTo(game, 7, "LeftSlot1");
        Assert.Same(Level23Pictures.LeftTilted, ScalePicture(game));
        DragTo(game, 5, "RightSlot1");
        DragTo(game, 4, "RightSlot2");
        Assert.Same(Level23Pictures.RightTilted, ScalePicture(game));
        DragTo(game, 1, "RightSlot3");
        Assert.Equal("7:10", LastTotals(game));
        // Weight 3 is still on the shelf and the sides differ, so neither condition for success
        // holds yet.
        Assert.Equal(0, game.Host.Log.Lines(LogLevel.Information).Count(l => l == "Level Completed!"));

        DragTo(game, 3, "LeftSlot2");
        Assert.Equal("10:10", LastTotals(game));
        Assert.Same(Level23Pictures.Balanced, ScalePicture(game));
        Assert.Contains("Level Completed!", game.Host.Log.Lines(LogLevel.Information));

        game.RunUntilScene("Level24", 6f);
        Assert.Equal(23, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Drops are made in order and only the final state is checked. In the row with 5 and 4 the
    /// pans read 5:0 and then 5:4, so the scale still leans left. Moving 7 across must take it off
    /// the left pan, or the last row would read 7:7 and look level.
    /// </summary>
    [Theory]
    // weights dropped on slots in turn, then the picture and the pan totals
    [InlineData(new[] { 7 }, new[] { "BottomSlot3" }, "level", "0:0")]          // back on the shelf: nothing on the pans
    [InlineData(new[] { 1 }, new[] { "RightSlot2" }, "right", "0:1")]
    [InlineData(new[] { 5, 4 }, new[] { "LeftSlot3", "RightSlot1" }, "left", "5:4")]
    [InlineData(new[] { 7, 3, 4 }, new[] { "LeftSlot1", "RightSlot1", "RightSlot2" }, "level", "7:7")] // equal, but 1 and 5 still below
    [InlineData(new[] { 7, 7 }, new[] { "LeftSlot1", "RightSlot1" }, "right", "0:7")] // moved from pan to pan
    public void The_scale_leans_to_the_heavier_pan(int[] weights, string[] slots, string picture, string totals)
    {
        var game = Start();
        for (var i = 0; i < weights.Length; i++) DragTo(game, weights[i], slots[i]);
        var expected = picture switch
        {
            "left" => Level23Pictures.LeftTilted,
            "right" => Level23Pictures.RightTilted,
            _ => Level23Pictures.Balanced,
        };
        Assert.Same(expected, ScalePicture(game));
        Assert.Equal(totals, LastTotals(game));
        Assert.DoesNotContain("Level Completed!", game.Host.Log.Lines(LogLevel.Information));
    }

    /// <summary>
    /// The nearest slot is chosen first and only then found to be taken; the drop does not pass on
    /// to the next free one. The offset (-40, 60) is about 72 from the slot, within the reach of
    /// 100, so it is the occupant that turns the weight away and not the distance.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(55f, 0f)]   // the free slot beside it is only 70 away, but the taken one is nearer
    [InlineData(-40f, 60f)]
    public void A_drop_nearest_a_taken_slot_goes_back_to_where_the_drag_began(float dx, float dy)
    {
        var game = Start();
        DragTo(game, 7, "LeftSlot1");
        var start = WeightAt(game, 3);
        DragTo(game, 3, "LeftSlot1", new Vector2(dx, dy));
        Assert.Equal(start, WeightAt(game, 3));
        Assert.Equal("7:0", LastTotals(game));
        // The refused weight must not keep a link to the slot it was dropped on, which still
        // belongs to weight 7.
        Assert.Null(game.Get<DraggableWeight>("Weight3").CurrentSlot);
    }

    /// <summary>
    /// The offsets sit close to the limits: 95 is inside 100 and 105 is outside. With -62 the
    /// neighbour is 63 away, so the intended slot wins by a single unit.
    /// </summary>
    [Theory]
    [InlineData(95f, 0f, true)]     // within reach: snaps exactly onto the slot
    [InlineData(-62f, 0f, true)]    // nearer to its own slot than to the neighbour 125 away
    [InlineData(0f, 105f, false)]   // too far above every slot
    public void A_drop_snaps_only_within_100_units(float dx, float dy, bool snaps)
    {
        var game = Start();
        var start = WeightAt(game, 1);
        DragTo(game, 1, "RightSlot3", new Vector2(dx, dy));
        Assert.Equal(snaps ? game.ScreenCenterOf("RightSlot3") : start, WeightAt(game, 1));
        Assert.Equal(snaps ? "0:1" : "0:0", LastTotals(game));
    }

    /// <summary>
    /// The weight's own slot must not count as taken while it is being moved, or this second drop
    /// would be refused. The off-centre drop also shows that it snaps back to the exact centre.
    /// </summary>
    [Fact]
    public void A_weight_lifted_and_dropped_again_on_its_own_slot_counts_there_again()
    {
        var game = Start();
        DragTo(game, 5, "LeftSlot2");
        DragTo(game, 5, "LeftSlot2", new Vector2(20f, -10f));
        Assert.Equal(game.ScreenCenterOf("LeftSlot2"), WeightAt(game, 5));
        Assert.Equal("5:0", LastTotals(game));
        Assert.Same(Level23Pictures.LeftTilted, ScalePicture(game));
    }

    [Fact]
    public void A_weight_dropped_nowhere_returns_to_its_pan_and_still_counts_for_it()
    {
        var game = Start();
        DragTo(game, 4, "RightSlot1");
        game.Drag(WeightAt(game, 4), new Vector2(540f, 1300f)); // the open space under the title bar
        Assert.Equal(game.ScreenCenterOf("RightSlot1"), WeightAt(game, 4));
        Assert.Equal("0:4", LastTotals(game));
        // The link to the slot has to survive the failed drop, because it is what ties the weight
        // to that pan.
        Assert.Same(game.Object("RightSlot1"), game.Get<DraggableWeight>("Weight4").CurrentSlot);

        // ... so its slot is still taken for the others.
        var start = WeightAt(game, 3);
        DragTo(game, 3, "RightSlot1");
        Assert.Equal(start, WeightAt(game, 3));
        Assert.Equal("0:4", LastTotals(game));
    }

    [Fact]
    public void Weights_lifted_off_full_pans_and_let_go_keep_the_scale_honest()
    {
        // Were the let-go weights left on the pans without counting for them, taking them all off
        // in turn would weigh 0 against 0 with every weight on the scale: a lopsided scale "solved".
        var game = Start();
        DragTo(game, 7, "LeftSlot1");
        DragTo(game, 5, "LeftSlot2");
        DragTo(game, 1, "RightSlot1");
        DragTo(game, 3, "RightSlot2");
        DragTo(game, 4, "RightSlot3");
        // Each weight is let go in the open in turn and must return to its slot before the next is
        // lifted. The left pan keeps 7 + 5 = 12 and the right keeps 1 + 3 + 4 = 8.
        foreach (var w in new[] { 7, 5, 1, 3, 4 }) game.Drag(WeightAt(game, w), new Vector2(540f, 1300f));
        Assert.Equal("12:8", LastTotals(game));
        Assert.Same(Level23Pictures.LeftTilted, ScalePicture(game));
        Assert.DoesNotContain("Level Completed!", game.Host.Log.Lines(LogLevel.Information));
    }

    [Fact]
    public void Every_weight_on_the_pans_but_unequal_is_no_success()
    {
        var game = Start();
        DragTo(game, 7, "LeftSlot1");
        DragTo(game, 5, "LeftSlot2");
        DragTo(game, 1, "RightSlot1");
        DragTo(game, 3, "RightSlot2");
        DragTo(game, 4, "RightSlot3");
        Assert.Equal("12:8", LastTotals(game));
        Assert.DoesNotContain("Level Completed!", game.Host.Log.Lines(LogLevel.Information));

        // Swapping 5 and 3 (through the shelf, as the pans are full) balances it at 10 and 10.
        DragTo(game, 5, "BottomSlot1");
        // The totals run 7:8 with 5 on the shelf, then 10:5 after this drop, and 10:10 once 5
        // lands on the right. Success can come only with that last drop.
        DragTo(game, 3, "LeftSlot2");
        DragTo(game, 5, "RightSlot2");
        Assert.Equal("10:10", LastTotals(game));
        Assert.Contains("Level Completed!", game.Host.Log.Lines(LogLevel.Information));
    }

    [Fact]
    public void After_success_the_weights_stay_put_and_the_scale_is_no_longer_weighed()
    {
        var game = Start();
        DragTo(game, 7, "LeftSlot1");
        DragTo(game, 3, "LeftSlot2");
        DragTo(game, 1, "RightSlot1");
        DragTo(game, 4, "RightSlot2");
        DragTo(game, 5, "RightSlot3");
        // A weighing writes its totals to the log, so an unchanged number of lines after the extra
        // drag shows that no weighing took place.
        var lines = game.Host.Log.Lines(LogLevel.Information).Count();
        var at = WeightAt(game, 7);
        // The shelf slot is free, as all five weights are on the pans, so a weight that could
        // still be dragged would land there and fail the next check.
        game.Drag(at, game.ScreenCenterOf("BottomSlot1"));
        Assert.Equal(at, WeightAt(game, 7));
        Assert.Equal(lines, game.Host.Log.Lines(LogLevel.Information).Count());
        Assert.Same(Level23Pictures.Balanced, ScalePicture(game));
        game.RunUntilScene("Level24", 6f);
    }

    [Fact]
    public void Without_a_success_handler_the_level_still_freezes_and_warns()
    {
        var game = Start();
        // Switched off after the level has started, so this covers a handler that is gone by the
        // time the puzzle is solved. Dragging must end even though no scene change follows.
        game.Get<LevelSuccessHandler>().SceneObject.SetActive(false);
        DragTo(game, 7, "LeftSlot1");
        DragTo(game, 3, "LeftSlot2");
        DragTo(game, 1, "RightSlot1");
        DragTo(game, 4, "RightSlot2");
        DragTo(game, 5, "RightSlot3");
        Assert.Contains("LevelSuccessHandler가 설정되지 않았습니다.", game.Host.Log.Lines(LogLevel.Warning));
        Assert.All(game.Get<Level23Manager>().weights, w => Assert.False(w.IsDraggingEnabled));
        // The walkthrough expects Level24 within these same six seconds, so staying in Level23
        // means that the change is not coming.
        game.StepSeconds(6f);
        Assert.Equal("Level23", game.SceneName);
    }

    [Fact]
    public void Without_the_level_manager_a_weight_never_snaps()
    {
        var game = Start();
        // Snapping depends on the manager: with it switched off, even a drop at the exact centre
        // of a free slot sends the weight back, and without an error.
        game.Get<Level23Manager>().SceneObject.SetActive(false);
        var start = WeightAt(game, 7);
        DragTo(game, 7, "LeftSlot1");
        Assert.Equal(start, WeightAt(game, 7));
        Assert.Empty(game.Errors);
    }
}
