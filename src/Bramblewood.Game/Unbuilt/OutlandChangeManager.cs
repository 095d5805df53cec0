namespace Bramblewood;

public partial class OutlandChangeManager : Singleton<OutlandChangeManager>
{
    public void Init() { }
}
