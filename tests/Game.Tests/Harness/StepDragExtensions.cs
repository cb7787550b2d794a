using System.Numerics;

namespace Sevens.Game.Tests;

/// <summary>Pointer paths with exact steps: every move is a whole frame, so the deltas a control
/// sees add up to the path, with no step shorter than the drag threshold.</summary>
public static class StepDragExtensions
{
    /// <summary>Presses at the first point, moves through the others in steps of at most
    /// <paramref name="stepPixels"/>, and releases at the last.</summary>
    public static GameHarness DragThrough(this GameHarness game, float stepPixels, params Vector2[] points)
    {
        game.PointerDown(points[0]);
        for (var i = 1; i < points.Length; i++)
        {
            var from = points[i - 1];
            var to = points[i];
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / stepPixels));
            for (var s = 1; s <= steps; s++) game.PointerMove(Vector2.Lerp(from, to, s / (float)steps));
        }
        return game.PointerUp();
    }

    /// <summary>Drags the named UI object's centre by a screen offset in equal frames (with whole-pixel
    /// steps the deltas add up exactly).</summary>
    public static GameHarness DragObjectBy(this GameHarness game, string objectName, Vector2 offset, int steps = 11)
    {
        var from = game.ScreenCenterOf(objectName);
        var step = offset / steps;
        game.PointerDown(from);
        for (var s = 1; s <= steps; s++) game.PointerMove(from + step * s);
        return game.PointerUp();
    }
}
