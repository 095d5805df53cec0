namespace CorvaneGame;

/// <summary>How quests are pictured and worded, wherever they are shown.</summary>
public static class QuestLook
{
    public const string FreeChestQuest = "21_OpenChest";

    public static bool IsSeasonQuest(string questId) => questId.Contains("CreatePiece_SN");

    /// <summary>The piece that a story quest is about, or its own picture when it is about no single piece.</summary>
    public static string IconOf(Quest quest) =>
        quest.pieceObid switch
        {
            "" or [.., 'C', 'H', '_', _] => quest.descIcon,
            var obid when PieceManager.Instance.GetPieceInfo(obid).pieceType == Define.PieceType.CHARACTER => $"{obid}_Icon",
            var obid => obid,
        };

    /// <summary>The picture of a quest's prize: a season quest's is the season's next special piece.</summary>
    public static string PrizeIconOf(Quest quest) =>
        PieceManager.Instance.GetPieceInfo(quest.pieceObid) is { pieceType: Define.PieceType.SN } piece
            ? Special.GetObid(piece.specialType, DataSeason.Instance.GetQuestIndex() + 1)
            : IconOf(quest);

    /// <summary>A daily or weekly task prefers its own picture.</summary>
    public static string TaskIconOf(Quest task) => task.descIcon.Length > 0 ? task.descIcon : task.pieceObid;

    /// <param name="target">The player's own, which may have been drawn from a range.</param>
    public static string Describe(Quest quest, int target) =>
        UIBase.Translate(quest.descMessage, IsSeasonQuest(quest.id) ? UIBase.Translate($"piece.name.{quest.pieceObid}") : target);

    /// <summary>Fills a QuestRewards row, whose slots are named after their currencies.</summary>
    public static void ShowRewards(Node row, IReadOnlyDictionary<Define.Currency, int> rewards)
    {
        foreach (var slot in row.Children)
        {
            var amount = rewards.GetValueOrDefault(Enum.Parse<Define.Currency>(slot.Name));
            slot.SetActive(amount > 0);
            slot.Get<Text>("Text").Value = $"{amount}";
        }
    }

    public static void ShowProgress(Slider bar, int value, int target)
    {
        bar.Value = target > 0 ? Math.Min((float)value / target, 1) : 0;
        bar.Node.Get<Text>("Text").Value = $"{Math.Min(value, target)}/{target}";
    }
}
