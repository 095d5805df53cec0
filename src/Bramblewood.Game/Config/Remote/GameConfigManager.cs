using CorvaneSDK;

namespace Bramblewood;

/// <summary>The moments of early play at which the game may ask for a rating.</summary>
[Flags]
public enum RatePlace
{
    NONE = 0,
    LEVEL_UP_4 = 1,
    FIRST_FREE_CHEST = 2,
    LEVEL_UP_5 = 4,
    LEVEL_UP_6 = 8,
    NPC_B_UNLOCK = 16,
    LOTTO = 32,
    RECEIVE_CHNPC_QUEST = 64,
    FOG7_CLEAR = 128,
}

/// <summary>The table "GameConfig", and the remote setting that replaces it.</summary>
/// <param name="UserRateTips">The places that may ask for a rating.</param>
/// <param name="UIBuildInfo">1 when a shop row's information button shows a chest's odds, not just its contents.</param>
public sealed record GameConfigClass(RatePlace UserRateTips = RatePlace.NONE, int UIBuildInfo = 0);

/// <summary>Holds the game-wide switches, and asks for a rating where they allow it.</summary>
public sealed class GameConfigManager : Singleton<GameConfigManager>
{
    private const int LastAskingLevel = 7;

    private GameConfigClass gameConfig = new();

    public void Init()
    {
        gameConfig = ResourceManager.LoadTable<GameConfigClass>("GameConfig");
        Listen<string>(
            EventDefine.GAME_CONFIG,
            text => gameConfig = Json.TryRead<GameConfigClass>(text, out var remote) ? remote : gameConfig
        );
    }

    public GameConfigClass OnGetGameConfig() => gameConfig;

    /// <summary>Says in the log why not, when not.</summary>
    public bool IsShowRateEnabled(RatePlace place)
    {
        var refusal =
            LevelManager.Instance.currentLevel > LastAskingLevel ? $"currentLevel>{LastAskingLevel}"
            : RateController.Instance.rated ? "RateController is rated"
            : !gameConfig.UserRateTips.HasFlag(place) ? $"UserRateTips not match{(int)place}"
            : null;
        if (refusal is not null)
            Log.Info($"PellixBaseAPI:{refusal}");
        return refusal is null;
    }

    public void ShowRate(RatePlace place)
    {
        Log.Info("PellixBaseAPI:ShowRate");
        if (!IsShowRateEnabled(place))
            return;

        TAEvent.SendEvent("rate_process", new() { ["action_type"] = "show", ["msg_name"] = $"{place}" });
        Log.Info("PellixBaseAPI:showCommentDialog");
        PellixBase.Instance.showCommentDialog(_ =>
        {
            Log.Info("PellixBaseAPI:ON_COMMENT_REWARD");
            RateController.Instance.SetIsRated(true);
            Messenger.Broadcast(EventDefine.ON_COMMENT_REWARD, $"{place}");
            SendRateReward();
        });
    }

    private static void SendRateReward()
    {
        var thanks = new CompensationObject
        {
            UniqueID = CompensationObject.FixedId,
            CreateDate = $"{Utils.DeviceNow.Day}",
            ShowText = Localization.Get("tips.compensation.rated"),
            items = [new() { id = "coin", num = 100 }, new() { id = "crystal", num = 80 }],
        };
        UIManager.Instance.PushUI(
            ModuleEnum.UICompensationLogic,
            UIArgs.Value(isHideUI: false),
            new List<CompensationObject> { thanks },
            true
        );
    }
}
