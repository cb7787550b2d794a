using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The row of seven marks on level 80: one lights for each bolt caught so far.</summary>
public sealed class Level80Tally : Component
{
    public Level80Manager? manager;
    public Image[] marks = [];

    protected override void LateUpdate()
    {
        if (manager == null) return;
        for (var i = 0; i < marks.Length; i++)
        {
            var sprite = Level80Pictures.Mark(i < manager.lightningDestroyed);
            if (!ReferenceEquals(marks[i].Sprite, sprite)) marks[i].Sprite = sprite;
        }
    }
}
