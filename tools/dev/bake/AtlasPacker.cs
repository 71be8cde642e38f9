namespace Parvaz.Dev;

/// <summary>An RGBA picture, four bytes a pixel, rows from the top, straight (not premultiplied) alpha.</summary>
public sealed record AtlasImage(int Width, int Height, byte[] Pixels);

/// <summary>One drawing to place, with its nine-slice borders in atlas pixels.</summary>
public sealed record AtlasSprite(string Name, AtlasImage Image, int[] Border);

public readonly record struct AtlasPlace(AtlasSprite Sprite, int X, int Y);

public sealed record PackedAtlas(int Width, int Height, byte[] Pixels, IReadOnlyList<AtlasPlace> Places);

/// <summary>Packs sprites tightly, each with a gutter of repeated edge pixels so that filtering never
/// pulls in a neighbour.</summary>
public static class AtlasPacker
{
    /// <summary>Clear pixels around each sprite; the first ring of them repeats the sprite's edge.</summary>
    public const int Padding = 2;

    public static PackedAtlas Pack(IReadOnlyList<AtlasSprite> sprites, int maxSize)
    {
        // Tallest first, then widest, then by name: the same drawings always land in the same places.
        var order = sprites
            .OrderByDescending(s => s.Image.Height)
            .ThenByDescending(s => s.Image.Width)
            .ThenBy(s => s.Name, StringComparer.Ordinal)
            .ToList();
        PackedAtlas? best = null;
        for (int width = 256; width <= maxSize; width *= 2)
        {
            var places = Skyline(order, width, out int height);
            if (places == null || height > maxSize) continue;
            if (best == null || (long)width * height < (long)best.Width * best.Height)
                best = new PackedAtlas(width, height, [], places);
        }
        if (best == null) throw new InvalidDataException($"the interface art does not fit in {maxSize}×{maxSize}");
        return best with { Pixels = Compose(best.Width, best.Height, best.Places) };
    }

    /// <summary>Bottom-left skyline packing: each sprite goes where its top edge lands highest, leftmost on a tie.</summary>
    static List<AtlasPlace>? Skyline(List<AtlasSprite> order, int width, out int height)
    {
        var places = new List<AtlasPlace>(order.Count);
        // The skyline as runs of equal height, left to right, covering the whole width.
        var runs = new List<(int X, int Y, int W)> { (0, 0, width) };
        height = 0;
        foreach (var s in order)
        {
            int w = s.Image.Width + 2 * Padding, h = s.Image.Height + 2 * Padding;
            int bestRun = -1, bestX = 0, bestY = int.MaxValue;
            for (int i = 0; i < runs.Count; i++)
            {
                int x = runs[i].X;
                if (x + w > width) break;
                int y = 0;
                for (int j = i, covered = 0; covered < w; covered += runs[j].W, j++) y = Math.Max(y, runs[j].Y);
                if (y < bestY)
                {
                    bestRun = i;
                    bestX = x;
                    bestY = y;
                }
            }
            if (bestRun < 0) return null;
            places.Add(new AtlasPlace(s, bestX + Padding, bestY + Padding));
            height = Math.Max(height, bestY + h);
            Raise(runs, bestX, w, bestY + h);
        }
        height = (height + 7) / 8 * 8;
        return places;
    }

    /// <summary>Sets the skyline to <paramref name="top"/> over [x, x + w).</summary>
    static void Raise(List<(int X, int Y, int W)> runs, int x, int w, int top)
    {
        var next = new List<(int X, int Y, int W)>(runs.Count + 2);
        foreach (var run in runs)
        {
            int end = run.X + run.W;
            if (end <= x || run.X >= x + w) { next.Add(run); continue; }
            if (run.X < x) next.Add((run.X, run.Y, x - run.X));
            if (end > x + w) next.Add((x + w, run.Y, end - x - w));
        }
        next.Add((x, top, w));
        next.Sort((a, b) => a.X.CompareTo(b.X));
        // Neighbours of one height become one run.
        runs.Clear();
        foreach (var run in next)
        {
            if (runs.Count > 0 && runs[^1].Y == run.Y) runs[^1] = (runs[^1].X, run.Y, runs[^1].W + run.W);
            else runs.Add(run);
        }
    }

    static byte[] Compose(int width, int height, IReadOnlyList<AtlasPlace> places)
    {
        var atlas = new byte[width * height * 4];
        foreach (var place in places)
        {
            var img = place.Sprite.Image;
            // Copy the sprite with a one-pixel ring around it taken from its nearest edge pixel.
            for (int y = -1; y <= img.Height; y++)
            {
                int sy = Math.Clamp(y, 0, img.Height - 1);
                for (int x = -1; x <= img.Width; x++)
                {
                    int sx = Math.Clamp(x, 0, img.Width - 1);
                    Buffer.BlockCopy(img.Pixels, (sy * img.Width + sx) * 4,
                        atlas, ((place.Y + y) * width + place.X + x) * 4, 4);
                }
            }
        }
        return atlas;
    }
}
