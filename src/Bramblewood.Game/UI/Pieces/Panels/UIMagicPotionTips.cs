namespace CorvaneGame;

public abstract class UIMagicPotionTips : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Button m_CollectBtn => Bound<Button>();
    public Button m_MakeBtn => Bound<Button>();
    public Button m_MergeBtn => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>
/// The three steps to more mana, each with a button that leads there. Mana is made at home, so on an event island the buttons
/// that lead to the home board's pieces only close the panel.
/// </summary>
public sealed class UIMagicPotionTipsLogic : UIMagicPotionTips
{
    public static UIMagicPotionTipsLogic Create() => CreateUI<UIMagicPotionTipsLogic>("UIMagicPotionTips", CoreUILayer.Guide);

    protected override void OnClick(string name)
    {
        OnClose();
        if (!GameManager.Instance.IsOnMainLand)
            return;
        switch (name)
        {
            case "CollectBtn":
                UIControl.Board.GoToCollectIngredIent();
                break;
            case "MakeBtn":
                UIManager.Instance.OpenUI(ModuleEnum.UIOrderLogic);
                break;
            case "MergeBtn":
                UIControl.Board.GoToMana();
                break;
        }
    }
}
