namespace Bramblewood;

public partial class GuideManager : Singleton<GuideManager>
{
    public bool IsGuideFinished() => true;

    public bool CanMackOrder { get; set; } = true;

    public int curStep => 0;

    public bool isOpenOrder => true;

    public bool isShowTips => false;

    public bool isUnLockCamerMove() => false;

    public void StartUpdateTimer() { }

    public bool CheckGuideFinished() => true;

    public GuideStepObject? curStepObject => null;

    public void ClearWaitTime() { }

    public void ShowOrHideHand(bool show) { }

    public void ShowMergeTips() { }

    public void ClearLightList() { }
}
