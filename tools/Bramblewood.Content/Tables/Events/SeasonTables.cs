using static Bramblewood.Content.Tables.Seconds;

namespace Bramblewood.Content.Tables;

/// <summary>
/// The four seasons of the year, each a fair with a building of eleven levels: its crowns pay season tokens that buy the cells of the
/// season's islet, and each new level found pays a step of the season's track. The low levels need no work, the high ones a visit.
/// </summary>
public sealed class SeasonTables : ITableSource, ITextSource
{
    public const int Levels = 11;

    /// <summary>Each season's letter, and its name in each language: alone, and as it stands before a building's name.</summary>
    public static readonly SeasonFair[] All =
    [
        new('A', "Spring", new("Frühlings", "du printemps", "da primavera", "春の", "春日", "春日")),
        new('B', "Summer", new("Sommer", "de l'été", "do verão", "夏の", "夏日", "夏日")),
        new('C', "Autumn", new("Herbst", "de l'automne", "do outono", "秋の", "秋日", "秋日")),
        new('D', "Winter", new("Winter", "de l'hiver", "do inverno", "冬の", "冬日", "冬日")),
    ];

    /// <summary>What each level of a fair's building is, in each language, from a charm on a stake to a palace.</summary>
    private static readonly Words[] Kinds =
    [
        new("Charm", "talisman", "Talisman", "Talismã", "お守り", "护符", "護符"),
        new("Lantern", "laterne", "Lanterne", "Lanterna", "ランタン", "灯笼", "燈籠"),
        new("Banner", "banner", "Bannière", "Estandarte", "旗", "旗帜", "旗幟"),
        new("Stall", "stand", "Étal", "Barraca", "屋台", "摊位", "攤位"),
        new("Tent", "zelt", "Tente", "Tenda", "テント", "帐篷", "帳篷"),
        new("Kiosk", "kiosk", "Kiosque", "Quiosque", "売店", "小亭", "小亭"),
        new("Gazebo", "laube", "Gloriette", "Caramanchão", "あずまや", "凉亭", "涼亭"),
        new("Carousel", "karussell", "Carrousel", "Carrossel", "メリーゴーランド", "旋转木马", "旋轉木馬"),
        new("Pavilion", "pavillon", "Pavillon", "Pavilhão", "パビリオン", "亭阁", "亭閣"),
        new("Tower", "turm", "Tour", "Torre", "塔", "高塔", "高塔"),
        new("Palace", "palast", "Palais", "Palácio", "宮殿", "宫殿", "宮殿"),
    ];

    /// <summary>The build times by level: nothing for the first two, then longer with each.</summary>
    private static readonly int[] BuildTimes =
    [
        0,
        0,
        30,
        Minute,
        2 * Minute,
        5 * Minute,
        10 * Minute,
        20 * Minute,
        40 * Minute,
        90 * Minute,
        3 * Hour,
    ];

    private static readonly string[] StepCurrencies = ["Coins", "Energy", "Crystals", "Experience"];

    public static string Piece(char letter, int level) => $"SN_{letter}{level}";

    public static string Name(char letter) => $"Season{letter}";

    public static string Quest(char letter) => $"{305 + letter - 'A'}_CreatePiece_SN_{letter}";

    /// <summary>The season tokens that a level's crown pays.</summary>
    public static int Tokens(int level) => Curve.Grow(2, 1.6, level - 1);

