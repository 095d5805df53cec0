namespace Bramblewood;

public partial class DrawManager : Singleton<DrawManager>
{
    public void Init() { }
}
