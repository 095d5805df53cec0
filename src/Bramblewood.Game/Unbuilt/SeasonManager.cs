/*
 * Supplies no season configuration, so GetSeasonConfigModel callers must handle null.
 */
namespace Bramblewood;

public partial class SeasonManager : Singleton<SeasonManager>
{
    public void Init() { }

    public SeasonConfigModel? GetSeasonConfigModel() => null;

    /// <summary>
    /// One shared dictionary: sprites that callers add stay until removed, and the refresh below
    /// leaves them alone.
    /// </summary>
    public Dictionary<string, UIActivitySprite> rushActivitySpriteList { get; } = [];

    public void RefreshRushActivitySpriteList() { }
}
