namespace CorvaneGame;

public abstract class UIGemShop : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Node m_Content => Bound<Node>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>A row of all that money buys: the running offers, richest first, then the crystal packs. It only starts payments.</summary>
public sealed class UIGemShopLogic : UIGemShop
{
    private const int PacksPerCard = 2;

    private int changeType;

    /// <param name="changeType">Why it was opened, for analytics.</param>
    public static UIGemShopLogic Create(int changeType)
    {
        var panel = CreateUI<UIGemShopLogic>("UIGemShop", CoreUILayer.Guide);
        panel.changeType = changeType;
        return panel;
    }

    public override void OnClose()
    {
        if (UIIsClose())
            return;

        base.OnClose();
        foreach (var card in m_Content.Children)
            card.Get<GemShopCard>().ReportUnbought();
    }

    protected override void OnCreate()
    {
        foreach (var offer in DataOffer.Instance.GetAcitveShopItem().OrderByDescending(offer => offer.RewardsDef.Count))
            UIGemShopItemBigLogic.Create(m_Content, offer, changeType);
        foreach (var packs in ShopManager.Instance.GetShopDiamond().Where(row => !row.IsVideo).Chunk(PacksPerCard))
            UIGemShopItemSmallLogic.Create(m_Content, packs, changeType);
        CentreRow();
        Listen(EventDefine.ON_CLOSE_GEM_SHOP, OnClose);
    }

    private void CentreRow()
    {
        Node.RebuildLayout();
        var spare = FindChild("Viewport").Size.X - m_Content.Size.X;
        if (spare > 0)
            m_Content.Get<Row>().Padding = new(MathF.Floor(spare / 2), 0, MathF.Floor(spare / 2), 0);
    }
}
