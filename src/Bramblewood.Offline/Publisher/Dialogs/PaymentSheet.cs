namespace Bramblewood.Offline;

public enum PaymentChoice
{
    Cancel,
    Pay,
    Fail,
}

/// <summary>Takes a pretend payment. Closing it is cancelling.</summary>
public sealed class PaymentSheet : HostDialog
{
    private Action<PaymentChoice>? answer;
    private PaymentChoice choice;

    public Text m_Product => Bound<Text>();
    public Text m_Description => Bound<Text>();
    public Text m_Price => Bound<Text>();
    public Button m_PayBtn => Bound<Button>();
    public Button m_CancelBtn => Bound<Button>();
    public Button m_FailBtn => Bound<Button>();

    public static void Show(string product, string description, int price, Action<PaymentChoice> answer)
    {
        var sheet = Open<PaymentSheet>();
        sheet.answer = answer;
        sheet.m_Product.Value = product;
        sheet.m_Description.Value = description;
        sheet.m_Price.Value = $"¥ {price}";
    }

    protected override void OnClick(string name)
    {
        choice = name switch
        {
            "PayBtn" => PaymentChoice.Pay,
            "FailBtn" => PaymentChoice.Fail,
            _ => PaymentChoice.Cancel,
        };
        OnClose();
    }

    protected override void Answer() => answer?.Invoke(choice);
}
