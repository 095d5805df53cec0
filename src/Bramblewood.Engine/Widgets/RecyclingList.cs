namespace Bramblewood.Engine;

/// <summary>
/// A long list or grid in a scroll view that holds nodes only for the items in sight. Items are copies of the content's first
/// child, or of a stored template, and each may be as long as it likes: it is measured once it has been filled.
/// </summary>
public sealed class RecyclingList : Component
{
    private const float Overscan = 60;
    private const float SnapSpeed = 400;

    private readonly SortedDictionary<int, Node> shown = [];
    private readonly Stack<Node> spare = new();
    private readonly List<float> lineLengths = [];
    private readonly List<int> leaving = [];
    private Action<Node, int>? fillItem;
    private Action<Node>? setUpItem;
    private (float Offset, Vector2 Viewport)? lastView;
    private (int Index, float Margin, float Seconds)? heading;
    private bool wantsSnap;
    private (long Frame, int Made) making;
    private bool isBehind;

    /// <summary>The stored template of an item; empty for the content's first child.</summary>
    public string ItemTemplate { get; set; } = "";

    /// <summary>Items side by side in one line: the columns of an upright grid.</summary>
    public int Lanes { get; set; } = 1;

    public float Gap { get; set; }

    public Insets Padding { get; set; }

    /// <summary>
    /// How many nodes a frame makes for items that have none to spare; the lines in sight beyond them follow in the next frames. A
    /// list that a panel opens on can so fill in over the first frames of its fade rather than all in the frame that shows it.
    /// </summary>
    public int NewItemsInAFrame { get; set; } = int.MaxValue;

    /// <summary>Whether a drag comes to rest with a line at the start of the view.</summary>
    public bool Snaps { get; set; }

    /// <summary>Called with <see cref="NearestIndex"/> once a drag has chosen where to rest.</summary>
    public Callback<int>? Snapped { get; set; }

    public int Count { get; private set; }

    public bool IsSetUp => fillItem is not null;

    public ScrollView View => Node.Get<ScrollView>();

    /// <summary>The nodes that stand for items now, by item index in order.</summary>
    public IReadOnlyDictionary<int, Node> Shown => shown;

    /// <summary>The first item of the line nearest to the start of the view.</summary>
    public int NearestIndex
    {
        get
        {
            var (nearest, offset, distance) = (0, 0.0, float.PositiveInfinity);
            for (var line = 0; line < lineLengths.Count; line++)
            {
                if (Math.Abs((float)offset - Offset) < distance)
                    (nearest, distance) = (line, Math.Abs((float)offset - Offset));
                offset += LengthOf(line) + Gap;
            }
            return Lanes * nearest;
        }
    }

    private Axis Axis => View.Vertical ? Axis.Vertical : Axis.Horizontal;

    private float Offset => View.Offset.Along(Axis);

    /// <summary>Shows <paramref name="count"/> items.</summary>
    /// <param name="count">How many there are.</param>
    /// <param name="fill">Makes a node, which may have shown another item before, show the item at an index.</param>
    /// <param name="setUp">Runs once for each new node, before it is first filled.</param>
    public void Show(int count, Action<Node, int> fill, Action<Node>? setUp = null)
    {
        if (!IsSetUp)
        {
            View.DragBegan += () => (heading, wantsSnap) = (null, Snaps);
            if (ItemTemplate.Length == 0)
                View.Content.Children[0].SetActive(false);
        }
        (fillItem, setUpItem) = (fill, setUp);
        SetCount(count);
    }

    /// <inheritdoc cref="Show(int, Action{Node, int}, Action{Node})"/>
    public void Show<TItem>(int count, Action<TItem, int> fill, Action<TItem>? setUp = null)
        where TItem : Component, new() =>
        Show(count, (node, index) => fill(node.GetOrAdd<TItem>(), index), node => setUp?.Invoke(node.GetOrAdd<TItem>()));

    /// <summary>Changes the number of items and fills those in sight again.</summary>
    public void SetCount(int count)
    {
        Count = count;
        var lines = (count + Lanes - 1) / Lanes;
        if (lines < lineLengths.Count)
            lineLengths.RemoveRange(lines, lineLengths.Count - lines);
        while (lineLengths.Count < lines)
            lineLengths.Add(float.NaN);
        Refresh();
    }

    /// <summary>Fills the items in sight again.</summary>
    public void Refresh()
    {
        // In reverse, so that each node comes off the stack for the item it showed.
        RecycleWhere(static (_, _) => true, lastFirst: true);
        Arrange();
    }

    /// <summary>Brings an item to <paramref name="margin"/> from the start of the view, at once or gliding.</summary>
    public void ScrollTo(int index, float margin = 0, float seconds = 0)
    {
        if (Count == 0)
            return;

        heading = (Math.Clamp(index, 0, Count - 1), margin, seconds);
        Head();
        Arrange();
    }

    protected override void OnEnable() => lastView = null;

    protected override void OnLateUpdate()
    {
        const float SnapSeconds = 0.3f;
        if (wantsSnap && !View.IsDragging && View.Velocity.Length() < SnapSpeed)
        {
            wantsSnap = false;
            var index = NearestIndex;
            ScrollTo(index, seconds: SnapSeconds);
            Snapped?.Invoke(index);
        }
        if (isBehind || lastView != (Offset, View.Viewport.Size))
            Arrange();
        if (!View.IsMoving)
            heading = null;
    }

