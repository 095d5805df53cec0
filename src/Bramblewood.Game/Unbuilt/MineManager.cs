/*
 * Offers a shared singleton whose Init performs no setup.
 */
namespace Bramblewood;

public partial class MineManager : Singleton<MineManager>
{
    public void Init() { }
}
