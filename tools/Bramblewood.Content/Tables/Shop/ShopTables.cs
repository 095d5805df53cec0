using static Bramblewood.Content.Tables.Seconds;

namespace Bramblewood.Content.Tables;

/// <summary>The shop's fixed goods: crystals, energy and the extra worker, and the prizes of the energy lottery.</summary>
public sealed class ShopTables : ITableSource
{
    private const int BigPackEnergy = 100;
    private const int BigPackCoins = 350;
    private const int VideoEnergy = 25;

    /// <summary>The lottery draws from one of its first four columns, and redraws from the fifth.</summary>
    private const int LotteryDrawColumns = 4;

    private static readonly (Product Product, int Crystals, int Extra)[] CrystalPacks =
    [
        (new(101, "ruby_0001", "Pinch of Crystals", 6, 0.99), 80, 0),
        (new(102, "ruby_0002", "Pouch of Crystals", 30, 4.99), 400, 400),
        (new(103, "ruby_0003", "Basket of Crystals", 68, 9.99), 900, 1400),
        (new(104, "ruby_0004", "Barrel of Crystals", 128, 19.99), 1700, 4000),
        (new(105, "ruby_0005", "Cart of Crystals", 328, 49.99), 4400, 14000),
    ];

    /// <summary>A week of the extra worker: the regular price, the renewal, and the offer after the free trial.</summary>
    private static readonly (int Row, Product Product)[] Workers =
    [
        (701000, new(111, "worker_0001", "Extra Worker", 30, 4.99)),
        (702000, new(112, "worker_0002", "Extra Worker (renewal)", 25, 3.99)),
        (703000, new(113, "worker_0003", "Extra Worker (first week)", 18, 2.99)),
    ];

    /// <summary>Each prize with its odds in the draw and in the redraw.</summary>
    private static readonly (int Energy, double Draw, double Redraw)[] Lottery =
    [
        (15, 0.25, 0),
        (20, 0.3, 0.1),
        (30, 0.25, 0.35),
        (40, 0.12, 0.3),
        (60, 0.06, 0.2),
        (100, 0.02, 0.05),
    ];

    public IEnumerable<Table> Tables() =>
        [
            new("Shop", (Row[])[.. Crystals(), .. Energy(), .. EventEnergy(), .. Workers.Select(Worker)]),
            Product.Table([.. CrystalPacks.Select(pack => pack.Product), .. Workers.Select(worker => worker.Product)]),
            new("Lottery", Lottery.Select(Prize)),
        ];

    private static IEnumerable<Row> Crystals() =>
        [
            .. CrystalPacks.Select(
                (pack, index) =>
                    new Row(
                        101000 + 1000 * index,
                        "Crystals",
                        pack.Crystals,
                        pack.Product.Price,
                        $"shop_crystals_{index + 1}",
                        $"shop.name.crystals.{index + 1}"
                    )
                    {
                        Extras = pack.Extra > 0 ? [Goods.Coins(pack.Extra)] : [],
                        PurchaseKey = pack.Product.PurchaseKey,
                    }
            ),
            new(109000, "Crystals", 4, Goods.Video, Treasure.Crystals.Piece(1), "shop.name.crystals.free"),
        ];

    /// <summary>The first row is the free lottery ticket. The game works out the amounts of the trade, and knows the big pack by its icon.</summary>
    private static IEnumerable<Row> Energy() =>
        [
            new(501000, "Energy", 0, Goods.Coins(0), "icon_gift", "shop.name.energy.lottery")
            {
                Delays = [8 * Hour, 12 * Hour, 16 * Hour, 20 * Hour],
            },
            new(502000, "Energy", 1, Goods.Coins(5), "icon_Energy2", "shop.name.energy.trade"),
            new(503000, "Energy", BigPackEnergy, Goods.Coins(BigPackCoins), "icon_Energy3", "shop.name.energy.big"),
            new(504000, "Energy", VideoEnergy, Goods.Video, "icon_Energy1", "shop.name.energy.free"),
        ];

    private static IEnumerable<Row> EventEnergy() =>
        [
            new(551000, "EventEnergy", 1, Goods.Coins(5), "img_energy_event", "shop.name.energy.trade"),
            new(552000, "EventEnergy", BigPackEnergy, Goods.Coins(BigPackCoins), "img_energy_event", "shop.name.energy.big"),
            new(553000, "EventEnergy", VideoEnergy, Goods.Video, "img_energy_event", "shop.name.energy.free"),
        ];

    private static Row Worker((int Row, Product Product) worker) =>
        new(worker.Row, "Worker", 1, worker.Product.Price, "img_worker", "shop.name.worker")
        {
            PurchaseKey = worker.Product.PurchaseKey,
        };

    private static object Prize((int Energy, double Draw, double Redraw) prize, int index) =>
        new
        {
            Uid = index + 1,
            Reward = Goods.Energy(prize.Energy),
            IsMain = true,
            Weights = Enumerable.Repeat(prize.Draw, LotteryDrawColumns).Append(prize.Redraw),
        };

    /// <summary>A row of "Shop". Its category is also the currency that it gives.</summary>
    private sealed class Row(int id, string category, int amount, Goods price, string icon, string nameKey)
    {
        public int Id => id;
        public string Uid => category;
        public Goods[] Products => [new(category, amount)];
        public Goods[] Extras { get; init; } = [];
        public Goods Price => price;
        public string Icon => icon;
        public string Name => nameKey;

        /// <summary>When the free tickets of a day come, in seconds after midnight.</summary>
        public int[] Delays { get; init; } = [];

        public string PurchaseKey { get; init; } = "";
    }
}
