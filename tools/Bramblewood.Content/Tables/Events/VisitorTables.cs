namespace Bramblewood.Content.Tables;

/// <summary>
/// The weekly visitor: the wares it asks for, in chains of their own, the obstacle that drops them and grows back, and its steps.
/// The merchant posts two pages of six requests, one token each; two tokens pass a step, so a page is three steps. The airship
/// posts a card for each character its step sends, up to four; the step passes when all of them are flown out.
/// </summary>
public sealed class VisitorTables : ITableSource, ITextSource
{
    /// <summary>The type letters that a visit can carry: the everyday look and the Christmas one.</summary>
    public static readonly string[] Types = ["A", "C"];

    /// <summary>Every cut of a visitor's obstacle takes the same short while: the wait is in its growing back.</summary>
    private const int CutSeconds = 2;

    private const int RequestToken = 1;

    /// <summary>The visitors that the tables hold so far.</summary>
    private static readonly string[] Visitors = ["merchant", "foodini", "adventure"];

    public static IEnumerable<VisitorChain> Chains => VisitorChain.All.Where(chain => Visitors.Contains(chain.Visitor));

    /// <summary>Each visitor's obstacles: its special type, and the cuts of each by the step that brings it.</summary>
    public static readonly VisitorObstacle[] Obstacles =
    [
        new(
            "merchant",
            1,
            6,
            0,
            new(
                "Crates on the Quay",
                "Kisten am Kai",
                "Caisses sur le quai",
                "Caixotes no cais",
                "波止場の木箱",
                "码头上的货箱",
                "碼頭上的貨箱"
            )
        ),
        new(
            "foodini",
            3,
            6,
            0,
            new("Pantry Sacks", "Vorratssäcke", "Sacs du garde-manger", "Sacos da despensa", "食料袋", "储藏袋", "儲藏袋")
        ),
        new(
            "foodini",
            3,
            8,
            4,
            new("Market Hamper", "Marktkorb", "Panier du marché", "Cesto da feira", "市場のかご", "集市食篮", "市集食籃")
        ),
        new(
            "merchant",
            1,
            8,
            3,
            new(
                "Ship's Cargo",
                "Schiffsladung",
                "Cargaison du navire",
                "Carga do navio",
                "船の積み荷",
                "船上的货物",
                "船上的貨物"
            )
        ),
        new(
            "flapjack",
            4,
            10,
            0,
            new(
                "Pancake Griddle",
                "Pfannkuchenplatte",
                "Plaque à crêpes",
                "Chapa de panquecas",
                "パンケーキの鉄板",
                "松饼烤盘",
                "鬆餅烤盤"
            )
        )
        {
            Mark = 1,
        },
        new(
            "flapjack",
            4,
            8,
            FoodSecondPage,
            new("Dairy Cart", "Milchkarren", "Charrette de laitier", "Carroça de leite", "牛乳の荷車", "奶品推车", "奶品推車")
        ),
        new(
            "adventure",
            2,
            7,
            0,
            new(
                "Explorer's Camp",
                "Forscherlager",
                "Camp d'explorateur",
                "Acampamento do explorador",
                "探検家のキャンプ",
                "探险家营地",
                "探險家營地"
            )
        ),
        new(
            "adventure",
            2,
            9,
            3,
            new("Sunken Wreck", "Versunkenes Wrack", "Épave engloutie", "Naufrágio afundado", "沈没船", "沉船残骸", "沉船殘骸")
        ),
    ];

    /// <summary>The obstacle that waits under fog 8 for the cook's first visit.</summary>
    public static VisitorObstacle CooksGriddle => Obstacles.First(obstacle => obstacle is { Visitor: "flapjack", Step: 0 });

    public IEnumerable<Table> Tables() =>
        [
            .. PieceDefinition.Tables([.. Chains.SelectMany(Pieces), .. Obstacles.Select(ObstaclePiece)]),
            new("Obstacles", Obstacles.SelectMany(Cuts)),
            // The cook's griddle is placed by its remote setting through the id table, which names it as itself.
            new("PiecesObid", new[] { new { OldID = CooksGriddle.Id, NewID = CooksGriddle.Id } }),
            new("item_tbmainactivity", StepRows(reward => reward)),
            new("item_tbmainactivity_deco", StepRows(Decorating)),
            new(
                "item_tbmainactivitytrules",
                new[]
                {
                    new { Name = "merchant", Rules = MerchantRequests() },
                    new { Name = "foodini", Rules = FoodRequests() },
                    new { Name = "flapjack", Rules = FoodRequests() },
                    new { Name = "adventure", Rules = AdventureRequests() },
                }
            ),
            new("item_tbtreasureroad", Array.Empty<object>()),
        ];

