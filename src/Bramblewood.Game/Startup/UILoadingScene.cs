namespace CorvaneGame;

/// <summary>
/// The loading sequence, a stage a frame so that the loading picture keeps moving. The order is fixed: tables before the records
/// that need them, the player's record last, then the HUD, then the island.
/// </summary>
public sealed class UILoadingScene : Component
{
    private const float SecondsBetweenStages = 0.1f;
    private const float SecondsBeforeRushes = 2;

    private static readonly RunLocal<bool> hasFinished = new();

    public static bool HasFinished => hasFinished.Value;

    // Not this component's own routines: building the island ends the scene that they stand in.
    // Until the island stands, what the loading writes stays in memory, so that a start that fails leaves the save as it was.
    protected override void OnAwake()
    {
        Store.Hold();
        Routines.Run(Loading());
        Routines.Run(TemplateWarming.PrepareAll());
    }

    private static IEnumerator<Wait> Loading()
    {
        (Action Stage, float Pause)[] stages =
        [
            (ChooseLanguage, SecondsBetweenStages),
            (ChooseTableVariant, SecondsBetweenStages),
            (LoadTables, SecondsBetweenStages),
            (LoadRecords, SecondsBetweenStages),
            (PrepareSprites, SecondsBetweenStages),
            (LoadTradeRules, SecondsBetweenStages),
            (OpenHud, SecondsBetweenStages),
            (BuildIsland, 0),
            (StartPurchases, SecondsBeforeRushes),
            (StartRushes, 0),
        ];
        foreach (var (stage, pause) in stages)
        {
            if (!LoadingFailure.Survives(stage))
                yield break;
            // Seconds that the player waits: a long frame of the loading must not stretch them.
            yield return Wait.UnscaledSeconds(pause);
        }
        hasFinished.Value = true;
    }

    /// <summary>The texts are read from the package as patched, and the loading goes no further without them.</summary>
    private static void ChooseLanguage()
    {
        LanguageChoice.Restore();
        Localization.Check();
    }

    private static void ChooseTableVariant() => DataAlpha.Instance.Init();

    private static void LoadTables()
    {
        RandomUtils.Init();
        CircleManager.Instance.Init();
        DrawManager.Instance.Init();
        AlphaDataManager.Instance.Init();
        PieceTypesManager.Instance.Init();
        TimerManager.Instance.Init();
        GameManager.Instance.Init();
        PieceManager.Instance.LoadData();
        LevelManager.Instance.LoadLevelData();
        ShopManager.Instance.LoadData();
        GameOrderManager.Instance.LoadData();
        ConstantsManager.Instance.LoadData();
        AnimateManager.Instance.Init();
        FireflyManager.Instance.Init();
        CollectionManager.Instance.LoadData();
        PiecesMakingManager.Instance.Init();
        MineManager.Instance.Init();
        ChestsManager.Instance.Init();
        PiecesReproductionManager.Instance.Init();
        QuestManager.Instance.LoadData();
        StoryManager.Instance.LoadData();
        UIManager.Instance.Init();
        TipsManager.Instance.LoadData();
        MarketManager.Instance.LoadData();
        IconsManager.Instance.Init();
        ObstacleManager.Instance.Init();
        NotificationManager.Instance.Init();
        FestivalLimitManager.Instance.Init();
        ADManager.Instance.Init();
        GreetingManager.Instance.Init();
        OfferManager.Instance.Init();
        StorageManager.Instance.Init();
        FacebookManager.Instance.Init();
        MapManager.Instance.Init();
        LandManager.Instance.Init();
        GamingData.Instance.Init();
        SpecialOfferManager.Instance.Init();
        ClothesManager.Instance.Init();
        ClothesUpdateNoticeManager.Instance.Init();
        GameConfigManager.Instance.Init();
        RecallUserManager.Instance.Init();
        GrowManager.Instance.Init();
        PuzzleManager.Instance.Init();
    }

    private static void LoadRecords()
    {
        DataCastleSave.Instance.Initialize();
        DataCircle.Instance.Init();
        DataDraw.Instance.Init();
        DataCollection.Instance.Init();
        DataMap.Instance.Init();
        DataGuide.Instance.Init();
        DataQuest.Instance.Init();
        DataQuestDaily.Instance.Init();
        DataQuestWeekly.Instance.Init();
        DataGameOrder.Instance.Init();
        DataShop.Instance.Init();
        DataShip.Instance.Init();
        DataMapFull.Instance.Init();
        DataOrder.Instance.Init();
        DataSetting.Instance.Init();
        StoryManager.Instance.Init();
        QuestDailyManager.Instance.Init();
        QuestWeeklyManager.Instance.Init();
        AudioManager.Instance.Init();
        GamingNotificationManager.Instance.Init();
        CastleManager.Instance.Init();
        DataSeason.Instance.Init();
        SeasonManager.Instance.Init();
        DataRush.Instance.Init();
        DataRushDue.Instance.Init();
        RushManager.Instance.Init();
        MainActivityManager.Instance.Init();
        DataNewFestivalLimit.Instance.Init();
        DataVideo.Instance.Init();
        DataFirefly.Instance.Init();
        DataGreeting.Instance.Init();
        DataOffer.Instance.Init();
        DataSpecialOffer.Instance.Init();
        DataExtraWorker.Instance.Init();
        DataStorage.Instance.Init();
        DataCompensation.Instance.Init();
        DataClothes.Instance.Init();
        DataEventLandMapFull.Instance.Init();
        DataEventLand.Instance.Init();
        DataEventRule.Instance.Init();
        DataGrow.Instance.Init();
        DataOutland.Instance.Init();
        DataRecallUser.Instance.Init();
        DataPuzzle.Instance.Init();
        DataUser.Instance.Init();
        _ = SaveNotices.Instance;
    }

    private static void PrepareSprites()
    {
        SpritesManager.Instance.Init();
        SpriteWarming.WarmInterface();
        SpriteWarming.WarmEffects();
    }

    private static void LoadTradeRules()
    {
        EventChangeManager.Instance.Init();
        OutlandChangeManager.Instance.Init();
    }

    private static void OpenHud() => UIManager.Instance.OpenUI(ModuleEnum.UIFrameLogic);

    /// <summary>The island goes on building in routines of its own, while the last stages run.</summary>
    private static void BuildIsland()
    {
        Messenger.Broadcast(EventDefine.GAME_DATA_READY);
        MapManager.Instance.CreateMainLand();
    }

    private static void StartPurchases()
    {
        SpriteWarming.WarmScene();
        IAPManager.Instance.Init();
    }

    private static void StartRushes() => RushManager.Instance.InitDelay();
}
