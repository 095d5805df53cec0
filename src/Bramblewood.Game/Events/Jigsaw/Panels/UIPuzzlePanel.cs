namespace CorvaneGame;

public abstract class UIPuzzlePanel : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Node m_TaskGroup => Bound<Node>();
    public Node m_UIPuzzleReward => Bound<Node>();
    public Text m_DayExpireTime => Bound<Text>();
    public Text m_ExpireTime => Bound<Text>();
    public Node m_BoxTime => Bound<Node>();
    public Button m_CloseBtn => Bound<Button>();
    public Button m_RewardEntrance => Bound<Button>();
    public Image m_TextImg => Bound<Image>();
    public Button m_QuestionIcon => Bound<Button>();
    public Button m_ClothesCardIcon => Bound<Button>();
    public Button m_DetailsMask => Bound<Button>();
    public Text m_Desc => Bound<Text>();
    public Node m_PuzzleDetails => Bound<Node>();
    public Node m_LockedGroup => Bound<Node>();
    public Node m_FeedbackPoint => Bound<Node>();
}

/// <summary>
/// The jigsaw: the picture of fifteen pieces, the tasks that pay tokens while it is open, the track that the tokens fill, and the
/// outfit that the whole picture gives. Pieces fly from the track into their places. Once the event is over, closing the panel
/// claims what is still due and clears the event, so that the next one can start.
/// </summary>
public sealed class UIPuzzlePanelLogic : UIPuzzlePanel
{
    private const float CloseGuard = 1.5f;
    private const float ClaimPause = 1.5f;
    private const float OutSeconds = 0.5f;
    private const float PieceFlight = 0.5f;
    private const float CardDelay = 0.5f;
    private const float OutfitDelay = 1.5f;
    private const float TrailStagger = 0.1f;
    private const float TrailSeconds = 1;
    private const float DetailsOutSeconds = 0.3f;
    private const int ArrowAtCardFrom = 3;
    private const int PremiumArrowAfterStep = 5;
    private const int TrailPoints = 5;
    private const int TaskSlots = 4;

    /// <summary>The first step at which the panel completes the picture itself: its last piece is not drawn by the tasks.</summary>
    private const int PictureCompletesAt = 57;

    /// <summary>The last step at which a run with neither pieces nor boxes is put right by filling the boxes again.</summary>
    private const int RepairableUpTo = 55;

    private static readonly Vector2 CardArrow = new(0, 10);
    private static readonly Vector2 PremiumArrow = new(0, -300);

    private string activity = "";
    private PuzzleDataSave dataSave = new();
    private int delay;
    private List<Vector2[]> paths = [];
    private int puzzleListCount;
    private bool isClose;

    /// <summary>Whether this opening's task list has handed its tokens to the track: until then an over event stays.</summary>
    private bool hasSettled;

    private readonly Dictionary<int, Node> effects = [];

    public static UIPuzzlePanelLogic Create(string activity)
    {
        var panel = CreateUI<UIPuzzlePanelLogic>($"UIPuzzlePanel{activity}", CoreUILayer.Normal);
        panel.activity = activity;
        return panel;
    }

    private UIPuzzleRewardLogic Strip => m_UIPuzzleReward.Get<UIPuzzleRewardLogic>();

    protected override void OnCreate()
    {
        Listen<Vector2, int>(EventDefine.GET_PUZZLE_PIECE, GetPuzzlePieceReward);
        Listen<Loot>(EventDefine.GET_PUZZLE_REWARD_SHIP, ShipProcess);
        Listen<int, int>(EventDefine.TOKEN_UPDATED_PUZZLE, (_, _) => hasSettled = true);
        dataSave = DataPuzzle.Instance.datasave;
        delay = Utils.SecondsUntil(dataSave.endTime);
        if (delay > 0)
            AddLoopTimer(0, 1, TimeUpdate);
        else
            ShowTimeLeft(0);
        paths = ReadPaths();
        SetImageIcon(m_PuzzleDetails, $"{Localization.Language}_Taptocontinue", "Taptocontinue/zt");
        SetImageIcon(m_TextImg, $"{Localization.Language}_FreeRewards2");
        ShowOutfit();
        AddTimer(CloseGuard, _ => isClose = true);
        puzzleListCount = dataSave.puzzleList.Count;

        var isRunning = dataSave.isActivityIn && !dataSave.finish;
        if (isRunning && dataSave is { aBox.Count: 0, bBox.Count: 0, puzzleList.Count: 0, step: <= RepairableUpTo })
        {
            PuzzleManager.Instance.InitQuestList();
            CheckPuzzlePiece();
        }
        if (isRunning && dataSave.step >= PictureCompletesAt && dataSave.puzzleList.Count < PuzzleManager.PictureSize)
        {
            DataPuzzle.Instance.SetPuzzleList([.. Enumerable.Range(1, PuzzleManager.PictureSize)]);
            UIManager.Instance.OpenUI(ModuleEnum.UIClothesUnlockedLogic, Outfit);
        }
    }

