/*
 * Draws the merge chain of one piece as a grid of cells in a frame that opens beside that piece.
 * Create copies the piece's id, kind and place, and leaves the frame invisible on top of it.
 * OnCreate depends on those values: it fetches the chain, sizes the frame, picks the offset, fills
 * the cells through ItemProcess and starts the opening move. SetPosition and DoClose both go
 * through MoveFrame, and DoClose closes the panel once the frame is back at the piece.
 */
namespace CorvaneGame;

public abstract class UITouchLongPanel : UIPanel
{
    public Node m_Content => Bound<Node>();
    public Image m_ListItem => Bound<Image>();
}

/// <summary>The merge chain of a piece that the player holds. It grows out of the piece and shrinks back into it.</summary>
public sealed class UITouchLongPanelLogic : UITouchLongPanel
{
    private const int CellsInRow = 6;
    private const float CellWidth = 217.1867f;
    private const float FrameMargin = 45.47571f;
    private const float OneRowHeight = 275;
    private const float FurtherRowHeight = 232;
    private const float OneRowOffset = 180;
    private const float TwoRowsOffset = 240;
    private const float SideLimit = 450;
    private const float SidePlace = 400;
    private const float HeightLimit = 350;
    private const float ShownScale = 0.7f;
    private const float Seconds = 0.3f;

    private string obid = "";
    private Define.PieceType kind;
    private Vector2 startPos;
    /// <summary>
    /// How far above or below the piece the frame opens; OnCreate must set it before SetPosition
    /// reads it.
    /// </summary>
    private float offset;

    private Node Frame => m_ListItem.Node;

    public static UITouchLongPanelLogic Create(UIPiece piece)
    {
        var panel = CreateUI<UITouchLongPanelLogic>("UITouchLongPanel", CoreUILayer.Normal);
        (panel.obid, panel.kind) = (piece.obid, piece.dataType);
        panel.startPos = UIControl.Current.GameToUiPosition(piece.Node.LocalPosition);
        (panel.Frame.LocalPosition, panel.Frame.Scale, panel.Frame.Alpha) = (panel.startPos, Vector2.Zero, 0);
        return panel;
    }

    /// <summary>Where the frame opens: above the piece, or below it near the top, and clear of the screen's sides.</summary>
    public static Vector2 PlaceFor(Vector2 piece, float offset) =>
        new(
            Math.Abs(piece.X) >= SideLimit ? Math.Sign(piece.X) * SidePlace : piece.X,
            piece.Y + offset >= HeightLimit ? piece.Y - offset : Math.Max(piece.Y + offset, -HeightLimit)
        );

    /// <summary>
    /// The three tweens share one length, so the end of the move also marks the end of the
    /// shrinking and fading.
    /// </summary>
    public void DoClose() => MoveFrame(startPos, scale: 0, alpha: 0).OnComplete(OnClose);

    /// <summary>
    /// With an offset of 180, a piece at (460, 200) would put the frame at y 380, past the limit of
    /// 350, so it opens below at y 20, and x is pulled in to 400.
    /// </summary>
    public void SetPosition() => MoveFrame(PlaceFor(startPos, offset), ShownScale, alpha: 1);

    /// <summary>
    /// Adds to the cells already there and clears none, so a second call on the same panel would
    /// append another chain.
    /// </summary>
    public void ItemProcess(List<string> obids, Define.PieceType type)
    {
        var template = m_Content.Child("Item");
        foreach (var (index, id) in obids.Index())
        {
            // A skipped id still uses up its index, so the levels and row ends of the ids after it
            // stay right.
            if (PieceManager.Instance.GetPieceById(id) is not { } row)
                continue;

            var cell = template.Clone(m_Content);
            cell.SetActive(true);
            var isLast = index == obids.Count - 1;
            // The pattern covers both kinds, so isLast applies to each: only the top level is
            // looked up among the characters, the lower ones in the collection.
            var isVillager = isLast && type is Define.PieceType.CHARACTER or Define.PieceType.DECORATION;
            var isKnown =
                (isVillager ? DataCollection.Instance.GetCharacterById(id) : DataCollection.Instance.GetCollectionById(id))
                is not null;
            ShowPiece(cell.Child("Top/Bg"), id, isKnown, isLast);
            ShowMarks(cell.Child("Top"), type, index, isKnown, endsRow: isLast || (index + 1) % CellsInRow == 0);
            cell.Child("Bottom").SetActive(type == Define.PieceType.CURRENCY);
            cell.Child<Text>("Bottom/Name").Value = YieldLine(row);
        }
    }

