namespace Sevens.Game;

/// <summary>Small synthesiser helpers: notes with envelopes mixed into a float buffer.</summary>
public static class Synth
{
    public const int Rate = 44100;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Adds a plucked/bell-like tone: a few harmonics under an exponential decay.</summary>
    public static void Bell(float[] into, float start, float duration, float freq, float gain, float brightness = 0.5f)
    {
        var s0 = (int)(start * Rate);
        var n = (int)(duration * Rate);
        for (var i = 0; i < n && s0 + i < into.Length; i++)
        {
            if (s0 + i < 0) continue;
            var t = i / (float)Rate;
            var env = MathF.Min(1f, t * 400f) * MathF.Exp(-t * 4f / duration);
            var w = 2f * MathF.PI * freq * t;
            var v = MathF.Sin(w) + brightness * 0.5f * MathF.Sin(2f * w) + brightness * 0.25f * MathF.Sin(3.01f * w);
            into[s0 + i] += v * env * gain;
        }
    }

    /// <summary>Adds a soft sustained pad tone with slow attack and release.</summary>
    public static void Pad(float[] into, float start, float duration, float freq, float gain)
    {
        var s0 = (int)(start * Rate);
        var n = (int)(duration * Rate);
        var attack = MathF.Min(0.3f, duration / 3f);
        for (var i = 0; i < n && s0 + i < into.Length; i++)
        {
            if (s0 + i < 0) continue;
            var t = i / (float)Rate;
            var env = MathF.Min(1f, t / attack) * MathF.Min(1f, (duration - t) / attack);
            var w = 2f * MathF.PI * freq * t;
            var v = MathF.Sin(w) * 0.7f + MathF.Sin(w * 0.5f) * 0.3f + MathF.Sin(w * 1.003f) * 0.2f;
            into[s0 + i] += v * env * gain;
        }
    }

    /// <summary>Adds a short noise burst (clicks, hats), filtered by a one-pole low-pass.</summary>
    public static void Noise(float[] into, float start, float duration, float gain, float smoothing, int seed)
    {
        var rng = new Random(seed);
        var s0 = (int)(start * Rate);
        var n = (int)(duration * Rate);
        var y = 0f;
        for (var i = 0; i < n && s0 + i < into.Length; i++)
        {
            var t = i / (float)Rate;
            var x = (float)(rng.NextDouble() * 2 - 1);
            y += (x - y) * (1f - smoothing);
            into[s0 + i] += y * gain * MathF.Exp(-t * 6f / duration);
        }
    }

    /// <summary>Adds a soft drum thump: a sine falling from <paramref name="fromFreq"/> to
    /// <paramref name="toFreq"/> under a fast decay.</summary>
    public static void Kick(float[] into, float start, float duration, float gain, float fromFreq = 150f, float toFreq = 48f)
    {
        var s0 = (int)(start * Rate);
        var n = (int)(duration * Rate);
        var phase = 0.0;
        for (var i = 0; i < n && s0 + i < into.Length; i++)
        {
            if (s0 + i < 0) continue;
            var t = i / (float)Rate;
            var freq = toFreq + (fromFreq - toFreq) * MathF.Exp(-t * 30f);
            phase += 2.0 * Math.PI * freq / Rate;
            var env = MathF.Min(1f, t * 800f) * MathF.Exp(-t * 5f / duration);
            into[s0 + i] += (float)Math.Sin(phase) * env * gain;
        }
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] data, float peak = 0.8f)
    {
        var max = 0f;
        foreach (var v in data) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 0f) return data;
        var k = peak / max;
        for (var i = 0; i < data.Length; i++) data[i] *= k;
        return data;
    }
}
