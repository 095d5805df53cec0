/*
 * Renews the standing packs and picks which of them the player sees. CheckPermanentPackOffer
 * restarts ended packs that did not begin today, while GetPermanentPackOffer filters by switch,
 * payer tier and wardrobe. Both change the saved records in Offers directly, so a reset lasts only
 * once Save has run.
 */
namespace Bramblewood;

// The packs that are always there: they come back every day, and the outfit-piece pack some time after it was bought.
public sealed partial class DataOffer
{
    /// <summary>
    /// Packs 4 and 5 go to high payers and 1 to 3 to everyone else, because SuitsPlayer needs both
    /// tests to agree.
    /// </summary>
    private const int FirstHighPayerTier = 4;

    /// <summary>The pages of the pack shop.</summary>
    public List<OfferData> GetPermanentPackOffer()
    {
        var hasWardrobe = UIFrameLogic.instance is { isOpenPieceEntry: true };
        var shown = Offers.FindAll(offer =>
            OfferManager.Instance.IsActivateOffer(offer.uid)
            && (
                OfferIds.IsSkinPiece(offer.uid)
                    ? hasWardrobe
                    : OfferIds.IsPermanent(offer.uid) && offer.IsRunning && SuitsPlayer(offer)
            )
        );
        // The list holds the saved records themselves, so a pack reset here is returned already
        // reopened.
        foreach (var offer in shown.Where(offer => OfferIds.IsSkinPiece(offer.uid) && offer.IsOverdue))
            FreshSkinPiecePack(offer.uid);
        return shown;
    }

    public void FreshSkinPiecePack(string uid)
    {
        if (GetOfferDataByUid(uid) is not { } offer)
            return;

        offer.Reopen();
        (offer.startTime, offer.endTime) = (Utils.GetTimeStamp(), 0);
        Save();
    }

    /// <summary>The daily renewal, once a start.</summary>
    public void CheckPermanentPackOffer()
    {
        // A pack that is switched on but has not started gives null, kept in the list for the
        // check below.
        var packs = OfferIds.PermanentPacks.Where(OfferManager.Instance.IsActivateOffer).Select(GetOfferDataByUid).ToList();
        foreach (var pack in packs.OfType<OfferData>())
            RenewIfDue(pack);

        var skinPack = GetOfferDataByUid(OfferIds.SkinPiecePack);
        if (skinPack is { IsOverdue: true })
            (skinPack.endOfferState, skinPack.endTime) = (OfferState.OfferNormal, 0);
        Save();

        if (skinPack is null || packs.Contains(null))
            OfferManager.Instance.QuestComplete("");
        RefreshPermanentButton(isLogin: true);
    }

    /// <summary>A pack's tier is the last digit of its id.</summary>
    private static bool SuitsPlayer(OfferData pack) =>
        char.GetNumericValue(pack.uid[^1]) >= FirstHighPayerTier == IAPManager.Instance.GetIsHighPayingUser();

    private static void RenewIfDue(OfferData pack)
    {
        if (pack.endTime < Utils.GetTimeStamp())
            pack.endOfferState = OfferState.OfferEnd;
        // An ended pack, bought or run out, waits until its start is no longer today: started
        // yesterday it reopens, started this morning it stays shut.
        if (!pack.HasEnded || Utils.IsToday(pack.startTime))
            return;

        pack.Reopen();
        if (OfferManager.Instance.GetOfferObject(pack.uid) is { IsTimed: true } row)
            pack.RunFor(row.Duration);
    }

    /// <summary>
    /// SchedulePanel runs this only for the last permanent pack, so the packs share one panel.
    /// </summary>
    private static void IntroducePermanentPacks()
    {
        RefreshPermanentButton();
        if (Instance.GetPermanentPackOffer() is { Count: > 0 } packs)
            UIManager.Instance.PushUI(ModuleEnum.UIResidentPurchaseShopLogic, packs);
    }
}
