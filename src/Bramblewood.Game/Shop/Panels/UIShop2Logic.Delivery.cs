namespace CorvaneGame;

// Bought pieces are saved on one ship at once. Their pictures fly to a ship in the panel, which leaves for the board on closing.
public sealed partial class UIShop2Logic
{
    private const float ShipScale = 0.36f;
    private const float IslandFlightSeconds = 0.5f;
    private const float DepartureSeconds = 0.15f;
    private const float FirstChestDelay = 0.5f;
    private const int LowIslandEnergy = 4;
    private const float TravelArrowSeconds = 3;

    private static readonly (int X, int Y) FirstChestTile = (32, 7);

    private readonly List<GoodsFlight> flights = [];
    private UIShipLogic? shipObject;
    private int shipIndex = DataShip.None;
    private int islandFlights;

    private bool isIslandGoodsFlying => islandFlights > 0;

    private Vector2 Berth => GetLayer(CoreUILayer.Guide).ToLocal(FindChild("point").Position);

    private static Node CopyPicture(ShopRow row)
    {
        var copy = row.Picture.Clone(GetLayer(CoreUILayer.Guide));
        (copy.Scale, copy.Position) = (Vector2.One, row.Picture.Position);
        return copy;
    }

    /// <summary>Puts what it can of a stored ship's load on the board. The ship appears only if something is left on it.</summary>
    private static void UnloadFirstChest(int index)
    {
        if (DataShip.Instance.GetShipDataByIndex(index) is not { } ship || !UIControl.instance.IsAlive())
            return;

        foreach (var obid in ship.loots.Keys.ToList().Where(CreateFreeChest))
        {
            if (--ship.loots[obid] < 1)
                ship.loots.Remove(obid);
        }
        DataShip.Instance.UpdateShip(ship);
        DataMap.Instance.Flush();
        if (ship.loots.Count > 0)
            UIShipLogic.Create(index);
    }

    /// <returns>Whether there was room.</returns>
    private static bool CreateFreeChest(string obid)
    {
        var board = UIControl.Board;
        if (
            MapManager.Instance.GetTileByXY(FirstChestTile.X, FirstChestTile.Y, isOriginData: true) is not { } tile
            || board.GetGrassByTile(tile) is not { } wanted
            || board.GetGrassWithMinDis(wanted.Node.Position) is not { } cell
            || PieceManager.Instance.CreatePieceById(obid, cell.tile) is not { } chest
        )
            return false;

        chest.NewAnimate(isFly: false, () => chest.ShowArrowDelay(UIPiece.NoTimeLimit));
        UIControl.Game.CameraMoveToPos(cell.Node.Position);
        return true;
    }

    /// <summary>Sends a player home who has run out of energy on the tutorial's island.</summary>
    private static void SuggestTravelHome()
    {
        if (
            DataEventLand.Instance.datasave.curEnergy > LowIslandEnergy
            || Scenes.Active != "EventLand"
            || GameManager.Instance.GetCurrentActivityModel() is not { Name: "TutorialIsland_event" }
            || UIFrameLogic.instance is not { } hud
        )
            return;

        hud.ShowTravelArrow();
        hud.AddTimer(TravelArrowSeconds, _ => hud.HideGuideArrowLongTime());
    }

    private void BuyLooks(Loot loots, ShopRow row)
    {
        if (shipIndex == DataShip.None)
            shipIndex = DataShip.Instance.UpdateShip(loots);
        else
            DataShip.Instance.UpdateShipLooks(shipIndex, loots);

        var ship = CreateShip();
        flights.Add(new(CopyPicture(row), Berth, () => ship.ShowNewestOf(shipIndex)));
    }

    private void BuyHoliday3Looks(Loot loots, ShopRow row)
    {
        var island = DataEventLand.Instance;
        if (shipIndex == DataShip.None)
            shipIndex = island.UpdateShip(loots);
        else
            island.UpdateShipLooks(shipIndex, loots);

        var copy = CopyPicture(row);
        islandFlights++;
        copy.LocalMoveTo(Berth, IslandFlightSeconds).OnComplete(Land);
        CreateShip();

        void Land()
        {
            islandFlights--;
            copy.Destroy();
            CreateShip().ShowIcons(island.GetShipDataByIndex(shipIndex)?.loots.Keys ?? loots.Keys, hasLandSprites: true);
        }
    }

    /// <summary>The ship in the panel is only a picture of the stored one.</summary>
    private UIShipLogic CreateShip()
    {
        if (shipObject is null)
        {
            shipObject = UIShipLogic.Create(CoreUILayer.Guide, [], uiShipReward: true);
            (shipObject.Node.LocalPosition, shipObject.Node.Scale) = (Berth, Vector2.Zero);
            shipObject.Node.ScaleTo(ShipScale, 0.3f).Eased(Ease.OutBack);
        }
        return shipObject;
    }

    private void SendShipOff()
    {
        if (shipObject is not { } ship)
            return;

        flights.ForEach(flight => flight.Abandon());
        ship.m_effects_UIYourReward.Play("shop_out2");
        ship.Node.Destroy(TransitionSeconds);
        TimerManager.Instance.Add(DepartureSeconds, _ => Arrive());
        SuggestTravelHome();

        void Arrive()
        {
            if (IsHome)
                UIShipLogic.Create(shipIndex);
            else
                UILandShipLogic.Create(shipIndex);
        }
    }

    /// <summary>The first free chest goes straight to the board. It waits on a stored ship meanwhile, so that it cannot be lost.</summary>
    private void FirstChestLoot(Loot loots)
    {
        var index = DataShip.Instance.UpdateShip(loots);
        OnClose();
        TimerManager.Instance.Add(FirstChestDelay, _ => UnloadFirstChest(index));
    }
}
