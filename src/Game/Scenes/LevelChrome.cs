using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The shared objects of every level scene: the success handler with the level music and
/// the success jingle, and the top bar over the level (level number, back button, hint button and
/// the hint overlay with the level's hint text). The bar keeps to the top 200 canvas units.</summary>
public sealed class LevelChrome
{
    /// <summary>Sorting order of the chrome canvas: above any canvas a level makes.</summary>
    public const int CanvasOrder = 100;

    /// <summary>Sorting order of the hint overlay: above everything, the chrome included.</summary>
    public const int HintOrder = 1000;

    /// <summary>Height of the chrome's top bar in canvas units.</summary>
    public const float BarHeight = 200f;

    private LevelChrome(SceneObject canvas, Component handler, AudioSource music, AudioSource jingle,
        Button backButton, Button hintButton, HintManager hint, SceneObject hintPanel)
    {
        Canvas = canvas;
        Handler = handler;
        Music = music;
        Jingle = jingle;
        BackButton = backButton;
        HintButton = hintButton;
        Hint = hint;
        HintPanel = hintPanel;
    }

    public SceneObject Canvas { get; }

    /// <summary>The scene's <see cref="LevelSuccessHandler"/> (or <see cref="LevelSuccessHandler2"/>).</summary>
    public Component Handler { get; }

    public LevelSuccessHandler? FirstSeriesHandler => Handler as LevelSuccessHandler;

    public LevelSuccessHandler2? SecondSeriesHandler => Handler as LevelSuccessHandler2;

    public AudioSource Music { get; }

    public AudioSource Jingle { get; }

    public Button BackButton { get; }

    public Button HintButton { get; }

    public HintManager Hint { get; }

    /// <summary>The full-screen hint overlay (hidden when the scene starts).</summary>
    public SceneObject HintPanel { get; }

    /// <param name="level">The level number shown in the top bar.</param>
    /// <param name="hint">What the hint overlay says: enough to work out the goal from the screen.</param>
    /// <param name="secondSeries">Levels 80 to 86 finish through the second-series handler.</param>
    public static LevelChrome Build(Scene scene, int level, string hint, bool secondSeries = false)
    {
        var holder = scene.CreateObject("SuccessHandler");
        var music = holder.AddComponent<AudioSource>(a =>
        {
            a.Clip = SoundBank.LevelMusic;
            a.Loop = true;
            a.Volume = 0.5f;
            a.PlayOnAwake = true;
        });
        var jingle = holder.AddComponent<AudioSource>(a =>
        {
            a.Clip = SoundBank.SuccessJingle;
            a.Volume = 0.9f;
        });
        Component handler = secondSeries
            ? holder.AddComponent<LevelSuccessHandler2>(h => { h.backgroundMusic = music; h.successSound = jingle; })
            : holder.AddComponent<LevelSuccessHandler>(h => { h.backgroundMusic = music; h.successSound = jingle; });

        var click = ShellKit.UiSound(scene, "ChromeSound");
        var back = scene.CreateObject("BackButtonManager").AddComponent<BackButtonManager>();
        var hints = scene.CreateObject("HintManager").AddComponent<HintManager>();

        var canvas = UiKit.Canvas(scene, "ChromeCanvas", CanvasOrder);
        canvas.GetComponent<Canvas>()!.IgnoresLook = true; // a level's look never greys the chrome
        var barY = 960f - BarHeight / 2f;
        UiKit.Image(canvas, "LevelPlate", Pictures.Pill(Palette.Paper, 512, 160), new Vector2(0, barY - 4), new Vector2(420, 132));
        UiKit.Label(canvas, "LevelTitle", $"Level {level}", new Vector2(0, barY), new Vector2(400, 110), 62f, Palette.Ink);
        var backButton = UiKit.Button(canvas, "BackButton", Pictures.IconButton("back", Palette.Teal),
            new Vector2(-540 + 105, barY), new Vector2(150, 150), back.OnBackButtonClicked).WithClick(click).WithKeys(ShellKit.Back);
        var hintButton = UiKit.Button(canvas, "HintButton", Pictures.IconButton("?", Palette.Grape),
            new Vector2(540 - 105, barY), new Vector2(150, 150), hints.ShowHint).WithClick(click);

        var panel = ShellKit.Overlay(scene, "HintCanvas", "HintPanel", HintOrder);
        UiKit.Image(panel, "HintCard", Pictures.Panel(Palette.Paper), new Vector2(0, 40), new Vector2(920, 1080));
        UiKit.Image(panel, "HintBadge", Pictures.RoundButton(Palette.Grape), new Vector2(0, 560), new Vector2(190, 190));
        UiKit.Label(panel, "HintMark", "?", new Vector2(0, 566), new Vector2(190, 190), 120f, Color.White);
        UiKit.Label(panel, "HintHeading", "Hint", new Vector2(0, 400), new Vector2(760, 110), 80f, Palette.Grape);
        UiKit.Label(panel, "HintText", hint, new Vector2(0, 40), new Vector2(780, 600), 54f, Palette.Ink, TextAnchor.UpperCenter, bold: false, minFontSize: 40f);
        UiKit.Button(panel, "CloseHintButton", Pictures.Pill(Palette.Teal), new Vector2(0, -370), new Vector2(440, 160),
            hints.CloseHint, "Got it", 64f).WithClick(click).WithKeys(ShellKit.Back, ShellKit.Default);
        hints.hintPanel = panel;
        return new LevelChrome(canvas, handler, music, jingle, backButton, hintButton, hints, panel);
    }
}
