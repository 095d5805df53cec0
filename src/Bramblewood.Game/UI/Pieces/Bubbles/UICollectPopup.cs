/*
 * Offers the yield of a currency piece for collection. Create ties the bubble to its piece and
 * places it; OnCreate then brings it into view, wires the button and writes the amount. A click
 * runs Collect, which closes the bubble, plays the sounds and passes the work on to the piece
 * itself.
 */
namespace CorvaneGame;

public abstract class UICollectPopup : UIPanel
{
    public Button m_CollectBtn => Bound<Button>();
}

/// <summary>The bubble over coins, crystals or mana: it says what they are worth, and its button collects them.</summary>
public sealed class UICollectPopupLogic : UICollectPopup
{
    public const float spaceWithPiece = 120;

    private UICurrency? currency;

    public static UICollectPopupLogic Create(UICurrency currency)
    {
        var bubble = CreateUI<UICollectPopupLogic>("UICollectPopup", UIPiece.GameCanvas);
        bubble.currency = currency;
        bubble.SetPosition(currency, 0);
        return bubble;
    }

    public void SetPosition(UIPiece piece, float offsetY) =>
        Node.Position = piece.Node.LocalPosition + new Vector2(0, spaceWithPiece + offsetY);

    /// <inheritdoc cref="UIClearFogLogic.BringIntoView"/>
    public void BringIntoView() => UIControl.Game.BringIntoView(Node);

    /// <summary>
    /// Needs the currency that Create sets: without it YieldOf is empty and the button's text stays
    /// as the template has it.
    /// </summary>
    protected override void OnCreate()
    {
        BringIntoView();
        // The currency's own sound takes the place of the click.
        AddButtonClick(m_CollectBtn, Collect, audioId: 1);
        foreach (var (kind, amount) in YieldOf(currency))
            m_CollectBtn.Child<Text>("Text").Value = $"<sprite name=\"{IconOf(kind)}\">{Translate("Gain")} {amount}";
    }

    /// <summary>
    /// A piece that is gone or has no yield gives an empty list, so neither the text loop nor the
    /// sound loop needs its own check.
    /// </summary>
    private static IEnumerable<KeyValuePair<Define.Currency, int>> YieldOf(UICurrency? piece) =>
        piece.IsAlive() && piece.Yield is { } amounts ? amounts : [];

    private static string IconOf(Define.Currency kind) =>
        kind switch
        {
            Define.Currency.CRYSTAL => "img_diamond",
            Define.Currency.MANA => "img_potion",
            _ => "img_coin",
        };

    private static string? SoundOf(Define.Currency kind) =>
        kind switch
        {
            Define.Currency.CRYSTAL => "DiamondClick",
            Define.Currency.MANA => "EnergyClick",
            Define.Currency.COIN => "CoinClick",
            _ => null,
        };

    /// <summary>
    /// The piece may have gone while the bubble was open, hence the second check. The sounds are
    /// picked before the piece is collected, while its yield can still be read.
    /// </summary>
    private void Collect()
    {
        OnClose();
        foreach (var sound in YieldOf(currency).Select(item => SoundOf(item.Key)).OfType<string>())
            AudioManager.PlaySound(sound);
        if (currency.IsAlive())
            currency.Collect();
    }
}
