/*
 * Leads a built, top-level building to the first castle of its family found on the board. A click
 * ends in GoToCastle, which locks the building's cell and flies the piece over; on arrival it is
 * either used up by the castle or sent back and its cell unlocked. Dragging works apart from that:
 * BeginDrag makes a whole castle beckon and keeps it in buildingM until OnEndCastleAni lets it go.
 * ShowHarvest chooses the idle clip from the same castle checks.
 */
namespace CorvaneGame;

// A building's dealings with the castle of its family.
public sealed partial class UIBuilding
{
    private const string GuidedBuilding = "A8";
    private const float GuideArrowDelay = 0.5f;

    private UICastle? buildingM;
    private bool showArrow;

    private UICastle? FamilyCastle =>
        Board.GetAllPiecesByObid(Castle.GetObid(Building.objType)).OfType<UICastle>().FirstOrDefault();

    public override void ShowIdle()
    {
        if (IsOnOpenCell)
            ShowHarvest();
    }

    /// <summary>A top building hops while its castle would take it.</summary>
    public void ShowHarvest()
    {
        // A locked cell also rules the hop out, so a building already on its way to the castle
        // does not start hopping.
        if (
            !IsBuilt
            || !IsTopLevel
            || isAnimationPlaying
            || AttachGrass is not { Locked: false }
            || FamilyCastle is not { } castle
        )
            return;
        PlayClip(castle.IsIntegratedCastle() || castle.HasRoomForBuilding ? PieceClips.Ripe : PieceClips.Empty);
    }

    public override void ShowArrowDelay(float delay)
    {
        if (showArrow || obid != GuidedBuilding)
            return;
        AddTimer(
            GuideArrowDelay,
            () =>
            {
                // The castle is looked up when the timer fires, and showArrow is set only after
                // the arrow shows, so a failed try leaves later calls free to try again.
                if (Board.GetCastleAM() is not UICastle { HasRoomForBuilding: true })
                    return;
                ShowBaseDelay(NoTimeLimit);
                showArrow = true;
            }
        );
    }

    public override void BeginDrag()
    {
        base.BeginDrag();
        HideArrowDelay();
        EmptyAnimate();
        if (FamilyCastle is { } castle && castle.IsIntegratedCastle())
        {
            buildingM = castle;
            castle.Beckon();
        }
    }

    public override void EndDrag()
    {
        base.EndDrag();
        ShowHarvest();
        OnEndCastleAni();
    }

    /// <summary>The castle stops asking for this building.</summary>
    public void OnEndCastleAni()
    {
        // The castle may have gone during the drag. Clearing the field makes a second call, such
        // as the one from Destory, do nothing.
        if (buildingM.IsAlive())
            buildingM.StopBeckoning();
        buildingM = null;
    }

    private void GoToCastle()
    {
        if (FamilyCastle is not { } castle || AttachGrass is not { Locked: false } cell)
            return;

        if (castle.IsIntegratedCastle())
            GameManager.Instance.ShowTipByKey("tips.maxlevel.buliding");
        else if (castle.HasRoomForBuilding)
        {
            // Until SettleBack unlocks the cell, a second click returns early in GoToCastle.
            cell.Locked = true;
            Scene.CameraMoveToPiece(castle);

            // Not before the next frame: the board sets a clicked piece back on its cell after the click.
            AddTimer(0, () => FlyTo(castle, cell));
        }
    }

    private void FlyTo(UICastle castle, UIGrass cell)
    {
        Node.KillTweens();
        Node.SetAsLastSibling();
        MoveTo(castle.Node.Position, Arrive);

        // Another building may have taken the last place meanwhile.
        void Arrive()
        {
            if (castle.IsAlive() && castle.HasRoomForBuilding)
            {
                castle.EatBuilding();
                // The data goes at once, while the view stays for Jobs.VanishSeconds so that its
                // exit can be seen.
                DataMap.Instance.DestroyPiece(data.objectIndex);
                RemoveClickAnimate();
                AddTimer(Jobs.VanishSeconds, LeaveBoard);
            }
            else
                MoveTo(cell.PiecePosition, SettleBack);
        }

        void SettleBack()
        {
            cell.Locked = false;
            Board.UpdatePieceLayer(this);
        }
    }
}
