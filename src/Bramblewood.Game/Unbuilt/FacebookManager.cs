namespace Bramblewood;

public partial class FacebookManager : Singleton<FacebookManager>
{
    public void Init() { }
}
