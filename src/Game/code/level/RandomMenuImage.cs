/*
 * Copies the sprite array, shuffles the copy and deals it out by index, so no array entry is dealt
 * twice and surplus sprites go unused.
 */
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Gives the menu's decorative pictures a new random order on every visit.</summary>
public sealed class RandomMenuImage : Component
{
    public Sprite[] menuImages = [];
    public SceneObject[] menuObjects = [];

    protected override void Start() => AssignRandomImages();

    public void AssignRandomImages()
    {
        if (menuImages.Length < menuObjects.Length)
        {
            Log.Error("Menu images must be equal or greater than menu objects!");
            return;
        }
        var pool = new List<Sprite>(menuImages);
        Shuffle(pool);
        for (var i = 0; i < menuObjects.Length; i++)
        {
            // A null object or one without an Image is skipped, but its sprite is still used up.
            var image = menuObjects[i]?.GetComponent<Image>();
            if (image != null) image.Sprite = pool[i];
        }
    }

    private void Shuffle<T>(List<T> list)
    {
        var n = list.Count;
        while (n > 1)
        {
            // Drawn before n drops, so an entry may stay put: with three entries, k is 0 to 2 and
            // swaps with index 2.
            var k = Random.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
