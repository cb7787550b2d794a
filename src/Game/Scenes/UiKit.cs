using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Shorthands for building UI. Positions are anchored positions from the centre of the
/// parent (on a canvas: x in -540..540, y in -960..960), sizes in canvas units.</summary>
public static class UiKit
{
    public static SceneObject Canvas(Scene scene, string name = "Canvas", int sortingOrder = 0) =>
        Sevens.Engine.Canvas.Create(scene, name, sortingOrder);

    /// <summary>An empty UI object (a group or page).</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector2 position = default, Vector2? size = null)
    {
        var o = parent.Scene.CreateUiObject(name, parent);
        var r = o.RectTransform!;
        if (size is Vector2 s) r.SizeDelta = s;
        else r.Stretch();
        r.AnchoredPosition = position;
        return o;
    }

    public static Image Image(SceneObject parent, string name, Sprite? sprite, Vector2 position, Vector2 size,
        Color? color = null, bool raycastTarget = false)
    {
        var o = parent.Scene.CreateUiObject(name, parent);
        o.RectTransform!.SizeDelta = size;
        o.RectTransform.AnchoredPosition = position;
        return o.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = color ?? Color.White;
            i.RaycastTarget = raycastTarget;
        });
    }

    /// <summary>An image stretched over the whole parent.</summary>
    public static Image FullImage(SceneObject parent, string name, Sprite? sprite, Color color, bool raycastTarget)
    {
        var img = Image(parent, name, sprite, Vector2.Zero, Vector2.Zero, color, raycastTarget);
        img.RectTransform!.Stretch();
        return img;
    }

    /// <summary>Baseline to baseline in the game's texts, as a multiple of the font's line height:
    /// a little air between the lines of a hint.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>A text label. <paramref name="fontSize"/> is the height of a line from ascender to
    /// descender; a label given <paramref name="minFontSize"/> shrinks its text, down to that size,
    /// until it fits its box.</summary>
    public static TextLabel Label(SceneObject parent, string name, string text, Vector2 position, Vector2 size,
        float fontSize = 64f, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true,
        float? minFontSize = null)
    {
        var o = parent.Scene.CreateUiObject(name, parent);
        o.RectTransform!.SizeDelta = size;
        o.RectTransform.AnchoredPosition = position;
        return o.AddComponent<TextLabel>(t =>
        {
            t.Text = text;
            t.FontSize = Fonts.EmSize(fontSize, bold);
            t.LineSpacing = LineSpacing;
            t.BestFit = minFontSize != null;
            if (minFontSize is float min) t.MinFontSize = Fonts.EmSize(min, bold);
            t.Color = color ?? Palette.Ink;
            t.Alignment = alignment;
            t.Bold = bold;
        });
    }

    /// <summary>A button with a picture, an optional caption, and an optional scene-bound click.</summary>
    public static Button Button(SceneObject parent, string name, Sprite? sprite, Vector2 position, Vector2 size,
        Action? onClick = null, string? caption = null, float fontSize = 64f, Color? captionColor = null, Color? color = null)
    {
        var img = Image(parent, name, sprite, position, size, color, raycastTarget: true);
        var button = img.SceneObject.AddComponent<Button>(b => b.TargetGraphic = img);
        if (onClick != null) button.OnClick.Bind(onClick);
        if (caption != null)
        {
            var label = Label(img.SceneObject, name + "Label", caption, Vector2.Zero, size, fontSize, captionColor ?? Color.White);
            label.RectTransform!.Stretch();
        }
        return button;
    }
}
