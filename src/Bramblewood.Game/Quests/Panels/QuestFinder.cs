using Sub = Bramblewood.Define.QuestSubType;

namespace CorvaneGame;

/// <summary>The Find buttons: each takes the player to where its quest can be advanced.</summary>
public static class QuestFinder
{
    private const string FreeChest = "CH_Free";
    private const float ArrowSeconds = 5;
    private const float OrdersDelay = 0.5f;

    private static UIMap Board => UIControl.Board;
    private static PieceManager Pieces => PieceManager.Instance;

    /// <summary>For a daily or weekly task.</summary>
    public static void FindTask(Quest task)
    {
        switch (task.subType)
        {
            case Sub.CREATE_PIECE when task.pieceObid.Contains("HL"):
            case Sub.USE_MINE:
                FindMine();
                break;
            case Sub.CREATE_PIECE:
                Pieces.CameraQuickGo(task.pieceObid);
                break;
            case Sub.KILL_TREE or Sub.HIT_TREE:
            case Sub.CURRENCY_SPEND when task.pieceObid == "Energy":
                Board.GoToKillTree();
                break;
            case Sub.OPEN_CHEST:
                if (task.pieceObid == FreeChest)
                    FindFreeChest();
                else if (Board.GoToChest("") is null)
                    MarketManager.Instance.OpenShop(ModuleEnum.UIShopLogic, ShopTab.Buildings);
                break;
            case Sub.COMPLETE_ORDER:
                UIManager.Instance.OpenUI(ModuleEnum.UIOrderLogic);
                break;
            case Sub.MERGE_MANA or Sub.SUPER_MERGE_MANA:
                Board.GoToMana();
                break;
            case Sub.BONUS_ENERGY:
                MarketManager.Instance.OpenShop(ModuleEnum.UIShopLogic, ShopTab.Energy, isBonusArrow: true);
                break;
            default:
                FindAny(task);
                break;
        }
    }

    /// <summary>For a quest of the HUD's list.</summary>
    public static void FindQuest(Quest quest)
    {
        var target = quest.pieceObid.Length > 0 ? quest.pieceObid : quest.descIcon;
        switch (quest.subType)
        {
            case Sub.CREATE_PIECE when target.Contains("icon_task_build"):
                FindBuildingOfLevel(quest.id.Split('_')[^1]);
                break;
            case Sub.USE_MINE when target == "icon_task_mine":
                FindMine();
                break;
            case Sub.CREATE_PIECE or Sub.USE_MINE or Sub.USE_MONUMENT or Sub.SEASONAL_PIECE:
                Pieces.CameraQuickGo(target);
                break;
            case Sub.CLEAR_FOG:
                FindFog();
                break;
            case Sub.KILL_TREE or Sub.HIT_TREE:
                // Any obstacle counts, so any will do when the pictured one is gone.
                if (!Board.GoToKillTree(target))
                    Board.GoToKillTree();
                break;
            case Sub.OPEN_CHEST or Sub.OPEN_CHEST_TYPE:
                FindChest(quest, target);
                break;
            case Sub.COMPLETE_ORDER when UIFrameLogic.instance?.OrderIsActive() == true:
                UIManager.Instance.PushUI(ModuleEnum.UIOrderLogic, UIArgs.Value(isHideUI: false, OrdersDelay));
                break;
            case Sub.COMPLETE_ORDER:
                Pieces.CameraQuickGo("PR_C4");
                break;
            default:
                FindAny(quest);
                break;
        }
    }

    private static void FindAny(Quest quest)
    {
        switch (quest.subType)
        {
            case Sub.COLLECT_INGREDIENT:
                Board.GoToCollectIngredIent();
                break;
            case Sub.SUPER_MATCH or Sub.MATCH:
                Board.GoToMatch();
                break;
            case Sub.USE_WORKER:
                Board.GoToKillTree();
                break;
            case Sub.PURCHASE_IN_MARKET:
                MarketManager.Instance.OpenShop(ModuleEnum.UIShopLogic, ShopTab.Special);
                break;
            // Its first reward, not what it counts, names the currency whose piece the arrow finds.
            case Sub.CURRENCY_COLLECT when quest.reward.Count > 0:
                Board.GoToCurrency(quest.reward.Keys.First());
                break;
            case Sub.CURRENCY_SPEND:
                UIFrameLogic.instance?.MarketShowArrow(false);
                break;
        }
    }

    private static void FindChest(Quest quest, string target)
    {
        // The free chest's own lesson leads on from here, but it is gone after a restart: then the button leads to the chest itself.
        if (quest.id == QuestLook.FreeChestQuest && UIManager.Instance.IsExistUI(ModuleEnum.UIGuideTaskTipLogic))
            Messenger.Broadcast(EventDefine.GUIDE_TASK_TIP_STEP, 2);
        else if (quest.id == QuestLook.FreeChestQuest)
            FindFreeChest();
        else if (target == "icon_task_chest")
            Board.GoToBuildChest();
        else
            Board.GoToChest(target);
    }

    private static bool IsNextInLine(UIFogUnlock badge) =>
        MapManager.Instance.areas[badge.areaId].previousFog is not { } previous
        || string.IsNullOrWhiteSpace(previous)
        || DataMap.Instance.IsClearArea(previous);

    private static void FindFreeChest()
    {
        if (Board.GoToChest(FreeChest) is null)
            MarketManager.Instance.OpenShop(ModuleEnum.UIShopLogic, ShopTab.Special);
    }

    private static void FindMine()
    {
        if (Latest(Board.GetAllMinePieces())?.data is Mine mine)
            Board.GoToMine(mine, isAvailable: true);
    }

    /// <summary>Looks in the family of the latest castle.</summary>
    private static void FindBuildingOfLevel(string level) =>
        Pieces.CameraQuickGo($"{Latest(Board.GetAllCastlePieces())?.obid[0] ?? 'A'}{level}");

    private static UIPiece? Latest(List<UIPiece> pieces) => pieces.MaxBy(piece => piece.obid, StringComparer.Ordinal);

    private static void FindFog()
    {
        // A fog behind another that is still standing cannot be cleared yet, so it is not the one to show.
        if (UIFogUnlock.All.Where(IsNextInLine).Reverse().MinBy(badge => badge.GetLevel()) is not { } next)
            return;

        UIControl.Game.CameraMoveToPos(next.Node.Position);
        next.ShowArrow(ArrowSeconds);
    }
}
