/*
 * Maps table ids to themselves and keeps nothing from its setters.
 */
namespace Bramblewood;

public partial class DataAlpha : Singleton<DataAlpha>
{
    /// <summary>
    /// Returns the id it was given, so "shop" gives "shop".
    /// </summary>
    public string GetAfConversationVersion(string tableId) => tableId;

    public void Init() { }

    public void SetCurrDay() { }

    public void SetTe(int value) { }
}
