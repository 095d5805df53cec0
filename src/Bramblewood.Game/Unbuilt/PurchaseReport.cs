/*
 * Receives the details of an unpaid purchase, cancelled or not, and records nothing.
 */
namespace Bramblewood;

public partial class PurchaseReport
{
    public static void Unpaid(object soldId, int price, bool isCancelled) { }
}
