/*
 * Holds the merge chains that a visitor's requests, obstacle drops, treasure road packs, piece
 * definitions and piece names are built from. Callers either take every chain from the static list
 * or ask for one visitor's chains, then turn a chain and a level into an id. A chain's letter
 * gives both its id prefix and its type number, and its list of names sets how many levels it has.
 * Levels count from 1 throughout, while the names are indexed from 0. The data is fixed and the
 * methods only compute from it, so there is no order of calls to keep.
 */
namespace Bramblewood.Content.Tables;

/// <summary>
/// A chain of the weekly visitor's wares, "M_{letter}{level}_{type}": the merchant trades in A to D, the airship seeks E to H, and
/// the cook cooks with I to L. The type letter only dresses a piece; pieces of one letter and level merge whatever they wear.
/// </summary>
public sealed record VisitorChain(char Letter, string Visitor, IReadOnlyList<Words> Names)
{
    public static readonly IReadOnlyList<VisitorChain> All =
    [
        new(
            'A',
            "merchant",
            [
                new("Spool of Thread", "Garnrolle", "Bobine de fil", "Carretel de linha", "糸巻き", "线轴", "線軸"),
                new("Skein of Yarn", "Wollknäuel", "Écheveau de laine", "Novelo de lã", "毛糸玉", "毛线团", "毛線團"),
                new("Bolt of Cloth", "Stoffballen", "Rouleau de tissu", "Rolo de tecido", "反物", "布匹", "布匹"),
                new("Silk Roll", "Seidenrolle", "Rouleau de soie", "Rolo de seda", "絹の反物", "丝绸卷", "絲綢卷"),
            ]
        ),
        new(
            'B',
            "merchant",
            [
                new("Peppercorns", "Pfefferkörner", "Grains de poivre", "Grãos de pimenta", "粒こしょう", "胡椒粒", "胡椒粒"),
                new(
                    "Spice Pouch",
                    "Gewürzbeutel",
                    "Bourse d'épices",
                    "Saquinho de especiarias",
                    "スパイス袋",
                    "香料袋",
                    "香料袋"
                ),
                new("Spice Jar", "Gewürzglas", "Pot d'épices", "Pote de especiarias", "スパイス瓶", "香料罐", "香料罐"),
                new("Spice Chest", "Gewürztruhe", "Coffre d'épices", "Baú de especiarias", "スパイス箱", "香料箱", "香料箱"),
            ]
        ),
        new(
            'C',
            "merchant",
            [
                new("Tea Leaf", "Teeblatt", "Feuille de thé", "Folha de chá", "茶葉", "茶叶", "茶葉"),
                new("Tea Tin", "Teedose", "Boîte à thé", "Lata de chá", "茶缶", "茶叶罐", "茶葉罐"),
                new("Teapot", "Teekanne", "Théière", "Bule", "ティーポット", "茶壶", "茶壺"),
                new("Tea Set", "Teeservice", "Service à thé", "Jogo de chá", "ティーセット", "茶具套装", "茶具組"),
            ]
        ),
        new(
            'D',
            "merchant",
            [
                new("Candle", "Kerze", "Bougie", "Vela", "ろうそく", "蜡烛", "蠟燭"),
                new("Oil Lamp", "Öllampe", "Lampe à huile", "Lamparina", "オイルランプ", "油灯", "油燈"),
                new("Lantern", "Laterne", "Lanterne", "Lanterna", "ランタン", "提灯", "提燈"),
                new(
                    "Brass Lantern",
                    "Messinglaterne",
                    "Lanterne de cuivre",
                    "Lanterna de latão",
                    "真鍮のランタン",
                    "黄铜提灯",
                    "黃銅提燈"
                ),
            ]
        ),
        new(
            'E',
            "adventure",
            [
                new("Map Scrap", "Kartenfetzen", "Bout de carte", "Pedaço de mapa", "地図の切れ端", "地图碎片", "地圖碎片"),
                new("Old Map", "Alte Karte", "Vieille carte", "Mapa antigo", "古い地図", "旧地图", "舊地圖"),
                new("Treasure Map", "Schatzkarte", "Carte au trésor", "Mapa do tesouro", "宝の地図", "藏宝图", "藏寶圖"),
                new("Atlas", "Atlas", "Atlas", "Atlas", "地図帳", "地图册", "地圖冊"),
            ]
        ),
        new(
            'F',
            "adventure",
            [
                new("Needle", "Nadel", "Aiguille", "Agulha", "磁針", "磁针", "磁針"),
                new("Compass", "Kompass", "Boussole", "Bússola", "コンパス", "指南针", "指南針"),
                new("Spyglass", "Fernrohr", "Longue-vue", "Luneta", "望遠鏡", "望远镜", "望遠鏡"),
                new("Sextant", "Sextant", "Sextant", "Sextante", "六分儀", "六分仪", "六分儀"),
            ]
        ),
        new(
            'G',
            "adventure",
            [
                new("Twine", "Schnur", "Ficelle", "Barbante", "ひも", "细绳", "細繩"),
                new("Rope Coil", "Seilrolle", "Rouleau de corde", "Rolo de corda", "ロープの束", "绳卷", "繩捲"),
                new("Grapnel", "Enterhaken", "Grappin", "Gancho", "鉤縄", "抓钩", "抓鉤"),
                new("Rope Ladder", "Strickleiter", "Échelle de corde", "Escada de corda", "縄ばしご", "绳梯", "繩梯"),
            ]
        ),
        new(
            'H',
            "adventure",
            [
                new("Shiny Pebble", "Glanzkiesel", "Galet brillant", "Pedrinha brilhante", "光る小石", "闪亮卵石", "閃亮卵石"),
                new("Quartz", "Quarz", "Quartz", "Quartzo", "水晶", "石英", "石英"),
                new("Ruby", "Rubin", "Rubis", "Rubi", "ルビー", "红宝石", "紅寶石"),
                new("Jewelled Crown", "Juwelenkrone", "Couronne sertie", "Coroa de joias", "宝石の冠", "宝石王冠", "寶石王冠"),
                new(
                    "Lost Hoard",
                    "Verschollener Hort",
                    "Trésor perdu",
                    "Tesouro perdido",
                    "失われた財宝",
                    "失落的宝藏",
                    "失落的寶藏"
                ),
            ]
        ),
        new(
            'I',
            "foodini",
            [
                new("Wheat", "Weizen", "Blé", "Trigo", "小麦", "小麦", "小麥"),
                new("Flour Sack", "Mehlsack", "Sac de farine", "Saco de farinha", "小麦粉袋", "面粉袋", "麵粉袋"),
                new("Dough", "Teig", "Pâte", "Massa", "生地", "面团", "麵團"),
                new(
                    "Pancake Stack",
                    "Pfannkuchenstapel",
                    "Pile de crêpes",
                    "Pilha de panquecas",
                    "パンケーキタワー",
                    "松饼塔",
                    "鬆餅塔"
                ),
            ]
        ),
        new(
            'J',
            "foodini",
            [
                new("Berry", "Beere", "Baie", "Frutinha", "ベリー", "浆果", "漿果"),
                new("Berry Bowl", "Beerenschale", "Bol de baies", "Tigela de frutinhas", "ベリーの器", "一碗浆果", "一碗漿果"),
                new("Jam Jar", "Marmeladenglas", "Pot de confiture", "Pote de geleia", "ジャムの瓶", "果酱罐", "果醬罐"),
                new("Berry Pie", "Beerenkuchen", "Tarte aux baies", "Torta de frutinhas", "ベリーパイ", "浆果派", "漿果派"),
            ]
        ),
        new(
            'K',
            "foodini",
            [
                new("Egg", "Ei", "Œuf", "Ovo", "たまご", "鸡蛋", "雞蛋"),
                new("Egg Basket", "Eierkorb", "Panier d'œufs", "Cesta de ovos", "たまごかご", "鸡蛋篮", "雞蛋籃"),
                new("Omelette", "Omelett", "Omelette", "Omelete", "オムレツ", "煎蛋卷", "煎蛋捲"),
                new("Custard", "Vanillepudding", "Crème renversée", "Pudim", "カスタードプリン", "蛋奶布丁", "蛋奶布丁"),
            ]
        ),
        new(
            'L',
            "foodini",
            [
                new("Milk Jug", "Milchkrug", "Pot de lait", "Jarra de leite", "ミルク差し", "牛奶壶", "牛奶壺"),
                new("Butter", "Butter", "Beurre", "Manteiga", "バター", "黄油", "奶油"),
                new("Cheese Wedge", "Käseecke", "Part de fromage", "Fatia de queijo", "チーズひと切れ", "奶酪块", "乳酪塊"),
                new("Cheese Wheel", "Käselaib", "Meule de fromage", "Queijo inteiro", "チーズの丸ごと", "奶酪轮", "乳酪輪"),
            ]
        ),
    ];

