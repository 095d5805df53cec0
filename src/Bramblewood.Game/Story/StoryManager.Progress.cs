/*
 * Turns game events into progress on the running quests. ListenForProgress ties events to small
 * handlers, which name a kind of quest and, where needed, a test on the quest's piece. Advance or
 * KillTree then fixes the list of quest ids and its order, and Count adds one to each that fits. A
 * quest that reaches its target is broadcast as QUEST_COMPLETE, which QuestComplete answers by
 * freeing its slot and giving out new quests.
 */
using Sub = Bramblewood.Define.QuestSubType;

namespace Bramblewood;

// Counts what the player does toward the running quests, one for each event.
public sealed partial class StoryManager
{
    private const string PuzzleQuest = "100_CreatePiece_A7";
    private const string FamilyChestPrefix = "CH_";

    /// <summary>
    /// Called directly, as is ConvertProduct, rather than through an event that ListenForProgress
    /// subscribes to.
    /// </summary>
    public static void SeasonalPiece(string obid) => Advance(Sub.SEASONAL_PIECE, quest => quest.pieceObid == obid);

    public static void ConvertProduct(string obid) => Advance(Sub.CONVERT_PRODUCT, quest => quest.pieceObid == obid);

    /// <summary>Counts the event toward the running quests of its kind, in the order of the quest table.</summary>
    private static void Advance(Sub subType, Func<Quest, bool>? matches = null)
    {
        // Running gives the newest first, so the table's keys are walked and the set only tests
        // membership; that restores the table's order.
        var running = Running().Select(progress => progress.questId).ToHashSet();
        Count([.. QuestManager.Instance.quests.Keys.Where(running.Contains)], subType, matches);
    }

    /// <summary>Unlike every other event, a cleared obstacle counts toward the newest quest first.</summary>
    private static void KillTree() => Count([.. Running().Select(progress => progress.questId)], Sub.KILL_TREE);

    /// <summary>
    /// The quests under way, newest first. They are taken before anything is counted, so that a quest which the event unlocks
    /// does not count the event too.
    /// </summary>
    private static List<QuestData> Running() => Quests.GetAllQuest().FindAll(progress => progress.status == QuestStatus.Running);

    /// <summary>
    /// Without a test, each listed quest of the kind counts. Progress is read afresh for each id,
    /// because completing an earlier quest can change the records, and an id without a record is
    /// passed over. Each id must be in the quest table, or the lookup throws.
    /// </summary>
    private static void Count(List<string> questIds, Sub subType, Func<Quest, bool>? matches = null)
    {
        foreach (var id in questIds)
        {
            var quest = QuestManager.Instance.quests[id];
            if (
                quest.subType != subType
                || matches?.Invoke(quest) == false
                || Quests.GetByQuestId(id) is not { } progress
                || !Quests.SetQuestCurTargetValue(id, progress.curValue + 1)
            )
                continue;

            Messenger.Broadcast(EventDefine.QUEST_COMPLETE, quest.id);
            // Only the completion of this quest reaches the puzzle, not each step toward it.
            if (quest.id == PuzzleQuest)
                DataPuzzle.Instance.DataPuzzleProcess();
        }
    }

    /// <summary>A building counts only once it is built.</summary>
    private static void CreatePiece(MergeObject piece)
    {
        // Buildings are left to BuildingActive, which feeds the same kind of quest; counting them
        // here too would count one building twice.
        if (piece is { newCreatePiece: true } and not Building)
            Advance(Sub.CREATE_PIECE, quest => quest.pieceObid == piece.obid);
    }

    private static void CreateLandPiece(Event.PieceData piece)
    {
        // A piece without a pieceType fails the first test and is not counted. The second test
        // refuses only a type found with category 100, so an obid with no known type still counts.
        if (
            piece is { newCreatePiece: true, pieceType.categoryId: 700 or 710 or 720 }
            && PieceTypesManager.Instance.GetPieceTypeByObid(piece.obid) is not { categoryId: 100 }
        )
            Advance(Sub.CREATE_PIECE, quest => quest.pieceObid == piece.obid);
    }

