namespace Bramblewood;

/// <summary>The ring game's levels, unlocks and rewards.</summary>
public sealed class CircleManager : MiniGameManager<CircleManager>
{
    public const int RingMaxLevel = MaxLevel;

    private const long SwitchedOn = 1;

    /// <summary>The level from which both games are offered: the first that a newcomer reaches after the first hour of play.</summary>
    public const int OfferedFromLevel = 5;

    protected override IMiniGameProgress Progress => DataCircle.Instance;

    protected override bool IsStarted => DataUser.Instance.GetIsStartMiniGameRing();

    protected override ModuleEnum GamePanel => ModuleEnum.UIMiniGameLogic;

    protected override ModuleEnum IntroPanel => ModuleEnum.UIMiniGameIntoLogic;

    protected override List<miniGameUnlock> LoadLevels() =>
        ResourceManager.LoadTable<List<miniGameUnlock>>("item_tbcirclelevels");

    protected override void ListenToGame()
    {
        Listen<int>(EventDefine.RINGS_VICTORY, OnRingsVictory);
        Listen<long>(EventDefine.REFRESH_MINI_GAME_RING_CONFIG, OnRefreshMiniGameRingConfig);
        Listen(EventDefine.GUIDE_FINISHED, StartMiniGames);
        Listen<int>(EventDefine.LEVEL_UP, _ => StartMiniGames());
    }

    public void OnRingsVictory(int level) => OnVictory(level);

    public void OnRefreshMiniGameRingConfig(long value)
    {
        DataCircle.Instance.SetMiniGameRemoteConfig(value == SwitchedOn);
        Messenger.Broadcast(EventDefine.REFRESH_MINI_GAME_RING_RED_POINT);
    }

    /// <summary>
    /// Offers both games once the tutorial and the first hour are over, so that neither comes between the lessons and the first
    /// chapter: the ring game from then on, and the drawing game while the player is young enough for it. The ring game's flag
    /// is never cleared, so it also tells that this has been done.
    /// </summary>
    private static void StartMiniGames()
    {
        var user = DataUser.Instance;
        if (user.GetIsStartMiniGameRing() || !GuideManager.Instance.IsGuideFinished() || user.GetCurLevel() < OfferedFromLevel)
            return;

        user.StartMiniGames(withDrawing: user.GetCurLevel() < DrawManager.OutgrownLevel);
        // The errands that opened a level in the first hour flew in while there was no game to invite to.
        Instance.CheckQuestState("");
        DrawManager.Instance.CheckQuestState("");
    }
}
