namespace Bramblewood;

public partial class CastleManager : Singleton<CastleManager>
{
    public void Init() { }
}
