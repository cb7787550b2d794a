namespace Sevens.Engine.Desktop;

/// <summary>Places rectangles in a square, each as low as it fits and then as far left: a skyline
/// of segments says how high the square is filled at every x. Pictures of very different heights
/// share an atlas well this way (a tall backdrop leaves room beside it for small pictures).</summary>
internal sealed class SkylinePacker
{
    private readonly List<(int x, int y, int width)> skyline = new();

    public SkylinePacker(int size)
    {
        Size = size;
        Reset();
    }

    public int Size { get; }

    /// <summary>Empties the square.</summary>
    public void Reset()
    {
        skyline.Clear();
        skyline.Add((0, 0, Size));
    }

    /// <summary>Finds room for a <paramref name="width"/> × <paramref name="height"/> rectangle and
    /// takes it; false when there is none.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0 || width > Size || height > Size) return false;
        var best = -1;
        var bestY = int.MaxValue;
        for (var i = 0; i < skyline.Count && skyline[i].x + width <= Size; i++)
        {
            // resting on the highest segment under it
            var left = skyline[i].x;
            var top = 0;
            for (var j = i; j < skyline.Count && skyline[j].x < left + width; j++) top = Math.Max(top, skyline[j].y);
            if (top + height <= Size && top < bestY)
            {
                best = i;
                bestY = top;
            }
        }
        if (best < 0) return false;
        x = skyline[best].x;
        y = bestY;
        var right = x + width;
        // the segments under the rectangle give way to its top
        var k = best;
        while (k < skyline.Count && skyline[k].x < right)
        {
            var (sx, sy, sw) = skyline[k];
            if (sx + sw <= right)
            {
                skyline.RemoveAt(k);
                continue;
            }
            skyline[k] = (right, sy, sx + sw - right);
            break;
        }
        skyline.Insert(best, (x, y + height, width));
        for (var i = skyline.Count - 2; i >= 0; i--)
        {
            if (skyline[i].y != skyline[i + 1].y) continue;
            skyline[i] = (skyline[i].x, skyline[i].y, skyline[i].width + skyline[i + 1].width);
            skyline.RemoveAt(i + 1);
        }
        return true;
    }
}
