/*
 * Supplies the visitors' spoken scenes and the table that ties each visit to its arrival and
 * farewell. The two halves meet through the story ids: a scene is declared under an id, and a
 * table condition lists the same id as what it unlocks. The table has a row for each of four
 * visits but there are six scenes, because both of the cook's visits point at the same pair.
 */
namespace Bramblewood.Content.Tables;

/// <summary>
/// What the island says as a visitor comes, and as it leaves: the two stories of each visit, told before its first request and
/// after its last. The merchant's ship sails in, and the cook's booth goes up, once the first has been told.
/// </summary>
public sealed class VisitorStories : ITableSource
{
    /// <summary>
    /// These ids name a scene and are repeated in the table's conditions, so use the constants in
    /// both places; an id spelled differently in one would leave the condition pointing at no
    /// scene.
    /// </summary>
    public const string Arrival = "merchant_arrival";
    public const string Farewell = "merchant_farewell";
    public const string AirshipArrival = "adventure_arrival";
    public const string AirshipFarewell = "adventure_farewell";
    public const string CookArrival = "foodini_arrival";
    public const string CookFarewell = "foodini_farewell";

    /// <summary>
    /// Speakers are taken by position, so reordering Folk.All hands these lines to someone else
    /// without an error.
    /// </summary>
    private static Folk Tamsin => Folk.All[0];
    private static Folk Skerry => Folk.All[4];

    /// <summary>
    /// Built anew on each read. Lines are listed in speaking order, Skerry announcing and Tamsin
    /// answering in each scene.
    /// </summary>
    public static IEnumerable<Scene> Scenes =>
        [
            new(
                Arrival,
                IsAfter: false,
                [
                    (Skerry, "Sail ho! A merchant ship, low in the water with wares from far away!"),
                    (Tamsin, "They've left crates on the quay. Let's see what they want for them!"),
                ]
            ),
            new(
                Farewell,
                IsAfter: false,
                [
                    (Skerry, "The merchant's hoisting sail. Fair winds, and come back soon!"),
                    (Tamsin, "What a week! I'll keep the quay swept for next time."),
                ]
            ),
            new(
                AirshipArrival,
                IsAfter: false,
                [
                    (Skerry, "Look up! An airship, with an explorer leaning over the rail!"),
                    (Tamsin, "She's mapping ruins beyond the clouds. Let's find what she needs for the journey!"),
                ]
            ),
            new(
                AirshipFarewell,
                IsAfter: false,
                [
                    (Skerry, "The airship's casting off. Safe skies, explorer!"),
                    (Tamsin, "Every ruin on her map, found. I'll miss the view from up there."),
                ]
            ),
            new(
                CookArrival,
                IsAfter: false,
                [
                    (Skerry, "Something smells wonderful! A travelling cook has set up a booth by the path!"),
                    (Tamsin, "Customers are queuing already. Let's bring the cook what the orders need!"),
                ]
            ),
            new(
                CookFarewell,
                IsAfter: false,
                [
                    (Skerry, "The cook's packing up the pans. I'll miss those pancakes!"),
                    (Tamsin, "Everyone went home full. Come back soon, cook!"),
                ]
            ),
        ];

    /// <summary>
    /// Within a row the arrival comes first with the suffix _0, and the farewell second with _1.
    /// </summary>
    public IEnumerable<Table> Tables() =>
        [
            new(
                "EventStoryCondition",
                new[]
                {
                    new
                    {
                        // The row ids match the storyId values in the visitors' step rows, so
                        // rename both together. The rows share one anonymous type: each needs the
                        // same properties in the same order, or the array won't compile.
                        Id = "merchant",
                        EventConditions = new[] { Condition("merchant_0", Arrival), Condition("merchant_1", Farewell) },
                    },
                    new
                    {
                        Id = "adventure",
                        EventConditions = new[]
                        {
                            Condition("adventure_0", AirshipArrival),
                            Condition("adventure_1", AirshipFarewell),
                        },
                    },
                    new
                    {
                        Id = "foodini",
                        EventConditions = new[] { Condition("foodini_0", CookArrival), Condition("foodini_1", CookFarewell) },
                    },
                    // The cook's first visit is told as his weekly ones are.
                    new
                    {
                        Id = "flapjack",
                        EventConditions = new[] { Condition("flapjack_0", CookArrival), Condition("flapjack_1", CookFarewell) },
                    },
                }
            ),
        ];

    /// <summary>
    /// One entry that unlocks a single story and has no conditions of its own. The id belongs to
    /// the visit and the story to the scene, so flapjack_0 and foodini_0 stay distinct though both
    /// unlock foodini_arrival.
    /// </summary>
    private static object Condition(string id, string story) =>
        new
        {
            Id = id,
            Conditions = Array.Empty<object>(),
            QuestUnlock = new[] { story },
            SilentComplete = false,
        };
}
