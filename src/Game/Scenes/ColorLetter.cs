using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Keeps a label on a coloured image showing the letter of the image's rainbow colour, so
/// the letter follows the colour wherever the level moves it.</summary>
public sealed class ColorLetter : Component
{
    public Image? image;
    public TextLabel? label;

    protected override void LateUpdate()
    {
        if (image == null || label == null) return;
        label.Text = RainbowLetters.Of(image.Color);
        label.Color = RainbowLetters.InkOn(image.Color);
    }

    /// <summary>Puts a letter label on the image, <paramref name="offset"/> from its middle, and keeps it up to date.</summary>
    public static TextLabel On(Image image, float fontSize, Vector2 offset = default)
    {
        var size = image.RectTransform!.SizeDelta;
        var label = UiKit.Label(image.SceneObject, image.SceneObject.Name + "Letter", "", offset, size, fontSize, Palette.Ink);
        image.SceneObject.AddComponent<ColorLetter>(c =>
        {
            c.image = image;
            c.label = label;
        });
        return label;
    }
}
