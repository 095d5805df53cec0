/*
 * Drops the events passed to it; the values may be left out.
 */
namespace Bramblewood;

public partial class FirebaseEvent : Singleton<FirebaseEvent>
{
    public void OnEvent(string key, Dictionary<string, string>? values = null) { }
}
