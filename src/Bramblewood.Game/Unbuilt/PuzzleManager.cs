/*
 * Offers no puzzle configuration; questConfigList is one shared list that starts empty.
 */
namespace Bramblewood;

public partial class PuzzleManager : Singleton<PuzzleManager>
{
    public void Init() { }

    public List<PuzzleQuestConfig> questConfigList { get; } = [];

    public object? GetPuzzleConfig() => null;
}
