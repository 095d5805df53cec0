/*
 * Runs the screen where clothing pieces are collected and swapped for outfits. On creation it
 * reads the price of a mighty piece, draws the points bar, builds the list, sorts the records and
 * moves spare pieces into the waiting loot. If loot waits, a popup opens, and filing happens only
 * when the refresh message arrives; otherwise hints and notices follow directly. An exchange goes
 * from the click through a confirmation to stored changes, with the effects running on timers
 * afterwards. The selected outfit's id, the sorted records and the price are shared by these
 * paths, so the price must be read before the bar is drawn.
 */
namespace CorvaneGame;

public abstract class UIPieceStoreHouse : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Node m_PieceContentBox => Bound<Node>();
    public Image m_InnerBg => Bound<Image>();
    public Button m_PieceItem => Bound<Button>();
    public Image m_Image => Bound<Image>();
    public Button m_Btn => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
    public Node m_PieceContainer => Bound<Node>();
    public Node m_SuperPiece => Bound<Node>();
    public Image m_SuperPiece_4 => Bound<Image>();
    public Node m_SuperPiece_complete => Bound<Node>();
    public Node m_GlassBall => Bound<Node>();
    public Text m_ProgressNum => Bound<Text>();
    public Node m_Progress => Bound<Node>();
    public Button m_PieceContainer1 => Bound<Button>();
}

/// <summary>
/// The piece storehouse: every outfit made of pieces with the pieces held, the exchange of a set for its outfit, and the container
/// that gathers piece points into mighty pieces. It files the loot that waits when it opens.
/// </summary>
public sealed class UIPieceStoreHouseLogic : UIPieceStoreHouse
{
    public const string ExchangeSource = "mainisland_exchange";
    private const int OwnedTip = 18;
    private const int ShortTip = 17;
    private const int ScoreGuideStep = 3;
    private const float LootDelay = 1;
    private const float NoticeDelay = 1.1f;
    private const float NoticeAfterFiling = 1.6f;
    private const float CardDelay = 1;
    private const float FeedbackSeconds = 1.5f;
    private const float BarSeconds = 0.5f;
    private const float FillDelay = 0.3f;
    private const float FillSeconds = 0.3f;
    private const float DropFlashSeconds = 0.5f;
    private const float SynthesisSeconds = 1.88f;
    private const float ShowAgainSeconds = 0.6f;
    private const float HideSeconds = 0.3f;
    private const float UnlockedSeconds = 1;
    private const string Synthesis = "Content/Side/Mighty/PieceContainerAni/UIeffect_CRystalball_synthesis";
    private const string Feedback = "Content/Box/UIeffect_skinfeedback";
    private static readonly Color NotOwnedTint = new(0.7f, 0.7f, 0.7f, 1);
    private static readonly Vector2 ButtonArrowAt = new(70, 0);
    private static readonly Vector2 BallArrowAt = new(45, -45);

    /// <summary>
    /// The clothPieceId of the selected outfit, not a position in the list; empty when there are no
    /// records.
    /// </summary>
    private string chooseIdx = "";
    private List<ClothPieceData> piecesData = [];
    private readonly Color color = NotOwnedTint;
    /// <summary>
    /// Outfit id to the cell last filled for it. An outfit whose row has not been filled yet has no
    /// entry, so filing loot for it plays no fill.
    /// </summary>
    private readonly Dictionary<string, ListItemClothesPiece> pieceItemDic = [];
    /// <summary>
    /// Points needed for one mighty piece. As a float it keeps the fraction when the score is
    /// divided by it: 20 points at a price of 50 fill 0.4 of the bar. It is 0 when the constant is
    /// missing or not a number, and the container then counts as full.
    /// </summary>
    private float pieceChangeNum;
    /// <summary>
    /// True from the tap on a full container until the closing animation of the synthesis ends;
    /// further taps are ignored meanwhile.
    /// </summary>
    private bool exchange;
    /// <summary>
    /// Seconds between the tap that starts a synthesis and the moment the points are charged.
    /// </summary>
    private readonly float timer = 1.15f;

    private static DataClothes Clothes => DataClothes.Instance;

