/*
 * Describes a set of clothes for a character, with its piece count and purchase key.
 */
namespace Bramblewood;

public partial class CharacterClothes
{
    public string Character = "";

    public string Spine = "";

    /// <summary>
    /// The one string here that starts as null, so test it before use.
    /// </summary>
    public string? Effect;

    public int PiecesNum;

    public string PurchaseKey = "";
}
