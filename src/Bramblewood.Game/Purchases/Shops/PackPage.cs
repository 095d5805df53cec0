namespace CorvaneGame;

/// <summary>One page of the pack shop. The outfit-piece pack's countdown is the wait until it can be bought again.</summary>
public sealed class PackPage : UIBase
{
    private const int NotBackYetTip = 19;
    private const int HoursPerDay = 24;

    private OfferData pack = new();
    private int enterType;
    private Action? onExpired;

    public OfferObject Row { get; private set; } = new();

    private bool IsSkinPack => OfferIds.IsSkinPiece(pack.uid);

    private bool IsResting => IsSkinPack && pack is { endTime: > 0, IsOverdue: false };

    public static void Create(Node parent, OfferObject row, OfferData pack, int enterType, Action onExpired)
    {
        var page = Template.Instantiate<PackPage>(nameof(PackPage), parent);
        (page.Node.Name, page.Row, page.pack, page.enterType, page.onExpired) = (pack.uid, row, pack, enterType, onExpired);
    }

    protected override void OnFirstFrame()
    {
        SetText("Title", Translate(Row.Title));
        SetText("Desc", Translate(Row.Desc));
        SetText("Btn/Text", IAPManager.Instance.GetPriceText(Row));
        SetImageIcon(Node, Row.OfferIcon, "RewardIcon");
        AddButtonClick("Btn", Buy);
        ShowBargain();
        ShowRewards();
        ShowTime();
    }

    private void ShowBargain()
    {
        if (Row.SaleDef?.Wording is not var (figure, nameKey))
            return;

        SetActive("Value", true);
        SetText("Value/Text", figure);
        SetText("Value/Name", Translate(nameKey));
    }

    private void ShowRewards()
    {
        foreach (var (item, reward) in FindChild("RewardBox").Children.Zip(Row.RewardsDef))
        {
            var isWorker = reward.Currency == "Worker";
            item.SetActive(true);
            SetImageIcon(item, reward.Picture, "Icon");
            item.Child<Text>("Num").Value = isWorker ? $"x{reward.Amount * HoursPerDay}h" : $"x{reward.Amount}";
            item.Child("Numbox").SetActive(isWorker);
        }
    }

    private void ShowTime()
    {
        SetActive("Time", pack.endTime > 0);
        GetUIControl<UITileEffect>("Btn").HSV = IsResting;
        if (pack.endTime > 0)
            CountDown(
                pack.endTime,
                left => SetText("Time/Text", Utils.GetWorkerDayTimeText(left)),
                IsSkinPack ? PutBackOnSale : onExpired
            );
    }

    private void PutBackOnSale()
    {
        SetActive("Time", false);
        GetUIControl<UITileEffect>("Btn").HSV = false;
    }

    private void Buy()
    {
        if (IsResting)
        {
            GameManager.Instance.ShowTip(NotBackYetTip);
            return;
        }

        IAPManager.Instance.BuyProductID(Row.PurchaseKey);
        GamingData.Instance.offProcessData.About(Row.PurchaseKey, enterType, isBuyPressed: true).MakeCurrent();
    }
}
