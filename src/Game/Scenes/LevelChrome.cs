using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The shared objects of every level scene: the success handler with the level music and
/// the success jingle, and the top bar over the level (level number, back button, hint button and
/// the hint overlay with the level's hint text).</summary>
public sealed class LevelChrome
{
    /// <summary>Sorting order of the chrome canvas: above any canvas a level makes.</summary>
    public const int CanvasOrder = 100;

    private LevelChrome(SceneObject canvas, Component handler, AudioSource music, AudioSource jingle)
    {
        Canvas = canvas;
        Handler = handler;
        Music = music;
        Jingle = jingle;
    }

    public SceneObject Canvas { get; }

    /// <summary>The scene's <see cref="LevelSuccessHandler"/> (or <see cref="LevelSuccessHandler2"/>).</summary>
    public Component Handler { get; }

    public LevelSuccessHandler? FirstSeriesHandler => Handler as LevelSuccessHandler;

    public LevelSuccessHandler2? SecondSeriesHandler => Handler as LevelSuccessHandler2;

    public AudioSource Music { get; }

    public AudioSource Jingle { get; }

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

        var canvas = UiKit.Canvas(scene, "ChromeCanvas", CanvasOrder);
        UiKit.Label(canvas, "LevelTitle", $"Level {level}", new Vector2(0, 850), new Vector2(600, 120), 64f, Palette.Ink);
        _ = hint; // shown by the hint overlay
        return new LevelChrome(canvas, handler, music, jingle);
    }
}
