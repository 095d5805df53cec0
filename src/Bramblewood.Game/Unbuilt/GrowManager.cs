/*
 * Hands out one shared GrowLevelsObject, whose reward list starts empty.
 */
namespace Bramblewood;

public partial class GrowManager : Singleton<GrowManager>
{
    public void Init() { }

    public GrowLevelsObject growLevelsModel { get; } = new();
}
