using System.Numerics;

namespace Sevens.Engine;

/// <summary>The host's random source. Integer ranges exclude the upper bound (equal bounds give that
/// bound); float ranges include both bounds. Seedable so tests can replay a game.</summary>
public sealed class GameRandom
{
    private Random random;

    public GameRandom(int? seed = null) => random = seed is int s ? new Random(s) : new Random();

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>An integer in [min, max); with max ≤ min the result is min.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (float)(random.Next(0, 0x1000001) / (double)0x1000000);

    /// <summary>A uniform point inside the unit disc.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var x = (float)(random.NextDouble() * 2.0 - 1.0);
                var y = (float)(random.NextDouble() * 2.0 - 1.0);
                if (x * x + y * y <= 1f) return new Vector2(x, y);
            }
        }
    }

    /// <summary>Fisher–Yates from the back of the list, drawing k from [0, n).</summary>
    public void Shuffle<T>(IList<T> list)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
