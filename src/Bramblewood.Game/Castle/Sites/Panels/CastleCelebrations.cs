/*
 * Celebrates a new castle or a new castle star in a full panel. The base class sets the titles in
 * the player's language, loops the fireworks and holds back clicks for the first second; a click
 * after that plays the out clips and closes the panel. The subclasses call the base OnCreate first
 * and then add their own picture, name or stars from the data that Create stored.
 */
namespace CorvaneGame;

/// <summary>A castle under fireworks. It stays for a second at least, so that a stray click does not take it away unseen.</summary>
public abstract class CastleCelebration(string group, string title) : UIPanel
{
    private const float ShortestSeconds = 1;

    private static readonly string[] Fireworks = ["effects_bgfireworks1", "effects_bgfireworks2"];

    /// <summary>
    /// True while a click may close the panel: set by the timer, and cleared by the first click
    /// that counts.
    /// </summary>
    private bool isClick;

    public Button m_Mask => Bound<Button>();
    public Button m_ContinueBtn => Bound<Button>();

    protected override void OnCreate()
    {
        SetImageIcon(Node, $"{Localization.Language}_{title}", $"{group}/center/title/suofang/image");
        SetImageIcon(Node, $"{Localization.Language}_Taptocontinue", $"{group}/under/Taptocontinue/zt");
        foreach (var firework in Fireworks)
            EffectPool.Instance.PlayLoopEffect(firework, Vector2.Zero, FindChild("UIBgDecoration"));
        AddTimer(ShortestSeconds, _ => isClick = true);
    }

    protected override void OnClick(string name)
    {
        if (!isClick)
            return;
        // Cleared at once, so a second click during the out clips can't start them again or close
        // the panel twice.
        isClick = false;
        GetUIControl<Animator>("UIBgDecoration").Play("UIbgDecoration_out");
        // The group name serves as animator name, image path and clip prefix, so the three must
        // match in the prefab. The close hangs on this clip alone; the background's clip above is
        // not waited for.
        GetUIControl<Animator>(group).Play($"{group}_out", OnClose);
    }
}

public abstract class UICastelUnlocked() : CastleCelebration("effects_UICastelUnlocked", "CastleUnlocked")
{
    public Image m_image1 => Bound<Image>();
    public Image m_image2 => Bound<Image>();
    public Image m_namebg => Bound<Image>();
    public Text m_Text => Bound<Text>();
    public Node m_effects_UICastelUnlocked => Bound<Node>();
}

/// <summary>A castle has been built.</summary>
public sealed class UICastelUnlockedLogic : UICastelUnlocked
{
    private string obid = "";

    public static UICastelUnlockedLogic Create(string obid)
    {
        var panel = CreateUI<UICastelUnlockedLogic>("UICastelUnlocked", CoreUILayer.Guide);
        panel.obid = obid;
        return panel;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_image1.Sprite = LoadSpriteSync(obid);
        m_Text.Value = PieceManager.Instance.GetPieceNameById(obid);
    }
}

public abstract class UICastleLevelUp() : CastleCelebration("effects_UICastleLevelUp", "BuildingLevelUp")
{
    public Image m_Star1_Full => Bound<Image>();
    public Image m_Star2_Full => Bound<Image>();
    public Image m_Star3_Full => Bound<Image>();
    public Image m_Star4_Full => Bound<Image>();
    public Image m_Star5_Full => Bound<Image>();
    public Image m_image => Bound<Image>();
}

/// <summary>A castle has earned a star, which is stamped into its place.</summary>
public sealed class UICastleLevelUpLogic : UICastleLevelUp
{
    private const float StampDelay = 1.2f;

    /// <summary>
    /// Stands in until Create sets the real castle, which has to happen before OnCreate reads the
    /// level.
    /// </summary>
    private Castle data = new();

    public static UICastleLevelUpLogic Create(Castle ca)
    {
        var panel = CreateUI<UICastleLevelUpLogic>("UICastleLevelUp", CoreUILayer.Guide);
        panel.data = ca;
        return panel;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_image.Sprite = LoadSpriteSync(data.obid);
        Image[] stars = [m_Star1_Full, m_Star2_Full, m_Star3_Full, m_Star4_Full, m_Star5_Full];
        // Places count from 0, so level 3 lights places 0, 1 and 2.
        foreach (var (place, star) in stars.Index())
            star.SetActive(place < data.level);

        // The level must be from 1 to 5 here, as any other gives an index outside the array. The
        // newest star is already active but plays its empty clip until the stamp lands 1.2 s
        // later.
        var newest = stars[data.level - 1].Node.Get<Animator>();
        newest.Play("Star_empty");
        AddTimer(StampDelay, _ => newest.Play("hit_star"));
    }
}
