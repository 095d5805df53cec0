/*
 * Builds the islands' dialogue scenes and the condition rows that say when the greeting and
 * milestone ones may play. Scenes returns the spoken lines and Tables the rows, and the two meet
 * only through ids made from an island's key. Both read the same Milestones list, so a milestone
 * added there gains its scene and its row together. The greeting is split: Arrival holds its
 * words, Greeting its condition, and ArrivalOf the id they share. Conditions for a finished
 * collection come from the island's JSON file, so reading Scenes or enumerating the rows also
 * reads from disk.
 */
using Newtonsoft.Json;

namespace Bramblewood.Content.Tables;

/// <summary>
/// What the islands' folk say. Each island's rush opens with a story told at home before the first trip ("event_" and the
/// island's name, as the rush asks for it): who lives there, what went wrong, and why Tamsin packs her boots. Then, once the
/// clouds of the first trip have parted, they greet her on the island; on the walled garden that greeting is what lets the
/// first landmark ask for its pieces. At the island's milestones they speak again: halfway across it, when its last area opens
/// and when its collection is whole; on the walled garden, as the fountain, the greenhouse and the conservatory stand again.
/// </summary>
public sealed class IslandStories : ITableSource
{
    /// <summary>
    /// Island keys, not display names: Primrose's key, for one, is "Easter_event". Each goes
    /// unchanged into the scene ids, the row Id in EventStoryCondition and, where an island has a
    /// collection milestone, the search for its collection file. The suffix is part of the key,
    /// which is why an opening reads "event_TutorialIsland_event". Changing a key changes every id
    /// built from it.
    /// </summary>
    private const string Cockle = "TutorialIsland_event",
        Saltwhistle = "SeaIsland_event",
        Primrose = "Easter_event",
        Garden = "Garden_outland";

    /// <summary>
    /// Taken by position, so Tamsin must stay first in Folk.All; a reordering there would give her
    /// lines to another speaker without any error here.
    /// </summary>
    private static Folk Tamsin => Folk.All[0];

    /// <summary>
    /// Single demands exactly one match, compared with case: a misspelt name, or two islanders
    /// sharing one, throws while the scenes are being built instead of leaving a line with the
    /// wrong speaker.
    /// </summary>
    private static Folk Islander(string name) => Folk.Islanders.Single(folk => folk.Name == name);

