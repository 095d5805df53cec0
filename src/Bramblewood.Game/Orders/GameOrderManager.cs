namespace Bramblewood;

/// <summary>Holds the recipes, and hands them to idle characters as orders.</summary>
public sealed class GameOrderManager : Singleton<GameOrderManager>
{
    public const int maxOrderCount = 6;

    /// <summary>Below this level, characters ask only for quick dishes that the stock covers.</summary>
    private const int FullMenuLevel = 6;
    private const int QuickDishSeconds = 180;
    private const int ShownIngredients = 3;

    public List<GameOrder> orders { get; private set; } = [];

    private static int Level => LevelManager.Instance.currentLevel;

    private static bool MayOrder =>
        (GuideManager.Instance.IsGuideFinished() || GuideManager.Instance.CanMackOrder)
        && PieceManager.Instance.ordersLootWeight.Count > 0;

    public void LoadData()
    {
        Listen(EventDefine.FORCE_UPDATE_ORDER, ForceUpdateOrderList);
        LoadOrderData();
    }

    public void LoadOrderData() => orders = ResourceManager.LoadTable<List<GameOrderObject>>("Orders").ConvertAll(ToRecipe);

    public GameOrder? GetGameOrder(string uid) => orders.Find(recipe => recipe.id == uid);

    /// <summary>The recipes by the level that opens them, which puts the open ones first.</summary>
    public List<GameOrder> GetOrderList()
    {
        foreach (var recipe in orders)
            recipe.isLock = Level >= recipe.unLockLevel;
        return orders = [.. orders.OrderBy(recipe => recipe.unLockLevel)];
    }

    public bool IsCanMakeOrder(string uid) => GetGameOrder(uid) is { } recipe && recipe.IsInStock();

    /// <summary>
    /// Whether a beginner may be asked for the dish: the stock covers the first three of its ingredients, and it is quick.
    /// A dish of no ingredients passes.
    /// </summary>
    public bool CanMakeOrder(string id) =>
        GetGameOrder(id) is { } recipe
        && recipe
            .prices.Take(ShownIngredients)
            .All(price => DataUser.Instance.GetOrderPricesCount(price.Key) >= price.Value && recipe.delay <= QuickDishSeconds);

    /// <summary>Whether the recipe needs a crop that no longer grows at the player's level.</summary>
    public bool GetCurOrderWheatherHasUnseasonPrices(string id) =>
        GetGameOrder(id) is { } recipe
        && PiecesReproductionManager.Instance.GetOrderPriceRecover().Any(recipe.prices.ContainsKey);

    /// <summary>The ingredients of the open recipes that still grow.</summary>
    public List<string> GetUnlockOrderPrices() =>
        [
            .. GetOrderList()
                .Where(recipe => recipe.isLock)
                .SelectMany(recipe => recipe.prices.Keys)
                .Except(PiecesReproductionManager.Instance.GetOrderPriceRecover()),
        ];

    /// <summary>Fills the free order slots, as far as there are idle characters.</summary>
    public void CreateOrder()
    {
        var freeSlots = maxOrderCount - DataGameOrder.Instance.GetOrderList().Count;
        if (!MayOrder || freeSlots <= 0)
            return;

        Deal(Candidates(), Characters(board => board.GetAllOrderCharacter()), freeSlots);
    }

    /// <summary>Replaces the unstarted orders that need a crop which no longer grows.</summary>
    public void ForceUpdateOrderList()
    {
        if (!MayOrder || Characters(board => board.GetAllUselessCharacter()) is not [_, ..] characters)
            return;

        foreach (var character in characters)
            if (DataGameOrder.Instance.GetOrderByCharacterId(character) is { } useless)
                DataGameOrder.Instance.RemoveOrder(useless.uid);

        var candidates = Candidates();
        if (Level >= FullMenuLevel)
            candidates.RemoveAll(candidate => GetCurOrderWheatherHasUnseasonPrices(candidate.Key));
        Deal(candidates, characters, characters.Count);
    }

    private static GameOrder ToRecipe(GameOrderObject row) =>
        new()
        {
            id = row.Uid,
            delay = row.Delay,
            prices = ById(row.Prices),
            rewards = ById(row.Rewards),
            unLockLevel = LevelManager.Instance.GetOrderUnLockLevel(row.Uid),
        };

    private static Loot ById(List<CurrencyObject>? cells) =>
        new((cells ?? []).Select(cell => KeyValuePair.Create(cell.Currency, cell.Amount)));

    /// <summary>The ids of some characters of the home board; none before the board is built.</summary>
    private static List<string> Characters(Func<UIMap, List<UIPiece>> pick) =>
        UIControl.instance is { uiMap: { } board } ? [.. pick(board).Select(piece => piece.obid).Distinct()] : [];

    /// <summary>Draws recipes by weight and gives each to a character at random; neither is used twice.</summary>
    private static void Deal(List<KeyValuePair<string, int>> candidates, List<string> characters, int most)
    {
        for (var dealt = 0; dealt < most && characters.Count > 0 && Draw(candidates) is { } uid; dealt++)
        {
            var character = characters[RandomUtils.Range(0, characters.Count - 1)];
            DataGameOrder.Instance.InsertNewOrder(character, uid);
            characters.Remove(character);
            candidates.RemoveAll(candidate => candidate.Key == uid);
        }
        Messenger.Broadcast(EventDefine.ORDER_REDPOINT);
    }

    private static string? Draw(List<KeyValuePair<string, int>> candidates) =>
        RandomUtils.RandBound(
            string.Join(',', candidates.Select(candidate => candidate.Key)),
            string.Join(',', candidates.Select(candidate => candidate.Value)),
            ','
        );

    /// <summary>The recipes that may be ordered now, with their weights, likeliest first.</summary>
    private List<KeyValuePair<string, int>> Candidates() =>
        [
            .. PieceManager
                .Instance.ordersLootWeight.Where(recipe => recipe.Value > 0 && !DataGameOrder.Instance.IsExistOrder(recipe.Key))
                .Where(recipe => Level >= FullMenuLevel || CanMakeOrder(recipe.Key))
                .OrderByDescending(recipe => recipe.Value),
        ];
}
