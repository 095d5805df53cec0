/*
 * Reports no ad to show, whatever placement is passed.
 */
namespace Bramblewood;

public partial class ADManager : Singleton<ADManager>
{
    public void Init() { }

    public bool IsShowAD(string placement) => false;
}
