using System.Numerics;

namespace Sevens.Engine;

/// <summary>A polyline drawn in the world. Points are local to the object unless
/// <see cref="UseWorldSpace"/>; widths are in world units and change evenly from start to end, as do
/// the colours. The material is a plain colour: its name is kept for the scene's own reference.</summary>
public sealed class LineRenderer : Component, IWorldDrawable
{
    private readonly List<Vector3> points = new();

    public bool UseWorldSpace = true;
    public float StartWidth = 0.1f;
    public float EndWidth = 0.1f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;
    public bool Loop;
    public int SortingOrder;
    public string Material = "Plain";

    int IWorldDrawable.SortingOrder => SortingOrder;

    /// <summary>Number of points; growing adds points at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => points.Count;
        set
        {
            var n = Math.Max(0, value);
            while (points.Count > n) points.RemoveAt(points.Count - 1);
            while (points.Count < n) points.Add(Vector3.Zero);
        }
    }

    /// <summary>Both widths at once.</summary>
    public float Width
    {
        set { StartWidth = value; EndWidth = value; }
    }

    /// <summary>Both colours at once.</summary>
    public Color Color
    {
        set { StartColor = value; EndColor = value; }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if (index < 0 || index >= points.Count) throw new ArgumentOutOfRangeException(nameof(index), $"Line '{Name}' has {points.Count} points.");
        points[index] = position;
    }

    public Vector3 GetPosition(int index) => points[index];

    public void SetPositions(IEnumerable<Vector3> positions)
    {
        points.Clear();
        points.AddRange(positions);
    }

    public void SetPositions(IEnumerable<Vector2> positions) => SetPositions(positions.Select(p => new Vector3(p, 0f)));

    /// <summary>Adds a point at the end.</summary>
    public void AddPosition(Vector3 position) => points.Add(position);

    public Vector3[] GetPositions() => points.ToArray();

    /// <summary>A point in world space, whichever space the line keeps its points in.</summary>
    public Vector3 WorldPoint(int index) => UseWorldSpace ? points[index] : Transform.TransformPoint(points[index]);

    public void Emit(DrawList list, Camera camera)
    {
        if (points.Count < 2) return;
        var screen = new Vector2[points.Count];
        for (var i = 0; i < points.Count; i++) screen[i] = camera.WorldToScreenPoint(WorldPoint(i)).XY();
        var ppu = camera.PixelsPerUnit;
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Line, Source = SceneObject, Points = screen, StartWidth = StartWidth * ppu, EndWidth = EndWidth * ppu,
            Color = StartColor, EndColor = EndColor, Loop = Loop,
        });
    }
}
