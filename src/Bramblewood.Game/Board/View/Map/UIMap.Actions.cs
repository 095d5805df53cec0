/*
 * Carries out what the player does to a piece already on the board. Clicks and the shovel find a
 * cell and act on its piece, and digging up goes through a question, a timed effect and then
 * removal. A cell's Locked flag is what keeps these paths from touching a piece that is already
 * being dug up. DragPieceToTarget is called by Drop once no merge has happened, and works on the
 * target cell that aiming left behind.
 */
using Kind = Bramblewood.Define.PieceType;

namespace CorvaneGame;

// What a click, the shovel, or a drop onto a site does to a piece.
public sealed partial class UIMap
{
    private const int CannotShovelTip = 10;
    private const int FirstLastingBuilding = 3;
    private const float DigSeconds = 1.7f;

    public static void ProcessPieceClickEvent(UIPiece currentPiece)
    {
        if (currentPiece.AttachGrass is not { Locked: false } cell)
            return;

        // An unavailable cell opens the purchase window only if the first currency in its area's
        // price is cash or crystal. With any other price the click falls through to the piece's
        // own tip or window.
        if (
            !cell.IsAvailable
            && Map.GetAreaById(cell.data.areaId)?.price.Keys.FirstOrDefault() is Define.Currency.CASH or Define.Currency.CRYSTAL
        )
            UIManager.Instance.OpenUI(ModuleEnum.UIPurchaseIslandLogic, cell.data.areaId);
        else if (!currentPiece.data.IsAvailable)
            currentPiece.OpenUITip();
        else
        {
            currentPiece.OpenUI();
            if (currentPiece.dataType == Kind.FOOD)
                Messenger.Broadcast(EventDefine.CLICK_MAP_PIECE, currentPiece.data);
        }
    }

    /// <summary>Offers to dig up the piece at the point where the shovel was let go.</summary>
    public void ShovelPiece(Vector2 posDiff)
    {
        // With isCharacter false the cell is worked out from the point itself, not from a figure
        // that rises over it.
        if (GetGrassByPoint(posDiff, isCharacter: false) is not { Locked: false, IsOpen: true, AttachPiece: { } piece })
            return;

        if (CanBeDugUp(piece))
            UIMessageBoxLogic.Create(UIBase.Translate("window.shove.content"), MeessageType.YesAndNo, () => DigUp(piece));
        else
            GameManager.Instance.ShowTip(CannotShovelTip);
    }

    public void ShowLootsTipsByObid(string obid)
    {
        foreach (var piece in GetAllPiecesByObid(obid))
        {
            piece.OpenLootsTips();
            Scene.CameraMoveToPiece(piece);
        }
    }

    /// <summary>The workers who stood on the new island fly off to their place in the HUD.</summary>
    public void WorkerAnimate()
    {
        var workers = GetAllGrassesByObid(Character.WorkerObid);
        if (workers.Count == StartingWorkers)
            Messenger.Broadcast(EventDefine.CLICK_LOCK_MAP_ARROW);
        foreach (var (index, cell) in workers.Index())
        {
            AnimateManager.Instance.WorkerAnimate(UIControl.Current.GameToUiPosition(cell.Node.Position), null, index + 1);
            cell.RemovePiece(destroy: true);
        }
        DataCollection.Instance.ClearWorker();
    }

    /// <summary>
    /// Buildings go below level 3, plants below the level at which they produce, and resources at
    /// odd levels only: 1 and 3 can be dug up, 2 and 4 cannot. Any other type stays.
    /// </summary>
    public static bool CanBeDugUp(UIPiece piece) =>
        PieceManager.Instance.GetPieceInfo(piece.obid) switch
        {
            { pieceType: Kind.BUILDING, level: < FirstLastingBuilding }
            or { pieceType: Kind.PLANT, level: < Plant.ProduceLevel } => true,
            { pieceType: Kind.RESOURCE, level: var level } => int.IsOddInteger(level),
            _ => false,
        };

    /// <summary>
    /// A base castle takes the building outright, while another castle may refuse it. On refusal
    /// the building is left untouched and Drop goes on to set it down as an ordinary piece.
    /// </summary>
    private static bool ProcessPieceUpgrade(UIPiece building, UICastle castle)
    {
        if (castle.data is Castle { isBase: true })
            castle.EatBuilding();
        else if (!castle.UpdateCastleLevel(building.obid))
            return false;

        building.AttachGrass?.RemovePiece(destroy: true);
        return true;
    }

    /// <summary>
    /// A cast that does not fit gives null and skips its call, so the worker reaches the site
    /// through its own type.
    /// </summary>
    private static void ProcessRedGnomes(UIBoostWR worker, UIPiece site)
    {
        (site as UIBuilding)?.ProcessRedGnomesTime(worker);
        (site as UISpecial)?.ProcessRedGnomesTime(worker);
        (site as UICastle)?.ProcessRedGnomesTime(worker);
        (site as UIMine)?.ProcessRedGnomesTime(worker);
    }

    /// <summary>Hands the dragged piece to the castle or building site under it, if that takes it.</summary>
    private bool DragPieceToTarget()
    {
        // Without a target cell that holds a piece there is nothing to hand over, and false lets
        // Drop carry on with placing.
        if (currentPiece is not { } piece || targetGrassForPlace is not { AttachPiece: { } site } cell)
            return false;

        // The checks made while aiming are repeated, as the site may have changed since the last
        // aim.
        if (piece is UIBoostWR worker && CheckGrassForBoostWR(worker, cell))
        {
            ProcessRedGnomes(worker, site);
            return true;
        }
        return site is UICastle castle && CheckGrassForCastle(piece, cell) && ProcessPieceUpgrade(piece, castle);
    }

    private void DigUp(UIPiece piece)
    {
        // Looked up again because the piece may have been moved, removed or locked while the
        // question was open.
        if (piece.AttachGrass is not { Locked: false } cell)
            return;

        EffectPool.Instance.PlayEffect("effects_buildEradicate_1", cell.PiecePosition, UIControl.Current.uiGameCanvas);
        // Locked before the 1.7 seconds of digging start, so that clicks, the shovel and a second
        // yes are turned away meanwhile.
        cell.Locked = true;
        // The wait is tied to the piece and ends with it; otherwise the piece plays its clearing
        // animation, with Remove as the callback.
        Routines.After(DigSeconds, () => piece.ClearAnimate(Remove)).EndWith(piece);

        void Remove()
        {
            // This sends home a worker who is busy on the piece, and closes its bubbles.
            piece.Destory();
            cell.RemovePiece(destroy: true);
        }
    }
}
