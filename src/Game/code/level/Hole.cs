using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 74's hole: blinks between two alphas and shows the picture for the number of balls
/// already in.</summary>
public sealed class Hole : Component
{
    public SpriteRenderer? holeRenderer;
    public List<Sprite> holeSprites = new();

    private float alphaSpeed = 1.5f;
    private float minAlpha = 0.3f;
    private float maxAlpha = 1f;

    protected override void Update()
    {
        if (holeRenderer == null) return;
        var cycle = (alphaSpeed * Time.Time) % 2f;
        var p = 1f - MathF.Abs(cycle - 1f);
        holeRenderer.Color = holeRenderer.Color.WithAlpha(minAlpha + (maxAlpha - minAlpha) * p);
    }

    public void SetHoleImage(int index)
    {
        if (holeRenderer == null || index < 0 || index >= holeSprites.Count) return;
        holeRenderer.Sprite = holeSprites[index];
    }
}
