namespace Bramblewood;

public partial class MainActivityManager : Singleton<MainActivityManager>
{
    public void Init() { }
}
