namespace Bramblewood;

// The packs that have rules of their own: order, energy, plus and mana packs.
public sealed partial class OfferManager
{
    private const int LastEnergyPackLevel = 7;
    private const string ManaPackArea = "Fog 7_1";

    /// <summary>Offers the next order pack of the rotation, one a day.</summary>
    public void ProcessSingleOrderCondition()
    {
        if (OfferIds.OrderPacks.Select(GetOfferObject).ToList() is not [{ } small, { } middle, { } large])
            return;

        var count = Saved.GetGiftCount();
        (var pack, count) =
            IsOpenTo(large)
                ? count switch
                {
                    >= 1 and <= 3 => (middle, count),
                    >= 4 and <= 6 => (small, count),
                    _ => (large, 0),
                }
            : IsOpenTo(middle)
                ? count == 1 ? (small, count)
                    : (middle, 0)
            : (IsOpenTo(small) && count == 0 ? small : null, count);

        var offeredToday = OfferIds.OrderPacks.Count(CheckOrder);
        if (offeredToday == 0 && pack is not null && IsActivateOffer(pack.Uid))
        {
            Saved.AddNewOffer(pack);
            count++;
        }
        Saved.SetGiftCount(count);

        static bool IsOpenTo(OfferObject row) => Level >= row.Conditions[0].Number;
    }

    /// <summary>Whether an offer started today. One from another day is forgotten.</summary>
    public bool CheckOrder(string uid)
    {
        if (Saved.GetOfferDataByUid(uid) is { StartedThisDay: true })
            return true;

        Saved.DelOffer(uid, skip: true);
        return false;
    }

    /// <summary>Whether a lack of energy at home is answered with a pack, not the shop. It forgets a pack that may come again.</summary>
    public bool IsOpenEnergyPack()
    {
        if (Saved.GetOfferDataByUid(OfferIds.StarterEnergyPack) is not { } starter)
            return true;
        if (starter.StartedThisDay)
            return false;

        var isKeen =
            DataUser.Instance.GetBigEnergyPackCount() >= ShopManager.Instance.energyPackLimit && Level >= LastEnergyPackLevel;
        return IsDue(OfferIds.EnergyPack2, mayReturn: true) || IsDue(OfferIds.EnergyPack3, isKeen);

        static bool IsDue(string uid, bool mayReturn)
        {
            if (mayReturn && Saved.GetOfferDataByUid(uid) is { HasEnded: true, StartedThisDay: false })
                Saved.DelOffer(uid, skip: true);
            return !Saved.isOfferExist(uid);
        }
    }

    public bool IsOpenLandEnergyPack() =>
        Saved.GetOfferDataByUid(OfferIds.EventEnergyPack1) is not { StartedThisDay: true }
        || Saved.GetOfferDataByUid(OfferIds.EventEnergyPack2) is null or { HasEnded: true, StartedThisDay: false };

    /// <summary>Answers a lack of energy on an event island, with a pack or the shop.</summary>
    public void ShowEventEnergyPack()
    {
        const string First = OfferIds.EventEnergyPack1;
        var hasNext =
            !Saved.isOfferExist(First)
            || Saved.isOfferBuy(First)
            || (Saved.isOfferPass(First) && !Saved.isOfferExist(OfferIds.EventEnergyPack2));
        if (IsOpenLandEnergyPack() && hasNext)
            Messenger.Broadcast(EventDefine.LACKOFRESOUCE, "EventEnergy");
        else
            MarketManager.Instance.OpenShop(ModuleEnum.UIShopLogic, ShopTab.Energy);
    }

    /// <summary>Picks the pack that sells the one building missing from a merge, and puts that building in it. Empty for none.</summary>
    public string UpdatePlusPack(string obid, int level, int totalCount)
    {
        if (
            Startable(IsPlusPackActivateOffer).FirstOrDefault(row => row.Conditions.Count > 1 && row.Conditions.TrueForAll(Fits))
            is not { } pack
        )
            return "";

        pack.RewardsDef[0].Currency = obid;
        Saved.SetPackPurchaseData(new(pack.Uid, obid, level, totalCount));
        return pack.Uid;

        bool Fits(OfferConditionObject condition) =>
            condition.ConditionType switch
            {
                OfferConditionType.BuildLevel => condition.Number == level,
                OfferConditionType.BuildCount => condition.Number == totalCount,
                _ => true,
            };
    }

    /// <summary>A balloon was clicked: its pack starts anew or, if it is one that keeps its first start, is shown again.</summary>
    public void UpdateManaPack(string obid)
    {
        if (GetOfferObject(obid) is not { } row || !IsActivateOffer(obid))
            return;

        Saved.DelOffer(obid, skip: true);
        if (Saved.isOfferExist(obid))
            Saved.OpenOffer(obid);
        else
            Saved.AddNewOffer(row);
    }

    /// <summary>Keeps the pack for the cook's fog on sale for as long as mana is short. False when it is switched off.</summary>
    public bool UpdateLackOfMana(string areaId, bool enough)
    {
        if (!IsActivateOffer(OfferIds.FogManaPack))
            return false;
        if (areaId != ManaPackArea)
            return true;

        if (enough)
            Saved.DelOffer(OfferIds.FogManaPack, skip: true);
        else if (!Saved.isOfferExist(OfferIds.FogManaPack) && GetOfferObject(OfferIds.FogManaPack) is { } row)
            Saved.AddSpecailPack(row);
        return true;
    }
}
