using static Bramblewood.Content.Art.Geometry;

namespace Bramblewood.Content.Art;

/// <summary>
/// How the jigsaw's picture is cut: five pieces across and three down, each edge between two pieces a knob that belongs to one
/// and a hollow in the other. The covers, the lines and the pieces' icons all follow these edges, so that they fit.
/// </summary>
public static class JigsawCut
{
    public const int Columns = 5;
    public const int Rows = 3;
    public const double Side = 150;
    public const double Width = Columns * Side;
    public const double Height = Rows * Side;

    /// <summary>How far a knob reaches past its edge.</summary>
    public const double Reach = Side * .27;

    /// <summary>A knob along an edge from 0 to 1, standing out towards its normal: the neck narrower than the head.</summary>
    private static readonly (double U, double V)[][] Knob =
    [
        [(.42, 0), (.40, .08), (.37, .12)],
        [(.32, .20), (.40, .27), (.50, .27)],
        [(.60, .27), (.68, .20), (.63, .12)],
        [(.60, .08), (.58, 0), (.66, 0)],
    ];

    /// <summary>Whether the knob of the edge under a piece hangs down into the piece below.</summary>
    private static bool HangsDown(int column, int row) => (column * 3 + row * 2) % 4 < 2;

    /// <summary>Whether the knob of the edge right of a piece reaches into the piece beside it.</summary>
    private static bool ReachesRight(int column, int row) => (column + row * 3) % 3 != 1;

    /// <summary>The outline of a piece, numbered from 0 at the top left along each row, about the centre of its place.</summary>
    public static string Outline(int index)
    {
        var (column, row) = (index % Columns, index / Columns);
        var half = Side / 2;
        Point topLeft = (-half, -half),
            topRight = (half, -half),
            bottomRight = (half, half),
            bottomLeft = (-half, half);
        var path = $"M{topLeft}";
        path += row > 0 ? Edge(topLeft, topRight, (0, HangsDown(column, row - 1) ? 1 : -1)) : $"L{topRight}";
        path += column < Columns - 1 ? Edge(topRight, bottomRight, (ReachesRight(column, row) ? 1 : -1, 0)) : $"L{bottomRight}";
        path += row < Rows - 1 ? Edge(bottomRight, bottomLeft, (0, HangsDown(column, row) ? 1 : -1)) : $"L{bottomLeft}";
        path += column > 0 ? Edge(bottomLeft, topLeft, (ReachesRight(column - 1, row) ? 1 : -1, 0)) : $"L{topLeft}";
        return path + "Z";
    }

    /// <summary>Every edge between two pieces, over the whole picture from its top left corner.</summary>
    public static IEnumerable<string> InnerEdges()
    {
        foreach (var row in Times(Rows))
        foreach (var column in Times(Columns))
        {
            Point corner = (column * Side, row * Side);
            if (column < Columns - 1)
                yield return $"M{corner + (Side, 0)}"
                    + Edge(corner + (Side, 0), corner + (Side, Side), (ReachesRight(column, row) ? 1 : -1, 0));
            if (row < Rows - 1)
                yield return $"M{corner + (0, Side)}"
                    + Edge(corner + (0, Side), corner + (Side, Side), (0, HangsDown(column, row) ? 1 : -1));
        }
    }

    /// <summary>The centre of a piece's place, from the picture's top left corner.</summary>
    public static Point Centre(int index) => ((index % Columns + .5) * Side, (index / Columns + .5) * Side);

    private static string Edge(Point from, Point to, Point normal)
    {
        var along = to - from;
        Point At((double U, double V) p) => from + along * p.U + normal * (p.V * Side);
        var path = $"L{At((.34, 0))}";
        foreach (var curve in Knob)
            path += $"C{At(curve[0])} {At(curve[1])} {At(curve[2])}";
        return path + $"L{to}";
    }
}
