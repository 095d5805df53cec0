/*
 * Tells the player how a mini-game level is unlocked and, for a quest, leads to the place where it
 * advances. Create stores the condition and picture, OnCreate lays the panel out from them, and
 * OnClick closes it before passing the quest to Find. Find chooses a destination by the quest's
 * subtype and leaves the subtypes it doesn't handle to QuestFinder.
 */
using System.Globalization;
using Sub = Bramblewood.Define.QuestSubType;

namespace CorvaneGame;

public abstract class UIMiniGameGuidePanel : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_TitleText => Bound<Text>();
    public Button m_OkBtn => Bound<Button>();
    public Button m_FindBtn => Bound<Button>();
    public Text m_DescText => Bound<Text>();
    public Node m_Content => Bound<Node>();
    public Button m_CloseBtn => Bound<Button>();
    public Image m_Image => Bound<Image>();
}

/// <summary>
/// How a mini-game's next level is unlocked: by a player level, which only asks for patience, or by a quest, which the Find button
/// leads to.
/// </summary>
public sealed class UIMiniGameGuidePanelLogic : UIMiniGameGuidePanel
{
    private const float ArrowSeconds = 5;
    private const int LeastBadgesToPoint = 2;

    private string condition = "";
    private string icon = "";

    private static UIMap Board => UIControl.Board;

    /// <summary>
    /// OnCreate reads both fields, so they must be set before it runs.
    /// </summary>
    public static UIMiniGameGuidePanelLogic Create(string questId, string icon)
    {
        var panel = CreateUI<UIMiniGameGuidePanelLogic>("UIMiniGameGuidePanel", CoreUILayer.Normal);
        (panel.condition, panel.icon) = (questId, icon);
        return panel;
    }

    /// <summary>
    /// A condition that parses as an integer, such as "12", is a player level; other text, even
    /// empty, gets the quest layout.
    /// </summary>
    private bool IsLevelCondition => int.TryParse(condition, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    protected override void OnCreate()
    {
        SetImageIcon(m_Image, icon);
        var kind = IsLevelCondition ? "level" : "quest";
        m_OkBtn.Node.SetActive(IsLevelCondition);
        m_FindBtn.Node.SetActive(!IsLevelCondition);
        m_TitleText.Value = Translate($"window.minigame.unlock.{kind}.title");
        m_DescText.Value = Translate($"window.minigame.unlock.{kind}.desc");
    }

    protected override void OnClick(string name)
    {
        // Every click closes the panel, whichever button it was; only FindBtn goes on to look up
        // the quest.
        OnClose();
        if (name == "FindBtn" && condition.Length > 0 && QuestManager.Instance.GetQuest(condition) is { } quest)
            Find(quest);
    }

    /// <summary>Leads to where the quest is advanced; fogs, obstacles and currencies are found here as the mini-games find them.</summary>
    public static void Find(Quest quest)
    {
        var target = quest.pieceObid.Length > 0 ? quest.pieceObid : quest.descIcon;
        switch (quest.subType)
        {
            // Nothing happens for an id like "3_KillTree", whose last part isn't a number; one
            // ending in "_12" falls through to QuestFinder.
            case Sub.CREATE_PIECE when target.Contains("icon_task_build") && !IsWholeNumber(quest.id.Split('_')[^1]):
                break;
            case Sub.CLEAR_FOG:
                PointAtNearestFog();
                break;
            case Sub.KILL_TREE or Sub.HIT_TREE:
                // The fixed id is tried only when the search for the quest's own target returns
                // false.
                if (!Board.GoToKillTree(target))
                    Board.GoToKillTree("OB2_TT");
                break;
            // The guard keeps First from throwing on an empty reward; such a quest goes to
            // QuestFinder.
            case Sub.CURRENCY_COLLECT when quest.reward.Count > 0:
                Board.GoToCurrency(quest.reward.Keys.First());
                break;
            default:
                QuestFinder.FindQuest(quest);
                break;
        }
    }

    /// <summary>
    /// Digits only: a sign, a space, empty text or an overflow gives false.
    /// </summary>
    private static bool IsWholeNumber(string text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _);

    /// <summary>The lowest badge, the last among equals; with a single fog left there is nothing to choose between.</summary>
    private static void PointAtNearestFog()
    {
        var badges = UIFogUnlock.All.ToList();
        // This also keeps an empty list from Last, which would throw.
        if (badges.Count < LeastBadgesToPoint)
            return;

        var lowest = badges.Min(badge => badge.GetLevel());
        var next = badges.Last(badge => badge.GetLevel() == lowest);
        UIControl.Game.CameraMoveToPos(next.Node.Position);
        next.ShowArrow(ArrowSeconds);
    }
}
