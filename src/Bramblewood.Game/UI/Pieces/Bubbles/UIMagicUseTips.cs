namespace CorvaneGame;

public abstract class UIMagicUseTips : UIPanel
{
    public Button m_Button => Bound<Button>();
}

/// <summary>The bobbing bubble over the magic ball, which leads to its explanation.</summary>
public sealed class UIMagicUseTipsLogic : UIMagicUseTips
{
    private const float BobHeight = 20;
    private const float BobSeconds = 1;
    private const float PopSeconds = 0.1f;

    private Tween? moveTween;

    /// <summary>False from the moment that it starts to shrink.</summary>
    public bool IsShown => moveTween is not null;

    public static UIMagicUseTipsLogic Create(UIPiece piece)
    {
        var tip = CreateUI<UIMagicUseTipsLogic>("UIMagicUseTips", UIPiece.GameCanvas);
        tip.SetPosition(piece);
        return tip;
    }

    public void SetPosition(UIPiece piece)
    {
        Node.Position = piece.Node.LocalPosition + new Vector2(0, UILootTips.HeightOver(piece.dataType));
        // Measured before it shrinks to spring up, and with room for the bob.
        UIControl.Game.BringIntoView(Node, BobHeight);
        moveTween = Node.LocalMoveYTo(Node.LocalPosition.Y + BobHeight, BobSeconds).Eased(Ease.InOutSine).Yoyo();
        Node.Scale = Vector2.Zero;
        Node.ScaleTo(1, PopSeconds);
    }

    public void Hide()
    {
        if (!IsShown)
            return;
        moveTween = null;
        Node.KillTweens();
        Node.ScaleTo(0, PopSeconds).OnComplete(OnClose);
    }

    protected override void OnClick(string name)
    {
        Hide();
        UIManager.Instance.OpenUI(ModuleEnum.UIMagicBallPopUpLogic);
    }
}
