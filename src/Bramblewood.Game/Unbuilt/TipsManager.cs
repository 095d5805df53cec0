/*
 * Shows no tips and finds none by id, so GetTipsObject callers must handle null.
 */
namespace Bramblewood;

public partial class TipsManager : Singleton<TipsManager>
{
    public void LoadData() { }

    public void ShowTip2(string tipContent, string tipContent2, UIPiece templete) { }

    public TipsObject? GetTipsObject(int id) => null;

    public void ShowMergeTip(string text) { }
}
