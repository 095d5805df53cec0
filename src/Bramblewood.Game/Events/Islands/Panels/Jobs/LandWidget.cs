namespace CorvaneGame;

/// <summary>
/// A widget over a piece of an event island: on the island's world canvas, drawn at the home board's scale on the layer of the
/// island's widgets. Its piece makes, moves and closes it; the panel manager never hears of it.
/// </summary>
public abstract class LandWidget : JobBubble
{
    /// <summary>
    /// Pieces and fogs draw at their tile's place in the grid, which runs to 1024 on an island of 32 a side; what stands over
    /// them draws above that, or the fog of a later tile would cover a bubble.
    /// </summary>
    public const int OverTheTiles = 1100;

    /// <summary>Most widgets over island pieces draw at this order; the build bubble one above.</summary>
    public const int WidgetOrder = OverTheTiles + 200;

    /// <summary>Widgets are drawn in the home board's units.</summary>
    private const float Scale = 0.01f;

    /// <summary>The island's world canvas; a widget asked for off the island has nowhere to go.</summary>
    protected static Node Canvas =>
        LandManager.Instance.gameUI ?? throw new InvalidOperationException("No event island stands to put a widget on.");

    /// <summary>A point of the world on the island's canvas.</summary>
    public static Vector2 OnCanvas(Vector2 world) => Canvas.ToLocal(world);

    protected static T Place<T>(string template, Vector2 pos, int order = WidgetOrder)
        where T : LandWidget, new()
    {
        var widget = CreateUI<T>(template, Canvas);
        widget.PlaceAt(pos, order);
        return widget;
    }

    /// <summary>Puts the widget at a point of the island's canvas, drawn at an order of the widgets' layer.</summary>
    protected void PlaceAt(Vector2 pos, int order)
    {
        (Node.LocalPosition, Node.Scale) = (pos, new Vector2(Scale));
        Node.Sorting = new(SortingLayer.UI1, order);
    }

    /// <summary>Moves the island's camera as far as it takes to show the whole widget, as it stands once it has popped up.</summary>
    protected void KeepInView()
    {
        Node.RebuildLayout();
        var drawn = Node.Find<Animator>() is { } pop
            ? pop.AtRest(() => BoardMarkers.DrawnBounds(Node))
            : BoardMarkers.DrawnBounds(Node);
        if (drawn.Width > 0)
            LandManager.Instance.CalCameraPosWithUI(drawn.Size / Scale, drawn.Center);
    }
}

/// <summary>
/// A widget that the island keeps in a pool: closing it only hides it, and the next use takes it up again and fills it afresh.
/// </summary>
public abstract class PooledLandWidget : LandWidget
{
    /// <summary>The widget has been started once; a reused one sets itself up at once, a new one when it starts.</summary>
    protected bool isFirstLoad { get; private set; } = true;

    /// <summary>Takes the first hidden widget of a pool, or makes one, and opens it again.</summary>
    protected static T Take<T>(List<T> pool, string template)
        where T : PooledLandWidget, new()
    {
        pool.RemoveAll(widget => !widget.IsAlive());
        if (pool.Find(widget => !widget.Node.IsActive) is not { } widget)
        {
            widget = CreateUI<T>(template, Canvas);
            pool.Add(widget);
        }
        widget.SetActive(true);
        widget.uiState = UIState.Opened;
        widget.ReviveTimers();
        return widget;
    }

    /// <summary>Fills the widget for its current use.</summary>
    protected abstract void SetUp();

    /// <summary>Fills a reused widget now; a new one fills itself in its first frame.</summary>
    protected void SetUpWhenReady()
    {
        if (!isFirstLoad)
            SetUp();
    }

    protected override void OnCreate()
    {
        isFirstLoad = false;
        SetUp();
    }

    /// <summary>A pooled widget is only hidden, at once.</summary>
    public override void RemoveFromScene(float time) => SetActive(false);
}