    public IEnumerable<TextEntry> Texts() =>
        Chains
            .SelectMany(chain =>
                chain.Names.SelectMany(
                    (name, index) => Types.SelectMany(type => name.Entries($"piece.name.{chain.Id(index + 1, type)}"))
                )
            )
            .Concat(Obstacles.SelectMany(obstacle => obstacle.Name.Entries($"piece.name.{obstacle.Id}")));

    private static IEnumerable<PieceDefinition> Pieces(VisitorChain chain) =>
        Types.SelectMany(
            (type, look) =>
                new PieceLine(PieceCategory.ActivitySpecial, chain.TypeId + 50 * look, $"{chain.Letter}", chain.Levels)
                    .Chain(level => chain.Id(level, type))
                    .Select(piece => piece with { ExchangePrice = Goods.Crystals(chain.Price(piece.Level)) })
        );

    /// <summary>The obstacle whole: its cuts have rows of "Obstacles" but are no pieces of their own.</summary>
    private static PieceDefinition ObstaclePiece(VisitorObstacle obstacle) =>
        new PieceLine(PieceCategory.SpecialObstacle, 10 * obstacle.Type + obstacle.Step, $"{obstacle.Type}", obstacle.Cuts).At(
            obstacle.Cuts,
            obstacle.Id
        );

    /// <summary>Each cut drops a few first pieces of the visitor's chains, and the last one more.</summary>
    private static IEnumerable<CutRow> Cuts(VisitorObstacle obstacle) =>
        Curve
            .Steps(1, obstacle.Cuts)
            .Select(cut => new CutRow(obstacle.CutId(cut), cut, Goods.Energy(1 + cut / 3))
            {
                Delay = CutSeconds,
                PieceAmount = cut == obstacle.Cuts ? 4 : 2,
                PieceWeights = [.. VisitorChain.Of(obstacle.Wares).Select(chain => new Chance(chain.Id(1), 1))],
                StepRewards = [Goods.Experience(1)],
                Image = obstacle.Id,
            });

    /// <summary>While the castle is being decorated, a step that would pay a coin piece pays as many brushes as its level.</summary>
    private static TargetRow Decorating(TargetRow reward) =>
        Curve.Steps(1, Treasure.Coins.Amounts.Count).FirstOrDefault(level => reward.Item == Treasure.Coins.Piece(level)) switch
        {
            0 => reward,
            var level => new(RushTables.Brush, level),
        };

    private static object[] StepRows(Func<TargetRow, TargetRow> dress) =>
        [
            new
            {
                Name = "merchant",
                Rules = MerchantSteps(dress),
                storyId = "merchant",
            },
            new
            {
                Name = "foodini",
                Rules = FoodSteps(dress),
                storyId = "foodini",
            },
            new
            {
                Name = "flapjack",
                Rules = FlapjackSteps(dress),
                storyId = "flapjack",
            },
            new
            {
                Name = "adventure",
                Rules = AdventureSteps(dress),
                storyId = "adventure",
            },
        ];

    /// <summary>
    /// The cook's seven steps: the first page cooks with flour and berries for two or three customers a step, the second, from
    /// the step that brings the hamper, with eggs and milk too. A dish pays one token, and a step costs as many as it has customers.
    /// </summary>
    private static IEnumerable<object> FoodSteps(Func<TargetRow, TargetRow> dress)
    {
        int[] customers = [2, 2, 3, 3, 3, 3, 4];
        TargetRow[] rewards =
        [
            new(Treasure.Coins.Piece(3), 1),
            new(Treasure.Crystals.Piece(2), 1),
            new(Family.All[0].Chest(1), 1),
            new(Treasure.Coins.Piece(4), 1),
            new(Treasure.Crystals.Piece(3), 1),
            new(Family.All[0].Chest(2), 1),
            new(string.Format(RushTables.ClothesChest, 1), 1),
        ];
        return rewards.Select(
            (reward, step) =>
                new
                {
                    Step = step,
                    Token = customers[step] * RequestToken,
                    CharacterNum = customers[step],
                    RulesWeights = FoodPool(step).Select(rule => new { RuleId = rule, Weights = 1 }),
                    StepRewards = dress(reward),
                    obstacal = Obstacles.FirstOrDefault(each => each is { Visitor: "foodini" } && each.Step == step)?.Id ?? "",
                }
        );
    }

