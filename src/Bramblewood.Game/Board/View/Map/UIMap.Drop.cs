namespace CorvaneGame;

// What happens when the finger comes up.
public sealed partial class UIMap
{
    private const int LastHintedLevel = 5;
    private const int MergeTip = 13;
    private const int MoveLessonStep = 10;
    private const int FirstFreeHandStep = 13;
    private const int LastFreeHandStep = 25;

    protected override void Drop(UIPiece piece, UIGrass home)
    {
        piece.HideEffects();
        AimAtGuidedGroup(piece, home);
        var movedAsTold = !Guide.CheckGuideFinished() && ApplyTutorialRules();
        if (linkGrasses.Count >= MergeYield.SmallestGroup && IsGroupSound())
        {
            if (IsWildcard(piece) && Guide.IsGuideFinished())
                ConfirmWildcard(piece);
            else
                MergePieceDelay();
            return;
        }
        if (DragPieceToTarget())
            return;

        AudioManager.PlaySound("UI_Location");
        if (LockingStep is not null && !movedAsTold)
        {
            grassForPlace = null;
            if (linkGrasses.Count == 2 && !IsWildcard(piece))
                GameManager.Instance.ShowTip(piece);
        }
        DropMergeGroup();

        SetDown(piece, grassForPlace ?? home);
        if (grassForPlace is not { } destination)
            return;

        HintAtMerging(piece, destination.AttachPiece);
        RemoveGrassIndex(home.Index, piece);
        PushPieceToGrass(piece, destination);
        UpdatePiecePlace(destination, piece);
        DataMap.Instance.UpdatePieces(piece);
    }

    /// <summary>A beginner who drops a piece on another without merging is told what it takes.</summary>
    private void HintAtMerging(UIPiece piece, UIPiece? occupant)
    {
        if (occupant is null || LevelManager.Instance.currentLevel > LastHintedLevel || !CanMerge(piece))
            return;

        // Two wildcards never merge with each other, so there is no result to picture.
        if (occupant.obid == piece.obid && piece.data.IsSame(occupant.data))
            GameManager.Instance.ShowTip(piece);
        else
            GameManager.Instance.ShowTip(MergeTip);
    }

    /// <summary>
    /// A drop anywhere on the group that the tutorial's hand merges is the drop that the hand shows: on one of its cells, or on
    /// the picture of one of its pieces, or with the carried piece laid over one, as over the ghost that the hand drags. A beginner
    /// aims at the pieces, which stand taller than their cells.
    /// </summary>
    private void AimAtGuidedGroup(UIPiece piece, UIGrass home)
    {
        if (
            linkGrasses.Count >= MergeYield.SmallestGroup
            || LockingStep is not { HasHand: true } step
            || home.GuidePosition != step.HandStartPos
            || CellAtTile(step.HandEndPos) is not { AttachPiece: { } partner } target
            || !piece.data.IsSame(partner.data)
        )
            return;

        var pointer = gameCamera.ScreenToWorld(Input.PointerPosition);
        var carried = BoardMarkers.DrawnBounds(piece.Node).Center;
        var group = step.TileLight.Select(CellAtTile).OfType<UIGrass>().Where(cell => cell != home).ToList();
        var isOnGroup =
            GetGrassByPoint(pointer, isCharacter: false) is { } under && group.Contains(under)
            || group.Exists(cell =>
                cell.AttachPiece is { } member
                && BoardMarkers.DrawnBounds(member.Node) is var picture
                && (picture.Contains(pointer) || picture.Contains(carried))
            );
        if (isOnGroup)
            CheckGrassForPlace(piece, target);
    }

    private UIGrass? CellAtTile(Vector2 tile) =>
        GetGrassByTile(MapManager.Instance.GetTileByXY((int)tile.X, (int)tile.Y, isOriginData: true));

    /// <returns>Whether the drop is the plain move that the tutorial asked for.</returns>
    private bool ApplyTutorialRules()
    {
        var step = LockingStep is { } locking && locking.HandEndPos != Vector2.Zero ? locking : null;
        if (linkGrasses.Count >= MergeYield.SmallestGroup)
        {
            if (step is not null)
                AllowMergeOnLitCell(step, linkGrasses[1].GuidePosition);
            return false;
        }

        Guide.ShowOrHideHand(true);
        if (step is not { Id: MoveLessonStep } || grassForPlace?.GuidePosition != step.HandEndPos)
            return false;

        Messenger.Broadcast(EventDefine.MOVE_PIECE_FINISHED, step.Id);
        DropMergeGroup();
        return true;
    }

    private void AllowMergeOnLitCell(GuideStepObject step, Vector2 dropCell)
    {
        if (!step.TileLight.Contains(dropCell))
        {
            DropMergeGroup();
            Guide.ShowOrHideHand(true);
        }
        else if (dropCell != step.HandEndPos && Guide.curStep is < FirstFreeHandStep or > LastFreeHandStep)
            DataGuide.Instance.SetPreHandPos(dropCell);
    }

    protected override string ObidOf(UIPiece? piece) => piece?.obid ?? "";

    /// <summary>
    /// Asks before the wildcard is spent. The wildcard waits where it was dropped; should the board let go of its group while the
    /// question is open, as a panel opening or time away does, a yes finds nothing to merge and sends it home instead.
    /// </summary>
    private void ConfirmWildcard(UIPiece held)
    {
        var wildcard = BoostCR.GetObid(BoostCR.TopLevel);
        var asked = linkGrasses.ToList();
        var text = UIBase.Translate("window.confirmpopup.content", wildcard, MergeYield.Of(asked.Count).NextLevel);
        UIManager.Instance.OpenUI(ModuleEnum.UIConfirmPopupLogic, "Boost", asked, new Callback(Merge), text);

        void Merge()
        {
            if (!linkGrasses.SequenceEqual(asked))
            {
                ResetPieceAndCamera(held);
                CloseOperation();
                return;
            }
            Messenger.Broadcast(EventDefine.CURRENCY_SPEND, 1, Define.Currency.UNKNOW);
            MergePieceDelay();
            Messenger.Broadcast(EventDefine.MAP_RESOURCE_DATA_MAGIC, wildcard);
        }
    }

    protected override void TapFog(UIGrass cell) => TapFog(cell.data);
}
