using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The count on level 75's coin card: how many of the level's coins are gone.</summary>
public sealed class Level75CoinTally : Component
{
    public TextLabel? label;
    public int total = 7;

    protected override void LateUpdate()
    {
        if (label == null) return;
        var left = FindAllByTag("Coin").Count(c => !c.IsDestroyed);
        label.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", total - left, total);
    }
}
