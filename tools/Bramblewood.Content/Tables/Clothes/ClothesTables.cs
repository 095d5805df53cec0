/*
 * Describes the wardrobe once, in the static list Outfits, and derives both the game's tables and
 * its texts from it. OutfitRow turns an outfit's name into the keys of its texts and pictures, and
 * Words turns a text into one entry for each language. Tables() writes the outfits, their pieces,
 * the chests and the product, and Texts() writes the names and descriptions under the same keys.
 * The static fields that Outfits reads must stand above it, since they are filled in the order
 * they are written.
 */
namespace Bramblewood.Content.Tables;

/// <summary>A name or a line in each of the game's languages.</summary>
public sealed record Words(string En, string De, string Fr, string Pt, string Ja, string Hans, string Hant)
{
    /// <summary>
    /// English goes in without a language and the other six carry their code. The seven strings of
    /// Words have one type and are told apart only by position, so two in the wrong order still
    /// compile and end up under each other's language.
    /// </summary>
    public IEnumerable<TextEntry> Entries(string key) =>
        [
            new(key, En),
            new(key, De, "de"),
            new(key, Fr, "fr"),
            new(key, Pt, "pt"),
            new(key, Ja, "ja"),
            new(key, Hans, "zh-Hans"),
            new(key, Hant, "zh-Hant"),
        ];
}

/// <summary>
/// An outfit of the wardrobe. Its name is its key everywhere, and gives the keys of its texts and the names of its pictures.
/// </summary>
/// <param name="Pieces">How many pieces make it; 0 for one that is worn from the start, sold or won.</param>
public sealed record OutfitRow(int Id, string Name, string Character, int Pieces, Words Title, Words Desc)
{
    /// <summary>
    /// Only the start outfits set this, so each character has something to wear from the beginning.
    /// </summary>
    public bool Obtained { get; init; }
    public bool IsNew { get; init; }
    /// <summary>
    /// Empty, not null, for an outfit outside an event, since Row takes its length. A name here
    /// also gives the row the gold description box.
    /// </summary>
    public string Event { get; init; } = "";
    /// <summary>
    /// Null for an outfit that isn't sold; Row then writes a price of 0 coins and an empty purchase
    /// key.
    /// </summary>
    public Product? Product { get; init; }
    public string Effect { get; init; } = "";

    /// <summary>
    /// Decided by the ending of the name alone. It switches the skeleton and both text keys to the
    /// shared ones and keeps the outfit out of the per-outfit texts, so another outfit whose name
    /// ended this way would lose its own title and description.
    /// </summary>
    public bool IsStart => Name.EndsWith("_default", StringComparison.Ordinal);

    /// <summary>The skeleton of the character in it; the start outfit is the character's own.</summary>
    public string Spine => IsStart ? $"Char_{Character}" : $"Char_{Character}_{Name}";

    /// <summary>Every start outfit shares one name.</summary>
    public string TitleKey => IsStart ? "clothes.tamsin.default" : $"clothes.{Name.Replace('_', '.').ToLowerInvariant()}";

    /// <summary>
    /// Unlike the title's key, this one keeps the underscore: Tamsin_festival has
    /// clothes.tamsin.festival as its title and clothes.desc.tamsin_festival as its description.
    /// </summary>
    public string DescKey => IsStart ? "clothes.desc.default" : $"clothes.desc.{Name.ToLowerInvariant()}";

    /// <summary>
    /// Tamsin_festival gives icon_piece_tamsin_festival. The piece's name is filed under this too,
    /// after "piece.name.", so a change here moves picture and text key together.
    /// </summary>
    public string PieceIcon => $"icon_piece_{Name.ToLowerInvariant()}";

    /// <summary>
    /// The anonymous object takes its field names from the properties, so renaming one of them here
    /// renames the field in the row. The description box is chosen in order, event before pieces:
    /// Tamsin_easter has an event and gets gold, Tamsin_festival has 12 pieces and gets straw, and
    /// the start outfits and Mellow_honeymoon have neither and get paper.
    /// </summary>
    public object Row() =>
        new
        {
            Id,
            Name,
            Character,
            Event,
            Prefab = "",
            Spine,
            Desc = DescKey,
            Obtained,
            PiecesNum = Pieces,
            Price = Product is { } sold ? sold.Price : new Goods("Coins", 0),
            PurchaseKey = Product?.PurchaseKey ?? "",
            DescBox = Event.Length > 0 ? "ui_plate_gold"
            : Pieces > 0 ? "ui_plate_straw"
            : "ui_plate_paper",
            IsNew,
            Effect,
        };
}

