/*
 * Runs the wardrobe's outfit preview, its one button and the row of characters. RefreshPreview
 * works out what the button offers for the current outfit, and OnWear works it out again at the
 * tap, so a change to the cases in one usually needs the other. From there the tap leads to
 * wearing, exchanging pieces, an event or a tip. Wear and Exchange write to DataClothes first and
 * refresh the preview afterwards, since the preview reads its state from there. The change on the
 * board comes last, through a callback handed to the loading panel.
 */
namespace CorvaneGame;

// The outfit on show, its button, putting it on, and the character list.
public sealed partial class UIChangeClothesLogic
{
    private const float CameraNear = 100;
    private const float ZoomSlack = 30;
    /// <summary>
    /// Camera sizes up to HomeZoom plus ZoomSlack, 312 + 30 = 342, count as zoomed in.
    /// </summary>
    private const float HomeZoom = 312;
    private const float ShortRefresh = 0.4f;
    private const float LongRefresh = 1.1f;
    private const float PunchSeconds = 0.3f;
    private const float ScaleBackSeconds = 0.1f;
    private static readonly Vector2 BelowButton = new(1, 1);

    /// <summary>Shows the outfit of the current page on the character, and what its button can do.</summary>
    private void RefreshPreview()
    {
        // Nothing is drawn until the page list and the skeleton exist and the page has an outfit.
        if (mAutoAdsorption is null || skeletonGraphic is null || Current is not { } outfit)
            return;

        show.Show(outfit, string.IsNullOrEmpty(outfit.Effect) ? "" : "UI" + outfit.Effect);
        m_Desc.Value = GameManager.Instance.GetTranslation(outfit.Desc);
        m_Desc.SetActive(true);
        (WearImage.Color, WearLook.HSV) = (Color.White, false);
        // The button, description and progress go back to a common start here, because each case
        // below changes only what differs from it.
        m_WearBtn.SetActive(true);
        m_PieceProgress.SetActive(false);
        HideGuideArrow();

        var checkedIcon = m_WearBtn.Child("CheckedIcon");
        var label = m_WearBtn.Child<Text>("GetText");
        checkedIcon.SetActive(false);
        var isOwned = Wardrobe.IsToObtainCloth(outfit.Name);
        // Worn also requires owned, so an outfit that was taken back but is still recorded as
        // current is not shown as worn.
        var isWorn = isOwned && Wardrobe.GetNpcCurrentCloth(npcName) == outfit.Name;
        if (isWorn && IsUnlocked)
        {
            checkedIcon.SetActive(true);
            label.Value = "";
            WearImage.Color = Color.Clear;
            // The outfit is already on, so a hint still waiting to point at the button is dropped.
            TimerManager.Instance.Delete(timer);
        }
        else if (isWorn)
        {
            // The character wears this outfit but is locked, so there is nothing to press: the
            // reason replaces the description and the button goes.
            m_Desc.Value = GameManager.Instance.GetTranslation("clothes.character.locked");
            m_WearBtn.SetActive(false);
            TimerManager.Instance.Delete(timer);
        }
        else if (isOwned)
        {
            label.Value = GameManager.Instance.GetTranslation("common.button.wear");
            if (!IsUnlocked)
                Grey("clothes.character.locked");
            else if (Wardrobe.GetShowedChangeClothPanel())
                timer = AddTimer(HintDelay, _ => ShowGuideArrow(Vector2.Zero, m_WearBtn.Node));
        }
        else if (outfit.PiecesNum > 0)
            ShowPieceCount(outfit, label);
        else
        {
            label.Value = GameManager.Instance.GetTranslation("common.button.get");
            if (outfit == EventOutfit && IsEnterable)
                ShowGuideArrow(BelowButton, m_WearBtn.Node, 270);
            else
                Grey("clothes.get.timelimit");
        }
    }

