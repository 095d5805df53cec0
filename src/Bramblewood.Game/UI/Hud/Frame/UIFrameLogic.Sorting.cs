namespace CorvaneGame;

/// <summary>The places in the draw order between which the HUD's counters and buttons move.</summary>
public static class HudOrder
{
    public const int Resting = 0;

    /// <summary>Over every panel and veil, while a reward flies in.</summary>
    public const int Raised = 301;

    public const int WithWardrobe = 1199;
    public const int OverWardrobe = 2000;
}

// Lifting counters, buttons and pieces above what would cover them. Whoever lifts one lowers it again.
public sealed partial class UIFrameLogic
{
    private const int OverTutorialMask = 330;

    /// <summary>Lifts something on the board above the tutorial's mask.</summary>
    public static void SetupCanvas(Node obj) => obj.Sorting = new(SortingLayer.UI1, OverTutorialMask);

    public void UpdateCoinOrder(int order) => SortCounter(m_Coins, order);

    public void UpdateWorkerOrder(int order) => SortCounter(m_Worker, order);

    public void UpdateEnergyOrder(int order) => SortCounter(m_Energy, order);

    public void UpdateManaOrder(int order) => SortCounter(m_Mana, order);

    public void UpdateCrystalsOrder(int order) => SortCounter(m_Crystals, order);

    public void UpdateEventEnergyOrder(int order) => SortCounter(m_EventEnergy, order);

    public void UpdateBoostMpOrder(int order) => SortCounter(m_BoostMp, order);

    /// <summary>The level badge stays where it is.</summary>
    public void UpdateExpOrder(int order) { }

    public void UpdateTravelOrder(int order) => m_Travel.Sorting = order > HudOrder.Resting ? new(SortingLayer.UI2, order) : null;

    public void UpdateClothesOrder(int order) =>
        m_Clothes.Sorting = order == HudOrder.Raised ? new(SortingLayer.EF3, order) : null;

    public void OnHighlightShowOrder() => m_Order.Sorting = new(SortingLayer.UIMASK, 0);

    public void OnNormalShowOrder() => m_Order.Sorting = null;

    private void SortCounter(Node counter, int order)
    {
        var layer = order == HudOrder.Raised ? SortingLayer.EF3 : SortingLayer.UI2;
        counter.Sorting = new(layer, order);
        NumberOf(counter)?.Sorting = order == HudOrder.Resting ? null : new(layer, order + 1);
    }
}
