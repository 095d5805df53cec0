/*
 * Gives numeric category ids as compile-time constants, so assemblies using them must be rebuilt
 * after a change.
 */
namespace Bramblewood;

public static partial class PieceCategory
{
    public const int Obstacle = 1700;

    public const int Resource = 1800;
}