    private void ShowPieceCount(CharacterClothes outfit, Text label)
    {
        label.Value = GameManager.Instance.GetTranslation("event.exchange.button");
        m_Desc.SetActive(false);
        m_PieceProgress.SetActive(true);
        // An outfit without a piece record counts as 0 held. Mighty pieces are not added in,
        // unlike in DataClothes.CheckScoreNum.
        var held = Wardrobe.GetPieceDataByName(outfit.Name)?.clothPieceNum ?? 0;
        var colour = held < outfit.PiecesNum ? Short : Enough;
        m_PieceProgress.Child<Text>("Number").Value = $"{colour}{held}</color=#f54962>/{outfit.PiecesNum}";
        if (ClothesManager.Instance.GetClothesPiecesByName(outfit.Name) is { } piece)
            SetImageIcon(m_PieceProgress, piece.Icon, "Icon");
    }

    // A greyed button still answers, with the reason it is greyed.
    private void Grey(string reasonKey)
    {
        // RefreshPreview clears HSV at its start, so the grey look lasts until the next refresh.
        m_Desc.Value = GameManager.Instance.GetTranslation(reasonKey);
        WearLook.HSV = true;
        TimerManager.Instance.Delete(timer);
    }

    private void OnWear()
    {
        HideGuideArrow();
        if (Current is not { } outfit)
            return;

        // Ownership is tested before the piece count, since an owned outfit still has a PiecesNum
        // above zero and would otherwise be offered for exchange again.
        if (Wardrobe.IsToObtainCloth(outfit.Name))
            Wear(outfit);
        else if (outfit.PiecesNum > 0)
            OfferExchange(outfit);
        else if (outfit == EventOutfit && IsEnterable)
            GoToEventIsland();
        else if (
            outfit.Name == PuzzleOutfit
            && DataPuzzle.Instance.datasave is { activityName.Length: > 0, isActivityIn: true } puzzle
        )
        {
            // The puzzle panel opens after a delay on TimerManager, once this panel has been told
            // to close.
            UIManager.Instance.CloseUI(ModuleEnum.UIClothesPanelLogic);
            TimerManager.Instance.Add(
                PuzzleDelay,
                _ => UIManager.Instance.OpenUI(ModuleEnum.UIPuzzlePanelLogic, puzzle.activityName)
            );
        }
        else
            GameManager.Instance.ShowTipByKey("clothes.get.timelimit");
    }

    private void Wear(CharacterClothes outfit)
    {
        // Tapping the outfit already worn does nothing, without a tip.
        if (Wardrobe.GetNpcCurrentCloth(npcName) == outfit.Name)
            return;
        if (!IsUnlocked)
        {
            GameManager.Instance.ShowTipByKey("clothes.character.locked");
            return;
        }

        HideGuideArrow();
        showUnlockAllCollectionPanel = false;
        // Both writes come before RefreshPreview, which then finds the outfit worn and shows the
        // check mark in place of the button's label.
        Wardrobe.SetNpcCurrentCloth(npcName, outfit.Name);
        Wardrobe.SetShowedChangeClothPanel(false);
        RefreshPreview();
        var character = new Character(
            Utils.ToEnum(PieceManager.Instance.SplitTypeAndLevel(npcName, true)[0], Define.Character.UNKNOW)
        );
        // The board is changed by the loading panel's callback. ShowOnBoard is static and gets the
        // character as an argument, so it needs nothing from this view by then.
        UIManager.Instance.OpenUI(ModuleEnum.UIClothOpenLoadingPanelLogic, (Callback)(() => ShowOnBoard(character)));
        // SetFirstObtainCloth turns the flag off, so later changes of outfit skip this.
        if (Wardrobe.GetFirstObtainCloth())
            Wardrobe.SetFirstObtainCloth();
    }

