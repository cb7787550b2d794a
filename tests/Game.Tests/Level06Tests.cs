/*
 * Checks the colour-sorting puzzle of Level06, where clicking two tiles one after the other
 * exchanges their colours. The tiles share one white sprite and differ by the Color of their
 * Image, so the tests compare arrays of colours in tile order. The level is solved when that array
 * equals Rainbow, after which the tiles no longer respond.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level06Tests
{
    /// <summary>
    /// Listed in solved order: index 0 is the colour tile 1 must end with, index 6 that of tile 7.
    /// The values are compared exactly, so they must match the level's floats.
    /// </summary>
    private static readonly Color[] Rainbow =
    [
        new(1f, 0f, 0f, 1f), new(1f, 0.5f, 0f, 1f), new(1f, 235f / 255f, 4f / 255f, 1f), new(0f, 1f, 0f, 1f),
        new(0f, 0f, 1f, 1f), new(0.29f, 0f, 0.51f, 1f), new(0.5f, 0f, 0.5f, 1f),
    ];

    private static Color[] Shown(GameHarness game) =>
        Enumerable.Range(1, 7).Select(n => game.Get<Image>($"ColorButton{n}").Color).ToArray();

    /// <summary>
    /// The first click marks a tile as pending and the second completes the pair, so a and b may
    /// also be the same tile.
    /// </summary>
    private static void Swap(GameHarness game, int a, int b) => game.Click($"ColorButton{a}").Click($"ColorButton{b}");

    [Fact]
    public void Tiles_start_in_the_scrambled_order_as_exact_float_colours()
    {
        var game = new GameHarness("Level06");
        game.Step();
        Assert.Equal([Rainbow[1], Rainbow[5], Rainbow[6], Rainbow[3], Rainbow[0], Rainbow[2], Rainbow[4]], Shown(game));
        Assert.All(Enumerable.Range(1, 7), n => Assert.Same(Level06Pictures.WhiteTile, game.Get<Image>($"ColorButton{n}").Sprite));
    }

    [Fact]
    public void Each_tile_carries_the_letter_of_its_colour_and_the_letter_moves_with_a_swap()
    {
        var game = new GameHarness("Level06");
        game.Step();
        string Letters() => string.Concat(Enumerable.Range(1, 7).Select(n => game.Get<TextLabel>($"ColorButton{n}Letter").Text));
        Assert.Equal("OIVGRYB", Letters());
        Swap(game, 1, 5);
        Assert.Equal("RIVGOYB", Letters());
        // the reference row names each colour by the same letter
        Assert.Equal("ROYGBIV", string.Concat(Enumerable.Range(1, 7).Select(n => game.Get<TextLabel>($"Swatch{n}Letter").Text)));
    }

    [Fact]
    public void Walkthrough_five_swaps_sort_the_rainbow_and_open_level_seven()
    {
        var game = new GameHarness("Level06");
        game.Step();
        // By letter the row starts as OIVGRYB and goes through RIVGOYB, ROVGIYB, ROYGIVB and
        // ROYGBVI to ROYGBIV. Only the fifth swap completes the order, so the sound must be silent
        // before each swap.
        var jingle = game.Get<LevelSuccessHandler>().successSound!;
        (int, int)[] swaps = [(1, 5), (2, 5), (3, 6), (5, 7), (6, 7)];
        for (var i = 0; i < swaps.Length; i++)
        {
            Assert.False(jingle.IsPlaying, $"solved before swap {i + 1}");
            Swap(game, swaps[i].Item1, swaps[i].Item2);
        }
        Assert.True(jingle.IsPlaying);
        Assert.Equal(Rainbow, Shown(game));
        Assert.All(Enumerable.Range(1, 7), n => Assert.Equal(0, game.Get<Button>($"ColorButton{n}").OnClick.ListenerCount));

        Swap(game, 1, 2); // nothing answers any more
        Assert.Equal(Rainbow, Shown(game));

        game.RunUntilScene("Level07", 6f);
        Assert.Equal(6, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Clicking_one_tile_twice_changes_nothing_and_clears_the_pending_tile()
    {
        var game = new GameHarness("Level06");
        game.Step();
        var before = Shown(game);
        Swap(game, 4, 4);
        Assert.Equal(before, Shown(game));
        // If tile 4 were still pending, the click on tile 1 would exchange those two instead, and
        // tile 2 would be left waiting.
        Swap(game, 1, 2); // a fresh pair, not 4 with 1
        Assert.Equal([before[1], before[0], .. before[2..]], Shown(game));
    }

    [Theory]
    [InlineData(1, 7)]
    [InlineData(7, 1)]
    [InlineData(2, 6)]
    [InlineData(3, 4)]
    public void Each_tile_swaps_its_own_colour(int a, int b)
    {
        var game = new GameHarness("Level06");
        game.Step();
        // The expected row is built from the colours shown beforehand. Tile numbers start at 1 and
        // array indexes at 0, hence the minus one.
        var expected = Shown(game);
        (expected[a - 1], expected[b - 1]) = (expected[b - 1], expected[a - 1]);
        Swap(game, a, b);
        Assert.Equal(expected, Shown(game));
    }
}
