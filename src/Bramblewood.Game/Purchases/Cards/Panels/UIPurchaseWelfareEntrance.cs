/*
 * Hosts the reward content of a special offer that has been bought, creating it as a panel of its
 * own and moving it into this frame. Create must store the offer before OnCreate reads its uid.
 */
namespace CorvaneGame;

public abstract class UIPurchaseWelfareEntrance : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
    public Node m_ImgGroup => Bound<Node>();
}

/// <summary>The frame that a bought special offer's daily reward lives in.</summary>
public sealed class UIPurchaseWelfareEntranceLogic : UIPurchaseWelfareEntrance
{
    private SpecialOfferObject data = new();

    public static UIPurchaseWelfareEntranceLogic Create(SpecialOfferObject data)
    {
        var panel = CreateUI<UIPurchaseWelfareEntranceLogic>(nameof(UIPurchaseWelfareEntrance), CoreUILayer.Normal);
        panel.data = data;
        return panel;
    }

    protected override void OnCreate()
    {
        // The diamond card is the one offer with content here; for others the frame stays empty.
        if (data.Uid != SpecialOfferObject.DiamondCard)
            return;
        var content = UIDiamondCardRewardContentLogic.Create(data);
        content.Node.SetParent(m_ImgGroup);
        (content.Node.LocalPosition, content.Node.Scale) = (Vector2.Zero, Vector2.One);
    }
}