    private RecyclingList List => m_InnerBg.Node.Child<RecyclingList>("List");

    private Animator Synthesiser => FindChild("Content").Get<Animator>();

    /// <summary>
    /// The cast drops a fraction: a price of 50.5 is charged as 50, while the bar and the test for
    /// a full container compare with the float.
    /// </summary>
    private int Price => (int)pieceChangeNum;

    public static UIPieceStoreHouseLogic Create() =>
        CreateUI<UIPieceStoreHouseLogic>(nameof(UIPieceStoreHouse), CoreUILayer.Normal);

    /// <summary>Files the waiting loot: every piece is saved into its outfit at once, then the cells that show them fill up.</summary>
    public void RefreshClothPieceHouse()
    {
        SetActive(Feedback, true);
        AddTimer(FeedbackSeconds, _ => SetActive(Feedback, false));
        GetUIControl<Animator>("Content/Box/InnerBg").Play("InnerBg");
        if (ClothesUpdateNoticeManager.Instance.IsShowUI_UINewClothesNotice())
            AddTimer(NoticeAfterFiling, _ => UIManager.Instance.OpenUI(ModuleEnum.UINewClothesNoticeLogic));

        // FileLoots stores the pieces before an animation starts; the timers below only show the
        // result. An icon with no piece row, or whose outfit has no cell yet, is filed without a
        // fill. The record is looked up when the timer fires, so the cell fills to the count held
        // by then.
        foreach (var (icon, _) in Clothes.FileLoots())
        {
            if (
                ClothesManager.Instance.GetClothesPiecesByIcon(icon) is { } row
                && pieceItemDic.GetValueOrDefault(row.Name) is { } cell
            )
                AddTimer(FillDelay, _ => cell.FillTo(Clothes.GetPieceDataByName(row.Name), FillSeconds));
        }
        // Filing can complete a set, which changes the order; this also moves the selection back
        // to the first record.
        RefreshSort();
        RefreshMPScoreNum();
    }

    public void ShowOrHidePieceContainerLayer(bool show)
    {
        // The bar is redrawn for both values; only hiding goes on to the arrow and the punch on
        // the number.
        RefreshMPScoreNum();
        if (show)
            return;

        RefreshMPArrow();
        const float Punch = 1.2f,
            PunchSeconds = 0.165f;
        // Ends a punch still running, so that a second message does not scale the number on top of
        // the first.
        m_ProgressNum.Node.KillTweens();
        m_ProgressNum.Node.ScaleTo(Punch, PunchSeconds).Yoyo(2);
    }

    /// <summary>Sets the records in order, sets complete first and owned last, and selects the first.</summary>
    public void RefreshSort()
    {
        List<ClothPieceData> complete = [],
            collecting = [],
            done = [];
        foreach (var record in Clothes.GetAllClothPieces())
        {
            var outfit = ClothesManager.Instance.GetClothCfgById(record.clothPieceId);
            // A record whose outfit is missing from the configuration is grouped with the owned
            // ones, so it ends up last and does not count as complete.
            if (outfit is null || Clothes.IsToObtainCloth(record.clothPieceId))
                done.Add(record);
            else if (record.clothPieceNum >= outfit.PiecesNum)
                complete.Add(record);
            else
                collecting.Add(record);
        }

        // The hint shows only while no record is in the last group and a set is ready. Complete
        // sets are sorted first and the first record gets selected, so the arrow points at a
        // button that acts on a complete set.
        if (done.Count == 0 && complete.Count > 0)
        {
            Clothes.SetScoreNumGuidStep(ScoreGuideStep);
            ShowGuideArrow(ButtonArrowAt, m_Btn.Node, 270);
        }

        // Unfinished outfits are ordered by pieces held, not by pieces missing: 7 of 20 comes
        // before 5 of 6.
        piecesData = [.. complete, .. collecting.OrderByDescending(record => record.clothPieceNum), .. done];
        chooseIdx = piecesData.FirstOrDefault()?.clothPieceId ?? "";
        RefreshShown();
    }

