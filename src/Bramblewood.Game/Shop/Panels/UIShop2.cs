/*
 * Gives the shop panel typed access to its controls. UIShop2Logic pairs each tab's toggle with the
 * container that holds its cards, and shows that container while the toggle is on.
 */
namespace CorvaneGame;

public abstract class UIShop2 : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
    public Toggle m_CoinToggle => Bound<Toggle>();
    public Toggle m_MaterialToggle => Bound<Toggle>();
    public Toggle m_BuildingToggle => Bound<Toggle>();
    public Toggle m_EnergyToggle => Bound<Toggle>();
    public Toggle m_GemsToggle => Bound<Toggle>();
    public Toggle m_SpecialToggle => Bound<Toggle>();
    /// <summary>
    /// Takes the place of the material, building and special toggles, which show only on the main
    /// land.
    /// </summary>
    public Toggle m_EventLandToggle => Bound<Toggle>();
    public Node m_TabGroup => Bound<Node>();
    public Image m_DescGO => Bound<Image>();
    public Text m_Time => Bound<Text>();
    public Text m_Amount => Bound<Text>();
    public Button m_RefreshBtn => Bound<Button>();
    /// <summary>
    /// Shown instead of m_DescGO on tabs with limited stock.
    /// </summary>
    public Image m_RefreshGO => Bound<Image>();
    public Node m_Coins => Bound<Node>();
    public Node m_Materials => Bound<Node>();
    public Node m_Buildings => Bound<Node>();
    public Node m_Energy => Bound<Node>();
    public Node m_Gems => Bound<Node>();
    public Node m_Special => Bound<Node>();
    public Node m_EventLand => Bound<Node>();
}
