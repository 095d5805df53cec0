/*
 * Insets the node by a share of the notch width on the side where the notch lies. A display
 * without a notch ends the setup at once; otherwise the first layout assumes LandscapeLeft, and a
 * routine bound to this component then compares the device orientation with the last one applied.
 */
namespace CorvaneGame;

/// <summary>Keeps a rectangle that fills the screen clear of the camera notch, whichever way up the device is held.</summary>
public sealed class ReverseScreenHelper : Component
{
    private const float NotchShare = 0.7f;
    private const float SlideSeconds = 0.3f;
    private const float CheckSeconds = 1;

    private float safeAreaX;
    private ScreenOrientation curOrientation;

    protected override void OnFirstFrame()
    {
        safeAreaX = Screen.NotchWidth * NotchShare;
        if (safeAreaX == 0)
            return;

        KeepClear(ScreenOrientation.LandscapeLeft);
        Routines.Run(FollowDevice()).EndWith(this);
    }

    private IEnumerator<Wait> FollowDevice()
    {
        while (true)
        {
            yield return Wait.Seconds(CheckSeconds);
            if (Screen.Orientation != curOrientation)
                KeepClear(Screen.Orientation);
        }
    }

    private void KeepClear(ScreenOrientation orientation)
    {
        curOrientation = orientation;
        var left = orientation == ScreenOrientation.LandscapeLeft ? safeAreaX : 0;
        Tween.Value(Node.SizeDelta.X, -safeAreaX, SlideSeconds, (float x) => Node.SizeDelta = Node.SizeDelta.WithX(x)).For(Node);
        // On a stretched node the pivot term cancels the shift that the narrower size causes. With
        // safeAreaX 70 and pivot 0.5, x is 35 for LandscapeLeft (edge offsets 70 and 0) and -35
        // otherwise (0 and -70).
        Node.AnchorMoveXTo(left - safeAreaX * Node.Pivot.X, SlideSeconds);
    }
}
