namespace CorvaneGame;

/// <summary>Everything that a chest or a pack may hold, in the order in which the panels list it.</summary>
public static class ChestContents
{
    /// <summary>The levels of a villager's belongings that chests and packs hold.</summary>
    private const int BelongingLevels = 3;

    /// <summary>The piece whose contents a chest's or a seed pack's id names; none for any other id.</summary>
    public static MergeObject? ContainerOf(string obid) =>
        PieceManager.Instance.GetPieceTypeByKey(obid) switch
        {
            Define.PieceType.CHEST => Chest.FromObid(obid),
            Define.PieceType.SK => new SKPack(PieceIds.LevelOf(obid, fallback: 1)),
            _ => null,
        };

    /// <summary>The chest's own pieces first, from the last row back, and crops last.</summary>
    /// <param name="chest">The chest.</param>
    /// <param name="outfitPieces">The outfit pieces to picture, if the chest holds any.</param>
    public static List<string> Of(Chest chest, IEnumerable<int> outfitPieces)
    {
        if (ChestsManager.Instance.GetChest(chest.obid) is not { } row)
            return [];

        var outfitIcons = outfitPieces.Select(id => ClothesManager.Instance.GetClothesPiecesById(id)?.Icon).OfType<string>();
        List<string> contents =
        [
            .. Produce(row),
            .. Seeds(row),
            .. Belongings(row).Where(IsPiece),
            .. row.SkinPiecesAmount is { Max: > 0 } ? outfitIcons : [],
            .. row.PieceWeights.Select(cell => Resolve(cell.Uid, chest)).OfType<string>(),
        ];
        contents.Reverse();
        return contents;
    }

    public static List<string> Of(SKPack pack) =>
        ChestsManager.Instance.GetSKPack(pack.obid) is { } row
            ? [.. Seeds(row), .. Produce(row), .. Belongings(row).Where(IsPiece)]
            : [];

    /// <summary>The first belongings of the next villager; none once everyone has moved in.</summary>
    public static IEnumerable<string> Belongings(ChestObject row) =>
        row.CharactersAmount.Max > 0 && CollectionManager.Instance.GetNextChracter() is { Length: > 0 } next
            ? Enumerable.Range(1, BelongingLevels).Select(level => next + level)
            : [];

    /// <summary>The piece that a row of a chest's weights stands for; null for a row that this chest never drops.</summary>
    public static string? Resolve(string uid, Chest chest)
    {
        var level = string.Concat(uid.Where(char.IsAsciiDigit));
        if (uid.Contains("Main"))
            return $"{chest.objType}{level}";
        if (uid.Contains("Dynamic"))
            return chest.objType == Define.BuildingType.GN ? $"{CollectionManager.Instance.GetNextCastleType()}{level}" : null;

        var resolved = uid.Contains("SN")
            ? PieceManager.Instance.GetSeasonObidByTemplateObid(uid, chest.obid)
            : PieceManager.Instance.GetObidByTemplateObid(uid);
        return resolved.Length > 0 ? resolved : uid;
    }

    /// <summary>The first villager has a single belonging.</summary>
    private static bool IsPiece(string obid) => PieceTypesManager.Instance.GetPieceTypeByObid(obid) is not null;

    private static IEnumerable<string> Seeds(ChestObject row) =>
        row.ProductionAmount.Max > 0 ? PieceManager.Instance.plantLootWeight.Keys : [];

    private static IEnumerable<string> Produce(ChestObject row) =>
        row.ResourcesAmount.Max > 0 ? PieceManager.Instance.resourceLootWeight.Keys : [];
}