/// <summary>The outfits, the pieces they are gathered from, the skin-piece chests that hold them, and their texts.</summary>
public sealed class ClothesTables : ITableSource, ITextSource
{
    /// <summary>The jigsaw event's prize, which the wardrobe sends the player to the puzzle for.</summary>
    public const string PuzzleOutfit = "Mellow_honeymoon";

    /// <summary>The island whose rush sells an outfit.</summary>
    public const string OutfitIsland = "Easter_event";

    /// <summary>
    /// One object serves both the outfit's row, for price and purchase key, and the product table,
    /// so the two agree. If it stood below Outfits, the row would read null and the outfit would
    /// look unsold, with no error.
    /// </summary>
    public static readonly Product EasterOutfit = new(371, "pack_outfit_0001", "Bunny Hood Outfit", 30, 4.99);

    /// <summary>
    /// The place in this list sets the id of the character's start outfit: NPC_A gets 101 and NPC_M
    /// 113. A new character belongs at the end, since one put in between would shift the ids of
    /// those after it.
    /// </summary>
    private static readonly (string Id, Words Name)[] Characters =
    [
        ("NPC_A", new("Tamsin", "Tamsin", "Tamsin", "Tamsin", "タムシン", "塔姆辛", "塔姆辛")),
        ("NPC_B", new("Bunty", "Bunty", "Bunty", "Bunty", "バンティ", "邦蒂", "邦蒂")),
        ("NPC_C", new("Hemmy", "Hemmy", "Hemmy", "Hemmy", "ヘミー", "赫米", "赫米")),
        ("NPC_D", new("Clinker", "Clinker", "Clinker", "Clinker", "クリンカー", "克林克", "克林克")),
        ("NPC_E", new("Skerry", "Skerry", "Skerry", "Skerry", "スケリー", "斯凯瑞", "斯凱瑞")),
        ("NPC_F", new("Hazlet", "Hazlet", "Hazlet", "Hazlet", "ヘイズレット", "榛子", "榛子")),
        ("NPC_G", new("Vellum", "Vellum", "Vellum", "Vellum", "ヴェラム", "维拉姆", "維拉姆")),
        ("NPC_H", new("Reedle", "Reedle", "Reedle", "Reedle", "リードル", "芦笛", "蘆笛")),
        ("NPC_I", new("Delvin", "Delvin", "Delvin", "Delvin", "デルヴィン", "德尔文", "德爾文")),
        ("NPC_J", new("Fernly", "Fernly", "Fernly", "Fernly", "ファーンリー", "蕨蕨", "蕨蕨")),
        ("NPC_K", new("Mellow", "Mellow", "Mellow", "Mellow", "メロウ", "梅洛", "梅洛")),
        ("NPC_L", new("Cogsy", "Cogsy", "Cogsy", "Cogsy", "コグジー", "齿轮", "齒輪")),
        ("NPC_M", new("Zenna", "Zenna", "Zenna", "Zenna", "ゼンナ", "泽娜", "澤娜")),
    ];

    /// <summary>
    /// All start outfits hold this same title, and Texts() writes it just once. It must be filled
    /// before Outfits is, or their rows would hold null.
    /// </summary>
    private static readonly Words EverydayTitle = new(
        "Everyday Clothes",
        "Alltagskleidung",
        "Tenue de tous les jours",
        "Roupa do dia a dia",
        "いつもの服",
        "日常便装",
        "日常便裝"
    );

    private static readonly Words EverydayDesc = new(
        "Well worn and well loved: the clothes they came to the island in.",
        "Viel getragen und heiß geliebt: die Kleider, in denen sie auf die Insel kamen.",
        "Usée et adorée : la tenue avec laquelle on est arrivé sur l'île.",
        "Bem usada e muito amada: a roupa com que chegou à ilha.",
        "着なれた大好きな服。島に来たときのままの姿。",
        "穿旧了也最爱：刚来岛上时穿的那一身。",
        "穿舊了也最愛：剛來島上時穿的那一身。"
    );

