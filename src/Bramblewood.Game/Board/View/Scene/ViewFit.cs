namespace CorvaneGame;

/// <summary>
/// The least move that shows a rectangle whole and clear of what covers the view. Everything is in one space, the view's; the
/// answer is how far the rectangle has to move within it, which is the opposite of how far the camera moves.
/// </summary>
public static class ViewFit
{
    /// <summary>An overlap this small, in the space's square units, is a rounding error.</summary>
    private const float Negligible = 1;

    /// <param name="item">The rectangle that must show.</param>
    /// <param name="view">What the screen shows.</param>
    /// <param name="covers">What lies over the view: the HUD's bars and buttons.</param>
    /// <param name="clearance">How far the rectangle keeps from the view's edges and from each cover.</param>
    /// <returns>
    /// Zero when the rectangle is clear already. Where no place is clear, as when the rectangle is larger than the gaps between the
    /// covers, the place where least of it is hidden.
    /// </returns>
    public static Vector2 Shift(Rect item, Rect view, IReadOnlyList<Rect> covers, float clearance)
    {
        var inner = view.Grown(-clearance);
        var grown = covers.Select(cover => cover.Grown(clearance)).ToList();
        var (xs, ys) = (
            Offsets(item.Min.X, item.Max.X, inner.Min.X, inner.Max.X),
            Offsets(item.Min.Y, item.Max.Y, inner.Min.Y, inner.Max.Y)
        );
        foreach (var cover in grown)
        {
            AddSides(xs, item.Min.X, item.Max.X, cover.Min.X, cover.Max.X);
            AddSides(ys, item.Min.Y, item.Max.Y, cover.Min.Y, cover.Max.Y);
        }

        // The nearest place that is wholly clear, which it takes little to rule out; most places are.
        var (best, bestDistance) = (Vector2.Zero, float.MaxValue);
        foreach (var x in xs)
        {
            foreach (var y in ys)
            {
                var shift = new Vector2(x, y);
                var distance = shift.LengthSquared();
                if (distance < bestDistance && IsClear(Moved(item, shift), inner, grown))
                    (best, bestDistance) = (shift, distance);
            }
        }
        if (bestDistance < float.MaxValue)
            return best;

        var bestHidden = float.MaxValue;
        foreach (var x in xs)
        {
            foreach (var y in ys)
            {
                var shift = new Vector2(x, y);
                var (hidden, distance) = (Hidden(Moved(item, shift), inner, grown), shift.LengthSquared());
                if (hidden < bestHidden || (hidden == bestHidden && distance < bestDistance))
                    (best, bestHidden, bestDistance) = (shift, hidden, distance);
            }
        }
        return best;
    }

    private static Rect Moved(Rect rect, Vector2 shift) => new(rect.Min + shift, rect.Max + shift);

    /// <summary>Not moving at all, and the moves that bring an edge of the rectangle to an edge of the view.</summary>
    private static List<float> Offsets(float min, float max, float viewMin, float viewMax) => [0, viewMin - min, viewMax - max];

    /// <summary>The moves that put the rectangle just beside a cover, on either side.</summary>
    private static void AddSides(List<float> offsets, float min, float max, float coverMin, float coverMax)
    {
        offsets.Add(coverMax - min);
        offsets.Add(coverMin - max);
    }

    private static bool IsClear(Rect rect, Rect inner, List<Rect> covers)
    {
        if (Area(rect) - Area(Overlap(rect, inner)) > Negligible)
            return false;
        foreach (var cover in covers)
        {
            if (Area(Overlap(rect, cover)) > Negligible)
                return false;
        }
        return true;
    }

    /// <summary>How much of the rectangle lies outside the view or under a cover, each kept at the clearance.</summary>
    private static float Hidden(Rect rect, Rect inner, List<Rect> covers)
    {
        var hidden = Area(rect) - Area(Overlap(rect, inner));
        foreach (var cover in covers)
            hidden += Area(Overlap(rect, cover));
        return hidden;
    }

    private static Rect Overlap(Rect a, Rect b) => new(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));

    private static float Area(Rect rect) => Math.Max(rect.Width, 0) * Math.Max(rect.Height, 0);
}
