/*
 * Turns a caught firefly into pieces, ship cargo or energy, and puts its sprite back in the pool.
 * For an ad firefly GrantAdReward has to run before OnComplete, because it fills go.landings,
 * which CatchMain then flies to; a plant firefly gets its single tile in CatchMain itself.
 * MakeHidden creates a piece at scale zero, FlyTo reveals it on landing, and Return resets the
 * sprite. OnComplete goes on to the wave's bookkeeping without waiting for the flight.
 */
using Reason = Bramblewood.Define.CurrencyChangeType;

namespace Bramblewood;

// What a caught firefly brings. The pieces are made on their tiles, and saved, as it is caught; its flight there only shows them.
public sealed partial class FireflyManager
{
    /// <summary>
    /// Times both the firefly's shrinking and the piece's growth on landing. It is shorter than
    /// FlightSeconds, so the firefly is at its smallest before it reaches a tile.
    /// </summary>
    private const float ShrinkSeconds = 0.25f;
    private const float ShrunkScale = 0.35f;
    private const float FlightSeconds = 0.3f;
    /// <summary>
    /// Subtracted from the tile's y: for a tile at y 300 the dive ends at y 236.
    /// </summary>
    private const float BelowTile = 64;
    private const float ExplodeSeconds = 3;
    private const string Explode = "effects_magicspirit1_explode";

    private static UIMap Board => UIControl.Current.uiMap;

    /// <summary>Counts a "main" catch: in the day's total, and in the window of the hour.</summary>
    public void UpdateFireflyOnTap(string uid, string obid)
    {
        // The day's total rises even when the kind has no row or no window holds the hour; the two
        // checks below limit only the count per window.
        DataFirefly.Instance.UpdateFirefly();
        if (GetFireflyObject(uid) is not { } row)
            return;

        var hour = Utils.LocalNow.Hour;
        // FindIndex gives -1 when no window holds the hour. The position in the row's list is the
        // key under which DataFirefly keeps the window's count.
        if (row.LifeTime.FindIndex(window => window.Holds(hour)) is >= 0 and var index)
            DataFirefly.Instance.UpdateMaxLimit(uid, index);
        TAEvent.SendEvent(
            "firefly_process",
            new()
            {
                ["msg_name"] = Main,
                ["change_num"] = 1,
                ["action_type"] = "tap",
                ["piece_id"] = obid,
            }
        );
    }

    /// <summary>
    /// Puts an ad firefly's reward, the moment its video has played, on the free tiles nearest to it and the rest on a ship.
    /// </summary>
    public void GrantAdReward(UIFireflySprite go, CurrencyObject reward)
    {
        var at = go.Node.Position;
        var placed = Math.Min(Board.GetEmptyGrassCount(), reward.Amount);
        for (var i = 0; i < placed; i++)
        {
            if (Board.GetGrassWithMinDis(at) is not { } tile)
                break;
            go.landings.Add((tile, MakeHidden(reward.Currency, tile)));
        }
        // With a reward of 5 and 3 free tiles, 3 pieces land and 2 go on the ship. The sum relies
        // on go.landings being empty on entry, as Return leaves it.
        if (reward.Amount - go.landings.Count is > 0 and var rest)
        {
            var ship = DataShip.Instance.UpdateShip(new Loot { [reward.Currency] = rest });
            DataShip.Instance.UpdateShipPosition(ship, at);
            UIShipLogic.Create(ship, CoreUILayer.Normal, false);
        }
    }

    /// <summary>The end of a home-island firefly, caught or flown off. It ends once.</summary>
    public void OnComplete(UIFireflySprite go, bool flag)
    {
        var item = DataOf(go.uid);
        if (flag)
        {
            item.tapFireFlyCount++;
            if (go.uid == Main)
                CatchMain(go);
            else if (go.uid == Energized && GetFireflyObject(Energized) is { } energized)
            {
                // Read before Return, which resets the sprite and gives its node to the pool.
                var position = UIControl.Current.GameToUiPosition(go.Node.Position);
                GameManager.Instance.PlayCurrencyAnimate(
                    Define.Currency.ENERGY,
                    energized.Reward.Amount,
                    position,
                    Reason.ENERGY_FIREFLY
                );
                Return(go, EnergyFirefly);
                AudioManager.PlaySound("clickEnergyFly");
            }
        }
        else
            Return(
                go,
                go.uid == Energized ? EnergyFirefly
                    : go.obid == AdCarrier ? AdFirefly
                    : PlantFirefly
            );

        // Without a row, or below the first level, the firefly is only taken off the count, which
        // stops at 0, and WhenWaveEnds is not reached.
        if (GetFireflyObject(go.uid) is not { } row || LevelManager.Instance.currentLevel < FirstLevel)
        {
            item.curFireFlyCount = Math.Max(item.curFireFlyCount - 1, 0);
            return;
        }
        if (go.uid == Main)
            WhenWaveEnds(item, row, ref timerIdMainLand, CreatetFirefly);
        else
            WhenWaveEnds(item, row, ref timerIdEnergy, CreatetEnergyFirefly);
    }

