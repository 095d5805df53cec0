/*
 * Fills a row with a chain of home pieces, through the steps that ItemProcess in the base class
 * runs for each cell. SetItemData stores the kind of piece first; ItemProcess then calls EntryOf
 * for the record and Dress for the picture, the name or worth, and the marks that depend on that
 * kind.
 */
namespace CorvaneGame;

/// <summary>A chain of the home island's pieces.</summary>
public sealed class ListItemCollectionRes : ListItemCollectionChain
{
    /// <summary>Where a crop's chain goes on by harvesting rather than by merging.</summary>
    private const int HarvestPosition = 3;

    /// <summary>Coins and crystals below this level are worth nothing until they are merged.</summary>
    private const int FirstValuableLevel = 2;

    private Define.PieceType pieceType;

    /// <returns>Whether the row holds an unclaimed gift.</returns>
    public bool SetItemData(CollectionObject collectionObject, Define.PieceType pieceType)
    {
        // Must be set before ItemProcess, which calls Dress, and Dress reads it.
        this.pieceType = pieceType;
        return ItemProcess(collectionObject);
    }

    protected override Collection? EntryOf(string obid) => DataCollection.Instance.GetCollectionById(obid);

    protected override void MarkClaimed(string obid) => DataCollection.Instance.UpdateCollectionReward(obid);

    protected override void Dress(CollectionCell cell, string obid, int position, bool isCollected)
    {
        SetImageIcon(cell.Node, obid, "Icon");
        cell.SetText("Name", pieceType == Define.PieceType.CURRENCY ? WorthOf(obid) : NameOf(obid));
        cell.GetUIControl<UIMaterialEffect>("ArrowIcon").HSV = !isCollected;
        // ItemProcess has already hidden the tool icons, so an uncollected piece keeps them
        // hidden.
        if (!isCollected)
            return;

        // Positions count from 0, so the axe marks the second, fourth and sixth pieces of a
        // resource chain.
        cell.SetActive("AxIcon", pieceType == Define.PieceType.RESOURCE && int.IsOddInteger(position));
        // Position 3 is the fourth piece: a hand takes the place of the arrow to the next one.
        if (pieceType == Define.PieceType.PLANT && position == HarvestPosition)
        {
            cell.SetActive("HandIcon", true);
            var produce = Plant.GetObid(PieceManager.Instance.GetPieceInfo(obid).plantType, Plant.ProduceLevel);
            SetImageIconAsync(cell.GetUIControl<Image>("BasketIcon"), produce);
            cell.SetActive("ArrowIcon", false);
        }
    }

    private static string NameOf(string obid) => PieceManager.Instance.GetPieceNameById(obid);

    /// <summary>What a piece of currency pays, in place of its name.</summary>
    private static string WorthOf(string obid)
    {
        // The level test has to come first, or the category arms below would catch those pieces: a
        // level 1 coin shows its name, a level 2 coin its amount.
        return PieceTypesManager.Instance.GetPieceTypeByObid(obid) switch
        {
            { categoryId: PieceCategory.SecondCurrency or PieceCategory.ThirdCurrency, level: < FirstValuableLevel } =>
                $"<font=\"Eczar-Bold SDF\">{NameOf(obid)}</font>",
            { categoryId: PieceCategory.FirstCurrency } => Amount("img_potion"),
            { categoryId: PieceCategory.SecondCurrency } => Amount("img_diamond"),
            { categoryId: PieceCategory.ThirdCurrency } => Amount("img_coin"),
            _ => NameOf(obid),
        };

        // Takes the first value of spawnResources; for an unknown piece only the sprite is left,
        // with no number.
        string Amount(string sprite) =>
            $"<sprite name={sprite}><font=\"OleoScript-Bold SDF\">{PieceManager.Instance.GetPieceById(obid)?.spawnResources.Values.FirstOrDefault()}</font>";
    }
}
