namespace CorvaneGame;

// Finding and filling controls. Binding one replaces its handler, and no handler runs once the panel has begun to close.
public partial class UIBase
{
    /// <summary>The width of the box that the icon table's figures are measured in.</summary>
    private const float IconBox = 280;

    /// <summary>A sprite no wider than this is measured in half that box.</summary>
    private const int SmallIconPixels = 129;

    /// <summary>The node at a path below the panel. A missing one is a fault.</summary>
    public Node FindChild(string path) => Node.Child(path);

    public T GetUIControl<T>(string path)
        where T : Component => Node.Child<T>(path);

    public void SetActive(string path, bool value) => FindChild(path).SetActive(value);

    public void SetText(string path, string value) => GetUIControl<Text>(path).Value = value;

    /// <summary>The text of a key in the current language, with its placeholders filled.</summary>
    public static string Translate(string key, params ReadOnlySpan<object?> values) =>
        values.IsEmpty
            ? GameManager.Instance.GetTranslation(key)
            : string.Format(GameManager.Instance.GetTranslation(key), values);

    /// <param name="button">The button.</param>
    /// <param name="func">What a click does.</param>
    /// <param name="audioId">1 or more makes the button silent.</param>
    public void AddButtonClick(Button button, Callback func, int audioId = -1) =>
        button.Clicked = () =>
        {
            if (UIIsClose())
                return;

            if (audioId < 1)
                AudioManager.PlaySound("button_click");
            func();
        };

    public void AddButtonClick(string path, Callback func, int audioId = -1) =>
        AddButtonClick(GetUIControl<Button>(path), func, audioId);

    public void AddSliderChanged(Slider slider, Callback<float> func) => slider.Changed = WhileOpen(func);

    public void AddScrollChanged(ScrollView view, Callback<Vector2> func) => view.Scrolled = WhileOpen(func);

    public void AddToggleChanged(Toggle toggle, Callback<bool> func) => toggle.Changed = WhileOpen(func);

    public void AddDropdownChanged(Dropdown dropdown, Callback<int> func) => dropdown.Changed = WhileOpen(func);

    /// <summary>Calls back with false on every change, and with true when the edit ends.</summary>
    public void AddInputFieldChanged(InputField input, Callback<string, bool> func)
    {
        input.Changed = WhileOpen<string>(text => func(text, false));
        input.EditEnded = WhileOpen<string>(text => func(text, true));
    }

    /// <summary>Shows a piece or a plain sprite. It keeps the image's box unless the icon table places it.</summary>
    public void SetImageIcon(Image image, string spriteName, bool isScale = true)
    {
        image.Sprite = LoadSpriteSync(spriteName);
        PlaceIcon(image, spriteName, isScale, scalesX: false);
    }

    public void SetImageIcon(Node start, string spriteName, string? path = null, bool isScale = true) =>
        SetImageIcon(path is null ? start.Get<Image>() : start.Child<Image>(path), spriteName, isScale);

    public void SetLandImageIcon(Image image, string spriteName)
    {
        image.Sprite = LoadLandSpriteSync(spriteName);
        PlaceIcon(image, spriteName, isScale: true, scalesX: true);
    }

    /// <summary>Shows the image with a sprite. A load costs nothing until the sprite is drawn, so there is nothing to wait for.</summary>
    public void SetImageIconAsync(Image image, string spriteName)
    {
        image.SetActive(true);
        SetImageIcon(image, spriteName);
    }

    /// <summary>Fills the kit's reward slot, or any node with an "Icon" and a "Text", and shows it.</summary>
    public void SetRewardSlot(Node slot, string spriteName, string amount)
    {
        SetImageIcon(slot, spriteName, "Icon");
        slot.Child<Text>("Text").Value = amount;
        slot.SetActive(true);
    }

    public static void SetOrderInLayer(Node? node, int sortingOrder, SortingLayer sortingLayerID)
    {
        if (node.IsAlive())
            node.Sorting = new Sorting(sortingLayerID, sortingOrder);
    }

    /// <summary>Lays out a node and all below it now.</summary>
    public static void ForceRefreshContentSizeFitter(Node start) => start.RebuildLayout();

    /// <summary>Stands a grid that is shorter than its scroll view's window in the middle of it, leaving no bare floor beneath.</summary>
    public void CentreWhenItFits(Node grid)
    {
        Node.RebuildLayout();
        var layout = grid.Get<Grid>();
        var spare = grid.Parent!.Size.Y - grid.Size.Y;
        if (spare > 0)
            layout.Padding = layout.Padding with { Top = layout.Padding.Top + MathF.Floor(spare / 2) };
    }

    /// <summary>Lays out, now, every node from this one up that takes its size from its content.</summary>
    public static void RefreshContentSizeFitter(Node trans)
    {
        for (var node = trans; node is not null; node = node.Parent)
        {
            if (node.Find<SizeFitter>() is not null)
                node.RebuildLayout();
        }
    }

    private static void PlaceIcon(Image image, string spriteName, bool isScale, bool scalesX)
    {
        if (
            IconsManager.Instance.GetIconObject(spriteName) is not { } icon
            || image is not { Sprite: { } sprite, Node.Parent: { } box }
        )
            return;

        image.SetNativeSize();
        var share = box.Size.X / IconBox;
        if (isScale)
            image.Node.Scale = new Vector2(icon.Scale * share * (sprite.Width <= SmallIconPixels ? 2 : 1));
        image.Node.LocalPosition = new Vector2(icon.X * (scalesX ? share : 1), icon.Y * share);
    }

    private Callback<T> WhileOpen<T>(Callback<T> func) =>
        value =>
        {
            if (!UIIsClose())
                func(value);
        };
}
