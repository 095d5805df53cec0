namespace Bramblewood.Dev;

// Short cuts into the growth pass.
public sealed partial class Playthrough
{
    public static DataGrowSave Pass => DataGrow.Instance.datasave.dataGrowSave;

    public static DataLoginSave SignIn => DataGrow.Instance.datasave.dataLoginSave;

    /// <summary>Reaches level 6, which starts the pass, and then a level of the pass's own; the pass's panels are left to open.</summary>
    public Playthrough InGrowthPass(int level = GrowManager.FirstLevel)
    {
        WithLevel(GrowManager.FirstLevel - 1).RiseTo(GrowManager.FirstLevel);
        return level > GrowManager.FirstLevel ? RiseTo(level) : this;
    }

    /// <summary>Pays for a ticket through the payment sheet's own road: the order is saved, then its success is heard.</summary>
    public Playthrough WithPassTicket(bool golden)
    {
        var levels = GrowManager.Instance.growLevelsModel;
        var product = golden ? levels.GoldenTicketPack : levels.SilverTicketPack;
        var orderId = $"pass-{product}-{Clock.GetUtcNow().ToUnixTimeMilliseconds()}";
        DataOrder.Instance.CreateOrder(orderId, product);
        Messenger.Broadcast(EventDefine.PURCHASE_SUCCESS, orderId);
        return PutPanelsAway();
    }

    /// <summary>The silver ticket, and the sign-in map unlocked as level 1's claim unlocks it.</summary>
    public Playthrough WithSignInMap()
    {
        if (!Pass.isLockNormalReward)
            WithPassTicket(golden: false);
        DataGrow.Instance.UnLockLoginActivity();
        DataGrow.Instance.UpdateNomralStepReward(1);
        return this;
    }
}
