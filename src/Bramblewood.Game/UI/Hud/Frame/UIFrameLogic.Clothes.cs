/*
 * Decides when the wardrobe's button appears, what it advertises and where the wardrobe opens, and
 * swaps the top bar while it is open. CheckClothPieceEntry shows the button, ProcessClothRedPoint
 * and ProcessClothBtn_NewClothesTip draw attention to it, and a click goes through
 * OpenWardrobeAtItsNews and then ChangeClothesPanel. The introduction step, loot and last claimed
 * outfit live in DataClothes, while defaultTopPos and isOpenPieceEntry are kept here.
 */
namespace CorvaneGame;

// The wardrobe's button, and the top bar while the wardrobe is open.
public sealed partial class UIFrameLogic
{
    // The steps of the wardrobe's introduction, which its record calls the piece chest index.
    private const int ClothesChestOpened = 1;
    /// <summary>
    /// The only step OpenWardrobeAtItsNews acts on; it moves the record on to ClothesButtonClicked.
    /// </summary>
    private const int ClothesButtonPointedOut = 2;
    private const int ClothesButtonClicked = 3;
    /// <summary>
    /// The new clothes bubble is held back until the record reaches this step.
    /// </summary>
    private const int ClothesIntroduced = 4;

    // The pages at which the wardrobe opens.
    private const int OutfitsPage = 0;
    private const int PiecesPage = 1;
    private const string FirstCharacter = "NPC_A";

    private static readonly Vector2 WardrobeBarShift = new(-64, -10);

    /// <summary>
    /// Must hold the bar's resting place before ChangeClothesPanel is first called, as both the
    /// shifted and the restored positions are computed from it.
    /// </summary>
    private Vector2 defaultTopPos;

    /// <summary>The wardrobe has had something to offer, and its button stays for the rest of the run.</summary>
    public bool isOpenPieceEntry { get; private set; }

    private static DataClothes Wardrobe => DataClothes.Instance;

    /// <summary>
    /// Null when no outfit is configured under the last claimed id, so callers match it with a
    /// pattern before use.
    /// </summary>
    private static CharacterClothes? LastClaimedOutfit => ClothesManager.Instance.GetClothCfgById(Wardrobe.GetLastClaimCloth());

    private Node Top => Node.Get("Top");

    public static void ExplainMightyPieces()
    {
        Messenger.Broadcast(EventDefine.UI_PIECE_PANEL_LOGIC_CLOSED);
        Open(ModuleEnum.UISuperPieceTokenInfoLogic);
    }

    /// <summary>The wardrobe's top bar, or back from it; the home board's counters come back only at home.</summary>
    public void ChangeClothesPanel(bool isShow, bool ShowMp)
    {
        // With the wardrobe closing on an island, isShow is false but IsHome is too, so these
        // three stay hidden.
        Show(!isShow && IsHome, m_Worker, m_Energy, m_Mana);
        Show(true, m_Coins, m_Crystals);
        m_BoostMp.SetActive(isShow && ShowMp);

        var order = isShow ? HudOrder.WithWardrobe : HudOrder.Resting;
        UpdateCoinOrder(order);
        UpdateCrystalsOrder(order);
        UpdateBoostMpOrder(order);
        ProcessClothRedPoint();
        // Set from the saved position rather than the current one, so opening twice in a row does
        // not shift the bar by 128 instead of 64.
        Top.AnchoredPosition = isShow ? defaultTopPos + WardrobeBarShift : defaultTopPos;
    }

    private static bool HasOutfitToTryOn() =>
        !Wardrobe.GetIsDressLastClaimCloth()
        && LastClaimedOutfit is { } outfit
        && DataCollection.Instance.GetCharacterById(outfit.Character) is not null;

    /// <summary>
    /// Any one reason is enough. The last asks for an outfit whose id lacks "_default", so
    /// characters with nothing but default outfits do not count.
    /// </summary>
    private static bool WardrobeHasUse() =>
        HomeRush.historyRushs.Count > 0
        || HomeRush.dataJson.Contains("Skin")
        || EventRush.dataJson.Contains("Skin")
        || EventIsland is { IsRewardSkin: true }
        || Wardrobe.GetAllClothCharacters().Values.Any(outfits => outfits.Any(id => !id.Contains("_default")));

    private static void OpenWardrobe(int page, string character) =>
        Open(ModuleEnum.UIClothOpenLoadingPanelLogic, page, character);

