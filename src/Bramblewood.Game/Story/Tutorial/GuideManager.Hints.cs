namespace Bramblewood;

// Lights pieces on the board: a merge for an idle player, a group for the magic ball, and what the shovel can dig up.
public sealed partial class GuideManager
{
    private const float BeginnerIdleSeconds = 8;
    private const float IdleSeconds = 20;
    private const float HintSeconds = 5;

    private List<UIPiece> canShowLightPieces = [];
    private List<UIPiece> greyedPieces = [];
    private Routine? idleWait;

    /// <summary>A hint, or the lights of a step, are showing; no other hint starts meanwhile.</summary>
    public bool isShowTips { get; private set; }

    private bool MayHint => IsGuideFinished() || curStep > GuideStep.FirstOrder;

    /// <summary>Starts to count how long the player has been idle.</summary>
    public void StartUpdateTimer()
    {
        ClearWaitTime();
        idleWait = Routines.After(
            IsGuideFinished() || curStep >= GuideStep.FreePlay ? IdleSeconds : BeginnerIdleSeconds,
            HintToIdlePlayer
        );
    }

    public void ClearWaitTime() => idleWait?.Stop();

    public void StopUpdateTimer() => ClearWaitTime();

    /// <summary>Lights the best group that merges as it stands. Until the five-merge is taught, only three of it.</summary>
    public void ShowThreeMergeTips()
    {
        var groups = Groups();
        if (
            !isShowTips
            && (Largest(groups, size => size is 3 or 5 or 10) ?? Largest(groups, size => size > MergeYield.SmallestGroup))
                is { } group
        )
            ShowTileLightTip(IsGuideFinished() || curStep >= GuideStep.AfterFive ? group : group[..MergeYield.SmallestGroup]);
    }

    /// <summary>Lights the best group that the dragged magic ball would complete.</summary>
    public void ShowMergeTips()
    {
        if (!isShowTips && Largest(Groups(), size => size is 2 or 4 or 9) is { } group)
            ShowTileLightTip(group);
    }

    /// <summary>Lights what the shovel can dig up, and greys the rest.</summary>
    public void ShowShoveLight()
    {
        var cells = Board
            .GetAllVisibleGrasses()
            .Distinct()
            .Where(cell => cell is { Locked: false, IsOpen: true })
            .ToLookup(cell => cell.AttachPiece is { } piece && UIMap.CanBeDugUp(piece));
        if (!MayHint || !cells[true].Any())
            return;

        ShowTileLightTip([.. cells[true]]);
        greyedPieces = PiecesOn(cells[false])
            .FindAll(piece =>
                piece.data is not (Building { isBuildingActive: false } or Castle { isBase: true } or Mine { level: 0 })
            );
        greyedPieces.ForEach(piece => piece.SetGray(true));
    }

    public void ClearLightList()
    {
        isShowTips = false;
        foreach (var piece in canShowLightPieces.Where(piece => piece.IsAlive()))
            piece.StopHintAnimation();
        foreach (var piece in greyedPieces.Where(piece => piece.IsAlive()))
        {
            piece.SetGray(false);
            piece.ShowIdle();
        }
        (canShowLightPieces, greyedPieces) = ([], []);
    }

    private static List<UIPiece> PiecesOn(IEnumerable<UIGrass> cells) =>
        [.. cells.Select(cell => cell.AttachPiece).OfType<UIPiece>()];

    private static List<UIGrass>? Largest(List<List<UIGrass>> groups, Func<int, bool> suits) =>
        groups.Where(group => suits(group.Count)).MaxBy(group => group.Count);

    /// <summary>The groups of two or more equal, touching pieces in view: no hint lights a piece alone.</summary>
    private static List<List<UIGrass>> Groups()
    {
        // Sized at once for every piece in view, hundreds of them zoomed out, rather than grown as they are met; most stand alone,
        // and are passed over without a search.
        var pieces = Board.GetAllMergePieces();
        List<List<UIGrass>> groups = new(pieces.Count);
        HashSet<UIGrass> grouped = new(pieces.Count);
        foreach (var piece in pieces)
        {
            if (piece.AttachGrass is not { } cell || grouped.Contains(cell) || !Board.HasSameNeighbour(cell))
                continue;
            groups.Add(Board.GetSameNeibourhood(cell, IsMerge: true));
            grouped.UnionWith(groups[^1]);
        }
        return groups;
    }

    private void ShowTileLightTip(List<UIGrass> list)
    {
        if (!MayHint)
            return;

        ClearLightList();
        (isShowTips, canShowLightPieces) = (true, PiecesOn(list));
        foreach (var piece in canShowLightPieces)
        {
            piece.ShowPlacable();
            piece.Highlight();
        }
    }

    private void HintToIdlePlayer()
    {
        if (UIControl.instance is not { } scene)
            return;

        if (scene.GetGuideArrow() is not null || !LayerManager.Instance.OnlyHashFramePanel())
        {
            StartUpdateTimer();
            return;
        }

        ShowThreeMergeTips();
        Routines.After(
            HintSeconds,
            () =>
            {
                ClearLightList();
                StartUpdateTimer();
            }
        );
    }
}
