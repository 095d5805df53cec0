/*
 * Offers an Init that has no effect.
 */
namespace Bramblewood;

public partial class DataCompensation : Singleton<DataCompensation>
{
    public void Init() { }
}
