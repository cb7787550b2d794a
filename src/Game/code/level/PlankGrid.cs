using System.Numerics;
using System.Text;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The tile-grid rules the plank levels 31 and 54 share: the sweep a moving plank must find
/// clear, marking the tiles a plank leaves and takes, and the grid as text. What the levels add
/// (forbidden tiles, their win tests) stays with their managers.</summary>
public static class PlankGrid
{
    public static bool IsWithin(Vector2 position, int width, int height) =>
        position.X >= 0 && position.X < width && position.Y >= 0 && position.Y < height;

    /// <summary>Every tile between a plank's old and new place, its own tiles aside, must be on the
    /// board and empty, so a plank never jumps over anything.</summary>
    public static bool SweepIsClear(GameLog log, TileState[,] grid, int width, int height,
        Vector2[] newPositions, bool isHorizontal, Vector2[] oldPositions)
    {
        var axis = isHorizontal ? "Horizontal" : "Vertical";
        var line = isHorizontal ? (int)newPositions[0].Y : (int)newPositions[0].X;
        var from = (int)(isHorizontal ? MathF.Min(oldPositions[0].X, newPositions[0].X) : MathF.Min(oldPositions[0].Y, newPositions[0].Y));
        var to = (int)(isHorizontal ? MathF.Max(oldPositions[1].X, newPositions[1].X) : MathF.Max(oldPositions[1].Y, newPositions[1].Y));
        for (var i = from; i <= to; i++)
        {
            var tile = isHorizontal ? new Vector2(i, line) : new Vector2(line, i);
            if (oldPositions.Any(o => Vector2.DistanceSquared(o, tile) < 1e-10f)) continue;
            if (!IsWithin(tile, width, height))
            {
                log.Info($"[{axis}] Out of bounds at {SlidingPlank.Format(tile)}. Grid Width: {width}, Grid Height: {height}");
                return false;
            }
            var state = grid[(int)tile.X, (int)tile.Y];
            if (state != TileState.Empty)
            {
                log.Info($"[{axis}] Movement blocked at {SlidingPlank.Format(tile)}. Occupied by: {state}");
                return false;
            }
        }
        return true;
    }

    /// <summary>Marks every old tile empty, then every new tile as plank.</summary>
    public static void Update(GameLog log, TileState[,] grid, Vector2[] oldPositions, Vector2[] newPositions)
    {
        foreach (var p in oldPositions)
        {
            grid[(int)p.X, (int)p.Y] = TileState.Empty;
            log.Info($"Cleared tile at {SlidingPlank.Format(p)} (set to Empty)");
        }
        foreach (var p in newPositions)
        {
            grid[(int)p.X, (int)p.Y] = TileState.Plank;
            log.Info($"Occupied tile at {SlidingPlank.Format(p)} (set to Plank)");
        }
    }

    /// <summary>The grid as text, top row first: "." empty, "R" rock, "P" plank.</summary>
    public static string Describe(TileState[,] grid, int width, int height)
    {
        var text = new StringBuilder();
        for (var y = height - 1; y >= 0; y--)
        {
            for (var x = 0; x < width; x++)
                text.Append(grid[x, y] switch { TileState.Rock => 'R', TileState.Plank => 'P', _ => '.' });
            text.Append('\n');
        }
        return text.ToString();
    }
}
