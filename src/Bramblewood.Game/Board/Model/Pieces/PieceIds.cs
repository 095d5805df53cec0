using System.Text.RegularExpressions;

namespace Bramblewood;

/// <summary>Typed readings of a piece id.</summary>
public static class PieceIds
{
    /// <summary>The type letter of the id's row as a <typeparamref name="TType"/>.</summary>
    public static TType TypeOf<TType>(string obid, TType fallback)
        where TType : struct, Enum => Utils.ToEnum(PieceManager.Instance.SplitTypeAndLevel(obid, firstIsType: true)[0], fallback);

    /// <summary>The real level of the id's row.</summary>
    public static int LevelOf(string obid, int fallback = 0) =>
        Utils.ParserInt(PieceManager.Instance.SplitTypeAndLevel(obid, firstIsType: false)[0], fallback);

    /// <summary>What a currency piece is made of.</summary>
    public static Define.Currency CurrencyOf(string obid) =>
        obid.Contains("Mana") ? Define.Currency.MANA
        : obid.Contains("Soft") ? Define.Currency.COIN
        : obid.Contains("Hard") ? Define.Currency.CRYSTAL
        : Define.Currency.UNKNOW;

    /// <summary>Tells an obstacle of the island activity from a plain one.</summary>
    public static bool IsSpecialObstacle(string obstacleObid) => obstacleObid.StartsWith('M');

    /// <summary>The capture groups of every match, in order; a group that took no part is empty.</summary>
    public static List<string> Split(string key, string pattern) =>
        [.. Regex.Matches(key, pattern).SelectMany(match => match.Groups.Values.Skip(1)).Select(group => group.Value)];
}

/// <summary>Everything that a piece id says about its piece. Fields that the kind lacks stay 0.</summary>
public class PieceInfo
{
    public Define.PieceType pieceType;
    public Define.BuildingType objType;
    public Define.PlantType plantType;
    public Define.Currency currencyType;
    public Define.Character characterType;
    public Define.SpecialType specialType;
    public int level;
}
