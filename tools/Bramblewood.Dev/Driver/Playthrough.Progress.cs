namespace Bramblewood.Dev;

// Short cuts to progress: a level, a stocked pantry, an order, a filled book.
public sealed partial class Playthrough
{
    /// <summary>Restarts the game at the beginning of a level, so that nothing celebrates it.</summary>
    public Playthrough WithLevel(int level)
    {
        DataUser.Instance.dataUserSave.exp = ExpOf(level);
        DataUser.Instance.SetAnnouncedLevel(level);
        return Restart();
    }

    /// <summary>Gains, in one go, the experience that reaches a level.</summary>
    public Playthrough RiseTo(int level)
    {
        DataUser.Instance.UpdateExp(ExpOf(level) - DataUser.Instance.dataUserSave.exp);
        return Step();
    }

    public Playthrough Give(Define.Currency currency, int amount)
    {
        Attend();
        Action<DataUser> give = currency switch
        {
            Define.Currency.COIN => user => user.UpdateCoin(amount),
            Define.Currency.CRYSTAL => user => user.UpdateCrystal(amount),
            Define.Currency.ENERGY => user => user.UpdateEnergy(amount),
            Define.Currency.MANA => user => user.UpdateMana(amount),
            Define.Currency.EXP => user => user.UpdateExp(amount),
            Define.Currency.EVENTENERGY => _ =>
                DataEventLand.Instance.UpdateEnergy(amount, false, Define.CurrencyChangeType.UNKNOW, null),
            Define.Currency.MISTMANA => _ => DataSeason.Instance.UpdateToken(amount, onlyData: false),
            _ => throw new UsageException($"{currency} cannot be given."),
        };
        give(DataUser.Instance);
        return Step();
    }

    /// <summary>The level and the currencies, in one line.</summary>
    public string PlayerState() =>
        $"exp {Player.exp} level {LevelManager.Instance.currentLevel} coin {Player.coin} crystal {Player.crystal} "
        + $"energy {Player.curEnergy} mana {Player.mana}";

    /// <summary>Makes the stock hold exactly so many of an ingredient.</summary>
    public Playthrough WithStock(string ingredient, int count)
    {
        DataUser.Instance.UpdateOrderPrices(ingredient, count - DataUser.Instance.GetOrderPricesCount(ingredient));
        return this;
    }

    /// <summary>Gives a character an unstarted order for a dish, in place of any that clashes with it.</summary>
    public Playthrough WithOrder(string character, string dish)
    {
        DataGameOrder.Instance.GetOrderList().RemoveAll(order => order.characterId == character || order.uid == dish);
        DataGameOrder.Instance.InsertNewOrder(character, dish);
        Messenger.Broadcast(EventDefine.ORDER_REDPOINT);
        return this;
    }

    /// <summary>Enters pieces and characters in the collection book, as if they had just been made.</summary>
    public Playthrough WithCollected(params string[] obids)
    {
        foreach (var obid in obids)
        {
            var data = PieceManager.Instance.CreateData(obid) ?? throw new FaultException($"There is no piece {obid}.");
            if (data is Character character)
                DataCollection.Instance.UpdateCollection(character);
            else
                DataCollection.Instance.UpdateCollection(data);
        }
        return this;
    }

    private static int ExpOf(int level) =>
        LevelManager.Instance.levelConfig.Where(row => row.level < level).Sum(row => row.exp) + 1;
}
