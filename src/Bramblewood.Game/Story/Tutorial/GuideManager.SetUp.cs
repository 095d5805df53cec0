/*
 * Builds a tutorial step's pieces, quest, hand, overlay holes, tile lights and popup, and clears
 * most of them when the step ends. DoNextStep stores the row in curStepObject and then calls
 * SetUp; the loop in PlayGuideOne calls TearDown once the row's isWaiting turns false. A step
 * whose pieces or move are no longer possible clears that flag itself, so the loop passes over it.
 * Lifted pieces and the UIGuide4 panel outlive TearDown, and go when a later step replaces them or
 * the tutorial closes them.
 */
namespace Bramblewood;

// What a step puts on the screen, and takes off it again.
public sealed partial class GuideManager
{
    private const float LatePanelDelay = 0.8f;
    private const float LightLift = 3;
    private const float LightDimmed = 0.3f;
    private const float LightBlinkSeconds = 0.8f;

    private static readonly Sorting OverOverlay = new(SortingLayer.UI1, 310);
    private static readonly Vector2 LastBushTile = new(26, 6),
        FirstTreeTile = new(30, 10),
        SecondTreeTile = new(30, 11);

    private readonly List<Node> tutorialLightList = [];

    /// <summary>The step lights, which come and go with every step.</summary>
    private GameObjectPool? tutorialTileLightPool;
    /// <summary>
    /// Pieces now drawn above the overlay. Spotlight refills the list, and ClearTempCanvas must run
    /// before that, or the old pieces would keep their raised sorting.
    /// </summary>
    private readonly List<UIPiece> tutorialTempList = [];
    private Node? popupGo;

    public UIHand? uIHand { get; private set; }

    private static UIManager Panels => UIManager.Instance;

    public void ShowOrHideHand(bool isShow)
    {
        if (isShow)
            uIHand?.Show();
        else
            uIHand?.Hide();
    }

    /// <summary>Puts the pieces that were lifted over the overlay back among the others.</summary>
    public void ClearTempCanvas()
    {
        // A merge may have removed a lifted piece since, so dead ones are passed over.
        foreach (var piece in tutorialTempList.Where(piece => piece.IsAlive()))
            piece.Node.Sorting = null;
        tutorialTempList.Clear();
    }

    /// <summary>
    /// Duplicates go first, because ShowHand can append a tile that the row already lists; tiles
    /// without a cell are dropped.
    /// </summary>
    private static List<UIGrass> CellsAt(List<Vector2> tiles) => [.. tiles.Distinct().Select(CellAt).OfType<UIGrass>()];

    private static bool Place(string obid, int x, int y, bool actualUnlock)
    {
        var piece = CellAt(new(x, y)) is { } cell ? PieceManager.Instance.CreatePieceById(obid, cell.tile) : null;
        piece?.FogUnLock(actualUnlock);
        return piece is not null;
    }

    /// <summary>Whether dragging from one cell to another does what a step asks: the plain move, or else a merge.</summary>
    private static bool CanBePlayed(GuideStepObject step, UIGrass from, UIGrass to) =>
        from.AttachPiece is { } piece
        && (
            to.AttachPiece is { } partner
                ? piece.data.IsSame(partner.data) && Board.FindPiecesForMerge(to, from, partner).Count >= MergeYield.SmallestGroup
                : step.Id == GuideStep.PlainMove
        );

    private static Vector2 OnScreen(Vector2 tile) =>
        UIControl.Current.GameToUiPosition(CellAt(tile)?.Node.Position ?? Vector2.Zero);

    private void SetUp(GuideStepObject step)
    {
        // Counts the pieces created: if 4 of 5 tiles succeed, placed is 4 and the step goes on;
        // only 0 skips it. Each id in PieceList needs an entry in piecePlaceData, or the lookup
        // throws.
        var placed = step.PieceList.Sum(obid =>
            piecePlaceData[obid].Count(tile => Place(obid, tile.X, tile.Y, actualUnlock: true))
        );
        // Comes before the skip below, so that the HUD parts appear even when the step itself is
        // passed over.
        if (step.ShowModule.Count > 0)
            Messenger.Broadcast(EventDefine.SHOW_MODULE_GUIDE);
        // ShowHand must run before Spotlight and ShowLights, since it may add a tile to the lists
        // they read.
        if ((step.PieceList.Count > 0 && placed == 0) || (step.HasHand && !ShowHand(step)))
        {
            step.isWaiting = false;
            return;
        }

        if (step.QuestId.Length > 0)
            StoryManager.GuideNewTask([step.QuestId]);
        if (step.PieceId is { uid.Length: > 0 } extra)
            Place(extra.uid, extra.x, extra.y, actualUnlock: false);
        Spotlight(CellsAt(step.MaskTile));
        ShowLights(step);
        // Only the part after the last slash counts: "Guide/UIGuide4" gives "UIGuide4".
        if (step.PopupName.Length > 0)
            ShowPopup(step, step.PopupName.Split('/')[^1]);
    }

