namespace CorvaneGame;

/// <summary>A piece that is there to be emptied: it drops what fits on the board, keeps the rest, and goes when nothing is left.</summary>
public abstract class UILootHolder : UIPiece
{
    /// <summary>How long an opened chest or pack takes to go.</summary>
    protected const float OpeningSeconds = 0.4f;

    private const float RefreshDelay = 0.1f;

    private Node? effectsMergeContestCrown;
    private int timerId = TimerManager.None;

    /// <summary>Emptied and on its way out, or gone already: a panel's callback may come that late.</summary>
    protected bool IsSpent => !IsRunning || data.loots.Count == 0 && AttachGrass is { Locked: true };

    /// <summary>Whether a running rush event counts this piece.</summary>
    protected virtual bool IsCountedByRush => false;

    /// <summary>Crowns a piece that a rush event counts.</summary>
    public void ShowStarEffect()
    {
        if (IsWithinReach && IsCountedByRush)
            Attach(ref effectsMergeContestCrown, "effects_crown", Node);
    }

    public void HideStarEffect() => Discard(ref effectsMergeContestCrown);

    /// <summary>Gives a new piece its contents, which are then its own for good.</summary>
    protected void FillIfEmpty(Func<Loot> contents)
    {
        if (data.loots.Count > 0)
            return;
        data.loots = contents();
        Save();
    }

    /// <summary>Answers whether everything found room.</summary>
    protected bool DropLoot(CreatePieceSource source, float delay = 0)
    {
        data.loots = GameManager.Instance.LooksDrop(AttachGrass, data.loots, source, delay);
        return data.loots.Count == 0;
    }

    /// <summary>
    /// Holds the cell while the piece's last clip plays, and then takes the piece off the board. The save forgets it at once: a game
    /// closed meanwhile would find it empty, which is how a new one looks, and fill it again.
    /// </summary>
    protected void LeaveAfter(float seconds, Action? onLeaving = null)
    {
        AttachGrass?.Locked = true;
        DataMap.Instance.DestroyPiece(data.objectIndex);
        AddTimer(
            seconds,
            () =>
            {
                onLeaving?.Invoke();
                LeaveBoard();
            }
        );
    }

    /// <summary>Rolls the contents again, once the loot tables have caught up with the player's progress.</summary>
    protected void RerollSoon(Func<LootCensus, List<string>> roll)
    {
        DeleteTimer(timerId);
        timerId = AddTimer(
            RefreshDelay,
            () =>
            {
                if (data.loots.Count > 0)
                    data.loots = roll(LootCensus.Of(data.loots)).ToLoot();
            }
        );
    }

    /// <summary>The grey look of a chest or pack, which springs up the first time that it is not grey.</summary>
    protected void ShowGrayOrAppear(bool isGray)
    {
        ShowGrayImage(isGray);
        if (isGray || isActualUnlockPiece)
            return;
        NewAnimate(false);
        isActualUnlockPiece = true;
    }

    protected override void OnDisable()
    {
        HideStarEffect();
        base.OnDisable();
    }
}
