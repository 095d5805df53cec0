namespace CorvaneGame;

public abstract class UIRedGnomesBar : JobBubble
{
    public Image m_RedBar => Bound<Image>();
    public Text m_Time => Bound<Text>();
}

/// <summary>What is left of a red worker's store, as a bar and a time.</summary>
public sealed class UIRedGnomesBarLogic : UIRedGnomesBar
{
    private static readonly Vector2 OverHead = new(0, 196);

    public static UIRedGnomesBarLogic Create(UIBoostWR uIBoostWR)
    {
        var bar = CreateUI<UIRedGnomesBarLogic>("UIRedGnomesBar", uIBoostWR.Node);
        bar.UpdatePosition(OverHead);
        bar.m_Time.Value = Utils.GetTimeText(uIBoostWR.data.delay);
        bar.m_RedBar.FillAmount = uIBoostWR.StoreShare;
        return bar;
    }
}

public abstract class UIRedGnomesMiniBar : JobBubble
{
    public Image m_RedBar => Bound<Image>();
}

/// <summary>The small bar of a red worker who has spent some of his store.</summary>
public sealed class UIRedGnomesMiniBarLogic : UIRedGnomesMiniBar
{
    private const float BarScale = 0.6f;

    private static readonly Vector2 OverHead = new(0, 184);

    public static UIRedGnomesMiniBarLogic Create(UIBoostWR uIBoostWR)
    {
        var bar = CreateUI<UIRedGnomesMiniBarLogic>("UIRedGnomesMiniBar", uIBoostWR.Node);
        (bar.Node.LocalPosition, bar.Node.Scale) = (OverHead, new Vector2(BarScale));
        bar.UpdateBar(uIBoostWR);
        return bar;
    }

    public void UpdateBar(UIBoostWR uIBoostWR) => m_RedBar.FillAmount = uIBoostWR.StoreShare;
}
