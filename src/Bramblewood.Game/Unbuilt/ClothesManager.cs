/*
 * Looks up clothes by name and their pieces by icon or id. The answer is null each time, so
 * callers need a path for no match.
 */
namespace Bramblewood;

public partial class ClothesManager : Singleton<ClothesManager>
{
    public void Init() { }

    /// <summary>
    /// One list, made with the manager, so what a caller adds stays for later readers; the lookups
    /// below do not consult it.
    /// </summary>
    public List<CharacterClothPieceModel> clothesPiecesList { get; } = [];

    public CharacterClothes? GetClothCfgById(string clothName) => null;

    public CharacterClothPieceModel? GetClothesPiecesByIcon(string icon) => null;

    public CharacterClothPieceModel? GetClothesPiecesById(int id) => null;
}
