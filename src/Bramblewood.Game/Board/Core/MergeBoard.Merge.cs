namespace Bramblewood;

// What a dragged piece would do if it were dropped now, and the merge itself.
public abstract partial class MergeBoard<TCell, TPiece>
{
    private const float PreviewBeatSeconds = 1;
    private const float GatherSeconds = 0.2f;
    private const float BuildHintDelay = 0.8333333f;

    private Routine? mergePreview;

    /// <summary>Where the dragged piece would land; null sends it home.</summary>
    public TCell? grassForPlace { get; protected set; }

    /// <summary>The cell under the dragged piece when it cannot land there but may act on what stands there.</summary>
    public TCell? targetGrassForPlace { get; protected set; }

    /// <summary>The group that the drop would merge: the dragged piece's own cell, the drop cell, then the rest.</summary>
    public List<TCell> linkGrasses { get; } = [];

    /// <summary>The most pieces that one search gathers.</summary>
    protected virtual int LargestSearchedGroup => int.MaxValue;

    /// <summary>Whether two pieces are equal for a merge, judged by the first.</summary>
    protected abstract bool IsSame(TPiece piece, TPiece other);

    /// <summary>Whether a piece's level merges into a next one.</summary>
    protected abstract bool CanMerge(TPiece piece);

    public bool IsGrassPlaceable(TCell? grass, TPiece? self = null) =>
        grass is { IsFogged: false } && (GetPieceByGrass(grass) is not { } piece || piece == self || piece.IsPlaceable());

    /// <summary>True only when every cell of the board holds a piece, so that nothing may be moved onto another.</summary>
    public virtual bool GrassIsFull() => false;

    /// <summary>
    /// The group that a drop on <paramref name="grass"/> gathers. Sameness is judged by <paramref name="piece"/>, which stands there,
    /// and the dragged piece's cell is never tested: that is how a wildcard joins any group.
    /// </summary>
    public List<TCell> FindPiecesForMerge(TCell grass, TCell oldGrass, TPiece? piece)
    {
        if (piece is null || !CanMerge(piece))
            return [];

        List<TCell> group = [oldGrass];
        List<TCell> frontier = [grass];
        while (frontier.Count > 0 && group.Count < LargestSearchedGroup)
        {
            var joining = frontier.Distinct().Where(cell => !group.Contains(cell) && Matches(cell)).ToList();
            group.AddRange(joining);
            frontier = [.. joining.SelectMany(Cells.SearchedAround)];
        }
        return TrimGroup(piece, group);

        bool Matches(TCell cell) =>
            cell is { IsOpen: true, Locked: false } && GetPieceByGrass(cell) is { } other && IsSame(piece, other);
    }

    public void StopMergeEffect()
    {
        mergePreview?.Stop();
        foreach (var cell in linkGrasses)
            GetPieceByGrass(cell)?.StopMergeEffect();
    }

    /// <summary>Merges the group of the current drop.</summary>
    public void MergePieceDelay()
    {
        var group = linkGrasses.ToList();
        DropMergeGroup();
        if (group is [_, var target, _, ..] && GetPieceByGrass(target) is { } template)
            Run(MergePiece(group, template));
    }

    /// <summary>What the board keeps of a group that it found.</summary>
    protected virtual List<TCell> TrimGroup(TPiece piece, List<TCell> group) => group;

    /// <summary>Called at each beat of the preview, before the group is shown again.</summary>
    protected virtual void OnPreviewBeat() { }

    /// <summary>
    /// What a merge of a group will make, decided before its pieces go. The action runs in the frame that takes them off the board,
    /// so that no save ever holds neither the old pieces nor the new.
    /// </summary>
    protected abstract Action PlanMerge(List<TCell> group, TPiece template);

    /// <summary>Takes a merged piece off its cell, off the board and out of the save.</summary>
    protected abstract void RemoveMerged(TCell cell);

