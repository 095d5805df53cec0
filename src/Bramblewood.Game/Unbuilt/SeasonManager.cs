namespace Bramblewood;

public partial class SeasonManager : Singleton<SeasonManager>
{
    public void Init() { }

    public SeasonConfigModel? GetSeasonConfigModel() => null;
}
