/*
 * Finds no greeting under any name, so callers must accept null.
 */
namespace Bramblewood;

public partial class GreetingManager : Singleton<GreetingManager>
{
    public void Init() { }

    public GreetingObject? GetGreetingObject(string name) => null;
}
