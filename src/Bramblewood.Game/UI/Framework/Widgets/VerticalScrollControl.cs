/*
 * Saves drawing by switching off the first child of rows outside the viewport, while the rows
 * themselves stay active and keep their places. Each call to SetItemsVisible, by hand or from the
 * scroll event, stops the pass under way and starts again from the first row.
 */
namespace CorvaneGame;

/// <summary>Hides the contents of the rows that an upright scroll view has moved out of sight.</summary>
public sealed class VerticalScrollControl : Component
{
    private const int SpareRows = 2;

    public bool addVisibleListener;
    public float verticalItemHeight = 100;
    public float VerticalItemSpacing;

    private Routine? pass;

    private ScrollView mScrollRect => Node.Get<ScrollView>();

    private Node itemsParent => mScrollRect.Content;

    private float Pitch => verticalItemHeight + VerticalItemSpacing;

    private int canShowVerticalItemNum => (int)(mScrollRect.Viewport.Size.Y / Pitch) + SpareRows;

    public void SetItemsVisible(Vector2 position)
    {
        pass?.Stop();
        pass = StartRoutine(ShowRowsInSight());
    }

    protected override void OnAwake()
    {
        mScrollRect.Horizontal = false;
        if (addVisibleListener)
            mScrollRect.Scrolled += SetItemsVisible;
    }

    private IEnumerator<Wait> ShowRowsInSight()
    {
        var maxY = verticalItemHeight / 2;
        // With rows of 100, no spacing and a viewport of 450, six rows count as showable and y
        // must lie between -550 and 50.
        var minY = maxY - Pitch * canShowVerticalItemNum;
        for (var i = 0; i < itemsParent.Children.Count; i++)
        {
            var row = itemsParent.Children[i];
            var y = row.AnchoredPosition.Y + itemsParent.AnchoredPosition.Y;
            row.Children[0].SetActive(minY < y && y < maxY);
            // Pausing after odd indices spreads a long list over frames, two rows at a time.
            if (int.IsOddInteger(i))
                yield return Wait.NextFrame;
        }
    }
}
