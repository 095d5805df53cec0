namespace Bramblewood.Event;

/// <summary>
/// A chest on an event island. A tap shows what it may hold, and opening it drops as many pieces as the land has room for,
/// keeping the rest inside. The event's special chests and its super chest hold nothing themselves: a tap pays the event's row
/// for them as it marks them taken, the chest reward panel shows what was paid, and they vanish. A chest marked taken that is
/// still on the land, as after a quit before its panel was tapped, pays nothing more and only goes.
/// </summary>
public partial class ChestPiece : Piece
{
    public const string SuperChest = "E_CH_Super";
    public const string NpcChest = "CH_NPC";

    private const string SuperGlow = "Eff_E_CH_Super";
    private const string OpenSound = "BoxOpen";
    private const float VanishSeconds = 0.4f;
    private const float ChestProgressSeconds = 2;
    private const float ProgressSeconds = 0.5f;

    /// <summary>The areas whose clearing points out each special chest.</summary>
    private static readonly Dictionary<string, string> ArrowAfterArea = new()
    {
        ["E_CH1_Special"] = "Fog 3",
        ["E_CH2_Special"] = "Fog 6",
        ["E_CH3_Special"] = "Fog 8",
    };

    private static readonly string[] NeverGray = [.. ArrowAfterArea.Keys, SuperChest, "CH1_WEA", "CH2_WEA", "CH3_WEA"];

    /// <summary>Events whose special chests show the chest's own progress panel first.</summary>
    private static readonly string[] ChestProgressEvents = ["Easter_event", "Stpatrick_event"];

    public Node? superChestGo { get; private set; }

    public ChestData chestData => (ChestData)data;

    private bool IsNeverGray => NeverGray.Contains(obid);

    /// <summary>Whether the event has paid for this special chest or super chest already.</summary>
    private bool IsTaken =>
        obid == SuperChest
            ? DataRush.Instance.GetSuperChestRewardCompleted()
            : DataRush.Instance.GetSpecialChestRewardCompleteList().Contains(obid);

    public static new ChestPiece? Create(Node parent, PieceData data, Vector2 pos) =>
        Create<ChestPiece>(PoolKey, parent, data, pos);

    /// <summary>A chest made without contents draws them now; one that has them keeps them.</summary>
    protected override void OnBound()
    {
        if (data.loots.Count == 0)
            data.loots = Counted(GameManager.Instance.CalLandChestObjects(data.obid));
        Messenger.AddListener<string>(EventDefine.LAND_FOG_CLEARED, ShowSpecialChestArrow);
    }

    public override void Init()
    {
        base.Init();
        UpdateView();
        ShowMaxHightEffect();
        if (chestData.chestLootTip)
            OpenLootsTips();
    }

    /// <summary>Unlike other pieces, a greyed chest stays in use and keeps its loot tip.</summary>
    public override void SetGray(bool isGray)
    {
        if (isGray)
        {
            if (!IsNeverGray)
            {
                pieceBase.normal.Color = GRAY_COLOR;
                Shade(true, pieceBase.normal);
            }
            EmptyAnimate();
        }
        else
        {
            pieceBase.normal.Color = WHITE_COLOR;
            Shade(false, pieceBase.normal);
            NewAnimate(false);
        }
    }

    public override void SetPurple(bool isPurple)
    {
        data.IsAvailable = !isPurple;
        if (isPurple)
        {
            if (!IsNeverGray)
                Shade(true, pieceBase.dragable, pieceBase.notDragable, pieceBase.normal);
            return;
        }
        Shade(false, pieceBase.dragable, pieceBase.notDragable, pieceBase.normal);
        ActualUnlockPiece();
        ShowMaxHightEffect();
    }

    /// <summary>Chests count only in the event's own book.</summary>
    public override void ActualUnlockPiece() => Messenger.Broadcast(EventDefine.EVENT_LAND_ACTUAL_UNLOCK_PIECE, data);

    public override void OpenUI()
    {
        base.OpenUI();
        if (data.loots.Count > 0)
            UIManager.Instance.OpenUI(
                ModuleEnum.UIChestsLogic,
                new Chest { obid = obid, loots = data.loots },
                (Callback)OpenChest
            );
        else if (IsTaken)
            OpenChest();
        else if (GetSuperChestLoot() is { Count: > 0 } rewards)
            PayFor(rewards);
        KeepBoardAwake();
    }

