namespace Bramblewood;

public partial class DataRush : Singleton<DataRush>
{
    public void Init() { }

    public NewRushDataSave newdatasave { get; } = new();

    public void DataProcess() { }

    public RushDataSave GetRushData(string type) => newdatasave.activityData;

    public void UpdateToken(int token, RushDataSave rushData, bool onlyData) { }

    public string GetMainActivityName() => "";

    public void SetCollectCoin(int coins) { }

    public void SetTutorialState(int state) { }

    public void ClearEventLooks() { }

    public List<int> CheckTeaPotRule() => [];

    public RushStepState? GetLastRushStep(RushDataSave rushData) => null;

    public bool IsExistStory(string id) => false;

    public void SetExistStory(string id) { }

    public bool GetOpenAnimationEnd() => false;

    public bool GetSuperChestRewardCompleted() => false;

    public void SetRemoteTutorialEvent(bool isOn) { }

    public void DataActivityProcess() { }

    public void DataEventProcess() { }

    public bool CheckStepRewardState(RushDataSave rushData) => false;

    public bool GetIsShowedEndExplain() => newdatasave.eventDataSave.IsShowedEndExplain;

    public void SetIsShowedEndExplain(bool isShowed) => newdatasave.eventDataSave.IsShowedEndExplain = isShowed;

    public bool GetIsShowedChangeArrow() => false;

    public void SetFinish() => newdatasave.mainActivitySave.finish = true;
}
