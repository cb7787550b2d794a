namespace Sevens.Desktop.Tests;

/// <summary>Every test that shows a window runs in this collection, one at a time: without a window
/// manager a newly shown window lands on top and would take the mouse of a test driving another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DisplayCollection
{
    public const string Name = "display";
}
