namespace Bramblewood.Dev;

/// <summary>A cell of the home island as the tables and the map's picture name it: from 1, with Y counting upward.</summary>
public readonly record struct Cell(int X, int Y)
{
    /// <summary>The left end of ten cells in a row that are empty in a new game, as are the two rows below it.</summary>
    public static readonly Cell Meadow = new(23, 8);

    /// <summary>Empty in a new game, and well away from the <see cref="Meadow"/>.</summary>
    public static readonly Cell Beach = new(25, 4);

    public static Cell Of(UIGrass grass) => new(grass.originx, grass.originy);

    public Cell Offset(int x, int y = 0) => new(X + x, Y + y);

    public override string ToString() => $"{X} {Y}";
}
