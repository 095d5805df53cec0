namespace CorvaneGame;

// An area lies under deep fog, then under light fog once it is unlocked, and is clear once it is paid for.
public sealed partial class UIMap
{
    public const string ClearingEffect = "effects_cloudUnlocking";

    private const float FogPunch = 0.2f;
    private const float FogPunchSeconds = 0.3f;

    public void UnlockArea(string areaId)
    {
        if (Map.GetAreaById(areaId) is not { } area || DataMap.Instance.IsExistArea(areaId))
            return;

        DataMap.Instance.UnlockArea(areaId);
        CellsOf(area.grassList).ForEach(ThinFog);
        foreach (var (obid, tiles) in area.pieces)
            tiles.ForEach(tile => Reveal(obid, tile));
    }

    public void UnlockSeasonArea(string areaId)
    {
        if (!Map.seaAreas.TryGetValue(areaId, out var area) || DataSeason.Instance.IsUnlockArea(areaId))
            return;

        DataSeason.Instance.UnlockArea(areaId);
        if (GetGrassByTile(area.positionTile) is not { } cell)
            return;

        ThinFog(cell);
        if (area.piece is { } obid)
            Reveal(obid, cell.tile);
    }

    public void ClearFog(string areaId)
    {
        if (Map.GetAreaById(areaId) is not { } area || areaId == MapManager.SeasonIsland)
            return;

        DataMap.Instance.ClearArea(areaId);
        foreach (var cell in CellsOf(area.grassList))
            LiftFog(cell, area.isActivePurpleFog);

        // The board is written a moment after it changes, the mana and the quests at once: a game killed in between would
        // have paid for the fog and still have it.
        DataMap.Instance.Flush();
        Messenger.Broadcast(EventDefine.FOG_CLEARED, areaId);
        RetestCutOffCells();
    }

    public void ClearSeasonFog(string uid, bool isPurple)
    {
        if (GetGrassByTile(Map.seaAreas.GetValueOrDefault(uid)?.positionTile) is not { } cell)
            return;

        DataSeason.Instance.ClearArea(uid);
        LiftFog(cell, isPurple);
        Messenger.Broadcast(EventDefine.FOG_CLEARED, cell.data.areaId);
        RetestCutOffCells();
    }

    /// <summary>
    /// Opens the one cell that the remote settings set aside for the island activity's cook, and puts him on it. Only a board that
    /// stands can tell whether he is there already: while it is being built its cells come before its saved pieces, and his cell
    /// would look empty. The board asks again as it goes live.
    /// </summary>
    public void CreateFoodiniFog()
    {
        if (
            !IsLive
            || MainActivityManager.Instance.GetNewFoodiniConfig() is not { } config
            || DataMap.Instance.FogAreaState(config.areaId) == FogStatus.Clear
            || GetGrassByTile(Map.GetTileByXY(config.X, config.Y, isOriginData: true)) is not { } cell
        )
            return;
        // Once he stands there his cell is only opened again: a start lays the fog of his area afresh, thin once it is for sale,
        // and he must stay within reach of a tap under it.
        if (cell.AttachPiece is { } standing)
        {
            ClearFoodiniFog(cell, isPurple: true);
            if (DataRush.Instance.IsCooksPiece(standing))
                DataRush.Instance.KnowCooksGriddle(standing.obid);
            return;
        }
        if (DataMap.Instance.IsExistArea(config.areaId) || config.on != 1)
            return;

        ClearFoodiniFog(cell, isPurple: true);
        if (
            PieceManager.Instance.GetReallyObid(config.Pieces) is { } obid
            && PieceManager.Instance.CreatePieceById(obid, cell.tile) is not null
        )
            DataRush.Instance.KnowCooksGriddle(obid);
    }

    /// <summary>Joins a bought island to the open one.</summary>
    public void ClearInvalidTile(string areaId)
    {
        if (Map.GetAreaById(areaId) is not { } area)
            return;

        foreach (var cell in CellsOf(area.grassList))
            SetCutOff(cell, false);
        EffectPool.Instance.PlayEffect(ClearingEffect, MiddleOf(area));
        Messenger.Broadcast(EventDefine.STORE_USER_DATA, StorageType.FogCleared);
        RetestCutOffCells();
    }

