namespace CorvaneGame;

// How far an event island has been restored, who on it will trade, and which piece the player should look for next.
public sealed partial class UIFrameLogic
{
    private const string ExchangeFace = "ActivityExchangeBtn/Mask/CharImage";
    private const float ExchangeDelay = 0.5f;

    private Node? guideEventArrowGo;

    /// <summary>The trades are put before the player once a run, the first time one can be made.</summary>
    private bool isExchangeQueued;

    public bool mIsShowEventGuideArrow => guideEventArrowGo.IsAlive();

    /// <summary>The share of the island's areas cleared, with its super chest as the last step.</summary>
    public void UpdateEventProgress(string id)
    {
        const float AreasShare = 0.9f;
        if (EventRush.currentRush.Length == 0 || CurrentIsland is not { EventType: not Outland })
            return;

        var areas = LandManager.Instance.areaList;
        var cleared = DataEventLand.Instance.GetClearedAreaCount();
        var chest = DataRush.Instance.GetSuperChestRewardCompleted() ? 1 : 0;
        var share = (areas.Count > 0 ? (float)cleared / areas.Count * AreasShare : 0) + chest;
        ShowProgress(m_UnlockedProgress, share > AreasShare ? 1 : share, $"{cleared + chest}/{areas.Count + 1}");
        PointAtNextTrade(item => DataEventLand.Instance.GetCollectionById(item) is null);
    }

    /// <summary>The share of an outland's fix points mended.</summary>
    public void UpdateOutLandProgress(string id)
    {
        if (CurrentIsland is not { EventType: Outland })
            return;

        var needed = OutlandChangeManager.Instance.GetNeedFixPointNum();
        var share = needed > 0 ? (float)DataOutland.Instance.GuideList.Count / needed : 1;
        ShowProgress(m_UnlockedProgress, share, Utils.FormatPercent($"{(int)(share * 100)}"));
        if (share < 1)
            PointAtNextTrade(item => !DataOutland.Instance.GetGuideList(item));
        else
            m_EventGuide.SetActive(false);
    }

    public void UpdateChangeProgress() => AddTimer(ExchangeDelay, _ => UpdateChangeProgressDelay(), nameof(UpdateChangeProgress));

    public void ShowEventGuideArrow(Vector2 startPos, Node? parent = null, int angle = 0)
    {
        HideGuideArrow();
        if (mIsShowEventGuideArrow)
            ObstacleManager.Instance.ClearWaitTime();
        else
            ShowArrow(ref guideEventArrowGo, startPos, parent, angle);
    }

    public void HideEventGuideArrow() => HideArrow(ref guideEventArrowGo);

    /// <summary>Counts the island's traders and, when one of them can be paid, points at the exchange.</summary>
    private void UpdateChangeProgressDelay()
    {
        if (CurrentIsland is not { } island || string.IsNullOrWhiteSpace(island.NPCIcon))
            return;

        var face = m_EventExchange.Get<Image>(ExchangeFace);
        SetImageIcon(face, $"{island.NPCIcon}_Icon");
        var traders = island.NPCList.Sum(id => LandManager.Instance.GetPieceListByObid(id, int.MaxValue).Count);
        m_EventExchange.Get<Text>("Image/Number").Value = $"{traders}/{island.NPCList.Length}";
        Mark(m_EventExchange, false, RedPoint);
        m_EventExchange.SetActive(traders > 0);
        if (traders == 0)
            return;

        var (first, second) = (RefreshRedPoint(0), RefreshRedPoint(1));
        Mark(m_EventExchange, first || second, RedPoint);
        if (first || second)
        {
            ShowEventGuideArrow(Vector2.Zero, m_EventExchange);
            // The first offer waits for the island's welcome: the clouds, the rules, the flight and the folk's greeting come
            // first, and the opening asks again once it is over.
            if (!DataRush.Instance.GetIsShowedChangeArrow() && !isExchangeQueued && !LandManager.Instance.IsWelcoming)
            {
                isExchangeQueued = true;
                UIManager.Instance.PushUI(ModuleEnum.UIChangePanelLogic, UIArgs.Value(delay: ExchangeDelay), 0);
            }
        }
        if (second && !first && island.NPCList is [_, var other, ..])
            SetImageIcon(face, $"{other}_Icon");
    }

    /// <summary>Shows on the guide button the first exchange piece still to be found, and hides the button when there is none.</summary>
    private void PointAtNextTrade(Func<string, bool> isStillToFind)
    {
        EventGuideItem =
            EventChangeManager
                .Instance.GetGuideItemList()
                ?.ExchangeGuide?.Select(item => item.Itemid)
                .FirstOrDefault(isStillToFind)
            ?? "";
        m_EventGuide.SetActive(EventGuideItem.Length > 0);
        if (EventGuideItem.Length > 0)
            SetLandImageIcon(m_EventGuide.Get<Image>("Bg/IconBox/Icon"), EventGuideItem);
    }
}
