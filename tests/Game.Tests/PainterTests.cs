using Sevens.Engine;
using Sevens.Game;

namespace Sevens.Game.Tests;

public class PainterTests
{
    /// <summary>Every large picture the scenes of the build list show, painted in bands on several
    /// cores, is the picture painted in one go, as the screen shows it (premultiplied): nothing
    /// shifted, lost or doubled at a seam. Only antialiased edges may differ a little, since Skia
    /// smooths a path that leaves the canvas in another way than one inside it.</summary>
    [Fact]
    public void Large_pictures_painted_in_bands_are_the_pictures_painted_whole()
    {
        var large = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        foreach (var scene in BuildList.Names)
        {
            var host = new Host(new HostOptions { Catalog = new GameScenes(), Seed = 1, Fonts = Fonts.Metrics });
            host.Start(scene);
            host.Frame(1f / 60f);
            foreach (var c in DrawListBuilder.Build(host).Commands)
                if (c.Sprite is { } s && s.Width * s.Height >= Painter.BandedFrom) large.Add(s);
        }
        Assert.True(large.Count > 20, $"only {large.Count} large pictures");
        foreach (var s in large)
        {
            var banded = s.GetPixels();
            var whole = Painter.PaintWhole(s);
            long total = 0;
            var far = 0;
            for (var i = 0; i < banded.Length; i++)
            {
                var p = i - i % 4 + 3;
                var d = Math.Abs(banded[i] * banded[p] / 255 - whole[i] * whole[p] / 255);
                total += d;
                if (d > 96) far++;
            }
            var mean = total / (double)banded.Length;
            Assert.True(mean < 0.25 && far <= banded.Length / 10000, $"{s.Name}: mean difference {mean:0.000}, {far} values off by more than 96");
        }
    }
}
