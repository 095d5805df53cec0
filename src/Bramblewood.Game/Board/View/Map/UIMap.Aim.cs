/*
 * Works out, while a piece is dragged, what a drop would do. AimAt tries a four-cell placement,
 * then a building site, then an ordinary place or merge. The answer is left in grassForPlace and
 * targetGrassForPlace, which Drop reads when the finger comes up. The site checks are also used
 * again at the drop.
 */
using System.Text.RegularExpressions;

namespace CorvaneGame;

// What a dragged piece would do if it were dropped now.
public sealed partial class UIMap
{
    private const int MostBuildingsOnBase = 3;

    protected override int LargestSearchedGroup => 51;

    // The last belongings make one character, however many of them meet.
    protected override List<UIGrass> TrimGroup(UIPiece piece, List<UIGrass> group) =>
        IsLastBelonging(piece.data) ? [.. group.Take(MergeYield.SmallestGroup)] : group;

    protected override bool IsSame(UIPiece piece, UIPiece other) => piece.data.IsSame(other.data);

    protected override void OnPreviewBeat() => Guide.ClearLightList();

    protected override void AimAt(UIPiece piece, UIGrass? cell)
    {
        if (piece.IsBigSize())
            CheckFourGrassForPlace(piece, cell);
        else if (CheckGrassForBoostWR(piece, cell) || CheckGrassForCastle(piece, cell))
            AimAtSite(piece, cell);
        else
            CheckGrassForPlace(piece, cell);
    }

    /// <summary>
    /// One capital letter and one or two digits: B7 and C12 match, B123 and BB1 do not.
    /// </summary>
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

        // A base wants finished buildings of the highest level and must not be building already.
        // For other castles the form of the id suffices here, and UpdateCastleLevel decides about
        // the level at the drop.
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

    /// <summary>
    /// A mine that a red worker is already busy on takes no second one.
    /// </summary>
    private static bool TakesRedWorker(UIPiece site) =>
        site switch
        {
            UIBuildablePiece buildable => buildable.TakesRedWorker,
            UICastle castle => castle.IsUseRedWorker(),
            UIMine mine => mine.IsUseRedWorker() && !mine.isUseRedWorking,
            _ => false,
        };

    /// <summary>
    /// Clearing grassForPlace means that if the site refuses the piece after all, Drop sends it
    /// home.
    /// </summary>
    private void AimAtSite(UIPiece piece, UIGrass? site)
    {
        DropMergeGroup();
        (targetGrassForPlace, grassForPlace) = (site, null);
        piece.ShowPlacable();
    }

    private void CheckFourGrassForPlace(UIPiece piece, UIGrass? anchor)
    {
        // Skips the work while the finger stays on the same anchor. The null test matters: with no
        // cell and no place yet, both are null and the unplaceable look would be skipped.
        if (anchor is not null && anchor == grassForPlace)
            return;

        grassForPlace = null;
        if (anchor is { IsAvailable: false })
            return;

        // The cells under the piece must all be unlocked and placeable, so three good ones out of
        // four still refuse it.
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
        // On its own anchor or a full board the piece looks placeable, but grassForPlace stays
        // null and the drop puts it back home.
        if (anchor != piece.AttachGrass && !GrassIsFull())
            grassForPlace = anchor;
    }
}
