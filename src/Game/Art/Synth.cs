using System.Runtime.CompilerServices;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Small synthesiser helpers: notes with envelopes mixed into a float buffer, or into one
/// piece of it (see <see cref="SynthPiece"/>).</summary>
public static class Synth
{
    public const int Rate = 44100;

    /// <summary>Samples a piece of a long sound covers when it is made on several cores.</summary>
    private const int PieceSamples = Rate / 4;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>A clip of <paramref name="seconds"/> that <paramref name="score"/> writes, normalised
    /// to <paramref name="peak"/>. It is returned at once; its samples are made on other cores, piece
    /// by piece, and come out the same as if the score had written the whole buffer in one go.</summary>
    public static AudioClip Clip(string name, float seconds, float peak, Action<SynthPiece> score) =>
        new(name, (int)(seconds * Rate), Task.Run(() => Render(seconds, peak, score)));

    /// <summary>Music is made while the window opens and the first screen is painted: it takes at
    /// most half the cores, so the window and the pictures never wait for a core.</summary>
    private static readonly ParallelOptions Share = new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };

    /// <summary>Runs <paramref name="score"/> once for every piece of the buffer, the pieces on
    /// several cores, then normalises the whole to <paramref name="peak"/>.</summary>
    public static float[] Render(float seconds, float peak, Action<SynthPiece> score)
    {
        var data = Buffer(seconds);
        var pieces = (data.Length + PieceSamples - 1) / PieceSamples;
        Parallel.For(0, pieces, Share, k => score(new SynthPiece(data, k * PieceSamples, Math.Min(data.Length, (k + 1) * PieceSamples))));
        return Normalize(data, peak);
    }

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Adds a plucked/bell-like tone: a few harmonics under an exponential decay.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Bell(SynthPiece into, float start, float duration, float freq, float gain, float brightness = 0.5f)
    {
        var s0 = (int)(start * Rate);
        var n = (int)(duration * Rate);
        var samples = into.Samples;
        for (var i = Math.Max(0, into.From - s0); i < n && s0 + i < into.To; i++)
        {
            var t = i / (float)Rate;
            var env = MathF.Min(1f, t * 400f) * MathF.Exp(-t * 4f / duration);
            var w = 2f * MathF.PI * freq * t;
            var v = MathF.Sin(w) + brightness * 0.5f * MathF.Sin(2f * w) + brightness * 0.25f * MathF.Sin(3.01f * w);
            samples[s0 + i] += v * env * gain;
        }
    }

    /// <summary>Adds a soft sustained pad tone with slow attack and release.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Pad(SynthPiece into, float start, float duration, float freq, float gain)
    {
        var s0 = (int)(start * Rate);
        var n = (int)(duration * Rate);
        var attack = MathF.Min(0.3f, duration / 3f);
        var samples = into.Samples;
        for (var i = Math.Max(0, into.From - s0); i < n && s0 + i < into.To; i++)
        {
            var t = i / (float)Rate;
            var env = MathF.Min(1f, t / attack) * MathF.Min(1f, (duration - t) / attack);
            var w = 2f * MathF.PI * freq * t;
            var v = MathF.Sin(w) * 0.7f + MathF.Sin(w * 0.5f) * 0.3f + MathF.Sin(w * 1.003f) * 0.2f;
            samples[s0 + i] += v * env * gain;
        }
    }

    /// <summary>Adds a short noise burst (clicks, hats), filtered by a one-pole low-pass.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Noise(SynthPiece into, float start, float duration, float gain, float smoothing, int seed)
    {
        var s0 = (int)(start * Rate);
        var n = (int)(duration * Rate);
        if (s0 >= into.To || s0 + n <= into.From) return;
        var rng = new Random(seed);
        var samples = into.Samples;
        var y = 0f;
        // the noise and its filter run from the burst's start, so a piece that begins inside it
        // continues it exactly
        for (var i = 0; i < n && s0 + i < into.To; i++)
        {
            var x = (float)(rng.NextDouble() * 2 - 1);
            y += (x - y) * (1f - smoothing);
            if (s0 + i < into.From) continue;
            var t = i / (float)Rate;
            samples[s0 + i] += y * gain * MathF.Exp(-t * 6f / duration);
        }
    }

    /// <summary>Adds a soft drum thump: a sine falling from <paramref name="fromFreq"/> to
    /// <paramref name="toFreq"/> under a fast decay.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Kick(SynthPiece into, float start, float duration, float gain, float fromFreq = 150f, float toFreq = 48f)
    {
        var s0 = (int)(start * Rate);
        var n = (int)(duration * Rate);
        if (s0 >= into.To || s0 + n <= into.From) return;
        var samples = into.Samples;
        var phase = 0.0;
        // the falling pitch is summed from the thump's start, so a piece that begins inside it
        // continues it exactly
        for (var i = Math.Max(0, -s0); i < n && s0 + i < into.To; i++)
        {
            var t = i / (float)Rate;
            var freq = toFreq + (fromFreq - toFreq) * MathF.Exp(-t * 30f);
            phase += 2.0 * Math.PI * freq / Rate;
            if (s0 + i < into.From) continue;
            var env = MathF.Min(1f, t * 800f) * MathF.Exp(-t * 5f / duration);
            samples[s0 + i] += (float)Math.Sin(phase) * env * gain;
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
