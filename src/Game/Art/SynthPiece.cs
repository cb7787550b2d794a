namespace Sevens.Game;

/// <summary>The stretch of a sound's buffer that notes are written into: samples <see cref="From"/>
/// to <see cref="To"/> (exclusive). A whole buffer converts to a piece that covers all of it.</summary>
public readonly struct SynthPiece(float[] samples, int from, int to)
{
    public float[] Samples { get; } = samples;

    public int From { get; } = from;

    public int To { get; } = to;

    public static implicit operator SynthPiece(float[] whole) => new(whole, 0, whole.Length);
}
