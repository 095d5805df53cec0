/*
 * Puts a chest on the board, fills it once when it is created and empties it when the player opens
 * it. A click goes through OpenUI, which either opens the chest at once or hands OpenChest to a
 * panel as its callback. OpenChest drops what fits on the board: an emptied chest goes on to
 * BurstOpen, while one with leftovers is flagged with chestLootTip, saved and kept for another
 * try. Until then, level and castle events roll the contents again, and the gray and purple states
 * share isActualUnlockPiece to decide whether the appearing animation still has to play.
 */
using System.Text.RegularExpressions;

namespace CorvaneGame;

/// <summary>A chest. Its contents are rolled when it first appears, and again whenever the player gains a level.</summary>
public sealed partial class UIChest : UILootHolder
{
    private const string TutorialArea = "Fog 3_1";
    private const string FirstChestQuest = "10_OpenChest";
    private const string SeasonMark = "SN_CH";
    private const string SeasonGift = "SN_A2";
    private const float DropDelay = 0.3f;

    private static readonly Vector2 Lid = new(0, 45);
    private static readonly Vector2 BesideChest = new(100, 0);

    protected override bool IsCountedByRush => RushManager.Instance.IsActiveChest();

    private Chest Chest => (Chest)data;

    public static UIChest Create(Node? parent, Chest data, Vector2 pos)
    {
        var view = Spawn<UIChest>(PlainTemplate, data, pos);
        view.FillIfEmpty(() => GameManager.Instance.CalChestObjects(data).ToLoot());
        // Init reads this count and shows its tutorial arrow only while it is exactly 1.
        Scene.chestCount++;
        view.Announce();
        return view;
    }

    public override void Init()
    {
        base.Init();
        UpdateView();
        if (!Chest.isFree && Scene.chestCount == 1 && AttachGrass is { data.areaId: TutorialArea })
            ShowArrowDelay(NoTimeLimit);
        ShowStarEffect();
        ShowMaxHightEffect();
        ShowLeftOvers();
    }

    public override void ShowIdle() => EmptyAnimate();

    public override void MergeOperation()
    {
        base.MergeOperation();
        // Level 3 gives the CH10 token and level 2 the CH5 token; at other levels nothing is added
        // to the base merge.
        if (data.level is 2 or 3)
            RushManager.Instance.CreateChestActivitySprite(
                data.level == 3 ? "Event_CH10_Token" : "Event_CH5_Token",
                Node.Position
            );
    }

    public override void CreateTokenSprite() => RushManager.Instance.CreateChestActivitySprite(obid, Node.Position);

    public override void SetGray(bool isGray)
    {
        // Availability is kept in the data as well as in the look, so code that sees only the data
        // can tell a gray chest.
        data.IsAvailable = !isGray;
        ShowGrayOrAppear(isGray);
    }

    public override void SetPurple(bool isPurple)
    {
        base.SetPurple(isPurple);
        // ShowGrayOrAppear plays the appearing animation only while this flag is false. Turning
        // purple therefore arms the animation for the next SetGray(false), and leaving purple
        // disarms it.
        isActualUnlockPiece = !isPurple;
        if (isPurple)
        {
            HideStarEffect();
            return;
        }

        ShowStarEffect();
        ShowMaxHightEffect();
    }

    public override void ActualUnlockPiece()
    {
        if (obid.Contains(SeasonMark) && DataSeason.Instance.GetIsFirstOpenActivityUI())
        {
            // TryAdd leaves an entry that is already there alone, so the gift is never counted
            // twice within one chest's loot.
            data.loots.TryAdd(PieceManager.Instance.GetSeasonObidByTemplateObid(SeasonGift, obid), 1);
            ShowBaseDelay(NoTimeLimit);
        }
        // Set ahead of the base call, so that a SetGray(false) from here on does not play the
        // appearing animation.
        isActualUnlockPiece = true;
        base.ActualUnlockPiece();
    }

    public override void AfterWithJumpTo() => ShowArrowDelay(NoTimeLimit);

    public override void OpenUI()
    {
        if (IsSpent)
            return;
        base.OpenUI();
        // A skin chest skips the panel with the open button. Its cell is taken before OpenChest
        // runs, and the result panel is placed from that cell rather than from the chest, which
        // may already be on its way out. Without a cell it takes the ordinary route below.
        if (obid.Contains("Skin") && AttachGrass is { } cell)
        {
            OpenChest();
            UIManager.Instance.OpenUI(ModuleEnum.UIPieceChestOpenLogic, obid, "", cell.Node.Position + BesideChest);
        }
        else
            UIManager.Instance.OpenUI(ModuleEnum.UIChestsLogic, Chest, new Callback(OpenChest));
    }

