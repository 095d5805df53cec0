namespace CorvaneSDK;

public partial class OrrinRemoteConfig : RemoteConfigProvider;
