namespace Bramblewood;

/// <summary>A loaded recipe: the ingredients it takes, how long it cooks and what it pays.</summary>
public class GameOrder
{
    public string id = "";
    public float delay;
    public Loot prices = [];
    public Loot rewards = [];
    public int unLockLevel;
    public bool isLock;
}
