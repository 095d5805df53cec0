namespace Bramblewood.Dev;

// Bringing like pieces together, a drag at a time.
public sealed partial class Bot
{
    private const float MergeSeconds = 0.5f;

    private static readonly (int X, int Y)[] Sides = [(0, 1), (1, 0), (0, -1), (-1, 0)];

    private static bool CanMerge(UIPiece piece) =>
        piece.data.isDragable
        && piece.data.IsMergeableLevel(piece.data.level)
        && piece.data is not (BuildablePiece { isBuildingActive: false } or Obstacle { cutTimes: > 0 })
        && piece.data.IsSame(piece.data);

    private IEnumerable<Chore> Merging(int groupSize) =>
        Pieces
            .Where(CanMerge)
            .GroupBy(piece => piece.obid)
            .Where(kind => kind.Count() >= groupSize)
            .OrderBy(kind => kind.First().data.level)
            .SelectMany(kind => StepsToMerge([.. kind], groupSize));

    /// <summary>The drags that would merge the largest huddle of a kind, or make it larger.</summary>
    private IEnumerable<Chore> StepsToMerge(List<UIPiece> kind, int groupSize)
    {
        var huddle = kind.Select(piece => HuddleAround(piece, kind)).OrderByDescending(group => group.Count).First();
        var strays = kind.Except(huddle).ToList();
        if (huddle.Count >= groupSize)
            return [Carry("merge", huddle[^1], CellOf(huddle[0]))];
        if (huddle.Count == groupSize - 1)
            return strays.Select(stray => Carry("merge", stray, CellOf(huddle[0])));

        var places = huddle
            .SelectMany(Beside)
            .Where(cell => cell is { IsOpen: true, Locked: false } && CanGiveWay(cell.AttachPiece));
        return from place in places.OrderBy(cell => cell.AttachPiece is not null).Take(1)
            from stray in strays
            select Carry("gather", stray, Cell.Of(place));

        bool CanGiveWay(UIPiece? piece) => piece is null || (piece.IsPlaceable() && !piece.IsBigSize() && !kind.Contains(piece));
    }

    /// <summary>The pieces of a kind that touch one, nearest first, so that the last can leave without parting the rest.</summary>
    private List<UIPiece> HuddleAround(UIPiece first, List<UIPiece> kind)
    {
        List<UIPiece> huddle = [first];
        for (var i = 0; i < huddle.Count; i++)
            huddle.AddRange([
                .. Beside(huddle[i]).Select(cell => cell.AttachPiece).OfType<UIPiece>().Intersect(kind).Except(huddle),
            ]);
        return huddle;
    }

    private IEnumerable<UIGrass> Beside(UIPiece piece) =>
        piece.AttachGrass is { } cell
            ? Sides.Select(side => Board.CellAt(cell.x + side.X, cell.y + side.Y)).OfType<UIGrass>()
            : [];

    private Chore Carry(string verb, UIPiece piece, Cell to) =>
        new(
            $"{verb} {piece.obid} #{piece.data.objectIndex} to {to}",
            () => game.PickUp(Grip(piece)).CarryTo(to).Release().Wait(MergeSeconds)
        );
}
