/*
 * Creates the badges that offer fog areas, both on the main map and among the season's cells.
 * CheckUnlockFogContidtion counts the badges already up, lets AddBadges fill what room is left,
 * reports progress to analytics and then runs the season check. Both checks look at the existing
 * badges first, so repeating them does not double one.
 */
namespace Bramblewood;

// Which fog areas offer themselves with a badge.
public partial class MapManager
{
    private const int MostDeepFogBadges = 3;
    private const int SeasonBadgeLevel = 7;

    public void OnFogCleared(string areaId) => CheckUnlockFogContidtion();

    public void CheckUnlockFogContidtion()
    {
        var badged = UIFogUnlock.All.Select(badge => badge.areaId).ToHashSet();
        // Badges of areas that already have a saved state do not use up the limit: with one
        // deep-fog badge up, AddBadges may create two more.
        var open = badged.Count(id => !DataMap.Instance.IsExistArea(id));
        if (open < MostDeepFogBadges)
            AddBadges(
                areas.Values.Where(area => area.price.ContainsKey(Define.Currency.MANA) && !badged.Contains(area.areaId)),
                open
            );

        TAEvent.SendUserProps(TAEventType.SET, "user_island", DataMap.Instance.GetClearedAreaCount());
        CheckUnlockSingleFogContidtion();
    }

    /// <summary>Offers the next cell of the season's island, one at a time.</summary>
    public void CheckUnlockSingleFogContidtion()
    {
        var season = DataSeason.Instance;
        if (
            LevelManager.Instance.currentLevel < SeasonBadgeLevel
            || !season.GetIsShowActivityTutorial()
            || UIFogUnlockSingle.All.Any()
        )
            return;

        var next = seaAreas.Values.FirstOrDefault(area =>
            area.price.ContainsKey(Define.Currency.MISTMANA) && season.FogAreaState(area.areaId) != FogStatus.Clear
        );
        if (next is not null)
            UIFogUnlockSingle.Create(next.areaId);
    }

    /// <summary>Opens on the board every season cell that the season's record holds as cleared.</summary>
    public void CheckSeasonUnlockFogCondition()
    {
        foreach (var id in seaAreas.Keys.Where(id => DataSeason.Instance.FogAreaState(id) == FogStatus.Clear))
        {
            Board.UnlockSeasonArea(id);
            Board.ClearSeasonFog(id, false);
        }
    }

    private static void AddBadges(IEnumerable<Area> candidates, int open)
    {
        foreach (var area in candidates)
        {
            var state = DataMap.Instance.FogAreaState(area.areaId);
            if (state == FogStatus.Unopened && open < MostDeepFogBadges)
            {
                // The order of the areas matters here: while there is room, the first unopened
                // area above the player's highest level ends the whole pass, so later candidates
                // get no badge either, Light ones included.
                if (LevelManager.Instance.currentMaxLevel < area.unlockLevel)
                    return;

                open++;
                UIFogUnlock.Create(area.areaId);
            }
            else if (state == FogStatus.Light)
                UIFogUnlock.Create(area.areaId);
        }
    }
}
