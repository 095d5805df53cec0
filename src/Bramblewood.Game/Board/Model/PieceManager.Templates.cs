namespace Bramblewood;

// Loot tables name many pieces by a template: a base name and a level digit that stand for a different piece in each event.
public partial class PieceManager
{
    private const string HomeEvent = "Main";

    /// <summary>Templates already resolved, by rush, so that an answer never outlives its rush.</summary>
    public readonly Dictionary<(string Rush, string Template), string> tempObidDic = [];
    private readonly Dictionary<(string Season, string Template), string> tempSeasonObidDic = [];

    /// <summary>The running rush's piece for a template; empty when there is none.</summary>
    public string GetObidByTemplateObid(string templateObid) =>
        GetRushObid(DataRush.Instance.GetRushData(HomeEvent).currentRush, templateObid);

    /// <summary>A named rush's piece for a template; empty when there is none.</summary>
    public string GetRushObid(string? rush, string templateObid)
    {
        if (string.IsNullOrEmpty(rush))
            return "";
        if (!tempObidDic.TryGetValue((rush, templateObid), out var obid))
            tempObidDic[(rush, templateObid)] = obid = Resolve(
                templateObid,
                PATTERN_PIECE_TEMPLATE,
                rush,
                PieceCategory.CountsRealLevels
            );
        return obid;
    }

    /// <summary>A season's piece for a template, or the home island's when no season is named; empty when there is none.</summary>
    public string GetSeasonChestObidByTemplateObid(string? currSeason, string templateObid)
    {
        if (templateObid is "SN_CH_Free" or "SN_CH_Rich")
            return SeasonManager.Instance.GetSeasonConfigModel() is { } season
                ? templateObid.Replace("SN_CH_", $"SN_CH_{season.SeasonType}_")
                : "";

        var eventName = string.IsNullOrEmpty(currSeason) ? HomeEvent : currSeason;
        if (!tempSeasonObidDic.TryGetValue((eventName, templateObid), out var obid))
            tempSeasonObidDic[(eventName, templateObid)] = obid = Resolve(
                templateObid,
                PATTERN_PIECE_TEMPLATE_SN,
                eventName,
                PieceCategory.CountsRealLevels
            );
        return obid;
    }

    /// <summary>The piece for a template in the season that a chest belongs to; empty when there is none.</summary>
    public string GetSeasonObidByTemplateObid(string templateObid, string chestObid) =>
        Resolve(
            templateObid,
            PATTERN_PIECE_TEMPLATE,
            GetSeasonTypeByObid(chestObid),
            category => category == PieceCategory.SeasonBuilding || PieceCategory.CountsRealLevels(category)
        );

    /// <summary>The name of the season that a season chest belongs to.</summary>
    public string GetSeasonTypeByObid(string obid)
    {
        return IsOf('B') ? "SeasonB"
            : IsOf('C') ? "SeasonC"
            : IsOf('D') ? "SeasonD"
            : "SeasonA";

        bool IsOf(char letter) => TestPieceKey(obid, $@"^SN_CH(\d?)_{letter}$") || obid.Contains($"SN_CH_{letter}");
    }

    /// <summary>The template behind a piece of the running event-island rush; empty when there is none.</summary>
    public string GetTemplateObidByObid(string obid)
    {
        var rush = DataRush.Instance.newdatasave.eventDataSave.currentRush;
        if (string.IsNullOrEmpty(rush))
            return "";
        return eventItemTempObjectList.Find(row => row.EventList.Exists(ListsPiece))?.Template ?? "";

        bool ListsPiece(EventPieceObject entry) =>
            entry.eventName == rush && entry.PieceList is { } pieces && pieces.Contains(obid);
    }

    public PieceSpawnConfig? GetPieceSpawnConfig(string obid)
    {
        if (PieceTypesManager.Instance.GetPieceTypeByObid(obid) is not { } row)
            return null;
        var template = GetTemplateObidByObid(obid);
        return pieceSpawnConfigs.Find(spawn => spawn.Uid == template && spawn.Index == row.level);
    }

    private string Resolve(string templateObid, string pattern, string eventName, Predicate<int> countsRealLevels)
    {
        if (SplitPieceKey(templateObid, pattern) is not [var template, var digit, ..])
            return "";

        var level = Utils.ParserInt(digit, 0);
        var candidates = FindEventPieces(template, eventName) ?? [templateObid];
        return candidates.Find(HasLevel) ?? "";

        bool HasLevel(string obid) =>
            PieceTypesManager.Instance.GetPieceTypeByObid(obid) is { } row
            && level == (countsRealLevels(row.categoryId) ? row.realLevel : row.level);
    }

    private List<string>? FindEventPieces(string template, string eventName) =>
        eventItemTempObjectList
            .Where(row => row.Template == template)
            .Select(row => row.EventList.Find(entry => entry.eventName == eventName)?.PieceList)
            .FirstOrDefault(pieces => pieces is not null);
}