    /// <returns>False when the move can no longer be made, because it was made before a quit.</returns>
    private bool ShowHand(GuideStepObject step)
    {
        // Read back just below, so this step tries (26, 6) as its start before the table's own.
        if (curStep == GuideStep.FirstBush)
            Progress.SetPreHandPos(LastBushTile);
        if (CellAt(step.HandEndPos) is not { } target)
            return false;

        // The player may have made the last merge on another of its tiles than the hand showed.
        var remembered = Progress.GetPreHandPos();
        // The remembered tile wins over the table's start only if the move works from there. It is
        // written into the loaded row, so the hand, light and hole all agree on it.
        if (CellAt(remembered) is { } left && left != target && CanBePlayed(step, left, target))
        {
            step.HandStartPos = remembered;
            step.TileLight.Add(remembered);
            step.MaskTile.Add(remembered);
        }

        if (CellAt(step.HandStartPos) is not { AttachPiece: { } piece } start || !CanBePlayed(step, start, target))
            return false;

        // A remembered place that this step did not use is forgotten, so that it cannot redirect a
        // later hand. One that was used stays stored, and a resumed step can start from it again.
        if (step.HandStartPos != remembered)
            Progress.SetPreHandPos(Vector2.Zero);

        // A harvest's bubble can stand over the pieces of the move and take the press; the bubbles come back at the end.
        Board.GetAllPlantPieces().ForEach(plant => plant.CloseLootsTips());
        uIHand = UIHand.Create(start, target, piece.obid);
        return true;
    }

    private void Spotlight(List<UIGrass> cells)
    {
        // With no tiles to show, the holes and lifted pieces of the step before are left as they
        // are.
        if (cells.Count == 0)
            return;

        ClearTempCanvas();
        tutorialTempList.AddRange(cells.Select(cell => cell.AttachPiece).OfType<UIPiece>());
        tutorialTempList.ForEach(piece => piece.Node.Sorting = OverOverlay);
        UIControl.Current.guideMaskControl.OpenHoles(cells.ConvertAll(cell => cell.Node.Position));
    }

    private void ShowLights(GuideStepObject step)
    {
        // An empty cell is lit only as the hand's target, as in the plain move of step 10.
        var cells = CellsAt(step.TileLight)
            .FindAll(cell => cell.AttachPiece is not null || cell.GuidePosition == step.HandEndPos);
        // Also keeps the camera average below from dividing by zero.
        if (cells.Count == 0)
            return;

        // Holds back idle and magic ball hints until TearDown resets it through ClearLightList.
        isShowTips = true;
        foreach (var cell in cells)
        {
            tutorialTileLightPool ??= GameObjectPool.Of("UIGrassLight", Node);
            var light = tutorialTileLightPool.GetObject();
            light.SetParent(UIControl.Current.uiGameCanvas);
            (light.Position, light.Alpha) = (cell.PiecePosition + new Vector2(0, LightLift), 1);
            light.FadeTo(LightDimmed, LightBlinkSeconds).Yoyo();
            tutorialLightList.Add(light);
        }

        // The player cannot pan during a guided move, so all of it must be in view.
        if (step.isWaiting)
            UIControl.Game.CameraMoveToPos(cells.Aggregate(Vector2.Zero, (sum, cell) => sum + cell.Node.Position) / cells.Count);
    }

    private void ShowPopup(GuideStepObject step, string name)
    {
        switch (name)
        {
            // An open panel only gets the new text, instead of being opened a second time.
            case "UIGuide4" when Panels.GetOpenedUI(ModuleEnum.UIGuide4Logic) is UIGuide4Logic open:
                open.UpdateUI(step);
                break;
            case "UIGuide4":
                Panels.OpenUI(ModuleEnum.UIGuide4Logic, step);
                break;
            case "UIGuide3":
                Panels.OpenUI(ModuleEnum.UIGuide3Logic, new Callback(Continue));
                break;
            case "UIGuide5":
                Routines.After(
                    LatePanelDelay,
                    () => Panels.OpenUI(ModuleEnum.UIGuide5Logic, OnScreen(FirstTreeTile), step.Content)
                );
                break;
            case "UIGuide6":
                // UIGuide5 takes no clicks and has no callback, so the step after it has to close
                // it.
                Panels.CloseUI(ModuleEnum.UIGuide5Logic);
                Routines.After(
                    LatePanelDelay,
                    () => Panels.OpenUI(ModuleEnum.UIGuide6Logic, OnScreen(SecondTreeTile), new Callback(Continue))
                );
                break;
            case "UIGuide7":
                Panels.CloseUI(ModuleEnum.UIGuide9Logic);
                Panels.OpenUI(ModuleEnum.UIGuide7Logic, new Callback(Continue));
                break;
            default:
                ShowPicture(name, step.Content);
                break;
        }
    }

    /// <summary>A popup that is no panel, and goes with its step.</summary>
    private void ShowPicture(string template, string textKey)
    {
        Panels.CloseUI(ModuleEnum.UIGuide4Logic);
        popupGo = Template.Instantiate(template, LayerManager.Instance.GetLayer(CoreUILayer.Popup));
        popupGo.Stretch();
        popupGo.FindNearest("content")?.Get<Text>().Value = UIBase.Translate(textKey);
        // Without such a button, the picture stays until an event in CompleteCondition ends the
        // step.
        popupGo.FindNearest("NextBtn")?.Get<Button>().Clicked = Continue;
    }

    private void TearDown()
    {
        uIHand?.Destory();
        popupGo?.DestroyNow();
        ClearLightList();
        foreach (var light in tutorialLightList)
        {
            // The fade is stopped before the light returns to the pool, or it would go on changing
            // a light that is reused. A light the pool does not take is destroyed.
            light.KillTweens();
            if (tutorialTileLightPool?.PushObject(light) != true)
                light.Destroy();
        }
        // Clearing curStepObject also ends the loop in PlayGuideOne, unless DoNextStep sets
        // another row.
        tutorialLightList.Clear();
        (uIHand, popupGo, curStepObject) = (null, null, null);
    }
}