    /// <summary>
    /// Checks the count and asks for confirmation; the pieces are spent only when the popup calls
    /// Exchange. Exchange does not count again and relies on the check made here. With 8 held of 10
    /// needed the player gets a tip, even if mighty pieces could make up the other 2.
    /// </summary>
    private void OfferExchange(CharacterClothes outfit)
    {
        var held = Wardrobe.GetPieceDataByName(outfit.Name)?.clothPieceNum ?? 0;
        if (held < outfit.PiecesNum)
        {
            if (PieceSource.IsRunning())
                ClothesManager.Instance.ShowChangeClothesPiecesTip();
            else
                GameManager.Instance.ShowTip(17);
            return;
        }

        var icon = ClothesManager.Instance.GetClothesPiecesByName(outfit.Name)?.Icon ?? "";
        UIManager.Instance.OpenUI(
            ModuleEnum.UIConfirmPopupLogic,
            "cloth",
            null,
            (Callback)(() => Exchange(outfit)),
            Translate("wardrobe.exchange.confirm.1", outfit.PiecesNum, $"<sprite name={icon}>")
        );
        HideGuideArrow();
    }

    private void Exchange(CharacterClothes outfit)
    {
        // The outfit is given first, then its price is taken: 12 held at a price of 10 leaves 2.
        // The negative count cannot mark a set as full, and the record keeps its state.
        Wardrobe.UpdateCloth(outfit.Name, true, UIPieceStoreHouseLogic.ExchangeSource);
        var record = Wardrobe.GetPieceDataByName(outfit.Name);
        Wardrobe.SetPieceData(outfit.Name, -outfit.PiecesNum, record?.state ?? ClothPieceData.Seen);
        TimerManager.Instance.Add(
            CelebrationDelay,
            _ =>
                UIManager.Instance.OpenUI(
                    ModuleEnum.UIClothesUnlockedLogic,
                    outfit.Name,
                    (Callback)(
                        () =>
                        {
                            // Set only after UpdateCloth has run, so the first exchange can still
                            // raise the wear hint; outfits gained later no longer raise it.
                            if (!Wardrobe.GetChangeSkin())
                                Wardrobe.SetChangeSkin();
                            // The wardrobe may have been closed by the time the celebration ends.
                            if (this.IsAlive())
                                RefreshPreview();
                        }
                    )
                )
        );
    }

    private void GoToEventIsland()
    {
        // The hub is looked up through this view's parents, so this comes before the call that
        // closes it.
        Node.FindAbove<UIClothesPanelLogic>()?.GoEventLand();
        showUnlockAllCollectionPanel = false;
        UIManager.Instance.CloseUI(ModuleEnum.UIClothesPanelLogic);
        UIMainLoadingLogic.Create();
        UIFrameLogic.Current.SwapEventLand();
        LandManager.Instance.CreateEventLand(DataRush.Instance.newdatasave.eventDataSave.currentRush);
    }

    /// <summary>Once the hub has gone behind the curtain: the camera goes to the character, who changes in a puff.</summary>
    private static void ShowOnBoard(Character character)
    {
        if (UIControl.instance is not { } scene)
            return;

        // The later steps need the character's piece on the map; without one, the camera request
        // stands and no clothes refresh is sent.
        scene.uiMap.GoToUnlockCharacter(character);
        if (scene.uiMap.GetUnlockCharacter(character) is not { } piece)
            return;

        var distance = Vector2.Distance(DataUser.Instance.GetGameCameraPos(), piece.Node.Position);
        var isZoomedIn = DataUser.Instance.GetGameCameraSize() - HomeZoom <= ZoomSlack;
        // The wait depends on how much the camera has to change: near and zoomed in refreshes at
        // once, only one of them waits 0.4 seconds, neither waits 1.1. A distance of 50 at size
        // 400 is near but not zoomed in, so it waits 0.4.
        var delay = (distance < CameraNear, isZoomedIn) switch
        {
            (true, true) => 0,
            (false, false) => LongRefresh,
            _ => ShortRefresh,
        };
        if (delay == 0)
            Messenger.Broadcast(EventDefine.REFRESH_NPC_CLOTH, character.obid);
        else
            TimerManager.Instance.Add(delay, _ => Messenger.Broadcast(EventDefine.REFRESH_NPC_CLOTH, character.obid));
    }

