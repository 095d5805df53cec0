namespace Bramblewood.Content.Tables;

/// <summary>A pack that the game may offer for real money.</summary>
/// <param name="Uid">Its id. Words in it such as "ManaPack" and "PermanentPack" bring rules of their own.</param>
/// <param name="Product">What is paid for.</param>
/// <param name="Icon">The picture on its HUD button.</param>
/// <param name="Rewards">One to three.</param>
public sealed record Offer(string Uid, Product Product, string Icon, params OfferReward[] Rewards)
{
    /// <summary>The last word of the keys of its title and description.</summary>
    public string Wording { get; init; } = Uid;

    /// <summary>0 makes an offer that lasts only while its panel is open.</summary>
    public int Duration { get; init; }
    public bool Repeats { get; init; }
    public int Priority { get; init; }
    public OfferCondition[] When { get; init; } = [];
    public Bargain? Bargain { get; init; }

    public object Row() =>
        new
        {
            Uid,
            Field = "main",
            OfferIcon = Icon,
            Priority,
            RewardsDef = Rewards,
            Product.Price,
            Duration,
            Repeat = Repeats ? 1 : 0,
            ShowDelay = 0,
            Conditions = When,
            SaleDef = Bargain,
            Title = $"window.offer.title.{Wording}",
            Desc = $"window.offer.desc.{Wording}",
            Product.PurchaseKey,
        };
}

/// <param name="Currency">A currency's word, "Worker" for days of the extra worker, or a piece's id.</param>
/// <param name="Amount">How many.</param>
/// <param name="RewardIcon">Null for goods that the game picks, which show as themselves.</param>
/// <param name="Desc">The key of the text that explains it.</param>
public sealed record OfferReward(string Currency, int Amount, string? RewardIcon, string Desc)
{
    public static OfferReward Coins(int amount) => Of("Coins", amount, "icon_coins");

    public static OfferReward Crystals(int amount) => Of("Crystals", amount, "icon_crystals");

    public static OfferReward Energy(int amount) => Of("Energy", amount, "icon_Energy3");

    public static OfferReward Mana(int amount) => Of("Mana", amount, "icon_potions");

    public static OfferReward WorkerDays(int days) => Of("Worker", days, "img_worker");

    public static OfferReward Piece(string id, int count) => Of(id, count, id);

    /// <summary>Whichever ingredient the player's orders lack.</summary>
    public static OfferReward Ingredient(int count) => Of("Ingredient", count, null);

    /// <summary>A building of whichever family the player is collecting.</summary>
    public static OfferReward Building(int level) => new($"{{0}}{level}", 1, null, "window.offer.reward.Building");

    private static OfferReward Of(string goods, int amount, string? icon) =>
        new(goods, amount, icon, $"window.offer.reward.{goods}");
}

public sealed record OfferCondition(string Name, string Target)
{
    public static OfferCondition Level(int level) => new("Level", $"{level}");
}

public sealed record Bargain(double Value, string Type)
{
    public static Bargain More(int percent) => new(percent, "More");

    public static Bargain Worth(double times) => new(times, "Value");
}
