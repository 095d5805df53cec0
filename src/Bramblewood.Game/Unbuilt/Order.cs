/*
 * Carries an order's produceName, an empty string until set.
 */
namespace Bramblewood;

public partial class Order
{
    public string produceName = "";
}
