namespace CorvaneGame;

public abstract class UIMainLoading : UIPanel
{
    public Slider m_Loading => Bound<Slider>();
}

/// <summary>Covers a change of scene until the new board has started, and then hands the music over to it.</summary>
public sealed class UIMainLoadingLogic : UIMainLoading
{
    private const float BarDelay = 0.3f;
    private const float BarStart = 0.15f;
    private const float BarSeconds = 6;
    private const float HurriedSpeed = 10;
    private const float CloseDelay = 2;

    private float age;
    private float speed = 1;

    public static UIMainLoadingLogic Create()
    {
        var page = CreateUI<UIMainLoadingLogic>(nameof(UIMainLoading), CoreUILayer.Loading);
        page.Listen(EventDefine.GAME_START, page.GameStart);
        page.Listen(EventDefine.LAND_GAME_START, page.GameStart);
        page.Listen(EventDefine.ON_CLOSE_MAINLOADING, page.OnClose);
        return page;
    }

    public override void RemoveFromScene(float time) => base.RemoveFromScene(0);

    public override void OnClose()
    {
        if (UIIsClose())
            return;

        var game = GameManager.Instance;
        AudioManager.isLoading = false;
        StopListening();
        base.OnClose();
        if (game.currentLandName != "CastleScene")
            PlayIslandMusic();
        Messenger.Broadcast(EventDefine.REMOVE_LOADING_PAGE);
        game.CanUnlockCollection = true;
        if (game.IsOnMainLand)
            WelcomeHome();
    }

    protected override void OnCreate()
    {
        GameManager.Instance.CanUnlockCollection = false;
        TAEvent.SendUserProps(TAEventType.ONCE, "first_game_start_time", Utils.DeviceNow);
        TAEvent.SendUserProps(TAEventType.SET, "last_game_start_time", Utils.DeviceNow);
        AudioManager.StopMusic();
        AudioManager.isLoading = true;
        DynamicAtlasManager.Instance.ResetAtlas();
    }

    protected override void OnUpdate()
    {
        age += Time.Delta * speed;
        m_Loading.Value = age < BarDelay ? 0 : float.Lerp(BarStart, 1, Math.Min((age - BarDelay) / BarSeconds, 1));
    }

    private static void PlayIslandMusic()
    {
        if (GameManager.Instance.GetCurrentActivityModel() is not { } island)
            return;

        if (island.Name is "Christmas23_outland" or "Halloween23_outland")
            AudioManager.PlayMusic(island.Bgm, loop: false, () => AudioManager.PlayMusic($"BGM_{island.Name}_part2"));
        else
            AudioManager.PlayMusic(island.Bgm);
    }

    private static void WelcomeHome()
    {
        var wardrobe = DataClothes.Instance;
        if (
            wardrobe.GetShowedCharacterMask()
            && ClothesManager.Instance.GetClothCfgById(wardrobe.GetLastClaimCloth()) is { } outfit
            && UIControl.Board.GetAllCharacter().Exists(character => character.obid == outfit.Character)
        )
            Messenger.Broadcast(EventDefine.CLOTH_RED_POINT);
        MainActivityManager.Instance.CheckActivityNPC();
    }

    private static void RemindOfLastDay()
    {
        var (rushes, isHome) = (DataRush.Instance.newdatasave, Scenes.Active == UIControl.SceneName);
        var rush = isHome ? rushes.activityData : rushes.eventDataSave;
        if (rush.delayActivityEndTime - Utils.GetTimeStamp() is > 0 and < (int)TimeSpan.SecondsPerDay)
            Messenger.Broadcast(EventDefine.EVENTREMAINDATE, isHome ? rush.currentRush : "Coins");
    }

    private void GameStart()
    {
        speed = HurriedSpeed;
        AddTimer(
            CloseDelay,
            _ =>
            {
                OnClose();
                RemindOfLastDay();
            }
        );
    }
}
