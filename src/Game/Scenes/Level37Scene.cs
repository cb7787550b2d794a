using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 37: a music box above a xylophone of seven keys (C to B). The music box plays its
/// melody on the keys, each key lighting up as it sounds; the player plays it back.</summary>
public sealed class Level37Scene : SceneBuilder
{
    public override string SceneName => "Level37";

    public const float KeySpacing = 142f;
    public const float KeyY = -420f;
    public static readonly Vector2 MusicBoxPosition = new(0, 290);

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        var notes = scene.CreateObject("NoteSound").AddComponent<AudioSource>(a => a.Volume = 0.9f);
        var click = ShellKit.UiSound(scene);

        var musicBox = UiKit.Button(canvas, "MusicBox", Level37Pictures.MusicBox, MusicBoxPosition, new Vector2(520, 440)).WithClick(click);
        UiKit.Label(canvas, "ListenCaption", "tap the music box to listen", new Vector2(0, 20), new Vector2(1000, 80), 46f, Palette.InkSoft, bold: false);

        var keys = new Button[Level37Pictures.NoteNames.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var size = new Vector2(Level37Pictures.KeyWidth, Level37Pictures.KeyHeight(i));
            var key = UiKit.Button(canvas, $"Note{i + 1}", Level37Pictures.Key(i, false), new Vector2((i - 3) * KeySpacing, KeyY), size);
            // Dimmed only a little while the music box plays, so a key lighting up stays clear.
            key.Tints = key.Tints with { Disabled = new Color(0.86f, 0.86f, 0.86f, 1f) };
            var flash = key.SceneObject.AddComponent<NoteKeyFlash>(f =>
            {
                f.image = key.Image;
                f.normalSprite = Level37Pictures.Key(i, false);
                f.litSprite = Level37Pictures.Key(i, true);
            });
            var clip = Level37Sounds.Note(i);
            key.OnClick.Bind(() =>
            {
                notes.PlayOneShot(clip);
                flash.Flash();
            });
            keys[i] = key;
        }
        UiKit.Label(canvas, "PlayCaption", "then play the same 7 notes", new Vector2(0, -780), new Vector2(1000, 80), 46f, Palette.InkSoft, bold: false);

        // The star flies up over the top bar, so it has a canvas of its own above the chrome's.
        var starCanvas = UiKit.Canvas(scene, "StarCanvas", LevelChrome.CanvasOrder + 10);
        var star = UiKit.Image(starCanvas, "Star", Level37Pictures.Star, MusicBoxPosition + new Vector2(0, 60), new Vector2(220, 220));
        var starAnimation = star.SceneObject.AddComponent<StarAnimation>();

        scene.CreateObject("Level37Manager").AddComponent<Level37Manager>(m =>
        {
            m.noteButtons = keys;
            m.musicBoxButton = musicBox;
            m.starObject = star.SceneObject;
            m.starAnimationScript = starAnimation;
        });
        LevelChrome.Build(scene, 37,
            "Tap the music box and watch and listen: it plays a tune of 7 notes on the keys, lighting each key as it plays. Then play the same 7 notes on the keys yourself. A wrong note starts you over.");
    }
}
