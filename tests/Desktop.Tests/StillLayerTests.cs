using System.Numerics;
using Sevens.Engine;

namespace Sevens.Desktop.Tests;

/// <summary>The still bottom of a frame comes from a layer drawn once: the window must show
/// exactly what drawing the frame whole shows, also right after something in it changes.</summary>
[Collection(DisplayCollection.Name)]
public class StillLayerTests
{
    /// <summary>The frame of the host as it stands, drawn with the layer and then whole.</summary>
    private static (byte[] layered, byte[] whole) DrawnBothWays(TestWindow w)
    {
        w.Window.Scribble();
        w.Window.Draw(w.Host);
        var layered = w.Window.ReadPixels(out _, out _);
        w.Window.UsesStillLayer = false;
        w.Window.Scribble();
        w.Window.Draw(w.Host);
        var whole = w.Window.ReadPixels(out _, out _);
        w.Window.UsesStillLayer = true;
        return (layered, whole);
    }

    // Without margins the layer covers the whole window and no clear is made; with them the
    // margins are cleared and filled as in a whole frame.
    [DisplayTheory]
    [InlineData(540, 960)]
    [InlineData(700, 960)]
    [InlineData(540, 1100)]
    public void A_level_whose_bottom_stands_still_looks_the_same_drawn_from_the_layer(int width, int height)
    {
        using var w = new TestWindow("Level45", width, height);
        for (var i = 0; i < 15; i++) w.Frame();
        var (layered, whole) = DrawnBothWays(w);
        Assert.True(w.Window.LastLayeredCount == 0, "the check drew the frame whole");
        w.Window.Draw(w.Host);
        Assert.True(w.Window.LastLayeredCount > 2, $"the layer held {w.Window.LastLayeredCount} commands");
        Assert.True(layered.AsSpan().SequenceEqual(whole), "the layered frame differs from the whole one");
    }

    [DisplayFact]
    public void A_picture_that_moves_under_the_still_top_shows_where_it_moved_at_once()
    {
        using var w = new TestWindow("Level45");
        for (var i = 0; i < 15; i++) w.Frame();
        // the picture right above the backdrop moves a little
        var list = DrawListBuilder.Build(w.Host);
        var source = list.Commands.Skip(1).First(c => c.Source != null && c.Size.X < Screen.Width).Source!;
        source.Transform.Position += new Vector3(0.5f, 0.3f, 0f);
        var (layered, whole) = DrawnBothWays(w);
        Assert.True(layered.AsSpan().SequenceEqual(whole), "the layer still shows the picture where it was");
    }

    // The warm-up frame is drawn only when the first scene is late: whether it ran must leave no
    // trace in what the game draws (the same run always gives the same pictures).
    [DisplayTheory]
    [InlineData("Level30")]
    [InlineData("Title")]
    public void The_drivers_warm_up_leaves_no_trace_in_the_frames(string scene)
    {
        byte[] After(bool warmUp)
        {
            using var w = new TestWindow(scene, warmUp: warmUp);
            for (var i = 0; i < 15; i++) w.Frame();
            w.Window.Draw(w.Host);
            return w.Window.ReadPixels(out _, out _);
        }

        Assert.True(After(warmUp: true).AsSpan().SequenceEqual(After(warmUp: false)), "the frame differs after a warm-up");
    }
}
