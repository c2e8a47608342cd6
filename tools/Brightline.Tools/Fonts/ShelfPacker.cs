namespace Brightline.Tools.Fonts;

/// <summary>
/// Packs rectangles in rows ("shelves"), tallest first. The order is fixed by size and then by key,
/// so the same input always gives the same layout.
/// </summary>
public static class ShelfPacker
{
    public readonly record struct Item(int Key, int Width, int Height);

    public readonly record struct Placement(int Key, int X, int Y);

    /// <summary>A width near the square root of the total area, rounded up to a multiple of 64.</summary>
    public static int ChooseWidth(IReadOnlyList<Item> items)
    {
        long area = 0;
        int widest = 1;
        foreach (Item item in items)
        {
            area += (long)item.Width * item.Height;
            widest = Math.Max(widest, item.Width);
        }
        int side = (int)Math.Ceiling(Math.Sqrt(area));
        int width = (side + 63) / 64 * 64;
        return Math.Max(width, widest);
    }

    /// <summary>Places every item inside <paramref name="width"/>; returns the placements and the height used.</summary>
    public static (IReadOnlyList<Placement> Placements, int Height) Pack(IReadOnlyList<Item> items, int width)
    {
        Item[] ordered = items
            .OrderByDescending(i => i.Height)
            .ThenByDescending(i => i.Width)
            .ThenBy(i => i.Key)
            .ToArray();

        var placements = new List<Placement>(ordered.Length);
        int x = 0, y = 0, shelfHeight = 0;
        foreach (Item item in ordered)
        {
            if (item.Width > width)
                throw new ArgumentException($"Item {item.Key} is {item.Width} wide, wider than the atlas ({width}).");
            if (x + item.Width > width)
            {
                y += shelfHeight;
                x = 0;
                shelfHeight = 0;
            }
            placements.Add(new Placement(item.Key, x, y));
            x += item.Width;
            shelfHeight = Math.Max(shelfHeight, item.Height);
        }
        return (placements, y + shelfHeight);
    }
}
