/*
 * Checks the bounds of the random number source and that a seed repeats its sequence. Each test
 * makes its own generator with a fixed seed, so a pass or failure repeats on every run.
 */
namespace Sevens.Engine.Tests;

public class RandomTests
{
    [Theory]
    [InlineData(0, 7)]
    [InlineData(-3, 3)]
    [InlineData(5, 6)]
    public void Integer_ranges_exclude_the_top_and_reach_every_value(int min, int max)
    {
        var r = new GameRandom(42);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++) seen.Add(r.Range(min, max));
        // With at most seven possible values, 2000 draws leave practically no chance of missing
        // one.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Fact]
    public void Equal_bounds_give_that_bound_and_floats_stay_inside_both_ends()
    {
        var r = new GameRandom(1);
        // Equal bounds return that number, although the top is otherwise excluded for integers.
        Assert.Equal(4, r.Range(4, 4));
        Assert.Equal(2.5f, r.Range(2.5f, 2.5f));
        for (var i = 0; i < 5000; i++)
        {
            var f = r.Range(-1f, 1f);
            Assert.InRange(f, -1f, 1f);
            Assert.InRange(r.Value, 0f, 1f);
            Assert.True(r.InsideUnitCircle.LengthSquared() <= 1f);
        }
    }

    [Fact]
    public void The_same_seed_replays_the_same_numbers()
    {
        var a = new GameRandom(9);
        var b = new GameRandom(9);
        for (var i = 0; i < 50; i++) Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
    }
}
