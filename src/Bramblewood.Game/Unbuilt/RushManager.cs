namespace Bramblewood;

public partial class RushManager : Singleton<RushManager>
{
    public void Init() { }

    public void InitDelay() { }
}
