/*
 * Holds a free-use flag and a start time, false and 0 at first.
 */
namespace Bramblewood;

public partial class DataExtraWorkerSave
{
    public bool isUseFree;

    public int startTime;
}
