namespace Bramblewood;

public partial class PieceManager : Singleton<PieceManager>
{
    public void LoadData() { }
}
