namespace Sevens.Engine;

/// <summary>Handle of a running timed routine.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }

    internal IEnumerator<Wait> Body { get; }

    /// <summary>True once the routine ran to its end, was stopped, or failed.</summary>
    public bool IsDone { get; internal set; }

    internal Wait? Current { get; set; }
    internal int YieldFrame { get; set; }
    internal double ResumeAt { get; set; }
    internal int FixedStepsAtYield { get; set; }
}
