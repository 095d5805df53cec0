namespace Bramblewood;

public partial class LandBase : Component
{
    public void ResetPieceAndCamera() { }

    public void CloseOperation() { }
}