    public IEnumerable<Table> Tables() =>
        [
            .. PieceDefinition.Tables(All.SelectMany(Pieces)),
            new(
                "item_tbseasonconfig",
                All.Select(
                    (season, index) =>
                        new Dictionary<string, object>
                        {
                            ["Id"] = index + 1,
                            ["Name"] = Name(season.Letter),
                            ["QuestId"] = Quest(season.Letter),
                            ["First_Chest_Loot"] = Piece(season.Letter, 2),
                            ["SeasonType"] = $"{season.Letter}",
                        }
                )
            ),
            new("Season", Curve.Steps(2, Levels).Select(Step)),
            new(
                "SeasonReward",
                All.ToDictionary(
                    season => Name(season.Letter),
                    season =>
                        Curve
                            .Steps(1, Levels)
                            .Select(level => new
                            {
                                Uid = Piece(season.Letter, level),
                                CreateReward = new Goods("MistMana", Tokens(level)),
                            })
                )
            ),
            QuestDefinition.Table(All.Select(SeasonQuest)),
            .. PieceDefinition.Tables(All.SelectMany(Chests)),
            new("Chests", All.SelectMany(season => new[] { FreeChest(season), RichChest(season) })),
            // The chests name the first season's buildings; each season reads them as its own.
            new(
                "EventItemTemp",
                new[]
                {
                    new
                    {
                        Template = "SN_A",
                        EventList = All.Select(season => new
                        {
                            eventName = Name(season.Letter),
                            PieceList = Curve.Steps(1, Levels).Select(level => Piece(season.Letter, level)),
                        }),
                    },
                }
            ),
            new(
                "Conformity",
                All.SelectMany(season => new[] { FreeChestId(season), RichChestId(season) })
                    .Select(id => new { Uid = id, Template = id })
            ),
        ];

    public static string FreeChestId(SeasonFair season) => $"SN_CH_{season.Letter}_Free";

    public static string RichChestId(SeasonFair season) => $"SN_CH_{season.Letter}_Rich";

    /// <summary>A season's chests, which the rushes' tracks hold as the running season's: a free one and a rich one.</summary>
    private static IEnumerable<PieceDefinition> Chests(SeasonFair season) =>
        [
            new PieceLine(PieceCategory.Chest, 50 + season.Letter - 'A', $"{season.Letter}", 1).At(1, FreeChestId(season)),
            new PieceLine(PieceCategory.Chest, 70 + season.Letter - 'A', $"{season.Letter}", 1).At(1, RichChestId(season)),
        ];

    /// <summary>The free chest holds the first buildings; its contents name the first season's, which a chest reads as its own.</summary>
    private static ContentsRow FreeChest(SeasonFair season) =>
        new(FreeChestId(season), 1)
        {
            PieceAmount = 3,
            PieceWeights = [new(Piece('A', 1), 50), new(Piece('A', 2), 35), new(Piece('A', 3), 15)],
        };

    private static ContentsRow RichChest(SeasonFair season) =>
        new(RichChestId(season), 1)
        {
            PieceAmount = 5,
            PieceWeights = [new(Piece('A', 2), 40), new(Piece('A', 3), 35), new(Piece('A', 4), 25)],
        };

    /// <summary>The season's quest asks for its top building, whose name fills the gap.</summary>
    private static readonly (string Language, string Text)[] QuestGoal =
    [
        ("en", "Build the {0}"),
        ("de", "Errichte: {0}"),
        ("fr", "Construis : {0}"),
        ("pt", "Construa: {0}"),
        ("ja", "{0}を建てよう"),
        ("zh-Hans", "建造{0}"),
        ("zh-Hant", "建造{0}"),
    ];

    public IEnumerable<TextEntry> Texts() =>
        All.SelectMany(season =>
                QuestGoal.Select(goal => new TextEntry(SeasonQuest(season).Goal.Message.Key, goal.Text, goal.Language))
            )
            .Concat(PieceNames())
            .Concat(All.SelectMany(ChestNames));

