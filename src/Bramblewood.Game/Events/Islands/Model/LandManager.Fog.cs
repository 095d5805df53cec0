using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Bramblewood;

// The island's fog areas: a locked area lies under full fog; unlocking it fades the fog and shows its pieces greyed; clearing it
// takes the fog away and hands the pieces to the player.
public sealed partial class LandManager
{
    /// <summary>The routine tag of the full search for cut-off tiles.</summary>
    public const string CutOffSearchTag = "CalTileAvailable";

    /// <summary>Seconds after a land is set up before the pieces rebuilt from the save learn which area they open.</summary>
    private const float UnlockPosDelay = 2;

    /// <summary>At most this many locked areas show their badges at once.</summary>
    private const int BadgedLockedAreas = 3;

    /// <summary>The <see cref="ActivityModel.EventType"/> of an island whose landmarks are restored.</summary>
    public const string RestorationIsland = "Outland";

    /// <summary>The island's fog areas, in the order of its table.</summary>
    public List<AreaObject> areaList { get; private set; } = [];

    private static DataEventLand LandRecord => DataEventLand.Instance;

    public bool IsExits(string areaId) => areaList.Exists(area => area.Uid == areaId);

    public AreaObject? GetAreaObjectByAreaId(string areaId) => areaList.Find(area => area.Uid == areaId);

    /// <summary>The tiles of an area that exist, in the order of its positions; none for an area the island lacks.</summary>
    public List<Event.TileData>? GetAllTileDataByAreaId(string areaId) =>
        GetAreaObjectByAreaId(areaId) is { } area ? [.. TilesAt(area.Positions)] : null;

    /// <summary>The piece that appears at a position when its area is unlocked; empty for none, and always for a restoration area.</summary>
    public string GetFogPiece(AreaObject area, PositionObject pos) =>
        area.IsRestoration
            ? ""
            : area.Pieces.FirstOrDefault(entry => entry.Value.Exists(at => (at.X, at.Y) == (pos.X, pos.Y))).Key ?? "";

    /// <summary>Fades an area's fog and makes its pieces, greyed, under it; an area unlocked already stays as it is.</summary>
    public void UnlockArea(string areaId)
    {
        if (!MayUnlock(areaId, out var area))
            return;

        LandRecord.UnlockArea(areaId);
        foreach (var tile in TilesAt(area.Positions).Where(tile => tile.FogStatus == Event.Fog.Full))
        {
            tile.Fog?.Show(isAlpha: true);
            tile.Fog?.PlayFade();
        }
        if (area.IsRestoration)
            return;

        foreach (var (obid, positions) in area.Pieces)
        {
            foreach (var tile in TilesAt(positions))
                MakeUnderFog(obid, tile, gray: true);
        }
    }

    /// <summary>Unlocks an area a piece a frame, hiding its full fog as it goes, and then calls back.</summary>
    public IEnumerator<Wait> UnlockAreaDelay(string areaId, Callback cb)
    {
        if (!MayUnlock(areaId, out var area))
            yield break;

        LandRecord.UnlockArea(areaId);
        foreach (var pos in area.Positions)
        {
            if (TileAt(pos) is not { FogStatus: Event.Fog.Full } tile)
                continue;

            tile.Fog?.Node.SetActive(false);
            if (GetFogPiece(area, pos) is not { Length: > 0 } obid)
                continue;

            MakeUnderFog(obid, tile, gray: true);
            yield return Wait.NextFrame;
        }
        cb();
    }

    /// <summary>Takes an area's fog away and hands its pieces to the player, then looks again at which tiles are cut off.</summary>
    public void ClearFog(string areaId)
    {
        if (ClearTiles(areaId) is not ({ } area, var firstOpen))
            return;

        if (firstOpen is not null && area.Uid != EventChangeManager.FirstArea)
            CalObstacleAvailable(firstOpen, false);
        else
            Routines.Run(CalTileAvailable(), CutOffSearchTag);
    }

    /// <summary>Clears an area opened by the piece that stood on <paramref name="tile"/>, which leaves the cut-off set first.</summary>
    public void ClearFog(string areaId, Event.TileData tile)
    {
        if (ClearTiles(areaId) is not null)
            CalObstacleAvailable(tile, true);
    }

    /// <summary>Tells each obstacle and trade point of the map which area its removal opens, and each trade point its rule.</summary>
    public void CheckUnlockPos()
    {
        if (landObj is not { } map)
            return;

        foreach (var (areaId, positions) in map.UnlockPos)
        {
            foreach (var tile in TilesAt(positions))
            {
                if (tile.Piece is Event.ObstaclePiece obstacle)
                    obstacle.SetUnlockFog(areaId);
                else if (tile.Piece is Event.ExchangePiece point)
                    point.SetUnlockFog(areaId);
            }
        }
        foreach (var (index, pos) in map.ExchangePos)
        {
            if (TileAt(pos)?.Piece is Event.ExchangePiece point)
                point.SetExchangeIndex(int.Parse(index, CultureInfo.InvariantCulture));
        }
    }

