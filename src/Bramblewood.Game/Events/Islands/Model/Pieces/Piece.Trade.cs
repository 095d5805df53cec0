namespace Bramblewood.Event;

// What the pieces that trade and restore share: an object of their own in place of the picture, and the arrow from the side.
public partial class Piece
{
    private const float SideArrowReach = 0.6f;
    private const float SideArrowScale = 0.007f;
    private const float SideArrowTurn = -45;

    /// <summary>The bubble of what a trader or a trade point asks for, while it shows.</summary>
    public UILandExchangeTipsLogic? uiExchangeTips { get; private set; }

    /// <summary>A rule's side as loot; a rule that names a piece twice asks for both amounts together.</summary>
    protected static Loot LootOf(IEnumerable<RuleObject>? side)
    {
        var loot = new Loot();
        foreach (var item in side ?? [])
            loot.Gain(item.Uid, item.Amount);
        return loot;
    }

    /// <summary>Shows what the piece asks for afresh, while it is in use and asks for anything.</summary>
    protected void ShowNeeds(bool isFold)
    {
        if (!data.IsAvailable)
            return;

        HideNeeds();
        if (data.loots.Count > 0)
            uiExchangeTips = UILandExchangeTipsLogic.Create(this, isFold);
    }

    protected void HideNeeds()
    {
        if (uiExchangeTips.IsAlive())
            uiExchangeTips.OnClose();
        uiExchangeTips = null;
    }

    /// <summary>Builds a template in place of the piece's picture, under the picture's parent; its handle goes with the piece.</summary>
    protected Node InstantiateInPlace(string template)
    {
        assetOprationList.Add(Assets.LoadHandle<Template>(template));
        var made = Template.Instantiate(template, pieceBase.mainNode.Parent);
        (made.LocalPosition, made.Rotation, made.Scale) = (Vector2.Zero, 0, Vector2.One);
        return made;
    }

    /// <summary>Shows the view of the piece in its own object: the picture, its highlight and the plates are put away.</summary>
    protected void HidePicture(bool plates)
    {
        pieceBase.animate.Enabled = true;
        pieceBase.normal.SetActive(false);
        pieceBase.highlight.SetActive(false);
        if (!plates)
            return;

        pieceBase.dragable.SetActive(false);
        pieceBase.notDragable.SetActive(false);
    }

    /// <summary>An arrow that points at the piece from its upper right, as at a trader, a trade point or a fix point.</summary>
    protected void ShowSideArrow(float delay)
    {
        if (arrow.IsAlive() || Land.gameUI is not { } canvas)
            return;

        var node = new Node("Arrow", canvas);
        var image = node.Add(new Image { Sprite = LoadLandSpriteSync(ArrowSprite), TakesInput = false });
        image.SetNativeSize();
        var start = canvas.ToLocal(Node.Position) + new Vector2(SideArrowReach);
        (node.LocalPosition, node.Scale, node.Rotation) = (start, new Vector2(SideArrowScale), SideArrowTurn);
        node.Sorting = new(SortingLayer.UI1, LandWidget.WidgetOrder);
        node.LocalMoveTo(start + new Vector2(ArrowBob), ArrowBobSeconds).Yoyo();
        arrow = node;
        HideArrowAfter(node, delay);
    }
}
