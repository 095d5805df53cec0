namespace Bramblewood.Offline;

/// <summary>
/// A week in every four from the second Monday of the cycle, skin-piece chests favour the wardrobe's new outfits: the running
/// window, or else the next.
/// </summary>
internal static class FeaturedOutfitsRow
{
    private const string Name = "FeaturedOutfits";

    /// <summary>How many outfits a chest's first piece is chosen from.</summary>
    private const int Featured = 3;

    /// <summary>The outfits that the outfit table flags as new.</summary>
    private static readonly string[] NewOutfits = ["Vellum_stargazer"];

    private static readonly EventSeries Weeks = new(
        TimeSpan.FromDays(28),
        TimeSpan.FromDays(7),
        [Name],
        Offset: TimeSpan.FromDays(7)
    );

    public static readonly CalendarRow Row = new("fa_clothes_piece_rate", [Weeks], now => Schedule(Weeks.Ahead(now).First()), "");

    private static string Schedule(EventWindow window) =>
        Json.Write(
            new
            {
                startTime = window.StartText,
                endTime = window.EndText,
                specialSkinNum = Featured,
                newSkin = NewOutfits,
            }
        );
}
