/*
 * Places an offer's wording on the game canvas and opens that offer's purchase panel on a click.
 * Create stores the uid that both OnCreate and OnClick look the offer up by.
 */
namespace CorvaneGame;

public abstract class UIMagicPotionBubble : UIPanel
{
    public Text m_ValueText => Bound<Text>();
    public Text m_NameText => Bound<Text>();
    public Node m_RedPoint => Bound<Node>();
    public Button m_Border => Bound<Button>();
}

/// <summary>A bubble on the board that advertises one offer, until whoever placed it closes it.</summary>
public sealed class UIMagicPotionBubbleLogic : UIMagicPotionBubble
{
    private string uid = "";

    public static UIMagicPotionBubbleLogic Create(string uid, Vector2 pos)
    {
        var bubble = CreateUI<UIMagicPotionBubbleLogic>("UIMagicPotionBubble", UIControl.Current.uiGameCanvas);
        (bubble.uid, bubble.Node.LocalPosition) = (uid, pos);
        return bubble;
    }

    protected override void OnCreate()
    {
        // A missing offer, sale or wording fails the pattern, and both texts then keep what the
        // template holds.
        if (OfferManager.Instance.GetOfferObject(uid)?.SaleDef?.Wording is var (figure, nameKey))
            (m_ValueText.Value, m_NameText.Value) = (figure, Translate(nameKey));
    }

    protected override void OnClick(string name)
    {
        m_RedPoint.SetActive(false);
        UIManager.Instance.OpenUI(ModuleEnum.UIPurchasePackageLogic, uid, OfferReport.Auto);
    }
}
