namespace CorvaneGame;

/// <summary>Zooms and shifts the picture of a mask, such as the hole of an iris wipe, by one animated value.</summary>
public sealed class UIMaskAnimation : Component
{
    public Graphic? targetGraphic;

    /// <summary>How often the picture fits the graphic (X, Y) and its shift in pictures (Z, W). Zero leaves the graphic alone.</summary>
    public Vector4 ScaleOffset;

    protected override void OnFirstFrame() => targetGraphic ??= Node.Find<Graphic>();

    protected override void OnUpdate()
    {
        if (!targetGraphic.IsAlive() || ScaleOffset.X == 0 || ScaleOffset.Y == 0)
            return;

        var picture = targetGraphic.Node;
        picture.Scale = Vector2.One / new Vector2(ScaleOffset.X, ScaleOffset.Y);
        picture.AnchoredPosition = -new Vector2(ScaleOffset.Z, ScaleOffset.W) * picture.Size * picture.Scale;
    }
}
