/*
 * Supplies an overridable configuration lookup; the base GetValue returns an empty string, not
 * null, for any key.
 */
namespace CorvaneSDK;

public partial class RemoteConfigProvider
{
    public virtual void Init() { }

    public virtual string GetValue(string key) => "";
}
