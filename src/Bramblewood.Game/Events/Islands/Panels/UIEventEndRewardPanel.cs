/*
 * Shows the coins and crystals left over from an event and pays them out on a click. Create hands
 * over the loot and the translation key of the title, OnCreate fills the amounts and starts a
 * short timer, and until that fires clicks do nothing. The reward button and a dismissal both end
 * in Take, which pays through IslandRewards and then closes.
 */
using Reason = Bramblewood.Define.CurrencyChangeType;

namespace CorvaneGame;

public abstract class UIEventEndRewardPanel : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_TitleText => Bound<Text>();
    public Button m_CloseBtn => Bound<Button>();
    public Text m_ContentText => Bound<Text>();
    public Node m_Coin => Bound<Node>();
    public Node m_Diamond => Bound<Node>();
    public Text m_Text => Bound<Text>();
    public Button m_BtnReward => Bound<Button>();
}

/// <summary>
/// Pays out what an ending event leaves behind, as coins and crystals: any click on the panel, its veil or its close button
/// pays, once, and closes it. What is no currency stays in the caller's loot, unpaid.
/// </summary>
public sealed class UIEventEndRewardPanelLogic : UIEventEndRewardPanel
{
    private const float ArmedAfter = 0.6f;

    private Loot loots = [];
    /// <summary>
    /// True only between the timer firing and the first accepted click.
    /// </summary>
    private bool isClick;
    private string title = "";

    public static UIEventEndRewardPanelLogic Create(Loot loots, string title)
    {
        var panel = CreateUI<UIEventEndRewardPanelLogic>("UIEventEndRewardPanel", CoreUILayer.Guide);
        (panel.loots, panel.title) = (loots, title);
        return panel;
    }

    protected override void OnCreate()
    {
        m_TitleText.Value = GameManager.Instance.GetTranslation(title);
        foreach (var (item, amount) in loots)
        {
            // Only coin and crystal have a group to show; any other item is passed over without a
            // trace on the panel.
            if (
                (
                    item switch
                    {
                        "coin" => m_Coin,
                        "crystal" => m_Diamond,
                        _ => null,
                    }
                )
                is not { } group
            )
                continue;
            group.Child<Text>("Number").Value = $"{amount}";
            group.SetActive(true);
        }
        AddTimer(ArmedAfter, _ => isClick = true);
    }

    /// <summary>
    /// Dismissal goes through Take too, so closing cannot skip the payment, and a dismissal before
    /// the timer fires leaves the panel open.
    /// </summary>
    protected override void OnDismiss(string name) => Take();

    protected override void OnClick(string name)
    {
        if (name == "BtnReward")
            Take();
    }

    private void Take()
    {
        if (!isClick)
            return;

        // Cleared before paying, so a second click that arrives while the panel closes pays
        // nothing more.
        isClick = false;
        GetRewarded();
        OnClose();
    }

    private void GetRewarded()
    {
        IslandRewards.PayCurrencies(loots, Vector2.Zero, Reason.ISLAND);
        IslandRewards.OpenHomeAreas(loots);
    }
}
