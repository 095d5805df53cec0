/*
 * Hosts the wardrobe inside m_Content and opens the piece storehouse as a panel of its own, with
 * index telling which of the two is on. Each switch sets index first and then calls
 * TabIndexChanged, which updates the button, the red point and the panels. The storehouse and the
 * piece panel answer by message when they close, and the hub moves to the wardrobe or back to the
 * storehouse. Dismissing the hub only opens the curtain panel, which later closes the hub and so
 * runs OnClose.
 */
namespace CorvaneGame;

public abstract class UIClothesPanel : UIPanel
{
    public Toggle m_PieceBtn => Bound<Toggle>();
    public Node m_Content => Bound<Node>();
    public Button m_TipsBtn => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
    public Text m_Title => Bound<Text>();
    public Text m_Hint => Bound<Text>();
    public Text m_Count => Bound<Text>();
}

/// <summary>
/// The clothes hub: the wardrobe, and over it the piece storehouse. It opens and closes behind the curtain, which hides the change
/// of scene.
/// </summary>
public sealed class UIClothesPanelLogic : UIClothesPanel
{
    public const int WardrobeTab = 0;
    public const int StorehouseTab = 1;

    /// <summary>The looks of the storehouse's button, chosen and not.</summary>
    private const string ChosenLook = "ui_button_gold";
    private const string RestingLook = "ui_button_violet";

    private int index;
    private string npcName = "";
    /// <summary>
    /// Made the first time the wardrobe tab is shown, so it is still null if the hub opened on the
    /// storehouse; IsAlive is checked before each use.
    /// </summary>
    private UIChangeClothesLogic? changeClothLogic;
    private bool showUnlockAllCollectionPanel;

    public static UIClothesPanelLogic Create(int index, string npcName = "", bool showUnlockAllCollectionPanel = false)
    {
        var panel = CreateUI<UIClothesPanelLogic>(nameof(UIClothesPanel), CoreUILayer.Normal);
        (panel.index, panel.npcName, panel.showUnlockAllCollectionPanel) = (index, npcName, showUnlockAllCollectionPanel);
        return panel;
    }

    /// <summary>Dims the hub over a character, for the hub's own animations.</summary>
    public void ShowChangeClothMask(string npcName)
    {
        this.npcName = npcName;
        SetActive("Mask1", true);
        CheckRedPoint();
    }

    public void ShowChange(string npcName)
    {
        this.npcName = npcName;
        CheckRedPoint();
    }

    public void HideChangeClothMask()
    {
        SetActive("Mask1", false);
        HideGuideArrow();
    }

    /// <summary>The wardrobe takes the player to an event island: the island's collection is not to open behind them.</summary>
    public void GoEventLand() => showUnlockAllCollectionPanel = false;

    public override void OnClose()
    {
        base.OnClose();
        UIFrameLogic.Current.ChangeClothesPanel(isShow: false, ShowMp: true);
        // Undoes the hiding done in OnCreate. The placed wardrobe is not standalone and leaves the
        // bar alone, so this has to happen here.
        UIFrameLogic.Current.HideOrShowBottom(true);
        if (changeClothLogic.IsAlive())
            changeClothLogic.OnClose();
        if (showUnlockAllCollectionPanel)
            UIManager.Instance.OpenUI(ModuleEnum.UIUnlockAllCollectionPanelLogic);
        Messenger.Broadcast(EventDefine.CLOTH_RED_POINT);
        Messenger.Broadcast(EventDefine.CLOTH_NEW_CLTOHES_TIP_CLOSE);
    }

    protected override void OnCreate()
    {
        // The island's buttons would lie under the hub's own.
        UIFrameLogic.Current.HideOrShowBottom(false);
        // Both listeners are in place before TabIndexChanged, which may open the storehouse
        // straight away.
        Listen(EventDefine.UI_PIECE_STORE_HOUSE_LOGIC_CLOSED, OnStorehouseClosed);
        Listen(EventDefine.UI_PIECE_PANEL_LOGIC_CLOSED, OnToStorehouse);
        // Set without notice so that OnToggleChanged does not run as well and open the storehouse
        // a second time.
        m_PieceBtn.SetWithoutNotice(index == StorehouseTab);
        TabIndexChanged();
    }

    protected override void OnClick(string name)
    {
        if (name == "TipsBtn")
            UIManager.Instance.OpenUI(ModuleEnum.UIPieceStoreTokenInfoLogic);
    }

    // Leaving goes through the falling curtain.
    protected override void OnDismiss(string name) => UIManager.Instance.OpenUI(ModuleEnum.UIClothOpenLoadingPanelLogic);

    protected override void OnToggleChanged(string name, bool isOn)
    {
        // Switching the toggle off does nothing here: the way back to the wardrobe is the
        // storehouse's closing message.
        if (name != "PieceBtn" || !isOn)
            return;
        index = StorehouseTab;
        TabIndexChanged();
    }

    private void TabIndexChanged()
    {
        CheckRedPoint();
        m_PieceBtn.Node.Child<Image>("Box1").Sprite = Assets.Load<Sprite>(index == StorehouseTab ? ChosenLook : RestingLook);
        if (index == StorehouseTab)
        {
            // The wardrobe is hidden, not closed, so that coming back can reuse it.
            if (changeClothLogic.IsAlive())
                changeClothLogic.HidePanel();
            UIManager.Instance.OpenUI(ModuleEnum.UIPieceStoreHouseLogic);
            DataClothes.Instance.SetLastFullPiece("");
            return;
        }

        if (!changeClothLogic.IsAlive())
        {
            // Place builds the wardrobe for npcName from scratch, so the first showing needs no
            // more. Later showings replay the entry animation and rebuild the cards through
            // NpcIconSelected, as the character or the outfits may have changed meanwhile.
            changeClothLogic = UIChangeClothesLogic.Place(m_Content, npcName, showUnlockAllCollectionPanel);
            return;
        }
        changeClothLogic.Node.Get<Animator>().Play("UIChangeClothes");
        changeClothLogic.SetActive(true);
        changeClothLogic.NpcIconSelected(npcName);
    }

    /// <summary>The storehouse's tab shows a red point while it has news: loot, an outfit to make, or a mighty piece to make.</summary>
    private void CheckRedPoint()
    {
        var point = m_PieceBtn.Node.Child("RedPoint");
        point.SetActive(false);
        if (index == StorehouseTab)
            return;

        var clothes = DataClothes.Instance;
        // A constant that does not parse as a number counts as not affordable. The price may be
        // met exactly: at a price of 100, a score of 100 lights the point and 99 does not.
        var canMakeMighty =
            float.TryParse(ConstantsManager.Instance.GetConstantsData("ExchangeMightyPiece"), out var price)
            && price <= clothes.GetBoostMpScoreNum();
        point.SetActive(clothes.GetLoots().Count > 0 || clothes.CheckScoreNum() || canMakeMighty);
    }

    private void OnStorehouseClosed()
    {
        index = WardrobeTab;
        m_PieceBtn.SetWithoutNotice(false);
        // If an outfit was just claimed, the hub turns to its character, and the wardrobe's pager
        // then opens on that outfit. With no such outfit the character stays as it was. This must
        // come before TabIndexChanged, which passes npcName on.
        if (
            ClothesManager.Instance.GetClothCfgById(DataClothes.Instance.GetLastClaimCloth()) is { } gained
            && gained.Character != npcName
        )
            npcName = gained.Character;
        HideChangeClothMask();
        TabIndexChanged();
    }

    private void OnToStorehouse()
    {
        index = StorehouseTab;
        m_PieceBtn.SetWithoutNotice(true);
        TabIndexChanged();
    }
}
