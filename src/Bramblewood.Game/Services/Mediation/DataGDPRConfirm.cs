namespace CorvaneSDK;

/// <summary>The player's consent to personalised ads, on this device only.</summary>
public sealed class DataGDPRConfirm : Singleton<DataGDPRConfirm>
{
    private const string SaveName = "GDPRConfirm";

    private readonly GDPRConfirm gdprConfirm = GameSaveData.Instance.Load<GDPRConfirm>(SaveName) ?? new();

    public bool GetGDPRFirstShow() => gdprConfirm.firstShow;

    public bool GetGDPRAgreeState() => gdprConfirm.agree;

    public void SetGDPRFirstShow(bool firstShow)
    {
        gdprConfirm.firstShow = firstShow;
        Save();
    }

    public void SetGDPRAgreeState(bool agree)
    {
        gdprConfirm.agree = agree;
        Save();
    }

    protected override void OnAwake() => Save();

    private void Save() => GameSaveData.Instance.Save(SaveName, gdprConfirm);
}

public sealed class GDPRConfirm
{
    /// <summary>The consent dialog has not been shown yet.</summary>
    public bool firstShow = true;
    public bool agree = true;
}
