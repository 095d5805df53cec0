/*
 * Offers a shared singleton whose Init has an empty body.
 */
namespace CorvaneGame;

public partial class LayerManager : Singleton<LayerManager>
{
    public void Init() { }
}
