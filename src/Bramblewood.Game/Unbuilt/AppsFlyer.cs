/*
 * Drops the events passed to it; the values may be left out.
 */
namespace Bramblewood;

public static partial class AppsFlyer
{
    public static void SendEvent(string name, Dictionary<string, string>? values = null) { }
}
