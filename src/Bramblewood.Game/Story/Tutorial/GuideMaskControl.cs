namespace CorvaneGame;

/// <summary>The veil over the board, with holes where the player should look: one for the tutorial, and one for later guides.</summary>
public sealed class GuideMaskControl : UIBase
{
    private const float HoleFadeSeconds = 0.56f;
    private const float ArrowDelay = 0.6f;

    private static readonly Vector2 ArrowOverHead = new(0, 250);

    /// <summary>Null once the tutorial is over.</summary>
    public Node? NewGuideTra => Node.Find("NewGuide");

    public Node OtherGuideTra => field ??= Node.Get("OtherGuide");

    /// <summary>Whether a later guide has its veil up.</summary>
    public bool IsShow => OtherGuideTra.IsActive;

    private Node HoleImage => OtherGuideTra.Get("Hole");

    public void InitGuide() => RestarGuide();

    /// <summary>Raises or lowers the tutorial's veil for a step, and does what else that step shows.</summary>
    public void SwtichMask(int _index)
    {
        var isVeiled =
            _index
            is < GuideStep.OverlayOff
                or GuideStep.FiveInView
                or GuideStep.MergeFive
                or GuideStep.MakeBall
                or GuideStep.UseBall;
        SetActive(true);
        NewGuideTra?.SetActive(isVeiled);
        ClearTimer(nameof(PointAtCharacter));
        HideGuideArrow();
        if (!isVeiled)
            RestarGuide();
        if (_index == GuideStep.MeetTamsin && UIControl.Board.GetAllCharacter() is [var character, ..])
            PointAtCharacter(character.Node.Position);
        if (_index == GuideStep.ExplainBall)
            UIManager.Instance.OpenUI(ModuleEnum.UIMagicBallPopUpLogic, true);
    }

    /// <summary>Closes the holes of the step before, and opens one over each of these places.</summary>
    public void OpenHoles(List<Vector2> places)
    {
        RestarGuide();
        foreach (var place in places)
        {
            var hole = Template.Instantiate<Hole>("GuideHole", NewGuideTra?.Get("Holes"));
            (hole.Node.Position, hole.Color) = (place, Color.White.WithAlpha(0));
            hole.FadeTo(1, HoleFadeSeconds);
        }
    }

    /// <summary>Veils the board, but for one place if one is given.</summary>
    public void creGameMask(Vector2? pos = null)
    {
        OtherGuideTra.SetActive(true);
        HoleImage.SetActive(pos is not null);
        HoleImage.Position = pos ?? Vector2.Zero;
    }

    public void closeGameMask() => OtherGuideTra.SetActive(false);

    private void RestarGuide() => NewGuideTra?.Get("Holes").DestroyChildren();

    private void PointAtCharacter(Vector2 feet)
    {
        OpenHoles([feet + new Vector2(0, UIGame.PieceDrop), feet + ArrowOverHead / 2]);
        AddTimer(
            ArrowDelay,
            _ => ShowGuideArrow(UIControl.Current.GameToUiPosition(feet + ArrowOverHead * 0.8f)),
            nameof(PointAtCharacter)
        );
    }
}
