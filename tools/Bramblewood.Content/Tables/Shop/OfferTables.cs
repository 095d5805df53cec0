/*
 * Lists the home island's packs by group and turns them into the tables of offers, switches,
 * special offers and products. Each group's method returns its packs, and Tables draws the rows,
 * the ids under each switch and the products from those same arrays, so a pack added to a group
 * reaches all three. Small builders such as Reunion and ManaPack derive ids, keys and bargains
 * from a pack's number. Some packs wait for others by id, written as plain text, so a renamed pack
 * must be renamed in those conditions too.
 */
using static Bramblewood.Content.Tables.Bargain;
using static Bramblewood.Content.Tables.OfferCondition;
using static Bramblewood.Content.Tables.OfferReward;

namespace Bramblewood.Content.Tables;

/// <summary>The home island's offers, in the groups that switch them on and off.</summary>
public sealed class OfferTables : ITableSource
{
    private const string Luggage = "CH_NPC";
    /// <summary>
    /// Names the reward piece, the icon of "HelperPack1" and the piece whose disappearance that
    /// pack waits for.
    /// </summary>
    private const string Helper = "Boost_WR";
    private const string MagicBall = "Boost_CR";

    /// <summary>
    /// All three energy packs carry this condition, so only their "OfferEnd" conditions tell them
    /// apart when energy runs out.
    /// </summary>
    private static readonly OfferCondition LackOfEnergy = new("LackOfResouce", "Energy");

    /// <summary>
    /// The price steps that Pack accepts. A price in yuan that is missing here throws as soon as
    /// the pack is built, so add the step before using it.
    /// </summary>
    private static readonly Dictionary<int, double> DollarsByYuan = new()
    {
        [6] = 0.99,
        [12] = 1.99,
        [18] = 2.99,
        [30] = 4.99,
        [68] = 9.99,
        [128] = 19.99,
    };

    /// <summary>
    /// The order of the groups is also the order of the offers' rows and of the switches.
    /// </summary>
    public IEnumerable<Table> Tables()
    {
        (string Name, Offer[] Offers)[] groups =
        [
            ("Milestones", Milestones()),
            ("EnergyPack", EnergyPacks()),
            ("OrderPack", OrderPacks()),
            ("ManaPack", ManaPacks()),
            ("PlusPack", PlusPacks()),
            ("PermanentPack", PermanentPacks()),
            ("SkinPiecePack", SkinPiecePacks()),
            ("JigsawPack", JigsawPacks()),
        ];
        // Kept as a list because it is read twice, for the rows and for the products.
        var offers = groups.SelectMany(group => group.Offers).ToList();
        // The ids come from the packs themselves, so a switch cannot name a pack that its group
        // lacks.
        var switches = groups.Select(group => Switch(group.Name, group.Offers.Select(offer => offer.Uid)));
        // Distinct matters for the plus packs, where six offers share three products that must
        // appear once each. The island discount, the diamond card and the treasure road have
        // switches here but no pack in the groups above.
        return
        [
            new("Offers", offers.Select(offer => offer.Row()).Concat(DiamondCardTables.Offers)),
            new(
                "offerSwitch",
                switches
                    .Append(Switch("IslandDiscount", ["Island3"]))
                    .Append(DiamondCardTables.Switch)
                    .Append(Switch("TreasureRoad", [TreasureRoadTables.Offer]))
            ),
            DiamondCardTables.SpecialOffers,
            Product.Table(offers.Select(offer => offer.Product).Distinct()),
        ];
    }

    /// <summary>
    /// These groups ship switched on. The diamond card builds its own switch because it ships with
    /// 0.
    /// </summary>
    private static object Switch(string name, IEnumerable<string> uids) =>
        new
        {
            Uid = name,
            OfferGroup = uids,
            Activate = 1,
        };

    /// <summary>
    /// Pack(301, "starter_0001", "Welcome Basket", 6) gives the key "pack_starter_0001" and the
    /// prices 6 yuan and 0.99 dollars. Each group of packs has its own run of ids: milestones from
    /// 301, energy from 311, orders from 321, mana from 331, plus packs from 341, daily packs from
    /// 351 and outfits from 361. A new pack must stay clear of the next run.
    /// </summary>
    private static Product Pack(int id, string key, string name, int yuan) =>
        new(id, $"pack_{key}", name, yuan, DollarsByYuan[yuan]);

