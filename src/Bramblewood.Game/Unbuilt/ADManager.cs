namespace Bramblewood;

public partial class ADManager : Singleton<ADManager>
{
    public void Init() { }
}
