/*
 * Checks that byte colours survive conversion to floats and back, and that alpha defaults to
 * opaque.
 */
namespace Sevens.Engine.Tests;

public class Color32Tests
{
    [Fact]
    public void Every_byte_survives_the_round_trip_through_a_float_colour()
    {
        for (var v = 0; v < 256; v++)
        {
            // Green and blue differ from red, so swapped channels show.
            var c = new Color32((byte)v, (byte)(255 - v), (byte)(v / 2), (byte)v);
            Assert.Equal(c, Color32.From(c.ToColor()));
        }
    }

    [Fact]
    public void Alpha_defaults_to_opaque_and_white_is_all_255()
    {
        Assert.Equal(Color32.White, new Color32(255, 255, 255));
        Assert.Equal(Color.White, (Color)Color32.White);
    }
}