    public void RefreshMPScoreNum()
    {
        var (s, p) = (Clothes.GetBoostMpScoreNum(), pieceChangeNum);
        // Capped at 1, so 70 points at a price of 50 still draw one full bar. A price of 0 skips
        // the division and gives a full bar.
        var fill = p > 0 ? Math.Min(s / p, 1) : 1;
        var bar = m_Progress.Child<Image>("Image");
        // Only a visible drop flashes, such as 0.8 to 0.2 after points are spent; a rise or a
        // difference of up to 0.01 does not.
        if (bar.FillAmount - fill > 0.01f)
        {
            SetProgressEffect("UIeffects_Progress_1", true);
            AddTimer(DropFlashSeconds, _ => SetProgressEffect("UIeffects_Progress_1", false));
        }
        bar.FillTo(fill, BarSeconds);
        m_ProgressNum.Value = $"{s}/{p:0.##}";

        // From here the two looks of the container are switched as opposites, so calling this
        // again at any score restores a consistent picture.
        var isFull = s >= p;
        m_SuperPiece.SetActive(!isFull);
        m_SuperPiece_complete.SetActive(isFull);
        m_SuperPiece_4.SetActive(isFull);
        m_GlassBall.Child("UIeffect_Crystalball").SetActive(!isFull);
        m_GlassBall.Child("UIeffect_Crystalball_1").SetActive(isFull);
        SetProgressEffect("UIeffects_Progress", isFull);
    }

    public void RefreshMPArrow()
    {
        // The same test as in RefreshMPScoreNum. When the container is not full this shows no
        // arrow, but it does not remove one already on screen either.
        var isFull = pieceChangeNum <= Clothes.GetBoostMpScoreNum();
        if (isFull)
            ShowGuideArrow(BallArrowAt, m_GlassBall, 225).Sorting = new Sorting(SortingLayer.UI2, 1051);
        SetProgressEffect("UIeffects_Progress", isFull);
    }

    /// <summary>Selects a cell by its outfit's name.</summary>
    public void ChoosePieces(string idx, bool isOpen = false)
    {
        HideGuideArrow();
        chooseIdx = idx;
        // The cells are refilled because each compares its own id with chooseIdx while being
        // filled; that is how the highlight moves.
        RefreshShown();
    }

    /// <summary>Shows the selected outfit large, and what the exchange button can do for it.</summary>
    public void Selected(bool isContain, string itemName)
    {
        // isContain means that the outfit is owned: grey button with the "exchanged" text,
        // untinted picture and no lock. Otherwise the button is green, the picture darkened and
        // the lock shown.
        SetImageIcon(m_Image, itemName, isScale: false);
        m_Btn.Node.Get<Image>().Sprite = Assets.Load<Sprite>(isContain ? "ui_button_grey" : "ui_button_green");
        m_Btn.Child<Text>("Text").Value = GameManager.Instance.GetTranslation(
            isContain ? "event.exchanged.button" : "event.exchange.button"
        );
        m_Image.Color = isContain ? Color.White : color;
        m_Image.Node.Parent!.Child("Lock").SetActive(!isContain);
    }

    /// <summary>
    /// The row count comes from the configured pieces, not from the player's records, so the list
    /// can ask for rows that have no record.
    /// </summary>
    public void InitPieceScrollView_CreatePieceItem() =>
        List.Show<ListItemClothesPiece>(
            ClothesManager.Instance.clothesPiecesList.Count,
            OnGetEventBuildingItemByIndex,
            cell => cell.Init(this)
        );

    /// <summary>Fills the cell at an index of the list.</summary>
    public void OnGetEventBuildingItemByIndex(ListItemClothesPiece cell, int index)
    {
        // Needed because the list is set up in OnCreate while piecesData is still empty, and
        // because it may have more rows than there are records. Such a row is left unfilled.
        if (index < 0 || index >= piecesData.Count)
            return;

        var record = piecesData[index];
        pieceItemDic[record.clothPieceId] = cell;
        cell.SetItemData(record, index, chooseIdx == record.clothPieceId);
    }

    public void ShowPanel()
    {
        SetActive(true);
        Node.Get<Animator>().Play("Open");
    }

