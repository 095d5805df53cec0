namespace Bramblewood;

/// <summary>What a rush has earned the player and has yet to hand over.</summary>
public sealed class RushDueSave
{
    /// <summary>The level rewards of steps whose panel has not yet paid them.</summary>
    public List<DueStepRewards> steps = [];

    /// <summary>Clothes chests taken from a track and not yet opened, by their piece id.</summary>
    public List<string> chests = [];
}

/// <summary>The level rewards of one reached step.</summary>
public sealed class DueStepRewards
{
    /// <summary>"Main" or "EventIsland": which of the two rushes reached the step.</summary>
    public string eventType = "";

    public string rush = "";
    public int step;
    public List<TargetReward> rewards = [];
}

/// <summary>
/// Keeps what a rush owes between the frame that earns it and the panel that hands it over, so that a quit in between loses
/// nothing. The step-up check owes a step's level rewards in the frame it records the step, and the level-up panel takes them in
/// the frame it pays them; a claim owes each clothes chest in the frame it marks the reward taken, and the chest's panel takes it
/// in the frame it stores what the chest held. Whatever is still owed at the next start is paid then.
/// </summary>
public sealed class DataRushDue() : DataRecord<DataRushDue, RushDueSave>(SaveName)
{
    public const string SaveName = "RushDueSave";

    private static readonly Vector2 MidScreen = Vector2.Zero;

    private bool isLeftoverPaid;

    public IReadOnlyList<DueStepRewards> OwedSteps => Record.steps;

    public IReadOnlyList<string> OwedChests => Record.chests;

    public void Init()
    {
        LoadRecord();
        Listen(EventDefine.GAME_START, PayWhatIsLeft);
    }

    /// <summary>Called by the step-up check, as it records the step.</summary>
    public void OweStepRewards(RushDataSave rush, RewardStep step)
    {
        if (step.StepRewards is not { Length: > 0 } rewards || Find(rush, step.Step) is not null)
            return;
        Change(due =>
            due.steps.Add(
                new DueStepRewards
                {
                    eventType = rush.eventType,
                    rush = rush.currentRush,
                    step = step.Step,
                    rewards = [.. rewards],
                }
            )
        );
    }

    /// <summary>Hands a step's level rewards to the panel that pays them now; none when they were paid already.</summary>
    public IReadOnlyList<TargetReward> TakeStepRewards(RushDataSave rush, int step)
    {
        if (Find(rush, step) is not { } due)
            return [];
        Change(record => record.steps.Remove(due));
        return due.rewards;
    }

    /// <summary>Called by a claim for each clothes chest it takes, in the frame it marks the reward taken: the chest's panel is queued.</summary>
    public void OweChest(string chest)
    {
        Change(due => due.chests.Add(chest));
        QueueChest(chest);
    }

    /// <summary>The chest's panel has stored what the chest held.</summary>
    /// <returns>Whether the chest was owed by a rush.</returns>
    public bool TakeChest(string chest)
    {
        var isOwed = Record.chests.Contains(chest);
        if (isOwed)
            Change(due => due.chests.Remove(chest));
        return isOwed;
    }

    /// <summary>Once a run, as the island first stands: the level rewards are paid, and the chests' panels queued again.</summary>
    private void PayWhatIsLeft()
    {
        if (isLeftoverPaid)
            return;
        isLeftoverPaid = true;

        foreach (var reward in Record.steps.SelectMany(due => due.rewards))
            if (Define.ToCurrency(reward.Item) is var currency and not Define.Currency.UNKNOW)
                GameManager.Instance.PlayCurrencyAnimateWithUI(
                    currency,
                    reward.Num,
                    MidScreen,
                    Define.CurrencyChangeType.TOKEN_LEVEL
                );
        Change(due => due.steps.Clear());
        foreach (var chest in Record.chests)
            QueueChest(chest);
    }

    private static void QueueChest(string chest) => UIManager.Instance.PushUI(ModuleEnum.UIPieceChestOpenLogic, chest, "");

    private DueStepRewards? Find(RushDataSave rush, int step) =>
        Record.steps.Find(due => due.eventType == rush.eventType && due.rush == rush.currentRush && due.step == step);
}
