using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 47's cells carry the letter of their paint, so that the grid can be matched to
/// the goal without telling the colours apart.</summary>
public sealed class Level47PaintMarks : Component
{
    public Level47Manager? manager;
    public TextLabel[] marks = [];

    protected override void LateUpdate()
    {
        if (manager == null) return;
        for (var i = 0; i < marks.Length && i < manager.currentColors.Length; i++)
        {
            var paint = manager.currentColors[i];
            marks[i].Text = Level47Scene.LetterOf(paint);
            marks[i].Color = Level47Pictures.InkOn(paint.ToColor());
        }
    }
}
