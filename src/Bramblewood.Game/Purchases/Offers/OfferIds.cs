/*
 * Holds the offer ids that rules are tied to, and the tests that sort an id into a family. Some
 * tests match exact ids, while others look for a word anywhere in the id, so spelling alone can
 * put a new id into a family. Callers use the answers to choose a panel, a delay or a repeat rule.
 */
namespace Bramblewood;

/// <summary>The offers that have rules of their own, and the families that are known by a word in their ids.</summary>
public static class OfferIds
{
    public const string StarterEnergyPack = "StarterEnergyPack1";
    public const string EnergyPack2 = "EnergyPack2";
    public const string EnergyPack3 = "EnergyPack3";
    public const string EventEnergyPack1 = "EventEnergy_Pack1";
    public const string EventEnergyPack2 = "EventEnergy_Pack2";
    /// <summary>
    /// Both condition passes skip this one, as IsMutuallyExclusive always holds for it;
    /// UpdateLackOfMana adds and removes it instead.
    /// </summary>
    public const string FogManaPack = "ManaPack4";
    public const string DefaultPlusPack = "S_2Plus1Pack1";
    public const string SkinPiecePack = "SkinPiecePack1";
    public const string DiscountSkinPack = "DiscountSkinPack1";
    public const string PlusPackGroup = "PlusPack";

    /// <summary>
    /// ProcessSingleOrderCondition reads these by position as small, middle and large, and does
    /// nothing unless there are exactly three.
    /// </summary>
    public static readonly IReadOnlyList<string> OrderPacks = ["OrderResourcePack1", "OrderResourcePack2", "OrderResourcePack3"];

    /// <summary>
    /// Opening the last entry brings up the shared panel, and each id must end in its tier digit.
    /// </summary>
    public static readonly IReadOnlyList<string> PermanentPacks =
    [
        "PermanentPack1",
        "PermanentPack2",
        "PermanentPack3",
        "PermanentPack4",
        "PermanentPack5",
    ];

    public static bool IsOrderPack(string uid) => OrderPacks.Contains(uid);

    public static bool IsPermanent(string uid) => uid.Contains("PermanentPack");

    /// <summary>
    /// DiscountSkinPack1 does not match, as it lacks the word SkinPiece.
    /// </summary>
    public static bool IsSkinPiece(string uid) => uid.Contains("SkinPiece");

    public static bool IsJigsaw(string uid) => uid.Contains("JigsawPack");

    public static bool IsPlusPack(string uid) => uid.Contains("Plus1Pack");

    public static bool IsManaPack(string uid) => uid.Contains("ManaPack");

    /// <summary>A mana pack that a served dish may bring.</summary>
    public static bool IsDishManaPack(string uid) => uid is "ManaPack1" or "ManaPack2" or "ManaPack3";

    /// <summary>
    /// FogManaPack counts too, through IsManaPack, though IsDishManaPack leaves it out.
    /// </summary>
    public static bool IsBalloonPack(string uid) => IsManaPack(uid) || IsPlusPack(uid) || uid == DiscountSkinPack;

    /// <summary>A pack that ends with the home island's rush.</summary>
    public static bool IsDashPack(string uid) =>
        uid is "BuildingDashPack1" or "ChestDashPack1" or "OrderDashPack1" or "MergeDashPack1";

    public static bool IsOrderPackKey(string purchaseKey) =>
        purchaseKey is "tamsin_merge_pack_order_0001" or "tamsin_merge_pack_order_0002" or "tamsin_merge_pack_order_0003";

    /// <summary>A product that several plus packs share.</summary>
    public static bool IsPlusPackKey(string purchaseKey) =>
        purchaseKey is IAPManager.MERGE_PACK_2PLUS1_A or IAPManager.MERGE_PACK_2PLUS1_B or IAPManager.MERGE_PACK_4PLUS1_A;
}
