namespace Bramblewood;

public partial class LevelConfig
{
    public int level;

    public int exp;
}
