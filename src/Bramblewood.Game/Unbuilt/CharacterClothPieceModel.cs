/*
 * Describes a cloth piece by three strings, which start empty, not null.
 */
namespace Bramblewood;

public partial class CharacterClothPieceModel
{
    public string Name = "";

    public string Icon = "";

    public string Character = "";
}
