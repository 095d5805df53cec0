namespace Bramblewood;

public partial class FirebaseManager : Singleton<FirebaseManager>
{
    public void Init() { }
}
