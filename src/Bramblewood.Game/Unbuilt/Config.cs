/*
 * Supplies two constant settings, which read the same before and after Init.
 */
namespace CorvaneSDK;

public static partial class Config
{
    public static int AD_ORIENTATION => 0;

    public static int BIDDING_TIMEOUT => 10;

    public static void Init() { }
}
