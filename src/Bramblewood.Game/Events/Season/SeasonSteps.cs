namespace Bramblewood;

/// <summary>The season's track, paid a step at a time as each new level of the season's building is found.</summary>
public static class SeasonSteps
{
    /// <summary>Grants the next step in this frame, counted as paid with it, and flies it in from a place on the board.</summary>
    public static void PayNext(Vector2 from)
    {
        var start = UIControl.Current.GameToUiPosition(from);
        foreach (var (currency, amount) in DataSeason.Instance.GetQuestReward())
            if (currency == Define.Currency.EXP)
                GameManager.Instance.PlayExpAnimate(from, amount);
            else
                GameManager.Instance.PlayCurrencyAnimateWithUI(currency, amount, start, Define.CurrencyChangeType.QUEST);
    }
}
