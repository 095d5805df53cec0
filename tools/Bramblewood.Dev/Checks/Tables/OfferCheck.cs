/*
 * Checks the offers against the tables that start, price, fill and illustrate them. Faults loads
 * the shared lists once, and its local functions read them: FaultsOf runs through one offer and
 * yields fragments of a sentence, to which the caller adds the offer's id. An offer can break
 * several rules at once, since a fault does not stop the later tests. Cards, plus packs and order
 * packs each swap some general rules for their own, so the kind of offer must be known before a
 * rule is applied.
 */
using static Bramblewood.OfferConditionType;

namespace Bramblewood.Dev;

/// <summary>Every offer can start, be shown, be paid for and be delivered.</summary>
public sealed class OfferCheck : TableCheck
{
    private const int MostRewards = 3;

    /// <summary>Fills the blank in a plus pack, since it has a building of every level.</summary>
    private const string LongestFamily = "M";

    public override IEnumerable<string> Faults(TableShelf tables)
    {
        var offers = tables["Offers"].ToObject<List<OfferObject>>() ?? [];
        var groups = tables["offerSwitch"].ToObject<List<OfferSwitchObject>>() ?? [];
        var pieces = new PieceCatalogue(tables);
        var products = tables.RowsBy("item_tbiapconfig", "PurchaseKey");
        var cards = (tables["SpecialOffer"].ToObject<List<SpecialOfferObject>>() ?? [])
            .SelectMany(special => special.ChildGroup)
            .ToHashSet();
        // This stays a list because repeats are what the key test counts. An offer's own key is in
        // it once, so a count above 1 means that something else sells under it.
        var keysOnSale = tables
            .Texts("Shop", "[*].PurchaseKey")
            .Concat(tables.Texts("Areas", "[*]['PurchaseKey','DiscountPurchaseKey']"))
            .Concat(offers.Select(offer => offer.PurchaseKey))
            .ToList();

        return
        [
            .. OfferIds
                .OrderPacks.Append(OfferIds.DefaultPlusPack)
                .Where(uid => !Exists(uid))
                .Select(uid => $"The offer {uid} is missing."),
            .. offers.SelectMany(offer => FaultsOf(offer).Select(fault => $"The offer {offer.Uid} {fault}.")),
        ];

        bool Exists(string uid) => offers.Exists(offer => offer.Uid == uid);

        IEnumerable<string> FaultsOf(OfferObject offer)
        {
            // A plus pack counts as startable only through the plus pack group; another offer may
            // be in any group.
            var isPlusPack = OfferIds.IsPlusPack(offer.Uid);
            if (
                !groups.Exists(group =>
                    group.OfferGroup.Contains(offer.Uid) && (!isPlusPack || group.Uid == OfferIds.PlusPackGroup)
                )
            )
                yield return "is in no switch group that can start it";
            // A card is sold by its special offer, under a key that the store has retired, so it has no product.
            var isCard = cards.Contains(offer.Uid);
            if (isCard)
            {
                if (offer.Duration < 1 || offer.Conditions.Count > 0)
                    yield return "is a card that another offer could start";
                if (offer.CycleRewardsDef.Count == 0 || offer.CycleRewardsDef.Exists(day => day.Count is 0 or > MostRewards))
                    yield return "is a card without one to three rewards a day";
                if (!offer.CycleRewardsDef.SelectMany(day => day).Concat(offer.EndRewardsDef).All(IsKnown))
                    yield return "is a card with rewards that cannot be delivered";
            }
            else if (!HasRuleOfItsOwn(offer) && !CanHold(offer.Conditions))
                yield return "can never start";
            // The card test comes first, so a card is excused from having a product. For the
            // others the product's CNY must equal the offer's amount exactly.
            if (
                !isCard
                && (!products.TryGetValue(offer.PurchaseKey, out var product) || product.Number("CNY") != offer.Price.Amount)
            )
                yield return "has no product at its price";
            // Plus packs are tested by the form of their key alone and may share it; the count
            // applies to the other offers.
            if (isPlusPack ? !OfferIds.IsPlusPackKey(offer.PurchaseKey) : keysOnSale.Count(key => key == offer.PurchaseKey) > 1)
                yield return "shares its purchase key";
            if (
                offer.RewardsDef.Count is 0 or > MostRewards
                || !(OfferIds.IsOrderPack(offer.Uid) ? IsOrderPackShaped(offer) : offer.RewardsDef.TrueForAll(IsKnown))
            )
                yield return "has rewards that cannot be delivered";
            foreach (var lack in MissingLooks(offer))
                yield return $"lacks \"{lack}\"";
        }

        // Some conditions work only alone and others only in company: a single Level condition
        // fails, while Level 5 beside an OfferEnd whose target exists passes. An empty list needs
        // its own test, since TrueForAll accepts it. A condition type without an arm fails the
        // offer.
        bool CanHold(List<OfferConditionObject> conditions) =>
            conditions.Count > 0
            && conditions.TrueForAll(condition =>
                (condition.ConditionType, IsAlone: conditions.Count == 1) switch
                {
                    (NPCPiece, true) => condition.Target == "NPC_C4" || pieces.Find(condition.Target) is not null,
                    (PieceDisappear, true) => pieces.Find(condition.Target) is not null,
                    (QuestComplete, true) => tables["Quest"][condition.Target] is not null,
                    (OfferEnd or OfferPass or OfferBuy, false) => Exists(condition.Target),
                    (Level or BigEnergyPackCount, false) => condition.Number > 0,
                    (LackOfResouce, _) => condition.Target is "Energy" or "EventEnergy" or "CrystalsAndCoins",
                    (EventType or EventRemainDate, _) => true,
                    _ => false,
                }
            );

        // Format puts the family into a blank, so "Q{0}_3" is looked up as "QM_3", while a name
        // without a blank stays as it is.
        bool IsKnown(CurrencyObject reward) =>
            reward.Currency is "Crystals" or "Coins" or "Energy" or "EventEnergy" or "Mana" or "Worker"
            || pieces.Find(string.Format(reward.Currency, LongestFamily)) is not null;
    }

