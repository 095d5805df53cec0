namespace Bramblewood;

/// <summary>Names the sprite that draws a piece. Obstacles and resources share sprites across levels; any other piece has its own id.</summary>
public sealed class SpritesManager : Singleton<SpritesManager>
{
    private const int EventResourceCategory = 1800;

    /// <summary>A step of loading with nothing to load: sprite names are worked out when they are asked for.</summary>
    public void Init() { }

    /// <summary>
    /// The sprite of a piece of the home island, or of an island's scaffold where a panel or a ship of home's shows one: it has no
    /// picture of its own, and shows its building's.
    /// </summary>
    public string GetReallyObid(string obid) =>
        (PieceManager.Instance.GetPieceTypeByKey(obid), PieceTypesManager.Instance.GetPieceTypeByObid(obid)) switch
        {
            (Define.PieceType.OBSTACLE, { } row) => GetObstacleSprite(FamilyOf(row), row.realLevel),
            (Define.PieceType.RESOURCE, { } row) => GetResourceSprite(FamilyOf(row), row.realLevel),
            (_, { }) when obid.Contains(Event.EventBuildingData.Scaffold) => Event.EventBuildingData.BuildingOf(obid),
            _ => obid,
        };

    /// <summary>The sprite of a piece of an event island. A scaffold has no picture of its own: it shows its building's.</summary>
    public string GetReallyLandObid(string obid) =>
        PieceTypesManager.Instance.GetPieceTypeByObid(obid) is { categoryId: EventResourceCategory } row
            ? GetResourceSprite(FamilyOf(row), row.level)
            : Event.EventBuildingData.BuildingOf(obid);

    public static string GetObstacleSprite(Define.BuildingType objType, int lv) =>
        objType == Define.BuildingType.TT ? $"OB_A{lv}" : $"OB_{objType}{ObstacleSize(objType, lv)}";

    public static string GetResourceSprite(Define.BuildingType objType, int lv) =>
        lv % 2 == 0 ? $"OB_{objType}{lv / 2 + 1}" : $"HL{lv}_{objType}";

    private static int ObstacleSize(Define.BuildingType family, int level) =>
        level switch
        {
            >= 9 => 4,
            >= 7 => 3,
            < 4 when family != Define.BuildingType.B => 1,
            _ => 2,
        };

    private static Define.BuildingType FamilyOf(PieceType row) =>
        Enum.TryParse<Define.BuildingType>(row.type, out var family) ? family : Define.BuildingType.A;
}