    private void BuildCharacterList()
    {
        // The keys are copied, so the indexes used by the cells and arrows stay fixed until the
        // list is built again.
        keys = [.. Wardrobe.GetAllClothCharacters().Keys];
        currIndex = 0;
        // Keeps currIndex in step when the list snaps by itself, so the arrows go on from where it
        // stands.
        mLoopListView.Snapped = index => currIndex = index;
        mLoopListView.Show<ListClothCharacterIcon>(
            keys.Count,
            (cell, index) => cell.SetItemData(keys[index], keys[index] == npcName)
        );
        AddButtonClick(
            m_IconLeftArrowBtn,
            () =>
            {
                if (currIndex > 0)
                    mLoopListView.ScrollTo(--currIndex, seconds: 0.3f);
            }
        );
        AddButtonClick(
            m_IconRightArrowBtn,
            () =>
            {
                // currIndex is the first character in view, so the last useful position leaves
                // VisibleCharacters still showing.
                if (currIndex < keys.Count - VisibleCharacters)
                    mLoopListView.ScrollTo(++currIndex, seconds: 0.3f);
            }
        );
        // Scrolls only when the chosen character lies beyond the first view; one that is not in
        // the list gives -1 and stays put. With 10 characters and room for 4, index 9 scrolls to
        // 6.
        if (keys.IndexOf(npcName) is var chosen and >= VisibleCharacters)
            mLoopListView.ScrollTo(currIndex = Math.Min(chosen, Math.Max(0, keys.Count - VisibleCharacters)));
        // Cells read the last claimed outfit for their red point as they are drawn, so clearing it
        // before the list is shown would lose the point.
        Wardrobe.SetLastClaimCloth("");
    }

    /// <summary>Lets a character cell tell the wardrobe it was chosen.</summary>
    public static void Choose(Node cell, string npcId)
    {
        // The cell finds its wardrobe through its parents; outside one, the tap does nothing.
        if (cell.FindAbove<UIChangeClothesLogic>() is { } wardrobe)
            wardrobe.NpcIconSelected(npcId);
    }

    internal static void Emphasise(Node box, bool isChoose)
    {
        // An earlier punch or scale-back would otherwise compete with the new scale.
        box.KillTweens();
        if (isChoose)
        {
            box.Scale = new Vector2(ChosenScale);
            box.PunchScale(ChosenPunch, PunchSeconds, vibrato: 3, elasticity: 1);
        }
        else
            box.ScaleTo(1, ScaleBackSeconds);
    }
}

/// <summary>A character's cell in the wardrobe: a face, and a red point while an outfit of theirs waits to be seen.</summary>
public sealed class ListClothCharacterIcon : UIBase
{
    public void Init() { }

    public void SetItemData(string npcId, bool isChoose)
    {
        Node.Name = npcId;
        var box = FindChild("Box");
        box.Scale = Vector2.One;
        SetActive("Box/BlackMask", !isChoose);
        SetImageIcon(box, $"{npcId}_Clothes_Icon", "CharacterImg", isScale: false);
        box.Child<Image>("InnerBox").Sprite = Assets.Load<Sprite>("ui_disc");

        var clothes = DataClothes.Instance;
        var waiting = ClothesManager.Instance.GetClothCfgById(clothes.GetLastClaimCloth());
        // The point needs a claimed outfit of this character that is not yet marked as dressed,
        // and a character found in DataCollection.
        SetActive(
            "RedPoint",
            !clothes.GetIsDressLastClaimCloth()
                && waiting is not null
                && waiting.Character == npcId
                && DataCollection.Instance.GetCharacterById(npcId) is not null
        );
        AddButtonClick(box.Get<Button>(), () => UIChangeClothesLogic.Choose(Node, npcId));
        UIChangeClothesLogic.Emphasise(box, isChoose);
    }
}
