/*
 * Shows and runs the trade with one of two island traders, with the open tab held in index, 0 or
 * 1. OnCreate reads the trader ids of the current activity, locks the second tab if need be, and
 * fills the panel through RefreshItems, which also runs on each switch of tab. That fill sets
 * canExchange, which decides whether the trade button or the find button shows and whether a tap
 * on the former trades. A trade is handed to NpcTrade, while the find button and the need slots go
 * through FindSource; either way the panel closes once there is something to do.
 */
namespace CorvaneGame;

public abstract class UIChangePanel : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Toggle m_Toggle1 => Bound<Toggle>();
    public Toggle m_Toggle2 => Bound<Toggle>();
    public Button m_Content1 => Bound<Button>();
    public Button m_Content2 => Bound<Button>();
    public Button m_BtnExchange => Bound<Button>();
    public Button m_BtnFind => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
    public Button m_TipsBtn => Bound<Button>();
}

/// <summary>
/// The trade of either of the island's two traders, on a tab each: what the trader asks for, how many of those pieces the island
/// holds, what it gives, and a button that trades or one that leads to where a missing piece comes from. The second trader's tab
/// is locked while the trader is out of reach.
/// </summary>
public sealed class UIChangePanelLogic : UIChangePanel
{
    private const string Boxes = "Content/ImgGroup/ContentGroup/";
    private const float ArrowSeconds = 5;
    private const int ArrowTurn = 180;

    /// <summary>
    /// True only when the shown tab has a rule and the island holds enough for it. RefreshItems
    /// sets it and OnClick relies on it.
    /// </summary>
    private bool canExchange;
    private int index;
    private string[] npcList = [];
    private ActivityModel? currentActivityModel;
    private RuleObject? needItem1;
    private RuleObject? needItem2;

    public static UIChangePanelLogic Create(int index)
    {
        var panel = CreateUI<UIChangePanelLogic>("UIChangePanel", CoreUILayer.Normal);
        panel.index = index;
        return panel;
    }

    /// <summary>Whether the island holds every need of a tab's rule, and else the first need it is short of.</summary>
    public static (bool IsReady, string Missing) RefreshRedPoint(int tab)
    {
        if (EventChangeManager.Instance.GetNeedList(tab) is not { Count: > 0 } needs)
            return (false, "");
        // Only the first two needs count, as the panel has two slots. With needs of 3 and 2 and
        // holdings of 3 and 1, the second need is the first one short, so the result is false with
        // its Uid.
        return needs.Take(2).FirstOrDefault(need => LandManager.Instance.GetPieceNumByObid(need.Uid) < need.Amount) is { } short_
            ? (false, short_.Uid)
            : (true, "");
    }

    protected override void OnCreate()
    {
        currentActivityModel = GameManager.Instance.GetCurrentActivityModel();
        npcList = currentActivityModel?.NPCList ?? [];
        // Zip stops at the shorter list, so with fewer than two traders the remaining tab keeps
        // the label it has.
        foreach (var (toggle, npc) in new[] { m_Toggle1, m_Toggle2 }.Zip(npcList))
            toggle.Node.Child<Text>("Text").Value = GameManager.Instance.GetTranslation($"piece.name.{npc}");
        // The lock comes before the fill because it sets index back to 0, and RefreshItems must
        // get the tab that is really open.
        if (!IsSecondTraderInReach())
            LockSecondTab();
        RefreshItems(index);
        (index == 0 ? m_Toggle1 : m_Toggle2).IsOn = true;
    }

    protected override void OnToggleChanged(string name, bool isOn)
    {
        // Switching tabs also reports the toggle that goes off; only the one going on may choose
        // the tab.
        if (!isOn)
            return;
        index = name == "Toggle2" ? 1 : 0;
        RefreshItems(index);
    }

    protected override void OnClick(string name)
    {
        switch (name)
        {
            case "BtnExchange" when canExchange:
                OnExchangeTapped();
                OnClose();
                break;
            case "BtnExchange":
                GameManager.Instance.ShowTip(GameManager.Instance.GetTranslation("event.materials.notenough"));
                break;
            case "TipsBtn":
                UIManager.Instance.OpenUI(ModuleEnum.UIActivityTokenInfoLogic, DataRush.Instance.newdatasave.eventDataSave);
                break;
        }
    }

