/*
 * Plays Level03 through a GameHarness: clicks toggle the bars of a seven-segment digit, and the
 * level is solved when A, B and C are the only bars lit, whatever the order of the taps. The tests
 * read the outcome in two places, the success sound held by LevelSuccessHandler and the sprite
 * shown by each segment's Image. Each test steps one frame before its first click.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level03Tests
{
    [Fact]
    public void Walkthrough_lighting_the_top_and_right_bars_opens_level_four()
    {
        var game = new GameHarness("Level03");
        game.Step();
        game.Click("SegmentA").Click("SegmentB");
        Assert.False(game.Get<LevelSuccessHandler>().successSound!.IsPlaying);
        game.Click("SegmentC");
        Assert.True(game.Get<LevelSuccessHandler>().successSound!.IsPlaying);

        game.Click("SegmentG"); // ignored once solved
        Assert.Same(Level03Pictures.HorizontalOff, game.Get<Image>("SegmentG").Sprite);

        game.RunUntilScene("Level04", 6f);
        Assert.Equal(3, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// A tap toggles its bar, and the sound is checked once after the last tap. GABCG lights G, A,
    /// B and C, then puts G out, which leaves the 7. AABC lights A and puts it out again, so only B
    /// and C stay lit.
    /// </summary>
    [Theory]
    [InlineData("ABC", true)]
    [InlineData("CBA", true)]
    [InlineData("GABC", false)]     // a, b, c and the middle bar: not a 7
    [InlineData("ABGC", false)]
    [InlineData("GABCG", true)]     // switching the middle bar off again finishes
    [InlineData("AB", false)]
    [InlineData("DEFGABC", false)]  // an 8
    [InlineData("FABC", false)]     // the serif 7 some people write is not this display's 7
    [InlineData("FABCF", true)]
    [InlineData("AABC", false)]
    public void Only_a_b_and_c_lit_is_a_seven(string taps, bool solved)
    {
        var game = new GameHarness("Level03");
        game.Step();
        foreach (var s in taps) game.Click($"Segment{s}");
        Assert.Equal(solved, game.Get<LevelSuccessHandler>().successSound!.IsPlaying);
    }

    [Theory]
    [InlineData('A', true)]
    [InlineData('B', false)]
    [InlineData('C', false)]
    [InlineData('D', true)]
    [InlineData('E', false)]
    [InlineData('F', false)]
    [InlineData('G', true)]
    public void Each_bar_uses_its_own_orientation_lit_and_unlit(char segment, bool horizontal)
    {
        var game = new GameHarness("Level03");
        game.Step();
        var image = game.Get<Image>($"Segment{segment}");
        Assert.Same(horizontal ? Level03Pictures.HorizontalOff : Level03Pictures.VerticalOff, image.Sprite);
        game.Click($"Segment{segment}");
        Assert.Same(horizontal ? Level03Pictures.HorizontalOn : Level03Pictures.VerticalOn, image.Sprite);
        // The other six bars must still be dark. Either unlit picture passes here, because the
        // right orientation for each bar is checked by that bar's own case.
        foreach (var other in "ABCDEFG".Where(c => c != segment))
        {
            var o = game.Get<Image>($"Segment{other}").Sprite;
            Assert.True(o == Level03Pictures.HorizontalOff || o == Level03Pictures.VerticalOff, $"Segment{other} lit by a tap on {segment}");
        }
    }
}
