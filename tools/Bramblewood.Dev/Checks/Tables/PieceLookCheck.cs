/*
 * Reads the drawn pieces from the catalogue, gathers the sprites that SpritesOf and the picture
 * columns ask for, and returns one message for each broken rule. Twins looks only at the pieces'
 * own sprites, so a picture shared with a table column is no fault.
 */
namespace Bramblewood.Dev;

/// <summary>Every piece has a name and a picture of its own, and every picture that a table names is drawn.</summary>
public sealed class PieceLookCheck : TableCheck
{
    private static readonly (string Table, string Path)[] Pictures =
    [
        ("PiecesReproduction", "[*].Obstacle"),
        ("Story", "[*].CurrentSpeak"),
        ("Quest", "*.DescIcon"),
        ("Shop", "[*].Icon"),
        ("Market", "[*].Icon"),
    ];

    public override IEnumerable<string> Faults(TableShelf tables)
    {
        var pieces = new PieceCatalogue(tables).Drawn.ToList();
        var sprites = pieces.SelectMany(SpritesOf).Concat(Pictures.SelectMany(column => tables.Texts(column.Table, column.Path)));
        // With no pieces, the name and twin rules would pass without testing anything.
        if (pieces.Count == 0)
            return ["The piece table holds no piece to look at."];
        return
        [
            .. pieces
                .Where(piece => !Localization.Has($"piece.name.{piece.Id}"))
                .Select(piece => $"The piece {piece.Id} has no name."),
            .. sprites
                .Distinct()
                .Where(sprite => !Assets.Exists(sprite, AssetKind.Sprite))
                .Select(sprite => $"The sprite {sprite} is not drawn."),
            .. Twins(pieces.Select(piece => piece.Sprite)),
        ];
    }

    /// <summary>
    /// Groups sprites by the hash of their package entry. Distinct keeps two pieces that share one
    /// sprite name from counting as twins, and a sprite without a file is left to the
    /// missing-sprite rule.
    /// </summary>
    private static IEnumerable<string> Twins(IEnumerable<string> sprites) =>
        from sprite in sprites.Distinct()
        let file = Assets.Package.Find(sprite, AssetKind.Sprite)
        where file is not null
        group sprite by file.Entry.Hash into alike
        where alike.Count() > 1
        select $"The sprites {string.Join(", ", alike)} are the same picture.";

    /// <summary>
    /// The first matching arm wins, so a character needs its id and its icon even if a later arm
    /// fits too.
    /// </summary>
    private static string[] SpritesOf(CataloguedPiece piece) =>
        piece switch
        {
            { IsCharacter: true } => [piece.Id, $"{piece.Id}_Icon"],
            { IsMine: true } or { Category: 1300, Level: 4 } => [piece.Id, $"{piece.Id}_lock"],
            _ => [piece.Sprite],
        };
}
