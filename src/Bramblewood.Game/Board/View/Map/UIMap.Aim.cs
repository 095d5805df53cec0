using System.Text.RegularExpressions;

namespace CorvaneGame;

// What a dragged piece would do if it were dropped now.
public sealed partial class UIMap
{
    private const int LargestSearchedGroup = 51;
    private const int MostBuildingsOnBase = 3;
    private const float PreviewBeatSeconds = 1;

    private static readonly (int X, int Y)[] SearchOrder = [(0, 1), (1, 0), (0, -1), (-1, 0)];

    private Routine? mergePreview;

    /// <summary>Where the dragged piece would land; null sends it home.</summary>
    public UIGrass? grassForPlace { get; private set; }

    /// <summary>The cell under the dragged piece when it cannot land there but may act on what stands there.</summary>
    public UIGrass? targetGrassForPlace { get; private set; }

    /// <summary>The group that the drop would merge: the dragged piece's own cell, the drop cell, then the rest.</summary>
    public List<UIGrass> linkGrasses { get; } = [];

    public static bool IsGrassPlaceable(UIGrass? grass, UIPiece? self = null) =>
        grass is { data.IsFogged: false } && (grass.AttachPiece is not { } piece || piece == self || piece.IsPlaceable());

    /// <summary>
    /// The group that a drop on <paramref name="grass"/> gathers. Sameness is judged by <paramref name="piece"/>, which stands there,
    /// and the dragged piece's cell is never tested: that is how the wildcard joins any group.
    /// </summary>
    public List<UIGrass> FindPiecesForMerge(UIGrass grass, UIGrass oldGrass, UIPiece? piece)
    {
        if (piece is null || !CanMerge(piece))
            return [];

        List<UIGrass> group = [oldGrass];
        List<UIGrass> frontier = [grass];
        while (frontier.Count > 0 && group.Count < LargestSearchedGroup)
        {
            var joining = frontier.Distinct().Where(cell => !group.Contains(cell) && Matches(cell)).ToList();
            group.AddRange(joining);
            frontier = [.. joining.SelectMany(cell => CellsAround(cell, SearchOrder))];
        }

        // The last belongings make one character, however many of them meet.
        return IsLastBelonging(piece.data) ? [.. group.Take(MergeYield.SmallestGroup)] : group;

        bool Matches(UIGrass cell) =>
            cell is { IsOpen: true, Locked: false, AttachPiece: { } other } && piece.data.IsSame(other.data);
    }

    public void StopMergeEffect()
    {
        mergePreview?.Stop();
        foreach (var cell in linkGrasses)
            cell.AttachPiece?.StopMergeEffect();
    }

    [GeneratedRegex(@"^[A-Z](\d{1,2})$")]
    private static partial Regex BuildingId { get; }

    private static bool IsWildcard(UIPiece? piece) => piece?.data is BoostCR boost && boost.IsMaxLevel();

    private static bool IsLastBelonging(MergeObject data) => data is Decoration && data.level == data.GetMaxLevel();

    /// <summary>Whether a dragged building is one that the castle on a cell takes.</summary>
    private static bool CheckGrassForCastle(UIPiece piece, UIGrass? cell)
    {
        if (
            piece.data is not Building { isBuildingActive: true } building
            || cell?.AttachPiece?.data is not Castle castle
            || castle.objType != building.objType
        )
            return false;

        return castle.isBase
            ? castle.startBuildingTime <= 0
                && building.level == building.GetMaxLevel()
                && castle.buildingIndexs.Count <= MostBuildingsOnBase
            : BuildingId.IsMatch(building.obid);
    }

    /// <summary>Whether a dragged red worker has something to build on a cell.</summary>
    private static bool CheckGrassForBoostWR(UIPiece piece, UIGrass? cell) =>
        piece.data is BoostWR { level: BoostWR.TopLevel }
        && cell?.AttachPiece is { } site
        && IsUsable(site)
        && TakesRedWorker(site);

    private static bool TakesRedWorker(UIPiece site) =>
        site switch
        {
            UIBuilding building => site.data is Building { isBuildingActive: false } && !building.isUseRedWorking,
            UISpecial special => site.data is Special { isBuildingActive: false } && !special.isUseRedWorking,
            UICastle castle => castle.IsUseRedWorker(),
            UIMine mine => mine.IsUseRedWorker() && !mine.isUseRedWorking,
            _ => false,
        };

    private void AimAtSite(UIPiece piece, UIGrass? site)
    {
        DropMergeGroup();
        (targetGrassForPlace, grassForPlace) = (site, null);
        piece.ShowPlacable();
    }

    private void CheckGrassForPlace(UIPiece piece, UIGrass? cell)
    {
        targetGrassForPlace = null;
        if (cell is { IsAvailable: false } or { Locked: true })
        {
            grassForPlace = null;
            return;
        }
        if (cell is not null && cell == grassForPlace)
            return;

        DropMergeGroup();
        grassForPlace = null;
        if (cell is null || !IsGrassPlaceable(cell))
        {
            piece.ShowUnplacable();
            targetGrassForPlace = cell;
            return;
        }

        piece.ShowPlacable();
        if (piece.AttachGrass is not { } home || cell == home || GrassIsFull())
            return;

        grassForPlace = cell;
        if (cell.AttachPiece is { } partner && piece.data.IsSame(partner.data))
        {
            linkGrasses.AddRange(FindPiecesForMerge(cell, home, partner));
            if (linkGrasses.Count >= MergeYield.SmallestGroup)
                mergePreview = Run(PlayWillMergeEffect(partner), "will_merge_effect");
        }
    }

    private void CheckFourGrassForPlace(UIPiece piece, UIGrass? anchor)
    {
        if (anchor is not null && anchor == grassForPlace)
            return;

        grassForPlace = null;
        if (anchor is { IsAvailable: false })
            return;

        if (
            anchor is null
            || FourCellsAt(anchor).Count(cell => !cell.Locked && IsGrassPlaceable(cell, piece)) < BaseObject.BigSize
        )
        {
            piece.ShowUnplacable();
            return;
        }

        anchor.Highlight();
        piece.ShowPlacable();
        if (anchor != piece.AttachGrass && !GrassIsFull())
            grassForPlace = anchor;
    }

    private IEnumerator<Wait> PlayWillMergeEffect(UIPiece target)
    {
        yield return Wait.NextFrame;
        while (target.IsAlive() && linkGrasses.Count > 1)
        {
            Guide.ClearLightList();
            linkGrasses[1].AttachPiece?.Highlight();
            foreach (var cell in linkGrasses.Skip(2))
                cell.AttachPiece?.ReadyForMerge(target.Node.Position);
            yield return Wait.Seconds(PreviewBeatSeconds);
        }
    }

    private void DropMergeGroup()
    {
        StopMergeEffect();
        linkGrasses.Clear();
    }
}
