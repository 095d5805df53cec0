using static Bramblewood.Content.Tables.Bargain;
using static Bramblewood.Content.Tables.OfferReward;

namespace Bramblewood.Content.Tables;

/// <summary>
/// The diamond card: a week's card and a month's, each paying at once, then a little every day and more on the last. The cards
/// and their special offer ship switched off, in a group of their own; the remote switch turns them on. Their rows follow the
/// other offers'.
/// </summary>
public static class DiamondCardTables
{
    public const string SpecialOffer = "DiamondInvestCard";
    private const string Group = "DiamondCard";

    private static readonly DiamondCard[] Cards =
    [
        new(
            "DiamondCard7",
            "tamsin_merge_pack_diamond_card_0001",
            Dollars: 5,
            Bargain: More(300),
            AtOnce: [Crystals(100)],
            Daily: Enumerable.Range(1, 7).Select(day => day % 2 == 1 ? [Crystals(40)] : new[] { Crystals(40), Energy(60) }),
            End: [Crystals(120)]
        ),
        new(
            "DiamondCard30",
            "tamsin_merge_pack_diamond_card_0002",
            Dollars: 20,
            Bargain: More(500),
            AtOnce: [Crystals(300)],
            Daily: Enumerable.Repeat<OfferReward[]>([Crystals(50), Energy(80), Coins(300)], 30),
            End: [Crystals(400), Piece("Boost_CR", 1)]
        ),
    ];

    public static IEnumerable<object> Offers => Cards.Select(card => card.Row());

    public static object Switch =>
        new
        {
            Uid = Group,
            OfferGroup = Cards.Select(card => card.Uid).Prepend(SpecialOffer),
            Activate = 0,
        };

    public static Table SpecialOffers =>
        new(
            "SpecialOffer",
            new[]
            {
                new
                {
                    Uid = SpecialOffer,
                    ChildGroup = Cards.Select(card => card.Uid),
                    // Players who have played a few days and reached the middle of the island, or who have bought before.
                    Conditions = new Dictionary<string, string>[]
                    {
                        new() { ["Level"] = "8", ["LoginDays"] = "3" },
                        new() { ["Level"] = "5", ["PurchaseTimes"] = "1,1000" },
                    },
                    Title = "window.diamondcard.title",
                    Desc = "window.diamondcard.desc",
                    StayDays = 3,
                    OfferIcon = "icon_crystals",
                    RewardIcon = "img_diamond",
                },
            }
        );

    /// <param name="Dollars">Its price, in whole dollars: a store without a price of its own shows a cent less.</param>
    /// <param name="Daily">One to three rewards for each day of the card.</param>
    private sealed record DiamondCard(
        string Uid,
        string PurchaseKey,
        int Dollars,
        Bargain Bargain,
        OfferReward[] AtOnce,
        IEnumerable<OfferReward[]> Daily,
        OfferReward[] End
    )
    {
        public object Row() =>
            new
            {
                Uid,
                Field = "main",
                OfferIcon = "icon_crystals",
                Priority = 0,
                RewardsDef = AtOnce,
                CycleRewardsDef = Daily,
                EndRewardsDef = End,
                Price = Goods.Cash(Dollars),
                Duration = 30 * Seconds.Day,
                Repeat = 0,
                ShowDelay = 0,
                Conditions = Array.Empty<object>(),
                SaleDef = Bargain,
                Title = "window.diamondcard.title",
                Desc = "window.diamondcard.desc",
                PurchaseKey,
            };
    }
}
