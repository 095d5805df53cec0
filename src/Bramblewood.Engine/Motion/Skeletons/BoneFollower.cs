namespace Bramblewood.Engine;

/// <summary>Keeps its node on a bone of a skeleton, wherever in the tree the two are.</summary>
public sealed class BoneFollower : Component
{
    public Skeleton? Skeleton { get; set; }

    public string Bone { get; set; } = "";

    public bool FollowsRotation { get; set; } = true;

    protected override void OnLateUpdate()
    {
        if (!Skeleton.IsAlive() || Skeleton.PlacementOf(Bone) is not { } placement)
            return;

        var world = placement * Skeleton.Node.LocalToWorld;
        Node.Position = world.Translation;
        if (FollowsRotation)
            Node.WorldRotation = float.RadiansToDegrees(MathF.Atan2(world.M12, world.M11));
    }
}
