using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Marks the bell's trigger area; it has no behaviour of its own.</summary>
public sealed class BellTriggerZone : Component
{
}
