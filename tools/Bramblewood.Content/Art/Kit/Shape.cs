/*
 * Turns a short list of points into the text of a smooth path. A string is parsed into nodes, or a
 * factory such as Oval, Box or Tube computes them; Sym and Move build new shapes and leave the old
 * ones as they were. ToPath then walks the nodes in order and lets Segment write a line or a cubic
 * curve for each step, with directions from Tangent. A smooth node's direction depends on both
 * neighbours, so moving one node also bends the segments beyond them.
 */
namespace Bramblewood.Content.Art;

/// <summary>A smooth curve through "x,y x,y ..." points. A point ending in '!' is a sharp corner.</summary>
public sealed record Shape(Shape.Node[] Nodes)
{
    public readonly record struct Node(Point At, bool Sharp = false);

    public static implicit operator Shape(string points) => new([.. points.Split(' ').Select(ParseNode)]);

    /// <summary>
    /// Bounds of the nodes only: a curve may bulge past them. An empty shape throws.
    /// </summary>
    public Point Min => new(Nodes.Min(node => node.At.X), Nodes.Min(node => node.At.Y));
    public Point Max => new(Nodes.Max(node => node.At.X), Nodes.Max(node => node.At.Y));

    public Shape Move(double x, double y) => new([.. Nodes.Select(node => node with { At = node.At + new Point(x, y) })]);

    /// <summary>Completes a right half that starts and ends on the vertical axis.</summary>
    public static Shape Sym(Shape half) =>
        new([.. half.Nodes, .. Enumerable.Reverse(half.Nodes[1..^1]).Select(node => node with { At = (-node.At.X, node.At.Y) })]);

    public static Shape Oval(double x, double y, double rx, double ry) => Radial(x, y, rx, ry, 12, _ => (1, false));

    public static Shape Disc(double x, double y, double radius) => Oval(x, y, radius, radius);

    public static Shape Star(double x, double y, double rx, double ry, int tips, double inner) =>
        Radial(x, y, rx, ry, tips * 2, i => (i % 2 == 0 ? 1 : inner, true));

    public static Shape Scallop(double x, double y, double rx, double ry, int lobes, double inner = .84) =>
        Radial(x, y, rx, ry, lobes * 2, i => i % 2 == 0 ? (1, false) : (inner, true));

    public static Shape Box(double x, double y, double width, double height, double round = 3)
    {
        // The factor .293 is 1 - cos 45°, which puts the middle node of a corner on its arc: with
        // round 10 it lies 2.93 in from both sides. Round should not exceed half the shorter side,
        // or the nodes cross.
        double w = width / 2,
            h = height / 2,
            cut = round * .293;
        return Sym(
                $"0,{-h}! {w - round},{-h}! {w - cut},{cut - h} {w},{round - h}! {w},{h - round}! {w - cut},{h - cut} "
                    + $"{w - round},{h}! 0,{h}!"
            )
            .Move(x, y);
    }

    /// <summary>A round-ended sausage along a spine, with one width for each spine point.</summary>
    public static Shape Tube(Shape spine, params double[] widths)
    {
        // A short list of widths repeats its last, so one width serves a whole spine; at least one
        // is needed.
        Point Along(int i) => spine.Tangent(i, closed: false) * widths[Math.Min(i, widths.Length - 1)] / 2;
        Node Side(int i, int side) => new(spine.Nodes[i].At + new Point(-Along(i).Y, Along(i).X) * side);
        Node Cap(int i, int way) => new(spine.Nodes[i].At + Along(i) * way);
        var steps = Enumerable.Range(0, spine.Nodes.Length).ToList();
        return new([
            Cap(0, -1),
            .. steps.Select(i => Side(i, 1)),
            Cap(steps[^1], 1),
            .. steps.Select(i => Side(i, -1)).Reverse(),
        ]);
    }

    public string ToPath(bool closed = true)
    {
        var path = new System.Text.StringBuilder($"M{Nodes[0].At}");
        for (var i = 0; i < Nodes.Length - (closed ? 0 : 1); i++)
            path.Append(Segment(i, (i + 1) % Nodes.Length, closed));
        return path + (closed ? "Z" : "");
    }

    // Handles are sized as for a circular arc, which keeps forms plump with very few points.
    private string Segment(int from, int to, bool closed)
    {
        bool Free(int i) => Nodes[i].Sharp || (!closed && (i == 0 || i == Nodes.Length - 1));
        Point start = Nodes[from].At,
            end = Nodes[to].At,
            chord = (end - start).Unit;
        if (Free(from) && Free(to))
            return $"L{end}";
        // A free end has no direction of its own, so it mirrors the other end's about the chord,
        // which makes the segment a symmetrical arc.
        var leave = Free(from) ? Tangent(to, closed).MirroredAbout(chord) : Tangent(from, closed);
        var arrive = Free(to) ? leave.MirroredAbout(chord) : Tangent(to, closed);
        // For a quarter circle of radius 10 the chord is 14.14 and the dot product .707, so the
        // handle is 28.28 / 5.12 = 5.52.
        Point Handle(Point way) => way * (end - start).Length * 2 / (3 + 3 * way.Dot(chord));
        return $"C{start + Handle(leave)} {end - Handle(arrive)} {end}";
    }

    private Point Tangent(int i, bool closed)
    {
        // A closed shape wraps round, so -1 is the last node. An open one repeats its end node,
        // whose zero step leaves only the direction to the one neighbour.
        Point Spot(int n) => Nodes[closed ? (n + Nodes.Length) % Nodes.Length : Math.Clamp(n, 0, Nodes.Length - 1)].At;
        Point before = Spot(i) - Spot(i - 1),
            after = Spot(i + 1) - Spot(i);
        return (before.Unit + after.Unit).Unit;
    }

    /// <summary>
    /// Starts at the top and runs clockwise. Spoke is called three times for a node, so it must
    /// give the same answer each time.
    /// </summary>
    private static Shape Radial(
        double x,
        double y,
        double rx,
        double ry,
        int count,
        Func<int, (double Reach, bool Sharp)> spoke
    ) =>
        new([
            .. from i in Enumerable.Range(0, count)
            let turn = Math.SinCos(Math.Tau * i / count)
            select new Node(new Point(x + turn.Sin * rx * spoke(i).Reach, y - turn.Cos * ry * spoke(i).Reach), spoke(i).Sharp),
        ]);

    private static Node ParseNode(string text)
    {
        var xy = text.TrimEnd('!').Split(',');
        return new(new Point(double.Parse(xy[0]), double.Parse(xy[1])), text.EndsWith('!'));
    }
}
