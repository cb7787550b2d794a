using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Scene action of a key of level 37: when its note sounds, the key lights up and swells
/// for a moment, so the melody can be seen as well as heard.</summary>
public sealed class NoteKeyFlash : Component
{
    public Image? image;
    public Sprite? normalSprite;
    public Sprite? litSprite;
    public float seconds = 0.35f;

    private Routine? flashing;

    public void Flash()
    {
        StopRoutine(flashing);
        flashing = StartRoutine(Body());
    }

    private IEnumerator<Wait> Body()
    {
        if (image != null) image.Sprite = litSprite;
        Transform.LocalScale = new Vector3(1.08f, 1.08f, 1f);
        yield return Wait.Seconds(seconds);
        if (image != null) image.Sprite = normalSprite;
        Transform.LocalScale = Vector3.One;
    }
}
