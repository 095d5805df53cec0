namespace Bramblewood;

/// <summary>Runs the tutorial: a table of steps, each of which shows the player something and waits for them to do it.</summary>
public sealed partial class GuideManager : Singleton<GuideManager>
{
    private const float PlantMergePause = 0.2f;
    private const float PackArrowDelay = 0.5f;
    private const string PackBuilding = "A4";

    private Dictionary<string, List<PositionObject>> piecePlaceData = [];

    /// <summary>The step entered last.</summary>
    public int curStep { get; set; }

    /// <summary>Whether orders are handed out while the tutorial runs.</summary>
    public bool CanMackOrder { get; set; } = true;

    public List<GuideStepObject> guideSteps { get; private set; } = [];
    public List<GuideStepObject> guideBoostSteps { get; private set; } = [];

    /// <summary>Null before the tutorial starts and after it has ended.</summary>
    public GuideStepObject? curStepObject { get; private set; }

    public bool isOpenOrder => curStep >= GuideStep.FirstOrder || IsGuideFinished();

    private static DataGuide Progress => DataGuide.Instance;
    private static UIMap Board => UIControl.Board;

    public bool IsGuideFinished() => Progress.IsGuideFinish();

    public bool CheckGuideFinished() => IsGuideFinished();

    /// <summary>Whether the tutorial holds the camera still, despite its name.</summary>
    public bool isUnLockCamerMove() => !IsGuideFinished() && curStepObject is not { isLockMap: false };

    public int GetMaxGuideStep() => guideSteps.Count;

    public void LoadGuideDataById(int id)
    {
        piecePlaceData = ResourceManager.LoadTable<Dictionary<string, List<PositionObject>>>($"Guide_{id:000}");
        guideSteps = ResourceManager.LoadTable<List<GuideStepObject>>("GuideStep");
        guideBoostSteps = ResourceManager.LoadTable<List<GuideStepObject>>("GuideStep_Boost");
    }

    /// <summary>Plays the steps after <see cref="curStep"/>, to the end.</summary>
    public IEnumerator<Wait> PlayGuideOne()
    {
        DoNextStep(isResuming: true);
        while (curStepObject is { } step)
        {
            if (step.isWaiting)
            {
                yield return Wait.NextFrame;
                continue;
            }

            // The board is saved with the step, so that a resumed step finds the pieces that the one before it left.
            DataMap.Instance.Flush();
            Progress.SetGuideFinish(curStep);
            TearDown();
            DoNextStep(isResuming: false);
        }
    }

    /// <summary>Ends the tutorial wherever it stands.</summary>
    public void ForceCloseGuide()
    {
        TearDown();
        UIManager.Instance.CloseUI(ModuleEnum.UIGuide4Logic);
        ClearTempCanvas();
        UIFrameLogic.instance?.HideOrShowAll(true);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Listen<Character>(EventDefine.CHARACTER_CREATED, character => Complete(character.obid));
        Listen<MergeObject>(Merged("Plant"), OnPlantMerged);
        Listen<MergeObject>(Merged("Building"), OnBuildingMerged);
        Listen<MergeObject>(Merged("BoostCR"), boost => Complete(boost.obid));
        Listen<MergeObject>(EventDefine.CLICK_MAP_PIECE, piece => Complete(piece.obid));
        foreach (
            var name in (string[])
                [
                    EventDefine.FOG_CLEARED,
                    EventDefine.QUEST_NEW_ANIMATE_FINISHED,
                    EventDefine.QUEST_REWARD,
                    EventDefine.STORY_FINISHED,
                ]
        )
            Listen<string>(name, Complete);
        Listen<int>(
            EventDefine.MOVE_PIECE_FINISHED,
            id =>
            {
                if (id == curStepObject?.Id)
                    Continue();
            }
        );

        static string Merged(string kind) => EventDefine.GetEvent(EventDefine.PIECES_MERGED, kind);
    }

