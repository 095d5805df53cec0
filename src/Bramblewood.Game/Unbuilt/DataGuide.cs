/*
 * Reports the guide as finished from the start, so code that waits for it can go ahead;
 * DoGuideFinish changes nothing.
 */
namespace Bramblewood;

public partial class DataGuide : Singleton<DataGuide>
{
    public void Init() { }

    public void SetPreHandPos(Vector2 preHand) { }

    public bool IsGuideFinish() => true;

    public void DoGuideFinish() { }

    public int GetMaxStep() => 0;

    public bool GetCanCalDaily() => true;
}
