namespace Bramblewood;

/// <summary>The drawing game's levels, unlocks and rewards. It is a beginner's game, and goes for good at player level 10.</summary>
public sealed class DrawManager : MiniGameManager<DrawManager>
{
    public const int DrawMaxLevel = MaxLevel;

    /// <summary>The player level from which the drawing game is no longer offered.</summary>
    public const int OutgrownLevel = 10;

    private const string GameName = "oneStroke";
    private const int Activated = 1;

    protected override IMiniGameProgress Progress => DataDraw.Instance;

    protected override bool IsStarted => DataUser.Instance.GetIsStartDrawGame();

    protected override ModuleEnum GamePanel => ModuleEnum.UIDrawGameLogic;

    protected override ModuleEnum IntroPanel => ModuleEnum.UIDrawGameIntoLogic;

    protected override List<miniGameUnlock> LoadLevels() =>
        ResourceManager.LoadTable<List<minigameLevel>>("item_tbminigamelevels").Find(row => row.Name == GameName)?.MiniGameUnlock
        ?? [];

    protected override void ListenToGame()
    {
        Listen<int>(EventDefine.DRAW_VICTORY, OnDrawVictory);
        Listen<string>(EventDefine.REFRESH_NEWUSER_GAME_RING_CONFIG, OnRefreshDrawGameRingConfig);
    }

    public void OnDrawVictory(int level) => OnVictory(level);

    /// <summary>The remote switch, which a player of level 10 or more never gets back. An empty or unreadable text changes nothing.</summary>
    public void OnRefreshDrawGameRingConfig(string json)
    {
        if (LevelManager.Instance.currentLevel >= OutgrownLevel)
        {
            DataDraw.Instance.SetDrawGameRemoteConfig(false);
            return;
        }

        if (json.Length > 0)
            SwitchBy(json);
        Messenger.Broadcast(EventDefine.REFRESH_DRAW_GAME_RING_RED_POINT);
    }

    private static void SwitchBy(string json)
    {
        if (Json.TryRead<NewUserGame>(json, out var remote))
            DataDraw.Instance.SetDrawGameRemoteConfig(remote is { name: GameName, activate: Activated });
        else
            Log.Warning("The drawing game's remote switch cannot be read; it stays as it was.");
    }
}

/// <summary>The remote switch of a beginner's game.</summary>
public sealed record NewUserGame(string name, int activate);
