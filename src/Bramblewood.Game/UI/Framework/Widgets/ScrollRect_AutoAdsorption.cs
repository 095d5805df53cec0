/*
 * Turns a free scroll into paging by splitting the choice of a page from the movement to it. Init
 * works out one normalized stop per active page, the drag callbacks or SetPage choose curPage, and
 * OnUpdate glides the view to that page's stop whenever no drag is in progress. Until Init has
 * found a page, OnUpdate does nothing. A host above the node is told after each accepted page
 * change whether there is a page on either side.
 */
namespace CorvaneGame;

public enum ScrollRectType
{
    Horizontal,
    Vertical,
}

/// <summary>A panel that shows the arrows of a pager somewhere below it.</summary>
public interface IPagerHost
{
    void SetLeftButtonState(bool hasPrevious);

    void SetRightButtonState(bool hasNext);
}

/// <summary>Makes the scroll view on its node, whose content is a grid, come to rest on whole pages.</summary>
public sealed class ScrollRect_AutoAdsorption : UIBase
{
    private const float ScaleStep = 226;
    private const float ScaleReach = 4 * ScaleStep;
    private const float SmallestScale = 0.5f;
    private const float CentreTolerance = 0.05f;

    /// <summary>The frame rate that <see cref="h_lerp"/> and <see cref="v_lerp"/> are shares for.</summary>
    private const float ReferenceFrameRate = 60;

    public ScrollRectType scrollRectType;
    public bool canMultiPageSlide;
    public bool useDynamicScale;
    public float scaleCoe = 0.25f;
    public float h_lerp = 0.2f;
    public float v_lerp = 0.2f;

    /// <summary>
    /// Stop of each page, by page number minus one. Three pages give 0, 0.5, 1 when horizontal and
    /// 1, 0.5, 0 when vertical, since a vertical view starts at 1.
    /// </summary>
    private float[] eachPageNormalizedPos = [];
    private int curPage = 1;
    private bool inDrag;
    private float beginDragPos;

    public int totalPage => eachPageNormalizedPos.Length;

    public ScrollView scrollRect => Node.Get<ScrollView>();

    private Node content => scrollRect.Content;

    private Grid layout => content.Get<Grid>();

    private Axis Axis => scrollRectType == ScrollRectType.Horizontal ? Axis.Horizontal : Axis.Vertical;

    private float Position => scrollRect.NormalizedPosition.Along(Axis);

    /// <summary>Counts the pages and shows the first. Call it once the content has been filled.</summary>
    public void Init()
    {
        var pages = content.Children.Count(page => page.IsActive);
        // Kept at 1 or more so that a single page does not divide by zero.
        var gaps = Math.Max(pages - 1, 1);
        eachPageNormalizedPos =
        [
            .. Enumerable.Range(0, pages).Select(i => Axis == Axis.Horizontal ? (float)i / gaps : 1 - (float)i / gaps),
        ];
        curPage = 1;
        SetButtonState();

        // Each page in turn stands in the middle of the view.
        var travel = (layout.Cell + layout.Gap).Along(Axis) * Math.Max(pages - 1, 0);
        content.Layout = content.Layout with { Width = Sizing.Fixed, Height = Sizing.Fixed };
        // The content exceeds the viewport by exactly the travel, so equal steps between stops
        // equal one cell plus gap. Three pages with a pitch of 200 travel 400, and the stops fall
        // at 0, 200 and 400. The layout must be fixed first for this size to hold.
        content.Size = scrollRect.Viewport.Size + Vector2.Zero.With(Axis, travel);
        // X 0 and Y 1 are the first page's stop on either axis.
        scrollRect.NormalizedPosition = Vector2.UnitY;
    }

    public int GetPage() => curPage;

    public void SetPage(int page)
    {
        // OnEndDrag relies on this check: a swipe beyond the first or last page asks for a page
        // out of range and leaves curPage as it was.
        if (page < 1 || page > totalPage)
            return;

        // Only the choice is stored here; GlideToPage does the moving over the next frames.
        curPage = page;
        SetButtonState();
    }

    public void SetButtonState()
    {
        if (Node.FindAbove<IPagerHost>() is not { } host)
            return;

        host.SetLeftButtonState(curPage > 1);
        host.SetRightButtonState(curPage < totalPage);
    }

    /// <summary>The page, from 1, nearest to a normalized position; the lower of two that are as near.</summary>
    public int FindNearlyPage(float pos) =>
        totalPage == 0 ? 1 : 1 + Enumerable.Range(0, totalPage).MinBy(i => Math.Abs(eachPageNormalizedPos[i] - pos));

    public void OnBeginDrag(Vector2 pointer) => (inDrag, beginDragPos) = (true, pointer.Along(Axis));

    public void OnEndDrag(Vector2 pointer)
    {
        inDrag = false;
        var (nearest, moved) = (FindNearlyPage(Position), pointer.Along(Axis) - beginDragPos);
        // With multi-page sliding the nearest stop wins. Otherwise a drag moves one page at most,
        // in the direction of the pointer, and only if another page has become nearest; from page
        // 2, a long horizontal drag to the left gives page 3 even if page 5 is nearest.
        if (canMultiPageSlide)
            SetPage(nearest);
        else if (nearest != curPage && moved != 0)
            SetPage(curPage + Math.Sign(Axis == Axis.Horizontal ? -moved : moved));
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        var isHorizontal = Axis == Axis.Horizontal;
        (layout.Rows, layout.Columns) = isHorizontal ? (1, 0) : (0, 1);
        (scrollRect.Horizontal, scrollRect.Vertical) = (isHorizontal, !isHorizontal);
    }

    protected override void OnUpdate()
    {
        if (totalPage == 0)
            return;

        if (!inDrag)
            GlideToPage();
        if (useDynamicScale)
            ScalePages();
    }

    private void GlideToPage()
    {
        var kept = 1 - Math.Clamp(Axis == Axis.Horizontal ? h_lerp : v_lerp, 0, 1);
        // Raising the kept share to the number of reference frames passed makes the glide
        // independent of frame rate. With a lerp of 0.2, a frame at 30 fps covers 1 - 0.8² = 0.36,
        // the same as two frames at 60 fps.
        var share = 1 - MathF.Pow(kept, Time.UnscaledDelta * ReferenceFrameRate);
        scrollRect.NormalizedPosition = new Vector2(float.Lerp(Position, eachPageNormalizedPos[curPage - 1], share));
    }

    private void ScalePages()
    {
        for (var i = 0; i < content.Children.Count; i++)
        {
            var page = content.Children[i];
            var distance = Math.Abs(Node.ToLocal(page.Position).X - Node.Rect.Center.X);
            // Pages farther than 904 units away are skipped and keep the look they had last.
            if (distance > ScaleReach || !page.IsActive)
                continue;

            // With scaleCoe 0.25, a page 226 units off centre gets 0.75 and one 452 or more away
            // stays at 0.5. A page counts as the centre one while it is less than 45.2 units away.
            var scale = Math.Max(1 - distance / ScaleStep * scaleCoe, SmallestScale);
            var isCentre = 1 - scale < CentreTolerance;
            page.Scale = new Vector2(scale);
            page.Child("Content/Image1").SetActive(isCentre);
            page.Child("Content/Image2").SetActive(!isCentre);
            page.Child("Content/BlackMask").SetActive(!isCentre);
            page.Sorting = isCentre ? new Sorting(SortingLayer.UI2, (int)CoreUILayer.Normal + 1) : null;
        }
    }
}
