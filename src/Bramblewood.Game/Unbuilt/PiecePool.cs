/*
 * Keeps no pool: GeneratePiece instantiates a template, and PushPiece destroys the node, so don't
 * use it afterwards.
 */
namespace Bramblewood;

public partial class PiecePool : Singleton<PiecePool>
{
    public Node GeneratePiece(string name, Node parent) => Template.Instantiate(name, parent);

    public void PushPiece(string name, Node piece) => piece.Destroy();
}
