/*
 * Records the state and purchases of one special offer.
 */
namespace Bramblewood;

public partial class DataSpecialOfferSaveObject
{
    public string uid = "";

    public List<string> buyId = [];

    /// <summary>
    /// Starts at 0, which equals neither OnSale (1) nor Bought (2).
    /// </summary>
    public int status;

    public int notificationStatus;

    public List<int> buyTime = [];

    public bool checkbox;

    public int todayRewardStatus;

    /// <summary>
    /// Separate from the buyTime list above; changing one does not update the other.
    /// </summary>
    public int buyTimes;

    public const int Bought = 2;

    public const int OnSale = 1;
}
