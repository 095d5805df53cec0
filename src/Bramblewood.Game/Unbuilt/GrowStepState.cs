/*
 * Stores a normal and a premium state as integers, both starting at 0.
 */
namespace Bramblewood;

public partial class GrowStepState
{
    public int normalState;

    public int premiumState;
}
