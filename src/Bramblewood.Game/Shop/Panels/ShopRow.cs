namespace CorvaneGame;

/// <summary>
/// One card of the shop, for as long as it shows one offer. It starts bare and with no handlers, whatever its pooled node showed
/// last. Paths are below "ShopInfo".
/// </summary>
public sealed class ShopRow
{
    private const string Icon = "Img/Icon";

    private static readonly Color LockColor = new(0.93f, 0.87f, 0.89f, 1);

    private readonly UIBase panel;
    private readonly bool hasLandSprites;

    public ShopRow(UIBase panel, Node node, bool hasLandSprites)
    {
        (this.panel, this.hasLandSprites, Node, Info) = (panel, hasLandSprites, node, node.Child("ShopInfo"));
        foreach (var widget in Info.SelfAndDescendants().Where(IsWidget))
            widget.SetActive(widget.Name is "UnLock" or "Name" or "Img");
        foreach (var button in Info.AllBelow<Button>(includeInactive: true))
            button.Clicked = null;
        foreach (var look in Info.AllBelow<UIMaterialEffect>(includeInactive: true))
            (look.Gray, look.HSV) = (false, false);
        Info.Get<Image>().TakesInput = false;
        Show("Img/effects_shopgoodsgx", false);
    }

    public Node Node { get; }

    public Node Info { get; }

    public Node this[string path] => Info.Child(path);

    public Node Picture => this[Icon];

    /// <summary>Puts the offer's name and picture on a card of one of the kit's colours.</summary>
    public void Present(string name, string sprite, string colour)
    {
        panel.SetImageIcon(Info, $"ui_card_{colour}", "UnLock");
        Info.Child<Text>("Name").Style = colour;
        Write("Name", name);
        SetSprite(Icon, sprite);
    }

    /// <summary>Shows how much of a currency the offer gives, and makes its picture twinkle.</summary>
    public void ShowAmount(string sprite, int amount)
    {
        Show("Img/effects_shopgoodsgx");
        Show("Diamond");
        SetSprite("Diamond/Image", sprite);
        Write("Diamond/Amount", $"{amount}");
    }

    /// <param name="button">The button that carries the price.</param>
    /// <param name="sprite">Null for a price in real money.</param>
    /// <param name="price">The price as it is shown.</param>
    public void ShowPrice(string button, string? sprite, string price)
    {
        Show($"{button}/BuyIcon", sprite is not null);
        if (sprite is not null)
            SetSprite($"{button}/BuyIcon", sprite);
        Write($"{button}/Text", price);
    }

    public void ShowFestivalMark() => Show("EnergyActivityMark", FestivalLimitManager.Instance.isActiveEnergyShopping());

    /// <summary>Swaps the card for its grey twin, and dims the offer.</summary>
    public void Lock()
    {
        Show("UnLock", false);
        Show("Lock");
        Grey("Lock");
        Info.Child<Text>("Name").Style = "grey";
        Dim();
    }

    public void Dim()
    {
        Info.Child<UIMaterialEffect>(Icon).ActivityHSV = true;
        Show("Img/effects_shopgoodsgx", false);
        Info.Child<Text>("Name").Color = LockColor;
    }

    /// <summary>Shows a button and says what it does.</summary>
    public void Offer(string button, Callback onClick)
    {
        Show(button);
        panel.AddButtonClick(Info.Child<Button>(button), onClick);
    }

    public void Show(string path, bool isShown = true) => this[path].SetActive(isShown);

    /// <summary>Greys a button or picture, and the label on it, which keeps its brightness to stay legible.</summary>
    public void Grey(string path)
    {
        foreach (var look in this[path].AllBelow<UIMaterialEffect>(includeInactive: true))
            if (look.Node.Find<Text>() is not null)
                look.Gray = true;
            else
                look.HSV = true;
    }

    public void Write(string path, string value, Color? colour = null)
    {
        var text = Info.Child<Text>(path);
        (text.Value, text.Color) = (value, colour ?? UIBase.UIWHITECOLOR);
    }

    public void SetSprite(string path, string sprite)
    {
        if (hasLandSprites)
            panel.SetLandImageIcon(Info.Child<Image>(path), sprite);
        else
            panel.SetImageIcon(Info, sprite, path);
    }

    /// <summary>The middle of a widget, in the layer where rewards fly.</summary>
    public Vector2 CentreOf(string path) => this[path].BoundsIn(UIBase.GetLayer(CoreUILayer.Guide)).Center;

    private bool IsWidget(Node node) => node.Parent == Info;
}
