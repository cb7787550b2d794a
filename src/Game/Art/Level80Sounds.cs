using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Sounds of level 80, synthesised once per process: the crackling zap of a caught bolt.
/// Its length matters: a pressed bolt disappears half a second before the end of it.</summary>
public static class Level80Sounds
{
    private static readonly Lazy<AudioClip> zap = new(MakeZap);

    public static AudioClip Zap => zap.Value;

    private static AudioClip MakeZap()
    {
        var b = Synth.Buffer(0.6f);
        Synth.Noise(b, 0f, 0.18f, 0.45f, 0.15f, 80);
        Synth.Bell(b, 0f, 0.35f, Synth.Note(84), 0.3f, 0.95f);
        Synth.Bell(b, 0.05f, 0.4f, Synth.Note(91), 0.25f, 0.9f);
        return new AudioClip("l80/zap", Synth.Normalize(b, 0.6f));
    }
}
