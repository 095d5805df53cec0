namespace Bramblewood.Engine;

/// <summary>
/// Keeps what lies below its node out of live frames until every picture that it shows there is decoded and on the device, as a
/// panel just opened over the island is: in the frames before, its pictures are readied a share at a time, as those under a
/// loading page are, and the panel then shows whole, once a frame has found it built as the frame before did. Its first frame moves nothing to the device, nor does any frame more than
/// its share, however many pictures the panel brings. The panel answers input meanwhile; it is only not drawn yet. Screenshots and
/// patches of a resting screen draw it as it stands.
/// </summary>
public sealed class ShownWhenReady : Component
{
    /// <summary>After this many frames it shows whatever is still on its way, as each graphic alone would.</summary>
    internal const int MostFramesWaiting = 8;

    /// <summary>Whether it is still kept out of live frames.</summary>
    public bool IsWaiting { get; internal set; } = true;

    /// <summary>The live frames that have kept it out so far.</summary>
    internal int FramesWaited { get; set; }

    /// <summary>The live frame that last looked at its pictures.</summary>
    internal long LookedAtInFrame { get; set; } = -1;

    /// <summary>How many graphics below it that frame found, and the frame before; none before the first.</summary>
    internal int Graphics { get; set; }

    internal int GraphicsBefore { get; set; } = -1;
}
