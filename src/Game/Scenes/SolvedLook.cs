using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Boards whose buttons the level locks once it is solved: locked, they keep their own
/// colours while the success plays, so that a solved board looks solved and not switched off.</summary>
public static class SolvedLook
{
    public static Button KeepsColoursWhenLocked(this Button button)
    {
        button.Tints = button.Tints with { Disabled = button.Tints.Normal };
        return button;
    }
}