    private static UIGrass? CellAt(Vector2 tile) =>
        Board.GetGrassByTile(MapManager.Instance.GetTileByXY((int)tile.X, (int)tile.Y, isOriginData: true));

    private bool IsAwaited(string id) => curStepObject?.CompleteCondition.Contains(id) == true;

    private void Continue() => curStepObject?.isWaiting = false;

    private void Complete(string id)
    {
        if (IsAwaited(id))
            Continue();
    }

    private void OnPlantMerged(MergeObject plant)
    {
        if (IsAwaited(plant.obid))
            Routines.After(PlantMergePause, () => Complete(plant.obid));
    }

    private void OnBuildingMerged(MergeObject building)
    {
        if (IsAwaited(building.obid) && building.obid == PackBuilding)
            Routines.After(PackArrowDelay, () => Messenger.Broadcast(EventDefine.SKPACK_SHOW_ARROW));
        Complete(building.obid);
    }

    private void DoNextStep(bool isResuming)
    {
        curStep++;
        if (curStep > GetMaxGuideStep())
        {
            Finish();
            return;
        }

        RunFixedActions();
        UIControl.Current.guideMaskControl.SwtichMask(curStep);
        var step = guideSteps.Find(row => row.Id == curStep) ?? guideSteps[^1];
        curStepObject = step;
        SetUp(step);
        if (step.CompleteCondition.Exists(id => HasHappened(step, id, isResuming)))
            step.isWaiting = false;
    }

    private void RunFixedActions()
    {
        if (curStep == GuideStep.First)
        {
            Log.Info("PellixBaseAPI:startNewUserGuide");
            CorvaneSDK.PellixBase.Instance.startNewUserGuide();
        }
        if (curStep == GetMaxGuideStep())
        {
            Log.Info("PellixBaseAPI:endNewUserGuide");
            CorvaneSDK.PellixBase.Instance.endNewUserGuide();
        }
        if (curStep == GuideStep.FirstTrees)
            Progress.SetPreHandPos(Vector2.Zero);
        if (curStep is GuideStep.OverlayOff or GuideStep.AfterFive)
        {
            ClearTempCanvas();
            UIManager.Instance.CloseUI(ModuleEnum.UIGuide4Logic);
        }
        if (curStep is GuideStep.FirstOrder or GuideStep.SecondOrder or >= GuideStep.FreePlay)
        {
            CanMackOrder = true;
            GameOrderManager.Instance.CreateOrder();
        }
        if (curStep == GuideStep.SecondOrder)
            Messenger.Broadcast(EventDefine.CLICK_LOCK_MAP_ARROW);
    }

    /// <summary>Whether the event that a step waits for is already past, as after a quit. Steps with a hand check their move instead.</summary>
    private bool HasHappened(GuideStepObject step, string id, bool isResuming)
    {
        var quests = DataQuest.Instance;
        if (QuestManager.Instance.GetQuest(id) is not null)
        {
            // The first step that names a quest waits for its arrival, unless it gives the quest itself; a later one waits for its reward.
            var awaitsArrival = step.QuestId != id && guideSteps.Find(row => row.CompleteCondition.Contains(id)) == step;
            return quests.CheckQuestRewarded(id) || (isResuming && awaitsArrival && quests.QuestIsExist(id));
        }

        var isDish = PieceManager.Instance.GetPieceTypeByKey(id) == Define.PieceType.FOOD;
        return DataMap.Instance.IsClearArea(id)
            || (isDish && quests.CheckQuestFinished(HudQuests.FirstOrder) && Board.GetAllPiecesByObid(id).Count == 0);
    }

    private void Finish()
    {
        ForceCloseGuide();
        UIControl.Current.DestoryGuideMask();
        tutorialTileLightPool?.Clear();
        Progress.DoGuideFinish();
        Board.GetAllPlantPieces().ForEach(plant => plant.OpenLootsTips());
        Messenger.Broadcast(EventDefine.GUIDE_FINISHED);
    }
}
