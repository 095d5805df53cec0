/*
 * Exposes a string dictionary that starts empty; Init adds nothing to it.
 */
namespace Bramblewood;

public partial class IAPManager : Singleton<IAPManager>
{
    public void Init() { }

    public Dictionary<string, string> IAPkey { get; } = [];
}
