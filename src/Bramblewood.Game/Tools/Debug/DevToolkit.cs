namespace Bramblewood;

/// <summary>
/// A debug build's switches for test advertising, kept in the store for the ad wiring to read when it next wakes. Committing them
/// puts the switches away; clearing quits, so that the next start reads the store afresh.
/// </summary>
public sealed class DevToolkit : Component
{
    public const string TestAdKey = "testAd";
    public const string TestBiddingKey = "testAdmobBidding";
    public const string DeviceHashKey = "testDeviceHash";

    public Button? btnCommit;
    public Button? btnClear;
    public Toggle? tgForTest;
    public Toggle? tgAdmobBidding;
    public InputField? inputHash;

    private static readonly RunLocal<DevToolkit?> instance = new();

    public static DevToolkit? Instance => instance.Value;

    public void CommitData()
    {
        Store.SetInt(TestAdKey, tgForTest!.IsOn ? 1 : 0);
        Store.SetInt(TestBiddingKey, tgAdmobBidding!.IsOn ? 1 : 0);
        if (inputHash!.Value.Length > 0)
            Store.SetString(DeviceHashKey, inputHash.Value);
        Node.SetActive(false);
    }

    public void ClearCache() => LoadingFailure.Quit();

    protected override void OnAwake()
    {
        instance.Value = this;
        btnCommit!.Clicked = CommitData;
        btnClear!.Clicked = ClearCache;
        tgForTest!.IsOn = Store.GetInt(TestAdKey) == 1;
        tgAdmobBidding!.IsOn = Store.GetInt(TestBiddingKey) == 1;
        inputHash!.Value = Store.GetString(DeviceHashKey);
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this)
            instance.Value = null;
    }
}