    /// <summary>
    /// Built once, when the class is first used. Start outfits are numbered from 101 and the others
    /// from 1, so the two ranges stay apart as long as there are no more than 100 others. Pieces
    /// also says how an outfit is come by: a number above 0 puts it into the chests and the piece
    /// tables, while the Easter outfit has 0 and a product, and the puzzle's prize has 0 and
    /// neither product nor event.
    /// </summary>
    public static IReadOnlyList<OutfitRow> Outfits { get; } =
    [
        .. Characters.Select(
            (character, i) =>
                new OutfitRow(101 + i, $"{character.Id}_default", character.Id, 0, EverydayTitle, EverydayDesc)
                {
                    Obtained = true,
                }
        ),
        new(
            1,
            "Tamsin_festival",
            "NPC_A",
            12,
            new("Festival Dress", "Festkleid", "Robe de fête", "Vestido de festa", "おまつりドレス", "节日礼裙", "節日禮裙"),
            new(
                "Flowers in her hair and a lantern in her hand: ready to dance till the moon goes down.",
                "Blumen im Haar, eine Laterne in der Hand: bereit, bis zum Monduntergang zu tanzen.",
                "Des fleurs dans les cheveux, une lanterne à la main : prête à danser jusqu'au coucher de la lune.",
                "Flores no cabelo e uma lanterna na mão: pronta para dançar até a lua se pôr.",
                "髪には花、手にはランタン。月が沈むまで踊る準備はばっちり。",
                "发间簪花，手提灯笼：准备跳舞跳到月亮落下。",
                "髮間簪花，手提燈籠：準備跳舞跳到月亮落下。"
            )
        ),
        new(
            2,
            "Tamsin_winter",
            "NPC_A",
            15,
            new(
                "Snowy Day Coat",
                "Schneetagsmantel",
                "Manteau des jours de neige",
                "Casaco de neve",
                "雪の日コート",
                "雪日大衣",
                "雪日大衣"
            ),
            new(
                "A warm coat, a striped scarf and a mug of cocoa. Let it snow!",
                "Ein warmer Mantel, ein gestreifter Schal und ein Becher Kakao. Soll es doch schneien!",
                "Un manteau chaud, une écharpe rayée et une tasse de chocolat. Qu'il neige !",
                "Um casaco quentinho, um cachecol listrado e uma caneca de chocolate. Pode nevar!",
                "あったかコートにしましまマフラー、ココアを一杯。雪よ、降れ！",
                "暖和的大衣、条纹围巾和一杯可可。下雪吧！",
                "暖和的大衣、條紋圍巾和一杯可可。下雪吧！"
            )
        ),
        new(
            3,
            "Bunty_harvest",
            "NPC_B",
            10,
            new(
                "Harvest Apron",
                "Erntekittel",
                "Tablier des moissons",
                "Avental da colheita",
                "収穫のエプロン",
                "丰收围裙",
                "豐收圍裙"
            ),
            new(
                "Straw hat, wheat sheaf and an apron dusted with flour: Bunty's baking for the harvest fair.",
                "Strohhut, Weizengarbe und eine mehlbestäubte Schürze: Bunty backt für das Erntefest.",
                "Chapeau de paille, gerbe de blé et tablier fariné : Bunty prépare la fête des moissons.",
                "Chapéu de palha, feixe de trigo e avental cheio de farinha: Bunty está assando para a feira da colheita.",
                "麦わら帽子に麦の束、粉まみれのエプロン。バンティは収穫祭のパンを焼いています。",
                "草帽、麦穗和沾满面粉的围裙：邦蒂正在为丰收集市烤面包。",
                "草帽、麥穗和沾滿麵粉的圍裙：邦蒂正在為豐收市集烤麵包。"
            )
        ),
        new(
            4,
            "Hemmy_gala",
            "NPC_C",
            12,
            new("Gala Tailcoat", "Galafrack", "Habit de gala", "Fraque de gala", "晴れの燕尾服", "晚会燕尾服", "晚會燕尾服"),
            new(
                "Stitched by his own paw, down to the last golden button. Hemmy never misses a ball.",
                "Eigenpfotig genäht, bis zum letzten goldenen Knopf. Hemmy verpasst keinen Ball.",
                "Cousu de sa propre patte, jusqu'au dernier bouton doré. Hemmy ne manque aucun bal.",
                "Costurado com a própria pata, até o último botão dourado. Hemmy nunca perde um baile.",
                "金ボタンの一つまで自分で縫い上げた一着。ヘミーは舞踏会を欠かしません。",
                "每一颗金纽扣都是他亲手缝的。赫米从不错过任何一场舞会。",
                "每一顆金鈕扣都是他親手縫的。赫米從不錯過任何一場舞會。"
            )
        ),
        new(
            5,
            "Clinker_smith",
            "NPC_D",
            12,
            new("Master Smith", "Schmiedemeister", "Maître forgeron", "Mestre ferreiro", "親方かじ屋", "铁匠大师", "鐵匠大師"),
            new(
                "A leather cap, a golden hammer and sparks to spare. The forge has never looked so fine.",
                "Lederkappe, goldener Hammer und Funken im Überfluss. Die Schmiede sah nie so gut aus.",
                "Un bonnet de cuir, un marteau doré et des étincelles à revendre. La forge n'a jamais eu si fière allure.",
                "Gorro de couro, martelo dourado e faíscas de sobra. A forja nunca esteve tão bonita.",
                "革の帽子に金のハンマー、火花もたっぷり。かじ場がこんなに映えたことはありません。",
                "皮帽、金锤，火花四溅。铁匠铺从没这么气派过。",
                "皮帽、金錘，火花四濺。鐵匠鋪從沒這麼氣派過。"
            )
        ),
        new(
            6,
            "Skerry_captain",
            "NPC_E",
            14,
            new("Sea Captain", "Kapitänin", "Capitaine au long cours", "Capitã do mar", "船長さん", "远洋船长", "遠洋船長"),
            new(
                "A captain's coat with brass buttons, and a spyglass for spotting islands on the horizon.",
                "Ein Kapitänsrock mit Messingknöpfen und ein Fernrohr, um Inseln am Horizont zu erspähen.",
                "Un manteau de capitaine à boutons de laiton, et une longue-vue pour guetter les îles à l'horizon.",
                "Um casaco de capitã com botões de latão e uma luneta para avistar ilhas no horizonte.",
                "真ちゅうボタンの船長コートと、水平線の島を探す望遠鏡。",
                "铜扣船长外套，再配一支望远镜，眺望地平线上的小岛。",
                "銅扣船長外套，再配一支望遠鏡，眺望地平線上的小島。"
            )
        ),
        new(
            7,
            "Hazlet_autumn",
            "NPC_F",
            10,
            new("Autumn Scarf", "Herbstschal", "Écharpe d'automne", "Cachecol de outono", "秋のマフラー", "秋日围巾", "秋日圍巾"),
            new(
                "Wrapped up against the wind, with the season's first acorns tucked in the post bag.",
                "Gut eingepackt gegen den Wind, die ersten Eicheln der Saison in der Posttasche.",
                "Bien emmitouflée contre le vent, les premiers glands de la saison dans la sacoche.",
                "Bem agasalhada contra o vento, com as primeiras bolotas da estação na bolsa do correio.",
                "風に負けないようしっかり巻いて。郵便かばんには今年初のどんぐり。",
                "围得暖暖的不怕风，邮包里藏着当季第一批橡果。",
                "圍得暖暖的不怕風，郵包裡藏著當季第一批橡果。"
            )
        ),
        new(
            8,
            "Vellum_stargazer",
            "NPC_G",
            15,
            new(
                "Stargazer's Robe",
                "Sternguckerrobe",
                "Robe d'astronome",
                "Manto de astrônomo",
                "星読みのローブ",
                "观星长袍",
                "觀星長袍"
            ),
            new(
                "Embroidered with every constellation in his books. Best worn on a clear night.",
                "Bestickt mit jedem Sternbild aus seinen Büchern. Am schönsten in einer klaren Nacht.",
                "Brodée de toutes les constellations de ses livres. À porter par nuit claire.",
                "Bordado com todas as constelações dos seus livros. Melhor usado numa noite estrelada.",
                "本に載っている星座をすべて刺しゅうしたローブ。晴れた夜にどうぞ。",
                "绣满了他书中的每一个星座。最适合在晴朗的夜晚穿。",
                "繡滿了他書中的每一個星座。最適合在晴朗的夜晚穿。"
            )
        )
        {
            IsNew = true,
        },
        new(
            9,
            "Tamsin_easter",
            "NPC_A",
            0,
            new("Bunny Hood", "Hasenkapuze", "Capuche de lapin", "Capuz de coelho", "うさぎフード", "兔耳兜帽", "兔耳兜帽"),
            new(
                "Soft ears, a basket of painted eggs and a spring in her step.",
                "Weiche Ohren, ein Korb bemalter Eier und ein Hüpfer in jedem Schritt.",
                "De douces oreilles, un panier d'œufs peints et un pas sautillant.",
                "Orelhas macias, uma cesta de ovos pintados e muitos pulinhos.",
                "ふわふわの耳に色とりどりの卵のかご、足取りもぴょんぴょん。",
                "软软的兔耳、一篮彩蛋，脚步轻快如春。",
                "軟軟的兔耳、一籃彩蛋，腳步輕快如春。"
            )
        )
        {
            Event = OutfitIsland,
            Product = EasterOutfit,
        },
        new(
            10,
            PuzzleOutfit,
            "NPC_K",
            0,
            new(
                "Honey Moon Suit",
                "Honigmondanzug",
                "Tenue lune de miel",
                "Traje lua de mel",
                "はちみつ月のスーツ",
                "蜜月套装",
                "蜜月套裝"
            ),
            new(
                "A golden suit for the sweetest nights of summer, won by finishing the picture.",
                "Ein goldener Anzug für die süßesten Sommernächte, gewonnen mit dem fertigen Bild.",
                "Un costume doré pour les plus douces nuits d'été, gagné en achevant le tableau.",
                "Um traje dourado para as noites mais doces do verão, ganho ao completar o quadro.",
                "夏のいちばん甘い夜のための金色のスーツ。絵を完成させるともらえます。",
                "为夏日最甜的夜晚准备的金色套装，完成拼图即可获得。",
                "為夏日最甜的夜晚準備的金色套裝，完成拼圖即可獲得。"
            )
        ),
    ];

