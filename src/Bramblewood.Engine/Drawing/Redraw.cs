using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Bramblewood.Engine;

/// <summary>
/// Tells a window whether the frame just stepped is worth drawing, so that a game at rest costs next to nothing. Where nothing on
/// screen has changed since the last frame drawn, it is not. Where something changed that a player waits on (input, a tween or a
/// clip that comes to an end in sight, the view moved), it is, and so is every frame for a moment after. Something shown or gone,
/// or a picture that arrived, is drawn at once too (on a resting island, within <see cref="RestingNewsSeconds"/>), but the game's
/// own comings and goings (a firefly, a hint to an idle player, a glow that pulses now and then) do not keep it lively. Where only
/// endless motion runs (waves, idle figures, loops), it is drawn at <see cref="AmbientFramesPerSecond"/>, and once nothing lively
/// has happened for <see cref="RestingAfterSeconds"/>, only where it moves, at <see cref="RestingPatchesPerSecond"/>: the smallest
/// motions first, while together they take little of the screen (<see cref="LargestRestingMotionShare"/>), and the rest, as an
/// island's sea of ripples, holds still as a screenshot would. A tween or clip that ends there on what is shown goes on as such
/// motion does, and one that takes very little of the screen, as a piece that stirs, is patched at every step. What changes in
/// place there (a countdown's next second, a bar that fills, a picture swapped) is drawn at once, but only where it stands: see
/// <see cref="Patch"/>. The next touch, or even the pointer passing over the window, brings the full rate back at once.
/// </summary>
public sealed class Redraw
{
    /// <summary>The rate at which endless motion alone is drawn.</summary>
    public const float AmbientFramesPerSecond = 15;

    /// <summary>
    /// How long endless motion alone goes on being drawn after the last lively frame. A frame of a crowded island costs a software
    /// rasteriser a tenth of a second of the processor's time, so that even four of them a second would keep half a core busy.
    /// </summary>
    public const double RestingAfterSeconds = 5;

    /// <summary>How often, at most, a resting island is drawn again for what has come or gone on it.</summary>
    public const double RestingNewsSeconds = 2;

    /// <summary>
    /// How often, at most, a resting screen is patched where things changed in place. Its clocks tick each on its own timer, and a
    /// patch gathers the seconds that come near each other.
    /// </summary>
    public const float RestingPatchesPerSecond = 4;

    /// <summary>
    /// How often a window steps the game while its screen rests: nothing is drawn then but patches, at most
    /// <see cref="RestingPatchesPerSecond"/>, and a step of a crowded island costs near a millisecond, so that sixty of them a second
    /// would keep the most of what a resting game costs. Input wakes the window at once, and the full rate with it.
    /// </summary>
    public const int RestingStepsPerSecond = 15;

    /// <summary>
    /// The largest share of the screen that the motion running on and on that a resting screen goes on showing may take, at
    /// <see cref="RestingPatchesPerSecond"/>: a guide's arrow, a badge's bob, a small glow or a few sparks. The smallest go on
    /// first; the rest, as an island's sea of ripples, a wide field of sparks or a panel's figures, holds still as it was drawn. A
    /// patch costs by its pixels, and more than this four times a second would cost a resting screen more than its clocks do.
    /// </summary>
    public const float LargestRestingMotionShare = 0.005f;

    /// <summary>
    /// The largest share of the screen that a tween or clip that comes to an end on a resting screen may take for it to be patched
    /// at every step, as a piece that stirs by itself does; one that takes more goes on as endless motion does.
    /// </summary>
    public const float LargestEndingPatchShare = 0.03f;

    // After anything lively, every frame that changes is drawn for this long, for the motion that follows from it.
    private const double LivelySeconds = 0.3;

    // Frames come a little early or late; one that comes this much early for the ambient rate is still drawn.
    private const double EarlySeconds = 0.002;

    // A patch takes in the pixels round what changed, for a letter's outline and its smoothed edge.
    private const float PatchMargin = 2;

    // A patch larger than this share of the screen costs nearly what the whole frame does, which then shows everything as it is.
    private const float LargestPatchShare = 0.25f;

    private readonly PatchAreas areas = new();
    private readonly PatchAreas motion = new();

    // At a look at resting motion: the parts of each graphic's motion, where they lie in the screen's pixels, one graphic's
    // gathered, the share of the screen each graphic's takes, and the graphics whose motion is held still.
    private readonly List<Rect> motionParts = [];
    private readonly PatchAreas own = new();
    private readonly List<(Graphic Graphic, float Share, Range Parts)> motions = [];
    private readonly List<Graphic> held = [];
    private readonly List<Rect> movingParts = [];
    private double motionLookedAt = double.NegativeInfinity;

