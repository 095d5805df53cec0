/*
 * Takes islands from locked through unpaid to bought, and loads the home scene they stand in.
 * CheckIslandUnlockFogContidtion works out each island's stage, shows its snow and looping effect,
 * puts on sale those whose quest has been rewarded and advertises the unpaid ones with a balloon.
 * A successful order goes through BuyGemSucess to GrantIsland, which opens the cells and, after a
 * delay, lets Thaw change the effects. EffectList is shared by these paths: its keys, stage prefix
 * plus area id, record which effects are up, so it must be cleared whenever the scene is loaded
 * anew.
 */
namespace Bramblewood;

// An island for sale is locked until its quest is rewarded, then cut off until it is bought. Its stage is never stored: it is
// read from the fog and from whether its anchor cell can be reached.
public partial class MapManager
{
    private const string LockedEffect = "Effect_Payland_Snow_";
    private const string UnpaidEffect = "Effect_Payland_";
    private const string BoughtEffect = "Effect_Payland_UNlock_";
    private const string ThawEffect = "Effects_Snowmelt_";
    private const float UnlockDelay = 0.5f;
    private const float ThawSeconds = 1;

    private readonly Dictionary<string, Node> EffectList = [];

    /// <summary>
    /// The quest's id is not needed, since every island for sale is checked again against all
    /// rewarded quests.
    /// </summary>
    public void QuestComplete(string questId) => CheckIslandUnlockFogContidtion();

    public void CheckIslandUnlockFogContidtion()
    {
        if (!UIControl.instance.IsAlive())
            return;

        var islands = areas.Values.Where(area => area.unlockQuest is not null).ToList();
        // Both lists are fixed before anything is put on sale. An island that PutOnSale handles
        // below is therefore missing from unpaid and gets its balloon there, not a second time in
        // the last loop.
        var locked = islands.FindAll(island => !DataMap.Instance.IsExistArea(island.areaId));
        // An island whose anchor is not on the board fails this test and falls through to the
        // bought effect, but ShowStage then returns before it shows or records anything.
        var unpaid = islands.Except(locked).Where(island => AnchorOf(island) is { IsAvailable: false }).ToList();
        foreach (var island in islands)
            ShowStage(
                island,
                locked.Contains(island) ? LockedEffect
                    : unpaid.Contains(island) ? UnpaidEffect
                    : BoughtEffect
            );

        foreach (
            var island in locked.Where(island =>
                DataQuest.Instance.GetAllCompleteQuestAndRewarded().Any(quest => quest.questId == island.unlockQuest)
            )
        )
            PutOnSale(island);

        // Islands that already have a balloon are left out, so repeated checks do not stack
        // balloons.
        var advertised = UIHotAirBalloonAdIslandLogic.All.Select(balloon => balloon.areaId).ToHashSet();
        foreach (var island in unpaid.Where(island => !advertised.Contains(island.areaId)))
            Advertise(island);
    }

    /// <summary>The island that a store product sells.</summary>
    public Area? GetIslandPurchaseKey(string produceName) =>
        areas.Values.FirstOrDefault(area =>
            produceName.Length > 0 && (area.purchaseKey == produceName || area.discountPurchaseKey == produceName)
        );

    /// <summary>Whether an island for sale has been bought, or given.</summary>
    public bool IsIslandOwned(string areaId) =>
        DataMap.Instance.IsExistArea(areaId)
        && areas.TryGetValue(areaId, out var island)
        && AnchorOf(island) is { IsAvailable: true };

    /// <summary>
    /// An unknown order, or one for a product that is not an island, is left alone here.
    /// </summary>
    public void BuyGemSucess(string orderId)
    {
        if (
            DataOrder.Instance.GetByOrderId(orderId) is not { } order
            || GetIslandPurchaseKey(order.produceName) is not { } island
        )
            return;

        UIManager.Instance.CloseUI(ModuleEnum.UIPurchaseIslandLogic);
        DataOrder.Instance.Deliver(orderId, island.areaId, PriceOf(island));
        GrantIsland(island.areaId);
    }

    /// <summary>Makes an island the player's, bought or given, and saves that at once.</summary>
    public void GrantIsland(string areaId)
    {
        var island = areas[areaId];
        UIHotAirBalloonAdIslandLogic.All.FirstOrDefault(balloon => balloon.areaId == areaId)?.OnClose();
        RecordPurchaseTime(island);
        Board.ClearInvalidTile(areaId);
        // Flushing has to follow ClearInvalidTile, so that map changes made there are part of this
        // write instead of waiting out the one-second rest.
        DataMap.Instance.Flush();
        TimerManager.Instance.Add(UnlockDelay, _ => Thaw(island));
    }

    public void BuyGemFail(string produceName) => OnNotBought(produceName, isCancelled: false);

    public void BuyUserCancelled(string produceName) => OnNotBought(produceName, isCancelled: true);

    /// <summary>Forgets the effects; their nodes go with the scene.</summary>
    public void ClearEffect() => EffectList.Clear();

    /// <summary>Loads the home island: at the start, and on every return to it.</summary>
    public void CreateMainLand() => StartRoutine(ProcessLand());

    private IEnumerator<Wait> ProcessLand() =>
        LoadingFailure.Build(
            (nameof(LoadScene), LoadScene),
            (nameof(PiecePool), () => PiecePool.Instance.ResetCache()),
            (nameof(EffectPool), () => EffectPool.Instance.ResetCache()),
            (nameof(EnterMainLand), EnterMainLand),
            (nameof(OpenMiniGames), OpenMiniGames)
        );

