namespace Bramblewood;

public partial class CircleManager : Singleton<CircleManager>
{
    public void Init() { }
}
