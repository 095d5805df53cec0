namespace Bramblewood;

/// <summary>
/// The growth pass's record, and whether the pass still runs: it ends when the silver ticket was not bought in time, or once all
/// that was bought is claimed and the sign-in map is over. Every change saves the whole record.
/// </summary>
public sealed class DataGrow() : DataRecord<DataGrow, Datasave>(SaveName)
{
    public const string SaveName = "DataGrowSave";

    public Datasave datasave => Record;

    private DataGrowSave Pass => Record.dataGrowSave;

    private DataLoginSave SignIn => Record.dataLoginSave;

    private static GrowLevelsObject Levels => GrowManager.Instance.growLevelsModel;

    public void Init() => LoadRecord();

    public Datasave GetDataSave() => Record;

    /// <summary>True while the pass runs; it ends here once it is over.</summary>
    public bool DataGrowProcess()
    {
        if (!Pass.isActivityIn)
            return false;

        var now = Utils.GetTimeStamp();
        if (!Pass.isLockNormalReward)
        {
            if (now <= Pass.buyNormalEndTime)
                return true;
            LastProcess();
            return false;
        }

        if (SignIn.isActivityIn && Utils.LocalNow.Date > Utils.TimeStampToDateTime(SignIn.endTime).Date)
            Change(record => record.dataLoginSave.isActivityIn = false);
        if (IsOwed())
            return true;
        LastProcess();
        return false;
    }

    /// <summary>Starts the pass, with the silver ticket's window from now.</summary>
    public void CreateNewGrow()
    {
        var now = Utils.GetTimeStamp();
        Change(record =>
            (
                record.dataGrowSave.isActivityIn,
                record.dataGrowSave.isLockNormalReward,
                record.dataGrowSave.buyNormalStartTime,
                record.dataGrowSave.buyNormalEndTime
            ) = (true, false, now, now + Levels.NormalDuration)
        );
        UIManager.Instance.PushUI(ModuleEnum.UIBootyCaveActivityLogic, true, 2);
    }

    /// <summary>The silver ticket: the normal track, with a step for every level reached, and the golden ticket's window.</summary>
    public void UnLockNormalReward()
    {
        var now = Utils.GetTimeStamp();
        Change(record =>
            (
                record.dataGrowSave.isLockNormalReward,
                record.dataGrowSave.buyPremiumStartTime,
                record.dataGrowSave.buyPremiumEndTime
            ) = (true, now, now + Levels.PremiumDuration)
        );
        AddGrowSteps(LevelManager.Instance.currentLevel);
        Messenger.Broadcast(EventDefine.REFRESH_GROW_STATE, false);
    }

    public void UnLockPremiumReward() => Change(record => record.dataGrowSave.isLockPremiumReward = true);

    /// <summary>A step for each level up to this one that has none, and none beyond the track's last row.</summary>
    public void AddGrowSteps(int level)
    {
        for (var step = 1; step <= Math.Min(level, Levels.Rewards.Count); step++)
            AddGrowStep(step);
    }

    /// <summary>Does nothing without the silver ticket, for a level the track lacks, or for a level that has its step.</summary>
    public void AddGrowStep(int step)
    {
        if (!Pass.isLockNormalReward || step < 1 || step > Levels.Rewards.Count || GetGrowStep(step) is not null)
            return;
        Change(record => record.dataGrowSave.stepRewards.Add(new GrowStepState { step = step }));
    }

    public GrowStepState? GetGrowStep(int step) => Pass.stepRewards.Find(state => state.step == step);

    public void UpdateNomralStepReward(int step) => Change(_ => GetGrowStep(step)?.normalState = GrowStepState.Claimed);

    public void UpdatePremiumStepReward(int step) => Change(_ => GetGrowStep(step)?.premiumState = GrowStepState.Claimed);

    /// <summary>
    /// Ends the pass and puts its panels away. Its farewell story thanks a player for a pass taken to its end ("every ticket's
    /// treasure is home"), so it plays only where the silver ticket was bought: a pass that lapsed unbought leaves quietly.
    /// </summary>
    public void LastProcess()
    {
        Pass.isActivityIn = false;
        UIManager.Instance.CloseUI(ModuleEnum.UISignInMapLogic);
        UIManager.Instance.CloseUI(ModuleEnum.UIBootyCaveActivityLogic);
        if (Pass.isLockNormalReward)
            GrowManager.Instance.ShowActivityStory();
        Save();
    }

    /// <summary>The sign-in map opens for so many days from now, to the same time of day.</summary>
    public void UnLockLoginActivity()
    {
        var now = Utils.GetTimeStamp();
        var end = Utils.DateTimeToTimeStamp(Utils.TimeStampToDateTime(now).AddDays(Levels.LoginDuration));
        Change(record =>
            (
                record.dataLoginSave.isActivityIn,
                record.dataLoginSave.startTime,
                record.dataLoginSave.endTime,
                record.dataLoginSave.step
            ) = (true, now, end, 0)
        );
    }

    /// <summary>Records a node claimed: today's, or a make-up of a missed day, which leaves the last sign-in as it was.</summary>
    public void GetLoginActivityReward(int step, bool isSupplement)
    {
        Change(record =>
        {
            var signIn = record.dataLoginSave;
            signIn.step = step;
            if (isSupplement)
                (signIn.supplementTime, signIn.isFirstSupplement) = (0, false);
            else
                signIn.lastLoginTime = Utils.GetTimeStamp();
            if (step == GrowManager.Instance.loginLevelsModel.Count)
                signIn.isActivityIn = false;
        });
        TAEvent.SendEvent("mining_event", new() { ["event_level"] = step, ["succeed"] = isSupplement ? 1 : 0 });
    }

    public void SetLoginSupplement(long time) => Change(record => record.dataLoginSave.supplementTime = time);

    public void SetLoginActivity() => Change(record => record.dataLoginSave.isActivityIn = false);

    /// <summary>Levels still to come, rewards still to claim, or days still to sign in.</summary>
    private bool IsOwed() =>
        Pass.stepRewards.Count != Levels.Rewards.Count
        || Pass.stepRewards.Exists(state => state.normalState < GrowStepState.Claimed)
        || (Pass.isLockPremiumReward && Pass.stepRewards.Exists(state => state.premiumState < GrowStepState.Claimed))
        || SignIn.isActivityIn;
}