    /// <summary>
    /// Hides the panel without closing it, so ShowPanel can bring it back; CloseAnimator plays the
    /// same clip but finishes with closing.
    /// </summary>
    public void HidePanel()
    {
        HideGuideArrow();
        Node.Get<Animator>().Play("Close");
        TimerManager.Instance.Add(HideSeconds, _ => SetActive(false));
    }

    public override void OnClose()
    {
        base.OnClose();
        Messenger.Broadcast(EventDefine.UI_PIECE_STORE_HOUSE_LOGIC_CLOSED);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Listen(EventDefine.REFRESH_CLOTH_PIECE_HOUSE, RefreshClothPieceHouse);
        Listen<bool>(EventDefine.SHOW_OR_HIDE_PIECE_CONTAINER_LAYER, ShowOrHidePieceContainerLayer);
    }

    protected override void OnCreate()
    {
        pieceItemDic.Clear();
        // GetConstantsData gives an empty string for an unknown key, which fails to parse and
        // leaves the price at 0. This has to come before RefreshMPScoreNum, which divides by the
        // price.
        pieceChangeNum = float.TryParse(ConstantsManager.Instance.GetConstantsData("ExchangeMightyPiece"), out var price)
            ? price
            : 0;
        RefreshMPScoreNum();
        InitPieceScrollView_CreatePieceItem();
        // Supplies the records that the list lacked when it was set up, then refreshes it.
        RefreshSort();

        if (Clothes.GetPieceChestIndex() == DataClothes.ButtonUsed)
        {
            // The step is stored now rather than when the card opens, so leaving within the delay
            // still counts as having seen the storehouse.
            Clothes.SetPieceChestIndex(DataClothes.StorehouseSeen);
            AddTimer(CardDelay, _ => UIManager.Instance.OpenUI(ModuleEnum.UIPieceStoreTokenInfoLogic));
        }

        // Must precede the loot check: the points it adds can be the only loot waiting, and they
        // too have to open the popup.
        TurnSparePiecesIntoPoints();
        if (Clothes.GetLoots().Count > 0)
            AddTimer(LootDelay, _ => UIManager.Instance.OpenUI(ModuleEnum.UIGetPiecePopUpLogic));
        else
        {
            // Reached only with no loot waiting. Otherwise the new-clothes notice is left to
            // RefreshClothPieceHouse, so it does not open together with the loot popup.
            RefreshMPArrow();
            if (ClothesUpdateNoticeManager.Instance.IsShowUI_UINewClothesNotice())
                AddTimer(NoticeDelay, _ => UIManager.Instance.OpenUI(ModuleEnum.UINewClothesNoticeLogic));
        }
    }

    protected override void OnClick(string name)
    {
        HideGuideArrow();
        switch (name)
        {
            case "Btn":
                TryExchange();
                break;
            // The guarded case has to stand first: a full container starts the synthesis, and a
            // tap on one that is not full falls to the next case and opens the explanation.
            case "PieceContainer1" when Clothes.GetBoostMpScoreNum() >= pieceChangeNum:
                Synthesise();
                break;
            case "PieceContainer1":
            case "SuperPieceProgress":
                UIManager.Instance.OpenUI(ModuleEnum.UISuperPieceTokenInfoLogic);
                break;
            case "QuestionIcon":
                UIManager.Instance.OpenUI(ModuleEnum.UIPieceStoreTokenInfoLogic);
                break;
        }
    }

    protected override void CloseAnimator()
    {
        HideGuideArrow();
        Node.Get<Animator>().Play("Close");
        FinishClosing(HideSeconds);
    }

    // Pieces of outfits owned meanwhile are of no more use as pieces.
    private static void TurnSparePiecesIntoPoints()
    {
        foreach (var record in Clothes.GetAllClothPieces())
        {
            if (
                ClothesManager.Instance.GetClothCfgById(record.clothPieceId) is null
                || !Clothes.IsToObtainCloth(record.clothPieceId)
                || record.clothPieceNum <= 0
            )
                continue;

            // Each spare piece becomes one point: an owned outfit with 4 pieces left adds 4 points
            // to the waiting loot and its count drops by 4. The points are added first because
            // both calls read the record's count.
            Clothes.GetLoots().Gain(DataClothes.PiecePoint, record.clothPieceNum);
            Clothes.SetPieceData(record.clothPieceId, -record.clothPieceNum, ClothPieceData.Arrived);
        }
    }

