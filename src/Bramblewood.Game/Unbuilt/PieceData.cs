/*
 * Describes an event piece: it counts as newly created by default, and pieceType may be null.
 */
namespace Bramblewood.Event;

public partial class PieceData
{
    public string obid = "";

    public PieceType? pieceType;

    public bool newCreatePiece = true;
}
