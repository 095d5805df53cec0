/*
 * Reports level and unlock level 0, with the mini game's remote switch off.
 */
namespace Bramblewood;

public partial class DataCircle : Singleton<DataCircle>
{
    public void Init() { }

    public int GetLevel() => 0;

    public int GetUnlockLevel() => 0;

    public bool GetMiniGameRemoteConfig() => false;
}
