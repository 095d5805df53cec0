namespace CorvaneGame;

/// <summary>A heap of raw material. It merges at its odd levels and is cut like an obstacle at its even ones.</summary>
public sealed class UIRes : UIObstacle
{
    private const float MergeHintSeconds = 5;

    /// <summary>The cut-through heap has been clicked, and has paid its extra heap.</summary>
    public bool IsCheckLoot { get; private set; }

    protected override bool ShowsCutsLeft => IsCuttable;

    private bool IsCuttable => int.IsEvenInteger(data.level);

    public static UIRes Create(Node? parent, Res data, Vector2 position)
    {
        var view = Spawn<UIRes>(TemplateName, data, position);
        view.Announce();
        return view;
    }

    public override void OpenUI()
    {
        base.OpenUI();
        DataUser.Instance.SetShowMineMerge();
    }

    public override void CheckAndShowBase()
    {
        uiPieceBase.uiDragableBase.SetActive(false);
        uiPieceBase.uiMoveableBase.SetActive(IsCuttable);
        if (IsCuttable && DataUser.Instance.GetShowMineMerge())
            ShowBaseDelay(MergeHintSeconds);
    }

    public override void CheckLoot()
    {
        if (!IsCuttable || IsCutting)
            return;

        if (!IsCutThrough || IsCheckLoot || data.loots.Count == 0)
            base.CheckLoot();
        else if (AttachGrass is { } cell && CheckForRoom())
        {
            IsCheckLoot = true;
            // The extra heap comes out as the heap goes, so that a game closed in between has paid neither.
            GiveWayToLoot(cell, data.level < data.GetMaxLevel() ? () => DropExtraHeap(cell) : null);
        }
    }

    public override void BeginDrag()
    {
        UIMiniPopup.Instance.HideDialog();
        Countdown?.Hide();
        HideGreenMiniBar();
        CloseLootsTips();
    }

    public override void EndDrag()
    {
        UIMiniPopup.Instance.HideDialog();
        Countdown?.ShowAt(Node.Position + UIRemoveObstacleTimeLogic.Offset);
        ShowGreenMiniBar();
        OpenLootsTips();
    }

    public override void CloseOperation()
    {
        HideArrowDelay();
        base.CloseOperation();
    }

    /// <summary>A board that has filled up since the click sends the extra heap by ship.</summary>
    private void DropExtraHeap(UIGrass cell) =>
        GameManager.Instance.DropOrShip(
            new Loot { [Res.GetObid(Obstacle.objType, data.level + 1)] = 1 },
            CreatePieceSource.CutRes,
            cell
        );
}
