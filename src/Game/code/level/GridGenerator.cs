using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>A plain grid of cells that starts at the world origin (cell (0, 0) there, rows upward),
/// for scenes that want the grid laid out without level 25's rules.</summary>
public sealed class GridGenerator : Component
{
    public int gridSize = 7;
    public float cellSize = 1f;
    public float spacing = 0.1f;
    public Template? cellPrefab;
    public SceneObject? gridParent;

    private Vector3[,] gridPositions = new Vector3[0, 0];

    protected override void Start()
    {
        var n = Math.Max(0, gridSize);
        gridPositions = new Vector3[n, n];
        var pitch = cellSize + spacing;
        for (var i = 0; i < n; i++)
        {
            for (var j = 0; j < n; j++)
            {
                gridPositions[i, j] = new Vector3(pitch * i, pitch * j, 0f);
                if (cellPrefab == null) continue;
                var cell = Spawn(cellPrefab, gridPositions[i, j], 0f, gridParent);
                cell.Name = string.Format(CultureInfo.InvariantCulture, "Cell_{0}_{1}", i, j);
            }
        }
    }

    public Vector3 GetCellWorldPosition(int x, int y)
    {
        if (x < 0 || x >= gridPositions.GetLength(0) || y < 0 || y >= gridPositions.GetLength(1))
        {
            Log.Warning("잘못된 그리드 좌표 접근");
            return Vector3.Zero;
        }
        return gridPositions[x, y];
    }
}