    /// <summary>
    /// The three reunions form a chain: the second waits for "CompleteHero1" to be bought and the
    /// third for "CompleteHero2", with levels 8 and 12 as further conditions.
    /// </summary>
    private static Offer[] Milestones() =>
        [
            new("starter1a", Pack(301, "starter_0001", "Welcome Basket", 6), "icon_gift", Crystals(120), Energy(150), Coins(1000))
            {
                // The welcome pack waits for one character's piece and "HeroBoost1" for another's.
                // Its priority of 90 is the highest of the packs here, just above the 80 of
                // "StarterEnergyPack1".
                When = [new("NPCPiece", "NPC_B")],
                Duration = 2 * Seconds.Day,
                Priority = 90,
                Bargain = Worth(4),
            },
            new(
                "HeroBoost1",
                Pack(302, "hero_boost_0001", "Housewarming Gift", 18),
                "icon_home",
                Piece(MagicBall, 1),
                Crystals(200),
                Energy(200)
            )
            {
                When = [new("NPCPiece", "NPC_C")],
                Duration = Seconds.Day,
                Priority = 70,
                Bargain = Worth(2.5),
            },
            Reunion(
                1,
                Pack(303, "hero_0001", "Lost and Found", 12),
                chests: 2,
                crystals: 80,
                new OfferCondition("NPCPiece", "NPC_C4")
            ),
            Reunion(
                2,
                Pack(304, "hero_0002", "More Lost and Found", 30),
                chests: 5,
                crystals: 220,
                new("OfferBuy", "CompleteHero1"),
                Level(8)
            ),
            Reunion(
                3,
                Pack(305, "hero_0003", "The Whole Luggage Cart", 68),
                chests: 12,
                crystals: 520,
                new("OfferBuy", "CompleteHero2"),
                Level(12)
            ),
            new("HelperPack1", Pack(306, "helper_0001", "Helping Paws", 12), Helper, Piece(Helper, 2), Energy(120))
            {
                When = [new("PieceDisappear", Helper)],
                Duration = 2 * Seconds.Hour,
                Priority = 40,
            },
        ];

    /// <summary>
    /// The number becomes part of the id, "CompleteHero1" for 1, which the next reunion's
    /// "OfferBuy" condition spells out, so change both together. The shared wording gives the three
    /// one title and description; without it each would look for texts under its own id.
    /// </summary>
    private static Offer Reunion(int number, Product product, int chests, int crystals, params OfferCondition[] when) =>
        new($"CompleteHero{number}", product, Luggage, Piece(Luggage, chests), Crystals(crystals))
        {
            When = when,
            Wording = "CompleteHero",
            Duration = Seconds.Day,
            Priority = 60,
            Bargain = Worth(2),
        };

    /// <summary>The third stands before the second, or one lack of energy would start both.</summary>
    private static Offer[] EnergyPacks() =>
        [
            new(
                "StarterEnergyPack1",
                Pack(311, "energy_0001", "Second Wind", 6),
                "icon_Energy2",
                Energy(300),
                Crystals(40),
                Coins(500)
            )
            {
                // With no "OfferEnd" condition, this pack opens the chain: "EnergyPack2" waits for
                // its end, and "EnergyPack3" for the end of "EnergyPack2". The second has no
                // duration, so it lasts only while its panel is open, but it repeats.
                When = [LackOfEnergy],
                Duration = 12 * Seconds.Hour,
                Priority = 80,
                Bargain = More(200),
            },
            new(
                "EnergyPack3",
                Pack(313, "energy_0003", "Thunderstorm", 30),
                "icon_Energy3",
                Energy(1100),
                Crystals(150),
                Piece(Helper, 1)
            )
            {
                When = [LackOfEnergy, new("OfferEnd", "EnergyPack2")],
                Duration = Seconds.Hour,
                Priority = 50,
                Bargain = More(120),
            },
            new("EnergyPack2", Pack(312, "energy_0002", "Bottled Lightning", 12), "icon_Energy2", Energy(420), Crystals(50))
            {
                When = [LackOfEnergy, new("OfferEnd", "StarterEnergyPack1")],
                Repeats = true,
                Bargain = More(100),
            },
        ];

