namespace CorvaneGame;

/// <summary>
/// The jigsaw's tasks, and where their progress becomes tokens: while the panel is open each task that has reached its goal pays
/// it, moves to its next goal and draws the pieces that the new tokens reach, a pass at a time and each pass quicker, until no
/// goal is left full. Then the tokens go to the track, once an opening.
/// </summary>
public sealed class TaskGroupController : UIBase
{
    private const float StartDelay = 1;
    private const float FirstDuration = 0.5f;
    private const float Quicken = 0.8f;
    private const float QuickestDuration = 0.1f;
    private const float PassGap = 0.05f;
    private const float HandOverWait = 1.5f;
    private const float WhooshLead = 0.2f;
    private const float EffectSeconds = 3;

    private readonly List<Node> children = [];
    private PuzzleDataSave dataSave = new();
    private List<PuzzleRewardModel> model = [];
    private Queue<int> queue = new();
    private int step;
    private int totalToken;
    private int allToken;
    private int needToken;
    private float lastDuration = FirstDuration;
    private bool isWaiting;

    private UIPuzzlePanelLogic? Panel => Node.FindAbove<UIPuzzlePanelLogic>();

    protected override void OnFirstFrame()
    {
        dataSave = DataPuzzle.Instance.datasave;
        model = PuzzleManager.Instance.puzzleRewardModel;
        queue = PuzzleManager.Instance.queue;
        queue.Clear();
        allToken = PuzzleTrack.TokensThrough(model, dataSave.step);
        needToken = allToken - dataSave.token;
        children.AddRange(Node.Children.Where(child => child.Name.StartsWith("Task", StringComparison.Ordinal)));
        foreach (var (index, row) in children.Index())
            row.SetActive(index < dataSave.questDataList.Count);
        isWaiting = false;
        RefreshQuestView(tween: false, FirstDuration);
        AddTimer(
            StartDelay,
            _ =>
            {
                (step, totalToken, lastDuration) = (dataSave.step, 0, FirstDuration);
                RefreshQuestList();
            }
        );
    }

    /// <summary>Pays every full goal once, then runs again a little quicker while any paid; at last hands the tokens over.</summary>
    public void RefreshQuestList()
    {
        // An event whose tasks are gone pays nothing, but still tells the track so, or an event that is over could never close.
        if (PuzzleManager.Instance.QuestConfigOf(dataSave.activityName) is not { } tasks)
        {
            HandOver();
            return;
        }

        var completed = false;
        foreach (var (slot, (type, quest)) in dataSave.questDataList.Index())
        {
            if (quest.finishNum < quest.needNum || tasks.Rules.Find(rule => rule.TaskType == type) is not { } task)
                continue;

            completed = true;
            Pay(slot, quest, task);
        }

        var duration = Math.Max(lastDuration * Quicken, QuickestDuration);
        RefreshQuestView(tween: true, duration);
        if (completed)
        {
            isWaiting = true;
            AddTimer(duration + PassGap, _ => RefreshQuestList());
            return;
        }

        Panel?.PlayEffectsAnimation();
        if (isWaiting)
            AddTimer(HandOverWait, _ => HandOver());
        else
            HandOver();
    }

    private void HandOver() => Messenger.Broadcast(EventDefine.TOKEN_UPDATED_PUZZLE, step, totalToken);

    private void Pay(int slot, PuzzleQuestData quest, PuzzleQuestModel task)
    {
        quest.finishNum -= quest.needNum;
        quest.finishCounts = 1;
        var addToken = task.QuestRules[quest.id - 1].Token;
        totalToken += addToken;
        TAEvent.SendEvent(
            "quest",
            new()
            {
                ["quest_type"] = "puzzle_activity",
                ["quest_id"] = slot,
                ["change_num"] = quest.needNum,
                ["quest_stutas"] = 1,
            }
        );
        if (DataPuzzle.Instance.GetNeedReset(slot))
        {
            DataPuzzle.Instance.SetNeedReset(slot, false);
            quest.id = 1;
        }
        else if (quest.id < task.QuestRules.Count)
            quest.id++;
        quest.needNum = task.QuestRules[quest.id - 1].Needs;
        FreshRewardList(dataSave.step, addToken);
        DataPuzzle.Instance.UpdateToken(addToken);
    }

