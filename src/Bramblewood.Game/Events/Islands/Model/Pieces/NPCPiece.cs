namespace Bramblewood.Event;

/// <summary>
/// A trader on an event island: a character in place of a picture, asking in a bubble for what the current rule of its tab
/// wants. The island's first trader serves tab A and its second tab B; a tap opens the trade on its tab.
/// </summary>
public sealed class NPCPiece : Piece
{
    private const float Scale = 0.8f;

    private static readonly string[] ChestProgressLands = ["Easter_event", "Stpatrick_event"];
    private const string ChestProgressIsland = "Halloween23_outland";

    private string[] npcList = [];

    /// <summary>The trade tab that this trader serves: 0 for A, any other for B.</summary>
    public int index { get; private set; }

    /// <summary>The trader's character, made once.</summary>
    public Node? npcGo { get; private set; }

    public static new NPCPiece? Create(Node parent, PieceData data, Vector2 pos) =>
        Create<NPCPiece>(PoolKey, parent, data, pos, Scale, announce: false);

    public override void Init()
    {
        npcList = GameManager.Instance.GetCurrentActivityModel()?.NPCList ?? [];
        if (npcList.Length > 0)
            RefreshNeeds();
        base.Init();
        UpdateView();
    }

    public override void UpdateView()
    {
        HidePicture(plates: false);
        if (!npcGo.IsAlive())
            npcGo = InstantiateInPlace($"Event_{obid}");
    }

    /// <summary>Asks the trade rules for what the trader's tab wants now, and shows it.</summary>
    public void RefreshNeeds()
    {
        if (npcList.Length == 0)
            return;

        index = Math.Max(Array.IndexOf(npcList, obid), 0);
        data.loots = LootOf(EventChangeManager.Instance.GetNeedList(index));
        OpenLootsTips();
    }

    public override void OpenLootsTips() => ShowNeeds(isFold: false);

    public override void CloseLootsTips() => HideNeeds();

    public override void SetPurple(bool isPurple)
    {
        base.SetPurple(isPurple);
        if (!isPurple)
        {
            RefreshNeeds();
            OpenLootsTips();
            return;
        }

        CloseLootsTips();
        if (npcList.Length > 0)
            Messenger.Broadcast(EventDefine.REFRESH_EVENT_CHANGE_PROGRESS);
    }

    /// <summary>A trader counts in no collection: becoming usable only changes what the trades can be made of.</summary>
    public override void ActualUnlockPiece() => Messenger.Broadcast(EventDefine.REFRESH_EVENT_CHANGE_PROGRESS);

    public override void OpenUI()
    {
        base.OpenUI();
        if (GameManager.Instance.GetCurrentActivityModel() is not { } island)
            return;

        if (!string.IsNullOrWhiteSpace(island.NPCIcon))
            UIManager.Instance.OpenUI(ModuleEnum.UIChangePanelLogic, index);
        else if (ChestProgressLands.Contains(GameManager.Instance.currentLandName) || island.Name == ChestProgressIsland)
            UIManager.Instance.OpenUI(ModuleEnum.UIUnlockAllCollectionPanelLogic);
        else
            UIManager.Instance.OpenUI(ModuleEnum.UIUnlockProgressPanelLogic);
    }

    public override void ShowArrowDelay(float delay) => ShowSideArrow(delay);

    public override void BeginDrag() => CloseLootsTips();

    public override void EndDrag() => OpenLootsTips();
}
