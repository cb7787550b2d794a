using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Sounds of level 77, synthesised once per process.</summary>
public static class Level77Sounds
{
    private static readonly Lazy<AudioClip> pop = new(MakePop);

    /// <summary>A soft knock and a high pop for a block taken out of the tower.</summary>
    public static AudioClip Pop => pop.Value;

    private static AudioClip MakePop()
    {
        var b = Synth.Buffer(0.3f);
        Synth.Kick(b, 0f, 0.12f, 0.6f, 260f, 90f);
        Synth.Bell(b, 0.02f, 0.2f, Synth.Note(84), 0.35f, 0.6f);
        return new AudioClip("pop77", Synth.Normalize(b, 0.6f));
    }
}
