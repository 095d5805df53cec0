/*
 * Accepts a request for the store page without opening anything.
 */
namespace Bramblewood;

public static partial class Links
{
    public static void OpenStorePage() { }
}
