/*
 * Dresses the character in the outfit that Create was given, shows the outfit's description, and
 * runs the callback on closing. Continue goes through OnClose, so the callback has a single place
 * to run from.
 */
namespace CorvaneGame;

public abstract class UIClothesUnlocked : UICheer
{
    public Node m_npc => Bound<Node>();
    public Text m_Text => Bound<Text>();
}

/// <summary>Shows off a new outfit on its character, and calls back as the player goes on.</summary>
public sealed class UIClothesUnlockedLogic : UIClothesUnlocked
{
    private const int IdlesBetweenTurns = 3;

    /// <summary>The one outfit that comes with an effect of its own here.</summary>
    private const string FestiveOutfit = "Tamsin_christmas23";
    private const string FestiveEffect = "effect_NPC_A_Christmas23";

    private string clothName = "";
    private Callback? cb;

    protected override string Title => "YourReward";

    public static UIClothesUnlockedLogic Create(string clothName, Callback? cb = null)
    {
        var panel = CreateUI<UIClothesUnlockedLogic>(nameof(UIClothesUnlocked), CoreUILayer.Guide);
        (panel.clothName, panel.cb) = (clothName, cb);
        return panel;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A name without a configured outfit leaves the skeleton and text untouched, but the panel
        // can still be continued and the callback still runs.
        if (ClothesManager.Instance.GetClothCfgById(clothName) is not { } outfit)
            return;

        new OutfitShow(m_npc.Child<Skeleton>("char/npc"), IdlesBetweenTurns).Show(
            outfit,
            outfit.Name == FestiveOutfit ? FestiveEffect : ""
        );
        m_Text.Value = GameManager.Instance.GetTranslation(outfit.Desc);
    }

    protected override void Continue() => OnClose();

    public override void OnClose()
    {
        // Read before the base closes the panel, as the answer changes afterwards. A repeated
        // OnClose finds it closed and does not run the callback again.
        var wasOpen = !UIIsClose();
        base.OnClose();
        if (wasOpen)
            cb?.Invoke();
    }
}
