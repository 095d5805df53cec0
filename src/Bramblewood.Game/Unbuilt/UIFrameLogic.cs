namespace CorvaneGame;

public partial class UIFrameLogic : Component
{
    public static UIFrameLogic? instance => null;

    public void HideOrStorageNormalBtn(bool isShow) { }

    public void UpdateClothesOrder(int order) { }

    public void HideOrShowBottom(bool isShow) { }

    public void HideOrShowCeneter(bool isShow) { }

    public Node m_CastleRoom => Node;

    public Button m_TravelBtn => Node.Get<Button>();

    public void ProcessOrderRedPoint() { }

    public bool isRemoveWorkers => false;

    public bool isObstacleGuide => false;

    public void ManaArrow() { }

    public void OrderArrow() { }

    public void OnShowLandTips(string str) { }
}
