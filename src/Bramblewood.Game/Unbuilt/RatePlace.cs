/*
 * Lists the places that can be passed to GameConfigManager.ShowRate.
 */
namespace Bramblewood;

public enum RatePlace
{
    FIRST_FREE_CHEST,
    LEVEL_UP_4,
    LEVEL_UP_5,
    LEVEL_UP_6,
    LOTTO,
    RECEIVE_CHNPC_QUEST,
    /// <summary>
    /// Set explicitly: counting on from RECEIVE_CHNPC_QUEST, which is 5, would give 6.
    /// </summary>
    NPC_B_UNLOCK = 16,
}
