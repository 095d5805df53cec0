namespace Bramblewood;

/// <summary>How the picture is cut: five pieces across and three down, numbered from 1 at the top left along each row.</summary>
public static class PuzzlePieces
{
    public const int Columns = 5;
    public const int Rows = 3;
}
