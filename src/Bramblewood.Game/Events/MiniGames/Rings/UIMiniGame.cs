namespace CorvaneGame;

public abstract class UIMiniGame : MiniGamePanel
{
    public Text m_Title => Bound<Text>();
    public Button m_BtnClose => Bound<Button>();
    public Button m_BtnIgnore => Bound<Button>();
}

/// <summary>
/// A level of the ring game: the player turns rings by dragging round them until every one has fallen away. A skip offers itself after
/// half a minute, and closing the first level counts it as won, since it only shows how the game goes.
/// </summary>
public sealed class UIMiniGameLogic : UIMiniGame
{
    /// <summary>The layer of the rings' parts, which touch only each other.</summary>
    public const int MiniLayer = 12;

    public const string ItemType = "Ring";

    private const float WinAfter = 0.5f;
    private static readonly string[] Arrows = ["Arrow", "Arrow_1"];

    private readonly List<UIMiniGameRingsItem> rings = [];
    private bool closed;
    private int count;
    private float totalTime;
    private bool won;
    private Node layout = null!;

    public IReadOnlyList<UIMiniGameRingsItem> Rings => rings;

    public static UIMiniGameLogic Create(int level)
    {
        var panel = CreateUI<UIMiniGameLogic>("UIMiniGame", CoreUILayer.Notice);
        panel.Level = level;
        return panel;
    }

    protected override ModuleEnum Module => ModuleEnum.UIMiniGameLogic;

    protected override void OnCreate()
    {
        StepAside();
        m_BtnIgnore.Node.SetActive(false);
        OfferSkipLater(m_BtnIgnore.Node);
        layout = ShowLevel(m_Title);
        rings.AddRange(layout.AllBelow<UIMiniGameRingsItem>());
        foreach (var ring in rings)
        {
            ring.Prepare();
            ring.BeginDrag = OnRingBeginDrag;
            ring.EndDrag = OnRingEndDrag;
            foreach (var clasp in ring.mono.Where(part => part.IsClasp))
                SetOrderInLayer(clasp.Node, (int)CoreUILayer.Notice + 1, SortingLayer.UI2);
        }
        _ = new RingContacts(rings);
        TAEvent.SendEvent("mini_game_start", new() { ["item_id"] = Level, ["item_type"] = ItemType });
    }

    protected override void OnUpdate() => totalTime += Time.Delta;

    private void OnRingBeginDrag(UIMiniGameRingsItem ring)
    {
        if (Level != 0)
            return;
        foreach (var arrow in Arrows)
            layout.Find(arrow)?.SetActive(false);
    }

    /// <summary>Every drag's end lets whatever is free fall, in the rings' order; the last ends the level a moment later.</summary>
    private void OnRingEndDrag(UIMiniGameRingsItem ring)
    {
        count = 0;
        foreach (var each in rings)
        {
            if (each.CheckDeath(Level))
                count++;
        }
        if (count == rings.Count && !won)
        {
            won = true;
            AddTimer(WinAfter, _ => End(victory: true, "win"));
        }
    }

    protected override void OnClick(string name)
    {
        switch (name)
        {
            case "BtnIgnore":
                End(victory: true, "skip");
                break;
            case "BtnClose":
                // The first level only shows how the game goes: leaving it counts as having seen it.
                End(victory: Level == 0, "close");
                break;
        }
    }

    private void End(bool victory, string how)
    {
        if (closed)
            return;

        CloseOnce();
        if (victory)
            Messenger.Broadcast(EventDefine.RINGS_VICTORY, Level);
        TAEvent.SendEvent(
            "mini_game_end",
            new()
            {
                ["item_id"] = Level,
                ["item_type"] = ItemType,
                ["change_type"] = how,
                ["change_num"] = count,
                ["end_time"] = (int)MathF.Ceiling(totalTime),
            }
        );
    }

    private void CloseOnce()
    {
        closed = true;
        OnClose();
    }

    public override void OnClose()
    {
        closed = true;
        base.OnClose();
    }
}