    private static void OpenWardrobeAtItsNews()
    {
        // The order is the priority: a claimed outfit comes before the introduction, then loot or
        // a new clothes notice, then the event island's prize, then the first character. While a
        // claimed outfit exists, the introduction step is left as it is.
        if (LastClaimedOutfit is { } claimed)
            OpenWardrobe(OutfitsPage, claimed.Character);
        else if (Wardrobe.GetPieceChestIndex() == ClothesButtonPointedOut)
        {
            // Recorded as the wardrobe opens, so this branch is taken once and later clicks fall
            // to the ones below.
            Wardrobe.SetPieceChestIndex(ClothesButtonClicked);
            OpenWardrobe(PiecesPage, FirstCharacter);
        }
        else if (Wardrobe.GetLoots().Count > 0 || ClothesUpdateNoticeManager.Instance.IsShowUI_UINewClothesNotice())
            OpenWardrobe(PiecesPage, FirstCharacter);
        else if (EventIsland is not { IsRewardSkin: true } island)
            OpenWardrobe(OutfitsPage, FirstCharacter);
        else if (ClothesManager.Instance.GetClothCfgById(island.CollectionSkinIcon1) is { } prize)
            OpenWardrobe(OutfitsPage, prize.Character);
    }

    private void OnClothesClicked()
    {
        OpenWardrobeAtItsNews();
        Mark(m_Clothes, false, RedPoint);
        ChangeClothesPanel(isShow: true, ShowMp: true);
        CloseGuideTip();
        // Kept after ChangeClothesPanel, which refreshes the red point and at home may show the
        // long guide arrow again.
        HideGuideArrowLongTime();
    }

    private void OnClothesNewsClicked()
    {
        if (ClothesUpdateNoticeManager.Instance.IsShowUI_UINewClothesNotice() && m_StateTipsBtn.Node.IsActive)
            OpenWardrobe(PiecesPage, FirstCharacter);
    }

    private void OnHomeCollectionClicked()
    {
        if (
            EventIsland is not { IsRewardSkin: true } island
            || ClothesManager.Instance.GetClothCfgById(island.CollectionSkinIcon1) is not { } prize
        )
            return;

        // The second skin decides which panel opens, while the first supplies the character. When
        // the collection panel opens, the top bar is left alone.
        if (Wardrobe.IsToObtainCloth(island.CollectionSkinIcon2))
            Open(ModuleEnum.UIUnlockAllCollectionPanelLogic);
        else
        {
            // Calls Open directly because OpenWardrobe has no place for the fourth argument.
            Open(ModuleEnum.UIClothOpenLoadingPanelLogic, OutfitsPage, prize.Character, true);
            ChangeClothesPanel(isShow: true, ShowMp: true);
        }
    }

    private void CheckClothPieceEntry()
    {
        // A latch: once true, the level and the reasons are no longer checked, so the button does
        // not vanish when a reason such as an event ends.
        isOpenPieceEntry = isOpenPieceEntry || (LevelManager.Instance.currentLevel >= WardrobeLevel && WardrobeHasUse());
        m_Clothes.SetActive(isOpenPieceEntry);
    }

    private void ProcessClothRedPoint()
    {
        if (!IsHome)
            return;

        // True only if the character the last claimed outfit belongs to is on the home map now,
        // matched by obid.
        var wearerIsHere =
            LastClaimedOutfit is { } outfit
            && UIControl.instance is { } home
            && home.uiMap.GetAllCharacter().Exists(character => character.obid == outfit.Character);
        if (wearerIsHere)
            ShowGuideArrowLongTime(Vector2.Zero, m_Clothes);

        // A missing or unreadable price counts as no mighty piece. The comparison includes
        // equality, so a score of 50 meets a price of 50.
        var hasMightyPiece =
            float.TryParse(ConstantsManager.Instance.GetConstantsData("ExchangeMightyPiece"), out var price)
            && price <= Wardrobe.GetBoostMpScoreNum();
        // Called with false as well, which is how an outdated red point is removed.
        Mark(m_Clothes, wearerIsHere || hasMightyPiece || Wardrobe.GetLoots().Count > 0 || Wardrobe.CheckScoreNum(), RedPoint);
    }

    private void ProcessClothBtn_NewClothesTip()
    {
        const float BobDelay = 0.5f,
            LeaveDelay = 1,
            GoneDelay = 1.8f;
        if (!IsHome || Wardrobe.GetPieceChestIndex() < ClothesIntroduced)
            return;

        // Set before IsShowTip_UIFrame is asked below, so keep this order.
        ClothesUpdateNoticeManager.Instance.ShowNewClothTips = true;
        var bubble = m_Clothes.Get("StateTips");
        if (ClothesUpdateNoticeManager.Instance.IsShowTip_UIFrame())
        {
            Show(true, bubble, m_StateTipsBtn.Node);
            AddTimer(BobDelay, _ => PlayIfShown("StateTips_loop"));
        }
        else
        {
            // The leaving animation starts after 1 second and the bubble is hidden at 1.8, which
            // leaves it 0.8 seconds to play.
            AddTimer(LeaveDelay, _ => PlayIfShown("StateTips_out"));
            AddTimer(GoneDelay, _ => Show(false, bubble, m_StateTipsBtn.Node));
        }

        void PlayIfShown(string state)
        {
            // Checked when the timer fires, not when it is set, because the bubble may have been
            // hidden in the meantime.
            if (bubble.IsActive)
                bubble.Get<Animator>().Play(state);
        }
    }
}
