/*
 * Pictures how a family's buildings merge and make up its castle. The shared base works out the
 * family from the castle's id and fills the pictures of the last merge. UICastleTipsLogic adds the
 * castle's slots for an empty plot, while UICastleBuildTipsLogic lists the upgrade points of each
 * building. The latter is opened from the collect panel with that panel's whole state, and on
 * closing it opens the panel again with the wait brought up to date.
 */
namespace CorvaneGame;

/// <summary>A panel that pictures how a family's buildings become its castle.</summary>
public abstract class CastlePrimer : UIPanel
{
    private const int MergedBuildings = 3;

    public Button m_Mask => Bound<Button>();
    public Node m_AttachPoint => Bound<Node>();
    public Button m_CloseBtn => Bound<Button>();

    /// <summary>The family's buildings, from the first to the top.</summary>
    protected static List<string> BuildingsOf(string castle)
    {
        // The id's first letter has to be the name of a building type; Parse throws on any other.
        var family = Enum.Parse<Define.BuildingType>(castle[..1]);
        return [.. Enumerable.Range(1, Building.maxLevel[family]).Select(level => Building.GetObid(family, level))];
    }

    /// <summary>Puts the pictures in, and fills those of the last merge.</summary>
    protected Node ShowPictures(string template, List<string> buildings)
    {
        var content = Template.Instantiate(template, m_AttachPoint);
        // The last building is the top one and the one before it is what merges into it, so a
        // family needs at least two levels.
        ShowPiece(content, "Left/A8Image", buildings[^1]);
        for (var i = 1; i <= MergedBuildings; i++)
            ShowPiece(content, $"Left/A7Image{i}", buildings[^2]);
        return content;
    }

    protected void ShowPiece(Node content, string path, string obid) => content.Child<Image>(path).Sprite = LoadSpriteSync(obid);
}

public abstract class UICastleTips : CastlePrimer
{
    public Text m_Text => Bound<Text>();
}

/// <summary>Explains what an empty castle plot is waiting for.</summary>
public sealed class UICastleTipsLogic : UICastleTips
{
    private string obid = "";

    public static UICastleTipsLogic Create(string obid)
    {
        var panel = CreateUI<UICastleTipsLogic>("UICastleTips", CoreUILayer.Normal);
        panel.obid = obid;
        return panel;
    }

    protected override void OnCreate()
    {
        m_Text.Value = PieceManager.Instance.GetPieceNameById(obid);
        var buildings = BuildingsOf(obid);
        var content = ShowPictures("UICastleTipsAM", buildings);
        for (var slot = 1; slot <= Castle.Slots; slot++)
            ShowPiece(content, $"Center/A8Image{slot}", buildings[^1]);
        ShowPiece(content, "Right/CastleImage", obid);
        AddButtonClick(
            content.Child<Button>("Left/Icon"),
            () => UIManager.Instance.OpenUI(ModuleEnum.UICollectionLogic, true, obid[0] - 'A')
        );
    }
}

public abstract class UICastleBuildTips : CastlePrimer
{
    public Node m_Content => Bound<Node>();
}

/// <summary>Lists what each building is worth to a whole castle. It hands back to the collect panel, which opened it.</summary>
public sealed class UICastleBuildTipsLogic : UICastleBuildTips
{
    private Castle castle = new();
    /// <summary>
    /// The seconds left when the panel was opened. It doesn't tick here; Closed works out the rest
    /// from openedAt.
    /// </summary>
    private int delay;
    private Callback? callback;
    private Callback? callback2;
    private bool isCollect;
    private long openedAt;

    /// <inheritdoc cref="UICastleWaitCollectLogic.Create"/>
    public static UICastleBuildTipsLogic Create(int delay, Callback? callback, Callback? callback2, Castle castle, bool isCollect)
    {
        var panel = CreateUI<UICastleBuildTipsLogic>("UICastleBuildTips", CoreUILayer.Normal);
        (panel.delay, panel.callback, panel.callback2, panel.castle, panel.isCollect) = (
            delay,
            callback,
            callback2,
            castle,
            isCollect
        );
        panel.openedAt = Utils.GetTimeStamp();
        return panel;
    }

    protected override void OnCreate()
    {
        var buildings = BuildingsOf(castle.obid);
        ShowPiece(ShowPictures("UICastleWaitCollectAM", buildings), "Center/CastleImage", castle.obid);
        foreach (var building in buildings)
        {
            var item = Template.Instantiate("UICastleBuildingTipItem", m_Content);
            SetImageIcon(item, building, "Parent/Image");
            // A building without an upgrade row is listed as worth 0.
            item.Get<Text>("Text").Value = $"{PiecesMakingManager.Instance.GetPiecesToUpgradeById(building)?.UpgradePoints ?? 0}";
            // Arrows lead from one building to the next, so the last has none.
            item.Get("Arrow").SetActive(building != buildings[^1]);
        }
    }

    /// <summary>The wait went on while the player read, and one that ran out meanwhile is not offered for crystals.</summary>
    protected override void Closed()
    {
        base.Closed();
        // With 100 seconds left, 30 spent reading leave 70. After 120 the result is -20, so the
        // wait is ended here and the castle is offered as ready. A castle that was ready already
        // has no wait to shorten.
        var left = isCollect ? delay : delay - Utils.SecondsSince(openedAt);
        if (isCollect || left > 0)
            ReopenCollectPanel(left, callback, isCollect);
        else
        {
            // Ends the wait before the panel reopens, and null is passed on in its place so that
            // it can't be ended a second time.
            callback?.Invoke();
            ReopenCollectPanel(0, null, isReady: true);
        }
    }

    /// <summary>
    /// The values follow the parameter order of UICastleWaitCollectLogic.Create.
    /// </summary>
    private void ReopenCollectPanel(int left, Callback? onWaitEnd, bool isReady) =>
        UIManager.Instance.OpenUI(ModuleEnum.UICastleWaitCollectLogic, left, onWaitEnd, callback2, castle, isReady);
}