    /// <summary>
    /// The cook's first visit, once a game, when the fog over his griddle clears: six steps, all four of his ingredients from the
    /// start, and the dairy cart at the fourth step, where his panel turns to its second page.
    /// </summary>
    private static IEnumerable<object> FlapjackSteps(Func<TargetRow, TargetRow> dress)
    {
        int[] customers = [2, 2, 3, 3, 3, 4];
        TargetRow[] rewards =
        [
            new(Treasure.Coins.Piece(3), 1),
            new(Treasure.Crystals.Piece(2), 1),
            new(Family.All[0].Chest(1), 1),
            new(Treasure.Coins.Piece(4), 1),
            new(Treasure.Crystals.Piece(3), 1),
            new(string.Format(RushTables.ClothesChest, 1), 1),
        ];
        return rewards.Select(
            (reward, step) =>
                new
                {
                    Step = step,
                    Token = customers[step] * RequestToken,
                    CharacterNum = customers[step],
                    RulesWeights = Curve.Steps(1, Dishes.Length).Select(rule => new { RuleId = $"foodini_{rule}", Weights = 1 }),
                    StepRewards = dress(reward),
                    obstacal = Obstacles.FirstOrDefault(each => each is { Visitor: "flapjack" } && each.Step == step)?.Id ?? "",
                }
        );
    }

    /// <summary>The step that brings the cook's second obstacle, and with it eggs and milk.</summary>
    public const int FoodSecondPage = 4;

    private static IEnumerable<string> FoodPool(int step) =>
        step < FoodSecondPage
            ? Curve.Steps(1, 4).Select(rule => $"foodini_{rule}")
            : Curve.Steps(1, 8).Select(rule => $"foodini_{rule}");

    /// <summary>The cook's dishes, each of the fourth pieces of his chains; the first four need only flour and berries.</summary>
    public static readonly (string Dish, (char Letter, int Amount)[] Needs)[] Dishes =
    [
        ("Dish_Pancakes", [('I', 1)]),
        ("Dish_BerryTart", [('J', 1)]),
        ("Dish_JamPancakes", [('I', 1), ('J', 1)]),
        ("Dish_BerryStack", [('I', 2), ('J', 1)]),
        ("Dish_Omelette", [('K', 1), ('L', 1)]),
        ("Dish_Custard", [('I', 1), ('K', 1)]),
        ("Dish_Cheesecake", [('J', 1), ('L', 1)]),
        ("Dish_Feast", [('I', 1), ('J', 1), ('K', 1), ('L', 1)]),
    ];

    private static IEnumerable<object> FoodRequests() =>
        Dishes.Select(
            (dish, index) =>
                new
                {
                    RuleId = $"foodini_{index + 1}",
                    Needs = dish.Needs.Select(need => new { Uid = $"M_{need.Letter}4", Amount = need.Amount }),
                    Token = RequestToken,
                    Icon = dish.Dish,
                }
        );

    private static IEnumerable<object> MerchantSteps(Func<TargetRow, TargetRow> dress)
    {
        const int Requests = 2;
        TargetRow[] rewards =
        [
            new(Treasure.Coins.Piece(3), 1),
            new(Treasure.Crystals.Piece(2), 1),
            new(Family.All[0].Chest(1), 1),
            new(Treasure.Coins.Piece(4), 1),
            new(Treasure.Crystals.Piece(3), 1),
            new(string.Format(RushTables.ClothesChest, 1), 1),
        ];
        return rewards.Select(
            (reward, step) =>
                new
                {
                    Step = step,
                    Token = Requests * RequestToken,
                    CharacterNum = Requests,
                    RulesWeights = MerchantPool(step).Select(rule => new { RuleId = rule, Weights = 1 }),
                    StepRewards = dress(reward),
                    obstacal = Obstacles.FirstOrDefault(each => each is { Visitor: "merchant" } && each.Step == step)?.Id ?? "",
                }
        );
    }

    /// <summary>The requests a step draws from: each page asks for its own wares, the second page for finer ones.</summary>
    private static IEnumerable<string> MerchantPool(int step) =>
        Curve.Steps(1, 6).Select(rule => $"merchant_{(step < 3 ? 0 : 6) + rule}");

