namespace Bramblewood;

/// <summary>An amount that floats up from the place on the home island where it was earned.</summary>
public static class FloatingAmount
{
    private const float Lifetime = 5;

    public static void Show(Define.Currency currency, int amount, Vector2 position)
    {
        var icon = currency switch
        {
            Define.Currency.EXP => "img_level_star",
            Define.Currency.CRYSTAL => "img_diamond",
            _ => "img_coin",
        };
        var label = EffectPool.Instance.PlayEffect(
            "FlyCurrencyEffect",
            position,
            UIControl.Current.uiGameCanvas,
            isPool: true,
            Lifetime
        );
        label.Child<Text>("AmountText").Value = $"+  <sprite name={icon}> {amount}";
    }
}
