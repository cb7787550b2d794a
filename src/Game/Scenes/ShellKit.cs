using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pieces the titles, the menu and the level chrome share: the click sound and shortcut keys
/// on buttons, the dimmed overlay with a question and two answers.</summary>
public static class ShellKit
{
    /// <summary>The desktop's back key: presses the back or cancel button of what is on top.</summary>
    public const Key Back = Key.Escape;

    /// <summary>The desktop's confirm key: presses the default button of what is on top.</summary>
    public const Key Default = Key.Enter;

    /// <summary>The audio source every button click of a screen plays on.</summary>
    public static AudioSource UiSound(Scene scene, string name = "UiSound") =>
        scene.CreateObject(name).AddComponent<AudioSource>(a => a.Volume = 0.8f);

    /// <summary>Gives a button the game's click.</summary>
    public static Button WithClick(this Button button, AudioSource source)
    {
        button.SceneObject.AddComponent<ButtonSound>(s =>
        {
            s.audioSource = source;
            s.buttonClip = SoundBank.Click;
        });
        return button;
    }

    /// <summary>The keys that press a button: <see cref="Back"/> on a screen's back or cancel
    /// button, <see cref="Default"/> on its default button (a button may carry both).</summary>
    public static Button WithKeys(this Button button, params Key[] keys)
    {
        button.Shortcuts = keys;
        return button;
    }

    /// <summary>A full-screen dimmed overlay on its own canvas above everything else: it catches every
    /// press beneath it, pauses the scene's keys and tilt while shown, and keeps its own colours
    /// under any look.</summary>
    public static SceneObject Overlay(Scene scene, string canvasName, string name, int sortingOrder)
    {
        var canvas = UiKit.Canvas(scene, canvasName, sortingOrder);
        canvas.GetComponent<Canvas>()!.IgnoresLook = true;
        var dim = UiKit.FullImage(canvas, name, Pictures.WhiteSquare, Palette.Dim, raycastTarget: true);
        dim.SceneObject.AddComponent<Modal>();
        // Hidden from the start: a tap in the scene's first frame must not land on an overlay that
        // its manager would only hide in its own Start.
        dim.SceneObject.SetActive(false);
        return dim.SceneObject;
    }

    /// <summary>The exit question: a card with the question and a yes and a no button.</summary>
    public static SceneObject ExitPanel(Scene scene, AudioSource click, Action onYes, Action onNo)
    {
        var panel = Overlay(scene, "ExitCanvas", "ExitPanel", 900);
        UiKit.Image(panel, "ExitCard", Pictures.Panel(Palette.Paper), new Vector2(0, 40), new Vector2(880, 640));
        UiKit.Label(panel, "ExitQuestion", "Leave the game?", new Vector2(0, 190), new Vector2(780, 140), 80f, Palette.Ink);
        UiKit.Label(panel, "ExitNote", "Your progress is kept.", new Vector2(0, 70), new Vector2(780, 90), 48f, Palette.InkSoft, bold: false);
        UiKit.Button(panel, "YesButton", Pictures.Pill(Palette.Coral), new Vector2(-190, -120), new Vector2(340, 150), onYes, "Yes", 64f).WithClick(click).WithKeys(Default);
        UiKit.Button(panel, "NoButton", Pictures.Pill(Palette.Teal), new Vector2(190, -120), new Vector2(340, 150), onNo, "No", 64f).WithClick(click).WithKeys(Back);
        return panel;
    }
}