    private void SetProgressEffect(string name, bool active) => m_Progress.Find(name)?.SetActive(active);

    private void RefreshShown()
    {
        if (List.IsSetUp)
            List.Refresh();
    }

    private void TryExchange()
    {
        // Stops silently if the selection has no record, the outfit no configuration or the outfit
        // no piece row; the branches below use all three.
        if (
            piecesData.Find(record => record.clothPieceId == chooseIdx) is not { } data
            || ClothesManager.Instance.GetClothCfgById(data.clothPieceId) is not { } cloth
            || ClothesManager.Instance.GetClothesPiecesByName(cloth.Name) is not { } piece
        )
            return;

        var icon = $"<sprite name={piece.Icon}>";
        // Ownership is tested first, so surplus pieces cannot buy an outfit twice. Then a full set
        // is preferred over mighty pieces.
        if (Clothes.IsToObtainCloth(cloth.Name))
            GameManager.Instance.ShowTip(OwnedTip);
        else if (data.clothPieceNum >= cloth.PiecesNum)
        {
            Confirm(Translate("wardrobe.exchange.confirm.1", cloth.PiecesNum, icon), () => ExchangeSet(cloth, piece));
            HideGuideArrow();
        }
        else if (data.clothPieceNum + Clothes.GetBoostMpNum() >= cloth.PiecesNum)
            Confirm(
                Translate("wardrobe.exchange.confirm.2", data.clothPieceNum, icon, cloth.PiecesNum - data.clothPieceNum),
                () => ExchangeWithMightyPieces(cloth, piece, data.clothPieceNum)
            );
        else if (PieceSource.IsRunning())
            ClothesManager.Instance.ShowChangeClothesPiecesTip();
        else
            GameManager.Instance.ShowTip(ShortTip);
    }

    private static void Confirm(string question, Callback exchange) =>
        UIManager.Instance.OpenUI(ModuleEnum.UIConfirmPopupLogic, "cloth", null, exchange, question);

    private void ExchangeSet(CharacterClothes cloth, CharacterClothPieceModel piece)
    {
        // Ownership and cost are both stored before the redraw and the timer, so the cells already
        // show the outfit as owned. Only the price of the set is taken: of 12 pieces for a set of
        // 10, 2 stay and turn into points when the storehouse is next created.
        Clothes.UpdateCloth(cloth.Name, true, ExchangeSource);
        Clothes.SetPieceData(cloth.Name, -cloth.PiecesNum, ClothPieceData.Seen);
        ReportCost(cloth, piece.Icon, cloth.PiecesNum);
        Unlocking(true);
        ChoosePieces(chooseIdx);
        TimerManager.Instance.Add(
            UnlockedSeconds,
            _ =>
            {
                Unlocking(false);
                Celebrate(cloth);
            }
        );
    }

    private void ExchangeWithMightyPieces(CharacterClothes cloth, CharacterClothPieceModel piece, int held)
    {
        // held is the count from when the question was asked. With 7 held of 10, the mighty pieces
        // change by 7 - 10 = -3 and the ordinary ones by -7, so the two reported costs add up to
        // the set.
        Clothes.UpdateCloth(cloth.Name, true, ExchangeSource);
        Clothes.UpdateBoostMpNum(held - cloth.PiecesNum, onlyData: false);
        Clothes.SetPieceData(cloth.Name, -held, ClothPieceData.Seen);
        ReportCost(cloth, piece.Icon, held);
        ReportCost(cloth, "icon_piece_super", cloth.PiecesNum - held);
        Unlocking(true);
        TimerManager.Instance.Add(
            UnlockedSeconds,
            _ =>
            {
                // The panel can be gone when this timer fires. The redraw and the celebration are
                // then skipped, but the outfit and its cost were stored before the wait.
                if (!this.IsAlive())
                    return;
                ChoosePieces(chooseIdx);
                Unlocking(false);
                Celebrate(cloth);
            }
        );
    }

