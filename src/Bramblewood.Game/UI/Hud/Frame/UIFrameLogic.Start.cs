/*
 * Runs the first start of play in a fixed order: offers and event buttons, schedules, workers,
 * camera, tutorial and finally the shop, gifts and delayed checks. OnGameStart leads, and the
 * tutorial's state decides how it goes on: announced as over, resumed, or halted by a question
 * about wiping the save. The first two end in FinishStart, which sets inited; the third returns
 * before it. Once inited is set, a further call just broadcasts GUIDE_FINISHED. Work that can wait
 * is put on timers of SettlingSeconds.
 */
namespace CorvaneGame;

// The start of play, when the home island has been built for the first time.
public sealed partial class UIFrameLogic
{
    /// <summary>What is not urgent waits this long, until the loading screen has gone.</summary>
    private const float SettlingSeconds = 2;

    private const string CompensationKey = "compensate";

    /// <summary>
    /// Set in FinishStart, so it stays false while the player is being asked about wiping the save.
    /// </summary>
    private bool inited;

    private void OnGameStart()
    {
        if (inited)
        {
            Messenger.Broadcast(EventDefine.GUIDE_FINISHED);
            return;
        }

        QueueOffersOfTheDay();
        SwapEventMainLand();
        // Comes before the schedules are supplied, because hiding afterwards would undo whatever
        // their listeners had shown.
        HideEventButtons();
        AddLoopTimer(0, 1, UpdateTime);
        SupplyMissingSchedules();
        FirebaseManager.Instance.RequestActivityOn();
        ProcessPurchasePackageBtnList();
        ShowAddWorkerBtn();
        HideOrStorageNormalBtn(DataStorage.Instance.GetWaitingResumeStorage() || DataStorage.Instance.GetWaitingUploadStorage());
        RepairWorkerCount();
        // The tutorial places the view itself, also where an offer's glide takes it.
        if (DataGuide.Instance.IsGuideFinish())
            UIControl.Game.ShowSavedView();
        else
            UIControl.Current.gameCamera.Node.Position = DataUser.Instance.GetGameCameraPos();

        // LoadTutorial can itself find the tutorial played out and close it, so its answer may
        // differ from the IsGuideFinish check that placed the camera.
        if (!LoadTutorial())
            AnnounceTutorialOver();
        else if (DataUser.Instance.GetNeedDeleteUserData())
        {
            // Returning here skips FinishStart, so neither the gifts nor the delayed checks begin
            // on a save that may be deleted.
            AskToWipeOldSave();
            return;
        }
        else
        {
            OfferResetCompensation();
            ResumeTutorial();
        }
        FinishStart();
    }

    private void FinishStart()
    {
        // The shop button depends on the first chest quest being on record.
        if (DataQuest.Instance.QuestIsExist(HudQuests.FirstChest))
            ShowShop();
        else
            HideShop();

        CompensateCrashedVideo();
        inited = true;
        AddTimer(SettlingSeconds, _ => CheckExpiringOffers());
        ProcessRecallUserReward();
        // Passing true lets the growth pass queue its windows, which it does on the first login of
        // the day.
        ProcessGrowReward(isLogin: true);
        UITaskCompletedLogic.TeachZoomWhenDue();
        AddTimer(SettlingSeconds, _ => governor.checkFrameOn = true);
    }

    private static void QueueOffersOfTheDay()
    {
        const int LowestPriority = 500;
        if (!DataUser.Instance.IsNewDay)
            return;

        // Cleared before the loop, so the offers are queued once for each new day.
        DataUser.Instance.IsNewDay = false;
        foreach (var uid in DataOffer.Instance.GetAcitveAndNotEnd())
        {
            // An offer without a configuration row is skipped. A higher Priority gives a smaller
            // queue number: 30 is queued at 470 and 10 at 490.
            if (OfferManager.Instance.GetOfferObject(uid) is { } offer)
                UIManager.Instance.PushUI(
                    ModuleEnum.UIPurchasePackageLogic,
                    reset: false,
                    UIArgs.Value(isHideUI: false, LowestPriority - offer.Priority),
                    uid,
                    "auto"
                );
        }
    }

    private void HideEventButtons()
    {
        HideOrShowActivityToken(false);
        // Also hides the outfit collection button and, on the home island, the travel button.
        HideOrShowEventToken(false);
        HideOrActivityBuildingPower(false);
        HideOrActivityEnergeticTime(false);
        HideOrActivityEnergyFirefly(false);
        HideOrActivityGoldAccelerator(false);
        HideOrActivityGrowWildly(false);
        HideOrActivityLuckyShopper(false);
        HideOrActivityMasterChef(false);
        HideOrShowTeaPotToken(false);
    }

