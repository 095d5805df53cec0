using System.Globalization;

namespace CorvaneGame;

/// <summary>The invitation to a mini-game's next level: what the first win of it pays, a button to play and one to skip.</summary>
public abstract class MiniGameIntroPanel : UIPanel
{
    private const string First = "01";
    private const string Second = "02";

    public Button m_Mask => Bound<Button>();
    public Text m_TitleText => Bound<Text>();
    public Node m_Reward => Bound<Node>();
    public Image m_Bg => Bound<Image>();
    public Button m_BtnPlay => Bound<Button>();
    public Button m_BtnIgnore => Bound<Button>();
    public Image m_Image => Bound<Image>();
    public Button m_CloseBtn => Bound<Button>();

    /// <summary>
    /// Two entries fill both slots; a lone one takes the second slot's place halfway towards the first, which hides. The template's icons
    /// stand, unless told which picture the first slot shows.
    /// </summary>
    protected void ShowReward(Loot loots, Func<string, string?>? firstIcon = null)
    {
        var (first, second) = (m_Reward.Get(First), m_Reward.Get(Second));
        var amounts = loots.ToList();
        switch (amounts)
        {
            case [var one, var two]:
                SetAmount(first, one.Value);
                SetAmount(second, two.Value);
                if (firstIcon?.Invoke(one.Key) is { } sprite)
                    SetImageIcon(first.Get<Image>("Icon"), sprite);
                break;
            case [var lone]:
                second.LocalPosition = second.LocalPosition with { X = (first.LocalPosition.X + second.LocalPosition.X) / 2 };
                SetAmount(second, lone.Value);
                first.SetActive(false);
                break;
        }
    }

    private static void SetAmount(Node slot, int amount) =>
        slot.Get<Text>("Text").Value = "x" + amount.ToString(CultureInfo.InvariantCulture);
}
