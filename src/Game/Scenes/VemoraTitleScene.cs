/*
 * Lays out the second title page and wires its buttons to a Title2Manager. The backdrop, music and
 * pictures come first, then the manager, since both buttons bind its methods as they are built.
 * The exit panel follows and is handed back to the manager, which closes the loop between the two.
 * One click sound serves the buttons and the panel alike.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The second title, reached after the ending: its start button opens level 80.</summary>
public sealed class VemoraTitleScene : SceneBuilder
{
    public override string SceneName => "Vemora_Title";

    public override BuildPlace? Place => new(BuildPart.SecondTitle);

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene, night: true);
        scene.CreateObject("TitleMusic").AddComponent<AudioSource>(a =>
        {
            a.Clip = SoundBank.TitleMusic;
            a.Loop = true;
            a.Volume = 0.6f;
            a.PlayOnAwake = true;
        });
        var click = ShellKit.UiSound(scene);
        var canvas = UiKit.Canvas(scene);
        // A stretched light laid over the backdrop before the rest of the canvas. It is no raycast
        // target, so it does not take presses meant for the buttons.
        UiKit.FullImage(canvas, "TitleLight", ShellPictures.TitleLight, Color.White.WithAlpha(0.8f), raycastTarget: false);
        // The name is drawn twice: this faint black copy lies 12 units lower and is added first,
        // so the front label covers it and leaves a shadow.
        UiKit.Label(canvas, "GameName", "SEVENS", new Vector2(0, 638), new Vector2(1000, 200), 170f, new Color(0f, 0f, 0f, 0.25f));
        UiKit.Label(canvas, "GameNameFront", "SEVENS", new Vector2(0, 650), new Vector2(1000, 200), 170f, Palette.Paper);
        UiKit.Image(canvas, "SeriesRibbon", Pictures.Pill(Palette.Coral), new Vector2(0, 480), new Vector2(560, 140));
        UiKit.Label(canvas, "SeriesName", "Second series", new Vector2(0, 487), new Vector2(540, 100), 58f, Color.White);
        UiKit.Image(canvas, "Seven", ShellPictures.BigSeven, new Vector2(0, 20), new Vector2(560, 560));
        UiKit.Label(canvas, "Levels", $"{LevelProgress.SecondSeriesCount} new puzzles, one after another", new Vector2(0, -320), new Vector2(960, 90), 50f, Palette.Sun, bold: false);

        var manager = scene.CreateObject("Title2Manager").AddComponent<Title2Manager>();
        UiKit.Button(canvas, "StartButton", Pictures.Pill(Palette.Teal), new Vector2(0, -520), new Vector2(560, 180),
            manager.StartGame, "Start", 84f).WithClick(click).WithKeys(ShellKit.Default);
        UiKit.Button(canvas, "ExitButton", Pictures.Pill(Palette.Grape, 512, 160), new Vector2(0, -760), new Vector2(320, 120),
            manager.ShowExitPanel, "Exit", 52f).WithClick(click).WithKeys(ShellKit.Back);
        // The panel needs the manager's methods and the manager needs the panel, so the manager is
        // created first and its exitPanel field filled in afterwards.
        var exitPanel = ShellKit.ExitPanel(scene, click, manager.QuitGame, manager.HideExitPanel);
        manager.exitPanel = exitPanel;
    }
}