    private static IEnumerable<object> MerchantRequests()
    {
        var wares = VisitorChain.Of("merchant").ToList();
        // The first page asks for third pieces, one or two of them; the second for fourth ones.
        (VisitorChain Chain, int Level, int Amount)[] asks =
        [
            (wares[0], 3, 1),
            (wares[1], 3, 1),
            (wares[2], 3, 1),
            (wares[3], 3, 1),
            (wares[0], 3, 2),
            (wares[2], 3, 2),
            (wares[0], 4, 1),
            (wares[1], 4, 1),
            (wares[2], 4, 1),
            (wares[3], 4, 1),
            (wares[1], 3, 2),
            (wares[3], 3, 2),
        ];
        return asks.Select(
            (ask, index) =>
                new
                {
                    RuleId = $"merchant_{index + 1}",
                    Needs = new[] { new { Uid = ask.Chain.Id(ask.Level), Amount = ask.Amount } },
                    Token = RequestToken,
                    Icon = ask.Chain.Id(ask.Level),
                }
        );
    }

    /// <summary>The airship's steps: a card more as the journey goes, never more than its four anchors on the map.</summary>
    private static IEnumerable<object> AdventureSteps(Func<TargetRow, TargetRow> dress)
    {
        (int Cards, TargetRow Reward)[] steps =
        [
            (2, new(Treasure.Coins.Piece(3), 1)),
            (3, new(Treasure.Crystals.Piece(2), 1)),
            (3, new(Family.All[1].Chest(1), 1)),
            (3, new(Treasure.Coins.Piece(4), 1)),
            (4, new(Treasure.Crystals.Piece(3), 1)),
            (4, new(string.Format(RushTables.ClothesChest, 1), 1)),
        ];
        return steps.Select(
            (each, step) =>
                new
                {
                    Step = step,
                    Token = each.Cards * RequestToken,
                    CharacterNum = each.Cards,
                    RulesWeights = AdventurePool(step).Select(rule => new { RuleId = rule, Weights = 1 }),
                    StepRewards = dress(each.Reward),
                    obstacal = Obstacles.FirstOrDefault(o => o is { Visitor: "adventure" } && o.Step == step)?.Id ?? "",
                }
        );
    }

    private static IEnumerable<string> AdventurePool(int step) =>
        Curve.Steps(1, 6).Select(rule => $"adventure_{(step < 3 ? 0 : 6) + rule}");

    /// <summary>The finds a card asks for: one or two, third pieces on the way out and fourth ones deeper in.</summary>
    private static IEnumerable<object> AdventureRequests()
    {
        var finds = VisitorChain.Of("adventure").ToList();
        (VisitorChain Chain, int Level, int Amount)[][] asks =
        [
            [(finds[0], 3, 1)],
            [(finds[1], 3, 1)],
            [(finds[2], 3, 1)],
            [(finds[3], 3, 1)],
            [(finds[0], 3, 1), (finds[1], 3, 1)],
            [(finds[2], 3, 1), (finds[3], 3, 1)],
            [(finds[0], 4, 1)],
            [(finds[1], 4, 1)],
            [(finds[2], 4, 1)],
            [(finds[3], 4, 1)],
            [(finds[0], 3, 2), (finds[3], 3, 1)],
            [(finds[1], 3, 1), (finds[2], 4, 1)],
        ];
        return asks.Select(
            (ask, index) =>
                new
                {
                    RuleId = $"adventure_{index + 1}",
                    Needs = ask.Select(need => new { Uid = need.Chain.Id(need.Level), need.Amount }),
                    Token = RequestToken,
                    Icon = ask[0].Chain.Id(ask[0].Level),
                }
        );
    }

    private sealed record TargetRow(string Item, int Num);
}

/// <summary>One of the visitor's obstacles: the special type of its visitor, its cuts, and the step that brings it.</summary>
public sealed record VisitorObstacle(string Visitor, int Type, int Cuts, int Step, Words Name)
{
    /// <summary>The number its ids end with: the step that brings it, unless it waits on the board before any visit.</summary>
    public int? Mark { get; init; }

    /// <summary>Whose wares it drops: the cook's first visit cooks with the cook's.</summary>
    public string Wares => Visitor == "flapjack" ? "foodini" : Visitor;

    public string Id => CutId(Cuts);

    public string CutId(int cut) => $"M{Type}_OB{cut}_{Mark ?? Step}";
}
