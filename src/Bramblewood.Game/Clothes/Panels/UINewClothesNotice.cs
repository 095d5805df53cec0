/*
 * Fills the cards laid out in the panel with pictures of the new outfits that the notice manager
 * lists, and leaves spare cards hidden. The manager is called again once the panel has closed.
 */
namespace CorvaneGame;

public abstract class UINewClothesNotice : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_Title => Bound<Text>();
    public Node m_Cards => Bound<Node>();
    public Text m_Text => Bound<Text>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>Tells of the outfits that are new to the wardrobe, a card each. It is seen once until a featured window opens.</summary>
public sealed class UINewClothesNoticeLogic : UINewClothesNotice
{
    private const float CloseSeconds = 0.5f;

    private readonly List<Image> cards = [];

    public static UINewClothesNoticeLogic Create() =>
        CreateUI<UINewClothesNoticeLogic>(nameof(UINewClothesNotice), CoreUILayer.Guide);

    public override void OnClose()
    {
        base.OnClose();
        ClothesUpdateNoticeManager.Instance.GetShowUI(1);
    }

    protected override void OnCreate()
    {
        foreach (var card in m_Cards.Children)
        {
            // Only a card with a picture image can show an outfit, but the others are hidden too.
            if (card.Find("Picture")?.Find<Image>() is { } image)
                cards.Add(image);
            card.SetActive(false);
        }

        var outfits = ClothesUpdateNoticeManager.Instance.GetNewClothesID();
        // The smaller count rules: five outfits on three cards show the first three, and two
        // outfits leave the third card hidden.
        for (var i = 0; i < Math.Min(cards.Count, outfits.Count); i++)
        {
            // The list holds the pictures, so the card to switch on is the picture's parent.
            cards[i].Node.Parent!.SetActive(true);
            SetImageIcon(cards[i], $"img_clothes_{outfits[i].Name}", isScale: false);
        }
    }

    protected override void CloseAnimator()
    {
        GetUIControl<Animator>("Stage").Play("UINewClothesNotice_out");
        FinishClosing(CloseSeconds);
    }
}
