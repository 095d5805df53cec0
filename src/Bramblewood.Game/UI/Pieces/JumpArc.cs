namespace CorvaneGame;

/// <summary>How a piece's jump bends: it follows the lines of the board's diamonds as far as it can.</summary>
public static class JumpArc
{
    private const float Slope = 0.56f;
    private const float OnDiagonal = 10;

    public static Vector2 ControlPoint(Vector2 start, Vector2 end)
    {
        var way = end - start;
        var diagonal = Slope * Math.Abs(way.X);
        if (Math.Abs(diagonal - Math.Abs(way.Y)) < OnDiagonal)
            return end;
        if (Math.Abs(way.Y) > diagonal)
            return new Vector2(start.X, end.Y + diagonal);

        // Sideways, it comes down along a diagonal, after setting out level (to a lower cell) or up the other diagonal.
        var side = Math.Sign(way.X);
        var reach = way.Y + diagonal;
        return start + (way.Y < 0 ? new Vector2(side * reach / Slope, 0) : new Vector2(side * reach / Slope, reach) / 2);
    }
}
