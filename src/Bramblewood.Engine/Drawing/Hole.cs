namespace Bramblewood.Engine;

/// <summary>
/// Cuts its sprite, or a rounded rectangle, out of whatever the <see cref="Mask"/> above it has drawn before it, as deeply as
/// its colour is opaque. Pointers pass through the cut.
/// </summary>
public sealed class Hole : Image
{
    public Hole() => Material = Material.Erase;

    /// <summary>How far the edge of the rounded rectangle fades.</summary>
    public float Softness { get; set; }

    public override Rect Bounds => Sprite is null ? Node.Rect.Grown(Softness) : base.Bounds;

    public override bool Contains(Vector2 localPoint) => base.Bounds.Contains(localPoint);

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null)
            painter.DrawRect(Node.Rect, Color, CornerRadius, Softness);
        else
            base.Draw(painter);
    }
}
