namespace CorvaneGame;

/// <summary>
/// A label that a panel shows once, and that fades away while another panel's label of the same kind is drawn over it: two
/// of them, one behind the other, read as a muddle of both.
/// </summary>
public abstract class CoveredLabel<TSelf> : Component
    where TSelf : CoveredLabel<TSelf>
{
    private const float FadeSeconds = 0.15f;

    /// <summary>The labels of this kind that are up.</summary>
    private static readonly RunLocal<List<CoveredLabel<TSelf>>> up = new(() => []);

    /// <summary>The outermost panel that the label is part of: a box inside a panel belongs to that panel.</summary>
    private Node? panel;

    protected override void OnEnable()
    {
        panel = OutermostPanel();
        up.Value.Add(this);
    }

    protected override void OnDisable()
    {
        up.Value.Remove(this);
        Node.Alpha = 1;
    }

    protected override void OnLateUpdate()
    {
        var step = Time.UnscaledDelta / FadeSeconds;
        Node.Alpha = Math.Clamp(Node.Alpha + (IsCovered() ? -step : step), 0, 1);
    }

    /// <summary>Drawn over by a label of another panel: which one came first does not matter, as a card may open on a higher layer.</summary>
    private bool IsCovered() => up.Value.Exists(other => other.panel != panel && other.Node.DrawsOver(Node));

    private Node OutermostPanel()
    {
        var outermost = Node;
        for (var node = Node.Parent; node is not null; node = node.Parent)
        {
            if (node.Find<UIPanel>() is not null)
                outermost = node;
        }
        return outermost;
    }
}

/// <summary>A panel's title ribbon, hidden while another panel's ribbon lies over it.</summary>
public sealed class CoveredRibbon : CoveredLabel<CoveredRibbon>;

/// <summary>A panel's "Click to continue", hidden while another panel's lies over it, so that only the panel on top asks for the click.</summary>
public sealed class CoveredPrompt : CoveredLabel<CoveredPrompt>;
