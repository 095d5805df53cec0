using Bramblewood.Event;

namespace Bramblewood.Dev;

/// <summary>
/// A trade on an event island, its needs on the island's free tiles, confirmed on the exchange panel: the needs leap into the
/// trader and the results drop about him, or sail on a ship where no tile is free. The needs must not go without the results, nor
/// the results come while the needs stay.
/// </summary>
public sealed class TradeClaimScene(string island) : TalliedClaimScene, IClaimScene
{
    private const int Level = 20;
    private const string ExchangeButton = "ActivityExchangeBtn";

    /// <summary>The camera flies to the trader, the needs leap, and the results drop and lead to the next rule.</summary>
    private const double TradeSeconds = 4;

    /// <summary>For the first offer of a ready trade to open its panel, once the island's welcome is over.</summary>
    private const double OfferSeconds = 2;

    private int tab;
    private string[] needs = [],
        results = [];

    public override string Name => $"{island} trade";

    /// <summary>The trade's work, and the island's record, written up to its interval later.</summary>
    double IClaimScene.ClaimSeconds => TradeSeconds + IslandRecordStore<DataEventLand, EventLandDataSave>.WriteInterval;

    public override void Prepare(Playthrough game)
    {
        game.WithLevel(Level);
        game.WithRemoteSetting(ClaimRig.RushSetting, ClaimRig.Schedule(island, DataRush.EventType, game)).CloseAnnouncements();
        ClaimTrip.Travel(game);
        var npc =
            LandManager.Instance.tileDataList.Select(tile => tile.Piece).OfType<Event.NPCPiece>().FirstOrDefault()
            ?? throw new FaultException($"{island} has no trader.");
        tab = npc.index;
        var (wanted, given) = (
            EventChangeManager.Instance.GetNeedList(tab)?.Take(2).ToList() ?? [],
            EventChangeManager.Instance.GetResultList(tab)?.Take(2).ToList() ?? []
        );
        if (wanted.Count == 0 || given.Count == 0)
            throw new FaultException($"The trader {npc.obid} of {island} offers no trade.");
        (needs, results) = ([.. wanted.Select(need => need.Uid)], [.. given.Select(result => result.Uid)]);

        using var free = LandManager
            .Instance.FindAllEmptyTileData()
            .Select(LandManager.Instance.TileByIndex)
            .OfType<Event.TileData>()
            // A need counts only where the player can reach it: in the open, out of the fog.
            .Where(tile => tile is { isGrass: true, FogStatus: 0, IsAvailable: true })
            .Select(tile => new Cell(tile.x, tile.y))
            .ToList()
            .GetEnumerator();
        foreach (var need in wanted)
            for (var count = 0; count < need.Amount && free.MoveNext(); count++)
                game.WithIslandPiece(need.Uid, free.Current);
        game.Settle().WaitUntilIslandWritten();
        ClaimTrip.Travel(game);
    }

    protected override IEnumerable<Func<Vector2>> Steps(Playthrough game)
    {
        foreach (var click in ClaimTrip.ToTheIsland(game))
            yield return click;
        // A trade that is ready as the player lands is offered once, by its panel opening of itself after the welcome.
        game.Wait(OfferSeconds);
        if (!game.IsShowing("UIChangePanel"))
            yield return () =>
                game.CanClick(ExchangeButton)
                    ? game.PointOn(ExchangeButton)
                    : game.PointOnIsland(
                        LandManager
                            .Instance.tileDataList.Where(tile =>
                                tile.Piece is Event.NPCPiece { index: var index } && index == tab
                            )
                            .Select(tile => new Cell(tile.x, tile.y))
                            .First()
                    );
        game.WaitForPanel("UIChangePanel").Wait(1);
        if (tab != EventChangeManager.TabA)
        {
            yield return () => game.PointOn("Toggle2");
            game.Wait(1);
        }
        yield return () => game.PointOn("UIChangePanel/BtnExchange");
        game.Wait(TradeSeconds).WaitUntilIslandWritten();
    }

    /// <summary>The pieces of the trade's kinds on the island and on its ships, by kind.</summary>
    protected override object? Tally(Dictionary<string, string> entries, string dataFolder)
    {
        if (IslandPaddock.Record(dataFolder) is not { } land)
            return null;
        Loot held = [];
        foreach (var piece in land.pieces.Values)
            held.Gain(piece.obid, 1);
        foreach (var (item, count) in land.shipList.Values.SelectMany(ship => ship.loots))
            held.Gain(item, count);
        return Show(needs.Concat(results).Distinct().Select(kind => KeyValuePair.Create(kind, held.GetValueOrDefault(kind))));
    }
}
