/*
 * Drags a number tile along a rail of three slots and checks the arithmetic, the snapping and the
 * reset. The number starts at 1 with the tile on the middle slot; a drop on the left slot doubles
 * it, the middle adds 2 and the right subtracts 3, with 1 as the lowest result seen here. Reaching
 * 7 solves the level, after which the tile and the reset button have no effect. DropOn performs
 * the drops for tests that name a slot, while others drag by an exact distance.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level16Tests
{
    /// <summary>
    /// Letters for the left, middle and right slot, so that a run of drops can be written as a
    /// string such as "LMLRM".
    /// </summary>
    private static readonly Dictionary<char, string> Slots = new()
    {
        ['L'] = "SlotDouble",
        ['M'] = "SlotPlus2",
        ['R'] = "SlotMinus3",
    };

    /// <summary>Drags the tile onto a slot as a player would; onto its own slot it goes out and back.</summary>
    internal static void DropOn(GameHarness game, char slot)
    {
        var from = game.ScreenCenterOf("Tile");
        var to = game.ScreenCenterOf(Slots[slot]);
        // When the tile already lies on the wanted slot, start and end coincide and there would be
        // no drag at all. The detour of 120 to the right and back makes it a real one.
        if (Vector2.Distance(from, to) < 1f) game.DragThrough(20f, from, from + new Vector2(120, 0), to);
        else game.DragThrough(20f, from, to);
    }

    [Fact]
    public void Walkthrough_double_add_double_subtract_add_reaches_seven_and_opens_level_17()
    {
        var game = new GameHarness("Level16");
        game.Step();
        var number = game.Get<TextLabel>("NumberText");
        var shown = new List<string>();
        foreach (var slot in "LMLRM")
        {
            DropOn(game, slot);
            shown.Add(number.Text);
        }
        // Starting from 1: × 2 = 2, + 2 = 4, × 2 = 8, − 3 = 5, + 2 = 7.
        Assert.Equal(["2", "4", "8", "5", "7"], shown);

        var resting = game.Object("Tile").RectTransform!.AnchoredPosition;
        // The tile rests on the middle slot, so this distance would carry it exactly onto the left
        // one if it could still move.
        game.DragObjectBy("Tile", new Vector2(-330, 0)); // the level is solved: the tile stays put
        Assert.Equal(resting, game.Object("Tile").RectTransform!.AnchoredPosition);
        Assert.Equal("7", number.Text);

        game.RunUntilScene("Level17", 8f);
        Assert.Equal(16, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Subtracting stops at 1: "R" would give 1 − 3 = −2 and "LR" 2 − 3 = −1, yet both show 1.
    /// "LLLRR" stays above that with 8, 5 and 2.
    /// </summary>
    [Theory]
    [InlineData("MMM", "3,5,7")]
    [InlineData("R", "1")]
    [InlineData("LR", "2,1")]
    [InlineData("L", "2")]
    [InlineData("LLL", "2,4,8")]
    [InlineData("LLLRR", "2,4,8,5,2")]
    [InlineData("M", "3")] // dropping back on the slot it came from still counts
    public void Each_drop_applies_its_slot(string drops, string numbers)
    {
        var game = new GameHarness("Level16");
        game.Step();
        var shown = new List<string>();
        foreach (var slot in drops)
        {
            DropOn(game, slot);
            shown.Add(game.Get<TextLabel>("NumberText").Text);
            Assert.Equal(game.Object(Slots[slot]).RectTransform!.AnchoredPosition, game.Object("Tile").RectTransform!.AnchoredPosition);
        }
        Assert.Equal(numbers, string.Join(",", shown));
    }

    /// <summary>
    /// Offsets count from the middle slot, and the neighbours lie 330 away, so 165 is the exact
    /// midpoint. At −166 the left slot is 164 away and the middle 166, so left wins.
    /// </summary>
    [Theory]
    [InlineData(165f, 'R', "1")]   // exactly between middle and right: right wins
    [InlineData(-165f, 'M', "3")]  // exactly between left and middle: middle wins
    [InlineData(164f, 'M', "3")]
    [InlineData(166f, 'R', "1")]
    [InlineData(-166f, 'L', "2")]
    [InlineData(-1100f, 'L', "2")] // far past the left end
    [InlineData(880f, 'R', "1")]
    public void A_drop_snaps_to_the_closest_slot_ties_going_right(float offset, char slot, string number)
    {
        var game = new GameHarness("Level16");
        game.Step();
        game.DragObjectBy("Tile", new Vector2(offset, 0));
        // The position has to be checked as well, because a drop on the right slot shows 1, the
        // same number as before the drag.
        Assert.Equal(game.Object(Slots[slot]).RectTransform!.AnchoredPosition, game.Object("Tile").RectTransform!.AnchoredPosition);
        Assert.Equal(number, game.Get<TextLabel>("NumberText").Text);
    }

    [Theory]
    [InlineData('L', 1f, 0.6f, 0.7f)]
    [InlineData('M', 1f, 0.9f, 0.4f)]
    [InlineData('R', 1f, 0.7f, 0.3f)]
    public void The_tile_takes_the_colour_of_its_slot(char slot, float r, float g, float b)
    {
        var game = new GameHarness("Level16");
        game.Step();
        // The tile starts in the middle slot's colour, so the rows for L and R are the ones that
        // show a change.
        Assert.Equal(new Color(1f, 0.9f, 0.4f), game.Get<Image>("Tile").Color);
        DropOn(game, slot);
        Assert.Equal(new Color(r, g, b), game.Get<Image>("Tile").Color);
    }

    [Fact]
    public void Vertical_pointer_movement_does_not_move_the_tile_off_the_rail()
    {
        var game = new GameHarness("Level16");
        game.Step();
        var start = game.Object("Tile").RectTransform!.AnchoredPosition;
        var from = game.ScreenCenterOf("Tile");
        game.PointerDown(from);
        for (var i = 1; i <= 10; i++) game.PointerMove(from + new Vector2(10 * i, 40 * i));
        // Checked while the pointer is still down, since releasing would snap the tile to a slot.
        // The pointer has gone 100 across and 400 up or down, and only the 100 may show.
        Assert.Equal(start.Y, game.Object("Tile").RectTransform!.AnchoredPosition.Y);
        Assert.Equal(start.X + 100, game.Object("Tile").RectTransform!.AnchoredPosition.X, 3);
        game.PointerUp();
    }

    [Fact]
    public void Reset_during_the_success_wait_keeps_the_success()
    {
        var game = new GameHarness("Level16");
        game.Step();
        foreach (var slot in "MMM") DropOn(game, slot);
        game.Click("ResetButton");
        // Two frames give a wrongly accepted reset time to show before the number is read.
        game.Step(2);
        Assert.Equal("7", game.Get<TextLabel>("NumberText").Text);
        game.RunUntilScene("Level17", 8f);
        Assert.Equal(16, game.Store.Stored["MaxClearedLevel"]);
    }

    [Fact]
    public void Reset_starts_over_from_one()
    {
        var game = new GameHarness("Level16");
        game.Step();
        DropOn(game, 'L');
        DropOn(game, 'L');
        Assert.Equal("4", game.Get<TextLabel>("NumberText").Text);
        game.Click("ResetButton");
        game.Step();
        Assert.Equal("1", game.Get<TextLabel>("NumberText").Text);
        Assert.Equal(Vector2.Zero, game.Object("Tile").RectTransform!.AnchoredPosition);
    }
}
