using System.Runtime.CompilerServices;

namespace Bramblewood.Engine;

/// <summary>
/// Tells a window whether the frame just stepped is worth drawing, so that a game at rest costs next to nothing. Where nothing on
/// screen has changed since the last frame drawn, it is not. Where something changed that a player waits on (input, a tween or a
/// clip that comes to an end, something shown or gone, the view moved, a picture arrived), it is, and so is every frame for a
/// moment after. Where only endless motion runs (waves, idle figures, loops), it is drawn at <see cref="AmbientFramesPerSecond"/>,
/// and once nothing lively has happened for <see cref="RestingAfterSeconds"/>, at <see cref="RestingFramesPerSecond"/>: the
/// island breathes on, and the next touch brings the full rate back at once.
/// </summary>
public sealed class Redraw
{
    /// <summary>The rate at which endless motion alone is drawn.</summary>
    public const float AmbientFramesPerSecond = 15;

    /// <summary>The rate at which it is drawn once the game has rested for <see cref="RestingAfterSeconds"/>.</summary>
    public const float RestingFramesPerSecond = 4;

    public const double RestingAfterSeconds = 5;

    // After anything lively, every frame that changes is drawn for this long, for the motion that follows from it.
    private const double LivelySeconds = 0.3;

    // Frames come a little early or late; one that comes this much early for the ambient rate is still drawn.
    private const double EarlySeconds = 0.002;

    private int drawnLook;
    private int drawnSetting;
    private bool hasDrawn;
    private double livelyUntil = double.NegativeInfinity;
    private double drawnAt = double.NegativeInfinity;
    private int look;
    private int setting;

    /// <summary>Whether the frame just stepped should be drawn.</summary>
    /// <param name="hadInput">Whether input came in for it.</param>
    /// <param name="now">Seconds on any clock that runs on.</param>
    public bool IsDue(bool hadInput, double now)
    {
        setting = Setting();
        var isLively =
            hadInput
            || setting != drawnSetting
            || Renderer.IsWaitingForPictures
            || Runtime.System<TweenSystem>().HasEndingMotion()
            || Runtime.System<AnimatorSystem>().HasEndingMotion();
        if (isLively)
            livelyUntil = now + LivelySeconds;

        // Between the frames of endless motion nothing is drawn, so nothing need be looked at.
        var rate = now < livelyUntil + RestingAfterSeconds ? AmbientFramesPerSecond : RestingFramesPerSecond;
        var mayDraw = !hasDrawn || now < livelyUntil || now - drawnAt >= 1 / rate - EarlySeconds;
        if (!mayDraw)
            return false;
        look = Look();
        return !hasDrawn || look != drawnLook || setting != drawnSetting || Renderer.IsWaitingForPictures;
    }

    /// <summary>Notes that the frame that was due has been drawn.</summary>
    public void Drawn(double now) => (drawnLook, drawnSetting, drawnAt, hasDrawn) = (look, setting, now, true);

    /// <summary>Draws the next frame whatever it shows, as when the window's pixels were lost.</summary>
    public void Forget() => hasDrawn = false;

    /// <summary>What frames the graphics are drawn into: the screen, what is in the tree, the cameras and the pictures to hand.</summary>
    private static int Setting()
    {
        var setting = new HashCode();
        setting.Add(Screen.Size);
        setting.Add(Scenes.Version);
        setting.Add(Texture.Arrivals);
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
