/*
 * Carries a list of task numbers that starts empty, not null.
 */
namespace Bramblewood;

public partial class CastleSaveData
{
    public List<int> Tasks = [];
}
