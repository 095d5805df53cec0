namespace CorvaneGame;

public abstract class UIClearFog : UIPanel
{
    public Text m_ManaCount => Bound<Text>();
    public Node m_Box => Bound<Node>();
    public Button m_ClearFogBtn => Bound<Button>();
    public Node m_Arrow => Bound<Node>();
    public Button m_Border => Bound<Button>();
}

/// <summary>The bubble that offers to clear a fog. Its caller takes the payment.</summary>
public sealed class UIClearFogLogic : UIClearFog
{
    private const float ArrowRise = 10;
    private const float ArrowSeconds = 0.8f;

    private int needManaCount;
    private Callback? cb;
    private string icon = "";

    /// <summary>Without an icon the price is in mana.</summary>
    public static UIClearFogLogic Create(int manaCount, Callback? cb, Vector2 pos, string icon = "")
    {
        var bubble = CreateUI<UIClearFogLogic>("UIClearFog", UIPiece.GameCanvas);
        bubble.Node.LocalPosition = pos;
        (bubble.needManaCount, bubble.cb, bubble.icon) = (manaCount, cb, icon);
        return bubble;
    }

    /// <summary>Moves the camera as far as it takes to show the whole bubble clear of the HUD.</summary>
    public void BringIntoView() => UIControl.Game.BringIntoView(Node);

    public override void OnClose()
    {
        m_Arrow.SetActive(false);
        m_Arrow.KillTweens();
        base.OnClose();
    }

    protected override void OnCreate()
    {
        m_ManaCount.Value = $"{needManaCount}";
        m_Arrow.AnchorMoveYTo(m_Arrow.AnchoredPosition.Y + ArrowRise, ArrowSeconds).Eased(Ease.InSine).Yoyo();
        if (!string.IsNullOrWhiteSpace(icon))
            m_Box.Child<Image>("Image").Sprite = LoadSpriteSync(icon);
    }

    protected override void OnClick(string name)
    {
        cb?.Invoke();
        OnClose();
    }
}
