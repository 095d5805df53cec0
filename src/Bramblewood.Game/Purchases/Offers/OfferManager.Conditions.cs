using Condition = Bramblewood.OfferConditionType;

namespace Bramblewood;

// Rows with one condition and rows with several go through different passes, which read some kinds of condition differently.
public sealed partial class OfferManager
{
    private const int SecondsPerDay = 86_400;
    private const int LastBelongingLevel = 4;

    /// <summary>Of each group only one runs at a time, and none once the last, the dash pack, has been offered.</summary>
    private static readonly string[][] Rivals =
    [
        ["BuildingEventPack1", "BuildingEventPack2", "BuildingDashPack1"],
        ["ChestEventPack1", "ChestDashPack1"],
        ["OrderEventPack1", "OrderDashPack1"],
        ["MergeEventPack1", "MergeDashPack1"],
    ];

    private static RushDataSave HomeRush => DataRush.Instance.GetRushData(Define.MainLand);

    private static RushDataSave IslandRush => DataRush.Instance.GetRushData("EventIsland");

    private static int Level => LevelManager.Instance.currentLevel;

    /// <summary>How long an offer runs from its start: a dash pack lasts as long as the rush.</summary>
    public static int DurationOf(OfferObject row, OfferData offer) =>
        OfferIds.IsDashPack(row.Uid) && HomeRush.endTime > 0
            ? Utils.ClampToInt(HomeRush.endTime - offer.startTime)
            : row.Duration;

    /// <summary>The pass over the rows with two or more conditions.</summary>
    public void ProcessMutilCondition(string conValue)
    {
        foreach (var row in Startable(IsActivateOffer).Where(row => row.Conditions.Count > 1))
        {
            if (!row.Conditions.TrueForAll(condition => HoldsAmongOthers(condition, conValue)) || IsMutuallyExclusive(row.Uid))
                continue;

            if (OfferIds.IsDashPack(row.Uid) && SecondsOfLastDay(HomeRush) is { } secondsLeft)
                row.Duration = secondsLeft;
            Saved.AddNewOffer(row);
        }
    }

    /// <summary>The pass over the rows with exactly one condition.</summary>
    public void ProcessSingleCondition(string conValue, Condition offerConditionType)
    {
        foreach (var row in Startable(IsActivateOffer))
        {
            if (row.Conditions is not [var condition] || !HoldsAlone(condition, conValue, offerConditionType))
                continue;
            if (condition.ConditionType == Condition.NPCPiece && IsHeroPackShowing())
                return;
            if (IsMutuallyExclusive(row.Uid))
                continue;

            if (OfferIds.IsSkinPiece(row.Uid))
                Saved.AddSpecailPack(row);
            else
                Saved.AddNewOffer(row, conValue);
        }
    }

    /// <summary>Whether the home island's rush of that name is running.</summary>
    public bool CheckRushData(string target) => IsUnderWay(HomeRush) && HomeRush.currentRush == target;

    /// <summary>Whether that event, of the land being played, ends within a day.</summary>
    public bool CheckIsLastDate(string eventName)
    {
        var rush = GameManager.Instance.IsOnMainLand ? HomeRush : IslandRush;
        return SecondsOfLastDay(rush) is not null && rush.currentRush == eventName;
    }

    /// <summary>Whether the passes must leave an offer alone.</summary>
    public bool IsMutuallyExclusive(string ObjUid) =>
        ObjUid == OfferIds.FogManaPack
        || (
            Array.Find(Rivals, group => group.Contains(ObjUid)) is { } rivals
            && (Saved.isOfferExist(rivals[^1]) || Saved.GetAcitveAndNotEnd().Exists(uid => rivals.Contains(uid)))
        );

    /// <summary>The repeat rule. It forgets a repeatable offer that ended on another day, which lets that start again.</summary>
    private static bool MakeWayFor(OfferObject row)
    {
        if (Saved.GetOfferDataByUid(row.Uid) is not { } earlier)
            return true;
        if (!earlier.HasEnded || row.Repeat != 1 || earlier.StartedThisDay)
            return false;

        Saved.DelOffer(row.Uid, skip: true);
        return !Saved.isOfferExist(row.Uid);
    }