    /// <summary>A quest that names no piece asks for any building of the level that ends its id.</summary>
    private static void BuildingActive(MergeObject building) =>
        Advance(
            Sub.CREATE_PIECE,
            quest =>
                quest.pieceObid.Length == 0
                    ? quest.id.EndsWith($"_{building.level}", StringComparison.Ordinal)
                    : quest.pieceObid == building.obid
        );

    private static void ClearFog(string areaId)
    {
        // The match is case-sensitive and may fall anywhere in the id; clearing any other area
        // counts for nothing.
        if (areaId.Contains("Fog"))
            Advance(Sub.CLEAR_FOG);
    }

    /// <summary>
    /// One chest can advance quests of both kinds. For the second kind, an empty pieceObid takes
    /// any chest that the pattern matches. "CH_A", being exactly four characters, takes chests
    /// whose objType is A, while a longer id such as "CH_A1" must equal the chest's obid.
    /// </summary>
    private static void OpenChest(Chest chest)
    {
        Advance(Sub.OPEN_CHEST, quest => quest.Accepts(chest.obid));
        Advance(
            Sub.OPEN_CHEST_TYPE,
            quest =>
                quest.pieceObid switch
                {
                    "" => UIMap.Pattern_Building_Chest.IsMatch(chest.obid),
                    ['C', 'H', '_', _] => quest.pieceObid == FamilyChestPrefix + chest.objType,
                    _ => quest.pieceObid == chest.obid,
                }
        );
    }

    private void ListenForProgress()
    {
        Listen<MergeObject>(EventDefine.PIECE_CREATED, CreatePiece);
        Listen<Event.PieceData>(EventDefine.LAND_PIECE_CREATED, CreateLandPiece);
        Listen<MergeObject>(EventDefine.BUILDING_ACTIVE, BuildingActive);
        Listen<string>(EventDefine.FOG_CLEARED, ClearFog);
        Listen<Chest>(EventDefine.OPEN_CHEST, OpenChest);
        // The two obstacle events feed different kinds of quest, and only this one counts in
        // newest-first order.
        Listen<MergeObject>(EventDefine.OBSTACLE_CLEARED, _ => KillTree());
        Listen<MergeObject>(EventDefine.OBSTACLE_REMOVED, _ => Advance(Sub.HIT_TREE));
        Listen<Plant>(
            EventDefine.COLLECTION_REWARDED,
            plant => Advance(Sub.COLLECT_INGREDIENT, quest => quest.Accepts(plant.obid))
        );
        Listen<Castle>(EventDefine.USE_MONUMENT, castle => Advance(Sub.USE_MONUMENT, quest => quest.pieceObid == castle.obid));
        Listen<Mine>(EventDefine.USE_MINE, mine => Advance(Sub.USE_MINE, quest => quest.AcceptsSite(mine.obid)));
        // The number that the event carries is ignored: one super merge adds one, whatever its
        // size.
        Listen<int>(EventDefine.SUPER_MERGE, _ => Advance(Sub.SUPER_MATCH));
        Listen<int>(EventDefine.SUPER_MERGE_MANA, _ => Advance(Sub.SUPER_MERGE_MANA));
        Listen(EventDefine.COMPLETE_ORDER_REWARDED, () => Advance(Sub.COMPLETE_ORDER));
        Listen(EventDefine.MERGE, () => Advance(Sub.MATCH));
        Listen(EventDefine.MERGE_MANA, () => Advance(Sub.MERGE_MANA));
        Listen(EventDefine.USE_WORKER, () => Advance(Sub.USE_WORKER));
        Listen(EventDefine.COLLECT_FIRE_FLY, () => Advance(Sub.COLLECT_FIRE_FLY));
    }
}
