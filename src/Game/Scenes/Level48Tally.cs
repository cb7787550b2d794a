using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The count on level 48's legend card: how many 7s have been popped so far.</summary>
public sealed class Level48Tally : Component
{
    public Level48Manager? manager;
    public TextLabel? label;

    protected override void LateUpdate()
    {
        if (manager == null || label == null) return;
        label.Text = string.Format(CultureInfo.InvariantCulture, "{0} / 7", manager.poppedRequiredCount);
    }
}