    protected override void OnCreate()
    {
        // The pattern fails on null as well as on an empty list.
        if (CollectionManager.Instance.GetCollectionObjectList(obid) is not [_, ..] chain)
        {
            OnClose();
            return;
        }

        // Integer division counts the rows after the first: 6 pieces give 5 / 6 = 0 and a height
        // of 275, 8 give 7 / 6 = 1 and 275 + 232 = 507.
        var furtherRows = (chain.Count - 1) / CellsInRow;
        Frame.Size = new Vector2(
            Math.Min(chain.Count, CellsInRow) * CellWidth + FrameMargin,
            OneRowHeight + furtherRows * FurtherRowHeight
        );
        offset = chain.Count < CellsInRow ? OneRowOffset : TwoRowsOffset;
        ItemProcess(chain, kind);
        if (!Frame.IsTweening())
            SetPosition();
    }

    private static void ShowMarks(Node top, Define.PieceType type, int index, bool isKnown, bool endsRow)
    {
        // The level comes from the place in the chain, so the list has to start at level 1 and
        // leave no level out.
        var level = index + 1;
        var bearsFruit = isKnown && type == Define.PieceType.PLANT && level == Plant.GrownLevel;
        top.Child("HandIcon").SetActive(bearsFruit);
        top.Child("BasketIcon").SetActive(bearsFruit);
        top.Child("AxIcon").SetActive(isKnown && type == Define.PieceType.RESOURCE && int.IsEvenInteger(level));
        top.Child("ArrowIcon").SetActive(!bearsFruit && !endsRow);
        top.Child<UIMaterialEffect>("ArrowIcon").HSV = !isKnown;
    }

    /// <summary>What a currency piece is worth; the smallest coin and crystal cannot be collected.</summary>
    private static string YieldLine(PieceConfig piece)
    {
        // A missing type row matches none of the property patterns and ends in the null case too,
        // which gives an empty line.
        var icon = PieceTypesManager.Instance.GetPieceTypeByObid(piece.obid) switch
        {
            { categoryId: PieceCategory.FirstCurrency } => "<sprite name=img_potion>  ",
            { categoryId: PieceCategory.SecondCurrency, level: > 1 } => "<sprite name=img_diamond>",
            { categoryId: PieceCategory.ThirdCurrency, level: > 1 } => "<sprite name=img_coin>  ",
            _ => null,
        };
        return icon is null ? "" : $"{icon}<font=\"OleoScript-Bold SDF\">{piece.spawnResources.Values.FirstOrDefault()}</font>";
    }

    private void ShowPiece(Node slot, string id, bool isKnown, bool isLast)
    {
        SetImageIcon(slot, id, "Icon");
        slot.Child<UIMaterialEffect>("Icon").HSV = !isKnown;
        slot.Child("Unknow").SetActive(!isKnown);
        slot.Child("Highlevel").SetActive(isLast);
        slot.Child("effects_playSelected").SetActive(id == obid);
    }

    private Tween MoveFrame(Vector2 position, float scale, float alpha)
    {
        // An opening still under way would otherwise pull against the closing move, or the
        // reverse.
        Frame.KillTweens();
        Frame.FadeTo(alpha, Seconds);
        Frame.ScaleTo(scale, Seconds);
        return Frame.LocalMoveTo(position, Seconds);
    }
}
