/*
 * Accepts Init without scheduling or registering any notification.
 */
namespace Bramblewood;

public partial class NotificationManager : Singleton<NotificationManager>
{
    public void Init() { }
}
