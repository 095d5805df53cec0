/*
 * Reports 0 points that need fixing; Init has no effect.
 */
namespace Bramblewood;

public partial class OutlandChangeManager : Singleton<OutlandChangeManager>
{
    public void Init() { }

    public int GetNeedFixPointNum() => 0;
}
