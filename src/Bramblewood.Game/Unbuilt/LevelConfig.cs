/*
 * Pairs a level and its experience with loot weights for orders, pieces and resources.
 */
namespace Bramblewood;

public partial class LevelConfig
{
    public int level;

    public int exp;

    public Loot orderWeight = [];

    public Loot pieceWeight = [];

    public Loot resourceWeight = [];
}
