namespace Lumora.Desktop.Rendering.Art;

/// <summary>
/// Places rectangles on a page as they come, each where its top ends lowest: the page keeps the outline of what has
/// been placed (its skyline), and a rectangle rests on it, over a gap if it must. Pictures of mixed sizes fill nine
/// tenths of a page this way, where shelves of a height each left much of their width empty.
/// </summary>
public sealed class Skyline(int width, int height)
{
    // From left to right, touching: where each stretch of the outline starts, how wide it is and how high it stands.
    private readonly List<(int X, int Width, int Y)> outline = [(0, width, 0)];

    /// <summary>Where the rectangle's top left corner goes, or null if it fits nowhere on the page.</summary>
    public (int X, int Y)? Place(int rectangleWidth, int rectangleHeight)
    {
        if (rectangleWidth <= 0 || rectangleHeight <= 0 || rectangleWidth > width || rectangleHeight > height)
            return null;
        var (best, bestTop, bestGap) = (-1, int.MaxValue, long.MaxValue);
        for (var i = 0; i < outline.Count; i++)
        {
            if (outline[i].X + rectangleWidth > width)
                break;
            var (y, gap) = RestingHeight(i, rectangleWidth);
            var top = y + rectangleHeight;
            if (top <= height && (top < bestTop || (top == bestTop && gap < bestGap)))
                (best, bestTop, bestGap) = (i, top, gap);
        }
        if (best < 0)
            return null;
        var x = outline[best].X;
        var resting = bestTop - rectangleHeight;
        Raise(best, rectangleWidth, bestTop);
        return (x, resting);
    }

    /// <summary>How high a rectangle starting at stretch <paramref name="first"/> rests, and the area left under it.</summary>
    private (int Y, long Gap) RestingHeight(int first, int rectangleWidth)
    {
        var (x, y) = (outline[first].X, 0);
        for (var i = first; i < outline.Count && outline[i].X < x + rectangleWidth; i++)
            y = Math.Max(y, outline[i].Y);
        var gap = 0L;
        for (var i = first; i < outline.Count && outline[i].X < x + rectangleWidth; i++)
        {
            var covered = Math.Min(outline[i].X + outline[i].Width, x + rectangleWidth) - outline[i].X;
            gap += (long)covered * (y - outline[i].Y);
        }
        return (y, gap);
    }

    /// <summary>Makes the outline stand at <paramref name="top"/> over the rectangle's width from stretch <paramref name="first"/>.</summary>
    private void Raise(int first, int rectangleWidth, int top)
    {
        var x = outline[first].X;
        var end = x + rectangleWidth;
        var last = first;
        while (last < outline.Count && outline[last].X + outline[last].Width <= end)
            last++;
        // The stretch that the rectangle ends inside keeps what lies beyond it.
        if (last < outline.Count && outline[last].X < end)
            outline[last] = (end, outline[last].X + outline[last].Width - end, outline[last].Y);
        outline.RemoveRange(first, last - first);
        outline.Insert(first, (x, rectangleWidth, top));
        // Neighbours at the same height become one stretch.
        if (first + 1 < outline.Count && outline[first + 1].Y == top)
        {
            outline[first] = (x, rectangleWidth + outline[first + 1].Width, top);
            outline.RemoveAt(first + 1);
        }
        if (first > 0 && outline[first - 1].Y == top)
        {
            outline[first - 1] = (outline[first - 1].X, outline[first - 1].Width + outline[first].Width, top);
            outline.RemoveAt(first);
        }
    }
}