    /// <summary>The top-level glow on open ground, and the super chest's own.</summary>
    public override void ShowMaxHightEffect()
    {
        if (!IsOnOpenTile)
            return;
        if (obid == NpcChest || !data.IsMergeableLevel(data.level))
            base.ShowMaxHightEffect();
        if (obid == SuperChest && !superChestGo.IsAlive())
            superChestGo = EffectPool.Instance.PlayLoopEffect(SuperGlow, Vector2.Zero, Node);
    }

    public override void EndDrag()
    {
        base.EndDrag();
        if (chestData.chestLootTip)
            OpenLootsTips();
    }

    public override void BeginDrag()
    {
        HideArrowDelay();
        CloseLootsTips();
    }

    public override void ResetPiece()
    {
        if (obid == SuperChest && superChestGo.IsAlive())
            superChestGo.Destroy();
        superChestGo = null;
        Messenger.RemoveListener<string>(EventDefine.LAND_FOG_CLEARED, ShowSpecialChestArrow);
        Destory();
        base.ResetPiece();
    }

    /// <summary>Drops what fits; an emptied chest vanishes, one with more inside keeps showing it.</summary>
    public void OpenChest()
    {
        if (!this.IsAlive() || AttachTileData is not { } tile)
            return;
        data.loots = GameManager.Instance.LandLooksDrop(tile, data.loots, CreatePieceSource.OpenChest);
        if (data.loots.Count == 0)
        {
            CloseLootsTips();
            AudioManager.PlaySound(OpenSound);
            tile.IsLocked = true;
            RemoveClickAnimate();
            After(
                VanishSeconds,
                () =>
                {
                    CreateTokenSprite();
                    tile.RemovePiece(0);
                }
            );
        }
        else
        {
            chestData.chestLootTip = true;
            OpenLootsTips();
        }
        Save();
    }

    /// <summary>What the event pays for this special chest; nothing for a chest the event does not list.</summary>
    public Loot? GetSuperChestLoot()
    {
        HideArrowDelay();
        if (GameManager.Instance.GetCurrentActivityModel() is not { } island)
            return null;
        if (
            EventChangeManager.Instance.GetChestList(island.Name)?.EventChests?.Find(chest => chest.Itemid == obid) is not { } row
        )
            return null;
        var rewards = new Loot();
        foreach (var reward in row.ChestRewardList)
            rewards[reward.Item] = reward.Num;
        return rewards;
    }

    /// <summary>Points at a special chest once the area that keeps it has cleared.</summary>
    public void ShowSpecialChestArrow(string areaId)
    {
        if (ArrowAfterArea.GetValueOrDefault(obid) == areaId)
            ShowArrowDelay(NoTimeLimit);
    }

    private static Loot Counted(IEnumerable<string> drawn)
    {
        var loots = new Loot();
        foreach (var obid in drawn)
            loots[obid] = loots.GetValueOrDefault(obid) + 1;
        return loots;
    }

    /// <summary>
    /// Records the chest as taken and pays its rewards in the same frame, currencies to the wallet and pieces to the tally that
    /// the rush ships home, so that a quit before the panels are done loses nothing. Then it shows the event's progress, and the
    /// reward panel, which only flies what was paid, lets the chest go.
    /// </summary>
    private void PayFor(Loot rewards)
    {
        if (obid == SuperChest)
            DataRush.Instance.SetSuperChestRewardCompleted(true);
        else
            DataRush.Instance.SetSpecialChestRewardCompleteList(obid);
        IslandRewards.Grant(rewards);
        var taken = data;

        var isChestProgress = ChestProgressEvents.Contains(GameManager.Instance.GetCurrentActivityModel()?.Name);
        if (isChestProgress)
            UIManager.Instance.OpenUI(ModuleEnum.UIUnlockProgressPanelChestLogic, obid);
        else
            UIManager.Instance.OpenUI(ModuleEnum.UIUnlockProgressPanelLogic);
        TimerManager.Instance.Add(
            isChestProgress ? ChestProgressSeconds : ProgressSeconds,
            _ =>
                UIManager.Instance.OpenUI(
                    ModuleEnum.UIEventChestRewardPanelLogic,
                    rewards,
                    (Callback)(
                        () =>
                        {
                            // The chest may have gone meanwhile, and its pooled piece may stand for another.
                            if (data == taken)
                                OpenChest();
                            Messenger.Broadcast(EventDefine.REFRESH_EVENT_PROGRESS, "");
                        }
                    ),
                    Define.CurrencyChangeType.ISLAND,
                    false,
                    DataShip.None
                )
        );
    }
}
