/*
 * Offers an Init that does nothing, reached through the shared singleton.
 */
namespace Bramblewood;

public partial class FireflyManager : Singleton<FireflyManager>
{
    public void Init() { }
}