    private string Outfit => PuzzleManager.Instance.GetPuzzleCollectionReward(activity);

    /// <summary>Lets the held pieces catch up with the jigsaw steps reached, one piece for each.</summary>
    public void CheckPuzzlePiece()
    {
        var delivered = 0;
        foreach (var row in PuzzleManager.Instance.puzzleRewardModel)
        {
            if (!row.IsJigsaw || DataPuzzle.Instance.GetRewardStep(row.Id) is not { normalState: StepState.Claimed })
                continue;

            if (DataPuzzle.Instance.GetPuzzleList().Count == delivered)
                PuzzleManager.Instance.GetPuzzleIndex();
            delivered++;
        }
    }

    /// <summary>Counts the event's last seconds down; at none the event is over.</summary>
    public bool TimeUpdate(int id)
    {
        if (!this.IsAlive())
            return false;

        ShowTimeLeft(delay);
        delay--;
        if (delay > 0)
            return true;

        delay = 0;
        DataPuzzle.Instance.SetFinish();
        return false;
    }

    private void ShowTimeLeft(int seconds)
    {
        m_ExpireTime.Value = Utils.GetDayTimeText2(seconds, out var day);
        m_DayExpireTime.SetActive(day.Length > 0);
        m_DayExpireTime.Value = day;
        m_BoxTime.RebuildLayout();
    }

    /// <summary>A piece drawn by the tasks flies from its step to its place in the picture.</summary>
    public void GetPuzzlePieceReward(Vector2 startPos, int index)
    {
        var slots = m_LockedGroup.Children;
        if (index < 0 || index >= slots.Count)
            return;

        var layer = GetLayer(CoreUILayer.Guide);
        var flying = Template.Instantiate<UIBase>($"UIeffect_LockTrail{activity}", layer).Node;
        (flying.Position, flying.Scale) = (startPos, Vector2.One);
        puzzleListCount++;
        var slot = slots[index];
        flying
            .MoveTo(slot.Position, PieceFlight)
            .OnComplete(() =>
            {
                flying.Destroy();
                // The piece is the player's already; a picture that has gone meanwhile has nowhere to show it land.
                if (slot.IsAlive())
                    Land(slot);
            });
    }

    private void Land(Node slot)
    {
        EffectPool.Instance.PlayEffect($"UIEffect_Lock{activity}", parent: slot);
        slot.Get<Animator>().Play("LockedGroup_card");
        AudioManager.PlaySound("SFX_FX_puzzle_ snowball");
        if (!dataSave.isShowedHowToPlay)
            AddTimer(CardDelay, _ => ShowHowToPlayOnce());
        if (dataSave.lastRewarded)
            Messenger.Broadcast(EventDefine.CLOTH_RED_POINT);
        if (!dataSave.isOpenDetailsUI && dataSave.puzzleList.Count >= ArrowAtCardFrom)
            ShowGuideArrowLongTime(CardArrow, m_ClothesCardIcon.Node, 180);
        ShowOutfit();
        if (puzzleListCount != PuzzleManager.PictureSize)
            return;

        FindChild("Content/ImgGroup/Bg/PuzzleGroup").Get<PuzzleGroupController>().FinishPuzzle();
        AddTimer(OutfitDelay, _ => UIManager.Instance.OpenUI(ModuleEnum.UIClothesUnlockedLogic, Outfit));
    }

    private void ShowHowToPlayOnce()
    {
        if (dataSave.isShowedHowToPlay || UIManager.Instance.IsExistUI(ModuleEnum.UIPuzzleActivityTokenInfoLogic))
            return;

        DataPuzzle.Instance.SetIsShowHowToPlay(true);
        UIManager.Instance.OpenUI(ModuleEnum.UIPuzzleActivityTokenInfoLogic, activity);
    }

    /// <summary>A completed task's token waits at its row for the trails to fly.</summary>
    public void PlayTaskTokenAnimation(int index)
    {
        if (effects.ContainsKey(index) || index >= paths.Count)
            return;

        effects[index] = EffectPool.Instance.PlayLoopEffect("UIeffect_snowTrail", paths[index][0], Node);
    }

    /// <summary>The waiting tokens fly along their trails, one after another, into the track.</summary>
    public void PlayEffectsAnimation()
    {
        foreach (var (slot, trail) in effects)
            trail
                .LocalMoveAlong(paths[slot], TrailSeconds, PathShape.CatmullRom)
                .Delayed(slot * TrailStagger)
                .OnComplete(() =>
                {
                    AudioManager.PlaySound("SFX_FX_common_circlestar");
                    EffectPool.Instance.PushLoopEffect("UIeffect_snowTrail", trail);
                    EffectPool.Instance.PlayEffect("UIeffect_Progressbarfeedback", parent: m_FeedbackPoint);
                });
        effects.Clear();
    }

