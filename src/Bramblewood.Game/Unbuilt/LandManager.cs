namespace Bramblewood;

public partial class LandManager : Singleton<LandManager>
{
    public void Init() { }

    public Camera? gameCamera => null;

    public LandBase? currentLand => null;
}