    // What had changed at the last look at a resting screen, and of that what had changed at the look before as well: it moves on
    // and on, as a loop does, and stays as it was drawn.
    private readonly HashSet<Graphic> changedAtLastLook = [];
    private readonly HashSet<Graphic> inMotion = [];
    private bool hasLooked;

    // What the motion that comes to an end moves in sight: on a resting screen, where it takes little of it, it is patched at
    // every step instead of waking the screen, as a piece that stirs by itself.
    private readonly List<IMortal?> endingTargets = [];
    private readonly List<Graphic> endingGraphics = [];
    private EndingMotion ending;

    private int drawnLook;
    private int drawnSetting;
    private int drawnContents;
    private bool hasDrawn;
    private double livelyUntil = double.NegativeInfinity;
    private double drawnAt = double.NegativeInfinity;

    // A patch is drawn as often as a countdown ticks, and what comes and goes waits for the last frame drawn whole instead.
    private double wholeDrawnAt = double.NegativeInfinity;
    private int look;
    private int setting;
    private int contents;
    private bool isPatched;

    /// <summary>
    /// Where the frame that is due must be drawn, in a canvas's pixels from the upper left: null for the whole screen, which is how
    /// every frame is drawn but on a resting island. There, what changes in place (a countdown's next second, a counter, a bar, a
    /// picture) is drawn over the frame that the window still shows, in its own areas alone, so that the motion frozen elsewhere
    /// stays as it was drawn and the frame costs a sliver of a whole one.
    /// </summary>
    public IReadOnlyList<Rect>? Patch { get; private set; }

    /// <summary>Whether the frame that is due is drawn at rest, where patches may follow it: a window keeps such a frame to patch.</summary>
    public bool IsResting { get; private set; }

    /// <summary>Whether the frame just stepped should be drawn.</summary>
    /// <param name="hadInput">Whether input came in for it.</param>
    /// <param name="now">Seconds on any clock that runs on.</param>
    public bool IsDue(bool hadInput, double now)
    {
        (setting, contents) = (Setting(), HashCode.Combine(Scenes.Version, Texture.Arrivals));
        var wasResting = now >= livelyUntil + RestingAfterSeconds;
        ending = FindEndingMotion();

        // On a resting screen, motion that comes to an end on what it already shows is the game's own, as a glow that pulses now
        // and then: it goes on in patches, or holds still, as endless motion does. What comes with something new wakes the screen.
        var isNewMotion = ending == EndingMotion.Wide || ending == EndingMotion.Broad && contents != drawnContents;
        var isLively = hadInput || setting != drawnSetting || isNewMotion || ending != EndingMotion.None && !wasResting;
        if (isLively)
            livelyUntil = now + LivelySeconds;
        var isResting = IsResting = now >= livelyUntil + RestingAfterSeconds;
        if (!isResting)
            StopLooking();
        var isNews = contents != drawnContents || Renderer.IsWaitingForPictures;

        // Between the frames of endless motion nothing is drawn, so nothing need be looked at. At rest, what comes and goes is
        // gathered into a frame now and then: nobody waits on it, and each frame costs as much as any.
        var isAmbientDue = !isResting && now - drawnAt >= 1 / AmbientFramesPerSecond - EarlySeconds;
        var isNewsDue = isNews && (!isResting || now - wholeDrawnAt >= RestingNewsSeconds - EarlySeconds);
        var mayDraw = !hasDrawn || isNewsDue || now < livelyUntil || isAmbientDue;
        Patch = null;
        if (!mayDraw)
            return isResting && IsPatchDue(now);
        look = Look();
        return !hasDrawn || isPatched || look != drawnLook || setting != drawnSetting || isNews;
    }

    /// <summary>Notes that the frame that was due has been drawn.</summary>
    public void Drawn(double now)
    {
        if (Patch is null)
            (drawnLook, drawnSetting, drawnContents, hasDrawn, wholeDrawnAt) = (look, setting, contents, true, now);
        (drawnAt, isPatched) = (now, Patch is not null);
        Graphic.Repainted.Clear();
    }

    /// <summary>Draws the next frame whatever it shows, as when the window's pixels were lost.</summary>
    public void Forget()
    {
        hasDrawn = false;
        Graphic.Repainted.Clear();
    }