    /// <summary>Once past the first steps, points once at the list of paid steps.</summary>
    public void StepProgressUpdate()
    {
        if (
            dataSave.step <= PremiumArrowAfterStep
            || dataSave.isGuidQuickPurchasePanel
            || UIManager.Instance.IsExistUI(ModuleEnum.UIPuzzleRewardPanelLogic)
        )
            return;

        DataPuzzle.Instance.SetIsGuidQuickPurchasePanel(true);
        ShowGuideArrowLongTime(PremiumArrow, m_RewardEntrance.Node, 180);
    }

    /// <summary>Pieces of a reward go to the ship that waits in the corner while the panel is open.</summary>
    public void ShipProcess(Loot loots) => Messenger.Broadcast(EventDefine.SHIP_PROCESS, loots, PuzzleRewards.ShipBerth);

    protected override void OnClick(string name)
    {
        if (UIIsClose())
            return;

        switch (name)
        {
            case "RewardEntrance":
                HideGuideArrowLongTime();
                UIManager.Instance.OpenUI(ModuleEnum.UIPuzzleRewardPanelLogic, activity);
                break;
            case "QuestionIcon":
                UIManager.Instance.OpenUI(ModuleEnum.UIPuzzleActivityTokenInfoLogic, activity);
                break;
            case "ClothesCardIcon":
                OpenDetails();
                break;
            case "DetailsMask":
                m_PuzzleDetails.Get<Animator>().Play("PuzzleDetails_out");
                AddTimer(DetailsOutSeconds, _ => m_PuzzleDetails.SetActive(false));
                break;
        }
    }

    /// <summary>
    /// Closes, but first settles an event that is over: what is claimable is claimed and the panel waits to show it, and with
    /// nothing left the event is cleared, which lets the next one start. A close in the first moments, before the tasks have
    /// paid what was done while the panel was shut, is refused, so that no progress is cleared unpaid; so is one while the track
    /// still fills with what they paid, whose steps must be on record until it is done.
    /// </summary>
    public override void OnClose()
    {
        if (UIIsClose() || !isClose)
            return;

        if (dataSave.finish)
        {
            if (!hasSettled || Strip.IsFilling)
                return;

            if (DataPuzzle.Instance.GetRewardStepByState().Count > 0)
            {
                isClose = false;
                Strip.OnGetRewardMul();
                AddTimer(
                    ClaimPause,
                    _ =>
                    {
                        isClose = true;
                        OnClose();
                    }
                );
                return;
            }

            DataPuzzle.Instance.ResetData();
            Messenger.Broadcast(EventDefine.REFRESH_PUZZLE_STATE, false);
            DataPuzzle.Instance.CreateNewActivity();
        }

        base.OnClose();
        Messenger.Broadcast(EventDefine.GET_SHIP_LOOTS_AND_CLOSE_SHIP_PANEL, (Callback?)null);
        Messenger.Broadcast(EventDefine.REFRESH_PUZZLE_RED_POINT);
    }

    protected override void CloseAnimator()
    {
        Node.Get<Animator>().Play("UIPuzzlePanel_out");
        FinishClosing(OutSeconds);
    }

    private void OpenDetails()
    {
        m_PuzzleDetails.SetActive(true);
        m_PuzzleDetails.Get<Animator>().Play("in");
        if (!dataSave.isOpenDetailsUI)
        {
            DataPuzzle.Instance.SetIsOpenDetailsUI(true);
            HideGuideArrowLongTime();
        }
        var held = dataSave.puzzleList.Count;
        m_Desc.Value =
            held >= PuzzleManager.PictureSize
                ? Translate("common.button.claimed")
                : Translate("event.jigsaw.clothes.reward.desc", PuzzleManager.PictureSize - held);
    }

    /// <summary>The outfit the picture gives, on its card and its medallion, with the pieces held so far.</summary>
    private void ShowOutfit()
    {
        var outfit = Outfit;
        SetImageIcon(m_ClothesCardIcon.Node, $"img_clothes_{outfit}", "Icon");
        SetImageIcon(m_PuzzleDetails, $"img_clothes_{outfit}", "Card/Outfit");
        m_ClothesCardIcon.Node.Child<Text>("Seal/Count").Value = $"{dataSave.puzzleList.Count}/{PuzzleManager.PictureSize}";
        m_PuzzleDetails.Child<Text>("Card/Name").Value = Translate(UIChangeClothesLogic.NameKey(outfit));
    }

    /// <summary>Each task's trail, by the five points that the template sets for it; a missing point stays at the origin.</summary>
    private List<Vector2[]> ReadPaths()
    {
        List<Node> pathPoints = [.. FindChild("Content/Trails").Children];
        return
        [
            .. Enumerable
                .Range(0, TaskSlots)
                .Select(slot =>
                    Enumerable
                        .Range(0, TrailPoints)
                        .Select(point =>
                            slot < pathPoints.Count && point < pathPoints[slot].Children.Count
                                ? Node.ToLocal(pathPoints[slot].Children[point].Position)
                                : Vector2.Zero
                        )
                        .ToArray()
                ),
        ];
    }
}
