/*
 * Names a puzzle quest; the name is empty until set.
 */
namespace Bramblewood;

public partial class PuzzleQuestConfig
{
    public string Name = "";
}
