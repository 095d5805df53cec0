namespace CorvaneGame;

/// <summary>A row of stars: full ones for the levels reached, and the next one filling.</summary>
public abstract class StarBar : JobBubble
{
    /// <summary>Small enough to read as a label of the piece rather than a panel over its neighbours.</summary>
    protected const float BarScale = 0.6f;

    /// <summary>How full a star is, counting from 1.</summary>
    public static float FillOf(int star, int level, float progress) =>
        star <= level ? 1
        : star == level + 1 ? progress
        : 0;

    protected void FillStars(int count, int level, float progress)
    {
        for (var star = 1; star <= count; star++)
            GetUIControl<Image>($"Star{star}/Star{star}").FillAmount = FillOf(star, level, progress);
    }
}

public abstract class UICastleLevel : StarBar
{
    public Image m_Star1 => Bound<Image>();
    public Image m_Star2 => Bound<Image>();
    public Image m_Star3 => Bound<Image>();
    public Image m_Star4 => Bound<Image>();
    public Image m_Star5 => Bound<Image>();
}

/// <summary>The five stars over a whole castle.</summary>
public sealed class UICastleLevelLogic : UICastleLevel
{
    public static UICastleLevelLogic Create(Vector2 pos) => Place<UICastleLevelLogic>("UICastleLevel", pos, BarScale);

    public void UpdateStar(Castle data) => FillStars(Castle.TopLevel, data.level, data.Progress);

    /// <summary>Pulses the star that a dragged building would fill.</summary>
    public void OnPlayStarAni(Castle data)
    {
        if (data.level + 1 < Castle.TopLevel || data.Progress < 1)
            Node.Get<Animator>().Play($"star0{data.level + 1}");
    }

    public void OnStopPlayStarAni() => Node.Get<Animator>().Play("empty");
}

public abstract class UIMineLevel : StarBar
{
    public Image m_Star1 => Bound<Image>();
    public Image m_Star2 => Bound<Image>();
    public Image m_Star3 => Bound<Image>();
}

/// <summary>The three stars over a built mine.</summary>
public sealed class UIMineLevelLogic : UIMineLevel
{
    private const int Stars = 3;

    public static UIMineLevelLogic Create(Vector2 pos) => Place<UIMineLevelLogic>("UIMineLevel", pos, BarScale);

    public void UpdateStar(Mine data) =>
        FillStars(Stars, data.level, data.Row is { Loop: > 0 } row ? (float)data.curLoop / row.Loop : 0);
}
