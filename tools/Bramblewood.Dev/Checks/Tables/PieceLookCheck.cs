namespace Bramblewood.Dev;

/// <summary>Every piece has a name and a sprite, and every picture that a table names is drawn.</summary>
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
        // A castle's empty plot goes by the castle's own id once it is on the board.
        var pieces = new PieceCatalogue(tables).All.Where(piece => !piece.IsOnlyARow && !piece.Id.EndsWith("Fake"));
        var sprites = pieces.SelectMany(SpritesOf).Concat(Pictures.SelectMany(column => tables.Texts(column.Table, column.Path)));
        return
        [
            .. pieces
                .Where(piece => !Localization.Has($"piece.name.{piece.Id}"))
                .Select(piece => $"The piece {piece.Id} has no name."),
            .. sprites
                .Distinct()
                .Where(sprite => !Assets.Exists(sprite, AssetKind.Sprite))
                .Select(sprite => $"The sprite {sprite} is not drawn."),
        ];
    }

    private static string[] SpritesOf(CataloguedPiece piece) =>
        piece switch
        {
            { IsCharacter: true } => [piece.Id, $"{piece.Id}_Icon"],
            { IsMine: true } or { Category: 1300, Level: 4 } => [piece.Id, $"{piece.Id}_lock"],
            { IsObstacle: true } => [SpritesManager.GetObstacleSprite(FamilyOf(piece), piece.Level)],
            { IsResource: true } => [SpritesManager.GetResourceSprite(FamilyOf(piece), piece.Level)],
            _ => [piece.Id],
        };

    private static Define.BuildingType FamilyOf(CataloguedPiece piece) => Enum.Parse<Define.BuildingType>(piece.Type);
}
