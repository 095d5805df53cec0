namespace Bramblewood;

public partial class EventChangeManager : Singleton<EventChangeManager>
{
    public void Init() { }
}
