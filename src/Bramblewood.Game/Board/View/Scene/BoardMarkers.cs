namespace CorvaneGame;

/// <summary>
/// Keeps the bubbles, bars and badges over the board readable. A bar or badge that tells how far something has come fades out where
/// the HUD covers a quarter of it, and steps aside for a bubble that offers something to do; a marker nearer the front draws over
/// one behind. A bubble fades only once the HUD covers half of it, and never while the tutorial holds the view: what shows of it
/// must then still work. Nor does a bubble fade while the view glides to show it. Markers are judged afresh in every frame in which
/// the view moves, and a marker takes clicks for as long as any of it is drawn, so that clicks land where the player sees it.
/// </summary>
public sealed class BoardMarkers : Component
{
    /// <summary>A bar or badge this much under the HUD is taken for hidden there.</summary>
    public const float CoveredShare = 0.25f;

    /// <summary>A bubble this much under the HUD is; what still shows of a bubble less covered can be clicked.</summary>
    public const float BubbleCoveredShare = 0.5f;

    /// <summary>How close to the HUD, in pixels, a bar or badge counts as under it: one that touches a pill seems to hang from it.</summary>
    private const float HudMargin = 12;

    private const float FadeSeconds = 0.15f;

    /// <summary>How far two markers may touch before one hides the other: their pictures have soft edges.</summary>
    private const float Touch = 4;

    /// <summary>The HUD moves little, so where it lies is looked up only this often.</summary>
    private const double HudSeconds = 0.25;

    /// <summary>How often the markers are judged; they fade in between, and a fade takes longer than this.</summary>
    private const double LayoutSeconds = 0.1;

    // Markers less than this far apart up the board stand on one row: half the rise from one row of cells to the next.
    private const float SameRow = 25;

    /// <summary>Points a side at which the HUD's cover of a marker is judged.</summary>
    private const int Samples = 6;

    private readonly List<Marker> markers = [];

    /// <summary>Whether each of <see cref="markers"/> shows, as last judged.</summary>
    private readonly List<bool> verdicts = [];

    /// <summary>The HUD's pictures, in pixels of the screen from its lower left.</summary>
    private readonly List<Rect> hud = [];

    /// <summary>Where the exclamation marks of sites waiting to be built stand, in the space of the board.</summary>
    private readonly List<Rect> marks = [];

    /// <summary>The marks themselves, as the sites tell of them.</summary>
    private readonly List<Node> siteMarks = [];

    /// <summary>Those of the HUD's pictures that touch the marker being judged.</summary>
    private readonly List<Rect> near = [];

    /// <summary>The markers whose input this has turned off.</summary>
    private readonly HashSet<Node> muted = [];

    private static readonly Predicate<Node> IsGone = node => !node.IsAlive();

    private double sinceLayout = double.MaxValue;
    private Camera? board;
    private (Vector2 Position, float Size) judgedView;
    private Vector2 hudScreen;
    private double hudAge = double.MaxValue;

    private readonly record struct Marker(Node Node, Rect Bounds, bool IsStatus);

    /// <summary>Markers that the player should see now, by their node; the others are fading or faded out.</summary>
    public bool IsShown(Node marker) => Find(marker) is { } found && ShouldShow(found);

    protected override void OnLateUpdate()
    {
        if (UIControl.instance is not { } scene)
            return;

        sinceLayout += Time.UnscaledDelta;
        if (sinceLayout >= LayoutSeconds || judgedView != ViewOf(scene.gameCamera))
            Judge(scene);

        var step = Time.Delta / FadeSeconds;
        for (var index = 0; index < markers.Count; index++)
        {
            var (node, shown) = (markers[index].Node, verdicts[index]);
            if (!node.IsAlive())
                continue;

            node.Alpha = Math.Clamp(node.Alpha + (shown ? step : -step), 0, 1);
            SetHeard(node, shown || node.Alpha > 0);
        }
    }

    private static (Vector2, float) ViewOf(Camera camera) => (camera.Node.Position, camera.Size);

