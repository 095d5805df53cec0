namespace Bramblewood;

/// <summary>A row of "Icon": how a sprite is moved and scaled to sit well in a frame.</summary>
public sealed record IconObject(string SpriteName, float X, float Y, float Scale);

/// <summary>The placements of sprites that are shown as icons. Obstacles of like size share one.</summary>
public sealed class IconsManager : Singleton<IconsManager>
{
    private Dictionary<string, IconObject> iconObjectsDic = [];

    public void Init() => LoadData();

    public void LoadData() =>
        iconObjectsDic = ResourceManager.LoadTable<IconObject[]>("Icon").ToDictionary(icon => icon.SpriteName);

    /// <summary>Null for a sprite that keeps its own placement.</summary>
    public IconObject? GetIconObject(string spriteName) => iconObjectsDic.GetValueOrDefault(KeyOf(spriteName));

    /// <summary>The name of the row that places a sprite.</summary>
    public static string KeyOf(string spriteName) =>
        PieceTypesManager.Instance.GetPieceTypeByObid(spriteName) switch
        {
            { categoryId: PieceCategory.Obstacle } piece => ObstacleKey(FamilyOf(piece), piece.realLevel),
            { categoryId: PieceCategory.Resource } piece => ResourceKey(FamilyOf(piece), piece.realLevel),
            _ => spriteName,
        };

    private static Define.BuildingType FamilyOf(PieceType piece) => Utils.ToEnum(piece.type, Define.BuildingType.A);

    private static string ObstacleKey(Define.BuildingType family, int level) =>
        level switch
        {
            _ when family == Define.BuildingType.TT => $"OB_A{level}",
            < 4 => $"OB_{family}1",
            < 7 => $"OB_{family}2",
            < 9 => $"OB_{family}3",
            _ => $"OB_{family}4",
        };

    private static string ResourceKey(Define.BuildingType family, int level) =>
        level switch
        {
            _ when int.IsOddInteger(level) => $"HL{level}_{family}",
            4 => $"OB_{family}3",
            6 => $"OB_{family}4",
            _ => $"OB_{family}2",
        };
}
