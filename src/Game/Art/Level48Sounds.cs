using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Sounds of level 48, synthesised once per process: the short pop of a balloon.</summary>
public static class Level48Sounds
{
    private static readonly Lazy<AudioClip> pop = new(MakePop);

    public static AudioClip Pop => pop.Value;

    private static AudioClip MakePop()
    {
        var b = Synth.Buffer(0.18f);
        Synth.Noise(b, 0f, 0.12f, 0.8f, 0.3f, 48);
        Synth.Kick(b, 0f, 0.1f, 0.6f, 300f, 90f);
        return new AudioClip("l48/pop", Synth.Normalize(b, 0.7f));
    }
}
