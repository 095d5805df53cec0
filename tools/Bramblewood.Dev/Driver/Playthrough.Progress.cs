namespace Bramblewood.Dev;

// Short cuts to a level and to a stocked pantry.
public sealed partial class Playthrough
{
    /// <summary>Restarts the game at the beginning of a level, so that nothing celebrates it.</summary>
    public Playthrough WithLevel(int level)
    {
        DataUser.Instance.dataUserSave.exp = ExpOf(level);
        DataUser.Instance.Save();
        return Restart();
    }

    /// <summary>Gains, in one go, the experience that reaches a level.</summary>
    public Playthrough RiseTo(int level)
    {
        DataUser.Instance.UpdateExp(ExpOf(level) - DataUser.Instance.dataUserSave.exp);
        return Step();
    }

    /// <summary>Makes the stock hold exactly so many of an ingredient.</summary>
    public Playthrough WithStock(string ingredient, int count)
    {
        DataUser.Instance.UpdateOrderPrices(ingredient, count - DataUser.Instance.GetOrderPricesCount(ingredient));
        return this;
    }

    private static int ExpOf(int level) =>
        LevelManager.Instance.levelConfig.Where(row => row.level < level).Sum(row => row.exp) + 1;
}
