namespace Bramblewood;

/// <summary>The extra worker's term. Both times are 0 while there is none.</summary>
public sealed class DataExtraWorkerSave
{
    /// <summary>Where the last term came from: the trial, a gift, or the shop row that was bought.</summary>
    public int id;
    public bool AddWorkerBtnActive;
    public bool isUseFree;
    public long startTime;
    public long endTime;
}

/// <summary>Grants, extends and ends the third worker's term. Whoever grants one also raises the worker count.</summary>
public sealed class DataExtraWorker() : DataRecord<DataExtraWorker, DataExtraWorkerSave>(SaveName)
{
    public const string SaveName = "DataExtraWorkerSave";
    public const int FreeTrial = -1;
    public const int Gift = 555;
    public const int RegularOffer = 701000;
    public const int RenewalOffer = 702000;
    public const int OfferAfterTrial = 703000;

    private const int OwnWorkers = 2;

    public DataExtraWorkerSave datasave => Record;

    public void Init() => LoadRecord();

    public DataExtraWorkerSave GetDataWorker() => Record;

    public bool IsUseFree() => Record.isUseFree;

    public void SetUseFree() => BuyWorker(FreeTrial);

    public bool IsAddWorkerBtnActive() => Record.AddWorkerBtnActive;

    public void SetAddWorkerBtnActive() => Change(term => term.AddWorkerBtnActive = true);

    /// <param name="addTime">The seconds of a gift; the other terms have fixed lengths.</param>
    public void BuyWorker(int id, int addTime = 0)
    {
        var now = Utils.GetTimeStamp();
        var isAtWork = DataUser.Instance.GetDataUser().worker > OwnWorkers;
        var seconds = id switch
        {
            Gift => addTime,
            FreeTrial => ConstantsManager.Instance.GetInt("ExtraWorkerDelayTrail"),
            _ => ConstantsManager.Instance.GetInt("ExtraWorkerDelay"),
        };

        Record.id = id;
        Record.isUseFree |= id is Gift or FreeTrial;
        if (id != FreeTrial || !isAtWork)
            Record.startTime = now;
        Record.endTime = (isAtWork ? Record.endTime : now) + seconds;
        Save();
    }

    public void CheckExpire()
    {
        if (Record.endTime < 1 || Utils.GetTimeStamp() < Record.endTime)
            return;

        (Record.startTime, Record.endTime) = (0, 0);
        DataUser.Instance.UpdateMaxWorker(-1);
        UIManager.Instance.CloseUI(ModuleEnum.UIExtraWorkerTimeLogic);
        UIManager.Instance.PushUI(
            ModuleEnum.UIExtraWorkerBuyLogic,
            UIArgs.Value(isHideUI: false),
            Record.id == FreeTrial ? OfferAfterTrial : RenewalOffer
        );
        Save();
    }
}
