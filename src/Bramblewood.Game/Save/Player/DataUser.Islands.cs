namespace Bramblewood;

// The islands that are for sale: when they were bought, the third one's discount, and the reminder of them.
public sealed partial class DataUser
{
    private const string ThirdIsland = "Island3";
    private const int DaysBeforeDiscount = 3;
    private const int DaysBetweenReminders = 7;

    public long GetIsland3UnlockTime() => Record.Island3UnlockTime;

    public void SetIsland3UnlockTime() => Change(user => user.Island3UnlockTime = Utils.GetTimeStamp());

    public long GetGuideBuyIslandTime() => Record.guideBuyIslandTime;

    public void SetGuideBuyIslandTime() => Change(user => user.guideBuyIslandTime = Utils.GetTimeStamp());

    public long GetIsland2PurchaseTime() => Record.Island2PurchaseTime;

    public void SetIsland2PurchaseTime() =>
        Change(user => user.Island2PurchaseTime = user.guideBuyIslandTime = Utils.GetTimeStamp());

    public long GetIsland3PurchaseTime() => Record.Island3PurchaseTime;

    public void SetIsland3PurchaseTime() => Change(user => user.Island3PurchaseTime = Utils.GetTimeStamp());

    public long GetIsland3DiscountTime() => Record.Island3DiscountTime;

    public void SetIsland3DiscountTime() =>
        Change(user => user.Island3DiscountTime = user.guideBuyIslandTime = Utils.GetTimeStamp());

    /// <summary>Whether the third island's discount is running. Starts it when it is due.</summary>
    public bool CheckDiscountTime()
    {
        if (
            !OfferManager.Instance.IsActivateOffer(ThirdIsland)
            || Record is not { Island3UnlockTime: not 0, Island3PurchaseTime: <= 0, Island2PurchaseTime: > 0 }
        )
            return false;

        var now = Utils.GetTimeStamp();
        if (Record.Island3DiscountTime != 0)
            return now < Record.Island3DiscountTime + MapManager.Instance.areas[ThirdIsland].duration;
        if (now <= Utils.StartOfDay(Record.Island2PurchaseTime, DaysBeforeDiscount))
            return false;

        SetIsland3DiscountTime();
        return true;
    }

    /// <summary>Whether today is a day to remind the player of the islands. Records the reminder when it falls due.</summary>
    public bool CheckIslandGuideTime()
    {
        if (Record is { Island3UnlockTime: 0 } or { Island2PurchaseTime: > 0, Island3PurchaseTime: > 0 })
            return false;

        var last = Record.guideBuyIslandTime;
        if (last != 0 && Utils.IsToday(last))
            return true;

        var due =
            last == 0 ? Utils.StartOfDay(Record.Island3UnlockTime, daysLater: 1) : Utils.StartOfDay(last, DaysBetweenReminders);
        if (Utils.GetTimeStamp() <= due)
            return false;

        SetGuideBuyIslandTime();
        return true;
    }
}
