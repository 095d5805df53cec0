/*
 * Accepts a pair of user ids and does nothing with them.
 */
namespace Bramblewood;

public static partial class AFInAppEvents
{
    public static void SetCustomUser(string distinctId, string userId) { }
}