    /// <summary>
    /// The two larger packs hold two ingredient rewards and coins, which makes three, the most that
    /// an offer takes.
    /// </summary>
    private static Offer[] OrderPacks() =>
        [
            OrderPack(1, "Pantry Basket", yuan: 6, level: 6, Ingredient(30), Coins(600)),
            OrderPack(2, "Pantry Hamper", yuan: 18, level: 9, Ingredient(60), Ingredient(45), Coins(2000)),
            OrderPack(3, "Pantry Cart", yuan: 30, level: 14, Ingredient(120), Ingredient(90), Coins(4000)),
        ];

    /// <summary>
    /// Number 2 gives the id "OrderResourcePack2", product 322, the key "pack_order_0002" and a
    /// bargain of 40 + 20 × 2 = 80 percent more. The zeros in the key are fixed, so a number of two
    /// digits would make it one character longer than the rest.
    /// </summary>
    private static Offer OrderPack(int number, string name, int yuan, int level, params OfferReward[] rewards) =>
        new($"OrderResourcePack{number}", Pack(320 + number, $"order_000{number}", name, yuan), "icon_orders", rewards)
        {
            When = [Level(level)],
            Wording = "OrderResourcePack",
            Duration = 2 * Seconds.Hour,
            Priority = 30,
            Bargain = More(40 + 20 * number),
        };

    /// <summary>The first three cover the shortfalls that the dishes choose them by; the fourth opens the cook's fog.</summary>
    private static Offer[] ManaPacks() =>
        [
            ManaPack(1, "Mana Flask", yuan: 12, Mana(405), Coins(500)),
            ManaPack(2, "Mana Jug", yuan: 18, Mana(810), Coins(1200)),
            ManaPack(3, "Mana Cauldron", yuan: 30, Mana(1620), Coins(2500)),
            ManaPack(4, "Mist Lifter", yuan: 6, Mana(300)) with
            {
                Wording = "ManaPack4",
                Duration = 0,
                Repeats = false,
                Bargain = More(150),
            },
        ];

    /// <summary>
    /// The bargain grows with the number: 50, 75 and 100 percent more for the first three. The
    /// fourth would get 125, but its own settings replace that with 150, along with the wording,
    /// the duration and the repeating; it keeps the priority of 20. The id must keep the word
    /// "ManaPack", which brings rules of its own.
    /// </summary>
    private static Offer ManaPack(int number, string name, int yuan, params OfferReward[] rewards) =>
        new($"ManaPack{number}", Pack(330 + number, $"mana_000{number}", name, yuan), "icon_potions", rewards)
        {
            Wording = "ManaPack",
            Duration = 6 * Seconds.Hour,
            Repeats = true,
            Priority = 20,
            Bargain = More(25 + 25 * number),
        };

    /// <summary>
    /// Each product serves two packs, a lower building with more on top or a higher one with less:
    /// the smallest goes with level 5 and 80 energy, or with level 6 and 40 energy.
    /// </summary>
    private static Offer[] PlusPacks()
    {
        // Each product is built once and handed to both of its packs, so that the two offers lead
        // to one row in the product table.
        var smallThird = Pack(341, "2plus1_0001", "The Missing Third", 6);
        var largeThird = Pack(342, "2plus1_0002", "The Missing Third (large)", 18);
        var fifth = Pack(343, "4plus1_0001", "The Missing Fifth", 30);
        return
        [
            PlusPack("S_2Plus1Pack1", smallThird, level: 5, owned: 2, Energy(80)),
            PlusPack("S_2Plus1Pack2", smallThird, level: 6, owned: 2, Energy(40)),
            PlusPack("L_2Plus1Pack1", largeThird, level: 7, owned: 2, Energy(160)),
            PlusPack("L_2Plus1Pack2", largeThird, level: 8, owned: 2, Energy(80)),
            PlusPack("L_4Plus1Pack1", fifth, level: 7, owned: 4, Crystals(240)),
            PlusPack("L_4Plus1Pack2", fifth, level: 8, owned: 4, Crystals(160)),
        ];
    }

    /// <summary>
    /// The player must own all but one of the buildings for a merge, and the pack brings the last.
    /// For level 5 and 2 owned, the conditions read "5" and "2", the wording is "2Plus1Pack" and
    /// the reward is "{0}5", where the game fills in the family. With no duration set, the offer
    /// lasts only while its panel is open, and it can come back.
    /// </summary>
    private static Offer PlusPack(string uid, Product product, int level, int owned, OfferReward extra) =>
        new(uid, product, "icon_merge", Building(level), extra)
        {
            When = [new("BuildLevel", $"{level}"), new("BuildCount", $"{owned}")],
            Wording = $"{owned}Plus1Pack",
            Repeats = true,
        };

