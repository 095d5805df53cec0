/*
 * Holds an area's unlock mana and duration, both zero until set.
 */
namespace Bramblewood;

public partial class Area
{
    public int unlockMana;

    public int duration;
}
