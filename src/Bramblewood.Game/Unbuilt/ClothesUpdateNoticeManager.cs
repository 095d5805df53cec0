namespace Bramblewood;

public partial class ClothesUpdateNoticeManager : Singleton<ClothesUpdateNoticeManager>
{
    public void Init() { }
}