    /// <summary>Decides afresh which markers show, and puts them in order.</summary>
    private void Judge(UIControl scene)
    {
        (sinceLayout, judgedView) = (0, ViewOf(scene.gameCamera));
        Gather(scene);
        GatherHud(scene);
        if (GuideManager.Instance.IsGuideFinished())
            SortFrontToBack(scene.uiGameCanvas);
        verdicts.Clear();
        foreach (var marker in markers)
            verdicts.Add(ShouldShow(marker));
        muted.RemoveWhere(IsGone);
    }

    /// <summary>
    /// A marker faded out lets pointers through; shown again, it takes them as it did before, which for a bar is not at all.
    /// </summary>
    private void SetHeard(Node node, bool heard)
    {
        if (heard && muted.Remove(node))
            node.TakesInput = true;
        else if (!heard && node.TakesInput && muted.Add(node))
            node.TakesInput = false;
    }

    /// <summary>The bounds of every picture and figure that a node draws, in the space of the board; empty when it draws none.</summary>
    public static Rect DrawnBounds(Node node)
    {
        Rect? bounds = null;
        Accumulate(node, ref bounds);
        return bounds ?? default;
    }

    private static void Accumulate(Node node, ref Rect? bounds)
    {
        if (!node.IsActiveInTree)
            return;

        foreach (var component in node.Components)
        {
            // Pictures alone: a marker's texts lie on its pictures, and laying a text out to measure it costs more. A figure counts
            // as it stands at rest; the margin that its culling adds for its moves is no part of it.
            var local = component switch
            {
                Image { Enabled: true } picture => picture.Bounds,
                Skeleton { Enabled: true, Data: { } figure } => figure.Bounds,
                _ => default,
            };
            if (local is { Width: > 0, Height: > 0 })
            {
                var drawn = local.Transformed(node.LocalToWorld);
                bounds = bounds is { } sofar ? sofar.Union(drawn) : drawn;
            }
        }
        var children = node.Children;
        for (var index = 0; index < children.Count; index++)
            Accumulate(children[index], ref bounds);
    }

    /// <summary>
    /// Bubbles, bars and badges. The weather and the pointing arrows that share their layer are none: an arrow is pooled and
    /// reused on the HUD, so it must keep its own opacity.
    /// </summary>
    private static bool IsMarker(Node node) => node.Find<YooAssetUIBase>() is not null || node.Find<FogBadge>() is not null;

    /// <summary>
    /// Bars, stars, badges and clocks tell how far something has come; everything else on the board offers something to do, and
    /// so does a clock once it offers to finish for free.
    /// </summary>
    private static bool IsStatus(Node node) =>
        node.Find<StarBar>() is not null
        || node.Find<UIGreenMiniBar>() is not null
        || node.Find<FogBadge>() is not null
        || node.Find<JobCountdown>() is { m_FreeBtn.Node.IsActiveInTree: false };

    private bool ShouldShow(Marker marker) =>
        !IsVeiled(marker.Node)
        && (
            marker.IsStatus
                ? !IsUnderHud(marker.Bounds, CoveredShare) && !IsCrowdedOut(marker)
                : UIGame.TutorialHoldsCamera || UIControl.Game.IsFitting || !IsUnderHud(marker.Bounds, BubbleCoveredShare)
        );

    /// <summary>
    /// While a guide's veil darkens the board round the one piece that it lights, only what stands above the veil shows: a
    /// bubble of another piece drawn level with the veil would take the tap meant for the lit one.
    /// </summary>
    private static bool IsVeiled(Node marker) =>
        UIControl.instance is { guideMaskControl: { IsShow: true } veil }
        && !(
            marker.Sorting is { } sorting
            && veil.Node.Sorting is { } under
            && sorting.Layer == under.Layer
            && sorting.Order > under.Order
        );

    private Marker? Find(Node node)
    {
        foreach (var marker in markers)
        {
            if (marker.Node == node)
                return marker;
        }
        return null;
    }

