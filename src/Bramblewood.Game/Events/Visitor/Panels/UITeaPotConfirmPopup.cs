namespace CorvaneGame;

public abstract class UITeaPotConfirmPopup : UIPanel
{
    public Node m_Content => Bound<Node>();
    public Button m_Btn => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>
/// Asks the player to pay crystals for the pieces that a request still lacks. It only asks: the callback, run once the popup has
/// closed, checks the crystals and spends them.
/// </summary>
public sealed class UITeaPotConfirmPopupLogic : UITeaPotConfirmPopup
{
    /// <summary>The close plays this long before the callback runs.</summary>
    private const float CloseSeconds = 0.6f;

    private Callback? yesCallback;
    private Loot needList = [];
    private int totalPrice;
    private bool isClick;

    public static UITeaPotConfirmPopupLogic Create(Loot list, int price, Callback? callback)
    {
        var panel = CreateUI<UITeaPotConfirmPopupLogic>("UITeaPotConfirmPopup", CoreUILayer.Popup);
        (panel.needList, panel.totalPrice, panel.yesCallback) = (list, price, callback);
        return panel;
    }

    protected override void OnCreate()
    {
        foreach (var (i, (obid, count)) in needList.Index())
        {
            if (i >= m_Content.Children.Count)
                break;
            var slot = m_Content.Children[i];
            slot.SetActive(true);
            SetImageIcon(slot, obid, "Image");
            slot.Get<Text>("Num").Value = $"x{count}";
        }
        m_Btn.Node.Get<Text>("DiamondBtn/Num").Value = $"{totalPrice}";
    }

    protected override void OnClick(string name)
    {
        if (name != "Btn")
            return;
        isClick = true;
        OnClose();
    }

    protected override void CloseAnimator()
    {
        if (Node.Find<Animator>() is { } animator)
            animator.Play("Close");
        // A closing panel takes no timers of its own.
        TimerManager.Instance.Add(
            CloseSeconds,
            _ =>
            {
                UIManager.Instance.ClearUI(this);
                if (isClick)
                    yesCallback?.Invoke();
                FinishClosing();
            }
        );
    }
}
