/*
 * Reports that no guide is running, even after a call to Guide.
 */
namespace Bramblewood;

public partial class CastleGuide : Singleton<CastleGuide>
{
    public bool IsGuide => false;

    public void Guide(int step) { }

    public void ResetGuide() { }
}
