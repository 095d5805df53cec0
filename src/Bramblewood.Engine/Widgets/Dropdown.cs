namespace Bramblewood.Engine;

/// <summary>A choice of one among several texts. A click opens the list below it; a click on an option chooses it and closes it.</summary>
public sealed class Dropdown : Pressable
{
    private readonly List<string> options = [];
    private int value;

    /// <summary>Shows the chosen option.</summary>
    public Text? Caption { get; set; }

    /// <summary>Holds the options while open. Its child "Item", a button with a text, is the pattern of each option.</summary>
    public Node? List { get; set; }

    public IReadOnlyList<string> Options => options;

    public bool IsOpen => List?.IsActive == true;

    /// <summary>The index of the chosen option. Setting it from code reports the change just as a click does.</summary>
    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public Callback<int>? Changed { get; set; }

    /// <summary>Replaces the options, keeping the choice where it still exists.</summary>
    public void SetOptions(IEnumerable<string> texts)
    {
        options.Clear();
        options.AddRange(texts);
        value = Math.Clamp(value, 0, Math.Max(options.Count - 1, 0));
        ShowChoice();
        if (IsOpen)
            FillList();
    }

    public void SetWithoutNotice(int index) => Set(index, notify: false);

    public void Close() => List?.SetActive(false);

    protected override void OnEnable()
    {
        Close();
        ShowChoice();
    }

    protected override void OnClicked()
    {
        if (IsOpen)
            Close();
        else if (List is not null && options.Count > 0)
        {
            FillList();
            List.Sorting = JustAbove(Node);
            List.SetActive(true);
        }
    }

    /// <summary>Whatever comes after the dropdown in its window, the open list covers it.</summary>
    private static Sorting JustAbove(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Sorting is { } sorting)
                return sorting with { Order = sorting.Order + 1 };
        }
        return new(SortingLayer.Default, 1);
    }

    private void FillList()
    {
        var list = List ?? throw new FaultException($"The dropdown '{Node.Path}' has no list.");
        var pattern = list.Get("Item");
        pattern.SetActive(false);
        foreach (var old in list.Children.Where(child => child != pattern && !child.IsDestroyed).ToArray())
            old.Destroy();
        for (var index = 0; index < options.Count; index++)
        {
            var item = pattern.Clone(list);
            item.Name = $"Item {index}";
            item.Get<Text>("Text").Value = options[index];
            var chosen = index;
            item.Get<Button>().Clicked = () =>
            {
                Close();
                Value = chosen;
            };
            item.SetActive(true);
        }
    }

    private void Set(int index, bool notify)
    {
        if (options.Count == 0 || index == value || index < 0 || index >= options.Count)
            return;

        value = index;
        ShowChoice();
        if (notify)
            Changed?.Invoke(index);
    }

    private void ShowChoice()
    {
        if (Caption is not null)
            Caption.Value = options.Count > 0 ? options[value] : "";
    }
}
