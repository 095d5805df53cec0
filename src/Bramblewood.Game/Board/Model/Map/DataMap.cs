using Kind = Bramblewood.Define.PieceType;

namespace Bramblewood;

public sealed class DataMapSave
{
    public OrderedDictionary<int, PieceSaveData> pieces = [];

    /// <summary>The areas that have left deep fog.</summary>
    public List<AreaState> areas = [];

    /// <summary>The last piece number handed out. Numbers are never reused.</summary>
    public int objectIndex;
    public Dictionary<int, List<string>> lootList = [];

    /// <summary>Pieces set aside because the tables no longer know their id.</summary>
    public OrderedDictionary<int, PieceSaveData> invalidPieceDic = [];
}

/// <summary>The saved board. Changes come in bursts, so it is written once the board has rested for a second.</summary>
public sealed class DataMap() : DataRecord<DataMap, DataMapSave>("DataMapSave")
{
    private const string SaveTag = "Save";
    private const float RestSeconds = 1;

    private bool hasUnwrittenChanges;

    public void Init()
    {
        LoadRecord();
        Record.invalidPieceDic ??= [];
        Save();
    }

    public override void Save()
    {
        hasUnwrittenChanges = true;
        Routines.Kill(SaveTag);
        Routines.After(RestSeconds, Flush, SaveTag);
    }

    /// <summary>Writes now what would otherwise wait for the board to rest.</summary>
    public void Flush()
    {
        if (!hasUnwrittenChanges)
            return;

        hasUnwrittenChanges = false;
        base.Save();
    }

    public DataMapSave GetDataMap() => Record;

    public void UpdatePieces(UIPiece piece) => UpdatePieces(piece.data.objectIndex, piece);

    /// <summary>Saves a piece under a number; one that is not in the save gets the next free number instead.</summary>
    public void UpdatePieces(int index, UIPiece piece)
    {
        if (!Record.pieces.ContainsKey(index))
            index = piece.data.objectIndex = ++Record.objectIndex;

        var saved = PieceSaveData.Of(piece.data, UIControl.Board.GetGrassIndexByPiece(piece));
        saved.objectIndex = index;
        Record.pieces[index] = saved;
        Save();
    }

    public void UpdateLoot(int index, List<string> loot)
    {
        if (loot.Count > 0 || !Record.lootList.Remove(index))
            Record.lootList[index] = loot;
        Save();
    }

    public void DestroyPiece(int index)
    {
        Record.pieces.Remove(index);
        Record.lootList.Remove(index);
        Save();
    }

    public int GetObjectIndex() => Record.objectIndex;

    public void UpdateObjectIndex() => Change(save => save.objectIndex++);

    public PieceSaveData? GetPieceByGrassIndex(int grassIndex) =>
        Record.pieces.Values.FirstOrDefault(piece => piece.grassIndex == grassIndex);

    public PieceSaveData? GetPieceByIndex(int objectIndex) => Record.pieces.GetValueOrDefault(objectIndex);

    // A loop, as the quests' conditions ask it twice a second.
    public PieceSaveData? GetPieceById(string obid)
    {
        foreach (var piece in Record.pieces.Values)
        {
            if (piece.obid == obid)
                return piece;
        }
        return null;
    }

    public List<PieceSaveData> GetAllPiecesSaveData(Kind type) =>
        [.. Record.pieces.Values.Where(piece => piece.dataType == type)];

    public List<PieceSaveData> GetAllBuildingPiece() => GetAllPiecesSaveData(Kind.BUILDING);

    public List<PieceSaveData> GetAllSpecialPiece() => GetAllPiecesSaveData(Kind.SN);

    public List<PieceSaveData> GetAllPlantPiece() => GetAllPiecesSaveData(Kind.PLANT);

    public List<PieceSaveData> GetAllMinePiece() => GetAllPiecesSaveData(Kind.MINE);

    public List<PieceSaveData> GetAllCastlePiece() => GetAllPiecesSaveData(Kind.CASTLE);

    public List<PieceSaveData> GetAllObstaclePiece() => GetAllPiecesSaveData(Kind.OBSTACLE);

    public List<PieceSaveData> GetAllResourcePiece() => GetAllPiecesSaveData(Kind.RESOURCE);

    public List<PieceSaveData> GetAllBoostWRPiece() => GetAllPiecesSaveData(Kind.BOOST_WR);

    public void AddInvalidPieceDic(int index, PieceSaveData data) => Record.invalidPieceDic[index] = data;

    public OrderedDictionary<int, PieceSaveData> GetInvalidPieceDic() => Record.invalidPieceDic;

    public void UnlockArea(string id) => SetFog(id, FogStatus.Light);

    public void ClearArea(string id) => SetFog(id, FogStatus.Clear);

    public void DeleteFogArea(string id)
    {
        if (GetAreaById(id) is { } area)
            Change(save => save.areas.Remove(area));
    }

    public bool IsClearArea(string id) => FogAreaState(id) == FogStatus.Clear;

    /// <summary>Unlocked, and not yet cleared.</summary>
    public bool IsUnlockArea(string id) => FogAreaState(id) == FogStatus.Light;

    public int FogAreaState(string id) => GetAreaById(id)?.fogStatus ?? FogStatus.Unopened;

    public bool IsExistArea(string id) => GetAreaById(id) is not null;

    public AreaState? GetAreaById(string id)
    {
        foreach (var area in Record.areas)
        {
            if (area.areaId == id)
                return area;
        }
        return null;
    }

    public List<AreaState> GetAreaList() => Record.areas;

    public int GetClearedAreaCount() => Record.areas.Count(area => area.fogStatus == FogStatus.Clear);

    // Quitting pauses first, so this covers it too.
    protected override void OnApplicationPause(bool paused) => Flush();

    private void SetFog(string id, int status)
    {
        if (GetAreaById(id) is { } area)
            area.fogStatus = status;
        else
            Record.areas.Add(new AreaState { areaId = id, fogStatus = status });
        Save();
    }
}
