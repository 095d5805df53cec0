namespace Bramblewood;

public partial class ClothesManager : Singleton<ClothesManager>
{
    public void Init() { }
}
