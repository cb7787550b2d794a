/*
 * Puts the object's position at the front of the line after the frame's updates and cuts the
 * oldest points beyond the limit, so the trail's length counts frames, not distance.
 */
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Developer playground: a fading line behind its moving object.</summary>
public sealed class PlaygroundTrail : Component
{
    public int length = 40;

    private LineRenderer? line;

    protected override void Start() => line = GetComponent<LineRenderer>();

    protected override void LateUpdate()
    {
        if (line == null) return;
        var points = line.GetPositions().ToList();
        points.Insert(0, Transform.Position);
        if (points.Count > length) points.RemoveRange(length, points.Count - length);
        line.SetPositions(points);
    }
}