    /// <summary>Fills the panel for a tab.</summary>
    public void RefreshItems(int tab)
    {
        canExchange = false;
        var needs = EventChangeManager.Instance.GetNeedList(tab) ?? [];
        (needItem1, needItem2) = (needs.ElementAtOrDefault(0), needs.ElementAtOrDefault(1));
        var isMet = ShowSide("Box1", needs, isNeed: true);
        // ShowSide returns true for an empty side, so the count check keeps a tab without a rule
        // from being tradable.
        canExchange = needs.Count > 0 && isMet;
        ShowSide("Box2", EventChangeManager.Instance.GetResultList(tab) ?? [], isNeed: false);

        var (ready0, missing0) = RefreshRedPoint(0);
        var (ready1, missing1) = RefreshRedPoint(1);
        m_Toggle1.Node.Child("RedPoint").SetActive(ready0);
        m_Toggle2.Node.Child("RedPoint").SetActive(ready1);
        // The find button looks for the open tab's own shortage: missing1 on a short second tab,
        // missing0 otherwise. When the open tab is ready the button is hidden, so the value goes
        // unused.
        var lookFor = tab == 1 && !ready1 ? missing1 : missing0;
        m_BtnExchange.SetActive(canExchange);
        m_BtnFind.SetActive(!canExchange);
        if (ready0 && !DataRush.Instance.GetIsShowedChangeArrow())
        {
            DataRush.Instance.SetIsShowedChangeArrow(true);
            ShowGuideArrow(Vector2.Zero, m_BtnExchange.Node, ArrowTurn);
        }
        // The slot handlers read needItem1 and needItem2 at the time of the click, whereas the
        // find button keeps the lookFor of this refresh.
        AddButtonClick(m_Content1, () => FindSource(needItem1?.Uid ?? ""));
        AddButtonClick(m_Content2, () => FindSource(needItem2?.Uid ?? ""));
        AddButtonClick(m_BtnFind, () => FindSource(lookFor));
    }

    /// <summary>Starts the trade of the shown tab.</summary>
    public void OnExchangeTapped()
    {
        HideGuideArrow();
        // An index with no trader behind it starts no trade.
        if (npcList.ElementAtOrDefault(index) is { } npc)
            NpcTrade.Start(index, npc);
    }

    /// <summary>Shows the one or two entries of a side of the trade, and tells whether the island holds all of them.</summary>
    private bool ShowSide(string box, List<RuleObject> side, bool isNeed)
    {
        var isMet = true;
        // Slots are numbered from 1 as in the node names, the list from 0. Entries past the second
        // are neither shown nor checked.
        for (var slot = 1; slot <= 2; slot++)
        {
            var content = FindChild($"{Boxes}{box}/ExchangeContent/Content{slot}");
            content.SetActive(slot <= side.Count);
            if (slot > side.Count)
                continue;

            var entry = side[slot - 1];
            SetLandImageIcon(content.Child<Image>("ImageBox/Image"), entry.Uid);
            var number = content.Child<Text>("Number");
            if (!isNeed)
            {
                number.Value = $"{entry.Amount}";
                // A result has no holdings to compare, so the result side leaves isMet true.
                continue;
            }
            var count = LandManager.Instance.GetPieceNumByObid(entry.Uid);
            var isEnough = count >= entry.Amount;
            content.Child("Icon").SetActive(isEnough);
            // Holding 5 of 3 reads 5/3; holding 1 of 3 reads 1/3 with the 1 coloured.
            number.Value = isEnough ? $"{count}/{entry.Amount}" : $"<color=#fe3a5a>{count}</color>/{entry.Amount}";
            isMet &= isEnough;
        }
        return isMet;
    }

    /// <summary>
    /// The trader must be listed, stand on the island as a piece, and be on an available tile with
    /// fog status 0; failing any of these locks the tab.
    /// </summary>
    private bool IsSecondTraderInReach() =>
        npcList.ElementAtOrDefault(1) is { } second
        && LandManager.Instance.GetPieceByObid(second) is { AttachTileData: { IsAvailable: true, FogStatus: 0 } };

    private void LockSecondTab()
    {
        m_Toggle2.Node.Child("BlackMask").SetActive(true);
        m_Toggle2.Interactable = false;
        m_Toggle2.Node.Child("RedPoint").SetActive(false);
        // A panel created for the second tab falls back to the first.
        index = 0;
    }

    private void FindSource(string obid)
    {
        // With no id or no source piece the panel stays open and the camera does not move.
        if (obid.Length == 0 || EventChangeManager.Instance.FindObstacle(obid) is not { } source)
            return;
        source.ShowArrowDelay(ArrowSeconds);
        LandManager.Instance.CameraMoveToPiece(source);
        OnClose();
    }
}