    // Lines not yet seen count as long as the first that was.
    private float LengthOf(int line) => float.IsNaN(lineLengths[line]) ? FirstMeasured() : lineLengths[line];

    private float FirstMeasured()
    {
        foreach (var length in lineLengths)
        {
            if (!float.IsNaN(length))
                return length;
        }
        return 0;
    }

    private float OffsetOf(int line)
    {
        var offset = 0.0;
        for (var before = 0; before < line; before++)
            offset += LengthOf(before) + Gap;
        return (float)offset;
    }

    private void Head()
    {
        if (heading is not var (index, margin, seconds))
            return;

        var target = View.Offset.With(Axis, OffsetOf(index / Lanes) - margin);
        if (seconds > 0)
            View.GlideTo(target, seconds);
        else
            View.JumpTo(target);
    }

    private void Arrange()
    {
        const int MostPasses = 8;
        if (!IsSetUp)
            return;

        // Measuring a line moves those after it, and with them the place that the list is heading for.
        isBehind = false;
        for (var pass = 0; pass < MostPasses && PlaceLines(); pass++)
            Head();
        lastView = (Offset, View.Viewport.Size);
    }

    /// <summary>Places the lines in sight and frees the others. Says whether any turned out longer or shorter than thought.</summary>
    private bool PlaceLines()
    {
        var (from, to) = (Offset - Overscan, Offset + View.Viewport.Size.Along(Axis) + Overscan);
        var (start, changed) = (Padding.Leading.Along(Axis), false);
        RecycleWhere((list, index) => !list.IsInSight(index / list.Lanes, from, to), lastFirst: false);
        for (var line = 0; line < lineLengths.Count; line++)
        {
            if (start <= to && (start + LengthOf(line) >= from || LengthOf(line) == 0))
            {
                if (MayPlace(line))
                {
                    var length = PlaceLine(line, start);
                    changed |= length != LengthOf(line);
                    lineLengths[line] = length;
                }
                else
                    isBehind = true;
            }
            start += LengthOf(line) + Gap;
        }
        var total = Math.Max(OffsetOf(lineLengths.Count) - Gap, 0) + Padding.Total.Along(Axis);
        View.Content.Size = View.Content.Size.With(Axis, total);
        return changed;
    }

    private bool IsInSight(int line, float from, float to)
    {
        var start = Padding.Leading.Along(Axis) + OffsetOf(line);
        return start <= to && start + LengthOf(line) >= from;
    }

    /// <summary>Whether this frame may make the nodes that a line lacks.</summary>
    private bool MayPlace(int line)
    {
        if (making.Frame != Time.Frame)
            making = (Time.Frame, 0);
        var lacking = 0;
        for (var index = line * Lanes; index < Math.Min((line + 1) * Lanes, Count); index++)
        {
            if (!shown.ContainsKey(index))
                lacking++;
        }
        return lacking <= spare.Count || making.Made < NewItemsInAFrame;
    }

    private float PlaceLine(int line, float start)
    {
        var across = Axis.Other();
        var laneWidth = (View.Viewport.Size.Along(across) - Padding.Total.Along(across) + Gap) / Lanes - Gap;
        var length = 0f;
        for (var index = line * Lanes; index < Math.Min((line + 1) * Lanes, Count); index++)
        {
            var item = shown.GetValueOrDefault(index) ?? Take(index);
            var size = SizeOf(item, across, laneWidth);
            var lane = Padding.Leading.Along(across) + index % Lanes * (laneWidth + Gap) + (laneWidth - size.Along(across)) / 2;
            LayoutGroup.Place(item, new Vector2(start).With(across, lane), size);
            length = Math.Max(length, size.Along(Axis));
        }
        return length;
    }

    private static Vector2 SizeOf(Node item, Axis across, float laneWidth)
    {
        bool Fills(Axis axis) => axis == across && item.Layout.Along(axis) == Sizing.Auto;
        var width = Fills(Axis.Horizontal) ? laneWidth : Measure.Width(item);
        return new Vector2(width, Fills(Axis.Vertical) ? laneWidth : Measure.Height(item, width));
    }

    private Node Take(int index)
    {
        var isNew = !spare.TryPop(out var item);
        if (isNew)
            making.Made++;
        item ??=
            ItemTemplate.Length == 0
                ? View.Content.Children[0].Clone(View.Content)
                : Template.Instantiate(ItemTemplate, View.Content);
        shown[index] = item;
        item.SetActive(true);
        if (isNew)
            setUpItem?.Invoke(item);
        fillItem?.Invoke(item, index);
        return item;
    }

    /// <summary>Frees the items picked, in the order of their indices or the other way round.</summary>
    private void RecycleWhere(Func<RecyclingList, int, bool> picked, bool lastFirst)
    {
        leaving.Clear();
        foreach (var index in shown.Keys)
        {
            if (picked(this, index))
                leaving.Add(index);
        }
        for (var at = 0; at < leaving.Count; at++)
            Recycle(leaving[lastFirst ? leaving.Count - 1 - at : at]);
    }

    private void Recycle(int index)
    {
        spare.Push(shown[index]);
        shown[index].SetActive(false);
        shown.Remove(index);
    }
}
