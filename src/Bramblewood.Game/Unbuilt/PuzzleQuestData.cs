/*
 * Counts finished against needed for a puzzle quest, without comparing the two.
 */
namespace Bramblewood;

public partial class PuzzleQuestData
{
    public int finishNum;

    public int needNum;
}
