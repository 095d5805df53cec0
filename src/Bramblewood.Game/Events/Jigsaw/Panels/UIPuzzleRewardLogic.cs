namespace CorvaneGame;

/// <summary>
/// The jigsaw's track along the bottom of its panel: every step, filled as the tokens of an opening arrive, step by step; a
/// jigsaw step that completes sends its piece to the picture. Free steps are claimed here, paid ones bought.
/// </summary>
public sealed class UIPuzzleRewardLogic : UIBase
{
    /// <summary>Where the step being filled stands from the left of the track as the panel opens.</summary>
    private const float StepOffset = 450;

    /// <summary>The steps in view: one further on scrolls the track.</summary>
    private const int StepsInView = 8;

    private const int StepsBeforeFilled = 2;
    private const float FillSeconds = 0.5f;
    private const float PieceWait = 0.5f;
    private const float BubbleCheckWait = 0.5f;
    private const float SnapSeconds = 0.4f;
    private const float StepWidth = 50;
    private const int PackFromLockedSteps = 4;

    private List<PuzzleRewardModel> model = [];
    private PuzzleDataSave dataSave = new();
    private int allToken;
    private int needToken;
    private int freshIdx;
    private bool isScroll;
    private int timeId = -1;

    private RecyclingList mRewardLoopListView => Node.Child<RecyclingList>("List");
    private Node Mask => Node.Child("Mask");
    private Node Bubble => Node.Child("Bubble");
    private string Activity => dataSave.activityName;

    protected override void OnFirstFrame()
    {
        Bubble.SetActive(false);
        dataSave = DataPuzzle.Instance.datasave;
        model = PuzzleManager.Instance.puzzleRewardModel;
        allToken = PuzzleTrack.TokensThrough(model, dataSave.step);
        needToken = allToken - dataSave.token;
        freshIdx = dataSave.step;
        mRewardLoopListView.Show<ListItemPuzzleReward>(model.Count, Fill, item => item.Init(this));
        mRewardLoopListView.ScrollTo(dataSave.step, StepOffset);
        Listen<int, int>(EventDefine.TOKEN_UPDATED_PUZZLE, UpdateToken);
        Listen<string>(EventDefine.OFFERBUY, UpdateOfferBuy);
        Listen<int, bool>(EventDefine.REFRESH_PUZZLE_REWARD, OnGetReward);
        AddScrollChanged(mRewardLoopListView.View, _ => OnScrolled());
    }

    private void Fill(ListItemPuzzleReward item, int index)
    {
        if (index < 0 || index >= model.Count)
            return;

        var row = model[index];
        var (progress, state) =
            index < freshIdx ? (1f, DataPuzzle.Instance.GetRewardStep(index)?.normalState ?? ListItemPuzzleReward.Unreached)
            : index == freshIdx ? ((float)(row.Token - needToken) / row.Token, ListItemPuzzleReward.Unreached)
            : (0f, ListItemPuzzleReward.Unreached);
        item.SetItemData(index, row, progress, state, Activity);
    }

    /// <summary>Whether the track is still filling with tokens handed over, step by step.</summary>
    public bool IsFilling => Mask.IsActive;

    private ListItemPuzzleReward? Shown(int index) =>
        mRewardLoopListView.Shown.GetValueOrDefault(index)?.Get<ListItemPuzzleReward>();

    /// <summary>This opening's tokens arrive; with none, the track only looks for what is due.</summary>
    public void UpdateToken(int idx, int token)
    {
        if (token < 1)
        {
            CheckBubbleBtn();
            if (!dataSave.isShowedHowToPlay && !UIManager.Instance.IsExistUI(ModuleEnum.UIPuzzleActivityTokenInfoLogic))
            {
                DataPuzzle.Instance.SetIsShowHowToPlay(true);
                UIManager.Instance.OpenUI(ModuleEnum.UIPuzzleActivityTokenInfoLogic, Activity);
            }
        }
        FreshRewardList(idx, token);
    }

    /// <summary>Fills the track from a step with tokens, a step at a time, completing each one they pass.</summary>
    public void FreshRewardList(int idx, int token)
    {
        if (token < 1)
        {
            ShowPuzzlePack();
            Mask.SetActive(false);
            return;
        }
        if (model.Count == 0 || idx < 0 || idx >= model.Count)
            return;

        freshIdx = idx;
        Mask.SetActive(true);
        var scrolls = idx >= mRewardLoopListView.NearestIndex + StepsInView;
        if (scrolls)
            mRewardLoopListView.ScrollTo(idx - StepsBeforeFilled, seconds: SnapSeconds);
        AddTimer(scrolls ? FillSeconds : 0, _ => Advance(idx, token));
    }

    private void Advance(int idx, int token)
    {
        var row = model[idx];
        if (token < needToken)
        {
            var before = needToken;
            needToken -= token;
            Shown(idx)?.ShowProgressAni((float)(row.Token + token - before) / row.Token);
            AddTimer(FillSeconds, _ => Mask.SetActive(false));
            return;
        }

        var rest = token - needToken;
        if (idx + 1 < model.Count)
            needToken = model[idx + 1].Token;
        Shown(idx)?.ShowProgressAni(1);
        AddTimer(FillSeconds, _ => CompleteStep(idx, rest));
    }