    /// <summary>
    /// An order pack needs a single condition with a positive number. A plus pack needs the build
    /// level first and the count second: levels 5 and 6 go with 2, levels 7 and 8 with 2 or 4. An
    /// offer that gets false here can still pass through CanHold.
    /// </summary>
    private static bool HasRuleOfItsOwn(OfferObject offer) =>
        OfferIds.IsOrderPack(offer.Uid) ? offer.Conditions is [{ Number: > 0 }]
        : OfferIds.IsPlusPack(offer.Uid)
            ? offer.Conditions is [{ ConditionType: BuildLevel } level, { ConditionType: BuildCount } count]
                && (level.Number, count.Number) is (5 or 6, 2) or (7 or 8, 2 or 4)
        : OfferIds.IsDishManaPack(offer.Uid)
            || offer.Uid is OfferIds.FogManaPack or OfferIds.DiscountSkinPack
            || OfferIds.IsJigsaw(offer.Uid);

    /// <summary>Ingredients, which have no picture of their own, and then coins.</summary>
    private static bool IsOrderPackShaped(OfferObject offer) =>
        OfferIds.IsOrderPackKey(offer.PurchaseKey)
        && offer.RewardsDef is [.., { Currency: "Coins", RewardIcon: not null }]
        && offer.RewardsDef.SkipLast(1).All(reward => reward.RewardIcon is null);

    /// <summary>
    /// Texts and pictures are listed together as the names that were not found. A reward without a
    /// description is looked up as an empty key, and one without an icon is left out, but the
    /// offer's own icon is required.
    /// </summary>
    private static IEnumerable<string> MissingLooks(OfferObject offer) =>
        [
            .. offer
                .RewardsDef.Select(reward => reward.Desc ?? "")
                .Concat([offer.Title, offer.Desc])
                .Where(key => !Localization.Has(key)),
            .. offer
                .RewardsDef.Select(reward => reward.RewardIcon)
                .OfType<string>()
                .Append(offer.OfferIcon)
                .Where(name => !Assets.Exists(name)),
        ];
}
