namespace Bramblewood;

/// <summary>The ring game's levels, unlocks and rewards.</summary>
public sealed class CircleManager : MiniGameManager<CircleManager>
{
    public const int RingMaxLevel = MaxLevel;

    private const long SwitchedOn = 1;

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
    }

    public void OnRingsVictory(int level) => OnVictory(level);

    public void OnRefreshMiniGameRingConfig(long value)
    {
        DataCircle.Instance.SetMiniGameRemoteConfig(value == SwitchedOn);
        Messenger.Broadcast(EventDefine.REFRESH_MINI_GAME_RING_RED_POINT);
    }
}
