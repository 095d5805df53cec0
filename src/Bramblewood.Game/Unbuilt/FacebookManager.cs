/*
 * Login returns without calling onSuccess, while Logout runs its callback before returning.
 */
namespace Bramblewood;

public partial class FacebookManager : Singleton<FacebookManager>
{
    public void Init() { }

    public void Login(int loginSource, Callback? onSuccess = null) { }

    public void Logout(Callback? onComplete = null) => onComplete?.Invoke();
}
