namespace Sevens.Engine;

/// <summary>A set of physics layer names for queries. Layers are names (a scene object's
/// <see cref="SceneObject.Layer"/>), so a mask needs no global table of layer numbers.</summary>
public readonly struct LayerMask
{
    private readonly string[]? names;
    private readonly bool everything;

    private LayerMask(string[]? names, bool everything)
    {
        this.names = names;
        this.everything = everything;
    }

    /// <summary>Every layer.</summary>
    public static LayerMask Everything => new(null, true);

    /// <summary>No layer.</summary>
    public static LayerMask Nothing => new([], false);

    /// <summary>What queries use when not told: every layer but "Ignore Raycast".</summary>
    public static LayerMask DefaultQuery => Everything.Except(IgnoreRaycastLayer);

    public const string IgnoreRaycastLayer = "Ignore Raycast";

    public static LayerMask GetMask(params string[] layers) => new(layers.Distinct().ToArray(), false);

    private readonly string[]? excluded;

    private LayerMask(string[]? names, bool everything, string[]? excluded) : this(names, everything) => this.excluded = excluded;

    public LayerMask Except(params string[] layers) =>
        new(names?.Except(layers).ToArray(), everything, (excluded ?? []).Concat(layers).Distinct().ToArray());

    public bool Contains(string layer)
    {
        if (excluded != null && Array.IndexOf(excluded, layer) >= 0) return false;
        return everything || (names != null && Array.IndexOf(names, layer) >= 0);
    }

    public override string ToString() => everything ? "Everything" : string.Join("|", names ?? []);
}
