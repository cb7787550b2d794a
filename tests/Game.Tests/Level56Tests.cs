/*
 * Plays level 56, where foods are dragged into a box in the order shown on a board, and checks its
 * states, scoring and slots. The action button leads from Ready to BoxMoving; the box arrives in
 * GameActive, and handing it in starts Cleanup, after which the next box comes by itself or, at
 * seven points, Success follows. The helpers follow that cycle: NextBox waits for a box, Pack
 * fills it from the board and HandIn presses the button. Pack must run while the order it reads is
 * still on the board.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level56Tests
{
    private static Level56Manager Manager(GameHarness game) => game.Get<Level56Manager>();

    private static GameState State(GameHarness game) => Manager(game).CurrentState;

    private static int Score(GameHarness game) => int.Parse(game.Get<TextLabel>("ScoreText").Text);

    private static Vector2 Where(GameHarness game, string name) => game.Object(name).Transform.Position.XY();

    /// <summary>The foods the order board shows, as a player reads them.</summary>
    private static Sprite[] Order(GameHarness game) =>
        Enumerable.Range(1, 3).Select(i => game.Object($"MenuSlot{i}").GetComponent<SpriteRenderer>()!.Sprite!).ToArray();

    /// <summary>The food on the counter or in the box that shows a picture.</summary>
    private static SceneObject Food(GameHarness game, Sprite picture) =>
        game.Scene.FindAll<DraggableItem>().Single(d => d.SceneObject.GetComponent<SpriteRenderer>()!.Sprite == picture).SceneObject;

    /// <summary>
    /// Both positions are read at the moment of the call, because the slots move with the box and a
    /// packed food moves with its slot.
    /// </summary>
    private static void DragInto(GameHarness game, SceneObject item, int slot) =>
        game.DragWorld(item.Transform.Position.XY(), Where(game, $"BoxSlot{slot}"));

    /// <summary>Presses the action button (if asked) and waits for the next box to stand ready.</summary>
    private static void NextBox(GameHarness game, bool press = false)
    {
        // Only the first box needs the press. Pressing during Cleanup is ignored, and in
        // GameActive the same button would hand the box in.
        if (press) game.Click("ActionButton");
        game.RunUntil(() => State(game) == GameState.GameActive, 12f, "the box to arrive");
    }

    /// <summary>Packs the shown order into slots 1 to 3, or in the order given by <paramref name="slots"/>.</summary>
    private static void Pack(GameHarness game, int[]? slots = null)
    {
        var order = Order(game);
        slots ??= [1, 2, 3];
        // The entry slots[i] is the place for the i-th food on the board, so [3, 2, 1] puts the
        // first food in slot 3 and leaves only the middle one right.
        for (var i = 0; i < 3; i++) DragInto(game, Food(game, order[i]), slots[i]);
    }

    private static void HandIn(GameHarness game) => game.Click("ActionButton");

    [Fact]
    public void Walkthrough_seven_right_boxes_open_level_57()
    {
        var game = new GameHarness("Level56", seed: 56);
        game.Step();
        Assert.Equal(GameState.Ready, State(game));
        Assert.Contains("Start", game.ScreenTexts());
        NextBox(game, press: true);
        HandIn(game); // an empty box at score 0 costs nothing
        Assert.Equal(0, Score(game));
        for (var box = 1; box <= 7; box++)
        {
            NextBox(game);
            Pack(game);
            HandIn(game);
            Assert.Equal(box, Score(game));
        }
        Assert.Equal(GameState.Cleanup, State(game));
        // After the seventh point the box still slides out first, so Success is reached through
        // Cleanup and not straight from the hand-in.
        game.RunUntil(() => State(game) == GameState.Success, 6f);
        Assert.Contains("Game Complete!", game.Host.Log.Lines(LogLevel.Information));
        game.RunUntilScene("Level57", 8f);
        Assert.Equal(56, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_action_button_works_only_before_a_box_and_while_one_is_packed()
    {
        var game = new GameHarness("Level56");
        game.Step();
        game.Click("ActionButton");
        Assert.Equal(GameState.BoxMoving, State(game));
        game.StepSeconds(1f);
        var x = Where(game, "Box").X;
        game.Click("ActionButton"); // ignored while the box slides in
        Assert.Equal(GameState.BoxMoving, State(game));
        // The box enters from the left, so a growing x shows that the second press didn't stop it.
        Assert.True(Where(game, "Box").X > x);
        NextBox(game);
        game.Step();
        Assert.Contains("Done!", game.ScreenTexts());
        Assert.Equal(Level56Scene.BarRange, game.Get<Slider>("TimerBar").Value, 2);
        game.StepSeconds(0.5f);
        HandIn(game); // at once, whatever the bar shows
        Assert.Equal(GameState.Cleanup, State(game));
        game.StepSeconds(1f);
        game.Click("ActionButton"); // ignored while the box slides out
        Assert.Equal(GameState.Cleanup, State(game));
        game.RunUntil(() => State(game) == GameState.BoxMoving, 5f);
        // RunUntil stops as soon as BoxMoving begins, so the new box is still near its starting
        // point on the left.
        Assert.InRange(Where(game, "Box").X, -7f, -6f); // the next box came by itself
    }

    /// <summary>
    /// The speed is 0.14 + 0.015 for each point, so two right boxes give 0.17. The full bar then
    /// lasts BarRange / speed seconds, and the test looks 0.3 seconds before that moment and 0.1
    /// seconds after it, which leaves room for whole frames.
    /// </summary>
    [Theory]
    // boxes packed right before the measured one, speed of its bar in units a second
    [InlineData(0, 0.14f)]
    [InlineData(2, 0.17f)]
    public void The_bar_drains_faster_by_0_015_a_point_and_an_empty_bar_hands_the_box_in(int points, float speed)
    {
        var game = new GameHarness("Level56");
        game.Step();
        NextBox(game, press: true);
        for (var i = 0; i < points; i++)
        {
            Pack(game);
            HandIn(game);
            NextBox(game);
        }
        Assert.Equal(speed, Manager(game).sliderSpeed, 4);
        var seconds = Level56Scene.BarRange / speed;
        game.StepSeconds(seconds - 0.3f);
        Assert.Equal(GameState.GameActive, State(game));
        game.StepSeconds(0.4f);
        Assert.Equal(GameState.Cleanup, State(game));
        // A wrong box costs one point but the score stops at zero: 2 points become 1, and 0 stays
        // 0.
        Assert.Equal(Math.Max(points - 1, 0), Score(game)); // nothing packed: a wrong box
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 2)]
    [InlineData(new[] { 3, 2, 1 }, 0)] // the right foods in the wrong places
    [InlineData(new[] { 2, 1, 3 }, 0)]
    public void A_box_counts_only_with_the_ordered_foods_in_order(int[] slots, int expected)
    {
        var game = new GameHarness("Level56", seed: 3);
        game.Step();
        NextBox(game, press: true);
        // The first box is packed right to earn a point that can be lost. From 1, a right box
        // gives 2 and a wrong one 0; starting from 0, a wrong box would show no change.
        Pack(game);
        HandIn(game);
        Assert.Equal(1, Score(game));
        NextBox(game);
        Pack(game, slots);
        HandIn(game);
        Assert.Equal(expected, Score(game));
    }

    [Fact]
    public void Packed_foods_ride_out_with_the_box_and_are_back_home_for_the_next_one()
    {
        var game = new GameHarness("Level56");
        game.Step();
        NextBox(game, press: true);
        var order = Order(game);
        Pack(game);
        // A packed food becomes a child of its slot, which is what carries it along when the box
        // moves.
        Assert.All(order, p => Assert.NotNull(Food(game, p).Transform.Parent));
        HandIn(game);
        game.StepSeconds(2f);
        Assert.All(order, p => Assert.True(Food(game, p).Transform.Position.X > 0.5f));
        game.RunUntil(() => State(game) == GameState.BoxMoving, 5f);
        var foods = Level56Pictures.Foods;
        // Foods, FoodNames and ItemHomes share one index, so entry i of each belongs to the same
        // food. The foods must be home as soon as the next box starts moving, not only when it
        // arrives.
        for (var i = 0; i < foods.Length; i++)
        {
            Assert.Equal(Level56Scene.ItemHomes[i], Where(game, Level56Pictures.FoodNames[i]));
            Assert.Null(Food(game, foods[i]).GetComponent<DraggableItem>()!.GetCurrentSlot());
        }
        Assert.All(game.Scene.FindAll<Slot56>(), s => Assert.False(s.IsOccupied));
    }

    [Fact]
    public void Foods_can_be_packed_while_the_box_slides_in_and_a_drop_lands_in_the_nearest_place()
    {
        var game = new GameHarness("Level56");
        game.Step();
        game.Click("ActionButton");
        game.StepSeconds(2f);
        Assert.Equal(GameState.BoxMoving, State(game));
        var apple = game.Object("Apple");
        // dropped at the far right edge of the screen: the nearest place is the box's third
        game.DragWorld(apple.Transform.Position.XY(), new Vector2(2.7f, 3.5f));
        Assert.True(game.Get<Slot56>("BoxSlot3").IsOccupied);
        Assert.Equal(Where(game, "BoxSlot3"), Where(game, "Apple"));
        NextBox(game);
        // The food was dropped in mid-slide, so this shows that it kept its place for the rest of
        // the ride.
        Assert.Equal(Where(game, "BoxSlot3"), Where(game, "Apple"));
    }

    [Fact]
    public void A_drop_onto_a_taken_place_sends_the_food_home()
    {
        var game = new GameHarness("Level56");
        game.Step();
        NextBox(game, press: true);
        DragInto(game, game.Object("Fish"), 2);
        DragInto(game, game.Object("Grapes"), 2);
        Assert.Contains("Cannot place Item Grapes in Slot 2 as it is already occupied.", game.Host.Log.Lines(LogLevel.Warning));
        // Index 5 is the home of the grapes. The fish was there first and keeps the slot.
        Assert.Equal(Level56Scene.ItemHomes[5], Where(game, "Grapes"));
        Assert.Same(game.Object("Fish"), game.Get<Slot56>("BoxSlot2").currentItem);
    }

    [Fact]
    public void A_food_lifted_and_put_back_on_its_own_place_sits_there_again()
    {
        var game = new GameHarness("Level56");
        game.Step();
        NextBox(game, press: true);
        var fish = game.Object("Fish");
        DragInto(game, fish, 1);
        // The drop is 0.2 to the right and 0.6 up, still nearest to slot 1. The food's own slot
        // must not count as taken here, or the food would be sent home; instead it snaps back to
        // the exact centre.
        game.DragWorld(Where(game, "BoxSlot1"), Where(game, "BoxSlot1") + new Vector2(0.2f, 0.6f));
        Assert.Equal(Where(game, "BoxSlot1"), Where(game, "Fish"));
        Assert.Same(game.Object("BoxSlot1").Transform, fish.Transform.Parent);
        Assert.Same(game.Get<Slot56>("BoxSlot1"), fish.GetComponent<DraggableItem>()!.GetCurrentSlot());
    }

    /// <summary>
    /// A refused food goes to its home and not back to the slot it was lifted from. Slot and food
    /// each hold a link to the other, so both ends are checked, and the carrot then proves that
    /// slot 1 can be used again.
    /// </summary>
    [Fact]
    public void A_food_lifted_out_and_sent_home_leaves_its_place_free()
    {
        var game = new GameHarness("Level56");
        game.Step();
        NextBox(game, press: true);
        DragInto(game, game.Object("Fish"), 1);
        DragInto(game, game.Object("Apple"), 2);
        // the fish, lifted from place 1, is dropped on the apple's place and flies home
        game.DragWorld(Where(game, "BoxSlot1"), Where(game, "BoxSlot2"));
        Assert.Equal(Level56Scene.ItemHomes[3], Where(game, "Fish"));
        Assert.False(game.Get<Slot56>("BoxSlot1").IsOccupied);
        Assert.Null(game.Object("Fish").GetComponent<DraggableItem>()!.GetCurrentSlot());
        DragInto(game, game.Object("Carrot"), 1);
        Assert.Same(game.Object("Carrot"), game.Get<Slot56>("BoxSlot1").currentItem);
    }

    [Fact]
    public void A_food_moved_from_one_place_to_a_free_one_frees_the_first()
    {
        var game = new GameHarness("Level56");
        game.Step();
        NextBox(game, press: true);
        DragInto(game, game.Object("Fish"), 1);
        game.DragWorld(Where(game, "BoxSlot1"), Where(game, "BoxSlot3"));
        Assert.False(game.Get<Slot56>("BoxSlot1").IsOccupied);
        Assert.Same(game.Object("Fish"), game.Get<Slot56>("BoxSlot3").currentItem);
        Assert.Contains("Item Fish removed from Slot 1", game.Host.Log.Lines(LogLevel.Information));
    }

    [Fact]
    public void Every_order_shows_three_different_foods_and_the_board_waits_with_question_marks()
    {
        var game = new GameHarness("Level56", seed: 11);
        game.Step();
        Assert.All(Order(game), p => Assert.Same(Level56Pictures.Unknown, p));
        NextBox(game, press: true);
        var seen = new HashSet<Sprite>();
        // The boxes are handed in empty, so the score stays at 0 and the level can't end during
        // the loop.
        for (var box = 0; box < 6; box++)
        {
            var order = Order(game);
            Assert.Equal(3, order.Distinct().Count());
            Assert.All(order, p => Assert.Contains(p, Level56Pictures.Foods));
            seen.UnionWith(order);
            HandIn(game);
            NextBox(game);
        }
        // If each order held the same three foods, the set would have exactly three entries; more
        // than three shows that the choice changes.
        Assert.True(seen.Count > 3);
    }

    [Fact]
    public void Too_few_pictures_keep_the_board_as_it_was()
    {
        var game = new GameHarness("Level56");
        game.Step();
        // Two pictures can't fill three slots without a repeat. The list is replaced before the
        // first box is called, and the error keeps the question marks on the board but doesn't
        // stop the box from arriving.
        Manager(game).menuImages = [Level56Pictures.Apple, Level56Pictures.Fish];
        NextBox(game, press: true);
        Assert.Contains("Menu images must be equal or greater than menu slots!", game.Errors);
        Assert.All(Order(game), p => Assert.Same(Level56Pictures.Unknown, p));
    }
}
