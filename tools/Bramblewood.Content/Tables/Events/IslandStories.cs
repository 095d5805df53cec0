namespace Bramblewood.Content.Tables;

/// <summary>
/// What the islands' folk say. Each island's rush opens with a story told at home before the first trip ("event_" and the
/// island's name, as the rush asks for it): who lives there, what went wrong, and why Tamsin packs her boots. Then, once the
/// clouds of the first trip have parted, they greet her on the island; on the walled garden that greeting is what lets the
/// first landmark ask for its pieces.
/// </summary>
public sealed class IslandStories : ITableSource
{
    private const string Cockle = "TutorialIsland_event",
        Saltwhistle = "SeaIsland_event",
        Primrose = "Easter_event",
        Garden = "Garden_outland";

    private static Folk Tamsin => Folk.All[0];

    private static Folk Islander(string name) => Folk.Islanders.Single(folk => folk.Name == name);

    public static IEnumerable<Scene> Scenes =>
        [
            Opening(
                Cockle,
                (Tamsin, "A bottle on the beach, with a letter inside! It comes from Cockle Isle, a day's row away."),
                (
                    Islander("Dabble"),
                    "Dear finder: the storm buried our beach in driftwood and put our lighthouse out. Please help! Love, Dabble."
                ),
                (Islander("Tuskett"), "And Tuskett. I'll row over and fetch you. Bring an axe, and something for lunch."),
                (Tamsin, "Love, Dabble and Tuskett! How could I say no? To the boat!")
            ),
            Arrival(
                Cockle,
                (Islander("Dabble"), "You came! Mind the driftwood, it's everywhere. We'll trade you anything for a tidy beach."),
                (Tamsin, "Then let's start with the pile by the huts. Sleeves up!")
            ),
            Opening(
                Saltwhistle,
                (
                    Islander("Pipwick"),
                    "Harbourmaster Pipwick of Saltwhistle Bay, at your service! The big tide left coral over every jetty."
                ),
                (
                    Islander("Marlin"),
                    "My boats can't get out of the cove, and the fish are laughing at me. Could you lend a paw?"
                ),
                (Tamsin, "Coves, jetties and a fishing fleet in a pickle? I'll pack my boots.")
            ),
            Arrival(
                Saltwhistle,
                (Islander("Marlin"), "Welcome to the bay! Mind your step: the coral is sharp, and the gulls are sharper."),
                (Islander("Pipwick"), "Bring the harbour what it needs and you'll be well paid. On my buttons!"),
                (Tamsin, "A deal! First, a path to the jetties.")
            ),
            Opening(
                Primrose,
                (
                    Islander("Hobb"),
                    "Hobb here, shepherd of Primrose Down. The lambs have come, but the gorse has swallowed the fold whole."
                ),
                (
                    Islander("Thimble"),
                    "And the spring fair is in a week! No fire lit, no eggs painted, and my brushes are lost under a bush."
                ),
                (Tamsin, "Lambs, eggs and a fair to save? I'll bring my basket!")
            ),
            Arrival(
                Primrose,
                (Islander("Thimble"), "You came! Bring me eggs and flowers, and I'll trade you the fold back, hurdle by hurdle."),
                (
                    Islander("Hobb"),
                    "Light the old fires again and the meadow will wake. The beacon on the top is the last, for the fair."
                ),
                (Tamsin, "Gorse first, then. And maybe a bunny hood for the fair...")
            ),
            Opening(
                Garden,
                (
                    Islander("Mossop"),
                    "Ahem. Mossop, keeper of the walled garden across the bay. Or I was, before the brambles won."
                ),
                (
                    Islander("Mossop"),
                    "Its fountain, its bandstand, its glasshouse: all in pieces under the thorns. I kept every piece I could find."
                ),
                (Tamsin, "Then we'll put them back together, one by one, and have tea in the bandstand after!")
            ),
            Arrival(
                Garden,
                (Islander("Mossop"), "Here we are. The fountain stood by the gate, and its urn lies just there in the grass."),
                (Islander("Mossop"), "Bring each piece back to its place, and the old garden will remember itself."),
                (Tamsin, "The fountain first, then. Lead the way, Mossop!")
            ),
        ];

    /// <summary>Each island's greeting, told on the island once its opening has played.</summary>
    public IEnumerable<Table> Tables() =>
        [
            new(
                "EventStoryCondition",
                new[] { Cockle, Saltwhistle, Primrose, Garden }.Select(island => new
                {
                    Id = island,
                    EventConditions = new[]
                    {
                        new
                        {
                            Id = ArrivalOf(island),
                            Conditions = new[] { new { Type = "NewEvent", Value = "" } },
                            QuestUnlock = new[] { ArrivalOf(island) },
                            SilentComplete = false,
                        },
                    },
                })
            ),
        ];

    private static string ArrivalOf(string island) => $"event_{island}_arrival";

    private static Scene Opening(string island, params (Folk Speaker, string Text)[] lines) =>
        new($"event_{island}", false, lines);

    private static Scene Arrival(string island, params (Folk Speaker, string Text)[] lines) =>
        new(ArrivalOf(island), false, lines);
}
