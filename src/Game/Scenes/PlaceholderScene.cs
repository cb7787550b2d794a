using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>What a scene of the build list shows while it is not built yet: its name, a note, and a
/// way back to the menu.</summary>
public static class PlaceholderScene
{
    public static void Build(Scene scene, string name)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        UiKit.Image(canvas, "Card", Pictures.Panel(Palette.Paper, 512, 512), new Vector2(0, 80), new Vector2(860, 860));
        UiKit.Label(canvas, "SceneName", name, new Vector2(0, 300), new Vector2(800, 160), 96f);
        UiKit.Label(canvas, "Note", "This scene is still being built.", new Vector2(0, 120), new Vector2(760, 120), 46f, Palette.InkSoft, bold: false);
        var loader = scene.CreateObject("PlaceholderBack").AddComponent<PlaceholderBack>();
        var click = ShellKit.UiSound(scene);
        UiKit.Button(canvas, "MenuButton", Pictures.Pill(Palette.Teal), new Vector2(0, -120), new Vector2(520, 160),
            loader.OnMenuButtonClicked, "Menu", 64f).WithClick(click);
        ShellKit.EscapeKey(scene, loader.OnMenuButtonClicked);
    }
}
