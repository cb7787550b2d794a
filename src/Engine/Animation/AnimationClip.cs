using System.Numerics;

namespace Sevens.Engine;

/// <summary>A small keyframed animation: a position offset, a rotation offset (degrees), a scale
/// factor and a colour, each optional, interpolated linearly between keys. Offsets and factors are
/// relative to where the object stood when the clip began; the colour is absolute.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, bool loop = false)
    {
        Name = name;
        Loop = loop;
    }

    public string Name { get; }

    public bool Loop { get; }

    internal List<(float time, Vector2 value)> Position { get; } = new();
    internal List<(float time, float value)> Rotation { get; } = new();
    internal List<(float time, Vector2 value)> Scale { get; } = new();
    internal List<(float time, Color value)> Colour { get; } = new();

    /// <summary>The time of the last key.</summary>
    public float Length { get; private set; }

    public AnimationClip PositionKey(float time, Vector2 offset) => Key(Position, time, offset);

    public AnimationClip RotationKey(float time, float degrees) => Key(Rotation, time, degrees);

    public AnimationClip ScaleKey(float time, Vector2 factor) => Key(Scale, time, factor);

    public AnimationClip ColorKey(float time, Color color) => Key(Colour, time, color);

    private AnimationClip Key<T>(List<(float time, T value)> track, float time, T value)
    {
        track.Add((MathF.Max(0f, time), value));
        track.Sort((a, b) => a.time.CompareTo(b.time));
        Length = MathF.Max(Length, time);
        return this;
    }

    internal static bool Sample<T>(List<(float time, T value)> track, float t, Func<T, T, float, T> lerp, out T value)
    {
        value = default!;
        if (track.Count == 0) return false;
        if (t <= track[0].time) { value = track[0].value; return true; }
        for (var i = 1; i < track.Count; i++)
        {
            if (t > track[i].time) continue;
            var (t0, v0) = track[i - 1];
            var (t1, v1) = track[i];
            value = t1 > t0 ? lerp(v0, v1, (t - t0) / (t1 - t0)) : v1;
            return true;
        }
        value = track[^1].value;
        return true;
    }

    /// <summary>A quick side-to-side wobble (used for "Shake" triggers).</summary>
    public static AnimationClip Wobble(string name = "Shake", float degrees = 8f, float seconds = 0.5f)
    {
        var clip = new AnimationClip(name);
        var steps = 6;
        for (var i = 0; i <= steps; i++)
        {
            var k = i / (float)steps;
            var swing = i == 0 || i == steps ? 0f : (i % 2 == 1 ? 1f : -1f) * degrees * (1f - k * 0.6f);
            clip.RotationKey(seconds * k, swing);
        }
        return clip;
    }
}
