namespace Bramblewood;

/// <summary>Names the sprites of pieces. A family's obstacles and resources share a few pictures among their many levels.</summary>
public partial class SpritesManager
{
    /// <summary>An obstacle has one of four sizes. The tutorial's saplings borrow the oaks', and no boulder is of the smallest.</summary>
    public static string GetObstacleSprite(Define.BuildingType objType, int lv)
    {
        if (objType == Define.BuildingType.TT)
            return $"OB_{Define.BuildingType.A}{lv}";

        var size = lv switch
        {
            < 4 => objType == Define.BuildingType.B ? 2 : 1,
            < 7 => 2,
            < 9 => 3,
            _ => 4,
        };
        return $"OB_{objType}{size}";
    }

    /// <summary>A resource of odd level has a picture of its own; one of even level is cut, and looks like an obstacle.</summary>
    public static string GetResourceSprite(Define.BuildingType objType, int lv) =>
        lv % 2 == 1 ? $"HL{lv}_{objType}" : $"OB_{objType}{lv / 2 + 1}";
}
