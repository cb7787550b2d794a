using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 21: a chalkboard filling the screen under a camera 30 world units tall, a chalk
/// ruler that marks the length of line worth 1 (15 units, half the screen's height), and the number
/// of the last line at the top of the board.</summary>
public sealed class Level21Scene : SceneBuilder
{
    public override string SceneName => "Level21";

    /// <summary>Half the camera's height: the screen is 30 world units tall.</summary>
    private const float CameraSize = 15f;

    public override void Build(Scene scene)
    {
        var camera = SceneKit.CameraWithBackdrop(scene, CameraSize);
        var view = camera.ViewRect;

        // the board leaves the top strip (the level's title and buttons) on the paper backdrop
        var top = view.YMax - 200f / camera.PixelsPerUnit;
        var board = scene.CreateObject("Chalkboard");
        board.Transform.Position = new Vector3(0f, (view.YMin + top) / 2f, 5f);
        board.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level21Pictures.Board;
            r.DrawSize = new Vector2(view.Width, top - view.YMin);
            r.SortingOrder = -20;
        });

        var ruler = scene.CreateObject("Ruler");
        ruler.Transform.Position = new Vector3(view.XMin + 1.4f, view.YMin + 1.0f + 7.5f, 4f);
        ruler.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level21Pictures.Ruler;
            r.DrawSize = new Vector2(0.75f, 15f);
            r.SortingOrder = -10;
        });

        // a brace from end to end of the ruler says that the whole bar is worth 1
        var brace = scene.CreateObject("RulerBrace");
        brace.Transform.Position = ruler.Transform.Position + new Vector3(1f, 0f, 0f);
        brace.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level21Pictures.Brace;
            r.DrawSize = new Vector2(1f, 15f);
            r.SortingOrder = -10;
        });

        var canvas = UiKit.Canvas(scene);
        var braceScreen = camera.WorldToScreenPoint(brace.Transform.Position);
        UiKit.Label(canvas, "RulerLabel", "= 1", new Vector2(braceScreen.X - 540f + 112f, braceScreen.Y - 960f), new Vector2(140, 90), 54f,
            Level21Pictures.Chalk.WithAlpha(0.85f));

        UiKit.Label(canvas, "LengthCaption", "length", new Vector2(0, 690), new Vector2(400, 70), 44f, Level21Pictures.Chalk.WithAlpha(0.7f), bold: false);
        var number = UiKit.Label(canvas, "AreaText", "0", new Vector2(0, 560), new Vector2(400, 200), 170f, Level21Pictures.Chalk, minFontSize: 90f);

        scene.CreateObject("Level21Manager").AddComponent<Level21Manager>(m => m.areaText = number);

        LevelChrome.Build(scene, 21,
            "Draw one line without lifting. When you lift, the number shows how long it was: the chalk bar on the left is 1. Draw a line worth exactly 7 (scribble as much as you like).");
    }
}
