namespace CorvaneGame;

public abstract class UIMainLoading : UIPanel
{
    public Image m_Loading => Bound<Image>();
}

/// <summary>Covers the screen while the scene changes, and hands the music over to the place that follows.</summary>
public sealed class UIMainLoadingLogic : UIMainLoading
{
    private const float TidyDelay = 0.3f;
    private const float FirstFill = 0.15f;
    private const float FillSeconds = 6;
    private const float HurriedFillSeconds = 0.6f;
    private const float LingerSeconds = 2;

    // The page's backdrop, which covers the screen.
    private const string Backdrop = "bg_loading";

    private Tween? tw;

    public static UIMainLoadingLogic Create() => CreateUI<UIMainLoadingLogic>(nameof(UIMainLoading), CoreUILayer.Loading);

    /// <summary>
    /// Moves the page's backdrop to the device while a panel that starts a trip stands, ahead of the page: made in the page's own
    /// first frames, which draw next to nothing, the device's picture for it (12 MB at 2400x1350, cleared whole as it is made)
    /// stalled the trip's frame, where beside the island's frames it goes as they are drawn.
    /// </summary>
    public static void ReadyBackdrop()
    {
        if (BackdropTexture() is { } backdrop)
            Renderer.ReadyAhead(backdrop, Math.Max(Screen.Size.X / backdrop.Width, Screen.Size.Y / backdrop.Height));
    }

    /// <summary>Readies the backdrop no more, as the panel that would have started a trip goes; a page opened meanwhile keeps it.</summary>
    public static void StopReadyingBackdrop()
    {
        if (BackdropTexture() is { } backdrop)
            Renderer.StopReadyingAhead(backdrop);
    }

    /// <summary>Whether a panel that may start a trip has the backdrop readied.</summary>
    public static bool IsBackdropReadied => BackdropTexture() is { } backdrop && Renderer.IsReadiedAhead(backdrop);

    private static Texture? BackdropTexture() => Assets.Find<Sprite>(Backdrop)?.Texture;

    public override void RemoveFromScene(float time) => base.RemoveFromScene(0);

    public override void OnClose()
    {
        if (UIIsClose())
            return;

        AudioManager.isLoading = false;
        base.OnClose();
        if (GameManager.Instance.GetCurrentActivityModel() is { } island)
            PlayThemeOf(island);
        Messenger.Broadcast(EventDefine.REMOVE_LOADING_PAGE);
        GameManager.Instance.CanUnlockCollection = true;
        if (GameManager.Instance.IsOnMainLand)
            WelcomeHome();
    }

    /// <summary>Listens from the start, since a board can be ready before this page's first frame.</summary>
    protected override void OnAwake()
    {
        base.OnAwake();
        Listen(EventDefine.GAME_START, GameStart);
        Listen(EventDefine.LAND_GAME_START, GameStart);
        Listen(EventDefine.ON_CLOSE_MAINLOADING, OnClose);
    }

    protected override void OnCreate()
    {
        GameManager.Instance.CanUnlockCollection = false;
        ReportStart();
        AudioManager.StopMusic();
        AudioManager.isLoading = true;
        DynamicAtlasManager.Instance.ResetAtlas();
        m_Loading.FillAmount = 0;
        CoverScreen(FindChild("Image"));
        AddTimer(TidyDelay, _ => StartFilling());
    }

    private static void ReportStart()
    {
        TAEvent.SendUserProps(TAEventType.ONCE, "first_game_start_time", Utils.LocalNow);
        TAEvent.SendUserProps(TAEventType.SET, "last_game_start_time", Utils.LocalNow);
    }

    private static void PlayThemeOf(ActivityModel island)
    {
        if (island.Name is "Christmas23_outland" or "Halloween23_outland")
            AudioManager.PlayMusic(island.Bgm, false, () => AudioManager.PlayMusic($"BGM_{island.Name}_part2"));
        else
            AudioManager.PlayMusic(island.Bgm);
    }

    private static void WelcomeHome()
    {
        var clothes = DataClothes.Instance;
        if (
            clothes.GetShowedCharacterMask()
            && ClothesManager.Instance.GetClothCfgById(clothes.GetLastClaimCloth()) is { } outfit
            && UIControl.Board.GetAllCharacter().Exists(character => character.obid == outfit.Character)
        )
            Messenger.Broadcast(EventDefine.CLOTH_RED_POINT);
        MainActivityManager.Instance.CheckActivityNPC();
    }

    /// <summary>Speaks up on the last day of the rush of the island that is shown.</summary>
    private static void RemindOfRush()
    {
        var isHome = GameManager.Instance.IsOnMainLand;
        var rush = isHome ? DataRush.Instance.newdatasave.activityData : DataRush.Instance.newdatasave.eventDataSave;
        if (rush.delayActivityEndTime - Utils.GetTimeStamp() is >= 1 and < (int)TimeSpan.SecondsPerDay)
            Messenger.Broadcast(EventDefine.EVENTREMAINDATE, isHome ? rush.currentRush : "Coins");
    }

    private void CoverScreen(Node picture) =>
        picture.Scale = new(Math.Max(Node.Rect.Width / picture.Rect.Width, Node.Rect.Height / picture.Rect.Height));

    /// <summary>
    /// Starts the bar, and has the collector take back what the last place left behind, beside the game: a blocking collection of
    /// a crowded island's heap held one frame for a tenth of a second.
    /// </summary>
    private void StartFilling()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        m_Loading.FillAmount = Math.Max(m_Loading.FillAmount, FirstFill);
        tw ??= m_Loading.FillTo(1, FillSeconds);
    }

    private void GameStart()
    {
        tw?.Kill();
        tw = m_Loading.FillTo(1, HurriedFillSeconds);
        AddTimer(
            LingerSeconds,
            _ =>
            {
                OnClose();
                RemindOfRush();
            }
        );
    }
}
