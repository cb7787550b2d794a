/*
 * Builds the title screen in one pass: camera and music, then the canvas from back to front, then
 * the manager's fields. The manager is created before the buttons because their handlers are its
 * methods, while its references to the 7 and the exit panel can be set only once those exist.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The first title: the game's name, the big 7 that spins into the menu, and the exit
/// question. The background is the camera's colour, swelling with the title music.</summary>
public sealed class TitleScene : SceneBuilder
{
    public override string SceneName => "Title";

    public override BuildPlace? Place => new(BuildPart.Title);

    public override void Build(Scene scene)
    {
        // A bare camera without SceneKit's backdrop, whose full-view sprite would cover the camera
        // colour that swells with the music.
        Camera.Create(scene, 5f, Palette.TitleNight);
        var music = scene.CreateObject("TitleMusic").AddComponent<AudioSource>(a =>
        {
            a.Clip = SoundBank.TitleMusic;
            a.Loop = true;
            a.Volume = 0.7f;
            a.PlayOnAwake = true;
        });
        scene.CreateObject("BackgroundPulse").AddComponent<BackgroundPulse>(p =>
        {
            p.audioSource = music;
            p.baseColor = Palette.TitleNight;
            p.pulseColor = Palette.TitleGlow;
            p.pulseSpeed = 7f;
            p.maxPulseIntensity = 0.9f;
        });
        var click = ShellKit.UiSound(scene);

        var canvas = UiKit.Canvas(scene);
        UiKit.FullImage(canvas, "TitleLight", ShellPictures.TitleLight, Color.White, raycastTarget: false);
        // A quarter-opaque black copy, 12 units below the front one, makes the name's shadow; it
        // is created first so that it lies underneath.
        UiKit.Label(canvas, "GameName", "SEVENS", new Vector2(0, 668), new Vector2(1000, 200), 170f, new Color(0f, 0f, 0f, 0.25f));
        UiKit.Label(canvas, "GameNameFront", "SEVENS", new Vector2(0, 680), new Vector2(1000, 200), 170f, Palette.Paper);
        UiKit.Label(canvas, "Tagline", "Every puzzle ends in a 7", new Vector2(0, 540), new Vector2(1000, 90), 52f, Palette.Sun, bold: false);

        var manager = scene.CreateObject("TitleButtonManager").AddComponent<TitleButtonManager>();
        var seven = UiKit.Button(canvas, "Number7Button", ShellPictures.BigSeven, new Vector2(0, 20), new Vector2(640, 640),
            manager.OnStartGame).WithClick(click).WithKeys(ShellKit.Default);
        seven.Tints = ColorTints.Default with { Highlighted = Color.White };
        UiKit.Label(canvas, "StartHint", "Tap the 7 to play", new Vector2(0, -420), new Vector2(900, 100), 62f, Palette.Paper);

        UiKit.Button(canvas, "ExitButton", Pictures.Pill(Palette.Grape, 512, 160), new Vector2(0, -760), new Vector2(320, 120),
            manager.OnExitButtonClicked, "Exit", 52f).WithClick(click).WithKeys(ShellKit.Back);

        // While this panel is shown, its overlay pauses the title's keys, so Enter answers Yes
        // instead of pressing the 7, and Escape answers No instead of pressing Exit.
        var exitPanel = ShellKit.ExitPanel(scene, click, manager.OnYesButtonClicked, manager.OnNoButtonClicked);
        exitPanel.SetActive(false);
        manager.number7Button = seven.SceneObject;
        manager.exitPanel = exitPanel;
    }
}
