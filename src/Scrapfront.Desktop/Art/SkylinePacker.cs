namespace Scrapfront.Desktop;

/// <summary>
/// Places rectangles on a page of fixed width and height, each where its bottom edge ends highest (then leftmost), over
/// the skyline of what was placed before: short sprites fill the room beside tall ones instead of opening a shelf
/// as tall as the tallest of its row.
/// </summary>
internal sealed class SkylinePacker
{
    private readonly record struct Segment(int x, int y, int width);

    private readonly List<Segment> skyline = new();
    private readonly int width, height;

    public SkylinePacker(int width, int height)
    {
        this.width = width;
        this.height = height;
        skyline.Add(new Segment(0, 0, width));
    }

    /// <summary>Where a <paramref name="w"/> by <paramref name="h"/> rectangle goes; false when the page has no room for it.</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        int best = -1, bestBottom = int.MaxValue;
        x = y = 0;
        for (int i = 0; i < skyline.Count && skyline[i].x + w <= width; i++)
        {
            int top = 0, covered = 0;
            for (int j = i; covered < w; j++)
            {
                top = Math.Max(top, skyline[j].y);
                covered += skyline[j].width;
            }
            if (top + h > height || top + h >= bestBottom) continue;
            best = i;
            bestBottom = top + h;
            x = skyline[i].x;
            y = top;
        }
        if (best < 0) return false;
        Raise(best, x, w, y + h);
        return true;
    }

    /// <summary>Puts a segment of height <paramref name="top"/> over [x, x + w), cutting the segments it covers.</summary>
    private void Raise(int first, int x, int w, int top)
    {
        int end = x + w;
        while (first < skyline.Count && skyline[first].x < end)
        {
            var s = skyline[first];
            if (s.x + s.width <= end) { skyline.RemoveAt(first); continue; }
            skyline[first] = new Segment(end, s.y, s.x + s.width - end);
            break;
        }
        skyline.Insert(first, new Segment(x, top, w));
    }
}