    /// <summary>Makes the light fog of an area pulse, to show that it can be paid for.</summary>
    public void PlayFogFade(string areaId)
    {
        foreach (var cell in cells.Where(cell => cell.data.areaId == areaId && cell.data.fogStatus == FogStatus.Light))
            cell.fog?.PlayFade();
    }

    public Vector2 MiddleOf(Area area) => CellsOf([area.centerTile, .. area.grassList])[0].Node.Position;

    private static void Reveal(string obid, MapTile tile) => PieceManager.Instance.CreatePieceById(obid, tile)?.FogCreate();

    private static void ThinFog(UIGrass cell)
    {
        if (cell.data.fogStatus != FogStatus.Deep)
            return;

        cell.data.SetFog(FogStatus.Light);
        cell.fog?.Show(isAlpha: true);
    }

    /// <param name="isPurple">The cell counts as cut off until a path to it is found.</param>
    private static void LiftFog(UIGrass cell, bool isPurple)
    {
        cell.data.SetFog(FogStatus.Clear);
        cell.fog?.Node.Destroy();
        cell.fog = null;
        cell.AttachPiece?.FogUnLock(actualUnlock: !isPurple);
        if (isPurple)
            CutOff.AddTileByGrassIndex(cell.Index);
    }

    private void ClearFoodiniFog(UIGrass cell, bool isPurple)
    {
        LiftFog(cell, isPurple);
        RetestCutOffCells();
    }

    private IEnumerator<Wait> CreateFogs()
    {
        DataMap.Instance.DeleteFogArea(RetiredArea);
        foreach (var area in Map.areas.Values.Where(area => area.areaId != MapManager.SeasonIsland))
            Mark(area.areaId, area.grassList, DataMap.Instance.FogAreaState(area.areaId));
        foreach (var area in Map.seaAreas.Values)
            Mark(area.areaId, [area.positionTile], DataSeason.Instance.FogAreaState(area.areaId));

        foreach (var cell in cells.Where(cell => cell.data.IsFogged))
        {
            cell.fog = UIFog.Create(Scene.uiPiecesParent, cell.Node.Position);
            cell.fog.Show(isAlpha: cell.data.fogStatus == FogStatus.Light);
        }
        yield break;

        void Mark(string areaId, IEnumerable<MapTile?> tiles, int state)
        {
            foreach (var cell in CellsOf(tiles))
            {
                cell.data.areaId = areaId;
                cell.data.SetFog(state == FogStatus.Unopened ? FogStatus.Deep : state);
            }
        }
    }

    private void TapFog(Grass ground)
    {
        var badge = UIFogUnlock.All.FirstOrDefault(badge => badge.areaId == ground.areaId);
        if (ground.fogStatus == FogStatus.Deep)
        {
            if (badge is not null)
                ExplainLock(Map.areas[ground.areaId]);
            return;
        }

        if (badge is { IsOffered: false })
            ExplainPrice(badge);
        var single = UIFogUnlockSingle.All.FirstOrDefault(single => single.uid == ground.areaId);
        if (single is { IsOffered: false })
            GoToSun();
        // The offer to clear the fog that was tapped comes into view, should a pan have left it under the HUD.
        (badge?.uIClearFogLogic ?? single?.uIClearFogLogic)?.BringIntoView();
    }

    private void ExplainLock(Area area)
    {
        foreach (var fog in CellsOf(area.grassList).Select(cell => cell.fog).OfType<UIFog>())
        {
            fog.Node.KillTweens();
            fog.Node.Scale = Vector2.One;
            fog.Node.PunchScale(FogPunch, FogPunchSeconds, vibrato: 1);
        }
        GameManager.Instance.ShowTip(
            LevelManager.Instance.currentLevel < area.unlockLevel
                ? UIBase.Translate("tips.fog.need.level", area.unlockLevel)
                : UIBase.Translate("tips.fog.need.character", $"<sprite name={Character.GetObid(area.unlockCharacter)}>")
        );
    }

    private void ExplainPrice(UIFogUnlock badge)
    {
        if (badge.IsManaEnough())
        {
            // It is waiting for an earlier area.
            if (UIFogUnlock.All.FirstOrDefault(other => other.IsOffered) is { } offered)
                Scene.CameraMoveToPos(offered.Node.Position);
            return;
        }

        if (LevelManager.Instance.currentLevel > LastHintedLevel)
            UIFrameLogic.instance?.ManaArrow();
        else
            GoToMana();
        Messenger.Broadcast(EventDefine.CLICK_LOCK_MAP);
    }
}