    /// <summary>Draws a piece for each jigsaw step that these tokens reach, from the step being filled on.</summary>
    public void FreshRewardList(int idx, int token)
    {
        while (token > 0)
        {
            if (idx + 1 >= model.Count)
                return;
            if (token < needToken)
            {
                needToken -= token;
                return;
            }

            if (model[idx].IsJigsaw)
                queue.Enqueue(PuzzleManager.Instance.GetPuzzleIndex());
            token -= needToken;
            needToken = model[idx + 1].Token;
            idx++;
        }
    }

    /// <summary>Draws every task's row: at once, or with its bar and counter moving over the duration.</summary>
    public void RefreshQuestView(bool tween, float duration)
    {
        lastDuration = duration;
        var tasks = PuzzleManager.Instance.QuestConfigOf(dataSave.activityName)?.Rules ?? [];
        foreach (var (slot, (type, quest)) in dataSave.questDataList.Index())
        {
            if (slot >= children.Count || tasks.Find(rule => rule.TaskType == type) is not { } task)
                continue;

            var row = children[slot];
            row.Child<Text>("Desc").Value = Translate(task.Desc);
            SetImageIcon(row, task.Icon, "Bg/Icon");
            var bar = row.Child<Image>("Progress/Green");
            var counter = row.Child<Text>("Progress/Num");
            bar.Node.KillTweens();
            counter.KillTweens();
            bar.FillAmount = Share(quest.lastFinishNum, quest.needNum);
            if (!tween)
                counter.Value = $"{quest.lastFinishNum}/{quest.needNum}";
            else if (quest.finishCounts == 0)
                Grow(bar, counter, quest.lastFinishNum, quest.finishNum, quest.needNum, duration);
            else
                Complete(slot, row, bar, counter, quest, task, duration);
            quest.lastFinishNum = quest.finishNum;
        }
        DataPuzzle.Instance.Save();
    }

    private static float Share(int done, int need) => need > 0 ? Math.Min((float)done / need, 1) : 1;

    private static void Grow(Image bar, Text counter, int from, int to, int need, float duration)
    {
        bar.FillTo(Share(to, need), duration);
        Count(counter, from, to, need, duration);
    }

    private static Tween Count(Text counter, int from, int to, int over, float duration) =>
        Tween
            .Value(from, to, duration, value => counter.Value = $"{(int)value}/{over}")
            .Eased(Ease.OutQuad)
            .For(counter)
            .OnComplete(() => counter.Value = $"{to}/{over}");

    /// <summary>A full goal: the counter runs up to it, the row celebrates and sends its token off, and the bar starts again.</summary>
    private void Complete(
        int slot,
        Node row,
        Image bar,
        Text counter,
        PuzzleQuestData quest,
        PuzzleQuestModel task,
        float duration
    )
    {
        var rules = task.QuestRules;
        var lastNeed = quest.id > 1 ? rules[quest.id - 2].Needs : rules[^1].Needs;
        var (from, left, need) = (quest.lastFinishNum, quest.finishNum, quest.needNum);
        AddTimer(Math.Max(0, duration - WhooshLead), _ => AudioManager.PlaySound("SFX_common_whooshsmall"));
        Count(counter, from, lastNeed, lastNeed, duration)
            .OnComplete(() =>
            {
                EffectPool.Instance.PlayEffect(
                    "UIeffect_Taskcompleted",
                    parent: row.Child("Progress"),
                    isPool: true,
                    duration: EffectSeconds
                );
                Panel?.PlayTaskTokenAnimation(slot);
                counter.Value = $"{need}/{need}";
            });
        bar.FillTo(1, duration)
            .OnComplete(() =>
            {
                bar.FillAmount = 0;
                (quest.lastFinishNum, quest.finishCounts) = (0, 0);
                Count(counter, 0, left, need, duration);
            });
    }
}
