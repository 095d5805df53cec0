/*
 * Reports 0 as the app version code without asking the platform.
 */
namespace Bramblewood;

public static partial class NativeMethod
{
    public static int GetAppVersionCode() => 0;
}
