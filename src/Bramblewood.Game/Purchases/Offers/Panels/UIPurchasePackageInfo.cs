/*
 * Shows the possible contents of one chest as a list of pictures with percentages. Create stores
 * the reward that was clicked, and OnCreate turns its currency into a chest, asks GameManager for
 * the weighted contents and clones one cell for each.
 */
namespace CorvaneGame;

public abstract class UIPurchasePackageInfo : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Button m_Bg => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
    public Text m_ContentTitle => Bound<Text>();
    public Node m_Content => Bound<Node>();
    public Button m_BtnQuest => Bound<Button>();
    public Image m_DescImg => Bound<Image>();
}

/// <summary>Lists what a character chest in an offer may hold, with the chances.</summary>
public sealed class UIPurchasePackageInfoLogic : UIPurchasePackageInfo
{
    /// <summary>
    /// Both numbers just fill in the title; the list and its chances do not depend on them.
    /// </summary>
    private const int FewestItems = 8;
    private const int MostItems = 9;

    private CurrencyObject currencyObject = new();

    public static UIPurchasePackageInfoLogic Create(CurrencyObject currencyObject)
    {
        var panel = CreateUI<UIPurchasePackageInfoLogic>("UIPurchasePackageInfo", CoreUILayer.Popup);
        panel.currencyObject = currencyObject;
        return panel;
    }

    protected override void OnCreate()
    {
        m_ContentTitle.Value = Translate("window.chestinfo.itemtitle.npc", FewestItems, MostItems);
        var template = m_Content.Child("Item");
        foreach (var (obid, chance) in GameManager.Instance.CalChestObjectsWithWeight(Chest.FromObid(currencyObject.Currency)))
        {
            // Each entry gets its own copy of the template cell, which is switched on explicitly.
            var item = template.Clone(m_Content);
            item.SetActive(true);
            SetImageIcon(item, obid, "Icon");
            // The chance is a fraction, so 0.125 is shown as 12.5.
            item.Child<Text>("Weight").Value = $"{Utils.FormatDecimal(chance * 100, "F1")} <size=25>%</size>";
        }
        // Comes after the loop because whether the content fits depends on the cells added there.
        CentreWhenItFits(m_Content);
    }

    /// <summary>
    /// The question button toggles the explanation picture, and a click on any other button that
    /// arrives here hides it.
    /// </summary>
    protected override void OnClick(string name) => m_DescImg.SetActive(name == "BtnQuest" && !m_DescImg.Node.IsActive);
}