    /// <summary>
    /// The list is built anew on each read, and that includes building Milestones and reading the
    /// collection files, so a caller that needs it more than once does well to keep the result.
    /// Openings and arrivals are written out here, while milestone scenes are spread in at the end
    /// with the ids their condition rows unlock. Greetings are left out of Milestones because they
    /// carry no lines; adding them there would produce a second, empty scene under the arrival's
    /// id.
    /// </summary>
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
            .. Milestones.Select(milestone => new Scene(milestone.Id, false, milestone.Lines)),
        ];

    /// <summary>What each island's folk say as the player reaches its milestones, and what must hold for each.</summary>
    private static IEnumerable<Milestone> Milestones =>
        [
            AreaCleared(
                Cockle,
                "Fog 3",
                (Islander("Tuskett"), "The rock pools, clear again! The crabs can find their way home at last."),
                (Tamsin, "Only the point left now, and the old light on it.")
            ),
            LastArea(
                Cockle,
                "Fog 4",
                (Islander("Dabble"), "The point is clear, and the light can see the sea again! Cockle Isle is itself."),
                (Islander("Tuskett"), "Chowder for everyone tonight. You first, Tamsin."),
                (Tamsin, "With extra bread, please!")
            ),
            CollectionFound(
                Cockle,
                (
                    Islander("Dabble"),
                    "Every crate and trunk found, and the lighthouse built! I'll paint your name on my best boat."
                ),
                (Tamsin, "Only if it's a fast one!")
            ),
            AreaCleared(
                Saltwhistle,
                "Fog 5",
                (Islander("Pipwick"), "The smugglers' cave, open after all these years! Half the bay is sailing again."),
                (Tamsin, "And the other half soon. Onward, harbourmaster!")
            ),
            LastArea(
                Saltwhistle,
                "Fog 8",
                (Islander("Marlin"), "The pearl lagoon! Not a scrap of coral between here and the harbour. My boats are free!"),
                (Islander("Pipwick"), "I shall write it in the harbour book, in my very best hand."),
                (Tamsin, "Write that the gulls behaved, too.")
            ),
            CollectionFound(
                Saltwhistle,
                (
                    Islander("Marlin"),
                    "Every trunk of the bay found, and a sea fort on the point! The fleet wants to name a boat after you."
                ),
                (Tamsin, "The Tamsin? It has a ring to it.")
            ),
            AreaCleared(
                Primrose,
                "Fog 5",
                (Islander("Hobb"), "The bluebell wood! The lambs found it before I did, the rascals."),
                (Islander("Thimble"), "Half the down is awake. The fair might happen after all!")
            ),
            LastArea(
                Primrose,
                "Fog 8",
                (Islander("Hobb"), "The beacon top, clear at last. Light the spring fire, Tamsin: the fair can begin!"),
                (Islander("Thimble"), "Eggs painted, flowers picked, and not a bush of gorse in sight."),
                (Tamsin, "Then let's dance round the stones!")
            ),
            CollectionFound(
                Primrose,
                (
                    Islander("Thimble"),
                    "From hurdles to the fair hall, and every hamper found! The fair will talk of nothing else."
                ),
                (Tamsin, "As long as it talks of your eggs too.")
            ),
            LandmarkRestored(
                Garden,
                "Garden_Landmark1",
                "fountain",
                (Islander("Mossop"), "Listen: the fountain sings again! I haven't heard that since I had all my teeth."),
                (Tamsin, "Then let's find it some company. The bandstand next!")
            ),
            LandmarkRestored(
                Garden,
                "Garden_Landmark3",
                "greenhouse",
                (Islander("Mossop"), "The greenhouse, every pane in place! My seedlings will think it's spring all year."),
                (Tamsin, "Only the conservatory left, up on the terrace.")
            ),
            LandmarkRestored(
                Garden,
                "Garden_Landmark4",
                "conservatory",
                (Islander("Mossop"), "The conservatory! The old garden remembers itself, every path and every pane."),
                (Tamsin, "Tea in the bandstand, as promised?"),
                (Islander("Mossop"), "Two sugars. And thank you, Tamsin.")
            ),
        ];

    /// <summary>Each island's greeting, told on the island once its opening has played, and its milestones as they are reached.</summary>
    public IEnumerable<Table> Tables() =>
        [
            new(
                "EventStoryCondition",
                new[] { Cockle, Saltwhistle, Primrose, Garden }.Select(island => new
                {
                    Id = island,
                    EventConditions = Milestones
                        .Where(milestone => milestone.Island == island)
                        .Prepend(Greeting(island))
                        .Select(milestone => new
                        {
                            Id = milestone.Id,
                            Conditions = milestone.Conditions.Select(condition => new
                            {
                                Type = condition.Type,
                                Value = condition.Value,
                            }),
                            QuestUnlock = new[] { milestone.Id },
                            SilentComplete = false,
                        }),
                })
            ),
        ];

    /// <summary>
    /// Used by both Greeting and Arrival, so the id a row unlocks and the id of its scene can't
    /// drift apart. For the bay it gives "event_SeaIsland_event_arrival".
    /// </summary>
    private static string ArrivalOf(string island) => $"event_{island}_arrival";

    /// <summary>
    /// A story told on an island once all of its conditions hold: each a trigger of the quests' words and its value. Saved games
    /// keep which were told by the id, so an id never changes.
    /// </summary>
    private sealed record Milestone(
        string Island,
        string Id,
        IReadOnlyList<(string Type, string Value)> Conditions,
        (Folk Speaker, string Text)[] Lines
    );

    /// <summary>The greeting is told as soon as the island's opening has played.</summary>
    private static Milestone Greeting(string island) => new(island, ArrivalOf(island), [("NewEvent", "")], []);

    /// <summary>
    /// The area does two jobs: the condition keeps it exactly as given, while the id takes its
    /// AreaWord form. On Cockle, "Fog 3" waits for FogCleared with the value "Fog 3" and is told as
    /// "event_TutorialIsland_event_fog3".
    /// </summary>
    private static Milestone AreaCleared(string island, string area, params (Folk, string)[] lines) =>
        new(island, $"event_{island}_{AreaWord(area)}", [("FogCleared", area)], lines);

    /// <summary>
    /// Waits on the same trigger as AreaCleared, but the id ends in "last" whatever the area is
    /// called, so the closing area can change while the id stays. An island can have only one of
    /// these, since a second would repeat the id.
    /// </summary>
    private static Milestone LastArea(string island, string area, params (Folk, string)[] lines) =>
        new(island, $"event_{island}_last", [("FogCleared", area)], lines);

    /// <summary>
    /// The landmark is what the condition waits for, and the word only finishes the id:
    /// "Garden_Landmark3" with "greenhouse" becomes "event_Garden_outland_greenhouse". Words must
    /// differ within an island, and must not be "arrival", "last" or "collection", which other ids
    /// there use or may use.
    /// </summary>
    private static Milestone LandmarkRestored(string island, string landmark, string word, params (Folk, string)[] lines) =>
        new(island, $"event_{island}_{word}", [("FixPieceUnlocked", landmark)], lines);

    /// <summary>The collection is whole once every piece of its groups has been found on the island.</summary>
    private static Milestone CollectionFound(string island, params (Folk, string)[] lines) =>
        new(island, $"event_{island}_collection", [.. CollectionOf(island).Select(obid => ("PieceUnlocked", obid))], lines);

    /// <summary>
    /// Drops spaces and lowers the case by invariant rules, so an id comes out the same whatever
    /// the machine's language: "Fog 5" becomes "fog5". Areas that differ only in spaces or case
    /// would get the same id.
    /// </summary>
    private static string AreaWord(string area) => area.Replace(" ", "").ToLowerInvariant();

    /// <summary>The pieces of an island's collection, as its own table of collections lists them.</summary>
    private static IEnumerable<string> CollectionOf(string island)
    {
        // Finds the file by its content, not by its folder: the text must hold the island's
        // "_Building" name in full, quotes included, so a longer name that merely contains it
        // doesn't match. Single throws if no file matches or if more than one does, so that quoted
        // name must occur in just one collections file.
        var file = ContentFolder
            .Files("tables/islands", "Collections.json")
            .Single(path => File.ReadAllText(path).Contains($"\"{island}_Building\"", StringComparison.Ordinal));
        // The file is one JSON object whose keys are group names, each holding a list of groups.
        // The empty fallback covers a null result from the deserializer; malformed JSON throws
        // instead.
        var groups = JsonConvert.DeserializeObject<Dictionary<string, List<CollectionGroup>>>(File.ReadAllText(file)) ?? [];
        // Keeps the groups whose key starts with the island's key and an underscore, then flattens
        // their pieces into one list, in file order and with any repeats left in. CollectionFound
        // turns each piece into a PieceUnlocked condition, so a group whose key lacks that prefix
        // drops out of what the milestone waits for.
        return groups
            .Where(group => group.Key.StartsWith($"{island}_", StringComparison.Ordinal))
            .SelectMany(group => group.Value)
            .SelectMany(group => group.Icons);
    }

    /// <summary>
    /// Holds the one property needed from each group. The deserializer fills it by name, so
    /// renaming Icons here would break the match with the JSON; other properties in the file are
    /// ignored by default.
    /// </summary>
    private sealed record CollectionGroup(string[] Icons);

    /// <summary>
    /// The id is "event_" and the island's key with nothing after it, as in "event_Garden_outland".
    /// Tables writes no condition row for it, so an opening is started by its id from elsewhere and
    /// not by this class's conditions.
    /// </summary>
    private static Scene Opening(string island, params (Folk Speaker, string Text)[] lines) =>
        new($"event_{island}", false, lines);

    /// <summary>
    /// Holds the words of the greeting whose condition Greeting makes. Every island listed in
    /// Tables gets a row unlocking this id, so a new island there needs an Arrival in Scenes too,
    /// or its row would point to a scene this class doesn't supply.
    /// </summary>
    private static Scene Arrival(string island, params (Folk Speaker, string Text)[] lines) =>
        new(ArrivalOf(island), false, lines);
}
