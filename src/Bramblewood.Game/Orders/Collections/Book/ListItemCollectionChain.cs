namespace CorvaneGame;

/// <summary>A row of the book, which borrows its cells from a pool of the panel's.</summary>
public abstract class ListItemCollection : UIBase
{
    private GameObjectPool? cellPool;

    public void Init(GameObjectPool pool) => cellPool = pool;

    /// <summary>Replaces the cells of a list with one for each piece.</summary>
    protected List<CollectionCell> LayCells(Node list, int count)
    {
        var pool = cellPool ?? throw new InvalidOperationException($"{Node.Path} has no pool of cells.");
        pool.PushChildren(list);
        return [.. Enumerable.Range(0, count).Select(_ => pool.GetObject(list).GetOrAdd<CollectionCell>())];
    }
}

/// <summary>A chain of pieces, six to a line, with an arrow from each to the next.</summary>
public abstract class ListItemCollectionChain : ListItemCollection
{
    private const int CellsInLine = 6;

    private static readonly float[] HeightByLines = [393.3f, 653.6f, 919.9f];

    /// <summary>Draws a chain, and answers whether it holds an unclaimed gift.</summary>
    protected bool ItemProcess(CollectionObject chain)
    {
        var pieces = chain.Icons.FindAll(obid => PieceManager.Instance.GetPieceById(obid) is not null);
        var cells = LayCells(FindChild("GridList"), pieces.Count);
        SetText("TitleImg/Title", Translate(chain.Id));
        foreach (var (position, cell) in cells.Index())
        {
            var isLast = position == cells.Count - 1;
            var entry = EntryOf(pieces[position]);
            cell.SetActive("Highlevel", isLast);
            cell.SetActive("Highlevel/effects_UIhighestbggx", entry is not null);
            cell.SetActive("ArrowIcon", !isLast && (position + 1) % CellsInLine != 0);
            foreach (var tool in (string[])["HandIcon", "AxIcon", "BasketIcon"])
                cell.SetActive(tool, false);
            cell.Show(entry, MarkClaimed);
            Dress(cell, pieces[position], position, isCollected: entry is not null);
        }

        var height = HeightByLines[Math.Clamp((pieces.Count - 1) / CellsInLine, 0, HeightByLines.Length - 1)];
        Node.Size = Node.Size with { Y = height };
        return cells.Exists(cell => cell.HasGift);
    }

    protected abstract Collection? EntryOf(string obid);

    protected abstract void MarkClaimed(string obid);

    /// <summary>Gives a cell its picture, its name and any marks.</summary>
    protected abstract void Dress(CollectionCell cell, string obid, int position, bool isCollected);
}

/// <summary>A chain of an event island's pieces.</summary>
public sealed class ListItemCollectionEventRes : ListItemCollectionChain
{
    /// <returns>Whether the row holds an unclaimed gift.</returns>
    public bool SetItemData(CollectionObject collectionObject) => ItemProcess(collectionObject);

    protected override Collection? EntryOf(string obid) => DataEventLand.Instance.GetCollectionById(obid);

    protected override void MarkClaimed(string obid) => DataEventLand.Instance.UpdateRewardState(obid);

    protected override void Dress(CollectionCell cell, string obid, int position, bool isCollected)
    {
        SetLandImageIcon(cell.GetUIControl<Image>("Icon"), obid);
        cell.SetText("Name", PieceManager.Instance.GetPieceNameById(obid));
        cell.GetUIControl<UIMaterialEffect>("ArrowIcon").HSV = false;
    }
}
