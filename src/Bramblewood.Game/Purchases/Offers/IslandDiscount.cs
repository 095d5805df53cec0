namespace Bramblewood;

/// <summary>The sale of the third island, which starts a few days after the second is bought.</summary>
public static class IslandDiscount
{
    private const string AreaId = "Island3";

    public static long EndTime => DataUser.Instance.GetIsland3DiscountTime() + Island.duration;

    public static float Percent
    {
        get
        {
            float full = Island.price.Values.First();
            return (full - (Island.discountPrice ?? Island.price).Values.First()) / full * 100;
        }
    }

    private static Area Island => MapManager.Instance.areas[AreaId];

    /// <summary>Asking starts the sale when it is due.</summary>
    public static bool IsRunningFor(string areaId) => areaId == AreaId && DataUser.Instance.CheckDiscountTime();
}
