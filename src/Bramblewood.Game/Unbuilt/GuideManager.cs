/*
 * Presents the tutorial as already finished: both finish checks return true, there is no current
 * step, and the hand, light and step calls do nothing. Code that waits for the guide is let
 * through at once.
 */
namespace Bramblewood;

public partial class GuideManager : Singleton<GuideManager>
{
    public bool IsGuideFinished() => true;

    /// <summary>
    /// Starts true so orders are allowed, but callers can still switch it off.
    /// </summary>
    public bool CanMackOrder { get; set; } = true;

    public int curStep { get; set; }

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

    public void ShowShoveLight() { }

    public List<GuideStepObject> guideSteps { get; } = [];

    public void ForceCloseGuide() { }

    public void LoadGuideDataById(int id) { }

    public int GetMaxGuideStep() => 0;

    public void DoNextStep() { }

    /// <summary>
    /// Ends before its first yield, so a routine running it finishes without waiting.
    /// </summary>
    public IEnumerator<Wait> PlayGuideOne()
    {
        yield break;
    }

    public void ReomveGuideQueue(int index) { }
}
