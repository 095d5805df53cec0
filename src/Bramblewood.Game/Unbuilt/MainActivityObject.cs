/*
 * Holds one string, obstacal, which is empty until set.
 */
namespace Bramblewood;

public partial class MainActivityObject
{
    public string obstacal = "";
}
