namespace Bramblewood;

/// <summary>The front door to the remote settings.</summary>
public sealed class FirebaseManager : Singleton<FirebaseManager>
{
    public void Init() => RemoteConfigManagerCN.Instance.Init();

    public string GetConfig(string key, string defaultValue) => RemoteConfigManagerCN.Instance.GetConfig(key, defaultValue);

    /// <summary>Hands each feature its setting.</summary>
    public void RequestActivityOn() => RemoteConfigManagerCN.Instance.RequestActivityOn();
}
