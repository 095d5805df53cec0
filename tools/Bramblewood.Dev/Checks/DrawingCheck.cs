namespace Bramblewood.Dev;

/// <summary>
/// Every drawing of the one-stroke game can be won by a careful stroke along its line: the pen, run along the line, colours at
/// least 98 % of it, and every checkpoint lies on the line where the stroke passes only once, since passing one again ends the try.
/// </summary>
public sealed class DrawingCheck : ICheck
{
    private const string Template = "UIDrawGame";
    private const float WinDuringStroke = 0.98f;
    private const float CheckpointReach = 34;
    private const float Step = 3;

    public IEnumerable<string> Run(Playthrough game)
    {
        var shelf = new Node("Shelf", active: false);
        try
        {
            var root = Engine.Template.Instantiate(Template, shelf);
            foreach (var layout in root.Get("Content/Level").Children)
            {
                var image = layout.Get<UIDrawImage>("Image");
                var ball = layout.Get<UIPathBall>("Ball");
                var checkpoints = image.Node.Get("Point").Children.Select(point => point.LocalPosition);
                foreach (var fault in Faults(ball.Line, checkpoints, image.Node.Size, image.penRidus))
                    yield return $"drawing {layout.Name}: {fault}";
            }
        }
        finally
        {
            shelf.DestroyNow();
        }
    }

    public static IEnumerable<string> Faults(LinePath line, IEnumerable<Vector2> checkpoints, Vector2 size, int penRidus)
    {
        var coverage = CarefulCoverage(line, (int)size.X, (int)size.Y, penRidus);
        if (coverage < WinDuringStroke)
            yield return $"a careful stroke colours only {coverage:P1} of the line.";
        foreach (var point in checkpoints)
        {
            if (Passes(line, point) is var passes and not 1)
                yield return $"the stroke passes the checkpoint at {point} {passes} times.";
        }
    }

    /// <summary>How much of the picture's line the pen colours, run along the line from end to end.</summary>
    public static float CarefulCoverage(LinePath line, int width, int height, int penRidus)
    {
        var picture = UIDrawImage.DrawLine(line, width, height, 2 * penRidus - 4, Color.White);
        static bool IsLine(uint pixel) =>
            (pixel & 0xFF) > 225 && (pixel >> 8 & 0xFF) > 225 && (pixel >> 16 & 0xFF) > 225 && pixel >> 24 > 225;
        var total = picture.Count(IsLine);
        var coloured = new bool[picture.Length];
        for (var along = 0f; along <= line.Length; along += Step)
        {
            var centre = UIDrawImage.ToPixel(line.PointAt(Math.Min(along, line.Length - 0.01f)), width, height);
            var (cx, cy) = ((int)centre.X, (int)centre.Y);
            for (var x = Math.Max(cx - penRidus, 0); x <= Math.Min(cx + penRidus, width - 1); x++)
            {
                for (var y = Math.Max(cy - penRidus, 0); y <= Math.Min(cy + penRidus, height - 1); y++)
                    coloured[x + y * width] = true;
            }
        }
        return total == 0 ? 0 : (float)picture.Where((pixel, index) => IsLine(pixel) && coloured[index]).Count() / total;
    }

    /// <summary>How many separate times the line comes within a checkpoint's reach.</summary>
    public static int Passes(LinePath line, Vector2 checkpoint)
    {
        var near = new List<bool>();
        for (var along = 0f; along < line.Length; along += Step)
            near.Add(Vector2.Distance(line.PointAt(along), checkpoint) < CheckpointReach);
        var passes = near.Where((isNear, index) => isNear && (index == 0 || !near[index - 1])).Count();
        // A closed line's pass over its own start is one pass, though the samples split it.
        return line.IsClosed && passes > 1 && near[0] && near[^1] ? passes - 1 : passes;
    }
}
