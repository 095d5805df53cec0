namespace CorvaneGame;

public partial class UIFrameLogic : UIBase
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

    public static UIFrameLogic? Create()
    {
        LevelManager.Instance.SetLevelData();
        Messenger.Broadcast(EventDefine.LEVEL_DATA_INIT, LevelManager.Instance.currentLevel);
        Messenger.AddListener<int>(EventDefine.EXP_UPDATED, _ => LevelManager.Instance.SetLevelData());
        return null;
    }
}