    /// <summary>An event whose schedule has not come from the server goes by the one that shipped with the game.</summary>
    private static void SupplyMissingSchedules()
    {
        // Each schedule is checked on its own, so one that has arrived is not overwritten by a
        // fallback for another.
        if (RushManager.Instance.eventConfigList is null)
            Supply("fa_event_config", "rushEventTime", EventDefine.EVENT_CONFIG);
        if (CastleManager.Instance.GetCastleConfig() is null)
            Supply("fa_castle_deco_config", "CastleDeco", EventDefine.CASTLE_DECO_CONFIG);
        if (MainActivityManager.Instance.configList is null)
            Supply("fa_mainactivity_config", "MainActivityConfig", EventDefine.MAINACTIVITY_CONFIG);
        if (PuzzleManager.Instance.GetPuzzleConfig() is null)
            Supply("fa_puzzle_config", "PuzzleConfig", EventDefine.PUZZLE_CONFIG);

        static void Supply(string remoteKey, string constantsKey, string eventName)
        {
            // An empty default stands for a missing remote value, which makes the length test
            // below choose the shipped data. The result is not stored here but handed to the
            // event's listeners.
            var remote = FirebaseManager.Instance.GetConfig(remoteKey, "");
            Messenger.Broadcast(eventName, remote.Length > 0 ? remote : ConstantsManager.Instance.GetConstantsData(constantsKey));
        }
    }

    /// <summary>Gives back any worker who is neither free nor at work.</summary>
    private static void RepairWorkerCount()
    {
        // With 5 workers owned, 2 free and 2 at work, 1 is missing and is given back. A result of
        // zero or less changes nothing.
        var missing = User.worker - User.curWorker - GameManager.Instance.GetWorkerWithWorking();
        if (missing > 0)
            DataUser.Instance.UpdateWorker(missing);
    }

    /// <returns>Whether any of it is left to play.</returns>
    private static bool LoadTutorial()
    {
        if (DataGuide.Instance.IsGuideFinish())
            return false;

        UIControl.Current.guideMaskControl.InitGuide();
        GuideManager.Instance.LoadGuideDataById(1);
        // Needs the guide data loaded just above. If the last step is 40, a saved 39 leaves the
        // tutorial to play, while a saved 40 marks it finished and returns false.
        if (GuideManager.Instance.GetMaxGuideStep() != DataGuide.Instance.GetMaxStep())
            return true;

        DataGuide.Instance.DoGuideFinish();
        return false;
    }

    private void ResumeTutorial()
    {
        GuideManager.Instance.curStep = DataGuide.Instance.GetMaxStep();
        Init();
        // The saved step is set now, but the guide plays only when the configuration reports that
        // it has loaded.
        _eventGroup.AddListener<PatchEventMessageDefine.LoadingConfigComplete>(_ =>
        {
            Routines.Run(GuideManager.Instance.PlayGuideOne());
            ShowModuleGuide();
        });
    }

    /// <summary>
    /// The deletion is handed over as the dialog's callback, so nothing is wiped by opening the
    /// dialog.
    /// </summary>
    private void AskToWipeOldSave() =>
        UIResetDataTipLogic.Create(
            Translate("window.savedataclear.text"),
            UIResetDataTipLogic.MessageType.Reset,
            () => StartRoutine(StorageManager.Instance.DeleteUserData())
        );

    private static void OfferResetCompensation()
    {
        if (SaveFile.OpenDefault().Get<bool>(CompensationKey))
            UIResetDataTipLogic.Create(
                Translate("window.savedataclear.reward.text"),
                UIResetDataTipLogic.MessageType.Reward,
                Compensate
            );

        static void Compensate()
        {
            var file = SaveFile.OpenDefault();
            // The key is removed and the file written before anything is granted, so an
            // interruption cannot lead to the compensation being paid twice.
            file.Delete(CompensationKey);
            file.Write();
            Grant(Define.Currency.CRYSTAL, UIResetDataTipLogic.RewardCrystals);
            Grant(Define.Currency.ENERGY, UIResetDataTipLogic.RewardEnergy);
        }

        static void Grant(Define.Currency currency, int amount) =>
            GameManager.Instance.PlayCurrencyAnimateWithUI(
                currency,
                amount,
                Vector2.Zero,
                Define.CurrencyChangeType.RESETUSERDATA
            );
    }

    private static void CompensateCrashedVideo()
    {
        const int Energy = 50;
        // The loot is a fixed 50 energy, however many crashed videos are on record.
        if (DataUser.Instance.GetCrashVideoRewards().Count > 0 && DataUser.Instance.GetIfCompontentADShow())
            UIManager.Instance.PushUI(
                ModuleEnum.UISurveySuccessLogic,
                UIArgs.Value(isHideUI: false),
                new Loot { ["energy"] = Energy },
                UISurveySuccessLogic.CrashedVideo
            );
    }

    private static void CheckExpiringOffers()
    {
        // Announces a home rush with 1 to 86399 seconds left; one that is over or has a full day
        // or more is passed by. The permanent packs are checked either way.
        if (HomeRush.delayActivityEndTime - Utils.GetTimeStamp() is > 0 and < (int)TimeSpan.SecondsPerDay)
            Messenger.Broadcast(EventDefine.EVENTREMAINDATE, HomeRush.currentRush);
        DataOffer.Instance.CheckPermanentPackOffer();
    }
}
