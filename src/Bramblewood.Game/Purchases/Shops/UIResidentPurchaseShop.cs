namespace CorvaneGame;

public abstract class UIResidentPurchaseShop : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Node m_Content => Bound<Node>();
    public ScrollRect_AutoAdsorption m_Pager => Bound<ScrollRect_AutoAdsorption>();
    public Button m_LeftArrow => Bound<Button>();
    public Button m_RightArrow => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>The permanent packs, a page each. A page leaves when its pack is bought or runs out.</summary>
public sealed class UIResidentPurchaseShopLogic : UIResidentPurchaseShop, IPagerHost
{
    private List<OfferData> ListOffer = [];
    private int mEnterType;
    private bool goSkin;

    /// <summary>False while the pages are being laid out, when the pager's report is not the player's turning a page.</summary>
    private bool opened;

    private PackPage ShownPage => m_Content.Children[m_Pager.GetPage() - 1].Get<PackPage>();

    /// <summary>Null, and nothing opens, when there are no packs.</summary>
    /// <param name="list">The packs.</param>
    /// <param name="enterType">For analytics: 1 when the player asked for it, 2 when the game did.</param>
    /// <param name="go">Open on the outfit-piece pack.</param>
    public static UIResidentPurchaseShopLogic? Create(List<OfferData> list, int enterType = 1, bool go = false)
    {
        if (list.Count == 0)
            return null;

        var panel = CreateUI<UIResidentPurchaseShopLogic>("UIResidentPurchaseShop", CoreUILayer.Popup);
        (panel.ListOffer, panel.mEnterType, panel.goSkin) = (list, enterType, go);
        return panel;
    }

    public void SetLeftButtonState(bool hasPrevious)
    {
        m_LeftArrow.SetActive(hasPrevious);
        if (opened)
            SendEvent();
        opened = true;
    }

    public void SetRightButtonState(bool hasNext) => m_RightArrow.SetActive(hasNext);

    /// <summary>Takes a pack's page away. The last page, and the outfit-piece pack's, take the shop with them.</summary>
    public void FreshScroll(string uid)
    {
        if (UIIsClose() || m_Content.Find(uid) is not { } page)
            return;

        if (OfferIds.IsSkinPiece(uid) || m_Content.Children.Count == 1)
        {
            OnClose();
            return;
        }

        page.DestroyNow();
        LayOutPages();
    }

    protected override void OnCreate()
    {
        foreach (var pack in ListOffer.OrderBy(pack => OfferIds.IsSkinPiece(pack.uid)))
        {
            if (OfferManager.Instance.GetOfferObject(pack.uid) is { } row)
                PackPage.Create(m_Content, row, pack, mEnterType, onExpired: () => FreshScroll(pack.uid));
        }

        LayOutPages();
        Listen<string>(EventDefine.OFFERBUY, FreshScroll);
        if (goSkin && ListOffer.Exists(pack => OfferIds.IsSkinPiece(pack.uid)))
            m_Pager.SetPage(m_Pager.totalPage);
    }

    protected override void OnClick(string name) => m_Pager.SetPage(m_Pager.GetPage() + (name == "LeftArrow" ? -1 : 1));

    protected override void ActiveClose() => SendEvent();

    private void LayOutPages()
    {
        opened = false;
        m_Pager.Init();
    }

    private void SendEvent() => OfferReport.LeftUnbought(mEnterType, ShownPage.Row.PurchaseKey);
}
