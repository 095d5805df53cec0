namespace Bramblewood;

/// <summary>Keeps the keepsakes in a piece's loot useful to the player.</summary>
internal static class Keepsakes
{
    /// <summary>The keepsakes of the same villager, from level 1 up to this one, that the collection lacks.</summary>
    public static IEnumerable<string> Undiscovered(PieceInfo piece) =>
        Enumerable
            .Range(1, piece.pieceType == Define.PieceType.DECORATION ? piece.level : 0)
            .Select(level => Decoration.GetObid(piece.characterType, level))
            .Where(obid => DataCollection.Instance.GetDecorationById(obid) is null);

    /// <summary>Turns every keepsake into one of the villager who comes next, lowest undiscovered levels first.</summary>
    public static void Redirect(Loot loot, Define.Character next)
    {
        Replace(loot, keepsake => keepsake.characterType == next ? null : Decoration.GetObid(next, keepsake.level));

        var taken = loot.Keys.ToHashSet();
        Replace(loot, keepsake => Undiscovered(keepsake).FirstOrDefault(taken.Add));
    }

    /// <summary>Turns every keepsake into coins, for when no villager is left to find.</summary>
    public static void CashIn(Loot loot) =>
        Replace(
            loot,
            keepsake =>
                keepsake.level switch
                {
                    <= 1 => "Soft1",
                    2 or 3 => "Soft2",
                    _ => "Soft3",
                }
        );

    /// <summary>Moves each keepsake's count to the id that <paramref name="substitute"/> names for it, if any.</summary>
    private static void Replace(Loot loot, Func<PieceInfo, string?> substitute)
    {
        var substitutes = new Loot();
        foreach (var (obid, count) in loot.ToList())
        {
            if (
                PieceManager.Instance.GetPieceInfo(obid) is { pieceType: Define.PieceType.DECORATION } keepsake
                && substitute(keepsake) is { } other
            )
            {
                loot.Remove(obid);
                substitutes.Gain(other, count);
            }
        }
        loot.Gain(substitutes);
    }
}