    /// <summary>Shows what a new building site needs, now that nothing else has the player's attention.</summary>
    protected abstract void ShowBuildTips(TPiece piece);

    protected void CheckGrassForPlace(TPiece piece, TCell? cell)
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
        if (GetGrassByPiece(piece) is not { } home || cell == home || GrassIsFull())
            return;

        grassForPlace = cell;
        if (GetPieceByGrass(cell) is { } partner && IsSame(piece, partner))
        {
            linkGrasses.AddRange(FindPiecesForMerge(cell, home, partner));
            if (linkGrasses.Count >= MergeYield.SmallestGroup)
                mergePreview = Run(PlayWillMergeEffect(partner), "will_merge_effect");
        }
    }

    /// <summary>Where the dragged piece would land over a cell, or over none, and what it would merge with there.</summary>
    protected abstract void AimAt(TPiece piece, TCell? cell);

    /// <summary>The board may have changed since the group was gathered.</summary>
    protected bool IsGroupSound()
    {
        var pieces = linkGrasses.ConvertAll(GetPieceByGrass);
        var refused = pieces.FindLastIndex(piece => piece is null || !CanMerge(piece) || piece.IsBigSize());
        if (refused < 0)
            return true;

        var lastSound = pieces.FindLast(piece => piece is not null && CanMerge(piece));
        TAEvent.SendEvent("purchase_deubg", new() { ["MergePiece"] = ObidOf(lastSound), ["Index"] = refused });
        StopMergeEffect();
        return false;
    }

    /// <summary>A piece's id, as analytics reports it; empty for none.</summary>
    protected abstract string ObidOf(TPiece? piece);

    protected void DropMergeGroup()
    {
        StopMergeEffect();
        linkGrasses.Clear();
    }

    /// <summary>Places the results of a merge: on the drop cell while it is free, then on the free cells nearest it.</summary>
    protected List<TPiece> PlaceResults<TRecord>(IEnumerable<TRecord> records, TCell target, Func<TRecord, TCell, TPiece?> place)
    {
        List<TPiece> placed = [];
        foreach (var record in records)
        {
            if (
                (GetPieceByGrass(target) is null ? target : FindEmptyGrass(target)) is { } cell
                && place(record, cell) is { } piece
            )
                placed.Add(piece);
        }
        return placed;
    }

    /// <summary>Selects a new building site, unless the player has turned to something else meanwhile.</summary>
    protected IEnumerator<Wait> OnWaitShowBuildTime(TPiece piece)
    {
        yield return Wait.Seconds(BuildHintDelay);
        if (!piece.IsAlive() || currentPiece is not null || lastPiece is not null)
            yield break;

        ShowBuildTips(piece);
        lastPiece = piece;
    }

    private IEnumerator<Wait> MergePiece(List<TCell> group, TPiece template)
    {
        var finish = PlanMerge(group, template);
        Gather(group, template.Node.Position);
        yield return Wait.Seconds(GatherSeconds);

        group.ForEach(RemoveMerged);
        finish();
    }

    private void Gather(List<TCell> group, Vector2 meetingPoint)
    {
        foreach (var cell in group)
        {
            cell.Locked = true;
            if (GetPieceByGrass(cell) is not { } piece)
                continue;

            piece.MergeAlphaEffect();
            if (cell == group[0])
                piece.SetActive(false);
            else
                piece.MoveTo(meetingPoint, () => piece.SetActive(false));
        }
    }

    private IEnumerator<Wait> PlayWillMergeEffect(TPiece target)
    {
        yield return Wait.NextFrame;
        while (target.IsAlive() && linkGrasses.Count > 1)
        {
            OnPreviewBeat();
            GetPieceByGrass(linkGrasses[1])?.Highlight();
            foreach (var cell in linkGrasses.Skip(2))
                GetPieceByGrass(cell)?.ReadyForMerge(target.Node.Position);
            yield return Wait.Seconds(PreviewBeatSeconds);
        }
    }
}
