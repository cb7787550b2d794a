using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 32's count of the coins still to drop, and the faint next coin under the marker,
/// which goes once the last coin has dropped.</summary>
public sealed class Level32CoinsLeft : Component
{
    public Level32Manager? manager;
    public TextLabel? label;
    public SceneObject? nextCoin;

    protected override void LateUpdate()
    {
        if (manager == null) return;
        var left = manager.CoinsLeft;
        if (label != null) label.Text = string.Format(CultureInfo.InvariantCulture, "{0} left", left);
        if (left == 0 && nextCoin != null && nextCoin.ActiveSelf) nextCoin.SetActive(false);
    }
}
