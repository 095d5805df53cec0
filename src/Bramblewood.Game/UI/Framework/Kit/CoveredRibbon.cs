namespace CorvaneGame;

/// <summary>
/// A panel's title ribbon, which fades away while a panel opened after its own, with a ribbon of its own, lies over it: one title
/// behind another reads as a muddle of both.
/// </summary>
public sealed class CoveredRibbon : Component
{
    private const float FadeSeconds = 0.15f;

    /// <summary>The ribbons that are up, in the order their panels came.</summary>
    private static readonly RunLocal<List<CoveredRibbon>> up = new(() => []);

    /// <summary>The outermost panel that the ribbon is part of: a box inside a panel belongs to that panel.</summary>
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

    private bool IsCovered()
    {
        var ribbons = up.Value;
        for (var index = ribbons.IndexOf(this) + 1; index < ribbons.Count; index++)
        {
            if (ribbons[index].panel != panel)
                return true;
        }
        return false;
    }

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