    /// <summary>From 1, by letter.</summary>
    public int TypeId => Letter - 'A' + 1;

    /// <summary>
    /// Adding a name to a chain adds a level: the piece definitions take their length from this
    /// count, and the piece texts walk the same names, giving index 0 the level 1. Requests name
    /// their levels as fixed numbers, 3 and 4, so a chain they use needs at least four names. The
    /// id methods don't check a level against this count; Id(6) on any chain still gives a
    /// well-formed id that no piece carries.
    /// </summary>
    public int Levels => Names.Count;

    /// <summary>
    /// Keeps the order of the full list, which callers rely on when they index the result. The
    /// match is exact and case-sensitive, and a name without chains gives an empty sequence, not an
    /// error. "flapjack" is such a name: callers must ask for "foodini" instead, as the obstacles
    /// do through Wares and the treasure road does through its pairs. The filter runs again on each
    /// enumeration, so callers that index it make a list first.
    /// </summary>
    public static IEnumerable<VisitorChain> Of(string visitor) => All.Where(chain => chain.Visitor == visitor);

    /// <summary>The id as a table names it, without the type letter: a run adds its own.</summary>
    public string Id(int level) => $"M_{Letter}{level}";

    /// <summary>
    /// The full id of one piece in one look, made by adding the type to the shorter id: level 3 of
    /// chain B in type "C" gives "M_B3_C". Piece definitions and piece names use this form, since
    /// each look is a piece of its own, while requests, drops and packs use the shorter one. Both
    /// must keep building on the same prefix, or the tables would ask for pieces that are not
    /// defined.
    /// </summary>
    public string Id(int level, string type) => $"{Id(level)}_{type}";

    /// <summary>What one piece costs in crystals when a request lacks it: about what the merges into it are worth.</summary>
    public int Price(int level) => Curve.Tidy(2 * Math.Pow(2.2, level - 1));
}
