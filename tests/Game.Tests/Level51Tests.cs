/*
 * Drags numbered books onto a shelf of seven slots and checks where they end up. Move drags from a
 * book's centre to the centre of a named place, plus an offset for drops that miss. A drop lands
 * on a place within reach that has no registered book, and otherwise the book returns to where the
 * drag began. Tests compare three things that must agree: the book's position, its cover or spine
 * picture, and the manager's BookIn register. Each drop on the shelf also checks the order, and
 * books 1 to 7 in their own slots finish the level.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level51Tests
{
    private static GameHarness Start()
    {
        var game = new GameHarness("Level51");
        game.Step();
        return game;
    }

    /// <summary>Drags book <paramref name="book"/> (as numbered on its cover, 1 to 7) to a named place.</summary>
    private static GameHarness Move(GameHarness game, int book, string target, Vector2 offset = default) =>
        game.Drag(game.ScreenCenterOf($"Book{book}"), game.ScreenCenterOf(target) + offset);

    private static Level51Manager Manager(GameHarness game) => game.Get<Level51Manager>();

    private static DraggableBook Book(GameHarness game, int book) => game.Get<DraggableBook>($"Book{book}");

    /// <summary>
    /// Serves for shelf slots and starting places alike, since the manager registers books by the
    /// transform of the place.
    /// </summary>
    private static Transform Slot(GameHarness game, string name) => game.Object(name).Transform;

    private static List<string> Info(GameHarness game) => game.Host.Log.Lines(LogLevel.Information).ToList();

    [Fact]
    public void Walkthrough_books_one_to_seven_on_the_shelf_open_level_52()
    {
        var game = Start();
        Move(game, 2, "ShelfSlot1"); // the wrong book first
        // The Korean line says that shelf slot 1 holds a wrong book.
        Assert.Equal("책장 슬롯 1에 잘못된 책이 있습니다.", Info(game).Last());
        // A shelved book shows its spine instead of its cover, even when it is in the wrong slot.
        Assert.True(game.Get<Image>("Book2Spine").Enabled);
        Assert.False(game.Get<Image>("Book2Cover").Enabled);
        Move(game, 2, "ShelfSlot2"); // moved along the shelf, freeing the first slot

        // Book 2 is already in its slot, so the shelf is complete only when book 7 lands.
        foreach (var book in new[] { 1, 3, 4, 5, 6, 7 }) Move(game, book, $"ShelfSlot{book}");
        Assert.Contains("Level Completed!", Info(game));
        Assert.All(Enumerable.Range(1, 7), b => Assert.Same(Book(game, b), Manager(game).BookIn(Slot(game, $"ShelfSlot{b}"))));
        game.RunUntilScene("Level52", 8f);
        Assert.Equal(51, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Reach is a straight-line distance below 100, so exactly 100 is already out. The diagonal
    /// case fails although each axis alone is under 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f)]   // just out of reach above the last shelf slot
    [InlineData(71f, 71f)]   // 100.4 away, up and to the right
    [InlineData(0f, -400f)]  // between the shelf and the books below
    public void A_drop_out_of_reach_of_every_slot_sends_the_book_back(float dx, float dy)
    {
        var game = Start();
        var start = game.ScreenCenterOf("Book7");
        Move(game, 7, "ShelfSlot7", new Vector2(dx, dy));
        Assert.Equal(start, game.ScreenCenterOf("Book7"));
        Assert.True(game.Get<Image>("Book7Cover").Enabled);
        // A refused drop must leave no registration, or the slot would count as taken with no book
        // in it.
        Assert.Null(Manager(game).BookIn(Slot(game, "ShelfSlot7")));
    }

    /// <summary>
    /// The diagonal (70, -70) is about 98.99 away, just inside the limit.
    /// </summary>
    [Theory]
    [InlineData(0f, 99f)]
    [InlineData(70f, -70f)]
    public void A_drop_within_reach_lands_on_the_slot(float dx, float dy)
    {
        var game = Start();
        Move(game, 7, "ShelfSlot7", new Vector2(dx, dy));
        // The book snaps to the slot's centre and does not stay where it was let go.
        Assert.Equal(game.ScreenCenterOf("ShelfSlot7"), game.ScreenCenterOf("Book7"));
        Assert.Same(Book(game, 7), Manager(game).BookIn(Slot(game, "ShelfSlot7")));
    }

    [Fact]
    public void A_book_dropped_on_a_taken_shelf_slot_goes_back_to_where_its_drag_began()
    {
        var game = Start();
        Move(game, 3, "ShelfSlot3");
        Move(game, 4, "ShelfSlot4");
        // Read after the book was shelved, so a refused drop has to bring it back to slot 4 and
        // not to its first place below.
        var onShelf = game.ScreenCenterOf("Book4");
        Move(game, 4, "ShelfSlot3", new Vector2(10f, 0f));
        Assert.Equal(onShelf, game.ScreenCenterOf("Book4"));
        Assert.Same(Book(game, 3), Manager(game).BookIn(Slot(game, "ShelfSlot3")));
        // The refused drag must not free the slot the book came from, or another book could be put
        // on top of it.
        Assert.Same(Book(game, 4), Manager(game).BookIn(Slot(game, "ShelfSlot4")));
        Assert.True(game.Get<Image>("Book4Spine").Enabled);
    }

    [Fact]
    public void A_book_may_be_put_down_on_a_starting_place_where_another_still_lies()
    {
        var game = Start();
        // Place1 holds book 5 at first, yet it is registered empty
        Move(game, 2, "Place1");
        Assert.Equal(game.ScreenCenterOf("Place1"), game.ScreenCenterOf("Book2"));
        Assert.Same(Book(game, 2), Manager(game).BookIn(Slot(game, "Place1")));
        // An accepted drop also changes the book's StartParent to the new place.
        Assert.Same(Slot(game, "Place1"), Book(game, 2).StartParent);
        // now it is taken: book 6 cannot follow
        var six = game.ScreenCenterOf("Book6");
        Move(game, 6, "Place1");
        Assert.Equal(six, game.ScreenCenterOf("Book6"));
    }

    [Fact]
    public void Back_from_the_shelf_to_a_starting_place_shows_the_cover_and_frees_the_shelf_slot()
    {
        var game = Start();
        Move(game, 5, "ShelfSlot5");
        Move(game, 5, "Place2");
        Assert.True(game.Get<Image>("Book5Cover").Enabled);
        Assert.False(game.Get<Image>("Book5Spine").Enabled);
        Assert.Null(Manager(game).BookIn(Slot(game, "ShelfSlot5")));
        // Landing a second book shows that the slot is really free. Book 1 does not belong there,
        // but a wrong book may still lie in a free slot.
        Move(game, 1, "ShelfSlot5");
        Assert.Same(Book(game, 1), Manager(game).BookIn(Slot(game, "ShelfSlot5")));
    }

    /// <summary>
    /// An empty slot counts as wrong. With only books 2 and 3 shelved, slot 1 is the one named,
    /// although slots 4 to 7 are empty too.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, 2)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6 }, 7)]
    [InlineData(new[] { 2, 3 }, 1)]
    public void Every_drop_checks_the_shelf_and_names_the_first_wrong_slot_from_one(int[] shelved, int firstWrong)
    {
        var game = Start();
        foreach (var book in shelved) Move(game, book, $"ShelfSlot{book}");
        // One line for each drop, however many slots are wrong: six books shelved in order leave
        // six lines, not a line for every empty slot.
        Assert.Equal(shelved.Length, Info(game).Count(l => l.StartsWith("책장 슬롯", StringComparison.Ordinal)));
        Assert.Equal($"책장 슬롯 {firstWrong}에 잘못된 책이 있습니다.", Info(game).Last());
        Assert.Equal("Level51", game.SceneName);
    }

    [Fact]
    public void A_finished_shelf_holds_its_books_through_the_success_wait()
    {
        var game = Start();
        for (var b = 1; b <= 7; b++) Move(game, b, $"ShelfSlot{b}");
        // The win turns dragging off for all seven books, so the finished order cannot be broken
        // before the next scene loads.
        Assert.All(Enumerable.Range(1, 7), b => Assert.False(Book(game, b).IsDraggingEnabled));
        var before = game.ScreenCenterOf("Book3");
        // The drop point is far below the shelf, and the book must not have moved at all.
        game.Drag(before, before + new Vector2(0f, -500f));
        Assert.Equal(before, game.ScreenCenterOf("Book3"));
        game.RunUntilScene("Level52", 8f);
        Assert.Equal(1, game.Store.Stored["Level51Completed"]);
    }

    [Fact]
    public void The_screen_stays_awake_while_playing_and_sleeps_again_after_leaving()
    {
        var game = new GameHarness("Level51");
        game.Step();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        // The sleep setting is read only after Menu has replaced the level, because leaving is
        // what restores it.
        game.Click("BackButton").RunUntilScene("Menu", 2f);
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}
