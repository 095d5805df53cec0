namespace CorvaneGame;

/// <summary>
/// A piece that stands grey with a "!" until a worker builds it, and merges once built: a family's building or a season's. The
/// job is kept on the piece itself; each kind says what a built piece offers and shows.
/// </summary>
public abstract class UIBuildablePiece : UIBuildSite
{
    private const float RedPointScale = 0.5f;

    private static readonly Vector2 RedPointPlace = new(19, 30);

    protected override long BuildStart
    {
        get => Buildable.startBuildingTime;
        set => Buildable.startBuildingTime = value;
    }

    protected override bool IsRedWork
    {
        get => Buildable.isRedWorker;
        set => Buildable.isRedWorker = value;
    }

    protected override int TableBuildTime => PieceManager.Instance.GetPieceById(obid)?.delay ?? 0;
    protected override Vector2 OfferPlace => new(0, 140);
    protected override Vector2 CountdownPlace => new(0, -15);
    protected override Vector2 FlagPlace => Vector2.Zero;

    protected bool IsBuilt => Buildable.isBuildingActive;

    /// <summary>Whether a red worker dragged here would have something to build.</summary>
    public bool TakesRedWorker => !IsBuilt && !isUseRedWorking;

    private BuildablePiece Buildable => (BuildablePiece)data;

    public override void UpdateView()
    {
        base.UpdateView();
        SetHSV();
        ShowMaxHightEffect();
        ActualUnlockPiece();
    }

    public override void SetPurple(bool isPurple)
    {
        base.SetPurple(isPurple);
        SetHSV();
    }

    public override void StopHintAnimation()
    {
        base.StopHintAnimation();
        SetHSV();
    }

    public override void OpenUI()
    {
        if (OpensOwnPanel)
            base.OpenUI();
        CheckBuildingTips();
    }

    /// <summary>What a click, or a merge that has just made this piece, offers.</summary>
    public void CheckBuildingTips()
    {
        if (IsUnderConstruction)
            this.Hurry(GetBuildingTimeDelay(), BuildingFinished, Countdown);
        else if (!IsBuilt)
            OfferConstruction();
        else
            OfferWhenBuilt();
    }

    public int GetBuildingTimeDelay() => CalTimeRemainingBuilding();

    /// <summary>Moves the end of the construction; a negative delay brings it nearer.</summary>
    public void UpdateBuildingTime(int delay)
    {
        if (!IsUnderConstruction)
            return;
        BuildStart += delay;
        Save();
        ShowBuildingTimeUI();
    }

    public override int GetNeedBuildingTime() => IsBuilt || IsUnderConstruction ? 0 : Math.Max(TableBuildTime, 0);

    /// <summary>Shows whether the piece is built: its tint and its exclamation mark, and what a built one shows besides.</summary>
    public void SetHSV()
    {
        if (!IsWithinReach)
        {
            HideRedPoint();
            return;
        }

        uiPieceBase.uiImage.Node.Get<UITileEffect>().GrayBuilding = !IsBuilt;
        if (IsBuilt)
        {
            HideRedPoint();
            ShowBuilt();
            return;
        }

        if (!IsUnderConstruction)
            ShowRedPoint(RedPointPlace, RedPointScale);
        HideArrowDelay();
    }

    public void SetImgGray(bool isGray) => uiPieceBase.uiImage.Color = isGray ? UITileEffect.UIDISABLECOLOR : WHITE_COLOR;

    /// <summary>Whether a click opens the piece's own panel before the job's bubbles.</summary>
    protected virtual bool OpensOwnPanel => true;

    /// <summary>What a click on a built piece offers.</summary>
    protected abstract void OfferWhenBuilt();

    /// <summary>What a built piece within reach shows besides its colour.</summary>
    protected virtual void ShowBuilt() { }

    protected override void RecordFinish() => Buildable.isBuildingActive = true;

    protected override void RecordStop() => Buildable.isBuildingActive = false;

    /// <summary>A piece built where it stands pays what its merge would have.</summary>
    protected void PayForBuilding()
    {
        if (AttachGrass is { } cell)
            PieceManager.Instance.UpdateMergeRewards([data], cell);
    }
}
