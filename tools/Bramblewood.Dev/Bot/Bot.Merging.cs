namespace Bramblewood.Dev;

// Bringing like pieces together, a drag at a time.
public sealed partial class Bot
{
    private const float MergeSeconds = 0.5f;

    /// <summary>How much of the calm middle of the screen a carry may span before the view is zoomed out for it.</summary>
    private const float CarryShare = 0.8f;

    /// <summary>How far below the top of its chain a pair may lie for a wildcard to be spent on it.</summary>
    private const int WildcardReach = 3;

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
    private List<UIPiece> HuddleAround(UIPiece first, List<UIPiece> kind) =>
        Huddle(first, kind, piece => Beside(piece).Select(cell => cell.AttachPiece).OfType<UIPiece>());

    /// <inheritdoc cref="HuddleAround"/>
    private static List<T> Huddle<T>(T first, List<T> kind, Func<T, IEnumerable<T>> neighbours)
    {
        List<T> huddle = [first];
        for (var i = 0; i < huddle.Count; i++)
            huddle.AddRange([.. neighbours(huddle[i]).Intersect(kind).Except(huddle)]);
        return huddle;
    }

    private IEnumerable<UIGrass> Beside(UIPiece piece) =>
        piece.AttachGrass is { } cell
            ? Sides.Select(side => Board.CellAt(cell.x + side.X, cell.y + side.Y)).OfType<UIGrass>()
            : [];

    /// <summary>
    /// A wildcard dropped on a pair makes it a group. It is kept for the pairs that would cost most to complete otherwise:
    /// the upper buildings of a family whose castle is not yet whole.
    /// </summary>
    private IEnumerable<Chore> Wildcarding()
    {
        if (Pieces.Find(piece => piece.data is BoostCR boost && boost.IsMaxLevel()) is not { } wildcard)
            return [];

        return from kind in Pieces.Where(CanMerge).Where(IsWorthAWildcard).GroupBy(piece => piece.obid)
            let pair = kind.Select(piece => HuddleAround(piece, [.. kind])).MaxBy(huddle => huddle.Count)!
            where pair.Count == MergeYield.SmallestGroup - 1
            orderby Urgency(((Building)pair[0].data).objType), pair[0].data.level descending
            select Carry("complete with a wildcard", wildcard, CellOf(pair[0]), "UIConfirmPopup/YesBtn");

        bool IsWorthAWildcard(UIPiece piece) =>
            piece.data is Building { isBuildingActive: true } building
            && building.level >= building.GetMaxLevel() - WildcardReach
            && CastleOf(piece)?.IsIntegratedCastle() != true;
    }

    private Chore Carry(string verb, UIPiece piece, Cell to, string? answer = null) =>
        new(
            $"{verb} {piece.obid} #{piece.data.objectIndex} to {to}",
            () =>
            {
                if (Grip(piece, FrameCarry(piece, to)) is not { } spot)
                    return;

                game.PickUp(spot).CarryAcross(to).Release().Wait(MergeSeconds);
                if (answer is not null)
                    TryClick(answer);
            }
        );

    /// <summary>
    /// Zooms out as far as a carry needs, and tells where on screen the piece must be for its goal to be in sight too.
    /// A carry too long for that scrolls the view at the screen's edge.
    /// </summary>
    private Rect FrameCarry(UIPiece piece, Cell to)
    {
        var calm = Playthrough.Calm;
        var span = Vector2.Abs(game.GrassAt(to).Node.Position - game.GrassAt(CellOf(piece)).Node.Position);
        var needed = span.X * Screen.Size.Y / (2 * calm.Width * CarryShare);
        needed = MathF.Max(needed, span.Y * Screen.Size.Y / (2 * calm.Height * CarryShare));
        if (needed > Board.gameCamera.Size)
            game.ZoomTo(needed);

        var room = calm.Size - span / Board.gameCamera.UnitsPerPixel;
        if (room.X <= 0 || room.Y <= 0)
            return Playthrough.Focus;

        var toward = game.ScreenOf(game.GrassAt(to).Node.Position) - game.ScreenOf(piece.Node.Position);
        return Rect.Around(calm.Center - toward / 2, room);
    }
}