    /// <summary>
    /// The bargain changes its kind on the way up: the first two tiers promise 60 and 80 percent
    /// more, the others 2, 2.5 and 3 times the worth. No wording is set, so each tier needs a title
    /// and a description under its own id, such as "PermanentPack1".
    /// </summary>
    private static Offer[] PermanentPacks() =>
        [
            Daily(1, "Morning Basket", yuan: 6, "Soft5", More(60), Energy(120), Coins(600)),
            Daily(2, "Builder's Lunch", yuan: 12, "Boost_WR4", More(80), WorkerDays(1), Energy(200), Coins(1000)),
            Daily(3, "Forager's Haul", yuan: 30, "Hard3", Worth(2), Crystals(420), Energy(350), Coins(2500)),
            Daily(4, "Harvest Feast", yuan: 68, "Soft6", Worth(2.5), Crystals(950), Energy(800), WorkerDays(3)),
            Daily(5, "Woodland Hoard", yuan: 128, "Soft8", Worth(3), Crystals(1900), Energy(1600), Piece(MagicBall, 2)),
        ];

    /// <summary>Chests of outfit pieces: one in the pack shop once the wardrobe is open, and its bargain on a balloon.</summary>
    /// <summary>
    /// A jigsaw step, or all the locked ones at once: never offered by themselves, and paid out from the steps that the jigsaw
    /// panel puts in the pack, so their rewards here only stand for what the first step of their price holds.
    /// </summary>
    private static Offer[] JigsawPacks() =>
        [
            .. JigsawTables.Offers.Select(
                (each, index) =>
                    new Offer(
                        each.Uid,
                        each.Product,
                        "icon_puzzle",
                        index switch
                        {
                            0 => Energy(150),
                            1 => WorkerDays(2),
                            2 => Piece(string.Format(RushTables.ClothesChest, 3), 2),
                            _ => Energy(150 * (index - 2)),
                        }
                    )
                    {
                        // One title and description serve all the jigsaw's offers, whose ids come
                        // from JigsawTables. In the rewards above, the energy grows by 150 a step
                        // from the fourth offer on: 150 at index 3 and 300 at index 4.
                        Wording = "JigsawPack",
                    }
            ),
        ];

    /// <summary>
    /// The two packs have different ids but share the switch "SkinPiecePack", so they go on and off
    /// together.
    /// </summary>
    private static Offer[] SkinPiecePacks() =>
        [
            new(
                "SkinPiecePack1",
                Pack(361, "skinpiece_0001", "Tailor's Bundle", 12),
                "CH2_Skin",
                Piece("CH2_Skin", 2),
                Piece("CH1_Skin", 1),
                Crystals(60)
            )
            {
                // A quest id in the form that StoryScript reads from a heading, a number and then
                // the goal's kind. If that quest is renumbered, this text and the same one in
                // Daily must follow.
                When = [new("QuestComplete", "12_ClearFog")],
                Duration = Seconds.Day,
                Bargain = More(100),
            },
            new(
                "DiscountSkinPack1",
                Pack(362, "skinpiece_0002", "Tailor's Bargain", 6),
                "CH3_Skin",
                Piece("CH3_Skin", 1),
                Piece("CH1_Skin", 2)
            )
            {
                Duration = 2 * Seconds.Hour,
                Bargain = Worth(3),
            },
        ];

    /// <summary>
    /// Tier 3 gives the id "PermanentPack3", product 353 and the key "pack_daily_0003". The ids
    /// leave room for ten tiers, as an eleventh would take 361, the first of the outfit packs. The
    /// word "PermanentPack" in the id brings rules of its own, so keep it.
    /// </summary>
    private static Offer Daily(int tier, string name, int yuan, string icon, Bargain bargain, params OfferReward[] rewards) =>
        new($"PermanentPack{tier}", Pack(350 + tier, $"daily_000{tier}", name, yuan), icon, rewards)
        {
            When = [new("QuestComplete", "12_ClearFog")],
            Duration = Seconds.Day,
            Bargain = bargain,
        };
}
