using Newtonsoft.Json;
using static Bramblewood.DataOffer;

namespace Bramblewood;

public sealed class DataOfferDataSave
{
    /// <summary>Every offer that has started, oldest first.</summary>
    public List<OfferData> offerDatas = [];

    /// <summary>How many order packs have been offered since one was bought.</summary>
    public int GiftCount;
    public PackPurchase? PackPurchaseData;

    /// <summary>The offer whose buy button was pressed last.</summary>
    public string? CurrUid;
    public CommonData? CurCommonData;
}

/// <summary>An offer that has started.</summary>
public sealed class OfferData
{
    public string uid = "";
    public string field = "";
    public long startTime;

    /// <summary>The start for a once-only offer, and 0 for one that never ends.</summary>
    public long endTime;

    /// <summary>When its panel is due; 0 once it has opened.</summary>
    public long endShowTime;
    public string eventName = "";
    public OfferState buyOfferState;
    public OfferState endOfferState;

    [JsonIgnore]
    public bool HasEnded => endOfferState == OfferState.OfferEnd;

    [JsonIgnore]
    public bool IsRunning => !HasEnded && endTime != startTime && Utils.GetTimeStamp() < endTime;

    [JsonIgnore]
    public bool IsOverdue => endTime > 0 && Utils.GetTimeStamp() >= endTime;

    /// <summary>Offers tell days apart by the day of the month alone.</summary>
    [JsonIgnore]
    public bool StartedThisDay => Utils.TimeStampToDateTime(startTime).Day == Utils.LocalNow.Day;

    public void End(OfferState outcome) => (buyOfferState, endOfferState) = (outcome, OfferState.OfferEnd);

    public void Reopen() => buyOfferState = endOfferState = OfferState.OfferNormal;

    public void RunFor(int seconds)
    {
        startTime = Utils.GetTimeStamp();
        endTime = startTime + seconds;
    }
}

/// <summary>The building that the plus pack on offer holds, and how many of it the player has.</summary>
public sealed record PackPurchase(string Uid, string obid, int level, int count);

/// <summary>The jigsaw pack being bought: its reward steps, and a reward for each.</summary>
public sealed record CommonData(string Uid, List<int> StepList, List<TargetReward> rewardList)
{
    [JsonIgnore]
    public IEnumerable<TargetReward> Rewards => rewardList.Take(StepList.Count);

    /// <summary>The rewards as analytics wants them.</summary>
    [JsonIgnore]
    public string Detail => Json.Write(Rewards.Select(reward => $"pieceid:{reward.Item}, piecenum:{reward.Num}").ToList());
}
