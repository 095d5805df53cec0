using NPCPiece = Bramblewood.Event.NPCPiece;
using TileData = Bramblewood.Event.TileData;

namespace CorvaneGame;

/// <summary>
/// A trader's trade, from the moment it is confirmed until the trader asks for its next rule. The needed pieces jump into the
/// trader, the results drop on the tiles around it, and what finds no tile sails on a reward ship from beside it. A tab that is
/// trading cannot be confirmed again, and when the camera arrives the trade is made only if every need is still on the island, so
/// that no trade pays twice and none pays for pieces that have gone. The steps run on the timing wheel and outlive the panel.
/// </summary>
public static class NpcTrade
{
    private const float JumpSeconds = 0.68f;
    private const float EffectAt = 0.6f;
    private const float ResultsAt = 0.8f;
    private const float NextRuleAfterResults = 0.6f;

    /// <summary>Beyond the results' moment, for the island's writes to wait on a trade whose results are late.</summary>
    private const float HoldSlack = 1;
    private const int NoRoomTip = 7;

    private static readonly RunLocal<HashSet<int>> trading = new(() => []);

    private static LandManager Land => LandManager.Instance;

    /// <summary>Whether a tab's trade runs, between its confirmation and its next rule.</summary>
    public static bool IsTrading(int tab) => trading.Value.Contains(tab);

    /// <summary>Confirms the trade of a tab with its trader, the character of that place in the island's list.</summary>
    public static void Start(int tab, string npcObid)
    {
        if (IsTrading(tab))
            return;
        if (Land.GetPieceListByObid(npcObid, 1) is not [{ Piece: NPCPiece npc } tile])
            return;
        if (npc.data.loots.Count == 0)
            return;
        if (Land.IsLandFull() || !HasRoomForResults(tab, tile))
        {
            GameManager.Instance.ShowTip(NoRoomTip);
            return;
        }

        trading.Value.Add(tab);
        UIFrameLogic.instance?.HideEventGuideArrow();
        Land.CameraMoveToPiece(npc, () => Exchange(tab, npc, tile));
    }

    /// <summary>
    /// The needs leave the island before the results come, so only what the results add must find room: a trade that gives fewer
    /// pieces than it takes always has it.
    /// </summary>
    private static bool HasRoomForResults(int tab, TileData tile)
    {
        var net =
            FirstTwo(EventChangeManager.Instance.GetResultList(tab)) - FirstTwo(EventChangeManager.Instance.GetNeedList(tab));
        return net <= 0 || Land.FindEmptyTileData(tile, net).Count >= net;
    }

    private static int FirstTwo(List<RuleObject>? side) => side?.Take(2).Sum(entry => entry.Amount) ?? 0;

    private static void Exchange(int tab, NPCPiece npc, TileData tile)
    {
        var needs = EventChangeManager.Instance.GetNeedList(tab)?.Take(2).ToList() ?? [];
        var taken = needs.SelectMany(need => Land.GetPieceListByObid(need.Uid, need.Amount)).ToList();
        if (!npc.IsAlive() || needs.Count == 0 || taken.Count < needs.Sum(need => need.Amount))
        {
            trading.Value.Remove(tab);
            return;
        }

        // The needs leave the island's record as they land in the trader, the results a moment later: both are written together.
        DataEventLand.Instance.Hold(ResultsAt + HoldSlack);
        npc.CloseLootsTips();
        var leaping = taken.Select(from => from.Piece).OfType<Bramblewood.Event.Piece>().ToList();
        foreach (var from in taken)
            Land.MovePieceToChange(from, tile, eff: false, JumpSeconds);
        TimerManager.Instance.Add(
            EffectAt,
            _ =>
            {
                if (npc.IsAlive())
                    npc.pieceBase.animate.Play("effects_building_upgrade2");
                AudioManager.PlaySound("Exchange");
            }
        );
        TimerManager.Instance.Add(ResultsAt, _ => GiveResults(tab, npc, tile, leaping));
    }

    /// <param name="leaping">
    /// The needs, which land first if they are still in the air: the results' moment counts whole seconds of a stalled frame, and
    /// a leap only a third of a second a frame, so after a stall the results came with the needs still on the island, and both
    /// stayed in its record.
    /// </param>
    private static void GiveResults(int tab, NPCPiece npc, TileData tile, List<Bramblewood.Event.Piece> leaping)
    {
        foreach (var need in leaping)
            need.StopInAir();
        var results = new Loot();
        foreach (var result in EventChangeManager.Instance.GetResultList(tab)?.Take(2) ?? [])
            results.Gain(result.Uid, result.Amount);
        var left = GameManager.Instance.LandLooksDrop(tile, results, CreatePieceSource.Normal);
        if (npc.IsAlive())
        {
            npc.data.loots = [];
            DataEventLand.Instance.UpdatePieces(npc);
        }
        if (left.Count > 0)
            ShipFrom(npc, left);
        DataEventLand.Instance.Release();
        Land.currentLand?.SetInvalidTime();
        TimerManager.Instance.Add(NextRuleAfterResults, _ => DrawNextRule(tab, npc));
    }

    /// <summary>Results that found no tile are put on a reward ship beside the trader, so that the next rule takes nothing away.</summary>
    private static void ShipFrom(NPCPiece npc, Loot left)
    {
        if (DataEventLand.Instance.UpdateShip(left) is not (var ship and not DataShip.None))
            return;
        if (npc.IsAlive())
            DataEventLand.Instance.UpdateShipPosition(ship, new Vector3(npc.Node.Position, 0));
        UILandShipLogic.Create(ship);
    }

    private static void DrawNextRule(int tab, NPCPiece npc)
    {
        EventChangeManager.Instance.RefreshRuleList(tab);
        trading.Value.Remove(tab);
        if (npc.IsAlive())
            npc.RefreshNeeds();
        Messenger.Broadcast(EventDefine.REFRESH_EVENT_CHANGE_PROGRESS);
    }
}
