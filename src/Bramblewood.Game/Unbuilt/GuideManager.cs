namespace Bramblewood;

public partial class GuideManager : Singleton<GuideManager>
{
    public bool IsGuideFinished() => true;
}