    private static bool IsUnderWay(RushDataSave rush) =>
        Utils.GetTimeStamp() is var now && rush.startTime <= now && now <= rush.endTime && rush.stepRewards.Count > 0;

    private static int? SecondsOfLastDay(RushDataSave rush) =>
        Utils.SecondsUntil(rush.delayActivityEndTime) is > 0 and < SecondsPerDay and var left ? left : null;

    private static bool HoldsAlone(OfferConditionObject condition, string value, Condition occasion) =>
        condition.ConditionType switch
        {
            Condition.NPCPiece => IsWantedPiece(condition.Target, value),
            Condition.EventType => IsWantedEvent(condition.Target, value),
            Condition.LackOfResouce => condition.Target == value,
            Condition.PieceDisappear => occasion == Condition.PieceDisappear && condition.Target == value,
            Condition.EventRemainDate => occasion == Condition.EventRemainDate
                && condition.Target == value
                && DataEventLand.Instance.IsClearArea("Fog 2"),
            Condition.QuestComplete => DataQuest.Instance.CheckQuestFinished(condition.Target),
            _ => false,
        };

    /// <summary>Two targets stand for many pieces: any character's last belonging, and any character from the third on.</summary>
    private static bool IsWantedPiece(string target, string obid) =>
        target switch
        {
            "NPC_C4" => PieceManager.Instance.GetPieceInfo(obid)
                is { pieceType: Define.PieceType.DECORATION, level: >= LastBelongingLevel },
            "NPC_C" => PieceManager.Instance.GetPieceInfo(obid)
                is { pieceType: Define.PieceType.CHARACTER, characterType: >= Define.Character.C },
            _ => target == obid,
        };

    private static bool IsWantedEvent(string target, string name)
    {
        if (GameManager.Instance.IsExistActivityNotMain(name))
            return IsUnderWay(IslandRush) && target == IslandRush.eventType;
        return target == name && (name is not ("Chest" or "Order" or "Gnome" or "Merge") || IsUnderWay(HomeRush));
    }

    private static bool IsHeroPackShowing()
    {
        var queued = UIManager.Instance.GetQueueUI(ModuleEnum.UIPurchasePackageLogic)?.args[0] as string;
        return IsHeroPack(UIPurchasePackageLogic.Showing?.uid) || IsHeroPack(queued);

        static bool IsHeroPack(string? uid) => uid is "CompleteHero1" or "CompleteHero2" or "CompleteHero3" or "HeroBoost1";
    }

    /// <summary>Lazy, so that each row is judged after the earlier ones have started.</summary>
    private IEnumerable<OfferObject> Startable(Func<string, bool> isOn) =>
        offerObjects.Where(row => isOn(row.Uid) && MakeWayFor(row));

    private bool HoldsAmongOthers(OfferConditionObject condition, string value) =>
        condition.ConditionType switch
        {
            Condition.OfferEnd when condition.Target == OfferIds.StarterEnergyPack => Saved.GetOfferDataByUid(condition.Target)
                is { StartedThisDay: false },
            Condition.OfferEnd => Saved.isOfferEnd(condition.Target),
            Condition.OfferPass => Saved.isOfferPass(condition.Target),
            Condition.OfferBuy => Saved.isOfferBuy(condition.Target),
            Condition.Level => Level >= condition.Number,
            Condition.EventType => CheckRushData(condition.Target),
            Condition.LackOfResouce => condition.Target == value,
            Condition.EventRemainDate => CheckIsLastDate(condition.Target),
            Condition.BigEnergyPackCount => DataUser.Instance.GetBigEnergyPackCount() >= condition.Number,
            Condition.BuildLevel or Condition.BuildCount => false,
            _ => true,
        };
}