    private void CompleteStep(int idx, int rest)
    {
        var state =
            DataPuzzle.Instance.GetRewardStep(idx)
            ?? throw new FaultException(
                $"不正确索引:{idx}. The track filled a step which the record has not reached: step {dataSave.step}, {dataSave.token} tokens, "
                    + $"{dataSave.stepRewards.Count} steps recorded, {needToken} tokens to the next, {rest} left over."
            );
        var item = Shown(idx);
        if (model[idx].IsJigsaw)
        {
            item?.ShowGetRewardAni();
            var from = item?.Node.Position ?? Node.Position;
            AddTimer(
                PieceWait,
                _ =>
                {
                    if (PuzzleManager.Instance.queue.TryDequeue(out var piece))
                        Messenger.Broadcast(EventDefine.GET_PUZZLE_PIECE, from, piece - 1);
                }
            );
        }
        else if (item is not null)
        {
            item.SetItemData(idx, model[idx], 1, state.normalState, Activity);
            item.ShowBtnAni();
        }

        if (idx + 1 < model.Count)
            FreshRewardList(idx + 1, rest);
        else
            Mask.SetActive(false);
    }

    /// <summary>Brings the pack of every locked cash step: at each check once the event is over, else once a day from its second.</summary>
    public void ShowPuzzlePack()
    {
        if (DataPuzzle.Instance.GetRewardStepByCurrency(Define.Currency.CASH).Count < PackFromLockedSteps)
            return;
        if (!dataSave.finish)
        {
            var secondDay = Utils.TimeStampToDateTime(dataSave.startTime).Date.AddDays(1);
            if (dataSave.isOpenActivityUI || Utils.LocalNow <= secondDay)
                return;

            DataPuzzle.Instance.SetIsOpenActivityUI(true);
        }
        UIManager.Instance.OpenUI(ModuleEnum.UIPuzzlePackageLogic, Activity);
    }

    /// <summary>Points back at a claimable step that is out of sight behind the view.</summary>
    public void CheckBubbleBtn()
    {
        var claimable = DataPuzzle.Instance.GetRewardStepByState();
        var lastReached = dataSave.stepRewards.Count - 1;
        if (claimable.Exists(step => step >= mRewardLoopListView.NearestIndex && step <= lastReached))
        {
            Bubble.SetActive(false);
            return;
        }
        if (claimable is not [var first, ..])
            return;

        Bubble.SetActive(true);
        AddButtonClick(
            Bubble.Get<Button>(),
            () =>
            {
                mRewardLoopListView.ScrollTo(first <= 1 ? 0 : first, seconds: SnapSeconds);
                Bubble.SetActive(false);
            }
        );
    }

    private void OnScrolled()
    {
        if (isScroll)
            return;

        isScroll = true;
        TimerManager.Instance.Delete(timeId);
        timeId = AddTimer(
            BubbleCheckWait,
            _ =>
            {
                isScroll = false;
                CheckBubbleBtn();
            }
        );
    }

    /// <summary>Claims every claimable step at once, each flying from its place on the track, or from where it would be.</summary>
    public void OnGetRewardMul()
    {
        var shown = mRewardLoopListView.Shown.OrderBy(pair => pair.Key).ToList();
        foreach (var step in DataPuzzle.Instance.GetRewardStepByState())
        {
            DataPuzzle.Instance.SetRewardStepState(step, StepState.Claimed);
            var (icon, from) = Shown(step) is { } item ? (item.Icon, item.Icon.Position) : Estimated(step, shown);
            Shown(step)?.ShowGetRewardAni();
            OnPlayFlyShipAni(icon, from, step);
        }
        Bubble.SetActive(false);
    }

    /// <summary>Pays a step's reward, its flight starting from a point of the screen.</summary>
    public void OnPlayFlyShipAni(Node icon, Vector2 newPos, int index) => PuzzleRewards.Grant(model[index], icon, newPos);

    /// <summary>Where a step out of sight would stand: a little further along from the nearest end of what is shown.</summary>
    private (Node Icon, Vector2 From) Estimated(int step, List<KeyValuePair<int, Node>> shown)
    {
        if (shown is not [var (firstIndex, firstNode), ..])
            return (Node, Vector2.Zero);

        var (lastIndex, lastNode) = shown[^1];
        var icon = firstNode.Child("Unfinished/Icon");
        var from =
            step < firstIndex ? icon.Position - new Vector2(StepWidth * (firstIndex - step), 0)
            : step > lastIndex ? lastNode.Child("Unfinished/Icon").Position + new Vector2(StepWidth * (step - lastIndex), 0)
            : Vector2.Zero;
        return (icon, from);
    }

    /// <summary>A step bought elsewhere: with <paramref name="isFresh"/> the track only shows it taken, else it pays it from here.</summary>
    public void OnGetReward(int step, bool isFresh)
    {
        if (Shown(step) is not { } item)
            return;

        if (isFresh)
            item.ShowGetRewardAni();
        else
            OnPlayFlyShipAni(item.Icon, item.Icon.Position, step);
    }

    /// <summary>A pack that the store has paid for: its steps show as taken.</summary>
    public void UpdateOfferBuy(string uid)
    {
        if (DataOffer.Instance.GetCurCommonData() is not { } pack || pack.Uid != uid)
            return;

        foreach (var step in pack.StepList)
            if (step < model.Count)
                Shown(step)?.SetItemData(step, model[step], 1, StepState.Claimed, Activity);
    }
}