    private IEnumerator<Wait> LoadScene()
    {
        // Names left over from the old scene would make ShowStage believe its effects are still
        // playing and create none in the new one.
        ClearEffect();
        UIControl.LoadScene();
        yield break;
    }

    private static IEnumerator<Wait> EnterMainLand()
    {
        GameManager.Instance.SwapLand(Define.MainLand);
        UIControl.Current.gameCamera.Node.Position = DataUser.Instance.GetGameCameraPos();
        Messenger.Broadcast(EventDefine.SWAP_LAND);
        DataRush.Instance.CameHome();
        Messenger.Broadcast(EventDefine.SHOP_REDPOINT);
        Messenger.Broadcast(EventDefine.COLLECTION_REDPOINT);
        yield break;
    }

    /// <summary>A game that has been offered but never played opens at its first level: one a visit home, the ring game first.</summary>
    private static IEnumerator<Wait> OpenMiniGames()
    {
        if (DataCircle.Instance.GetLevel() == 0 && DataUser.Instance.GetIsStartMiniGameRing())
            UIManager.Instance.OpenUI(ModuleEnum.UIMiniGameLogic, 0);
        else if (DataDraw.Instance.GetLevel() == 0 && DataUser.Instance.GetIsStartDrawGame())
            UIManager.Instance.OpenUI(ModuleEnum.UIDrawGameLogic, 0);
        yield break;
    }

    /// <summary>
    /// The first listed cell stands in when the centre tile has none on the board. The result can
    /// still be null, and each caller checks for that.
    /// </summary>
    private static UIGrass? AnchorOf(Area island) =>
        Board.GetGrassByTile(island.centerTile) ?? Board.GetGrassByTile(island.grassList.FirstOrDefault());

    /// <summary>
    /// The amount is the first entry of the price table, whatever its currency, so an island for
    /// sale needs at least one entry or First throws.
    /// </summary>
    private static int PriceOf(Area island) =>
        (
            island is { areaId: "Island3", discountPrice: { } discount } && DataUser.Instance.CheckDiscountTime()
                ? discount
                : island.price
        ).Values.First();

    /// <summary>
    /// A time already recorded is kept, which lets ShowStage repeat this call on every check of a
    /// bought island.
    /// </summary>
    private static void RecordPurchaseTime(Area island)
    {
        var user = DataUser.Instance;
        if (island.areaId == "Island2" && user.GetIsland2PurchaseTime() == 0)
            user.SetIsland2PurchaseTime();
        else if (island.areaId == "Island3" && user.GetIsland3PurchaseTime() == 0)
            user.SetIsland3PurchaseTime();
    }

    private static void Advertise(Area island)
    {
        if (AnchorOf(island) is not { } anchor)
            return;

        UIHotAirBalloonAdIslandLogic.Create(island.areaId, anchor);
        if (island.areaId == "Island3" && DataUser.Instance.GetIsland3UnlockTime() == 0)
            DataUser.Instance.SetIsland3UnlockTime();
    }

    private void OnNotBought(string produceName, bool isCancelled)
    {
        if (GetIslandPurchaseKey(produceName) is not { } island)
            return;

        UIPurchasePackagePopupLogic.TellUnpaid(isCancelled);
        PurchaseReport.Unpaid(island.areaId, PriceOf(island), isCancelled);
    }

    private void PutOnSale(Area island)
    {
        Board.UnlockArea(island.areaId);
        Board.ClearFog(island.areaId);
        if (AnchorOf(island) is not { } anchor)
            return;

        Advertise(island);
        if (island.areaId == "Island1")
            UIControl.Game.CameraMoveToGrass(anchor);
        else if (island.areaId == "Island2" && DataUser.Instance.GetScaledScene())
            UIManager.Instance.PushUI(ModuleEnum.UIPurchaseIslandLogic, island.areaId);
        // Each stage has its own key, so ShowStage would add the unpaid effect beside the locked
        // one if that were not stopped first.
        StopEffect(LockedEffect + island.areaId);
        ShowStage(island, UnpaidEffect);
    }

    /// <summary>
    /// Can be called again for the same stage: the snow is set anew, but an effect whose name is
    /// already listed, such as Effect_Payland_Island1, is not started twice.
    /// </summary>
    private void ShowStage(Area island, string effect)
    {
        if (AnchorOf(island) is not { } anchor)
            return;

        if (effect == BoughtEffect)
            RecordPurchaseTime(island);
        Board.SetSnow(island, isSnowy: effect != BoughtEffect);
        var name = effect + island.areaId;
        if (!EffectList.ContainsKey(name))
            EffectList[name] = EffectPool.Instance.PlayLoopEffect(name, anchor.Node.Position, UIControl.Current.uiGameCanvas);
    }

    private void StopEffect(string name)
    {
        // The entry goes even when its node has already died, so the same effect can be started
        // again later.
        if (EffectList.Remove(name, out var effect) && effect.IsAlive())
            effect.Destroy();
    }

    /// <summary>
    /// Runs 0.5 seconds after the grant and shows the bought stage 1 second after that, about 1.5
    /// seconds in all.
    /// </summary>
    private void Thaw(Area island)
    {
        StopEffect(UnpaidEffect + island.areaId);
        // A check made during the delay may already have shown the bought stage, and the player
        // may have left the scene; in either case the thaw is skipped.
        if (
            EffectList.ContainsKey(BoughtEffect + island.areaId)
            || !UIControl.instance.IsAlive()
            || AnchorOf(island) is not { } anchor
        )
            return;

        EffectPool.Instance.PlayEffect(ThawEffect + island.areaId, anchor.Node.Position, UIControl.Current.uiGameCanvas);
        Routines.After(ThawSeconds, () => ShowStage(island, BoughtEffect)).EndWith(anchor);
    }
}
