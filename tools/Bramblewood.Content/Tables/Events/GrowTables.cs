using static Bramblewood.Content.Tables.Seconds;

namespace Bramblewood.Content.Tables;

/// <summary>
/// The growth pass, offered at level 6: the silver ticket pays a reward for each of thirty levels and opens a fortnight's sign-in
/// map, and the golden ticket a second, richer reward for each. The early levels come quickly, so a new ticket pays at once.
/// </summary>
public sealed class GrowTables : ITableSource, ITextSource
{
    public const int PassLevels = 30;
    public const int SignInDays = 14;

    /// <summary>The offer switch that lets the pass start; no offer row sells its tickets, which the pass sells itself.</summary>
    private const string Switch = "SilverTicketPack";

    private const string EndStory = "Grow";
    private const string EndScene = "GrowEnd";

    private static readonly Product Silver = new(501, "pass_silver", "Silver Ticket", 30, 4.99);
    private static readonly Product Golden = new(502, "pass_golden", "Golden Ticket", 68, 9.99);

    /// <summary>What Tamsin says when the pass is over, in each language.</summary>
    private static readonly (string Language, string[] Lines)[] Farewell =
    [
        (
            "en",
            [
                "What a season of growing! Every ticket's treasure is home, and the mine car can rest.",
                "Keep levelling up: the island has plenty more to give.",
            ]
        ),
        (
            "de",
            [
                "Was für eine Zeit des Wachsens! Alle Schätze der Tickets sind zu Hause, und die Lore darf ruhen.",
                "Steig weiter auf: Die Insel hat noch viel zu geben.",
            ]
        ),
        (
            "fr",
            [
                "Quelle belle saison de croissance ! Tous les trésors des tickets sont rentrés, et le wagonnet peut se reposer.",
                "Continue de monter de niveau : l'île a encore beaucoup à offrir.",
            ]
        ),
        (
            "pt",
            [
                "Que temporada de crescimento! Todos os tesouros dos bilhetes estão em casa, e o vagonete pode descansar.",
                "Continue subindo de nível: a ilha ainda tem muito a oferecer.",
            ]
        ),
        (
            "ja",
            [
                "たくさん成長したね！チケットのお宝はぜんぶ届いて、トロッコもひと休み。",
                "これからもレベルを上げよう。島にはまだまだお楽しみがあるよ。",
            ]
        ),
        ("zh-Hans", ["真是成长满满的一季！门票的宝藏都到家了，矿车也可以歇歇啦。", "继续升级吧：小岛还有好多惊喜呢。"]),
        ("zh-Hant", ["真是成長滿滿的一季！門票的寶藏都到家了，礦車也可以歇歇囉。", "繼續升級吧：小島還有好多驚喜呢。"]),
    ];

    public IEnumerable<Table> Tables() =>
        [
            new(
                "item_tbgrowlevels",
                new[]
                {
                    new
                    {
                        NormalDuration = 3 * Day,
                        PremiumDuration = 7 * Day,
                        LoginDuration = SignInDays,
                        Rewards = Curve.Steps(1, PassLevels).Select(Level),
                        SilverTicketPack = Silver.PurchaseKey,
                        GoldenTicketPack = Golden.PurchaseKey,
                        SilverTicketPrice = 5,
                        GoldenTicketPrice = 10,
                    },
                }
            ),
            new(
                "item_tbloginlevels",
                Curve
                    .Steps(1, SignInDays)
                    .Select(day => new
                    {
                        Level = day,
                        Rewards = new { Item = "energy", Num = day % 7 == 0 ? 60 : 20 + 5 * (day % 7) },
                        Price = 10 + 2 * day,
                    })
            ),
            Product.Table([Silver, Golden]),
            new(
                "offerSwitch",
                new[]
                {
                    new
                    {
                        Uid = "GrowthPass",
                        OfferGroup = new[] { Switch },
                        Activate = 1,
                    },
                }
            ),
            new(
                "EventStoryCondition",
                new[]
                {
                    new
                    {
                        Id = EndStory,
                        EventConditions = new[]
                        {
                            new
                            {
                                Id = EndStory,
                                Conditions = Array.Empty<object>(),
                                QuestUnlock = new[] { EndScene },
                                SilentComplete = false,
                            },
                        },
                    },
                }
            ),
            new("Story", Farewell[0].Lines.Select((_, line) => StoryLine(line))),
        ];

    public IEnumerable<TextEntry> Texts() =>
        Farewell.SelectMany(language =>
            language.Lines.Select((text, line) => new TextEntry(LineKey(line), text, language.Language))
        );

    private static string LineKey(int line) => $"story.{EndScene}.before.{line + 1}";

    /// <summary>A line of the farewell, numbered clear of the story's own.</summary>
    private static object StoryLine(int line) =>
        new
        {
            Id = 9000 + line,
            Group = 900,
            Avatars = "NPC_A_Portrait,,,",
            IsMirro = "1,1,-1,-1",
            SpeakContent = LineKey(line),
            CurrentSpeak = "NPC_A_Portrait",
            AudioId = "",
            Sort = line + 1,
            BeforeQuestID = EndScene,
            AfterQuestID = "",
        };

    /// <summary>
    /// What a level pays: on the silver track coins, energy, chests and crystals by turns; on the golden one crystals and the
    /// next level's chests, with boosters every fifth level. Level 1's silver reward is the sign-in map.
    /// </summary>
    private static object Level(int level) =>
        new
        {
            Level = level,
            NormalRewards = level == 1 ? null : NormalReward(level),
            PremiumRewards = PremiumReward(level),
        };

    private static object NormalReward(int level) =>
        (level % 4) switch
        {
            0 => Reward(Family.All[(level / 4) % Family.All.Count].Chest(1 + level / 12), 1),
            1 => Reward("crystal", 5 + level / 2),
            2 => Reward("coin", Curve.Grow(100, 1.1, level)),
            _ => Reward("energy", 20 + level),
        };

    private static object PremiumReward(int level) =>
        level switch
        {
            // The same item on both tracks of a level adds up as it is claimed.
            _ when level % 10 == 3 => Reward("energy", 40 + 2 * level),
            _ when level % 5 == 0 => Reward(level % 10 == 0 ? Boosters.Helper() : Boosters.MagicBall(), 1),
            _ when level % 3 == 0 => Reward(
                Family.All[(level / 3) % Family.All.Count].Chest(Math.Min(1 + level / 8, ChestTables.Levels)),
                1
            ),
            _ => Reward("crystal", 10 + level),
        };

    private static object Reward(string item, int num) => new { Item = item, Num = num };
}
