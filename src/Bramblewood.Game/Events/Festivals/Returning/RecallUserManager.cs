namespace Bramblewood;

/// <summary>The campaigns that welcome a player back with a gift a day, and the start of one when its link arrives.</summary>
public sealed class RecallUserManager : Singleton<RecallUserManager>
{
    private List<RecallRewardModel> recallRewardModels = [];

    public void Init()
    {
        recallRewardModels = ResourceManager.LoadTable<List<RecallRewardModel>>("item_tbrecallreward");
        Listen<string>(EventDefine.RECALL_USER_EVENT, ProcessRecallId);
    }

    public List<RecallRewardModel> GetRecallRewardModels() => recallRewardModels;

    /// <summary>A campaign starts once per id: the same link again neither restarts nor lengthens it.</summary>
    public void ProcessRecallId(string recallId)
    {
        if (recallId.Length == 0 || recallId == DataRecallUser.Instance.GetCurrRecallId())
            return;
        if (recallRewardModels.Exists(row => row.RecallId == recallId))
            DataRecallUser.Instance.SetCurrRecallId(recallId);
    }

    /// <summary>
    /// The day of a campaign that began at this time: whole local days since, and its last day for as long after as its gift waits.
    /// </summary>
    public static int CampaignDay(long recallTime, int days)
    {
        var since = Math.Abs((Utils.LocalNow.Date - Utils.TimeStampToDateTime(recallTime).Date).Days);
        return Math.Min(since, days - 1);
    }
}
