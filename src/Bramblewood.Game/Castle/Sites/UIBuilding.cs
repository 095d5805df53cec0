/*
 * Adds to the shared construction cycle what a family's building needs: ways of arriving already
 * built, the rush crown, the rewards at the finish and the step to the castle. Init first settles
 * whether the piece is built, then draws it, then takes up a saved construction. After that
 * Building.isBuildingActive steers nearly everything here, from the grey tint to the top-level
 * effect and what a click offers.
 */
namespace CorvaneGame;

/// <summary>A step of a building family. It merges once a worker has built it, and at the top of its family it goes to the castle.</summary>
public sealed partial class UIBuilding : UIBuildablePiece
{
    private const string Crown = "effects_crown";
    private const float CrownExitSeconds = 0.5f;
    private Node? effectsMergeContestCrown;
    private bool isCheck;

    protected override string JobName => "build";
    /// <summary>
    /// Replaces the full construction time that the base asks for, so the bubble's button can call
    /// a red worker whose store covers only part of the job; ApplyRedWork then shortens it by what
    /// he has.
    /// </summary>
    protected override int StoreToAnswerCall => 0;

    private Building Building => (Building)data;
    private bool IsTopLevel => data.level == data.GetMaxLevel();

    public static UIBuilding Create(
        Node? parent,
        Building data,
        Vector2 pos,
        CreatePieceSource createPieceSource = CreatePieceSource.Normal
    )
    {
        var view = Spawn<UIBuilding>(PlainTemplate, data, pos);
        view.Announce();
        return view;
    }

    public override void Init()
    {
        base.Init();
        // The order matters: a found building counts as built whatever its table time. An unbuilt
        // one with a table time of 0 must be finished here, because OfferConstruction returns for
        // anything under one second and would give the player nothing to click.
        if (data.createPieceSource is CreatePieceSource.OpenChest or CreatePieceSource.OpenShip or CreatePieceSource.FireFly)
            ArriveBuilt();
        else if (!IsBuilt && TableBuildTime < 1)
            BuildAtOnce();
        else
            ShowStarEffect();

        UpdateView();
        // Comes last because it may finish the construction on the spot, which redraws the piece
        // and pays its rewards.
        ResumeConstruction();
    }

    public override void FogUnLock(bool actualUnlock, bool isFly = false)
    {
        base.FogUnLock(actualUnlock, isFly);
        ArriveBuilt();
        SetHSV();
    }

    public override void CreateTokenSprite() => RushManager.Instance.CreateGnomeActivitySprite(obid, Node.Position);

    public override void ActualUnlockPiece()
    {
        // An unbuilt piece is held back here. When a worker finishes, End calls RecordFinish
        // before Redraw, so the UpdateView that follows passes this check.
        if (IsBuilt)
            base.ActualUnlockPiece();
    }

    public override void StopMergeEffect()
    {
        base.StopMergeEffect();
        SetImgGray(!IsBuilt);
    }

    public override void ShowPlacable()
    {
        base.ShowPlacable();
        SetImgGray(!IsBuilt);
    }

    public override void ShowMaxHightEffect()
    {
        if (IsWithinReach && IsBuilt && IsTopLevel)
            base.ShowMaxHightEffect();
    }

    /// <summary>
    /// A top building without loot skips the panel, so a click on a built one leads straight to
    /// GoToCastle.
    /// </summary>
    protected override bool OpensOwnPanel => data.loots.Count > 0 || !IsTopLevel;

    protected override void OfferWhenBuilt()
    {
        if (IsTopLevel)
            GoToCastle();
    }

    protected override void ShowBuilt()
    {
        ShowHarvest();
        ShowArrowDelay(1);
    }

    /// <summary>Crowns an unbuilt building while the worker rush runs.</summary>
    public void ShowStarEffect()
    {
        // A piece with no cell counts as open here; only one on a closed cell is refused the
        // crown.
        if (!IsBuilt && AttachGrass is null or { IsOpen: true } && RushManager.Instance.IsActiveGnome())
            Attach(ref effectsMergeContestCrown, Crown, Node);
    }

    public void HideStarEffect() => AddTimer(CrownExitSeconds, () => Discard(ref effectsMergeContestCrown));

    public override void Destory()
    {
        Discard(ref effectsMergeContestCrown);
        OnEndCastleAni();
        base.Destory();
    }

    protected override void ShowFinish()
    {
        // BuildingFinished calls this after End has saved and redrawn, so listeners to the
        // broadcasts below find the building already built.
        SetImgGray(false);
        PlayClip(PieceClips.Upgrade, ShowHarvest);
        PayForBuilding();
        Messenger.Broadcast(EventDefine.USE_WORKER);
        Messenger.Broadcast(EventDefine.BUILDING_ACTIVE, data);
        HideStarEffect();
        CheckBuildPlus1Pack();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Both events can change whether the castle has room, so the hop is judged again.
        Listen(EventDefine.CASTLE_ACTIVE, ShowIdle);
        Listen(EventDefine.EAT_BUILDING, ShowIdle);
    }

    /// <summary>A building that is found, rather than made, needs no work and pays nothing.</summary>
    private void ArriveBuilt()
    {
        // Sets the flag directly instead of going through Begin and End, so no worker is taken or
        // returned.
        Building.isBuildingActive = true;
        Save();
        HideRedWorkerFlag();
        ShowMaxHightEffect();
        Messenger.Broadcast(EventDefine.BUILDING_ACTIVE, data);
    }

    private void BuildAtOnce()
    {
        Building.isBuildingActive = true;
        // Pays only for a piece that is new and did not come from a cut obstacle, so loading a
        // saved one does not pay again.
        if (data.newCreatePiece && data.createPieceSource != CreatePieceSource.CutObstacle)
            PayForBuilding();
        Messenger.Broadcast(EventDefine.BUILDING_ACTIVE, data);
    }

    /// <summary>A player who is one high building short of a merge may be offered it.</summary>
    private void CheckBuildPlus1Pack()
    {
        if (isCheck)
            return;
        isCheck = true;

        var count = Board.GetAllActiveBuildPiecesByObid(obid).Count;
        // Levels 5 and 6 qualify with exactly 2 buildings, levels 7 and 8 with 2 or 4. Level 7
        // with 4 goes on, while level 6 with 4 returns.
        if ((data.level, count) is not ((5 or 6, 2) or (7 or 8, 2 or 4)))
            return;
        if (OfferManager.Instance.UpdatePlusPack(obid, data.level, count) is { Length: > 0 } offer)
            UIHotAirBalloonAdLogic.Create(offer, AttachGrass);
    }
}
