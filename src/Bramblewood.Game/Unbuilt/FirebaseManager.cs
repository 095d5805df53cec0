/*
 * Holds no remote settings, so the default that a caller passes is the one it gets.
 */
namespace Bramblewood;

public partial class FirebaseManager : Singleton<FirebaseManager>
{
    public void Init() { }

    public string GetConfig(string key, string defaultValue) => defaultValue;

    public void RequestActivityOn() { }
}