    private void Unlocking(bool shown)
    {
        // Called again from timers that can outlive the panel, hence the check before touching its
        // nodes.
        if (this.IsAlive() && m_Image.Node.Parent?.Find("Effetct_deblocking") is { } effect)
            effect.SetActive(shown);
    }

    private static void Celebrate(CharacterClothes cloth) =>
        UIManager.Instance.OpenUI(ModuleEnum.UIClothesUnlockedLogic, cloth.Name, (Callback)MarkFirstChange);

    private static void MarkFirstChange()
    {
        if (!Clothes.GetChangeSkin())
            Clothes.SetChangeSkin();
    }

    private static void ReportCost(CharacterClothes cloth, string id, int count) =>
        TAEvent.SendEvent(
            "fragment_cost",
            new()
            {
                ["change_type"] = "skin",
                ["item_id"] = cloth.Name,
                ["id"] = id,
                ["change_num"] = count,
            }
        );

    // The price is taken in the save that grants the mighty piece, so that a close or a quit in the show pays neither twice.
    private void Synthesise()
    {
        if (exchange)
            return;

        // Set before the timers start, since the points are charged only later and a second tap
        // would still find the container full.
        exchange = true;
        m_GlassBall.Child("UIeffect_Crystalball_1").SetActive(false);
        Synthesiser.Play("UIPieceStoreHouse_2");
        SetActive(Synthesis, true);
        // Outlasts the start of EndSynthesis, which comes at 1.15 + 0.6 = 1.75 seconds, so the
        // effect still covers the change of animation.
        AddTimer(SynthesisSeconds, _ => SetActive(Synthesis, false));
        AddTimer(
            timer,
            _ =>
            {
                m_SuperPiece_complete.SetActive(false);
                var centre = m_SuperPiece_4.Node.Position;
                Clothes.ExchangeMightyPiece(Price);
                // The new piece is already in the count, so 1 is subtracted to pass the number
                // held before it.
                AnimateManager.Instance.PushAnimateData(Define.Currency.BOOSTMP, 1, centre, true, Clothes.GetBoostMpNum() - 1);
                TAEvent.SendEvent(
                    "fragment_get",
                    new()
                    {
                        ["change_type"] = "exchange",
                        ["change_detail"] = 0,
                        ["from"] = "exchange",
                        ["id"] = "icon_piece_super",
                        ["change_num"] = 1,
                    }
                );
                AddTimer(ShowAgainSeconds, _ => EndSynthesis());
            }
        );
    }

    private void EndSynthesis()
    {
        m_SuperPiece_complete.SetActive(true);
        m_SuperPiece.SetActive(false);
        Synthesiser.Play(
            "UIPieceStoreHouse_3",
            () =>
            {
                m_GlassBall.Child("UIeffect_Crystalball").SetActive(true);
                // Runs after the glow is switched on and has the last word: if the points left
                // still pay for another piece, it turns this glow off and shows the full look
                // again.
                RefreshMPScoreNum();
                // Released last, so another synthesis cannot start before the container has been
                // redrawn from the remaining points.
                exchange = false;
            }
        );
    }
}

/// <summary>Whether the player can come by more pieces now: a home rush with clothes chests, or the skin-piece pack.</summary>
public static class PieceSource
{
    public static bool IsRunning()
    {
        var rush = DataRush.Instance.newdatasave.activityData;
        // The rush counts only if it is named, its activity is open and its raw JSON contains
        // "Skin", matched by case anywhere in the text. Failing that, the pack must be both active
        // and present among the offers. TryExchange uses the answer to choose the tip for a player
        // who is short of pieces.
        return (!string.IsNullOrWhiteSpace(rush.currentRush) && rush.isOpenActivityUI && rush.dataJson.Contains("Skin"))
            || (
                OfferManager.Instance.IsActivateOffer(OfferIds.SkinPiecePack)
                && DataOffer.Instance.isOfferExist(OfferIds.SkinPiecePack)
            );
    }
}
