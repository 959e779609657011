namespace SundrelQuest.ContentBuild;

/// <summary>
/// Places rectangles in a page without overlap, each as low as it goes and then as far left: the top edge of what is
/// placed is kept as a skyline of level stretches.
/// </summary>
internal sealed class RectanglePacker
{
    private readonly List<(int X, int Y, int Width)> _skyline;

    public RectanglePacker(int width, int height)
    {
        (Width, Height) = (width, height);
        _skyline = [(0, 0, width)];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The height up to which anything is placed.</summary>
    public int UsedHeight { get; private set; }

    /// <summary>The top left corner given to the rectangle, or null when it does not fit.</summary>
    public (int X, int Y)? Place(int width, int height)
    {
        var (best, bestTop, bestY) = (-1, int.MaxValue, 0);
        for (var i = 0; i < _skyline.Count; i++)
        {
            if (RestingHeight(i, width) is { } y && y + height <= Height && y + height < bestTop)
            {
                (best, bestTop, bestY) = (i, y + height, y);
            }
        }

        if (best < 0)
        {
            return null;
        }

        var x = _skyline[best].X;
        Raise(best, x, width, bestY + height);
        UsedHeight = Math.Max(UsedHeight, bestY + height);
        return (x, bestY);
    }

    /// <summary>How high a rectangle rests whose left edge is at stretch <paramref name="first"/>; null past the right edge.</summary>
    private int? RestingHeight(int first, int width)
    {
        var (x, y) = (_skyline[first].X, 0);
        if (x + width > Width)
        {
            return null;
        }

        for (var i = first; i < _skyline.Count && _skyline[i].X < x + width; i++)
        {
            y = Math.Max(y, _skyline[i].Y);
        }

        return y;
    }

    private void Raise(int first, int x, int width, int top)
    {
        var end = x + width;
        var i = first;
        while (i < _skyline.Count && _skyline[i].X < end)
        {
            var stretch = _skyline[i];
            if (stretch.X + stretch.Width > end)
            {
                _skyline[i] = (end, stretch.Y, stretch.X + stretch.Width - end);
                break;
            }

            _skyline.RemoveAt(i);
        }

        _skyline.Insert(first, (x, top, width));
        for (var j = _skyline.Count - 1; j > 0; j--)
        {
            if (_skyline[j - 1].Y == _skyline[j].Y)
            {
                _skyline[j - 1] = (_skyline[j - 1].X, _skyline[j].Y, _skyline[j - 1].Width + _skyline[j].Width);
                _skyline.RemoveAt(j);
            }
        }
    }
}
