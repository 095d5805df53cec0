/*
 * Loops a drag demonstration between two cells in one endless routine. Create sets the ghost's
 * sprite and starts the routine from outside the view; Hide stops it, and Show starts a new one at
 * the start cell. Hand and ghost move by tweens, but the routine waits only on the hand's.
 */
namespace CorvaneGame;

/// <summary>The tutorial's hand, which drags a ghost of a piece from one cell to another, over and over.</summary>
public sealed class UIHand : YooAssetUIBase
{
    private const float ApproachSeconds = 1;
    private const float PressSeconds = 0.45f;
    private const float DragSeconds = 1.2f;
    private const float LingerSeconds = 0.5f;
    private const float RestSeconds = 0.8f;
    private const float GhostFadeSeconds = 0.2f;
    private const float GhostAlpha = 0.7f;
    private const float PressedScale = 0.85f;

    private Routine? sequence;

    public required UIGrass startGrass { get; init; }
    public required UIGrass targetGrass { get; init; }

    private Node Hand => field ??= Node.Get("Hand");
    private Node uiGuidePiece => field ??= Node.Get("Ghost");

    /// <summary>Beyond the lower right corner of the view.</summary>
    private static Vector2 firstPos => UIControl.Current.gameCamera.ScreenToWorld(Screen.Size * new Vector2(1, -0.6f));

    public static UIHand Create(UIGrass startGrass, UIGrass targetGrass, string obid)
    {
        var hand = Template
            .Instantiate(nameof(UIHand), UIControl.Current.uiGameCanvas)
            .Add(new UIHand { startGrass = startGrass, targetGrass = targetGrass });
        hand.uiGuidePiece.Get<Image>().Sprite = hand.LoadSpriteSync(obid);
        hand.Begin(firstPos);
        return hand;
    }

    public void Show()
    {
        // An active hand already has its routine running, and a second would move the same two
        // nodes against it.
        if (Node.IsActive)
            return;

        SetActive(true);
        Begin(startGrass.Node.Position);
    }

    public void Hide()
    {
        // The tweens are killed as well as the routine, since it only starts them. Nothing is
        // reset here because each pass begins by restoring alpha, scale and the ghost's position.
        sequence?.Stop();
        Hand.KillTweens();
        uiGuidePiece.KillTweens();
        SetActive(false);
    }

    public void Destory() => Node.Destroy();

    private void Begin(Vector2 from) => sequence = Routines.Run(PlayAnimate(from)).EndWith(this);

    private IEnumerator<Wait> PlayAnimate(Vector2 from)
    {
        var uiHandPress = Hand.Get("Press");
        // Only the first pass starts at the given point; later ones read firstPos again, so they
        // follow the camera. A pass takes 1 + 0.45 + 1.2 + 0.5 + 0.5 + 0.8 = 4.45 seconds.
        for (Hand.Position = from; ; Hand.Position = firstPos)
        {
            uiHandPress.SetActive(false);
            (Hand.Alpha, Hand.Scale, uiGuidePiece.Alpha, uiGuidePiece.Position) = (1, Vector2.One, 0, startGrass.PiecePosition);
            yield return Hand.MoveTo(startGrass.Node.Position, ApproachSeconds).Eased(Ease.InOutQuad).Done;
            yield return Hand.ScaleTo(PressedScale, PressSeconds).Done;

            uiHandPress.SetActive(true);
            uiGuidePiece.FadeTo(GhostAlpha, GhostFadeSeconds);
            // Same duration and easing as the hand's move below, so the ghost keeps pace with it
            // without being waited on.
            uiGuidePiece.MoveTo(targetGrass.PiecePosition, DragSeconds).Eased(Ease.InOutQuad);
            yield return Hand.MoveTo(targetGrass.Node.Position, DragSeconds).Eased(Ease.InOutQuad).Done;
            yield return Wait.Seconds(LingerSeconds);

            uiGuidePiece.FadeTo(0, LingerSeconds);
            yield return Hand.FadeTo(0, LingerSeconds).Done;
            yield return Wait.Seconds(RestSeconds);
        }
    }
}
