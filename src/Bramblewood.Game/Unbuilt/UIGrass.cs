/*
 * Represents a grass cell that has no piece attached.
 */
namespace CorvaneGame;

public partial class UIGrass : Component
{
    public Grass data { get; } = new();

    public bool IsAvailable => true;

    /// <summary>
    /// Independent of IsAvailable, which stays true even when this is set.
    /// </summary>
    public bool Locked { get; set; }

    public void RemovePiece(bool destroy) { }

    public MapTile tile { get; } = new();

    public UIPiece? AttachPiece => null;
}
