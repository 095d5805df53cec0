namespace CorvaneGame;

/// <summary>
/// A season building on the home board. A new one usually stands grey with a "!" until a worker, or a red worker, builds it; a built
/// one merges, crowns its season tokens, and, when it belongs to another season than the running one, sells for some of them.
/// </summary>
public sealed class UISpecial : UIBuildablePiece
{
    private const string Sun = "effects_season_sun";
    private const string SaleEffect = "effects_buildEradicate_2";
    private const float SaleEffectSeconds = 3;
    private const float SaleSeconds = 0.4f;

    /// <summary>Crowns float from this far above the piece's foot, and the season's own add their lift to it.</summary>
    private static readonly Vector2 CrownLift = new(0, 50);

    private static readonly Vector2 TradePlace = new(0, 170);

    private Node? effectsMergeContestCrown;
    private UITradeTipsLogic? uiTradeTipsLogic;

    public bool showEffect => effectsMergeContestCrown.IsAlive();

    protected override string JobName => "special";

    private Special Special => (Special)data;

    /// <summary>The letter of the piece's season, as in "SN_B4".</summary>
    private string Letter => Special.objType.ToString();

    private static SeasonConfigModel? RunningSeason => SeasonManager.Instance.GetSeasonConfigModel();

    private bool IsOfRunningSeason => RunningSeason is { } season && obid.Contains(season.SeasonType, StringComparison.Ordinal);

    public static UISpecial Create(Node? parent, Special data, Vector2 position, CreatePieceSource createPieceSource)
    {
        var view = Spawn<UISpecial>(PlainTemplate, data, position);
        view.Announce();
        return view;
    }

    public override void Init()
    {
        base.Init();
        if (data.createPieceSource is CreatePieceSource.OpenChest or CreatePieceSource.OpenShip)
        {
            Special.isBuildingActive = true;
            Save();
            HideRedWorkerFlag();
            ShowMaxHightEffect();
        }
        else if (!IsBuilt && TableBuildTime < 1)
        {
            Special.isBuildingActive = true;
            if (data.newCreatePiece && data.createPieceSource != CreatePieceSource.CutObstacle)
                PayForBuilding();
        }
        else if (!IsBuilt)
            ShowStarEffect();

        UpdateView();
        if (IsUnderConstruction && CalTimeRemainingBuilding() < 1)
            SeasonManager.Instance.AddBuildingIndex(data.objectIndex);
        ResumeConstruction();
    }

    public override void FogUnLock(bool actualUnlock, bool isFly = false)
    {
        base.FogUnLock(actualUnlock, isFly);
        Special.isBuildingActive = true;
        Save();
        HideRedWorkerFlag();
        ShowMaxHightEffect();
        SetHSV();
    }

    public override void MergeOperation()
    {
        base.MergeOperation();
        if (IsOfRunningSeason && IsBuilt && data.newMergePiece)
            CreateSunTokenSprite();
    }

    public override void AfterWithJumpTo()
    {
        if (IsBuilt)
            CreateSunTokenSprite();
    }

    public void CreateSunTokenSprite() => SeasonManager.Instance.CreateSeasonActivitySprite(obid, Node.Position + CrownLift);

    public override void CreateTokenSprite() => RushManager.Instance.CreateGnomeActivitySprite(obid, Node.Position);

    public override void StopMergeEffect()
    {
        base.StopMergeEffect();
        if (!IsBuilt)
            SetImgGray(true);
    }

    public override void ShowPlacable()
    {
        base.ShowPlacable();
        if (!IsBuilt)
            SetImgGray(true);
    }

    public override void ShowMaxHightEffect()
    {
        if (IsWithinReach && IsBuilt && !data.IsMergeableLevel(data.level))
            base.ShowMaxHightEffect();
    }

    /// <summary>
    /// A built level new to the collection, of the running season, pays the season's next step here and now; the story panel that
    /// tells of it and the quest panel after it only show what was paid.
    /// </summary>
    public override void ActualUnlockPiece()
    {
        if (!IsBuilt || RunningSeason is not { } season || !data.IsAvailable)
            return;

        if (
            DataCollection.Instance.GetCollectionById(obid) is null
            && SeasonManager.Instance.IsActiveSeason()
            && data.level > 1
            && !DataQuest.Instance.QuestIsExist(season.QuestId)
            && Letter == season.SeasonType
        )
        {
            DataSeason.Instance.SetQuestId(season.QuestId);
            SeasonSteps.PayNext(Node.Position);
            UIManager.Instance.PushUI(ModuleEnum.UIStoryLogic, new List<string>(), season.QuestId);
        }
        FlyToCollection();
        Messenger.Broadcast(EventDefine.ACTUAL_UNLOCK_PIECE, data);
    }

    /// <summary>A season building points at nothing; its "!" says enough.</summary>
    public override void ShowArrowDelay(float delay) { }

    protected override void OfferWhenBuilt()
    {
        if (!DataSeason.Instance.GetCurrSeason().Contains(Letter, StringComparison.Ordinal) && !uiTradeTipsLogic.IsAlive())
            uiTradeTipsLogic = UITradeTipsLogic.Create(this, Node.Position + TradePlace, Sell);
    }

    public override void BeginDrag()
    {
        base.BeginDrag();
        CloseTradeTips();
        HideArrowDelay();
        EmptyAnimate();
    }

    public override void CloseOperation()
    {
        base.CloseOperation();
        CloseTradeTips();
    }

    /// <summary>The sun over an unbuilt building of the running season.</summary>
    public void ShowStarEffect()
    {
        if (AttachGrass is { IsOpen: false } || showEffect || !SeasonManager.Instance.IsActiveSeason() || !IsOfRunningSeason)
            return;
        Attach(ref effectsMergeContestCrown, Sun, Node);
    }

    public void HideStarEffect() => Discard(ref effectsMergeContestCrown);

    public override void Destory()
    {
        HideStarEffect();
        CloseTradeTips();
        base.Destory();
    }

    protected override void ShowFinish()
    {
        SetImgGray(false);
        PlayClip(PieceClips.Upgrade);
        PayForBuilding();
        Messenger.Broadcast(EventDefine.USE_WORKER);
        HideStarEffect();
        CreateSunTokenSprite();
    }

    private void CloseTradeTips()
    {
        if (uiTradeTipsLogic.IsAlive())
            uiTradeTipsLogic.OnClose();
        uiTradeTipsLogic = null;
    }

    /// <summary>The sale leaves the saved board at once, in the frame of its tokens; the building itself goes once its dust has risen.</summary>
    private void Sell()
    {
        if (AttachGrass is not { } cell)
            return;
        cell.Locked = true;
        EffectPool.Instance.PlayEffect(SaleEffect, Node.Position, duration: SaleEffectSeconds);
        RemoveClickAnimate();
        DataMap.Instance.DestroyPiece(data.objectIndex);
        // The board is written a moment after it changes, the tokens at once: a game killed in between kept the building it was
        // paid for, to sell again.
        DataMap.Instance.Flush();
        AddTimer(
            SaleSeconds,
            () =>
            {
                cell.Locked = false;
                cell.RemovePiece(destroy: true);
            }
        );
    }
}
