using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 32's base zone: counts the coins that reach it. Only the tower's bottom coin may;
/// a second one restarts the level.</summary>
public sealed class TriggerZoneController : Component
{
    private int coinCount;
    private Level32Manager? levelManager;

    protected override void Start() => levelManager = FindFirst<Level32Manager>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.SceneObject.CompareTag("Coin")) return;
        coinCount++;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Coins in Trigger: {0}", coinCount));
        if (coinCount > 1) levelManager?.TriggerRestart();
    }

    public bool IsCoinCountValid() => coinCount == 1;
}
