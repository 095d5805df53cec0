/*
 * Runs the effects of a level gain in a fixed sequence from UpdateUserLevel: panels, worker
 * animation, reports, rating prompt, energy offers, and finally the end of the drawing game or of
 * the tutorial. Some effects belong to one exact level, others hold from a level upwards, so the
 * comparison used in each test matters. SkipRestOfTutorial closes the guide for players who have
 * outgrown it and shows the controls it would have revealed.
 */
namespace CorvaneGame;

// What a new level sets off.
public sealed partial class UIFrameLogic
{
    private const int FirstWorkerLevel = 3;
    private const int TutorialOutgrownLevel = 6;
    private const int WardrobeLevel = 7;

    private void UpdateUserLevel(int userLevel)
    {
        QueueLevelPanels();
        if (userLevel >= FirstWorkerLevel)
            UIControl.instance?.uiMap.WorkerAnimate();
        ReportLevel(userLevel);
        AskForRating(userLevel);
        RetireFreeEnergy(userLevel);

        // Equality makes this run on reaching that level, not on the levels after it.
        if (userLevel == DrawManager.OutgrownLevel)
        {
            m_DrawGame.SetActive(false);
            DataDraw.Instance.SetDrawGameRemoteConfig(false);
            DataUser.Instance.CloseDrawGame();
        }
        if (userLevel >= TutorialOutgrownLevel && !DataGuide.Instance.IsGuideFinish())
            SkipRestOfTutorial();
    }

    private static void QueueLevelPanels()
    {
        // The recipe and maximum level panels get this longer wait, against 0.1 for the level-up
        // panel, so that they follow it.
        const float AfterLevelUp = 1.3f;
        UIManager.Instance.PushUI(ModuleEnum.UILevelUpLogic, UIArgs.Value(priority: -2, delay: 0.1f));
        if (LevelManager.Instance.GetOrderNewUnlock() is not null)
            UIManager.Instance.PushUI(ModuleEnum.UINewRecipeUnlockedLogic, UIArgs.Value(priority: -1, AfterLevelUp));
        if (LevelManager.Instance.IsMaxLevelTip())
            UIManager.Instance.PushUI(ModuleEnum.UIMaxLevelTipLogic, UIArgs.Value(priority: 1, AfterLevelUp));
    }

    private static void ReportLevel(int level)
    {
        // Level 7 sends fa_lv7_user and af_lv7_user. Level 6 counts only on the first day; on a
        // later day it falls to null and nothing is sent.
        var milestone = level switch
        {
            4 => "level_4",
            6 when DataUser.Instance.IsFirstDay() => "level_6_first_day",
            7 or 10 or 13 or 15 or 21 => $"lv{level}_user",
            _ => null,
        };
        if (milestone is not null)
            GameManager.Instance.SendSdkEvent($"fa_{milestone}", $"af_{milestone}");
    }

    private static void AskForRating(int level)
    {
        RatePlace? place = level switch
        {
            4 => RatePlace.LEVEL_UP_4,
            5 => RatePlace.LEVEL_UP_5,
            6 => RatePlace.LEVEL_UP_6,
            _ => null,
        };
        if (place is not null)
            GameConfigManager.Instance.ShowRate(place.Value);
    }

    /// <summary>A new ingredient may be what an empty order slot was waiting for.</summary>
    private static void UpdatePlantOrder()
    {
        if (PieceManager.Instance.ordersLootWeight.Count > 0)
            GameOrderManager.Instance.CreateOrder();
    }

    private void RetireFreeEnergy(int level)
    {
        // At level 6 only the big pack is updated, from level 7 the scratch pack too.
        if (level >= TutorialOutgrownLevel)
            DataUser.Instance.UpdateFreebigEnergyPack();
        if (level > TutorialOutgrownLevel)
            DataUser.Instance.UpdateFreeScratchEnergyPack();
        // The flags are read after the updates above; the plus is shown unless both are set.
        if (!(User.freebigEnergyPack && User.freeScratchEnergyPack))
            ShowEnergy();
    }

    private void SkipRestOfTutorial()
    {
        // The finish is recorded before it is announced, so the tutorial check in UpdateUserLevel
        // does not start this again at the next level.
        DataGuide.Instance.DoGuideFinish();
        AnnounceTutorialOver();
        GuideManager.Instance.ForceCloseGuide();
        Show(true, TutorialModules);
        if (IsHome)
            m_Remove.SetActive(true);
    }

    private static void AnnounceTutorialOver()
    {
        UIControl.instance?.DestoryGuideMask();
        Messenger.Broadcast(EventDefine.GUIDE_FINISHED);
    }
}
