/*
 * Holds the jigsaw events' wording as one table of keys and translations, and flattens it into the
 * text entries that JigsawTables.Texts returns. A row pairs a key with its wording in seven
 * languages, and reading All pushes the row's key into its words to get the entries. Nothing here
 * refers to JigsawTables in code: the two meet only through key strings, so the compiler does not
 * notice when one side is renamed. A new event or task type therefore needs its row here as well
 * as its line in the tables.
 */
namespace Bramblewood.Content.Tables;

/// <summary>What the jigsaw's panels say, in every language.</summary>
public static class JigsawTexts
{
    /// <summary>
    /// The words go by position: English, German, French, Portuguese, Japanese, Simplified Chinese,
    /// Traditional Chinese. Swapping two still compiles but puts a text under the wrong language,
    /// and a wording shared by both Chinese scripts is written twice to keep the places. The task
    /// keys must end in the type that JigsawTables.Task puts into Desc: "UseWorker" there gives
    /// "event.jigsaw.task.UseWorker" here. The title keys end in the event names, HoneyMoon and
    /// Stargazer. Keep the {0} in all seven forms of the outfit's description, since it marks the
    /// place of the number of pieces. The first token rule names the four tasks in prose, so it
    /// must change with them.
    /// </summary>
    private static readonly (string Key, Words Words)[] Entries =
    [
        (
            "event.jigsaw.title.HoneyMoon",
            new(
                "Honey Moon Jigsaw",
                "Honigmond-Puzzle",
                "Puzzle lune de miel",
                "Quebra-cabeça lua de mel",
                "はちみつ月のパズル",
                "蜜月拼图",
                "蜜月拼圖"
            )
        ),
        (
            "event.jigsaw.title.Stargazer",
            new(
                "Starry Night Jigsaw",
                "Sternennacht-Puzzle",
                "Puzzle nuit étoilée",
                "Quebra-cabeça noite estrelada",
                "星空のパズル",
                "星夜拼图",
                "星夜拼圖"
            )
        ),
        (
            "event.jigsaw.task.EnergyCost",
            new(
                "Spend energy",
                "Energie verbrauchen",
                "Dépense de l'énergie",
                "Gaste energia",
                "エネルギーを使う",
                "消耗体力",
                "消耗體力"
            )
        ),
        (
            "event.jigsaw.task.CoinsCost",
            new("Spend coins", "Münzen ausgeben", "Dépense des pièces", "Gaste moedas", "コインを使う", "花费金币", "花費金幣")
        ),
        (
            "event.jigsaw.task.UseWorker",
            new(
                "Send workers off",
                "Helfer losschicken",
                "Envoie des ouvriers",
                "Mande ajudantes trabalhar",
                "作業員を働かせる",
                "派出工人",
                "派出工人"
            )
        ),
        (
            "event.jigsaw.task.CollectFirefly",
            new(
                "Catch fireflies",
                "Glühwürmchen fangen",
                "Attrape des lucioles",
                "Pegue vaga-lumes",
                "ホタルをつかまえる",
                "捕捉萤火虫",
                "捕捉螢火蟲"
            )
        ),
        (
            "event.jigsaw.tasks.title",
            new(
                "Earn tokens",
                "Marken verdienen",
                "Gagne des jetons",
                "Ganhe fichas",
                "トークンを集めよう",
                "赚取代币",
                "賺取代幣"
            )
        ),
        (
            "event.jigsaw.clothes.reward.desc",
            new(
                "{0} more pieces and this outfit is yours!",
                "Noch {0} Teile, dann gehört dieses Outfit dir!",
                "Encore {0} pièces et cette tenue est à toi !",
                "Faltam {0} peças para este visual ser seu!",
                "あと{0}ピースでこの服があなたのものに！",
                "再集{0}块拼图，这套服装就是你的了！",
                "再集{0}塊拼圖，這套服裝就是你的了！"
            )
        ),
        (
            "event.jigsaw.clothes.reward.title",
            new(
                "The picture's prize",
                "Der Preis des Bildes",
                "Le prix du tableau",
                "O prêmio do quadro",
                "絵のごほうび",
                "拼图奖励",
                "拼圖獎勵"
            )
        ),
        ("event.jigsaw.premium.button", new("Special", "Extras", "Spécial", "Especial", "スペシャル", "特别奖励", "特別獎勵")),
        (
            "event.jigsaw.premium.title",
            new(
                "Special Rewards",
                "Besondere Belohnungen",
                "Récompenses spéciales",
                "Recompensas especiais",
                "スペシャル報酬",
                "特别奖励",
                "特別獎勵"
            )
        ),
        (
            "event.jigsaw.premium.empty",
            new(
                "When you reach a special step on the track, it waits for you here.",
                "Erreichst du eine besondere Stufe auf der Leiste, wartet sie hier auf dich.",
                "Quand tu atteins une étape spéciale du parcours, elle t'attend ici.",
                "Quando você chegar a uma etapa especial da trilha, ela espera por você aqui.",
                "トラックのスペシャルな段に着いたら、ここで待っています。",
                "到达奖励轨道上的特别阶段后，它会在这里等你。",
                "到達獎勵軌道上的特別階段後，它會在這裡等你。"
            )
        ),
        ("event.jigsaw.premium.bought", new("Yours", "Deins", "À toi", "É seu", "獲得済み", "已获得", "已獲得")),
        (
            "event.jigsaw.token.title",
            new(
                "Jigsaw Tokens",
                "Puzzle-Marken",
                "Jetons de puzzle",
                "Fichas do quebra-cabeça",
                "パズルトークン",
                "拼图代币",
                "拼圖代幣"
            )
        ),
        (
            "event.jigsaw.token.rule1",
            new(
                "Spend energy and coins, send workers off and catch fireflies.",
                "Verbrauche Energie und Münzen, schick Helfer los und fang Glühwürmchen.",
                "Dépense énergie et pièces, envoie des ouvriers et attrape des lucioles.",
                "Gaste energia e moedas, mande ajudantes trabalhar e pegue vaga-lumes.",
                "エネルギーや\nコインを使い、\n作業員を働かせ、\nホタルを\nつかまえよう。",
                "消耗体力和金币、派出工人、捕捉萤火虫。",
                "消耗體力和金幣、派出工人、捕捉螢火蟲。"
            )
        ),
        (
            "event.jigsaw.token.rule2",
            new(
                "Open the jigsaw: each finished task pays its tokens.",
                "Öffne das Puzzle: Jede erledigte Aufgabe zahlt ihre Marken.",
                "Ouvre le puzzle : chaque tâche finie rapporte ses jetons.",
                "Abra o quebra-cabeça: cada tarefa concluída paga suas fichas.",
                "パズルを開くと、\n終えたタスクの\nトークンが\nもらえます。",
                "打开拼图，完成的任务就会发放代币。",
                "打開拼圖，完成的任務就會發放代幣。"
            )
        ),
        (
            "event.jigsaw.token.rule3",
            new(
                "Tokens fill the track, and every few steps bring a piece of the picture.",
                "Marken füllen die Leiste, und alle paar Stufen kommt ein Teil des Bildes.",
                "Les jetons remplissent le parcours, et toutes les quelques étapes vient une pièce du tableau.",
                "As fichas enchem a trilha, e a cada poucas etapas vem uma peça do quadro.",
                "トークンで\nトラックが進み、\n数段ごとに\n絵のピースが\n手に入ります。",
                "代币推动奖励轨道，每隔几个阶段就能得到一块拼图。",
                "代幣推動獎勵軌道，每隔幾個階段就能得到一塊拼圖。"
            )
        ),
        (
            "event.jigsaw.pack.title",
            new(
                "Every Step at Once",
                "Alle Stufen auf einmal",
                "Toutes les étapes d'un coup",
                "Todas as etapas de uma vez",
                "全部まとめて",
                "一次买齐",
                "一次買齊"
            )
        ),
        (
            "event.jigsaw.pack.desc",
            new(
                "All the special steps you have reached, together for less.",
                "Alle besonderen Stufen, die du erreicht hast, zusammen günstiger.",
                "Toutes les étapes spéciales atteintes, ensemble et moins cher.",
                "Todas as etapas especiais que você alcançou, juntas por menos.",
                "たどり着いたスペシャルな段を、まとめておトクに。",
                "你已到达的所有特别阶段，打包更划算。",
                "你已到達的所有特別階段，打包更划算。"
            )
        ),
        ("event.jigsaw.pack.value", new("Worth", "Wert", "Valeur", "Vale", "お得度", "超值", "超值")),
        (
            "window.offer.title.JigsawPack",
            new(
                "Jigsaw Steps",
                "Puzzle-Stufen",
                "Étapes du puzzle",
                "Etapas do quebra-cabeça",
                "パズルの段",
                "拼图阶段",
                "拼圖階段"
            )
        ),
        (
            "window.offer.desc.JigsawPack",
            new(
                "The special steps of the jigsaw's track.",
                "Die besonderen Stufen der Puzzle-Leiste.",
                "Les étapes spéciales du parcours du puzzle.",
                "As etapas especiais da trilha do quebra-cabeça.",
                "パズルのトラックのスペシャルな段。",
                "拼图奖励轨道上的特别阶段。",
                "拼圖獎勵軌道上的特別階段。"
            )
        ),
    ];

    /// <summary>
    /// Walks the rows in their written order and joins what each gives into one flat sequence; the
    /// key is handed over here because the words do not carry it themselves. For example, the
    /// "Worth" row passes "event.jigsaw.pack.value" to its words, and the entries that come back
    /// follow those of the row before. The query is lazy and made anew at each read, so the entries
    /// are worked out again whenever the result is enumerated, while the rows themselves are built
    /// once for the type. Keys are not compared on the way: a key written in two rows would come
    /// out twice, not merge or throw here.
    /// </summary>
    public static IEnumerable<TextEntry> All => Entries.SelectMany(entry => entry.Words.Entries(entry.Key));
}
