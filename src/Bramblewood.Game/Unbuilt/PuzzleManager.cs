namespace Bramblewood;

public partial class PuzzleManager : Singleton<PuzzleManager>
{
    public void Init() { }
}
