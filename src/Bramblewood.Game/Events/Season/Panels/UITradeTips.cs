namespace CorvaneGame;

public abstract class UITradeTips : UIPanel
{
    public Text m_Title => Bound<Text>();
    public Text m_Num => Bound<Text>();
    public Button m_SellBtn => Bound<Button>();
    public Button m_Border => Bound<Button>();
}

/// <summary>The bubble over a built season building of another season, which turns it into season tokens.</summary>
public sealed class UITradeTipsLogic : UITradeTips
{
    /// <summary>The middle of a building's picture, above its foot.</summary>
    private static readonly Vector2 PieceMiddle = new(0, 60);

    private UISpecial special = null!;
    private Callback cb = () => { };

    /// <summary>What the sale pays.</summary>
    public int token { get; private set; }

    /// <param name="cb">Takes the building off the board.</param>
    public static UITradeTipsLogic Create(UISpecial special, Vector2 position, Callback cb)
    {
        var bubble = CreateUI<UITradeTipsLogic>(nameof(UITradeTips), UIPiece.GameCanvas);
        bubble.Node.LocalPosition = position;
        (bubble.special, bubble.cb) = (special, cb);
        bubble.token = SalePrice(SeasonManager.Instance.GetToken(special.obid));
        UIControl.Game.BringIntoView(bubble.Node);
        return bubble;
    }

    /// <summary>A third of what the building is worth, and never nothing.</summary>
    public static int SalePrice(int worth) => Math.Max(worth / 3, 1);

    protected override void OnCreate() => m_Num.Value = $"{token}";

    protected override void OnClick(string name)
    {
        if (UIIsClose())
            return;
        if (token > 0 && special.IsAlive())
            GameManager.Instance.PlaySeasonTokenAnimate(special.Node.Position + PieceMiddle, token);
        OnClose();
        cb();
    }
}
