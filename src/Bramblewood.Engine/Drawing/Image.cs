using SkiaSharp;

namespace Bramblewood.Engine;

public enum ImageType
{
    /// <summary>Stretched over the node's rectangle.</summary>
    Simple,

    /// <summary>Stretched between the sprite's borders, which keep their size.</summary>
    Sliced,

    /// <summary>Repeated at native size from the lower left.</summary>
    Tiled,

    /// <summary>Sliced, and shown only as far as <see cref="Image.FillAmount"/>.</summary>
    Filled,

    /// <summary>At native size with the sprite's pivot on the node's origin, whatever the rectangle: a thing in the world.</summary>
    Pivoted,
}

public enum FillMethod
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>Draws a sprite or, without one, a plain rectangle.</summary>
public class Image : Graphic
{
    private (Rect Area, float Sweep, SKPath Path)? wedge;

    public Sprite? Sprite
    {
        get;
        set
        {
            if (value != field)
                DrawnInFrame = NotDrawn;
            SetLook(ref field, value);
        }
    }

    public ImageType Type
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>Shrinks a simple or filled image on one axis so that the sprite is not distorted.</summary>
    public bool PreserveAspect
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>Scales a sliced image's borders and a tiled image's tiles.</summary>
    public float DetailScale
    {
        get;
        set => SetLook(ref field, value);
    } = 1;

    /// <summary>Slides the tiles of a tiled image.</summary>
    public Vector2 TileOffset
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>
    /// Whether the sprite, drawn sliced, is wholly opaque between its borders, as a panel's frame is: a live frame leaves out what
    /// lies wholly under that middle, drawn before it, since none of it would show.
    /// </summary>
    public bool OpaqueMiddle { get; set; }

    /// <summary>
    /// Takes input only where its sprite is drawn, not in the clear round it, when the sprite is stretched over the rectangle or
    /// stands at its pivot: a thing in the world that the player taps, whose rectangle reaches over the ground beside it.
    /// </summary>
    public bool HitsDrawnShape { get; set; }

    /// <summary>Rounds the plain rectangle.</summary>
    public float CornerRadius
    {
        get;
        set => SetLook(ref field, value);
    }

    public float FillAmount
    {
        get;
        set => SetLook(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1));
    } = 1;

    public FillMethod FillMethod
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>Fills from the right, from the top or anticlockwise.</summary>
    public bool FillReversed
    {
        get;
        set => SetLook(ref field, value);
    }

    public override Rect Bounds => Type == ImageType.Pivoted ? Sprite?.Bounds ?? default : Node.Rect;

    /// <summary>Gives the node the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
            (Node.AnchorMax, Node.SizeDelta) = (Node.AnchorMin, Sprite.Size);
    }

    public override bool Contains(Vector2 localPoint) =>
        Bounds.Grown(InputMargin).Contains(localPoint)
        && (!HitsDrawnShape || Sprite is null || Type is not (ImageType.Simple or ImageType.Pivoted) || IsDrawnAt(localPoint));

    private bool IsDrawnAt(Vector2 localPoint)
    {
        var area = DrawnArea();
        var share = new Vector2((localPoint.X - area.Min.X) / area.Width, (area.Max.Y - localPoint.Y) / area.Height);
        return DrawnShape.Of(Sprite!.Texture).IsDrawnAt(share);
    }

    protected internal override bool Prefetch(float pixelsPerUnit) =>
        Sprite?.Texture.Prefetch(DrawnScale(Sprite, pixelsPerUnit)) ?? true;

    protected internal override bool IsOnDevice => Sprite?.Texture.IsOnDevice ?? true;

    protected internal override int Look =>
        HashCode.Combine(
            Sprite,
            HashCode.Combine(Type, PreserveAspect, DetailScale, TileOffset),
            CornerRadius,
            FillAmount,
            FillMethod,
            FillReversed
        );

    protected internal override bool IsBlank =>
        Color.A <= 0 || DrawnArea() is { Width: <= 0 } or { Height: <= 0 } || (Type == ImageType.Filled && FillAmount <= 0);

    protected internal override void Draw(Painter painter)
    {
        var area = DrawnArea();
        if (Type != ImageType.Filled || FillAmount == 1)
            DrawWhole(painter, area);
        else
            DrawFilled(painter, area);
    }

    /// <summary>
    /// Screen pixels a stored pixel of a sprite stretched over the drawn area, the smaller of its two ways, as the painter takes it;
    /// sliced and tiled pictures go to the device whole.
    /// </summary>
    private float DrawnScale(Sprite sprite, float pixelsPerUnit)
    {
        if (Type is not (ImageType.Simple or ImageType.Pivoted))
            return float.PositiveInfinity;
        var size = DrawnArea().Size;
        return pixelsPerUnit * MathF.Min(MathF.Abs(size.X) / sprite.Width, MathF.Abs(size.Y) / sprite.Height);
    }

    private Rect DrawnArea()
    {
        var area = Bounds;
        if (!PreserveAspect || Sprite is null || Type is not (ImageType.Simple or ImageType.Filled))
            return area;

        var size = Sprite.Size * Math.Min(area.Width / Sprite.Size.X, area.Height / Sprite.Size.Y);
        var min = area.Min + (area.Size - size) * Node.Pivot;
        return new Rect(min, min + size);
    }

    private void DrawWhole(Painter painter, Rect area)
    {
        if (Sprite is null)
            painter.DrawRect(area, Color, CornerRadius);
        else if (Type is ImageType.Sliced or ImageType.Filled)
            painter.DrawSliced(Sprite, area, Color, DetailScale);
        else if (Type == ImageType.Tiled)
            painter.DrawTiled(Sprite, area, Color, DetailScale, TileOffset);
        else
            painter.DrawSprite(Sprite, area, Color);
    }

    private void DrawFilled(Painter painter, Rect area)
    {
        painter.Canvas.Save();
        if (FillMethod == FillMethod.Radial)
            painter.Canvas.ClipPath(Wedge(area), antialias: true);
        else
            painter.Canvas.ClipRect(FilledPart(area).ToSkia());
        DrawWhole(painter, area);
        painter.Canvas.Restore();
    }

    private Rect FilledPart(Rect area)
    {
        var size = area.Size * (FillMethod == FillMethod.Horizontal ? new Vector2(FillAmount, 1) : new Vector2(1, FillAmount));
        return FillReversed ? new Rect(area.Max - size, area.Max) : new Rect(area.Min, area.Min + size);
    }

    private SKPath Wedge(Rect area)
    {
        const float Top = -90;
        var sweep = FillAmount * (FillReversed ? -360 : 360);
        if (wedge is { } kept && kept.Area == area && kept.Sweep == sweep)
            return kept.Path;

        var circle = Rect.Around(area.Center, new Vector2(area.Size.Length())).ToSkia();
        using var builder = new SKPathBuilder();
        builder.MoveTo(circle.MidX, circle.MidY);
        builder.ArcTo(circle, Top, sweep, forceMoveTo: false);
        builder.Close();
        wedge = (area, sweep, builder.Detach());
        return wedge.Value.Path;
    }
}
