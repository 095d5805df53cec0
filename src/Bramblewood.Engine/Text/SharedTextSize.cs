namespace Bramblewood.Engine;

/// <summary>
/// Lets the texts of a name below the node, such as the titles of a list's rows, shrink together: each is drawn at the size that
/// the one which must shrink most fits at, so that rows read side by side look alike.
/// </summary>
public sealed class SharedTextSize : Component
{
    private readonly List<Text> texts = [];
    private int measured;

    /// <summary>The name of the texts that share a size.</summary>
    public string TextName { get; set; } = "";

    protected override void OnLateUpdate()
    {
        texts.Clear();
        foreach (var text in Node.AllBelow<Text>())
        {
            if (text.Node.Name == TextName)
                texts.Add(text);
        }
        Share();
    }

    /// <summary>Works the size out again only when a text, its room or the rows have changed since the last time.</summary>
    private void Share()
    {
        var state = new HashCode();
        foreach (var text in texts)
            state.Add((text, text.Revision, text.Node.Rect.Size, text.FontSize));
        var hash = state.ToHashCode();
        if (hash == measured)
            return;

        measured = hash;
        var smallest = float.MaxValue;
        foreach (var text in texts)
        {
            text.SizeCap = null;
            smallest = Math.Min(smallest, text.FittedSize);
        }
        foreach (var text in texts)
            text.SizeCap = smallest;
    }
}