    private void CatchMain(UIFireflySprite go)
    {
        UpdateFireflyOnTap(go.uid, go.obid);
        AudioManager.PlaySound("SpiritFall");
        if (go.obid == AdCarrier)
        {
            // Copied, because Return empties go.landings. The list is empty when the whole reward
            // went on the ship, and FlyTo then returns the sprite at once.
            FlyTo(go, [.. go.landings], AdFirefly);
            return;
        }

        // On a full board the catch stays counted but brings no piece.
        if (Board.GetGrassWithMinDis(go.Node.Position) is not { } tile)
        {
            Return(go, PlantFirefly);
            return;
        }
        // The guide's arrow passes to the next firefly waiting in ListGuideFire, which leaves the
        // list as it gets it.
        if (go.Node.Find(Arrow) is { } arrow)
        {
            PiecePool.Instance.PushPiece(Arrow, arrow);
            if (ListGuideFire.Count > 0)
            {
                ShowArrow(ListGuideFire[0].Node);
                ListGuideFire.RemoveAt(0);
            }
        }
        var plant = MakeHidden(go.obid, tile);
        Messenger.Broadcast(EventDefine.COLLECT_FIRE_FLY);
        FlyTo(go, [(tile, plant)], PlantFirefly);
    }

    /// <summary>Makes and saves the piece now, and keeps it out of sight until the firefly brings it.</summary>
    private static UIPiece? MakeHidden(string obid, UIGrass tile)
    {
        tile.Locked = true;
        var piece = PieceManager.Instance.CreatePieceById(obid, tile.tile, null, CreatePieceSource.FireFly);
        piece?.FogUnLock(actualUnlock: false);
        tile.Locked = false;
        // Only a landing in FlyTo scales the piece up again, so whatever is made here must be
        // handed on to a flight.
        if (piece is not null)
            piece.Node.Scale = Vector2.Zero;
        return piece;
    }

    /// <summary>The firefly shrinks and dives to each tile, where its piece appears with a burst.</summary>
    private void FlyTo(UIFireflySprite go, List<(UIGrass Tile, UIPiece? Piece)> landings, string pooledAs)
    {
        go.rewardObjects.Clear();
        if (landings.Count == 0)
        {
            Return(go, pooledAs);
            return;
        }

        // Shared by the callbacks below: with 3 landings it falls from 3 to 0, and the last one
        // returns the sprite, once.
        var left = landings.Count;
        go.Node.ScaleTo(ShrunkScale, ShrinkSeconds);
        foreach (var (tile, piece) in landings)
            go.Node.MoveTo(tile.Node.Position - new Vector2(0, BelowTile), FlightSeconds)
                .OnComplete(() =>
                {
                    // The piece may be gone by the time the firefly arrives; the burst still plays
                    // and the landing still counts, so the sprite is not kept from its pool.
                    if (piece.IsAlive())
                        piece.Node.ScaleTo(1, ShrinkSeconds).Eased(Ease.OutBack);
                    EffectPool.Instance.PlayEffect(Explode, tile.Node.Position, GameCanvas, duration: ExplodeSeconds);
                    if (--left == 0)
                        Return(go, pooledAs);
                });
    }

    private static void Return(UIFireflySprite go, string pooledAs)
    {
        // Reset first and pooled last, so that the next user of the node does not inherit this
        // catch's tiles.
        go.Restart();
        go.landings.Clear();
        EffectPool.Instance.PushLoopEffect(pooledAs, go.Node);
    }
}
