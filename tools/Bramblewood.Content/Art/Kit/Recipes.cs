namespace Bramblewood.Content.Art;

/// <summary>The sprites that can be derived from a piece.</summary>
[Flags]
public enum Variants
{
    /// <summary>"{id}_Purple": as it stands on an island that is still for sale.</summary>
    Purple = 1,

    /// <summary>"{id}_lock": a bush or mine that cannot be used yet.</summary>
    Lock = 2,

    /// <summary>"{id}_new": the small picture of an order's reward.</summary>
    New = 4,
}

/// <summary>The usual kinds of sprite.</summary>
public static class Recipes
{
    public const double UnitsPerPiecePixel = .62;

    /// <summary>How far a piece's origin lies below the centre of its front cell, in board units.</summary>
    public const double OriginBelowCell = 45;

    private const double IconFrame = 120,
        RewardIconSize = 96;

    /// <summary>Cards show icons at twice their size.</summary>
    private const double IconDensity = 2.5;
    private static readonly Frame PieceFrame = new(-200, -340, 400, 460);

    /// <summary>A board piece, drawn standing on (0, 0), the centre of its cell.</summary>
    public static SpriteRecipe Piece(string name, Action draw) =>
        Cutout(name, draw) with
        {
            Pivot = (0, OriginBelowCell / UnitsPerPiecePixel),
            Cells = 1,
        };

    /// <summary>A four-cell piece, drawn standing on (0, 0), where its cells meet. Its pivot is the origin of its front cell.</summary>
    public static SpriteRecipe LargePiece(string name, Action draw) =>
        Piece(name, draw) with
        {
            Frame = new(-360, -600, 720, 820),
            Pivot = (0, OriginBelowCell / UnitsPerPiecePixel + Geometry.CellSize * Geometry.Squash),
            Cells = 2,
        };

    /// <summary>The levels of a chain, from 1; the level takes the place of "{0}" in the name.</summary>
    public static IEnumerable<SpriteRecipe> Chain(string name, params Action[] levels) =>
        levels.Select((draw, i) => Piece(string.Format(name, i + 1), draw));

    /// <summary>Anything at the pieces' scale that turns about (0, 0), such as a bone of a figure.</summary>
    public static SpriteRecipe Cutout(string name, Action draw) =>
        new(name, PieceFrame, draw)
        {
            UnitsPerPixel = UnitsPerPiecePixel,
            Pivot = default,
            Trimmed = true,
        };

    /// <summary>An icon that fills a square of 100 round the origin, with a little room for its outline.</summary>
    public static SpriteRecipe Icon(string name, Func<string> markup) =>
        Picture(name, IconFrame, IconFrame, markup) with
        {
            PixelsPerUnit = IconDensity,
        };

    /// <summary>An interface picture of a fixed size, centred on the origin, at one unit a pixel.</summary>
    public static SpriteRecipe Picture(string name, double width, double height, Func<string> markup) =>
        new(name, Frame.Centred(width, height), () => Canvas.Raw(markup()));

    /// <summary>A picture that stretches between its borders, drawn from its upper left corner.</summary>
    public static SpriteRecipe Sliced(
        string name,
        double width,
        double height,
        (double X, double Y) border,
        Func<string> markup
    ) => new(name, new(0, 0, width, height), () => Canvas.Raw(markup())) { Border = (border.X, border.Y, border.X, border.Y) };

    /// <summary>The sprites, each followed by the variants derived from it.</summary>
    public static IEnumerable<SpriteRecipe> With(this IEnumerable<SpriteRecipe> pieces, Variants variants) =>
        pieces.SelectMany(piece => piece.With(variants));

    /// <summary>The sprite and the variants derived from it.</summary>
    public static IEnumerable<SpriteRecipe> With(this SpriteRecipe piece, Variants variants)
    {
        yield return piece;
        if (variants.HasFlag(Variants.Purple))
            yield return piece with
            {
                Name = piece.Name + "_Purple",
                Finish = Finish.Frosted,
            };
        if (variants.HasFlag(Variants.Lock))
            yield return piece with
            {
                Name = piece.Name + "_lock",
                Finish = Finish.Dormant,
            };
        if (variants.HasFlag(Variants.New))
            yield return piece.AsIcon(piece.Name + "_new", RewardIconSize);
    }

    /// <summary>The drawing without its ground shadow, filling a square of this many units.</summary>
    public static SpriteRecipe AsIcon(this SpriteRecipe piece, string name, double size = IconFrame) =>
        piece with
        {
            Name = name,
            Draw = () => Canvas.WithoutShadow(piece.Draw),
            FitInto = size,
            Cells = 0,
        };
}
