using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Sounds of level 40, synthesised once per process.</summary>
public static class Level40Sounds
{
    private static readonly Lazy<AudioClip> engine = new(MakeEngine);

    /// <summary>A bus engine: a starter cough in the first second, then a low chugging idle
    /// (the level plays it from 1 s in).</summary>
    public static AudioClip Engine => engine.Value;

    private static AudioClip MakeEngine()
    {
        const float seconds = 4.5f;
        var b = Synth.Buffer(seconds);
        for (var k = 0; k < 4; k++) Synth.Noise(b, 0.15f + k * 0.18f, 0.14f, 0.35f, 0.9f, 40 + k);
        var rng = new Random(401);
        var phase = 0.0;
        var rumble = 0f;
        for (var i = (int)(0.9f * Synth.Rate); i < b.Length; i++)
        {
            var t = i / (float)Synth.Rate;
            var freq = 42f + 6f * MathF.Sin(t * 1.3f);
            phase += 2.0 * Math.PI * freq / Synth.Rate;
            // a pulse-like tone: harmonics, shaped by the engine's chugging at about 9 beats a second
            var tone = (float)(Math.Sin(phase) + 0.5 * Math.Sin(2 * phase) + 0.3 * Math.Sin(3 * phase));
            var chug = 0.55f + 0.45f * MathF.Pow(MathF.Max(0f, MathF.Sin(t * 2f * MathF.PI * 9f)), 2f);
            rumble += ((float)(rng.NextDouble() * 2 - 1) - rumble) * 0.08f;
            var fadeIn = MathF.Min(1f, (t - 0.9f) * 6f);
            var fadeOut = MathF.Min(1f, (seconds - t) * 3f);
            b[i] += (tone * 0.4f + rumble * 0.6f) * chug * fadeIn * fadeOut;
        }
        return new AudioClip("bus-engine", Synth.Normalize(b, 0.6f));
    }
}
