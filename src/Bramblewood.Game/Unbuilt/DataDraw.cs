/*
 * Reports level and unlock level 0 and the draw game off; SetDrawGameRemoteConfig does not alter
 * that answer.
 */
namespace Bramblewood;

public partial class DataDraw : Singleton<DataDraw>
{
    public void Init() { }

    public int GetLevel() => 0;

    public int GetUnlockLevel() => 0;

    public bool GetDrawGameRemoteConfig() => false;

    public void SetDrawGameRemoteConfig(bool isOn) { }
}
