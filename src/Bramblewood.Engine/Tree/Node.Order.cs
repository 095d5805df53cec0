namespace Bramblewood.Engine;

public sealed partial class Node
{
    /// <summary>The sorting this node is drawn by: its own, or the nearest one above it.</summary>
    public Sorting DrawnSorting => Sorting ?? Parent?.DrawnSorting ?? default;

    /// <summary>
    /// Whether this node is drawn after another, and so over it where the two meet under one camera: the sorting decides, and
    /// within one sorting the order of the tree, as drawing and hit testing go.
    /// </summary>
    public bool DrawsOver(Node other)
    {
        var bySorting = DrawnSorting.CompareTo(other.DrawnSorting);
        return bySorting != 0 ? bySorting > 0 : ComesLaterInTree(other);
    }

    private bool ComesLaterInTree(Node other)
    {
        var (mine, theirs) = (LineFromRoot(), other.LineFromRoot());
        var depth = 0;
        while (depth < mine.Count && depth < theirs.Count && mine[depth] == theirs[depth])
            depth++;

        // A node is drawn before everything below it.
        if (depth == mine.Count || depth == theirs.Count)
            return mine.Count > theirs.Count;
        return mine[depth].SiblingIndex > theirs[depth].SiblingIndex;
    }

    private List<Node> LineFromRoot()
    {
        var line = new List<Node>();
        for (var node = this; node is not null; node = node.Parent)
            line.Add(node);
        line.Reverse();
        return line;
    }
}