    public void OnFogCleared(string areaId)
    {
        if (landName.Length > 0)
            CheckUnlockFogContidtion();
    }

    /// <summary>Badges the next locked areas, at most three at a time in table order, and every area unlocked but not cleared.</summary>
    public void CheckUnlockFogContidtion()
    {
        if (!GameManager.Instance.IsExistActivityNotMain(landName))
            return;

        var badged = Scenes.FindAll<Event.UILandFogUnlockLogic>().Select(badge => badge.areaId).ToHashSet();
        var locked = badged.Count(id => LandRecord.GetAreaById(id) is null);
        if (locked >= BadgedLockedAreas)
            return;

        var isRestorationIsland = GameManager.Instance.GetCurrentActivityModel()?.EventType == RestorationIsland;
        foreach (var area in areaList.Where(area => !badged.Contains(area.Uid)))
        {
            var state = LandRecord.FogAreaState(area.Uid);
            var isLocked = LandRecord.GetAreaById(area.Uid) is null;
            if (isLocked && locked < BadgedLockedAreas)
                locked++;
            else if (state != AreaState.Unlocked)
                continue;

            if (!isRestorationIsland)
                Event.UILandFogUnlockLogic.Create(area.Uid);
        }
    }

    /// <summary>Lays out a new event's island, or opens the starting areas of an island that has no area saved.</summary>
    public void CreateNewData()
    {
        if (LandRecord.IsNewEventState())
            LayOutNewEvent();
        else if (LandRecord.GetAreaList().Count == 0)
            OpenStartingAreas(makeRestorationPieces: false);
        TimerManager.Instance.Add(UnlockPosDelay, _ => CheckUnlockPos());
    }

    private void LayOutNewEvent()
    {
        if (landObj is { } map)
        {
            foreach (var (obid, positions) in map.Pieces)
            {
                foreach (var tile in TilesAt(positions))
                    CreatePieceById(obid, tile, null, CreatePieceSource.Normal);
            }
            foreach (var tile in TilesAt(map.StartPurpleFog))
                TileRecord.AddTileByTileIndex(tile.tileIndex);
        }
        CheckUnlockPos();
        OpenStartingAreas(makeRestorationPieces: true);
        Routines.Run(CalTileAvailable(), CutOffSearchTag);
        PrepareOpening();
        LandRecord.UpdateNewEventState();
    }

    /// <summary>Every area that starts open and has no state is unlocked and cleared; restoration areas may get their pieces.</summary>
    private void OpenStartingAreas(bool makeRestorationPieces)
    {
        foreach (var area in areaList)
        {
            if (LandRecord.GetAreaById(area.Uid) is null && !area.IsActive && !LandRecord.IsUnlockArea(area.Uid))
            {
                UnlockArea(area.Uid);
                ClearFog(area.Uid);
            }
            if (!makeRestorationPieces || !area.IsRestoration)
                continue;

            foreach (var (obid, positions) in area.Pieces)
            {
                foreach (var tile in TilesAt(positions))
                    MakeUnderFog(obid, tile, gray: false);
            }
        }
    }

    private bool MayUnlock(string areaId, [NotNullWhen(true)] out AreaObject? area)
    {
        area = GetAreaObjectByAreaId(areaId);
        return area is not null && !LandRecord.IsUnlockArea(areaId);
    }

    /// <summary>The first steps of a clearing: the area is saved as cleared, its fog goes and its pieces are handed over.</summary>
    /// <returns>The area and the first of its tiles that a path may lead over; none for an area the island lacks.</returns>
    private (AreaObject Area, Event.TileData? FirstOpen)? ClearTiles(string areaId)
    {
        if (GetAreaObjectByAreaId(areaId) is not { } area)
            return null;

        CheckUnlockPos();
        LandRecord.ClearArea(areaId);
        Event.TileData? firstOpen = null;
        foreach (var tile in TilesAt(area.Positions))
        {
            tile.RemoveFog();
            if (tile.Piece is { } piece)
            {
                if (piece is Event.EventSpecialPiece special)
                    special.IsCreatePieceSpawn = false;
                piece.FogUnLock(actualUnlock: !area.isActivePurpleFog, isFly: false);
            }
            if (area.isActivePurpleFog)
                TileRecord.AddTileByTileIndex(tile.tileIndex);
            if (firstOpen is null && isDaoDa(tile))
                firstOpen = tile;
        }
        Messenger.Broadcast(EventDefine.LAND_FOG_CLEARED, areaId);
        return (area, firstOpen);
    }

    private void MakeUnderFog(string obid, Event.TileData tile, bool gray)
    {
        if (CreatePieceById(obid, tile, null, CreatePieceSource.Normal) is not { } piece)
            return;

        piece.FogCreate();
        piece.SetGray(gray);
    }

    private Event.TileData? TileAt(PositionObject pos) => GetTileDataByXY(pos.X, pos.Y);

    private IEnumerable<Event.TileData> TilesAt(IEnumerable<PositionObject> positions) =>
        positions.Select(TileAt).OfType<Event.TileData>();
}
