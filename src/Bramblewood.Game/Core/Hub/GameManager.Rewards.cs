using Reason = Bramblewood.Define.CurrencyChangeType;

namespace Bramblewood;

// Granting rewards, and sending them on their flights to the HUD.
public sealed partial class GameManager
{
    private const int MostTokenFlights = 6;
    private const int ClothesButtonRaised = 301;

    private static readonly Vector2 AbovePiece = new(0, 30);

    private UIShipProcessPanelLogic? ship_logic;

    /// <summary>The size of the last merge, which is reported with the coins that it pays.</summary>
    public int mergeNums { get; set; }

    public string mergePieceId { get; set; } = "";

    /// <summary>Grants a currency by its word in the tables, and has the HUD show it at once.</summary>
    public void RewardCurrency(string key, int amount)
    {
        if (Define.ToCurrency(key) is var currency and not Define.Currency.EVENTENERGY)
            Credit(currency, amount, onlyData: false);
    }

    /// <summary>Grants a currency silently: the HUD follows the flight that the caller starts.</summary>
    public void RewardCurrency(Define.Currency c, int amount) => Credit(c, amount, onlyData: true);

    /// <summary>Grants a currency, and flies it in from a point of the board.</summary>
    public void PlayCurrencyAnimate(
        Define.Currency c,
        int amount,
        Vector2 startPos,
        Reason changeType = Reason.UNKNOW,
        object? extrasParam = null
    ) => GrantWithFlight(c, amount, startPos, changeType, isFromPanel: false);

    /// <summary>Grants a currency, and flies it in from a point of the interface.</summary>
    public void PlayCurrencyAnimateWithUI(
        Define.Currency c,
        int amount,
        Vector2 startPos,
        Reason changeType = Reason.UNKNOW,
        object? extrasParam = null
    ) => GrantWithFlight(c, amount, startPos, changeType, isFromPanel: true);

    /// <summary>Grants a currency now, silently, for a panel's flight to show later; analytics hears the reason.</summary>
    public void GrantCurrency(Define.Currency c, int amount, Reason reason)
    {
        CurrencyReports.Gained(c, amount, reason, isFromPanel: true);
        Credit(c, amount, onlyData: true);
    }

    /// <summary>Grants experience, and flies it in from a point of the board, whatever <paramref name="isUIOver"/> says.</summary>
    public void PlayExpAnimate(Vector2 startPos, int amount, bool isUIOver = false) =>
        PlayCurrencyAnimate(Define.Currency.EXP, amount, startPos);

    /// <summary>Flies pictures of a harvest to the orders, or to another target. It grants nothing.</summary>
    public void PlayPlantAnimate(Vector2 startPos, int amount, string obid, float scale = 1, Node? target = null)
    {
        for (var i = 0; i < amount; i++)
            AnimateManager.Instance.PlantAnimate(startPos + AbovePiece, obid, onComplete: null, scale, target);
    }

    /// <summary>Flies pictures of an outfit's pieces to the wardrobe's button. It grants nothing.</summary>
    public void PlaySkinPieceAnimate(Vector2 startPos, int amount, string obid, float scale = 1)
    {
        if (amount > 0)
            SetClothesButtonOrder(ClothesButtonRaised);
        for (var flight = 1; flight <= amount; flight++)
            AnimateManager.Instance.SkinPieceAnimate(
                startPos + AbovePiece,
                obid,
                flight == amount ? LowerClothesButton : null,
                scale
            );
    }

    /// <summary>
    /// Flies tokens to the home island's rush, crediting each as it lands. They are saved as owed before they fly, since the crown
    /// that paid them is already gone: a game that ends in mid-flight counts them in at its next start.
    /// </summary>
    /// <returns>The number of flights, without the one that carries a remainder.</returns>
    public int PlayTokenAnimate(Vector2 startPos, int amount) =>
        FlyRushTokens(
            startPos,
            amount,
            AnimateManager.Instance.PlayTokenAnimate,
            () => DataRush.Instance.newdatasave.activityData
        );

    /// <summary>As <see cref="PlayTokenAnimate"/>, for the event island's rush, from a building that is already raised.</summary>
    public int PlayEventTokenAnimate(Vector2 startPos, int amount) =>
        FlyRushTokens(
            startPos,
            amount,
            AnimateManager.Instance.PlayEventTokenAnimate,
            () => DataRush.Instance.newdatasave.eventDataSave
        );

    /// <summary>
    /// As <see cref="PlayTokenAnimate"/>, for the season. The tokens are saved as owed before they fly, since the crown or the
    /// building that paid them is already gone: a game that ends in mid-flight counts them in at its next start.
    /// </summary>
    public int PlaySeasonTokenAnimate(Vector2 startPos, int amount)
    {
        AudioManager.PlaySound("Sunflower_Click");
        DataSeason.Instance.SendTokens(amount);
        return FlyTokens(startPos, amount, AnimateManager.Instance.PlaySeasonTokenAnimate, DataSeason.Instance.LandTokens);
    }

