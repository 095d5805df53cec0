namespace Bramblewood;

public partial class DataPuzzle : Singleton<DataPuzzle>
{
    public void Init() { }

    public void SetNeedResetAll() { }

    public void SetIsOpenActivityUI(bool isShow) { }
}
