using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 25: once a tumbleweed has dropped into a hole and come to rest there, it is drawn
/// sunk into the hole, which from then on blocks like a rock.</summary>
public sealed class Level25FilledHoles : Component
{
    public Level25Manager? manager;
    public Sprite? filledSprite;

    private readonly Dictionary<int, Vector3> lastPositions = new();

    protected override void LateUpdate()
    {
        if (manager == null || filledSprite == null) return;
        for (var i = 0; i < manager.TumbleweedCount; i++)
        {
            if (!manager.IsInHole(i)) continue;
            var weed = FindByName(string.Format(CultureInfo.InvariantCulture, "Tumbleweed_{0}", i));
            if (weed?.GetComponent<SpriteRenderer>() is not { } renderer || ReferenceEquals(renderer.Sprite, filledSprite)) continue;
            var at = weed.Transform.Position;
            // still rolling in: wait until it stands still in the hole
            if (lastPositions.TryGetValue(i, out var before) && before == at)
            {
                renderer.Sprite = filledSprite;
                renderer.DrawSize = Vector2.One * manager.cellSize;
                weed.Transform.Rotation = 0f;
            }
            lastPositions[i] = at;
        }
    }
}
