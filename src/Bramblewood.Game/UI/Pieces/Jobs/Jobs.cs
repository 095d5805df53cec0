namespace CorvaneGame;

/// <summary>What every piece that puts a worker to work does alike.</summary>
public static class Jobs
{
    /// <summary>How long a piece that has given its last takes to go.</summary>
    public const float VanishSeconds = 0.4f;

    /// <summary>Where the worker stands, from the piece.</summary>
    public static readonly Vector2 WorkerPlace = new(40, -3);

    /// <summary>The free workers are counted from the saved board, so a piece saves its job before it calls this.</summary>
    public static void TakeWorker() => DataUser.Instance.UpdateWorker(-1);

    /// <inheritdoc cref="TakeWorker"/>
    public static void ReturnWorker() => DataUser.Instance.UpdateWorker(1);

    /// <summary>
    /// A job that seems to begin in the future was started before the clock was set back. It starts again from now, rather than hold
    /// its worker or its piece for as long as the clock went back. Answers whether the start moved, which the caller saves.
    /// </summary>
    public static bool StartsAgainIfAhead(ref long start)
    {
        var now = Utils.GetTimeStamp();
        if (start <= now)
            return false;
        start = now;
        return true;
    }

    /// <summary>
    /// A click on a running job: its last seconds are free, and anything longer has a price. The job's clock comes into view
    /// behind the panel that names the price, so that the player finds it again when they turn the offer down.
    /// </summary>
    public static void Hurry(this UIPiece piece, int secondsLeft, Callback finish, JobCountdown? clock)
    {
        if (secondsLeft <= JobCosts.FreeSeconds)
        {
            finish();
            return;
        }
        if (clock.IsAlive())
            clock.BringIntoView();
        UIManager.Instance.OpenUI(ModuleEnum.UICompleteNowLogic, secondsLeft, finish, false, piece);
    }

    public static int Roll(this MinMaxObject range) => RandomUtils.Range(range.Min, range.Max);

    /// <summary>Draws from a weighted list a number of times.</summary>
    public static Loot Draw(this List<WeightObject> choices, int times)
    {
        var ids = string.Join(',', choices.Select(choice => choice.Uid));
        var weights = string.Join(',', choices.Select(choice => choice.Weight));
        return Enumerable
            .Range(0, times)
            .Select(_ => RandomUtils.RandBound(ids, weights, ','))
            .OfType<string>()
            .Where(id => id != "")
            .ToLoot();
    }

    /// <summary>Grants a reward, which flies from the piece to its counter.</summary>
    public static void Pay(this UIPiece piece, CurrencyObject reward)
    {
        if (Define.ToCurrency(reward.Currency) is not 0 and var currency)
            piece.Pay(currency, reward.Amount, Define.CurrencyChangeType.PIECE);
    }

    public static void Pay(this UIPiece piece, Define.Currency currency, int amount, Define.CurrencyChangeType reason) =>
        GameManager.Instance.PlayCurrencyAnimate(
            currency,
            amount,
            UIControl.Current.GameToUiPosition(piece.Node.Position),
            reason,
            piece.obid
        );
}
