namespace Bramblewood;

public partial class GreetingManager : Singleton<GreetingManager>
{
    public void Init() { }
}
