namespace CorvaneSDK;

/// <summary>The entry to the ad mediation. The game does not start it: its videos go straight to the publisher's service.</summary>
public sealed class AdLogicManager : Singleton<AdLogicManager>
{
    public void InitAds(Node canvasGo)
    {
        CorvaneUtils.Log("AdLogicManager InitAds");
        AdSdk.Instance.InitWidgets(canvasGo);
        canvasGo.Root.SurvivesSceneLoads = true;
        Config.Init();
        WatchDog.Instance.CheckDog("", () => OnCheckDogCompleted(canvasGo));
    }

    private static void OnCheckDogCompleted(Node canvasGo)
    {
        if (!WatchDog.Instance.isDog)
            AdSdk.Instance.InitAds(canvasGo);
    }
}

/// <summary>A gate in front of all the SDK's ads. No check is configured, so it lets every device through.</summary>
public sealed class WatchDog : Singleton<WatchDog>
{
    public bool isInit { get; private set; }

    /// <summary>The device is to be shown no ads.</summary>
    public bool isDog { get; set; }

    public bool isTeu { get; set; }

    public void CheckDog(string url, Action callback)
    {
        isInit = true;
        callback();
    }

    public void ForceSetNoDog() => isDog = false;
}
