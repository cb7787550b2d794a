/*
 * Refreshes the run's time and coin labels in LateUpdate by reading the level manager, and changes
 * nothing in the run itself.
 */
using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The clock card of level 76: the seconds left in the run, and the coins still to get.</summary>
public sealed class Level76RunClock : Component
{
    public Level76Manager? manager;
    public TextLabel? timeLabel;
    public TextLabel? coinLabel;

    protected override void LateUpdate()
    {
        if (manager == null) return;
        if (timeLabel != null)
        {
            // Shows the full run until the game starts, then counts down and stops at 0. Rounding
            // up shows 2.1 seconds as "3s", so the coral colour begins just as the text reaches
            // "3s".
            var left = manager.GameStarted ? MathF.Max(0f, Level76Manager.RunSeconds - manager.GameTimer) : Level76Manager.RunSeconds;
            timeLabel.Text = MathF.Ceiling(left).ToString(CultureInfo.InvariantCulture) + "s";
            timeLabel.Color = manager.GameStarted && left <= 3f ? Palette.Coral : Palette.Ink;
        }
        if (coinLabel != null)
            coinLabel.Text = manager.coins.Count(c => c.IsAlive() && c.ActiveSelf).ToString(CultureInfo.InvariantCulture);
    }
}
