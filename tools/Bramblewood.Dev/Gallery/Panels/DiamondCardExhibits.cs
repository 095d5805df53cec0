/*
 * Each exhibit prepares the card's state on the playthrough, then hands it to Open, which looks up
 * the card's offer row and opens the panel with it. The preparation is an argument of the call, so
 * it has run before the lookup.
 */
namespace Bramblewood.Dev;

/// <summary>The diamond card for sale, and a bought card's reward in each of its four layouts.</summary>
public sealed class DiamondCardExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits() =>
        [
            new(
                "UIPurchaseDiamondCard",
                game => Open(game.WithCardOnSale(), ModuleEnum.UIPurchaseDiamondCardLogic, OfferReport.ClickIcon)
            ),
            Rewards("UIPurchaseWelfareEntrance-OneReward", "DiamondCard7", daysAgo: 0),
            Rewards("UIPurchaseWelfareEntrance-TwoRewards", "DiamondCard7", daysAgo: 1),
            Rewards("UIPurchaseWelfareEntrance-ThreeRewards", "DiamondCard30", daysAgo: 0),
            Rewards("UIPurchaseWelfareEntrance-LastDay", "DiamondCard30", daysAgo: 29),
        ];

    /// <summary>
    /// Days count from zero: for the thirty-day card, 0 is the day of purchase and 29 the last.
    /// </summary>
    private static Exhibit Rewards(string name, string card, int daysAgo) =>
        new(name, game => Open(game.WithBoughtCard(card, daysAgo), ModuleEnum.UIPurchaseWelfareEntranceLogic));

    private static void Open(Playthrough game, ModuleEnum panel, params object[] more)
    {
        // A missing row stops the exhibit with an exception instead of opening an empty panel. The
        // row always comes first among the arguments, followed by extras such as ClickIcon.
        var row =
            SpecialOfferManager.Instance.GetItem(SpecialOfferObject.DiamondCard)
            ?? throw new InvalidOperationException("The diamond card is not live.");
        UIManager.Instance.OpenUI(panel, [row, .. more]);
    }
}
