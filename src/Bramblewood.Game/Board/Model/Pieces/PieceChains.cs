namespace Bramblewood;

/// <summary>Steps along the chain that a piece belongs to.</summary>
public static class PieceChains
{
    /// <summary>A fresh record of what merging a piece makes; null for the kinds that do not merge.</summary>
    public static MergeObject? NextLevel(this MergeObject piece) => piece.AtLevel(piece.level + 1);

    /// <summary>A fresh record of the same chain at a level. Past a character's last belonging comes the character.</summary>
    public static MergeObject? AtLevel(this MergeObject piece, int level) =>
        piece switch
        {
            Building building => new Building(building.objType, level),
            Decoration belonging when level > Decoration.GetMaxLevel(belonging.objType) => new Character(belonging.objType),
            Decoration belonging => new Decoration(belonging.objType, level),
            Plant plant => new Plant(plant.objType, level),
            Currency currency => new Currency(currency.objType, level),
            Chest chest => new Chest(chest.prefix, chest.templete, level, chest.objType, chest.free),
            Res resource => new Res(resource.objType, level, drag: true),
            SKPack => new SKPack(level),
            BoostCR => new BoostCR(level),
            BoostWR => new BoostWR(level),
            Special special => new Special(special.objType, level),
            ActivitySpecial special => new ActivitySpecial(special.objType, level, special.typeSpecial),
            _ => null,
        };
}