    /// <summary>
    /// Leaves out the start outfits, the sold one and the puzzle's prize, which keeps ids 1 to 8.
    /// The chest weights, the piece table and the piece names all draw on this, so a piece that can
    /// drop also has a row and a name.
    /// </summary>
    public static IEnumerable<OutfitRow> PieceOutfits => Outfits.Where(outfit => outfit.Pieces > 0);

    /// <summary>The number of pieces in a skin-piece chest of each level; the chest's panel shows at most six.</summary>
    private static readonly Between[] ChestPieces = [new(2, 2), new(3, 4), new(5, 6)];

    /// <summary>The odds of each outfit's piece after a chest's first; the rarer outfits need more pieces and come less often.</summary>
    private static int WeightOf(OutfitRow outfit) => outfit.Pieces >= 14 ? 6 : 10;

    /// <summary>
    /// The three chest rows share the id CH1_Skin and differ by level, from 2 pieces at level 1 to
    /// 5 or 6 at level 3. The weights use the outfit's id as text. Three outfits need 14 pieces or
    /// more and weigh 6, the other five weigh 10, 68 in all, so a rare one comes up in about 9% of
    /// draws and a common one in about 15%. The limit of 14 stands both in WeightOf and in Rarity,
    /// and the two must change together.
    /// </summary>
    public IEnumerable<Table> Tables() =>
        [
            .. PieceDefinition.Tables(
                new PieceLine(PieceCategory.Chest, 90, "Skin", ChestPieces.Length).Chain(level => $"CH{level}_Skin")
            ),
            new("Chests", ChestPieces.Select((pieces, i) => new ContentsRow("CH1_Skin", i + 1) { SkinPiecesAmount = pieces })),
            new("Conformity", new[] { new { Uid = "CH1_Skin", Template = "CH1_Skin" } }),
            new(
                "SkinPiecesLoot",
                new
                {
                    PieceWeights = Array.Empty<Chance>(),
                    ChestWeights = PieceOutfits.Select(outfit => new Chance($"{outfit.Id}", WeightOf(outfit))),
                }
            ),
            new("item_tbcharacterclothes", Outfits.Select(outfit => outfit.Row())),
            new(
                "item_tbcharacterclothespieces",
                PieceOutfits.Select(outfit => new
                {
                    outfit.Id,
                    outfit.Character,
                    outfit.Name,
                    Icon = outfit.PieceIcon,
                    Rarity = outfit.Pieces >= 14 ? "rare" : "common",
                    ParseScore = 1,
                    ClothIcon = $"img_clothes_{outfit.Name}",
                    ClothImage = $"img_clothes_{outfit.Name}",
                })
            ),
            Product.Table([EasterOutfit]),
        ];

    /// <summary>
    /// Start outfits are left out of the first part because they share their keys: 13 of them would
    /// write the same entries 13 times. Their title and description are added once at the end,
    /// under keys that must match those in TitleKey and DescKey. An outfit gathered from pieces has
    /// its title written twice, for itself and as the name of its piece. In all that makes 10
    /// outfits with 14 entries, 8 piece names with 7 and the shared 14, so 210.
    /// </summary>
    public IEnumerable<TextEntry> Texts() =>
        Outfits
            .Where(outfit => !outfit.IsStart)
            .SelectMany(outfit => outfit.Title.Entries(outfit.TitleKey).Concat(outfit.Desc.Entries(outfit.DescKey)))
            .Concat(PieceOutfits.SelectMany(outfit => outfit.Title.Entries($"piece.name.{outfit.PieceIcon}")))
            .Concat(EverydayTitle.Entries("clothes.tamsin.default"))
            .Concat(EverydayDesc.Entries("clothes.desc.default"));
}
