namespace Bramblewood.Engine;

/// <summary>
/// Gathers the parts of the screen that changed into a few upright rectangles of whole pixels that cover them all, for drawing them
/// afresh over the frame that a window keeps. Parts near each other share a rectangle, so that a coast of small waves comes to a
/// handful of bands, each a clip of its own, rather than a rectangle a wave or one round them all.
/// </summary>
internal sealed class PatchAreas
{
    // The screen is judged in squares of this many pixels: a part takes in every square that it touches.
    private const int SquarePixels = 32;

    // More rectangles than this are merged: each costs a walk over what it may show and a clip of its own.
    private const int MostRectangles = 16;

    private readonly List<Rect> parts = [];
    private bool[] taken = [];

    public bool IsEmpty => parts.Count == 0;

    public void Clear() => parts.Clear();

    /// <summary>Adds a part, in pixels of the screen; what lies off the screen is left out later.</summary>
    public void Add(Rect pixels)
    {
        if (pixels.Width > 0 && pixels.Height > 0)
            parts.Add(pixels);
    }

    /// <summary>
    /// Rectangles that cover every part on a screen of this size, none where no part is on it. Rectangles may overlap where that
    /// saves more than it costs: each is drawn whole, so the pixels that two share come out the same.
    /// </summary>
    public List<Rect> Cover(Vector2 screen)
    {
        var cover = Runs(screen);
        for (var i = 0; i < cover.Count; i++)
            cover[i] = Tight(cover[i]);
        while (cover.Count > MostRectangles)
            MergeCheapestPair(cover);
        return cover;
    }

    /// <summary>A rectangle of squares shrunk to the whole pixels of the parts within it.</summary>
    private Rect Tight(Rect squares)
    {
        Rect? within = null;
        foreach (var part in parts)
        {
            if (part.Intersection(squares) is { } shared)
                within = within?.Union(shared) ?? shared;
        }
        return within?.RoundedOut() ?? squares;
    }

    /// <summary>Merges the two rectangles whose union takes in the fewest pixels that neither covers.</summary>
    private static void MergeCheapestPair(List<Rect> cover)
    {
        var (best, bestOther, leastWaste) = (0, 1, float.PositiveInfinity);
        for (var i = 0; i < cover.Count; i++)
        for (var j = i + 1; j < cover.Count; j++)
        {
            var union = cover[i].Union(cover[j]);
            var waste = Area(union) - Area(cover[i]) - Area(cover[j]);
            if (waste < leastWaste)
                (best, bestOther, leastWaste) = (i, j, waste);
        }
        cover[best] = cover[best].Union(cover[bestOther]);
        cover.RemoveAt(bestOther);
    }

    private static float Area(Rect area) => area.Width * area.Height;

    /// <summary>The squares that the parts touch, a run of them along a row each, grown down over the rows below with the same run.</summary>
    private List<Rect> Runs(Vector2 screen)
    {
        const int square = SquarePixels;
        var (columns, rows) = ((int)MathF.Ceiling(screen.X / square), (int)MathF.Ceiling(screen.Y / square));
        if (taken.Length < columns * rows)
            taken = new bool[columns * rows];
        Array.Clear(taken, 0, columns * rows);
        foreach (var part in parts)
        {
            if (part.Max.X <= 0 || part.Max.Y <= 0 || part.Min.X >= screen.X || part.Min.Y >= screen.Y)
                continue;
            var (left, right) = (Square(part.Min.X, columns), Square(MathF.Ceiling(part.Max.X) - 1, columns));
            var (bottom, top) = (Square(part.Min.Y, rows), Square(MathF.Ceiling(part.Max.Y) - 1, rows));
            for (var row = bottom; row <= top; row++)
                Array.Fill(taken, true, row * columns + left, right - left + 1);
        }

        List<Rect> cover = [];
        Dictionary<(int Left, int Right), int> open = [];
        Dictionary<(int Left, int Right), int> stillOpen = [];
        for (var row = 0; row < rows; row++)
        {
            stillOpen.Clear();
            for (var column = 0; column < columns; column++)
            {
                if (!taken[row * columns + column])
                    continue;
                var left = column;
                while (column + 1 < columns && taken[row * columns + column + 1])
                    column++;
                var run = (left, column);
                var top = Math.Min((row + 1) * square, screen.Y);
                if (open.Remove(run, out var index))
                    cover[index] = cover[index] with { Max = cover[index].Max with { Y = top } };
                else
                {
                    index = cover.Count;
                    cover.Add(new Rect(new(left * square, row * square), new(Math.Min((column + 1) * square, screen.X), top)));
                }
                stillOpen[run] = index;
            }
            (open, stillOpen) = (stillOpen, open);
        }
        return cover;

        static int Square(float pixel, int count) => Math.Clamp((int)MathF.Floor(pixel / square), 0, count - 1);
    }
}
