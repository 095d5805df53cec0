namespace Bramblewood;

public partial class RecallUserManager : Singleton<RecallUserManager>
{
    public void Init() { }
}
