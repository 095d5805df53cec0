namespace Bramblewood.Event;

/// <summary>
/// The parts of an island piece's template, which outlive the piece behaviours that the pool puts on its node one after another.
/// The view under the node is drawn at the home board's scale, so the home's clips and footings serve it unchanged.
/// </summary>
public sealed class PieceBase : Component
{
    private Node View => field ??= Node.Get("View");

    /// <summary>Carries the picture; the clips and the merge nudge move it.</summary>
    public Node mainNode => field ??= View.Get("Body");
    public Image normal => field ??= mainNode.Get<Image>("Image");

    /// <summary>A white copy of the picture that pulses in a merge hint.</summary>
    public Image highlight => field ??= mainNode.Get<Image>("Highlight");

    /// <summary>The glow under the piece that says whether a drop would merge.</summary>
    public Image bottomLight => field ??= View.Get<Image>("BottomLight");
    public Image dragable => field ??= View.Get<Image>("Dragable");
    public Image notDragable => field ??= View.Get<Image>("NotDragable");

    /// <summary>The shade the piece stands in.</summary>
    public Node baseNode => field ??= View.Get("Base");
    public Animator animate => field ??= View.Get<Animator>();
}
