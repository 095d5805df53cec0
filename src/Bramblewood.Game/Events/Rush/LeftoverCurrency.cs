namespace Bramblewood;

/// <summary>
/// What the coin and crystal pieces left on an event island are worth when its rush ends: each piece beyond the first level its own
/// coins or crystals, and the first-level seeds a coin for every three and two crystals for every three, rounded up.
/// </summary>
public static class LeftoverCurrency
{
    private const int CoinCategory = PieceCategory.ThirdCurrency;
    private const int CrystalCategory = PieceCategory.SecondCurrency;

    public static Loot Of(IEnumerable<string> obids)
    {
        var (coins, crystals, coinSeeds, crystalSeeds) = (0, 0, 0, 0);
        foreach (var obid in obids)
        {
            if (PieceTypesManager.Instance.GetPieceTypeByObid(obid) is not { categoryId: CoinCategory or CrystalCategory } type)
                continue;

            var isCoin = type.categoryId == CoinCategory;
            if (type.realLevel == 1)
            {
                if (isCoin)
                    coinSeeds++;
                else
                    crystalSeeds++;
                continue;
            }

            var resources = PieceManager.Instance.GetPieceById(obid)?.spawnResources;
            if (isCoin)
                coins += resources?.GetValueOrDefault(Define.Currency.COIN) ?? 0;
            else
                crystals += resources?.GetValueOrDefault(Define.Currency.CRYSTAL) ?? 0;
        }
        coins += (int)MathF.Ceiling(coinSeeds / 3f);
        crystals += (int)MathF.Ceiling(crystalSeeds / 3f * 2);

        var loot = new Loot();
        if (coins >= 1)
            loot["coin"] = coins;
        if (crystals >= 1)
            loot["crystal"] = crystals;
        return loot;
    }
}
