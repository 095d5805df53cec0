using System.Runtime.CompilerServices;

namespace Bramblewood.Engine;

/// <summary>
/// Tells a window whether the frame just stepped is worth drawing, so that a game at rest costs next to nothing. Where nothing on
/// screen has changed since the last frame drawn, it is not. Where something changed that a player waits on (input, a tween or a
/// clip that comes to an end in sight, the view moved), it is, and so is every frame for a moment after; on a resting screen, a
/// tween or clip that takes little of it, as a piece that stirs by itself, is patched at every step instead, and such a motion does not
/// hold off the rest, so that the tutorial's hand going round and round costs a sliver of the screen once nothing else happens. Something shown or gone is
/// drawn at once too, on a resting screen only where it stands and stood, and a picture that arrived as well (on a resting island,
/// within <see cref="RestingNewsSeconds"/>), but the game's own comings and goings (a firefly, a hint to an idle player) do not keep
/// it lively. Where only endless motion runs (waves, idle
/// figures, loops), it is drawn at <see cref="AmbientFramesPerSecond"/>, and once nothing lively has happened for
/// <see cref="RestingAfterSeconds"/>, only where it moves, at <see cref="RestingPatchesPerSecond"/>, and only while it takes little
/// of the screen (<see cref="LargestRestingMotionShare"/>) and no panel's window stands open: otherwise a resting island holds still, as a screenshot of it would, and
/// costs little more than its steps. What changes in place there (a countdown's next second, a bar that fills, a picture swapped) is
/// drawn at once, but only where it stands: see <see cref="Patch"/>. The next touch, or even the pointer passing over the window,
/// brings the full rate back at once.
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
    /// The largest share of the screen that motion running on and on may take for a resting screen to go on showing it, at
    /// <see cref="RestingPatchesPerSecond"/>: a figure's idle, sparks and the surf near them. Where more moves, as on an island seen
    /// whole with its sea and its fog, it all holds still as it was drawn: each patch would cost nearly a whole frame.
    /// </summary>
    public const float LargestRestingMotionShare = 0.15f;

    // After anything lively, every frame that changes is drawn for this long, for the motion that follows from it.
    private const double LivelySeconds = 0.3;

    // Frames come a little early or late; one that comes this much early for the ambient rate is still drawn.
    private const double EarlySeconds = 0.002;

    // A patch takes in the pixels round what changed, for a letter's outline and its smoothed edge.
    private const float PatchMargin = 2;

    // A patch larger than this share of the screen costs nearly what the whole frame does, which then shows everything as it is.
    private const float LargestPatchShare = 0.25f;

    // The loops that a patch crosses are drawn whole in it, and those that they cross in turn, this many times over.
    private const int MostLoopRounds = 3;

    private readonly PatchAreas areas = new();
    private readonly PatchAreas motion = new();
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
    private readonly PatchAreas endingAreas = new();

    // The graphics in the order that the screen shows them, as of the tree's version then: a resting screen patches what has come
    // into that order or gone from it since where it stands and where it stood, rather than drawing the whole screen for it.
    private readonly List<DrawItem> drawnOrder = [];
    private readonly Dictionary<Graphic, int> drawnPlaces = [];
    private readonly HashSet<Graphic> orderedNow = [];
    private readonly List<int> keptPlaces = [];
    private readonly List<int> keptAt = [];
    private readonly List<int> runEnds = [];
    private readonly List<int> runBefore = [];
    private readonly List<bool> inOrder = [];

    // The loops that a patch crosses, drawn whole in it.
    private readonly HashSet<Graphic> crossedLoops = [];
    private int drawnVersion = -1;

    // The version whose comings and goings the patch that is due takes in.
    private int patchedVersion = -1;

    private int drawnLook;
    private int drawnSetting;
    private long drawnArrivals = -1;
    private bool hasDrawn;
    private double livelyUntil = double.NegativeInfinity;

    // Until when the screen stays awake: input, the view moved or motion over much of it hold off the rest for a while, but a small
    // motion that comes to an end by itself does not, as the tutorial's hand going round and round. It is drawn at the full rate
    // until the rest comes, and patched at every step after.
    private double wakefulUntil = double.NegativeInfinity;
    private double drawnAt = double.NegativeInfinity;

    // A patch is drawn as often as a countdown ticks, and what comes and goes waits for the last frame drawn whole instead.
    private double wholeDrawnAt = double.NegativeInfinity;
    private int look;
    private int setting;
    private int version;
    private long arrivals;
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

    /// <summary>
    /// Whether a resting screen shows a small motion that comes to an end, which is patched at every step: the window steps the game
    /// at the full rate meanwhile, so that the motion goes as smoothly as on a screen awake.
    /// </summary>
    public bool IsFollowingMotion => IsResting && endingGraphics.Count > 0;

    /// <summary>Whether the frame just stepped should be drawn.</summary>
    /// <param name="hadInput">Whether input came in for it.</param>
    /// <param name="now">Seconds on any clock that runs on.</param>
    public bool IsDue(bool hadInput, double now)
    {
        (setting, version, arrivals) = (Setting(), Scenes.Version, Texture.Arrivals);
        var wasResting = now >= wakefulUntil + RestingAfterSeconds;
        var ending = FindEndingMotion(wasResting);
        var isWakeful = hadInput || setting != drawnSetting || ending == EndingMotion.Wide;
        if (isWakeful)
            wakefulUntil = now + LivelySeconds;
        if (isWakeful || ending == EndingMotion.Small && !wasResting)
            livelyUntil = now + LivelySeconds;
        var isResting = IsResting = now >= wakefulUntil + RestingAfterSeconds;
        if (!isResting)
            StopLooking();
        // On a resting screen what came or went is patched where it stands and stood (see IsPatchDue), as nobody waits on it.
        var isNews = arrivals != drawnArrivals || Renderer.IsWaitingForPictures || version != drawnVersion && !isResting;

        // Between the frames of endless motion nothing is drawn, so nothing need be looked at. At rest, a picture that arrived is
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
        {
            (drawnLook, drawnSetting, drawnArrivals, hasDrawn, wholeDrawnAt) = (look, setting, arrivals, true, now);
            TakeOrder();
        }
        else if (patchedVersion == version)
            TakeOrder();
        (drawnAt, isPatched, patchedVersion) = (now, Patch is not null, -1);
        Graphic.Repainted.Clear();
    }

    /// <summary>Draws the next frame whatever it shows, as when the window's pixels were lost.</summary>
    public void Forget()
    {
        (hasDrawn, drawnVersion) = (false, -1);
        Graphic.Repainted.Clear();
    }

    /// <summary>
    /// Whether a resting screen has something to show where it stands, drawn no more often than <see cref="RestingPatchesPerSecond"/>
    /// but at every step while a small motion that comes to an end runs, and sets <see cref="Patch"/>: what has changed since the
    /// last look and had not at the look before (a countdown's next second, a bar that fills, a picture swapped), what moved on and
    /// on until the last look and has come to rest since, what the motion that comes to an end moves, and what has come or gone
    /// since the screen was last drawn (a bubble over a building, a hint, an effect brought to the front). What changes at every
    /// look, as a loop does, stays as it was drawn. A change that takes much of the screen is drawn as a whole frame.
    /// </summary>
    private bool IsPatchDue(double now)
    {
        var isEnding = endingGraphics.Count > 0;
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
        foreach (var graphic in endingGraphics)
            AddBeforeAndAfter(areas, graphic, Renderer.AreaOf(graphic));
        if (version != drawnVersion)
        {
            AddComingsAndGoings();
            patchedVersion = version;
        }
        if (now - motionLookedAt >= 1 / RestingPatchesPerSecond - EarlySeconds)
        {
            motionLookedAt = now;
            AddRestingMotion();
        }
        if (areas.IsEmpty)
        {
            // What came or went shows nowhere, as a graphic made out of sight or a component that draws nothing.
            if (patchedVersion == version)
                TakeOrder();
            patchedVersion = -1;
            return false;
        }

        var patch = CoverWithTheLoopsCrossed();
        if (patch.Sum(area => area.Width * area.Height) <= LargestPatchShare * Screen.Width * Screen.Height)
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
    /// shows nothing. On a resting screen, what it moves under an open window, as a chest hopping on the island beside a panel, is
    /// left as it was drawn as endless motion is there, and patched once where it comes to rest; what comes out from under the
    /// window's middle, drawn nowhere yet, is followed.
    /// </summary>
    private EndingMotion FindEndingMotion(bool isResting)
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
            if (node is null || !AddSeenGraphics(node, isResting))
                return EndingMotion.Wide;
        }
        if (endingGraphics.Count == 0)
            return EndingMotion.None;

        // Where it stood and where it stands mostly overlap, as do a piece and the glow round it: each pixel counts once.
        endingAreas.Clear();
        foreach (var graphic in endingGraphics)
            AddBeforeAndAfter(endingAreas, graphic, Renderer.AreaOf(graphic));
        var covered = Area(endingAreas.Cover(Screen.Size));
        return covered > LargestRestingMotionShare * Screen.Width * Screen.Height ? EndingMotion.Wide : EndingMotion.Small;
    }

    /// <returns>Whether the node has any graphic running on it or below it, seen or not.</returns>
    private bool AddSeenGraphics(Node node, bool isResting)
    {
        if (!node.IsActiveInTree)
            return false;
        var hasGraphics = false;
        foreach (var component in node.Components)
        {
            if (component is not Graphic { IsRunning: true } graphic)
                continue;
            hasGraphics = true;
            if (IsSeen(graphic) && !(isResting && Renderer.LiesUnderAWindow(graphic)))
                endingGraphics.Add(graphic);
        }
        foreach (var child in node.Children)
            hasGraphics |= AddSeenGraphics(child, isResting);
        return hasGraphics;
    }

    // What an open window's middle hides, as the island's pieces stirring under a panel, shows nothing wherever it moves there.
    private static bool IsSeen(Graphic graphic) =>
        (
            graphic.PaintedArea.Width > 0
            || Renderer.AreaOf(graphic) is { } area && area.Overlaps(new Rect(Vector2.Zero, Screen.Size))
        ) && !Renderer.LiesHidden(graphic);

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

    /// <summary>Adds what moves on and on, where it takes little of the screen: see <see cref="LargestRestingMotionShare"/>.</summary>
    private void AddRestingMotion()
    {
        motion.Clear();
        // Under an open window the player reads the panel: what moves on and on, the panel's own loops and the island's surf round
        // it, holds still as a screenshot of it would, however little of the screen it takes.
        if (Renderer.IsWindowOpen)
            return;
        foreach (var graphic in inMotion)
            AddBeforeAndAfter(motion, graphic, Renderer.AreaOf(graphic));
        foreach (ref readonly var item in DrawOrder.Graphics)
        {
            var graphic = item.Graphic;
            if (graphic.PaintedArea.Width <= 0)
                continue;
            movingParts.Clear();
            graphic.AddMovingParts(movingParts);
            foreach (var part in movingParts)
            {
                if (Renderer.AreaOf(graphic, part) is { } area)
                    motion.Add(area.Grown(PatchMargin));
            }
        }
        if (motion.IsEmpty)
            return;

        var cover = motion.Cover(Screen.Size);
        if (cover.Sum(area => area.Width * area.Height) > LargestRestingMotionShare * Screen.Width * Screen.Height)
            return;
        foreach (var area in cover)
            areas.Add(area);
    }

    /// <summary>
    /// Rectangles that cover what changed and every loop that they cross, each whole, in the pose that it has now: a loop held as it
    /// was drawn and patched in part, as a tile's light blinking under the tutorial's hand, would show the patch's edge across it.
    /// Where the loops would take the patch past <see cref="LargestPatchShare"/>, as a glow behind a whole panel, they are patched
    /// in part as what else changed crosses them: a whole frame for each tick of a clock would cost far more than the edge shows.
    /// </summary>
    private List<Rect> CoverWithTheLoopsCrossed()
    {
        var cover = areas.Cover(Screen.Size);
        var plain = cover;
        crossedLoops.Clear();
        for (var round = 0; round < MostLoopRounds; round++)
        {
            var isGrown = false;
            foreach (var graphic in inMotion)
            {
                var area = Renderer.AreaOf(graphic);
                if (crossedLoops.Contains(graphic) || !Crosses(cover, graphic.PaintedArea) && !Crosses(cover, area))
                    continue;
                crossedLoops.Add(graphic);
                AddBeforeAndAfter(areas, graphic, area);
                isGrown = true;
            }
            if (!isGrown)
                break;
            cover = areas.Cover(Screen.Size);
        }
        return Area(cover) > LargestPatchShare * Screen.Width * Screen.Height ? plain : cover;
    }

    private static float Area(List<Rect> cover) => cover.Sum(area => area.Width * area.Height);

    private static bool Crosses(List<Rect> cover, Rect? area) =>
        area is { Width: > 0, Height: > 0 } some && cover.Exists(part => part.Overlaps(some));

    /// <summary>Notes the order of the graphics as the screen now shows it, where the tree has changed since it was last noted.</summary>
    private void TakeOrder()
    {
        if (drawnVersion == version)
            return;
        drawnVersion = version;
        drawnOrder.Clear();
        drawnPlaces.Clear();
        foreach (ref readonly var item in DrawOrder.Graphics)
        {
            drawnPlaces[item.Graphic] = drawnOrder.Count;
            drawnOrder.Add(item);
        }
    }

    /// <summary>
    /// Adds where each graphic that came stands and where each that went stood, and both for one that changed its mask or its place
    /// in the order among those that stayed: what lies over what changes only where such a graphic is. The graphics that stay in
    /// the order they had are the longest run of them that does, so that one brought to the front is the one patched.
    /// </summary>
    private void AddComingsAndGoings()
    {
        var order = DrawOrder.Graphics;
        orderedNow.Clear();
        keptPlaces.Clear();
        keptAt.Clear();
        for (var i = 0; i < order.Length; i++)
        {
            var graphic = order[i].Graphic;
            orderedNow.Add(graphic);
            if (drawnPlaces.TryGetValue(graphic, out var place))
            {
                keptPlaces.Add(place);
                keptAt.Add(i);
            }
            else
                AddBeforeAndAfter(areas, graphic, Renderer.AreaOf(graphic));
        }
        foreach (var item in drawnOrder)
        {
            if (!orderedNow.Contains(item.Graphic))
                AddBeforeAndAfter(areas, item.Graphic, null);
        }
        MarkLongestRising(keptPlaces);
        for (var k = 0; k < keptPlaces.Count; k++)
        {
            ref readonly var item = ref order[keptAt[k]];
            if (!inOrder[k] || drawnOrder[keptPlaces[k]] != item)
                AddBeforeAndAfter(areas, item.Graphic, Renderer.AreaOf(item.Graphic));
        }
    }

    /// <summary>Marks in <see cref="inOrder"/> the values of the longest run, not always side by side, that rises through them.</summary>
    private void MarkLongestRising(List<int> values)
    {
        // runEnds[length - 1] is where the rising run of that length with the lowest last value ends.
        runEnds.Clear();
        runBefore.Clear();
        inOrder.Clear();
        for (var i = 0; i < values.Count; i++)
        {
            var (low, high) = (0, runEnds.Count);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (values[runEnds[middle]] < values[i])
                    low = middle + 1;
                else
                    high = middle;
            }
            runBefore.Add(low > 0 ? runEnds[low - 1] : -1);
            if (low == runEnds.Count)
                runEnds.Add(i);
            else
                runEnds[low] = i;
            inOrder.Add(false);
        }
        for (var i = runEnds.Count > 0 ? runEnds[^1] : -1; i >= 0; i = runBefore[i])
            inOrder[i] = true;
    }

    private void StopLooking()
    {
        (hasLooked, motionLookedAt) = (false, double.NegativeInfinity);
        changedAtLastLook.Clear();
        inMotion.Clear();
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

    /// <summary>Graphics that take little of the screen.</summary>
    Small,

    /// <summary>Much of the screen, or what cannot be told.</summary>
    Wide,
}
