namespace CorvaneGame;

public abstract class UIBuildingPower : UIFestivalPopUp
{
    public Button m_Mask => Bound<Button>();
    public override Text m_ExpireTime => Bound<Text>();
    public Image m_BoxTime => Bound<Image>();
    public Button m_OpenBtn => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>Builders work faster. Its fireworks go back to the pool, and its character waves once more as it is sent off.</summary>
public sealed class UIBuildingPowerLogic : UIBuildingPower
{
    private const float WaveAfter = 0.4f;

    protected override string Kind => FestivalLimitManager.FastWorker;

    public static UIBuildingPowerLogic Create() => Open<UIBuildingPowerLogic>("UIBuildingPower");

    protected override void OnClick(string name)
    {
        var character = effects_UIcharacter_Animator;
        AddTimer(WaveAfter, _ => character.Play("effects_UIcharacter_loop"));
        base.OnClick(name);
    }

    protected override void ReleaseEffects()
    {
        foreach (var (name, effect) in Fireworks.Zip(bgfireworks))
            EffectPool.Instance.PushLoopEffect(name, effect);
    }
}
