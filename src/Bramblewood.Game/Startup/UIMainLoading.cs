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

    private Tween? tw;

    public static UIMainLoadingLogic Create() => CreateUI<UIMainLoadingLogic>(nameof(UIMainLoading), CoreUILayer.Loading);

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
        AddTimer(TidyDelay, _ => StartFilling());
    }

    private static void ReportStart()
    {
        REPORT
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
        WELCOME
    }

    private void StartFilling()
    {
        GC.Collect();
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