    /// <summary>
    /// Whether a resting screen has something to show where it stands, drawn no more often than <see cref="RestingPatchesPerSecond"/>
    /// but at every step while a small motion that comes to an end runs, and sets <see cref="Patch"/>: what has changed since the
    /// last look and had not at the look before (a countdown's next second, a bar that fills, a picture swapped), what moved on and
    /// on until the last look and has come to rest since, and what the motion that comes to an end moves. What changes at
    /// every look, as a loop does, stays as it was drawn. A change that takes much of the screen is drawn as a whole frame.
    /// </summary>
    private bool IsPatchDue(double now)
    {
        var isEnding = endingGraphics.Count > 0 && ending == EndingMotion.Small;
        if (!isEnding && now - drawnAt < 1 / RestingPatchesPerSecond - EarlySeconds)
            return false;

        var isFirstLook = !hasLooked;
        hasLooked = true;
        var changed = Graphic.Repainted;
        areas.Clear();
        foreach (var graphic in changed)
        {
            // The look takes where it stands now, so that its next move is heard of again.
            var area = Renderer.AreaOf(graphic);
            if (!changedAtLastLook.Contains(graphic) && !isFirstLook)
                AddBeforeAndAfter(areas, graphic, area);
        }
        foreach (var graphic in inMotion)
        {
            if (!changed.Contains(graphic))
                AddBeforeAndAfter(areas, graphic, Renderer.AreaOf(graphic));
        }
        NextLook(changed, isFirstLook);
        if (ending == EndingMotion.Small)
        {
            foreach (var graphic in endingGraphics)
                AddBeforeAndAfter(areas, graphic, Renderer.AreaOf(graphic));
        }
        if (now - motionLookedAt >= 1 / RestingPatchesPerSecond - EarlySeconds)
        {
            motionLookedAt = now;
            AddRestingMotion();
        }
        if (areas.IsEmpty)
            return false;

        var patch = areas.Cover(Screen.Size);
        if (ShareOf(patch) <= LargestPatchShare)
        {
            Patch = patch;
            return patch.Count > 0;
        }
        look = Look();
        return true;
    }

    /// <summary>
    /// Finds what the motion that comes to an end moves where it is seen, or was when last drawn, and gathers its graphics: a
    /// player watches for such motion, but what it moves out of sight, as pieces that stir now and then on an island far off,
    /// shows nothing.
    /// </summary>
    private EndingMotion FindEndingMotion()
    {
        endingTargets.Clear();
        endingGraphics.Clear();
        Runtime.System<TweenSystem>().AddEndingMotion(endingTargets);
        Runtime.System<AnimatorSystem>().AddEndingMotion(endingTargets);
        // A tween that moves no graphic may still move what one shows, as a number counted up for a label.
        foreach (var target in endingTargets)
        {
            var node = target switch
            {
                Node some => some,
                Component component => component.Node,
                _ => null,
            };
            if (target is { IsDestroyed: true })
                continue;
            if (node is null || !AddSeenGraphics(node))
                return EndingMotion.Wide;
        }
        if (endingGraphics.Count == 0)
            return EndingMotion.None;

        own.Clear();
        foreach (var graphic in endingGraphics)
            AddBeforeAndAfter(own, graphic, Renderer.AreaOf(graphic));
        var share = ShareOf(own.Cover(Screen.Size));
        return share > LargestEndingPatchShare ? EndingMotion.Broad : EndingMotion.Small;
    }

    /// <returns>Whether the node has any graphic running on it or below it, seen or not.</returns>
    private bool AddSeenGraphics(Node node)
    {
        if (!node.IsActiveInTree)
            return false;
        var hasGraphics = false;
        foreach (var component in node.Components)
        {
            if (component is not Graphic { IsRunning: true } graphic)
                continue;
            hasGraphics = true;
            if (IsSeen(graphic))
                endingGraphics.Add(graphic);
        }
        foreach (var child in node.Children)
            hasGraphics |= AddSeenGraphics(child);
        return hasGraphics;
    }

    private static bool IsSeen(Graphic graphic) =>
        graphic.PaintedArea.Width > 0
        || Renderer.AreaOf(graphic) is { } area && area.Overlaps(new Rect(Vector2.Zero, Screen.Size));

    /// <summary>
    /// Moves the look on: what changed now becomes what changed at the last look. The first look at rest takes all that changed
    /// since the last frame as moving on, which the next look draws where it came to rest unless it moves still.
    /// </summary>
    private void NextLook(HashSet<Graphic> changed, bool isFirstLook)
    {
        inMotion.Clear();
        foreach (var graphic in changed)
        {
            if (isFirstLook || changedAtLastLook.Contains(graphic))
                inMotion.Add(graphic);
        }
        changedAtLastLook.Clear();
        changedAtLastLook.UnionWith(changed);
        changed.Clear();
    }

