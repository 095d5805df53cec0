/*
 * Accepts a newly unlocked character's id without keeping it.
 */
namespace Bramblewood;

public partial class DataGreeting : Singleton<DataGreeting>
{
    public void Init() { }

    public void ResetData() { }

    public void SetNewUnlockCharactor(string obid) { }
}
