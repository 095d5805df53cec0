namespace CorvaneGame;

public partial class UIMap : Component
{
    public List<UIPiece> GetAllBoostWR5Pieces() => [];

    public void ResetPieceAndCamera(UIPiece? piece) { }

    public void CloseOperation() { }
}
