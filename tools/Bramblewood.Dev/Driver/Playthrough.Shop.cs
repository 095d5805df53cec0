namespace Bramblewood.Dev;

// Going shopping.
public sealed partial class Playthrough
{
    /// <summary>The cards of the tab that is open, from left to right.</summary>
    public IReadOnlyList<Node> ShopCards => Showing("UIShop2/Content") is [var content] ? content.Children : [];

    /// <summary>Sets the player's coins and crystals.</summary>
    public Playthrough WithWallet(int coins, int crystals)
    {
        DataUser.Instance.UpdateCoin(coins - Player.coin);
        DataUser.Instance.UpdateCrystal(crystals - Player.crystal);
        return this;
    }

    /// <summary>Takes away a newcomer's free energy pack and free lottery ticket.</summary>
    public Playthrough WithoutFreeEnergy()
    {
        DataUser.Instance.UpdateFreebigEnergyPack();
        DataUser.Instance.UpdateFreeScratchEnergyPack();
        return this;
    }

    /// <summary>Skips ahead to the next time that the clock shows an hour of the day.</summary>
    public Playthrough SkipTo(double hour) => Skip(TimeSpan.FromHours((hour - Utils.LocalNow.TimeOfDay.TotalHours + 24) % 24));

    public Playthrough OpenShop(int tab, FreeEnergyType offer = FreeEnergyType.None)
    {
        MarketManager.Instance.OpenShop(ModuleEnum.UIShopLogic, tab, offer);
        return Wait(1.5);
    }

    /// <summary>A widget of a card, by its path below "ShopInfo".</summary>
    public Node OnCard(Index card, string widget) => ShopCards[card].Get($"ShopInfo/{widget}");

    /// <summary>Scrolls a card into view, and clicks one of its buttons.</summary>
    public Playthrough ClickCard(Index card, string button)
    {
        var list = ShopCards[card].FindAbove<ScrollView>() ?? throw new InvalidOperationException("The card is in no list.");
        list.JumpTo(list.OffsetCentring(ShopCards[card]));
        return Step().Click(OnCard(card, button));
    }
}