    private void Gather(UIControl scene)
    {
        markers.Clear();
        AddChildren(scene.uiGameCanvas);
        AddChildren(scene.uiGame.uiFogUnlockParent);
        AddMarks(scene.uiGame.uiPiecesParent);
    }

    /// <summary>The marks that sites waiting to be built carry: they belong to their pieces, but no bar may hide one.</summary>
    private void AddMarks(Node pieces)
    {
        marks.Clear();
        siteMarks.Clear();
        UIBuildSite.AddMarks(pieces, siteMarks);
        foreach (var mark in siteMarks)
        {
            if (DrawnBounds(mark) is { Width: > 0 } bounds)
                marks.Add(bounds);
        }
    }

    private void AddChildren(Node parent)
    {
        // Indexed, since a frame that changes nothing must allocate nothing.
        var children = parent.Children;
        for (var index = 0; index < children.Count; index++)
        {
            var child = children[index];
            if (child.IsActiveInTree && IsMarker(child) && DrawnBounds(child) is { Width: > 0 } bounds)
                markers.Add(new(child, bounds, IsStatus(child)));
        }
    }

    private void GatherHud(UIControl scene)
    {
        board = scene.gameCamera;
        hudAge += Time.UnscaledDelta;
        if (hudAge < HudSeconds && hudScreen == Screen.Size)
            return;

        (hudAge, hudScreen) = (0, Screen.Size);
        hud.Clear();
        HudCover.Gather(hud, HudMargin);
    }

    /// <summary>Whether at least a share of the marker lies under the HUD, judged at a grid of points over it.</summary>
    private bool IsUnderHud(Rect bounds, float share)
    {
        if (board is null || hud.Count == 0 || HudCover.OnScreen(board.WorldToScreen(bounds)) is not { } shown)
            return false;

        bounds = shown;
        near.Clear();
        foreach (var control in hud)
        {
            if (control.Overlaps(bounds))
                near.Add(control);
        }
        if (near.Count == 0)
            return false;

        var covered = 0;
        for (var row = 0; row < Samples; row++)
        {
            for (var column = 0; column < Samples; column++)
            {
                var point = bounds.At(new Vector2(column + 0.5f, row + 0.5f) / Samples);
                foreach (var control in near)
                {
                    if (control.Contains(point))
                    {
                        covered++;
                        break;
                    }
                }
            }
        }
        return covered >= share * Samples * Samples;
    }

    /// <summary>A bar or badge gives way to a bubble or a site's mark over it; of two bars, the one further back gives way.</summary>
    private bool IsCrowdedOut(Marker marker)
    {
        var own = marker.Bounds.Grown(-Touch);
        foreach (var mark in marks)
        {
            if (own.Overlaps(mark))
                return true;
        }
        foreach (var other in markers)
        {
            if (other.Node == marker.Node || !own.Overlaps(other.Bounds) || IsOwnOffer(marker.Node, other.Node))
                continue;
            if (!other.IsStatus || other.Node.Position.Y < marker.Node.Position.Y)
                return true;
        }
        return false;
    }

    /// <summary>A fog badge's own bubble is placed clear of the badge's bar, which tells the player how much they have.</summary>
    private static bool IsOwnOffer(Node badge, Node other) =>
        badge.Find<FogBadge>() is { uIClearFogLogic: { } offer } && offer.IsAlive() && offer.Node == other;

    /// <summary>
    /// Nearer the front is lower on the board; a front marker draws over one behind it. Markers of one row keep their order, so
    /// that two that bob there never trade places over and over, each time putting the whole board in another order.
    /// </summary>
    private static void SortFrontToBack(Node canvas)
    {
        var children = canvas.Children;
        for (var index = 1; index < children.Count; index++)
        {
            var node = children[index];
            var place = index;
            while (place > 0 && children[place - 1].Position.Y < node.Position.Y - SameRow)
                place--;
            if (place != index)
                node.SiblingIndex = place;
        }
    }
}
