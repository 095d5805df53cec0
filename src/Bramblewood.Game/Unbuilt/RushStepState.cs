/*
 * Records a rush step as a number, 0 until set.
 */
namespace Bramblewood;

public partial class RushStepState
{
    public int step;
}