    /// <summary>
    /// Adds what moves on and on, where it takes little of the screen: see <see cref="LargestRestingMotionShare"/>. The smallest
    /// motions go on first, a graphic at a time, while together they take no more than that share: an island's sea of ripples, or
    /// a wide field of sparks, holds still, and the figures, arrows and glows beside it go on.
    /// </summary>
    private void AddRestingMotion()
    {
        LetHeldMotionGo();
        motionParts.Clear();
        foreach (var graphic in ending == EndingMotion.Broad ? inMotion.Union(endingGraphics) : inMotion)
        {
            own.Clear();
            AddBeforeAndAfter(own, graphic, Renderer.AreaOf(graphic));
            NoteMotion(graphic);
        }
        foreach (ref readonly var item in DrawOrder.Graphics)
        {
            var graphic = item.Graphic;
            if (graphic.PaintedArea.Width <= 0)
                continue;
            movingParts.Clear();
            graphic.AddMovingParts(movingParts);
            own.Clear();
            foreach (var part in movingParts)
            {
                if (Renderer.AreaOf(graphic, part) is { } area)
                    own.Add(area.Grown(PatchMargin));
            }
            NoteMotion(graphic);
        }
        if (motions.Count == 0)
            return;

        motions.Sort(static (one, other) => one.Share.CompareTo(other.Share));
        var (going, share) = (0, 0f);
        while (going < motions.Count && (share += motions[going].Share) <= LargestRestingMotionShare)
            going++;

        // Motions near each other share a rectangle, which may take in more than they do apart.
        var cover = CoverOfFirst(going);
        while (going > 0 && ShareOf(cover) > LargestRestingMotionShare)
            cover = CoverOfFirst(going = going * 3 / 4);
        foreach (var (graphic, _, _) in CollectionsMarshal.AsSpan(motions)[going..])
            Hold(graphic);
        foreach (var area in cover)
            areas.Add(area);
    }

    private List<Rect> CoverOfFirst(int count)
    {
        motion.Clear();
        foreach (var (_, _, parts) in CollectionsMarshal.AsSpan(motions)[..count])
        {
            foreach (var part in CollectionsMarshal.AsSpan(motionParts)[parts])
                motion.Add(part);
        }
        return motion.Cover(Screen.Size);
    }

    /// <summary>Notes a graphic's motion, its parts gathered in <see cref="own"/>, with the share of the screen they take together.</summary>
    private void NoteMotion(Graphic graphic)
    {
        if (own.IsEmpty)
            return;
        var first = motionParts.Count;
        own.CopyTo(motionParts);
        motions.Add((graphic, ShareOf(own.Cover(Screen.Size)), first..motionParts.Count));
    }

    private void Hold(Graphic graphic)
    {
        graphic.IsMotionHeld = true;
        held.Add(graphic);
    }

    private void LetHeldMotionGo()
    {
        foreach (var graphic in held)
            graphic.IsMotionHeld = false;
        held.Clear();
        motions.Clear();
    }

    private static float ShareOf(List<Rect> cover) =>
        cover.Sum(area => area.Width * area.Height) / (Screen.Width * Screen.Height);

    private void StopLooking()
    {
        (hasLooked, motionLookedAt) = (false, double.NegativeInfinity);
        changedAtLastLook.Clear();
        inMotion.Clear();
        LetHeldMotionGo();
    }

    // Where it was drawn shows what it drew then, and where it stands now what it draws now.
    private static void AddBeforeAndAfter(PatchAreas areas, Graphic graphic, Rect? now)
    {
        if (graphic.PaintedArea.Width > 0)
            areas.Add(graphic.PaintedArea.Grown(PatchMargin));
        if (now is { } area)
            areas.Add(area.Grown(PatchMargin));
    }

    /// <summary>What frames the graphics are drawn into: the screen and the cameras.</summary>
    private static int Setting()
    {
        var setting = new HashCode();
        setting.Add(Screen.Size);
        foreach (var camera in Camera.All)
        {
            setting.Add(camera.Node.Position);
            setting.Add(camera.Size);
            setting.Add(camera.Background);
            setting.Add(camera.CullingMask);
        }
        return setting.ToHashCode();
    }

    /// <summary>Where every graphic is and what it draws.</summary>
    private static int Look()
    {
        var look = new HashCode();
        foreach (ref readonly var item in DrawOrder.Graphics)
        {
            var graphic = item.Graphic;
            look.Add(RuntimeHelpers.GetHashCode(graphic));
            look.Add(graphic.Node.LocalToWorld);
            look.Add(graphic.InheritedAlpha);
            look.Add(graphic.Color);
            look.Add(graphic.Material);
            look.Add(graphic.Look);
            if (item.Mask is { } mask)
            {
                look.Add(mask.Node.LocalToWorld);
                look.Add(mask.Node.Rect);
            }
        }
        return look.ToHashCode();
    }
}

/// <summary>What motion that comes to an end shows.</summary>
internal enum EndingMotion
{
    /// <summary>Nothing in sight.</summary>
    None,

    /// <summary>Graphics that take little of the screen: patched at every step.</summary>
    Small,

    /// <summary>Graphics that take more of it.</summary>
    Broad,

    /// <summary>What cannot be told.</summary>
    Wide,
}
