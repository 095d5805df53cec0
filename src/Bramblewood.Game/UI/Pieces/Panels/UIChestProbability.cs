/*
 * Opens a panel that lists drop chances by group. The public Create overloads get the groups from
 * ChestOdds, and the private one stores them on the new panel. OnCreate then builds one item per
 * group, and each item fills itself with a cell per piece.
 */
namespace CorvaneGame;

public abstract class UIChestProbability : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_TitleText => Bound<Text>();
    public Image m_ImgChest => Bound<Image>();
    public Node m_Content => Bound<Node>();
    public Image m_ScrollView => Bound<Image>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>Shows, group by group, the chance of everything in a chest or pack on offer.</summary>
public sealed class UIChestProbabilityLogic : UIChestProbability
{
    private string obid = "";
    private List<ItemData> groups = [];

    /// <summary>
    /// Loaded on first use and then kept for the life of this panel.
    /// </summary>
    private Dictionary<string, Dictionary<string, string>> chestDisplayData =>
        field ??= ResourceManager.LoadTable<Dictionary<string, Dictionary<string, string>>>("ChestsDropCategoryInfo");

    public static UIChestProbabilityLogic Create(Chest data) => Create(data.obid, ChestOdds.Of(data));

    public static UIChestProbabilityLogic Create(SKPack data) => Create(data.obid, ChestOdds.Of(data));

    /// <summary>The heading of a group.</summary>
    public string GetIntro(string id) => chestDisplayData.TryGetValue(id, out var row) ? Translate(row["intro"]) : "";

    /// <summary>
    /// Reads obid and groups, so it must not run before the private Create has assigned them.
    /// </summary>
    protected override void OnCreate()
    {
        SetImageIcon(m_ImgChest, obid);
        m_TitleText.Value = Translate($"piece.name.{obid}");
        // The group's id is the key to its heading. An id that the table lacks gets an empty
        // heading, but its pieces are still listed.
        foreach (var group in groups)
            Template
                .Instantiate<UIChestProbabilityItemLogic>("UIChestProbabilityItem", m_Content)
                .Show(GetIntro(group.id), group);
    }

    private static UIChestProbabilityLogic Create(string obid, List<ItemData> groups)
    {
        // The fields can only be set once CreateUI has returned the panel, so nothing that runs
        // inside that call may rely on them.
        var panel = CreateUI<UIChestProbabilityLogic>("UIChestProbability", CoreUILayer.Guide);
        (panel.obid, panel.groups) = (obid, groups);
        return panel;
    }
}

public abstract class UIChestProbabilityItem : UIBase
{
    public Text m_Title => Bound<Text>();
    public Image m_Item => Bound<Image>();
    public Node m_ItemList => Bound<Node>();
}

/// <summary>One group of drops with their chances.</summary>
public sealed class UIChestProbabilityItemLogic : UIChestProbabilityItem
{
    public void Show(string heading, ItemData group)
    {
        // A fixed amount is worded as a count and anything else as a range: 3 to 3 reads as 3,
        // while 1 to 3 names both ends.
        m_Title.Value =
            group.min == group.max
                ? Translate("window.chest.group.count", heading, group.max)
                : Translate("window.chest.group.range", heading, group.min, group.max);
        foreach (var (obid, percent) in group.itemProbability)
        {
            var cell = m_Item.Node.Clone(m_ItemList);
            // Switched on explicitly, so that the cell it is cloned from may itself stay hidden.
            cell.SetActive(true);
            SetImageIcon(cell, obid, "Icon");
            cell.Child<Text>("Number").Value = Utils.FormatPercent(percent);
        }
    }
}
