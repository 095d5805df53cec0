/*
 * Pairs each of the folk with each kind of greeting by position and gives the result out twice: as
 * rows of the "Greetings" table, and through the static Scenes as one-line dialogues, which
 * QuestTables adds to its own. Both come from All, so a row's Name and its scene's Owner are the
 * same string, and that ties a greeting to its words. Lines is keyed by the folk's name and
 * ordered like Kinds, so a change to the folk or to Kinds has to be carried into Lines. Gifts and
 * hours pass through as plain strings that nothing here parses.
 */
namespace Bramblewood.Content.Tables;

/// <summary>What the folk say when the player comes back, and what they sometimes bring.</summary>
public sealed class Greetings : ITableSource
{
    /// <summary>Everyone has a greeting of each kind, so that one fits whatever the hour and the draw.</summary>
    private static readonly Kind[] Kinds =
    [
        new("Morning", Type: 1, Hours: "4~11", Gifts: ""),
        new("Day", Type: 1, Hours: "0~23", Gifts: ""),
        // The game reads any gift with "PR" in it as a crop in season, at the level of its last digit.
        new("Gift", Type: 2, Hours: "0~23", Gifts: "PR3,Soft3,Mana2,Boost_CR1"),
        new("Treat", Type: 3, Hours: "0~23", Gifts: "PR4,Soft4,Mana3,Hard2,Boost_CR2"),
    ];

    /// <summary>Each one's lines, in the order of <see cref="Kinds"/>.</summary>
    private static readonly Dictionary<string, string[]> Lines = new()
    {
        ["Tamsin"] =
        [
            "Good morning! The dew is up, and so, nearly, am I.",
            "You're back! I kept your place. I put a flowerpot on it.",
            "I found this while weeding. It didn't look like a weed, so it's yours.",
            "I've been saving this for a special day. Then you came, so it is one.",
        ],
        ["Bunty"] =
        [
            "Morning, my crumpet! I've been up since four. So has the dough.",
            "There you are! Have you eaten? Have you eaten enough, though?",
            "This was in the flour bin. Give it a wipe, it's good as new.",
            "A little something for my favourite. Don't tell the other favourites.",
        ],
        ["Hemmy"] =
        [
            "Morning, darling. Don't look at me, I'm only on my second waistcoat.",
            "You're back, and the whole island looks better for it. You go with everything.",
            "This spoils the line of my pocket. Do take it.",
            "I saw this and thought of you. Then I thought of me, but I was strong.",
        ],
        ["Clinker"] =
        [
            "Morning. Forge is lit.",
            "Hm. You're back. Good.",
            "Found this. Yours.",
            "Been saving this. Don't make a fuss.",
        ],
        ["Skerry"] =
        [
            "Red sky this morning! That means something. I forget what.",
            "Ahoy! You just missed a fish as big as a barn. It left no traces.",
            "Washed up on the tide, this did. After a fierce struggle.",
            "I won this from a sea serpent at cards. She's still sulking.",
        ],
        ["Hazlet"] =
        [
            "Morning! First post! Second post! That's all the post!",
            "You're back! I ran to tell everyone! Then I ran back! Hello!",
            "Parcel for you! I only shook it a bit!",
            "Special delivery! I buried it to keep it safe! And I FOUND it again!",
        ],
        ["Vellum"] =
        [
            "Good morning, or as we owls say, good night.",
            "Ah, you have returned. I wish my books would follow your example.",
            "Somebody used this as a bookmark. I should like it removed.",
            "For services to peace and quiet. Please do not cheer.",
        ],
        ["Reedle"] =
        [
            "The sun is up, the pond is bright, I practised scales for half the night!",
            "You went away, and now you're here! That's worth a song, or else a cheer!",
            "I found a thing beneath a stone. It's yours to keep, your very own!",
            "A splendid gift for a splendid friend! And that's the song. It's short. The end!",
        ],
        ["Delvin"] =
        [
            "Is it morning? It's, um, very bright. Does it do this every day?",
            "Oh! Hello. I dug you a welcome hole. Mind the welcome hole.",
            "I bumped into this. With my nose. You have it.",
            "It's the best thing I ever dug up. So, um. Here.",
        ],
        ["Fernly"] =
        [
            "Softly, now. The daisies are just waking up.",
            "Welcome back. The ferns asked after you.",
            "This came up among the beans. I think it was meant for you.",
            "I have been watering this for weeks. It is ever so clean.",
        ],
        ["Mellow"] =
        [
            "Morning already? We only just had one.",
            "Oh, were you away? I must have blinked. It was a long blink.",
            "I've been lying on this. Thought the bed felt lumpy.",
            "The bees had a whip-round. It's a bit sticky.",
        ],
        ["Cogsy"] =
        [
            "Morning! My new alarm clock works. It's in the lake now, but it works.",
            "Welcome back! If you heard a bang, it was a planned bang.",
            "This was left over when I put the kettle back together.",
            "I was trying to invent toast, and I got this. Have it!",
        ],
        ["Zenna"] =
        [
            "The stars have gone to bed. I am on my way there too. I set off on Tuesday.",
            "Back so soon? You young things are always dashing about.",
            "This fell in the night. I made a wish, and it was that you should have it.",
            "I have kept this for ninety years, for the right person. There you are.",
        ],
    };

    /// <summary>
    /// The name becomes the scene's Owner. As IsAfter is false, Scene writes it to BeforeQuestID
    /// and builds the text key from it, such as story.Greeting_Bunty_Morning.before.1. The folk is
    /// the only speaker, so the right-hand portrait is that folk's, except in Tamsin's own
    /// greetings, where no guest is found and it stays empty.
    /// </summary>
    public static IEnumerable<Scene> Scenes => All.Select(each => new Scene(each.Name, IsAfter: false, [(each.Folk, each.Line)]));

    /// <summary>
    /// Zip matches the first line with the first kind and so on, and stops at the shorter list: a
    /// fifth kind without a fifth line would yield no greeting and no error. A folk whose name is
    /// not a key of Lines throws instead. Bunty's third line, for example, becomes
    /// Greeting_Bunty_Gift. The name must stay unique for each pair, since the text key is built
    /// from it. The sequence is worked out again on each read.
    /// </summary>
    private static IEnumerable<(string Name, Folk Folk, Kind Kind, string Line)> All =>
        Folk.All.SelectMany(folk =>
            Kinds.Zip(Lines[folk.Name], (kind, line) => ($"Greeting_{folk.Name}_{kind.Name}", folk, kind, line))
        );

    /// <summary>
    /// The spoken line is not in the row; it is found by way of Name, in the scene with that owner.
    /// The folk who must be present and the one who brings the gift are the same, so both columns
    /// take one id.
    /// </summary>
    public IEnumerable<Table> Tables() =>
        [
            new(
                "Greetings",
                All.Select(each => new
                {
                    each.Name,
                    NeedCharactor = each.Folk.Id,
                    each.Kind.Type,
                    Rewards = each.Kind.Gifts,
                    GiftCharactor = each.Folk.Id,
                    Time = each.Kind.Hours,
                })
            ),
        ];

    /// <summary>
    /// Morning and Day share a Type, so only Hours sets their rows apart, and the two ranges
    /// overlap from 4 to 11. Gifts is a comma-separated list, empty for the kinds that bring
    /// nothing.
    /// </summary>
    private sealed record Kind(string Name, int Type, string Hours, string Gifts);
}
