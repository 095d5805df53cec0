using CorvaneSDK;

namespace Bramblewood;

/// <summary>The game's hub: which land the player is on, texts and tips, rewards in flight, and going to the background.</summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    private double resumedAt;

    public static bool IsDebugBuild => NativeMethod.GetAppVersionCode() == GameSettings.Current.DeveloperBuildCode;

    /// <summary>Whether the home island has been built once in this run.</summary>
    public bool enterGame { get; private set; }

    /// <summary>False while a loading page hides the board.</summary>
    public bool CanUnlockCollection { get; set; }

    public List<string> bubbleTips { get; } = [];

    public void Init()
    {
        Listen(EventDefine.GAME_START, OnGameStart);
        Listen<string>(EventDefine.VERSION_UPDATE, VersionUpdate);
        Listen(EventDefine.OPEN_WAIT_LOADING, OpenWaitLoading);
        Listen(EventDefine.CLOSE_WAIT_LOADING, CloseWaitLoading);
        Listen<string>(EventDefine.FIREBASE_REQUEST_DONE, OnFirebaseRequestDone);
        Listen(EventDefine.DATAUSER_INIT_DONE, OnDataUserInitDone);
        Listen<OrderedDictionary<string, int>, Vector2>(EventDefine.SHIP_PROCESS, ShipProcessBase);
        Listen<Callback?>(EventDefine.GET_SHIP_LOOTS_AND_CLOSE_SHIP_PANEL, CloseShipPanel);
        Runtime.Current.LowMemory += ReceiveMemoryWarning;
        LoadLands();
        Log.Info("PellixBaseAPI:startPlayingGame");
        PellixBase.Instance.startPlayingGame();
    }

    /// <summary>The text of a key in the player's language. No key gives no text.</summary>
    public string GetTranslation(string? key) => string.IsNullOrEmpty(key) ? "" : Localization.Get(key);

    public void ShowTip(string? tipContent)
    {
        if (!string.IsNullOrEmpty(tipContent))
            Messenger.Broadcast(EventDefine.SHOW_TIP, tipContent);
    }

    public void ShowContentTip(string? tipContent) => ShowTip(tipContent);

    public void ShowTipByKey(string key) => ShowTip(GetTranslation(key));

    /// <summary>Tells the player that it takes more of this piece to merge.</summary>
    public void ShowTip(UIPiece templete) => TipsManager.Instance.ShowTip2(GetTranslation("common.tips.merge.three"), templete);

    /// <summary>Whether the game asks for consent itself; the publisher's services do that.</summary>
    public bool ShowGDPR() => false;

    /// <summary>A point of the screen in the space of the board's interface canvas.</summary>
    public Vector2 ScreenPosToUI(Vector2 screenPos) =>
        UIControl.instance is { IsDestroyed: false } board && Scenes.Find("UICanvas") is { } canvas
            ? canvas.ToLocal(board.uiCamera.ScreenToWorld(screenPos))
            : Vector2.Zero;

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            resumedAt = Time.RealElapsed;
        if (!enterGame)
            return;

        if (paused)
        {
            Messenger.Broadcast(EventDefine.APPLICATION_PAUSE);
            DataUser.Instance.SetLoginHours((float)(Time.RealElapsed - resumedAt));
        }
        else
        {
            Messenger.Broadcast(EventDefine.APPLICATION_FOCUS);
            RewardFollowedLink();
        }
    }

    private static void OpenWaitLoading()
    {
        if (!UIManager.Instance.IsExistUI(ModuleEnum.UIWaitLoadingLogic))
            UIManager.Instance.OpenUI(ModuleEnum.UIWaitLoadingLogic);
    }

    private static void CloseWaitLoading() => UIManager.Instance.CloseUI(ModuleEnum.UIWaitLoadingLogic);

    private void OnGameStart()
    {
        enterGame = true;
        OnRegistEventInMainLand();
    }
}
