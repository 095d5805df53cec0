namespace CorvaneGame;

/// <summary>Shrinks a list item as it moves sideways from a reference point.</summary>
public sealed class ClothItemScale : Component
{
    private const float Reach = 350;
    private const float ShrinkAtReach = 0.25f;

    public Node? pointParent;

    public void SetPointParent(Node t) => pointParent = t;

    protected override void OnUpdate()
    {
        if (pointParent.IsAlive() && Math.Abs(Node.BoundsIn(pointParent).Center.X) is <= Reach and var distance)
            Node.Scale = new Vector2(1 - distance / Reach * ShrinkAtReach);
    }
}
