/*
 * Shows the main HUD in the states that ordinary play reaches only at certain times: quests,
 * flying rewards, crowded event buttons, rush countdowns and the shovel. The exhibits change the
 * game's data or the HUD's nodes directly, then broadcast or call an update so that the screen
 * follows. Hud is read afresh from UIFrameLogic.Current on each use. Short Seconds values go with
 * the exhibits that catch an animation in flight.
 */
namespace Bramblewood.Dev;

public sealed class HudExhibits : IExhibits
{
    private static UIFrameLogic Hud => UIFrameLogic.Current;

    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("UIFrame", _ => ListQuests()),
            new(
                "UIFrame-new-quest",
                _ =>
                {
                    // The older quests are listed first, so that the new one flies into a list
                    // that already has entries.
                    ListQuests();
                    FlyInQuest("4_CreatePiece_A2");
                }
            )
            {
                Seconds = 0.9f,
            },
            new("UIFrame-rewards", _ => Reward()) { Seconds = 0.95f },
            new("UIFrame-events", _ => Crowd(Hud.m_TopRight, Hud.m_Center, Hud.m_Bottom.Get("Left"))),
            new(
                "UIFrame-events-4x3",
                game =>
                {
                    // The window becomes 4:3 before the groups are filled, so the crowded buttons
                    // are laid out at that shape.
                    game.Resize(new(1024, 768));
                    Crowd(Hud.m_TopRight, Hud.m_Center);
                }
            ),
            new(
                "UIFrame-island",
                _ =>
                {
                    // The HUD is swapped to its event-island form before that form's groups are
                    // filled.
                    Hud.SwapEventLand();
                    Crowd(Hud.m_Bottom.Get("EventLeft"), Hud.m_EventActivityToKen);
                }
            ),
            new("UIFrame-tokens", _ => StartRushes()) { Seconds = 2.5f },
            new("UIFrame-wardrobe", _ => Hud.ChangeClothesPanel(isShow: true, ShowMp: true)),
            new("UIFrame-shovel", game => game.Press(game.PointOn("RemoveBtn")).MoveTo(Screen.Size / 2)),
        ];

    private static void ListQuests()
    {
        // Index pairs each quest with its position, which doubles as its progress: the three stand
        // at 0, 1 and 2 out of 3.
        foreach (var (done, id) in new[] { "3_KillTree", "427_CreatePiece_A3", "1_CreatePiece_PR_C4" }.Index())
            DataQuest.Instance.CreateQuest(id, targetValue: 3).curValue = done;
        Messenger.Broadcast(EventDefine.UPDATE_TASK, new List<string>());
        Hud.ShowShop();
    }

    private static void FlyInQuest(string id)
    {
        // The quest must exist before either message names it: the first updates the list with it,
        // the second plays its arrival.
        DataQuest.Instance.CreateQuest(id, targetValue: 1);
        Messenger.Broadcast(EventDefine.UPDATE_TASK, new List<string> { id });
        Messenger.Broadcast(EventDefine.NEW_TASK_ANIMATE, id, Vector2.Zero);
    }

    /// <summary>A rush on the home island that is yet to start, and one on an event island that is about to end.</summary>
    private static void StartRushes()
    {
        // The start lies 7200 seconds, two hours, ahead, and the end 302 seconds, just over five
        // minutes. Both are set before UpdateToken, which brings the tokens up to date with them.
        var (home, away) = (DataRush.Instance.newdatasave.activityData, DataRush.Instance.newdatasave.eventDataSave);
        (home.currentRush, home.delayPrepareTime) = ("Chest", Utils.GetTimeStamp() + 7200);
        (away.currentRush, away.delayActivityEndTime) = ("Spring_event", Utils.GetTimeStamp() + 302);
        Hud.HideOrShowActivityToken(true);
        Hud.m_EventToKen.SetActive(true);
        Hud.UpdateToken();
    }

    private static void Reward()
    {
        // Energy is spent while coins, crystals, experience and a plant fly in from different
        // points, so several animations overlap in one view.
        DataUser.Instance.UpdateEnergy(-14);
        GameManager.Instance.PlayCurrencyAnimate(Define.Currency.COIN, 12480, new(-300, -200));
        GameManager.Instance.PlayCurrencyAnimate(Define.Currency.CRYSTAL, 86, new(300, -200));
        GameManager.Instance.PlayExpAnimate(new(0, -200), 9);
        GameManager.Instance.PlayPlantAnimate(new(-400, 100), 1, "PR_C5");
    }

    /// <summary>Two days and fourteen hours, a countdown in its days-and-hours form.</summary>
    private const int SampleCountdown = (2 * 24 + 14) * 3600;

    /// <summary>Shows every button of some groups with all its marks, as no real day would.</summary>
    private static void Crowd(params Node[] groups)
    {
        // The nodes are copied to an array first, so switching them on and changing their texts
        // cannot disturb the walk through the tree.
        foreach (var node in groups.SelectMany(group => group.SelfAndDescendants()).ToArray())
        {
            // Finished marks, tips, crowns and button effects are switched off explicitly; the
            // rest are switched on, even those the HUD had hidden.
            node.SetActive(node.Name is not ("FinishedIcon" or "Tips" or "crown") && !node.Name.Contains("effects_UIbtn"));
            // Only empty texts are filled, so existing labels survive. Progress texts and numbers
            // get "3/8", and others a countdown of 62 hours, 223200 seconds.
            if (node.Find<Text>() is { Value: "" } text)
                text.Value =
                    node.Parent?.Name == "progress" || node.Name == "Number" ? "3/8" : Utils.GetDayTimeText(SampleCountdown);
            // The bar is filled to 0.375, to agree with the "3/8" written beside it.
            if (node.Find<Image>() is { Type: ImageType.Filled } fill)
                fill.FillAmount = 3f / 8;
        }

        // These marks are named one by one and shown whichever groups were passed in.
        Hud.m_Travel.SetActive(true);
        Hud.m_Clothes.SetActive(true);
        Hud.m_Order.Get("GreenPoint").SetActive(true);
        Hud.m_Energy.Get("EnergyBubbleTip").SetActive(true);
        Hud.m_Energy.Get("RedPoint").SetActive(true);
        Hud.OnShowLandTips(Localization.Get("hud.tip.energy"));
    }
}