    /// <summary>A chest asks for attention only until the quest that teaches its sort is done.</summary>
    public override void ShowArrowDelay(float delay)
    {
        // The two sorts stop at different points: a free chest once its quest is finished, any
        // other only once CheckQuestRewarded holds for the first chest quest.
        if (Chest.isFree && !DataQuest.Instance.CheckQuestFinished(QuestLook.FreeChestQuest))
            PointOut(delay);
        else if (!Chest.isFree && !DataQuest.Instance.CheckQuestRewarded(FirstChestQuest))
            ShowBaseDelay(delay);
    }

    public override void ShowMaxHightEffect()
    {
        if (IsWithinReach && (obid == "CH_NPC" || !data.IsMergeableLevel(data.level)))
            base.ShowMaxHightEffect();
    }

    public override void BeginDrag()
    {
        // The tips closed here come back in EndDrag, but only for a chest with chestLootTip set.
        HideArrowDelay();
        CloseLootsTips();
    }

    public override void EndDrag() => ShowLeftOvers();

    public void OpenChest()
    {
        // Checked again although OpenUI did so, because the panel may call back after the chest
        // has been emptied.
        if (IsSpent)
            return;

        // The ids are exchanged before the copy is taken, so that the copy and the leftovers use
        // the same keys when ReportOpening subtracts one from the other.
        data.loots = PiecesReproductionManager.Instance.GetObidByCharacterId(data.loots);
        var before = new Loot(data.loots);
        var isEmptied = DropLoot(CreatePieceSource.OpenChest, DropDelay);
        ReportOpening(before);
        if (isEmptied)
            BurstOpen();
        else
        {
            // Must come before ShowLeftOvers, which does nothing without it.
            Chest.chestLootTip = true;
            ShowLeftOvers();
            LooksClickAnimate();
            Save();
        }
    }

    /// <summary>The chest's sort as analytics name it.</summary>
    public string GetChestType() =>
        Chest.objType switch
        {
            Define.BuildingType.TR => "ruby",
            >= Define.BuildingType.A => "build",
            _ when obid.Contains("CH_NPC") => "npc",
            _ when obid.Contains(SeasonMark) => "season",
            _ when obid.Contains("SK_PR") => "plant",
            _ => "",
        };

    public void LevelUpRefreshLoot(int level) => RefreshLoot();

    protected override void OnFirstFrame()
    {
        Listen<int>(EventDefine.LEVEL_UP, LevelUpRefreshLoot);
        // The pattern wants exactly one digit between CH and _GN, anywhere in the id: CH1_GN
        // matches, CH12_GN does not.
        if (FollowsNextCastle().IsMatch(obid))
            Listen(EventDefine.CASTLE_ACTIVE, RefreshLoot);
    }

    [GeneratedRegex(@"CH\d{1}_GN")]
    private static partial Regex FollowsNextCastle();

    /// <summary>
    /// The roll waits a moment and replaces one that is still pending, so a level-up and a castle
    /// event close together cause a single roll. A chest that is empty by then stays empty.
    /// </summary>
    private void RefreshLoot() =>
        RerollSoon(held =>
            GameManager.Instance.ReCalChestObjects(Chest, held.Plants, held.Resources, held.Characters, held.Others)
        );

    private void BurstOpen()
    {
        CloseLootsTips();
        HideStarEffect();
        RemoveClickAnimate();
        EffectPool.Instance.PlayEffect("effects_chestopen", Node.Position + Lid);
        // The cell is locked and the save entry removed at once; the callback runs when the time
        // is up, just before the piece leaves the board, while Node.Position can still place the
        // token.
        LeaveAfter(
            OpeningSeconds,
            () =>
            {
                CreateTokenSprite();
                if (obid.Contains("TR"))
                    Messenger.Broadcast(EventDefine.MAP_RESOURCE_DATA_CHEST, obid);
            }
        );
        Messenger.Broadcast(EventDefine.OPEN_CHEST, Chest);
    }

    /// <summary>A chest that could not drop everything shows what it still holds, in red.</summary>
    private void ShowLeftOvers()
    {
        if (!Chest.chestLootTip)
            return;
        OpenLootsTips();
        uiLootTips?.ShowFull();
    }

    private void ReportOpening(Loot before)
    {
        // What was dropped is the difference between before and after: 3 held and 1 left gives 2.
        // An id that is gone from the leftovers counts as 0 left, and one that did not drop at all
        // is filtered out, so each opening reports only its own share.
        var dropped = before
            .Select(item => KeyValuePair.Create(item.Key, item.Value - data.loots.GetValueOrDefault(item.Key)))
            .Where(item => item.Value > 0);
        TAEvent.SendEvent(
            "open_chest",
            new()
            {
                ["item_id"] = obid,
                ["change_type"] = GetChestType(),
                ["id"] = new Loot(dropped),
            }
        );
    }
}
