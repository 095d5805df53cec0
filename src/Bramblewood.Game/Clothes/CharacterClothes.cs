namespace Bramblewood;

/// <summary>One outfit, a row of "item_tbcharacterclothes". Its <see cref="Name"/> is its key everywhere.</summary>
public sealed class CharacterClothes
{
    public int Id;
    public string Name = "";

    /// <summary>The id of the character who wears it, "NPC_A".</summary>
    public string Character = "";

    /// <summary>The event island whose rush sells or gives it; empty for an outfit of the home island.</summary>
    public string Event = "";
    public string Prefab = "";

    /// <summary>The skeleton of the character in this outfit.</summary>
    public string Spine = "";
    public string Desc = "";

    /// <summary>Owned from the start: a character who owns nothing is given its first such outfit, and wears it.</summary>
    public bool Obtained;

    /// <summary>How many pieces make it; 0 for one that is not made of pieces.</summary>
    public int PiecesNum;
    public CurrencyObject Price = new();
    public string PurchaseKey = "";
    public string DescBox = "";
    public bool IsNew;

    /// <summary>A template shown with the character in this outfit; the wardrobe takes the one named with "UI" in front.</summary>
    public string Effect = "";

    public override string ToString() =>
        $"{nameof(Id)}: {Id}, {nameof(Name)}: {Name}, {nameof(Character)}: {Character}, {nameof(Event)}: {Event}, "
        + $"{nameof(Obtained)}: {Obtained}, {nameof(DescBox)}: {DescBox}, {nameof(IsNew)}: {IsNew}";
}

/// <summary>
/// The kind of piece that an outfit is gathered from, a row of "item_tbcharacterclothespieces". The player's piece records follow
/// these rows by position, so rows are only ever appended.
/// </summary>
public sealed class CharacterClothPieceModel
{
    /// <summary>The number by which the chests' loot tables name the piece.</summary>
    public int Id;
    public string Character = "";

    /// <summary>The outfit's name, and the key of the player's record of its pieces.</summary>
    public string Name = "";

    /// <summary>The piece's id as loot.</summary>
    public string Icon = "";
    public string Rarity = "";
    public int ParseScore;
    public string ClothIcon = "";
    public string ClothImage = "";

    public override string ToString() =>
        $"{nameof(Id)}: {Id}, {nameof(Character)}: {Character}, {nameof(Name)}: {Name}, {nameof(Icon)}: {Icon}, "
        + $"{nameof(Rarity)}: {Rarity}, {nameof(ParseScore)}: {ParseScore}, {nameof(ClothIcon)}: {ClothIcon}, "
        + $"{nameof(ClothImage)}: {ClothImage}";
}

/// <summary>The remote setting of a featured window: while it runs, skin-piece chests favour these new outfits.</summary>
public sealed class NewClothesPieceConfig
{
    /// <summary>Local wall-clock text, "yyyy-MM-dd HH:mm:ss".</summary>
    public string startTime = "";
    public string endTime = "";
    public int specialSkinNum;

    /// <summary>Outfit names to feature first.</summary>
    public List<string> newSkin = [];
}
