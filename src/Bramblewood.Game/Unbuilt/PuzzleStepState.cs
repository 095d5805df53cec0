/*
 * Stores a puzzle step's currency and state as integers, both starting at 0.
 */
namespace Bramblewood;

public partial class PuzzleStepState
{
    public int currency;

    public int normalState;
}
