/*
 * Holds a single integer setting, UIBuildInfo, which starts at 0.
 */
namespace Bramblewood;

public partial class GameConfigClass
{
    public int UIBuildInfo;
}
