/*
 * Returns an empty key for any product id.
 */
namespace Bramblewood;

public partial class PellixProducts
{
    public static string GetKey(int id) => "";
}
