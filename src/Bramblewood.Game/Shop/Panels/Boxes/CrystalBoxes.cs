namespace CorvaneGame;

/// <summary>A box that stands between a click on a crystal price and the spending. It checks and spends nothing itself.</summary>
public abstract class UICrystalBox : UIPanel
{
    private Callback? callback;

    public Button m_CloseBtn => Bound<Button>();

    protected static T Create<T>(string template, Callback? callback)
        where T : UICrystalBox, new()
    {
        var box = CreateUI<T>(template, CoreUILayer.Guide);
        box.callback = callback;
        return box;
    }

    protected override void OnClick(string name)
    {
        if (name is "Ok" or "ConfirmBtn")
            callback?.Invoke();
        OnClose();
    }
}

public abstract class UISpendDiamondBox : UICrystalBox
{
    public Button m_Mask => Bound<Button>();
    public Text m_Content => Bound<Text>();
    public Button m_Cancel => Bound<Button>();
    public Text m_Amount => Bound<Text>();
    public Node m_go => Bound<Node>();
    public Button m_Ok => Bound<Button>();
}

public abstract class UISpendNotDiamondBox : UISpendDiamondBox;

public abstract class UISpendDiamondBox2 : UICrystalBox
{
    public Text m_Text_02 => Bound<Text>();
    public Image m_Icon => Bound<Image>();
    public Text m_PriceText => Bound<Text>();
    public Button m_ConfirmBtn => Bound<Button>();
}

/// <summary>Asks whether to spend a number of crystals.</summary>
public sealed class UISpendDiamondBoxLogic : UISpendDiamondBox
{
    /// <param name="callback">Runs on a yes.</param>
    /// <param name="diamond">The price.</param>
    /// <param name="text">The key of the question; without one it asks about restocking the shop.</param>
    public static UISpendDiamondBoxLogic Create(Callback? callback, int diamond, string text = "")
    {
        var box = Create<UISpendDiamondBoxLogic>("UISpendDiamondBox", callback);
        box.m_Amount.Value = $"{diamond}";
        if (!string.IsNullOrWhiteSpace(text))
            box.m_Content.Key = text;
        return box;
    }
}

/// <summary>Says that the crystals do not suffice, and offers the way to more.</summary>
public sealed class UISpendNotDiamondBoxLogic : UISpendNotDiamondBox
{
    public static UISpendNotDiamondBoxLogic Create(Callback? callback) =>
        Create<UISpendNotDiamondBoxLogic>("UISpendNotDiamondBox", callback);
}

/// <summary>Asks whether to spend crystals on goods, which it shows.</summary>
public sealed class UISpendDiamondBox2Logic : UISpendDiamondBox2
{
    public static UISpendDiamondBox2Logic Create(Callback? callback, int diamond, int count, string icon)
    {
        var box = Create<UISpendDiamondBox2Logic>("UISpendDiamondBox2", callback);
        (box.m_PriceText.Value, box.m_Text_02.Value) = ($"{diamond}", $"x{count}");
        box.SetImageIcon(box.m_Icon, icon);
        return box;
    }
}
