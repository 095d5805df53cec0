/*
 * Holds the same produceName field as Order, in a separate, unrelated type.
 */
namespace Bramblewood;

public partial class OrderObject
{
    public string produceName = "";
}
