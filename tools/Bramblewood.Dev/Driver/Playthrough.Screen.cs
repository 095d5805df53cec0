namespace Bramblewood.Dev;

// The player's eyes.
public sealed partial class Playthrough
{
    /// <summary>The active nodes of a name or path, in tree order. A path may leave out steps.</summary>
    public IReadOnlyList<Node> Showing(string path)
    {
        Attend();
        var steps = path.Split('/');
        return [.. Sight.ActiveNodes().Where(node => IsNamed(node, steps[^1]) && LiesBelow(node, steps.AsSpan(..^1)))];
    }

    public bool IsShowing(string path) => Showing(path).Count > 0;

    /// <summary>The first text on or below the node of a name or path, without its tags.</summary>
    public string TextOf(string path) =>
        Showing(path).Select(node => node.FindBelow<Text>()).FirstOrDefault(text => text is not null)?.PlainValue
        ?? throw new InvalidOperationException($"No '{path}' with a text is showing.");

    /// <summary>Every text on screen, without its tags.</summary>
    public IReadOnlyList<string> Texts()
    {
        Attend();
        return [.. Scenes.FindAll<Text>().Where(Sight.IsVisible).Select(text => text.PlainValue)];
    }

    /// <summary>The nodes that show something, indented, with their texts and pictures.</summary>
    public IEnumerable<string> Tree()
    {
        Attend();
        return Scenes.Roots.SelectMany(root => Sight.Describe(root, depth: 0));
    }

    /// <summary>The panels open, oldest first, and those waiting to open, first to open first.</summary>
    public IEnumerable<string> Panels()
    {
        Attend();
        var manager = UIManager.Instance;
        return
        [
            $"open: {string.Join(", ", manager.OpenPanels.Select(panel => panel.moduleEnum))}",
            $"queued: {string.Join(", ", manager.QueuedPanels.Select(request => request.moduleName))}",
        ];
    }

    public Playthrough Shot(string pngPath)
    {
        Attend();
        Renderer.SaveScreenshot(pngPath);
        return this;
    }

    private static bool IsNamed(Node node, string name) =>
        node.Name.StartsWith(name, StringComparison.Ordinal) && node.Name.AsSpan(name.Length) is "" or "(Clone)";

    private static bool LiesBelow(Node node, ReadOnlySpan<string> ancestors)
    {
        for (var above = node.Parent; above is not null && !ancestors.IsEmpty; above = above.Parent)
        {
            if (IsNamed(above, ancestors[^1]))
                ancestors = ancestors[..^1];
        }
        return ancestors.IsEmpty;
    }
}