    private static IEnumerable<TextEntry> ChestNames(SeasonFair season)
    {
        var (free, rich, before) = ($"piece.name.{FreeChestId(season)}", $"piece.name.{RichChestId(season)}", season.Before);
        return
        [
            new(free, $"{season.English} Chest"),
            new(rich, $"Rich {season.English} Chest"),
            new(free, before.German + "truhe", "de"),
            new(rich, "Prächtige " + before.German + "truhe", "de"),
            new(free, $"Coffre {before.French}", "fr"),
            new(rich, $"Grand coffre {before.French}", "fr"),
            new(free, $"Baú {before.Portuguese}", "pt"),
            new(rich, $"Grande baú {before.Portuguese}", "pt"),
            new(free, before.Japanese + "宝箱", "ja"),
            new(rich, before.Japanese + "豪華な宝箱", "ja"),
            new(free, before.Simplified + "宝箱", "zh-Hans"),
            new(rich, before.Simplified + "豪华宝箱", "zh-Hans"),
            new(free, before.Traditional + "寶箱", "zh-Hant"),
            new(rich, before.Traditional + "豪華寶箱", "zh-Hant"),
        ];
    }

    private static IEnumerable<TextEntry> PieceNames() =>
        All.SelectMany(season =>
            Curve
                .Steps(1, Levels)
                .SelectMany(level =>
                {
                    var (kind, key) = (Kinds[level - 1], $"piece.name.{Piece(season.Letter, level)}");
                    return new TextEntry[]
                    {
                        new(key, $"{season.English} {kind.English}"),
                        new(key, season.Before.German + kind.German, "de"),
                        new(key, $"{kind.French} {season.Before.French}", "fr"),
                        new(key, $"{kind.Portuguese} {season.Before.Portuguese}", "pt"),
                        new(key, season.Before.Japanese + kind.Japanese, "ja"),
                        new(key, season.Before.Simplified + kind.Simplified, "zh-Hans"),
                        new(key, season.Before.Traditional + kind.Traditional, "zh-Hant"),
                    };
                })
        );

    private static IEnumerable<PieceDefinition> Pieces(SeasonFair season)
    {
        var line = new PieceLine(PieceCategory.Season, season.Letter - 'A' + 1, $"{season.Letter}", Levels);
        return line.Chain(level => Piece(season.Letter, level))
            .Select(piece =>
                piece with
                {
                    Delay = BuildTimes[piece.Level - 1],
                    BookGift = Curve.Grow(5, 1.5, piece.Level - 1),
                    CreateRewards = piece.Level > 1 ? [Goods.Experience(Curve.Grow(2, 1.6, piece.Level - 2))] : [],
                }
            );
    }

    /// <summary>A step for each level from the second: coins, energy, crystals and experience by turns, rising.</summary>
    private static object Step(int level) =>
        new
        {
            Step = level - 1,
            StepRewards = StepCurrencies[(level - 2) % StepCurrencies.Length] switch
            {
                "Coins" => Goods.Coins(Curve.Grow(50, 1.45, level - 2)),
                "Energy" => Goods.Energy(Curve.Grow(10, 1.3, level - 2)),
                "Crystals" => Goods.Crystals(Curve.Grow(5, 1.3, level - 2)),
                _ => Goods.Experience(Curve.Grow(10, 1.4, level - 2)),
            },
        };

    /// <summary>
    /// The season's own quest, which the season shows as its building's levels are found; no story gives it. Its heading is the
    /// season's own title, which the season's panels already have.
    /// </summary>
    private static QuestDefinition SeasonQuest(SeasonFair season) =>
        new(Quest(season.Letter), "Story", new Goal("CreatePiece", 1, Piece(season.Letter, Levels)))
        {
            Group = "Season",
            Title = new($"window.season.{char.ToLowerInvariant(season.Letter)}.title", $"The {season.English} Fair"),
        };

    /// <summary>A season, with its name before a building's in each language but English.</summary>
    public sealed record SeasonFair(char Letter, string English, Before Before);

    public sealed record Before(
        string German,
        string French,
        string Portuguese,
        string Japanese,
        string Simplified,
        string Traditional
    );

    private sealed record Words(
        string English,
        string German,
        string French,
        string Portuguese,
        string Japanese,
        string Simplified,
        string Traditional
    );
}
