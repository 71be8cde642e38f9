namespace Parvaz.Dev;

/// <summary>An RGBA picture, four bytes a pixel, rows from the top, straight (not premultiplied) alpha.</summary>
public sealed record AtlasImage(int Width, int Height, byte[] Pixels);

/// <summary>One drawing to place, with its nine-slice borders in atlas pixels.</summary>
public sealed record AtlasSprite(string Name, AtlasImage Image, int[] Border);

public readonly record struct AtlasPlace(AtlasSprite Sprite, int X, int Y);

public sealed record PackedAtlas(int Width, int Height, byte[] Pixels, IReadOnlyList<AtlasPlace> Places);

/// <summary>Packs sprites on shelves, each with a gutter of repeated edge pixels so that filtering never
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
            var places = Shelve(order, width, out int height);
            if (places == null || height > maxSize) continue;
            if (best == null || (long)width * height < (long)best.Width * best.Height)
                best = new PackedAtlas(width, height, [], places);
        }
        if (best == null) throw new InvalidDataException($"the interface art does not fit in {maxSize}×{maxSize}");
        return best with { Pixels = Compose(best.Width, best.Height, best.Places) };
    }

    static List<AtlasPlace>? Shelve(List<AtlasSprite> order, int width, out int height)
    {
        var places = new List<AtlasPlace>(order.Count);
        int x = 0, y = 0, shelf = 0;
        foreach (var s in order)
        {
            int w = s.Image.Width + 2 * Padding, h = s.Image.Height + 2 * Padding;
            if (w > width) { height = 0; return null; }
            if (x + w > width) { y += shelf; x = 0; shelf = 0; }
            places.Add(new AtlasPlace(s, x + Padding, y + Padding));
            x += w;
            shelf = Math.Max(shelf, h);
        }
        height = (y + shelf + 7) / 8 * 8;
        return places;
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
