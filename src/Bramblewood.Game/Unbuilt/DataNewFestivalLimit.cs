/*
 * Reports no current festivals, as a new empty list on each call.
 */
namespace Bramblewood;

public partial class DataNewFestivalLimit : Singleton<DataNewFestivalLimit>
{
    public void Init() { }

    public void DataProcess() { }

    public List<FestivalLimitObject> GetCurrentFestivals() => [];
}