    /// <summary>What each flight of an amount of tokens carries: up to six equal shares, then any remainder.</summary>
    public static IEnumerable<int> TokenShares(int amount)
    {
        var flights = Math.Clamp(amount, 0, MostTokenFlights);
        for (var flight = 0; flight < flights; flight++)
            yield return amount / flights;
        if (flights > 0 && amount % flights > 0)
            yield return amount % flights;
    }

    /// <summary>Loads pieces onto the ship that waits over an open panel, calling one if there is none.</summary>
    public void ShipProcessBase(OrderedDictionary<string, int> loots, Vector2 pos)
    {
        if (ship_logic.IsAlive())
            ship_logic.ShipProcessBase(loots, pos);
        else
            ship_logic = UIShipProcessPanelLogic.Create(loots, pos);
    }

    /// <summary>Sends the waiting ship, if there is one, on its way to the board.</summary>
    public void CloseShipPanel(Callback? callback)
    {
        var ship = ship_logic;
        ship_logic = null;
        if (ship.IsAlive())
            ship.GetShipLootsAndCloseShipPanel(callback);
    }

    private static void GrantWithFlight(Define.Currency currency, int amount, Vector2 start, Reason reason, bool isFromPanel)
    {
        if (currency == Define.Currency.EXP && !LevelManager.Instance.IsCanUpgrade())
            return;

        CurrencyReports.Gained(currency, amount, reason, isFromPanel);
        AnimateManager.Instance.PushAnimateData(currency, amount, start, isFromPanel, BalanceOf(currency));
        Credit(currency, amount, onlyData: true);
    }

    /// <summary>How much the player has of a currency; 0 for one that has no counter.</summary>
    public static int BalanceOf(Define.Currency currency) =>
        currency switch
        {
            Define.Currency.COIN => DataUser.Instance.dataUserSave.coin,
            Define.Currency.EXP => DataUser.Instance.dataUserSave.exp,
            Define.Currency.MANA => DataUser.Instance.dataUserSave.mana,
            Define.Currency.ENERGY => DataUser.Instance.dataUserSave.curEnergy,
            Define.Currency.CRYSTAL => DataUser.Instance.dataUserSave.crystal,
            Define.Currency.EVENTENERGY => DataEventLand.Instance.datasave.curEnergy,
            Define.Currency.BOOSTMP => DataClothes.Instance.GetBoostMpNum(),
            _ => 0,
        };

    private static void Credit(Define.Currency currency, int amount, bool onlyData)
    {
        switch (currency)
        {
            case Define.Currency.COIN:
                DataUser.Instance.UpdateCoin(amount, onlyData);
                break;
            case Define.Currency.EXP:
                DataUser.Instance.UpdateExp(amount, onlyData);
                break;
            case Define.Currency.MANA:
                DataUser.Instance.UpdateMana(amount, onlyData);
                break;
            case Define.Currency.ENERGY:
                DataUser.Instance.UpdateEnergy(amount, onlyData);
                break;
            case Define.Currency.CRYSTAL:
                DataUser.Instance.UpdateCrystal(amount, onlyData);
                break;
            case Define.Currency.EVENTENERGY:
                DataEventLand.Instance.UpdateEnergy(amount, onlyData, Reason.UNKNOW, extrasParam: null);
                break;
            case Define.Currency.BOOSTMP:
                DataClothes.Instance.UpdateBoostMpNum(amount, onlyData);
                break;
        }
    }

    private static int FlyTokens(Vector2 start, int amount, Action<Vector2, Action, int> fly, Action<int> credit)
    {
        foreach (var (index, share) in TokenShares(amount).Index())
            fly(start, () => credit(share), index);
        return Math.Clamp(amount, 0, MostTokenFlights);
    }

    /// <param name="rush">The record as it stands when the tokens set off and again as each flight lands.</param>
    private static int FlyRushTokens(Vector2 start, int amount, Action<Vector2, Action, int> fly, Func<RushDataSave> rush)
    {
        DataRush.Instance.SendTokens(amount, rush());
        return FlyTokens(start, amount, fly, share => DataRush.Instance.LandTokens(share, rush()));
    }

    private static void LowerClothesButton()
    {
        // The tutorial's tip may be pointing at the button.
        if (!UIManager.Instance.IsExistUI(ModuleEnum.UIGuideTaskTipLogic))
            SetClothesButtonOrder(0);
    }

    private static void SetClothesButtonOrder(int order)
    {
        if (UIFrameLogic.instance is { IsDestroyed: false } hud)
            hud.UpdateClothesOrder(order);
    }
}
