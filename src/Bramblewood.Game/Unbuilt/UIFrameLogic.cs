/*
 * Takes requests to show, hide or refresh parts of the main frame, such as tokens, activity boosts
 * and progress, and acts on none of them. No visibility is remembered, so callers cannot read back
 * what they asked for.
 */
namespace CorvaneGame;

public partial class UIFrameLogic
{
    /// <summary>
    /// Constantly false, so code that tests it behaves as if no event arrow were showing.
    /// </summary>
    public bool mIsShowEventGuideArrow => false;

    public void HideOrShowActivityToken(bool isShow) { }

    public void HideOrShowEventToken(bool isShow) { }

    public void HideOrShowTeaPotToken(bool isShow) { }

    public void HideOrActivityBuildingPower(bool isShow) { }

    public void HideOrActivityEnergeticTime(bool isShow) { }

    public void HideOrActivityEnergyFirefly(bool isShow) { }

    public void HideOrActivityGoldAccelerator(bool isShow) { }

    public void HideOrActivityGrowWildly(bool isShow) { }

    public void HideOrActivityLuckyShopper(bool isShow) { }

    public void HideOrActivityMasterChef(bool isShow) { }

    public void UpdateToken() { }

    public void UpdateActivityToken() { }

    public void UpdateEventToken() { }

    public void UpdateTeaPotToken() { }

    public void FestivalLimitUpdate() { }

    /// <summary>
    /// The id is ignored, so an unknown or empty one is accepted.
    /// </summary>
    public void UpdateEventProgress(string id) { }

    public void UpdateOutLandProgress(string id) { }

    public void UpdateChangeProgress() { }
}
